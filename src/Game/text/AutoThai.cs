using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Thai letters stack their marks above and below the line and read small: in Thai a label does not shrink below
/// <see cref="ThaiMin"/>; in the other languages its smallest size is <see cref="OriginalMin"/>.
/// </summary>
public sealed class AutoThai : Component
{
    public Label? label;
    public float ThaiMin = 30f;
    public float OriginalMin = 18f;
    private bool _listening;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        if (!_listening)
        {
            LanguageWizard.LanguageChanged += Apply;
            _listening = true;
        }
        Apply();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    public void Apply()
    {
        var target = label ?? GetComponent<Label>();
        if (target == null) return;
        var min = LanguageWizard.currentLanguage == Languages.Thai ? ThaiMin : OriginalMin;
        if (target.Style.MinSize != min) target.Style = target.Style with { MinSize = min };
    }

    private void StopListening()
    {
        if (!_listening) return;
        LanguageWizard.LanguageChanged -= Apply;
        _listening = false;
    }
}
