/*
 * Connects the advert events of EventManager to what the player sees. Build creates the canvas,
 * this component and five hidden notice cards; Start then registers for the events, and
 * OnClientEventHandler either calls the current channel SDK or shows a card. Which notice is open
 * is not stored separately but read from the cards' active flags, so a tap that hides a card needs
 * no further bookkeeping. FilledText serves the one card whose text contains a number and redraws
 * it when the language changes.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Answers the advert events on <see cref="EventManager"/>: the notices (taken today, not enough served, wait a
/// moment, no more videos, no video ready) as small cards over the game, a tap closing them; banners,
/// interstitials and the native advert go to the channel SDK, which on the desktop shows its own stand-ins.
/// It lives on its own canvas over everything but the sponsored break.
/// </summary>
public sealed class ADManager : Component, IClientEventListener
{
    public const int SortingOrder = 30000;
    public const string CanvasName = "ADCanvas";

    /// <summary>
    /// Nullable because Build adds the component before it makes the cards; Show and Showing both
    /// tolerate null.
    /// </summary>
    public GameObject? banner, inter, video, bigNative, Tis, adNumber, AdNoLoading, Nobody, TimeTips;

    /// <summary>
    /// Pairs Start with OnDestroy: registration happens once, and unregistering only after it.
    /// </summary>
    private bool _registered;

    protected override bool WantsTicks => false;

    /// <summary>The notice shown now, if any.</summary>
    public GameObject? Showing
    {
        // Show keeps at most one of these five active, so the order of the array does not normally
        // matter.
        get
        {
            foreach (var panel in new[] { Tis, adNumber, AdNoLoading, Nobody, TimeTips })
                if (panel is { ActiveSelf: true }) return panel;
            return null;
        }
    }

    /// <summary>
    /// Registers for values 1 to 11 of ClientEventType, both ends included, leaving out ReturnGame
    /// (0). The loop relies on the values having no gaps; one added after TimeTips would not be
    /// heard until the bounds here and in OnDestroy change.
    /// </summary>
    protected override void Start()
    {
        if (_registered) return;
        _registered = true;
        for (var t = ClientEventType.ShowBanner; t <= ClientEventType.TimeTips; t++) EventManager.Instance.RegisterClientEventListener(t, this);
    }

    /// <summary>
    /// Checks Exists first because Instance makes the bus on first use, and teardown must not
    /// create a new one just to leave it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_registered || !EventManager.Exists) return;
        _registered = false;
        for (var t = ClientEventType.ShowBanner; t <= ClientEventType.TimeTips; t++) EventManager.Instance.UnRegisterClientEventListener(t, this);
    }

    /// <summary>
    /// Runs inside DispatchClientEvent, which logs an exception from here and goes on to the next
    /// listener. The parameters are not used: the type alone decides what happens.
    /// </summary>
    public void OnClientEventHandler(ClientEventType type, object?[] parameters)
    {
        // Fetched for each event and not kept in a field, so the SDK that is current at that
        // moment gets the call.
        var sdk = ChannelSdk.Current;
        switch (type)
        {
            case ClientEventType.ShowBanner: sdk.ShowBanner("0"); break;
            case ClientEventType.HideBanner: sdk.HideBanner(); break;
            case ClientEventType.ShowInter: sdk.ShowInterstitial(); break;
            case ClientEventType.ShowBigNative: sdk.ShowNativeAd(); break;
            case ClientEventType.HideBigNative: sdk.HideNativeAd(); break;
            case ClientEventType.ShowVideo: Show(video); break;
            case ClientEventType.ShowTips: Show(Tis); break;
            case ClientEventType.ShowAdNumber: Show(adNumber); break;
            case ClientEventType.ShowAdNoLoading: Show(AdNoLoading); break;
            case ClientEventType.ShowNobody: Show(Nobody); break;
            case ClientEventType.TimeTips: Show(TimeTips); break;
        }
    }

    /// <summary>
    /// A null panel returns before anything is hidden, so a notice already open stays open.
    /// Otherwise the other cards are closed first: a TimeTips event while Tis is open replaces Tis
    /// instead of stacking on it.
    /// </summary>
    private void Show(GameObject? panel)
    {
        if (panel == null) return;
        foreach (var other in new[] { Tis, adNumber, AdNoLoading, Nobody, TimeTips }) if (other != panel) other?.SetActive(false);
        panel.SetActive(true);
    }

    /// <summary>Closes the notice shown; false when none is.</summary>
    public bool CloseNotice()
    {
        // Closes one card per call, so with a notice open the first call returns true and a second
        // returns false.
        if (Showing is not { } shown) return false;
        shown.SetActive(false);
        return true;
    }

    /// <summary>Builds the advert canvas with its notices, hidden.</summary>
    public static ADManager Build(Scene scene, CodeArt? art, int servedNeeded)
    {
        // The number of buns needed is turned into text once, here, so a later change to it does
        // not reach the finished card.
        var root = new GameObject(CanvasName, scene);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var layer = GameUi.Layer("Panels", scene, root.Transform);
        var manager = root.AddComponent(new ADManager());
        manager.Tis = Notice(scene, layer.Transform, art, manager, "Tips", "Notice_TakenToday_Title", "Notice_TakenToday_Text", null);
        manager.adNumber = Notice(scene, layer.Transform, art, manager, "AdNumber", "Notice_NoMoreVideos_Title", "Notice_NoMoreVideos_Text", null);
        manager.AdNoLoading = Notice(scene, layer.Transform, art, manager, "AdNoLoading", "Notice_VideoNotReady_Title", "Notice_VideoNotReady_Text", null);
        // The only notice with a fill value: a servedNeeded of 5 is passed on as "5" and replaces
        // "{0}" in the row's text.
        manager.Nobody = Notice(scene, layer.Transform, art, manager, "Nobody", "Notice_ServeMore_Title", "Notice_ServeMore_Text",
            servedNeeded.ToString(System.Globalization.CultureInfo.InvariantCulture));
        manager.TimeTips = Notice(scene, layer.Transform, art, manager, "TimeTips", "Notice_Wait_Title", "Notice_Wait_Text", null);
        return manager;
    }

    /// <summary>
    /// Builds one card: a full-size root, a veil to catch taps beside the panel, and the panel with
    /// title and text. The fill value decides how the text is kept translated: null uses
    /// LanguageLocalize directly, anything else goes through FilledText.
    /// </summary>
    private static GameObject Notice(Scene scene, Transform layer, CodeArt? art, ADManager manager, string name, string titleRow, string textRow, string? fill)
    {
        // The position (540, 960) is half of the 1080 by 1920 size, which centres the card on the
        // layout.
        var root = GameUi.Node(name, scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        root.AddComponent(new PopIn());
        var veil = GameUi.Node("Veil", scene, root.Transform, Vector2.Zero, new Vector2(1080, 1920));
        veil.AddComponent(new Image { Color = GameUi.TextBrown.WithAlpha(0.3f), RaycastTarget = true });
        // The veil and the panel each have a button hiding the same root, so a tap on either
        // closes the card. A pressed scale of 1 leaves their size unchanged while pressed.
        veil.AddComponent(new Button { PressedScale = 1f }).OnClick.AddListener(() => root.SetActive(false));
        var panel = GameUi.Node("Panel", scene, root.Transform, new Vector2(0, -40), new Vector2(724, 430));
        // Without art the sprite is null, but the image and its button are still added, so the
        // card can be built and closed.
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_700x400", UiArt.Panel(700, 400)), PreserveAspect = true, RaycastTarget = true });
        panel.AddComponent(new Button { PressedScale = 1f }).OnClick.AddListener(() => root.SetActive(false));
        // Starts empty because the localisation below supplies the words.
        var title = GameUi.Text("Title", scene, panel.Transform, "", new Vector2(0, -110), new Vector2(620, 90), new TextStyle
        {
            Size = 62, Fill = Color.FromHex("#F2737A"), Outline = new TextOutline(GameUi.TextBrown, 8f),
            Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, AutoSize = true, MinSize = 30, MaxSize = 62,
        });
        LanguageLocalize.On(title, titleRow, FontMaterialPack.Outlined, extra: true);
        var text = GameUi.Text("Text", scene, panel.Transform, "", new Vector2(0, 50), new Vector2(620, 200), GameUi.Body(46, 24));
        if (fill == null) LanguageLocalize.On(text, textRow, FontMaterialPack.Plain, extra: true);
        else text.GameObject.AddComponent(new FilledText { label = text, row = textRow, value = fill });
        // Hidden only once complete; from here on Show decides when it appears.
        root.SetActive(false);
        return root;
    }
}

/// <summary>An Extra text with "{0}" filled in, redrawn in the player's language.</summary>
public sealed class FilledText : Component
{
    /// <summary>
    /// Set these three in the object initializer, as Notice does, so they are in place before
    /// OnEnable draws. A null label makes Draw do nothing.
    /// </summary>
    public Label? label;
    public string row = "";
    public string value = "";

    protected override bool WantsTicks => false;

    /// <summary>
    /// Draws at once as well as subscribing, since the language may have changed while this
    /// component was disabled and not listening.
    /// </summary>
    protected override void OnEnable()
    {
        LanguageWizard.LanguageChanged += Draw;
        Draw();
    }

    /// <summary>
    /// Must mirror OnEnable: LanguageChanged is static, so a handler left on it would keep this
    /// component alive and drawing.
    /// </summary>
    protected override void OnDisable() => LanguageWizard.LanguageChanged -= Draw;

    /// <summary>
    /// The row is fetched again on each draw, so the placeholder is always filled into the current
    /// language's text. A row reading "Serve {0}" with the value "5" shows "Serve 5"; a row without
    /// the placeholder is shown unchanged.
    /// </summary>
    private void Draw() => label?.UpdateText(LanguageWizard.GetExtraText(row).Replace("{0}", value, StringComparison.Ordinal));
}
