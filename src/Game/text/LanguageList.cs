using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The languages to choose from, one row each: the language's emblem and its own name written in its own script and
/// font. The row of the language in use is golden with a tick. <see cref="value"/> is a picker entry; a tap on a row
/// chooses its entry and raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class LanguageList : Component
{
    /// <summary>One row: its language, its button, its pill picture and its label.</summary>
    public sealed class Row
    {
        public required GameLanguage Language { get; init; }
        public required Button Button { get; init; }
        public required Image Back { get; init; }
        public required Label Label { get; init; }
        /// <summary>The language's emblem, painted the first time the list shows.</summary>
        public Image? Emblem { get; init; }
        public LazySprite? EmblemPicture { get; init; }
    }

    public List<Row> rows = [];
    public Sprite? activeSprite;
    public Sprite? idleSprite;
    private int _value;
    private bool _listening;

    public UiValueEvent<int> OnValueChanged { get; } = new();

    protected override bool WantsTicks => false;

    /// <summary>The picker entry shown as chosen.</summary>
    public int value
    {
        get => _value;
        set
        {
            _value = value;
            Redraw();
        }
    }

    protected override void Awake()
    {
        foreach (var row in rows)
        {
            var entry = row.Language.PickerEntry;
            row.Button.OnClick.AddListener(() => Choose(entry));
        }
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            LanguageWizard.LanguageChanged += OnLanguageChanged;
            _listening = true;
        }
        _value = LanguageWizard.GetCurrentLanguageID();
        Redraw();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    /// <summary>What a tap on a row does.</summary>
    public void Choose(int entry)
    {
        _value = entry;
        OnValueChanged.Invoke(entry);
        Redraw();
    }

    /// <summary>The row of a picker entry, if the list shows it.</summary>
    public Row? RowOf(int entry) => rows.FirstOrDefault(r => r.Language.PickerEntry == entry);

    public void Redraw()
    {
        foreach (var row in rows)
        {
            var active = row.Language.PickerEntry == _value;
            row.Back.Sprite = active ? activeSprite : idleSprite;
            if (row.Emblem is { Sprite: null } emblem) emblem.Sprite = row.EmblemPicture?.Value;
            // Each name is written in its own script: its own font, whatever the game's language.
            row.Label.SetFont(LanguageWizard.FontOf(row.Language));
            row.Label.SetMaterial(LanguageWizard.PackOf(row.Language).GetMaterial(FontMaterialPack.Plain));
            row.Label.Text = row.Language.OwnName;
        }
    }

    private void OnLanguageChanged()
    {
        _value = LanguageWizard.GetCurrentLanguageID();
        Redraw();
    }

    private void StopListening()
    {
        if (!_listening) return;
        LanguageWizard.LanguageChanged -= OnLanguageChanged;
        _listening = false;
    }
}
