/*
 * Builds and runs the settings window. Build creates the gear on the caller's layer and the panel
 * on its own canvas, then hands the parts to a LanguagePanel on the root object; Awake connects
 * their clicks and switches. Opening and closing turn just the window child on or off, so the
 * panel itself keeps listening to LanguageWizard while closed. A tap on a language row goes from
 * LanguageList to LanguageButton, which sets the language, and the LanguageChanged event has the
 * labels, list, emblem and title follow.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The settings panel: the music and sound switches with their volume sliders, then the language picker. The small
/// gear in the bakery's corner opens it; the close button, a tap on the veil around it or the back key close it.
/// Every language row shows a language in its own script with its emblem; the one in use is golden, and a tap on
/// another switches the game at once.
/// </summary>
public sealed class LanguagePanel : Component
{
    /// <summary>
    /// The panel acts on clicks and events alone, so it has no work for a tick.
    /// </summary>
    protected override bool WantsTicks => false;

    /// <summary>
    /// Names of the scene objects: the canvas root and the gear.
    /// </summary>
    public const string PanelName = "SettingsPanel";
    public const string OpenButtonName = "SettingsButton";

    /// <summary>
    /// Holds the veil and the panel. Its active state is the open state, and without it Open and
    /// Close do nothing.
    /// </summary>
    public GameObject? window;
    public Button? openButton;
    public Button? closeButton;
    public Button? veil;
    public LanguageButton? languageButton;
    public LanguageList? list;
    public LocalizedTittle? title;
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    /// <summary>
    /// Object names of the two switches, passed to SoundRow.
    /// </summary>
    public const string MusicToggleName = "MusicSwitch";
    public const string SoundToggleName = "SoundSwitch";

    /// <summary>
    /// Reads the fields once, so they must be set before it runs; Build therefore fills them in the
    /// initializer. A part that is missing is skipped.
    /// </summary>
    protected override void Awake()
    {
        openButton?.OnClick.AddListener(Open);
        closeButton?.OnClick.AddListener(Close);
        veil?.OnClick.AddListener(Close);
        // SoundSettings.instance is looked up at each change and not captured here, so a change
        // made while there is none is dropped.
        musicToggle?.OnValueChanged.AddListener(on => SoundSettings.instance?.SetMusicOn(on));
        soundToggle?.OnValueChanged.AddListener(on => SoundSettings.instance?.SetSoundOn(on));
        // Held for the panel's whole life and not just while the window shows, so a language
        // change made elsewhere still reaches the title.
        LanguageWizard.LanguageChanged += RetitleGame;
    }

    /// <summary>
    /// The event belongs to the class LanguageWizard and can outlive this panel; left subscribed,
    /// it would keep calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => LanguageWizard.LanguageChanged -= RetitleGame;

    /// <summary>The game's title under the choice follows the language too, once it has come up.</summary>
    private void RetitleGame()
    {
        // Without a title image or art there is nothing to repaint. Otherwise a new lazy picture
        // replaces the one made for the earlier language.
        if (title?.picture is not { } picture || _art == null) return;
        var lazy = TitlePicture(_art);
        title.Tittles = [lazy];
        // A title that is still hidden gets its new lazy entry but is not painted here.
        if (picture.GameObject.ActiveSelf) picture.Sprite = lazy.Value;
    }

    /// <summary>
    /// Kept from Build so that RetitleGame can make new title pictures; null when Build was given
    /// no art.
    /// </summary>
    private CodeArt? _art;

    public bool IsOpen => window?.ActiveSelf ?? false;

    public void Open()
    {
        // A second call while open changes nothing and plays no second tap sound.
        if (window == null || window.ActiveSelf) return;
        // The switches show what the save says, whoever changed it last.
        if (SoundSettings.instance is { } sound)
        {
            // Set without notifying, because the listeners added in Awake would otherwise write
            // the value just read back to the settings.
            musicToggle?.SetIsOnWithoutNotify(sound.MusicOn);
            soundToggle?.SetIsOnWithoutNotify(sound.SoundOn);
        }
        // Waking the window also enables the components inside it: the list, the emblem and the
        // labels read the current language again in OnEnable, having stopped listening while it
        // was closed.
        window.SetActive(true);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close()
    {
        // The close button and the veil both end here; when the window is already closed the call
        // is silent.
        if (window == null || !window.ActiveSelf) return;
        window.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>Builds the gear (on <paramref name="layer"/>, at <paramref name="gearAt"/>) and the panel on a canvas of its own.</summary>
    public static LanguagePanel Build(Scene scene, Transform layer, CodeArt? art, Vector2 gearAt)
    {
        // The gear hangs on the caller's layer, outside the window, so closing the panel leaves it
        // in place. With a null art the objects are still built, but their pictures have no
        // sprite.
        var gear = GameUi.Node(OpenButtonName, scene, layer, gearAt, new Vector2(104, 110));
        gear.AddComponent(new Image { Sprite = art?.FromSvg("ui/settings_gear", LanguageArt.GearButton()), RaycastTarget = true, PreserveAspect = true });
        var openButton = gear.AddComponent(new Button());

        var root = new GameObject(PanelName, scene);
        root.AddComponent(new Canvas { SortingOrder = 120 });
        // A child of its own, so that switching it off does not switch off the root, which carries
        // the LanguagePanel.
        var window = GameUi.Layer("Window", scene, root.Transform);
        // The veil is centred on a 1080 x 1920 layout and covers it. A pressed scale of 1 keeps it
        // from shrinking under the finger.
        var shade = GameUi.Node("Veil", scene, window.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        shade.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        var veil = shade.AddComponent(new Button { PressedScale = 1f });

        // Later positions are offsets from the panel's centre with y growing downwards, so -panelH
        // / 2 is its top edge. Centred on y 1020, the panel spans 200 to 1840.
        const int panelW = 920, panelH = 1640;
        var panel = GameUi.Node("Panel", scene, window.Transform, new Vector2(540, 1020), new Vector2(panelW + 24, panelH + 30));
        // The panel's picture takes raycasts itself, so a tap between its controls does not fall
        // through to the veil and close the window.
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_920x1640", UiArt.Panel(panelW, panelH)), RaycastTarget = true, PreserveAspect = true });

        var ribbon = GameUi.Node("Ribbon", scene, panel.Transform, new Vector2(0, -panelH / 2f - 10), new Vector2(572, 140));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_560_" + UiArt.Strawberry, UiArt.Button(560, 120, UiArt.Strawberry)), PreserveAspect = true });
        // The text starts empty because LanguageLocalize fills it, font included, when it is
        // enabled.
        LanguageLocalize.On(GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -6), new Vector2(500, 100), GameUi.Heading(64)),
            "Settings_title", FontMaterialPack.Heading);

        var close = GameUi.Node("Close", scene, panel.Transform, new Vector2(panelW / 2f - 30, -panelH / 2f + 40), new Vector2(120, 126));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_button", LanguageArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        var closeButton = close.AddComponent(new Button());

        // The sound rows: a switch and a volume slider each for the music and the sounds.
        var musicToggle = SoundRow(scene, panel.Transform, art, "Music", "Settings_Music", ACollectionGroup.MUSIC, MusicToggleName, -panelH / 2f + 150);
        // Row centres lie 118 apart and the rows are 110 tall, which leaves a gap of 8.
        var soundToggle = SoundRow(scene, panel.Transform, art, "Sound", "Settings_Sound", ACollectionGroup.SFX, SoundToggleName, -panelH / 2f + 268);

        // The language row: its name and the emblem of the language in use, then the choice under it.
        var heading = GameUi.Text("LanguageLabel", scene, panel.Transform, "", new Vector2(-60, -panelH / 2f + 385), new Vector2(560, 80), GameUi.Body(54, 30));
        LanguageLocalize.On(heading, "Settings_Language", FontMaterialPack.Plain);
        var flagGo = GameUi.Node("Flag", scene, panel.Transform, new Vector2(300, -panelH / 2f + 385), new Vector2(96, 96));
        // Has no sprite yet; LanguageButton.Redraw gives it the emblem and the tint.
        var flag = flagGo.AddComponent(new Image { PreserveAspect = true });
        var hint = GameUi.Text("Hint", scene, panel.Transform, "", new Vector2(0, -panelH / 2f + 452), new Vector2(780, 60), GameUi.Body(40, 24));
        // This row is looked up in the Extra table, hence the flag.
        LanguageLocalize.On(hint, "Language_Picker_Title", FontMaterialPack.Plain, extra: true);

        // Row positions below are measured from this object's centre, which lies 160 under the
        // panel's.
        var listGo = GameUi.Node("Languages", scene, panel.Transform, new Vector2(0, 160), new Vector2(panelW, 960));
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
            // The emblem spans x -182 to -94 and the name -78 to 146, which ends about where the
            // tick of an active row begins.
            var emblem = GameUi.Node("Emblem", scene, rowGo.Transform, new Vector2(-rowW / 2f + 62, -4), new Vector2(88, 88));
            var emblemImage = emblem.AddComponent(new Image { PreserveAspect = true });
            var label = GameUi.Text("Name", scene, rowGo.Transform, language.OwnName, new Vector2(34, -4), new Vector2(rowW - 176, 96),
                GameUi.Body(46, 24) with { LineSpacing = 0.9f });
            // The emblem is passed as a lazy picture, so building the list letters no character.
            // language is declared inside the loop, so each picture paints its own language.
            rows.Add(new LanguageList.Row
            {
                Language = language, Button = button, Back = back, Label = label, Emblem = emblemImage,
                EmblemPicture = new LazySprite(() => Emblem(art, language)),
            });
        }
        // The rows go in complete, since LanguageList.Awake walks them once to attach the tap
        // handlers; a row added later would get none. The two pill sprites are shared by the rows.
        var list = listGo.AddComponent(new LanguageList
        {
            rows = rows,
            activeSprite = art?.FromSvg("ui/language_row_active", LanguageArt.Row(rowW, rowH, active: true)),
            idleSprite = art?.FromSvg("ui/language_row", LanguageArt.Row(rowW, rowH, active: false)),
        });

        var titleGo = GameUi.Node("GameTitle", scene, panel.Transform, new Vector2(0, panelH / 2f - 100), new Vector2(280, 160));
        var titleImage = titleGo.AddComponent(new Image { PreserveAspect = true });
        // Hidden from the start; RetitleGame checks this state before it paints.
        titleGo.SetActive(false);
        var title = panel.AddComponent(new LocalizedTittle { picture = titleImage, Tittles = [TitlePicture(art)] });

        // Joins the list to the language switch: LanguageButton.Awake subscribes OnTap to the list
        // given here.
        var setting = panel.AddComponent(new LanguageButton
        {
            button = openButton,
            flag = flag,
            languageDropdown = list,
            emblems = l => Emblem(art, l),
        });
        // The window starts closed, while the root stays active.
        window.SetActive(false);
        return root.AddComponent(new LanguagePanel
        {
            window = window, openButton = openButton, closeButton = closeButton, veil = veil,
            languageButton = setting, list = list, title = title, _art = art,
            musicToggle = musicToggle, soundToggle = soundToggle,
        });
    }

    /// <summary>One sound row: its name, a volume slider for its track and an on/off switch.</summary>
    private static Toggle SoundRow(Scene scene, Transform panel, CodeArt? art, string name, string rowId, ACollectionGroup channel, string toggleName, float y)
    {
        // y is the row's centre, measured from the panel's. Across the 860 the name spans -415 to
        // -185, the slider -165 to 205 and the switch 259 to 421, so widening one means moving its
        // neighbours.
        var row = GameUi.Node(name + "Row", scene, panel, new Vector2(0, y), new Vector2(860, 110));
        var label = GameUi.Text("Label", scene, row.Transform, "", new Vector2(-300, 0), new Vector2(230, 90), GameUi.Body(48, 24));
        LanguageLocalize.On(label, rowId, FontMaterialPack.Plain);

        const int grooveW = 330, grooveH = 34, knob = 70;
        var sliderGo = GameUi.Node(name + "Volume", scene, row.Transform, new Vector2(20, 0), new Vector2(grooveW + 40, 100));
        // Fully transparent but a raycast target: it lets a finger catch the slider anywhere in
        // its 370 x 100 area and not just on the thin groove.
        sliderGo.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true });
        var groove = GameUi.Node("Groove", scene, sliderGo.Transform, Vector2.Zero, new Vector2(grooveW + 8, grooveH + 8));
        groove.AddComponent(new Image { Sprite = art?.FromSvg("ui/volume_groove", SoundRowArt.GrooveSvg(grooveW, grooveH)), PreserveAspect = true });
        var fillGo = GameUi.Node("Fill", scene, sliderGo.Transform, Vector2.Zero, new Vector2(grooveW + 8, grooveH + 8));
        var fill = fillGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/volume_fill", SoundRowArt.Fill(grooveW, grooveH)), PreserveAspect = true });
        var handle = GameUi.Node("Knob", scene, sliderGo.Transform, Vector2.Zero, new Vector2(knob + 8, knob + 12));
        handle.AddComponent(new Image { Sprite = art?.FromSvg("ui/volume_knob", SoundRowArt.Knob(knob)), PreserveAspect = true });
        var slider = sliderGo.AddComponent(new Slider { Track = groove.Transform, Fill = fill, Handle = handle.Transform });
        // Ties the slider to this row's audio group; the panel itself does not handle volume.
        sliderGo.AddComponent(new AudioSliderControl { _audioChannel = channel, _slider = slider });

        const int pillW = 150, pillH = 76;
        var switchGo = GameUi.Node(toggleName, scene, row.Transform, new Vector2(340, 0), new Vector2(pillW + 12, pillH + 20));
        // The off picture stays in place and takes the taps; the on picture lies over it as the
        // Toggle's Graphic and carries its own label.
        switchGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/switch_off", SoundRowArt.Pill(pillW, pillH, on: false)), RaycastTarget = true, PreserveAspect = true });
        var offLabel = GameUi.Text("Off", scene, switchGo.Transform, "", new Vector2(0, -4), new Vector2(pillW - 20, 64), GameUi.Body(38, 20));
        LanguageLocalize.On(offLabel, "Settings_Off", FontMaterialPack.Plain);
        var onGo = GameUi.Node("On", scene, switchGo.Transform, Vector2.Zero, new Vector2(pillW + 12, pillH + 20));
        onGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/switch_on", SoundRowArt.Pill(pillW, pillH, on: true)), PreserveAspect = true });
        var onLabel = GameUi.Text("Label", scene, onGo.Transform, "", new Vector2(0, -4), new Vector2(pillW - 20, 64), GameUi.Body(38, 20));
        LanguageLocalize.On(onLabel, "Settings_On", FontMaterialPack.Plain);
        var toggle = switchGo.AddComponent(new Toggle { Graphic = onGo });
        // A starting state until Open shows the saved one, set quietly since nothing has been
        // chosen yet.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    // Painted when first shown: the Chinese emblems letter a character, which loads that script's font.
    private static Sprite? Emblem(CodeArt? art, GameLanguage language) => art?.FromSvg("ui/emblem_" + language.Name, LanguageArt.Emblem(language));

    /// <summary>The game's title in the language in use, painted when first shown.</summary>
    private static LazySprite TitlePicture(CodeArt? art) => new(() => SplashTitles.Picture(art, LanguageWizard.Current));
}
