using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// A label that shows one row of the texts, with optional words before and after it, in the current language's font
/// and the material <see cref="MaterialId"/> of its pack. It draws itself when enabled and again on every change of
/// language. With <see cref="switchOnjapanesse"/> set, Japanese puts the two additions the other way round.
/// </summary>
public sealed class LanguageLocalize : Component
{
    public Label? label;
    /// <summary>A row name of the Game table (of the Extra table when <see cref="extraTable"/> is set).</summary>
    public string id = "";
    /// <summary>The row is one of the texts that have no row in the Game table.</summary>
    public bool extraTable;
    public string addAtTheStart = "";
    public string addAtTheEnd = "";
    public bool switchOnjapanesse;
    public int MaterialId;
    private bool _listening;

    /// <summary>Raised after each redraw.</summary>
    public event Action<LanguageLocalize>? TextChanged;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        if (!_listening)
        {
            LanguageWizard.LanguageChanged += Redraw;
            _listening = true;
        }
        Redraw();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    public void Redraw()
    {
        var target = label ?? GetComponent<Label>();
        if (target == null) return;
        LanguageWizard.Dress(target, MaterialId);
        var text = extraTable ? LanguageWizard.GetExtraText(id) : LanguageWizard.GetGameText(id);
        var swap = switchOnjapanesse && LanguageWizard.GetCurrentLanguageID() == LanguageWizard.GetLanguageID(Languages.Japanese);
        target.UpdateText(swap ? addAtTheEnd + text + addAtTheStart : addAtTheStart + text + addAtTheEnd);
        TextChanged?.Invoke(this);
    }

    private void StopListening()
    {
        if (!_listening) return;
        LanguageWizard.LanguageChanged -= Redraw;
        _listening = false;
    }

    /// <summary>Puts a component on <paramref name="target"/>'s object that keeps it showing row <paramref name="rowId"/>.</summary>
    public static LanguageLocalize On(Label target, string rowId, int material, bool extra = false) =>
        target.GameObject.AddComponent(new LanguageLocalize { label = target, id = rowId, MaterialId = material, extraTable = extra });
}
