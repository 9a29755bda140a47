using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The language picker, opened from the settings screen's language row: every language in its own script with its
/// emblem; the one in use is golden, and a tap on another switches the game at once. The close button, a tap on
/// the veil around it or the back key close it.
/// </summary>
public sealed class LanguagePanel : Component
{
    protected override bool WantsTicks => false;

    public const string PanelName = "LanguagePicker";

    public GameObject? window;
    public WindowMotion? motion;
    public Button? closeButton;
    public Button? veil;
    public LanguageButton? languageButton;
    public LanguageList? list;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        veil?.OnClick.AddListener(Close);
    }

    public bool IsOpen => motion?.IsOpen ?? window?.ActiveSelf ?? false;

    public void Open()
    {
        if (window == null || IsOpen) return;
        if (motion != null) motion.Show();
        else window.SetActive(true);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close()
    {
        if (window == null || !IsOpen) return;
        if (motion != null) motion.Hide();
        else window.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>Builds the picker, closed, on a canvas of its own above the settings screen.</summary>
    public static LanguagePanel Build(Scene scene, CodeArt? art)
    {
        const int panelW = 920, panelH = 1300;
        var (root, window, panel, veil, motion) = ProgressionScreens.Window(scene, art, PanelName, 122, new Vector2(540, 1000), panelW, panelH, "Settings_Language");
        var closeButton = SettingsRows.CloseButton(scene, panel.Transform, art, new Vector2(panelW / 2f - 30, -panelH / 2f + 40));

        // The emblem of the language in use beside the hint, then the choice under it.
        var flagGo = GameUi.Node("Flag", scene, panel.Transform, new Vector2(-340, -panelH / 2f + 150), new Vector2(96, 96));
        var flag = flagGo.AddComponent(new Image { PreserveAspect = true });
        var hint = GameUi.Text("Hint", scene, panel.Transform, "", new Vector2(60, -panelH / 2f + 150), new Vector2(640, 70), GameUi.Body(42, 24));
        LanguageLocalize.On(hint, "Language_Picker_Title", FontMaterialPack.Plain, extra: true);

        var listGo = GameUi.Node("Languages", scene, panel.Transform, new Vector2(0, 110), new Vector2(panelW, 960));
        const int rowW = 400, rowH = 124;
        var rows = new List<LanguageList.Row>();
        var offered = Languages.Offered;
        for (var i = 0; i < offered.Count; i++)
        {
            var language = offered[i];
            // Two columns; the last one of an odd count sits in the middle.
            var column = i % 2;
            var line = i / 2;
            var x = i == offered.Count - 1 && offered.Count % 2 == 1 ? 0f : (column == 0 ? -215f : 215f);
            var at = new Vector2(x, -420 + line * 130);
            var rowGo = GameUi.Node("Language_" + language.Name, scene, listGo.Transform, at, new Vector2(rowW + 12, rowH + 20));
            var back = rowGo.AddComponent(new Image { RaycastTarget = true, PreserveAspect = true });
            var button = rowGo.AddComponent(new Button());
            var emblem = GameUi.Node("Emblem", scene, rowGo.Transform, new Vector2(-rowW / 2f + 62, -4), new Vector2(88, 88));
            var emblemImage = emblem.AddComponent(new Image { PreserveAspect = true });
            var label = GameUi.Text("Name", scene, rowGo.Transform, language.OwnName, new Vector2(34, -4), new Vector2(rowW - 176, 96),
                GameUi.Body(46, 24) with { LineSpacing = 0.9f });
            rows.Add(new LanguageList.Row
            {
                Language = language, Button = button, Back = back, Label = label, Emblem = emblemImage,
                EmblemPicture = new LazySprite(() => Emblem(art, language)),
            });
        }
        var list = listGo.AddComponent(new LanguageList
        {
            rows = rows,
            activeSprite = art?.FromSvg("ui/language_row_active", LanguageArt.Row(rowW, rowH, active: true)),
            idleSprite = art?.FromSvg("ui/language_row", LanguageArt.Row(rowW, rowH, active: false)),
        });

        var setting = panel.AddComponent(new LanguageButton
        {
            flag = flag,
            languageDropdown = list,
            emblems = l => Emblem(art, l),
        });
        return root.AddComponent(new LanguagePanel
        {
            window = window, motion = motion, closeButton = closeButton, veil = veil,
            languageButton = setting, list = list,
        });
    }

    // Painted when first shown: the Chinese emblems letter a character, which loads that script's font.
    public static Sprite? Emblem(CodeArt? art, GameLanguage language) => art?.FromSvg("ui/emblem_" + language.Name, LanguageArt.Emblem(language));

    /// <summary>The game's title in the language in use, painted when first shown.</summary>
    public static LazySprite TitlePicture(CodeArt? art) => new(() => SplashTitles.Picture(art, LanguageWizard.Current));
}
