using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The language setting: the emblem of the language in use (tinted <see cref="isActive"/>, or <see cref="notActive"/>
/// once another language took over) and the list to choose from. Choosing another language switches the game to it
/// and stores it; choosing the one in use does nothing.
/// </summary>
public sealed class LanguageButton : Component
{
    /// <summary>The language this setting shows (a language code).</summary>
    public int language;
    /// <summary>The button that brings the setting up.</summary>
    public Button? button;
    public Image? flag;
    public Color notActive = Color.FromHex("#C9C0CF");
    public Color isActive = Color.White;
    public LanguageList? languageDropdown;
    /// <summary>The emblem of each language, for <see cref="flag"/>.</summary>
    public Func<GameLanguage, Sprite?>? emblems;
    private bool _listening;

    protected override bool WantsTicks => false;

    protected override void Awake() => languageDropdown?.OnValueChanged.AddListener(OnTap);

    protected override void OnEnable()
    {
        if (!_listening)
        {
            LanguageWizard.LanguageChanged += Redraw;
            _listening = true;
        }
        language = LanguageWizard.currentLanguage;
        if (languageDropdown != null) languageDropdown.value = LanguageWizard.GetLanguageID(language);
        Redraw();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    public void Redraw()
    {
        if (flag == null) return;
        if (emblems != null) flag.Sprite = emblems(Languages.Of(language));
        flag.Color = language == LanguageWizard.currentLanguage ? isActive : notActive;
    }

    /// <summary>The list's choice: picker entry <paramref name="entry"/>.</summary>
    public void OnTap(int entry)
    {
        if (entry == LanguageWizard.GetLanguageID(language)) return;
        var code = Languages.CodeOfEntry(entry);
        // The setting follows the choice, so the language left behind can be chosen again at once.
        language = code;
        LanguageWizard.SetLanguage(code);
        Log.Info("Language: " + Languages.NameOf(code));
    }

    private void StopListening()
    {
        if (!_listening) return;
        LanguageWizard.LanguageChanged -= Redraw;
        _listening = false;
    }
}
