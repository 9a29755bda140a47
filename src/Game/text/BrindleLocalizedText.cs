using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The label on this object shows the Game row <see cref="m_key"/>: set when the component is made and, while
/// <see cref="requiredSubcription"/> is on, again on every change of language.
/// </summary>
public sealed class BrindleLocalizedText : Component
{
    public string m_key = "";
    public bool show = true;
    public bool requiredSubcription = true;
    private bool _listening;

    protected override bool WantsTicks => false;

    private Label? Label => GetComponent<Label>();

    protected override void Awake()
    {
        if (Label is { } label) label.Text = LanguageWizard.GetGameText(m_key);
    }

    protected override void OnEnable()
    {
        if (requiredSubcription && !_listening)
        {
            LanguageWizard.LanguageChanged += OnLanguageChanged;
            _listening = true;
        }
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    /// <summary>Turns following the language on or off.</summary>
    public void MaterialSubscription(bool status)
    {
        requiredSubcription = status;
        if (!status) StopListening();
        else if (IsActiveAndEnabled) OnEnable();
    }

    /// <summary>Puts a caller's text on the label in the current font; the index is kept for the callers that pass one.</summary>
    public void SetTextWithMaterialIndex(string text, int index) => Label?.UpdateText(text);

    private void OnLanguageChanged()
    {
        if (requiredSubcription && Label is { } label) label.UpdateText(LanguageWizard.GetGameText(m_key));
    }

    private void StopListening()
    {
        if (!_listening) return;
        LanguageWizard.LanguageChanged -= OnLanguageChanged;
        _listening = false;
    }
}
