using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Where the bakery's save lives, for the settings to show.</summary>
public sealed record SaveLocation(string Folder);

/// <summary>
/// Claims a gift code typed on the settings screen and answers with the text to show. Bound by the online
/// features; without one, the screen answers that codes need a connection.
/// </summary>
public interface IRewardCodeClaim
{
    /// <param name="answer">The line to show, and whether the code paid.</param>
    void Claim(string code, Action<string, bool> answer);
}

/// <summary>
/// The settings screen, opened from the bakery's menu: music and sounds (a switch and a volume slider each),
/// notifications, the colour symbols on buns and swatches, fullscreen, the language (a row that opens the
/// language picker), the secret safe where gift codes are typed, and where the save lives. It moves in and out
/// like the popups; the close button, a tap on the veil or the back key close it.
/// </summary>
public sealed class SettingsScreen : Component
{
    public const string ScreenName = "SettingsScreen";
    public const string MusicToggleName = "MusicSwitch";
    public const string SoundToggleName = "SoundSwitch";
    public const string NotificationToggleName = "NotificationSwitch";
    public const string ColorBlindToggleName = "ColorBlindSwitch";
    public const string FullscreenToggleName = "FullscreenSwitch";
    public const string LanguageRowName = "LanguageRow";
    public const string CodeFieldName = "CodeField";
    public const string SendName = "Send";
    public const string CodeAnswerName = "CodeAnswer";
    public const string SaveFolderName = "SaveFolder";
    /// <summary>The longest gift code the field takes.</summary>
    public const int CodeLimit = 24;

    public GameObject? window;
    public WindowMotion? motion;
    public Button? closeButton;
    public Button? veil;
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    public Toggle? notificationToggle;
    public Toggle? colorBlindToggle;
    public Toggle? fullscreenToggle;
    public Button? languageRow;
    public Label? languageName;
    public Image? languageEmblem;
    public InputField? codeField;
    public Button? sendButton;
    public Label? codeAnswer;
    public Label? saveFolder;
    /// <summary>The language picker the language row opens.</summary>
    public LanguagePanel? languagePicker;
    public LocalizedTittle? title;

    private Func<GameLanguage, Sprite?>? _emblems;
    private CodeArt? _art;
    private bool _claiming;

    protected override bool WantsTicks => false;

    public bool IsOpen => motion?.IsOpen ?? window?.ActiveSelf ?? false;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        veil?.OnClick.AddListener(Close);
        musicToggle?.OnValueChanged.AddListener(on => SoundSettings.instance?.SetMusicOn(on));
        soundToggle?.OnValueChanged.AddListener(on => SoundSettings.instance?.SetSoundOn(on));
        notificationToggle?.OnValueChanged.AddListener(on => SoundSettings.instance?.SetNotificationsOn(on));
        // On asks the device again; off takes away what is scheduled at once.
        notificationToggle?.OnValueChanged.AddListener(NotificationManager.SwitchChanged);
        colorBlindToggle?.OnValueChanged.AddListener(ColorBlindSymbols.SetEnabled);
        fullscreenToggle?.OnValueChanged.AddListener(SetFullscreen);
        languageRow?.OnClick.AddListener(OpenLanguages);
        sendButton?.OnClick.AddListener(SendCode);
        codeField?.OnSubmit.AddListener(_ => SendCode());
        LanguageWizard.LanguageChanged += ShowLanguage;
        LanguageWizard.LanguageChanged += RetitleGame;
    }

    protected override void OnDestroy()
    {
        LanguageWizard.LanguageChanged -= ShowLanguage;
        LanguageWizard.LanguageChanged -= RetitleGame;
    }

    /// <summary>The game's title at the foot of the screen follows the language too, once it has come up.</summary>
    private void RetitleGame()
    {
        if (title?.picture is not { } picture) return;
        var lazy = LanguagePanel.TitlePicture(_art);
        title.Tittles = [lazy];
        if (picture.GameObject.ActiveSelf) picture.Sprite = lazy.Value;
    }

    public void Open()
    {
        if (window == null || IsOpen) return;
        // The switches show what the save says, whoever changed it last.
        if (SoundSettings.instance is { } sound)
        {
            musicToggle?.SetIsOnWithoutNotify(sound.MusicOn);
            soundToggle?.SetIsOnWithoutNotify(sound.SoundOn);
            notificationToggle?.SetIsOnWithoutNotify(sound.NotificationsOn);
        }
        colorBlindToggle?.SetIsOnWithoutNotify(ColorBlindSymbols.Enabled);
        var gameWindow = Runtime.Current.Services.Find<IGameWindow>();
        fullscreenToggle?.SetIsOnWithoutNotify(gameWindow?.IsFullscreen ?? false);
        if (saveFolder != null) saveFolder.UpdateText(Runtime.Current.Services.Find<SaveLocation>()?.Folder ?? "");
        codeAnswer?.UpdateText("");
        ShowLanguage();
        if (motion != null) motion.Show();
        else window.SetActive(true);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close()
    {
        if (window == null || !IsOpen) return;
        if (codeField is { IsFocused: true } field) field.Unfocus();
        languagePicker?.Close();
        if (motion != null) motion.Hide();
        else window.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void OpenLanguages() => languagePicker?.Open();

    private void ShowLanguage()
    {
        var language = Languages.Of(LanguageWizard.currentLanguage);
        languageName?.UpdateText(language.OwnName);
        if (languageName != null) languageName.Style = languageName.Style with { FontSet = FontSetOf(language) };
        if (languageEmblem != null && _emblems != null) languageEmblem.Sprite = _emblems(language);
    }

    private static string FontSetOf(GameLanguage language) => GameFonts.EngineSetOf(language);

    private static void SetFullscreen(bool on)
    {
        if (Runtime.Current.Services.Find<IGameWindow>() is { } window) window.IsFullscreen = on;
    }

    /// <summary>Sends the typed code to be claimed; the answer shows under the field.</summary>
    public void SendCode()
    {
        var code = (codeField?.Text ?? "").Trim();
        if (code.Length == 0 || _claiming) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        if (Runtime.Current.Services.Find<IRewardCodeClaim>() is not { } claim)
        {
            Answer(LanguageWizard.GetGameText("popup_store_no_internet_description"));
            return;
        }
        _claiming = true;
        claim.Claim(code, (text, paid) =>
        {
            _claiming = false;
            if (IsDestroyed) return;
            Answer(text, paid);
            codeField?.SetTextWithoutNotify("");
        });
    }

    /// <summary>The answer under the field: green when the code paid, the warm red of a refusal otherwise.</summary>
    public static readonly Color PaidColour = Color.FromHex("#3E8A5C"), RefusedColour = Color.FromHex("#B5524F");

    private void Answer(string text, bool paid = false)
    {
        if (codeAnswer == null) return;
        codeAnswer.Style = codeAnswer.Style with { Fill = paid ? PaidColour : RefusedColour };
        codeAnswer.UpdateText(text);
    }

    /// <summary>Builds the screen on a canvas of its own, closed.</summary>
    public static SettingsScreen Build(Scene scene, CodeArt? art, LanguagePanel picker)
    {
        const int panelW = 920, panelH = 1660;
        var (root, window, panel, veil, motion) = ProgressionScreens.Window(scene, art, ScreenName, 118, new Vector2(540, 1010), panelW, panelH, "Settings_title");
        var p = panel.Transform;
        const float top = -panelH / 2f;
        var closeButton = SettingsRows.CloseButton(scene, p, art, new Vector2(panelW / 2f - 30, top + 40));

        var music = SettingsRows.SoundRow(scene, p, art, "Music", "Settings_Music", ACollectionGroup.MUSIC, MusicToggleName, top + 165);
        var sound = SettingsRows.SoundRow(scene, p, art, "Sound", "Settings_Sound", ACollectionGroup.SFX, SoundToggleName, top + 280);
        var notifications = SettingsRows.SwitchRow(scene, p, art, "Notifications", "Settings_Notif", NotificationToggleName, top + 395);
        var colorBlind = SettingsRows.SwitchRow(scene, p, art, "ColorBlind", "Settings_ColorBlind", ColorBlindToggleName, top + 510, extra: true);
        var fullscreen = SettingsRows.SwitchRow(scene, p, art, "Fullscreen", "Settings_Fullscreen", FullscreenToggleName, top + 625, extra: true);

        // The language: its name and emblem on a row that opens the picker.
        var languageLabel = GameUi.Text("LanguageLabel", scene, p, "", new Vector2(-250, top + 750), new Vector2(340, 90), SettingsRows.RowLabelStyle());
        LanguageLocalize.On(languageLabel, "Settings_Language", FontMaterialPack.Plain);
        const int rowW = 440, rowH = 112;
        var row = GameUi.Node(LanguageRowName, scene, p, new Vector2(180, top + 750), new Vector2(rowW + 12, rowH + 20));
        row.AddComponent(new Image { Sprite = art?.FromSvg("ui/language_button", UiArt.Button(rowW, rowH - 12, "#FFE7BF")), RaycastTarget = true, PreserveAspect = true });
        var languageRow = row.AddComponent(new Button());
        var emblem = GameUi.Node("Emblem", scene, row.Transform, new Vector2(-rowW / 2f + 60, -4), new Vector2(84, 84)).AddComponent(new Image { PreserveAspect = true });
        var name = GameUi.Text("Name", scene, row.Transform, "", new Vector2(10, -4), new Vector2(rowW - 200, 90), GameUi.Body(46, 24));
        var arrow = GameUi.Node("Arrow", scene, row.Transform, new Vector2(rowW / 2f - 46, -4), new Vector2(44, 56));
        arrow.AddComponent(new Image { Sprite = art?.FromSvg("ui/row_arrow", SettingsArt.Arrow()), PreserveAspect = true });

        var divider = GameUi.Node("Divider", scene, p, new Vector2(0, top + 845), new Vector2(800, 16));
        divider.AddComponent(new Image { Sprite = art?.FromSvg("ui/divider_800", SettingsArt.Divider(800)), PreserveAspect = true });

        // The secret safe: a gift code typed in and sent.
        var safe = GameUi.Node("Safe", scene, p, new Vector2(-330, top + 950), new Vector2(130, 130));
        safe.AddComponent(new Image { Sprite = art?.FromSvg("ui/secret_safe", SettingsArt.Safe()), PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("SafeTitle", scene, p, "", new Vector2(70, top + 915), new Vector2(620, 80), GameUi.Heading(56) with { Fill = Color.FromHex("#F6B65A") }),
            "Settings_Safe", FontMaterialPack.Heading);
        LanguageLocalize.On(GameUi.Text("SafeText", scene, p, "", new Vector2(70, top + 985), new Vector2(620, 70), GameUi.Body(38, 22)),
            "UI_Safe_Text", FontMaterialPack.Plain);
        var (field, send) = SettingsRows.CodeField(scene, p, art, top + 1100);
        var answer = GameUi.Text(CodeAnswerName, scene, p, "", new Vector2(0, top + 1205), new Vector2(800, 90), GameUi.Body(38, 20) with { Fill = RefusedColour });

        // Where the save lives.
        LanguageLocalize.On(GameUi.Text("SaveTitle", scene, p, "", new Vector2(0, top + 1300), new Vector2(800, 60), GameUi.Body(40, 22)),
            "Settings_SaveFolder", FontMaterialPack.Plain, extra: true);
        var folder = GameUi.Text(SaveFolderName, scene, p, "", new Vector2(0, top + 1375), new Vector2(820, 90),
            GameUi.Body(32, 14) with { Fill = GameUi.TextBrown.WithAlpha(0.75f), FontSet = FontLibrary.MainFont, Wrap = false });

        var titleGo = GameUi.Node("GameTitle", scene, p, new Vector2(0, panelH / 2f - 110), new Vector2(300, 170));
        var titleImage = titleGo.AddComponent(new Image { PreserveAspect = true });
        titleGo.SetActive(false);
        var title = panel.AddComponent(new LocalizedTittle { picture = titleImage, Tittles = [LanguagePanel.TitlePicture(art)] });

        var screen = root.AddComponent(new SettingsScreen
        {
            window = window, motion = motion, closeButton = closeButton, veil = veil,
            musicToggle = music, soundToggle = sound, notificationToggle = notifications, colorBlindToggle = colorBlind, fullscreenToggle = fullscreen,
            languageRow = languageRow, languageName = name, languageEmblem = emblem,
            codeField = field, sendButton = send, codeAnswer = answer, saveFolder = folder,
            languagePicker = picker, title = title,
            _emblems = l => LanguagePanel.Emblem(art, l), _art = art,
        });
        return screen;
    }
}
