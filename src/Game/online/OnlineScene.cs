/*
 * Assembles the online objects under one root and wires their components together through
 * initializers. Build makes two canvases, has BuildPanel and BuildInterstitial return finished
 * components, and then hands those to BrindleCrossActions and MoreGames, so these two come last.
 * What waits for data or a tap is built switched off. Positions belong to a 1080 by 1920 layout
 * with y growing downwards, and nested nodes are placed from their parent's centre. Without art
 * the same tree is built, but its images have no sprite.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The bakery's online pieces, built only when the game has a web-service address: the request core, the games list
/// fetcher, the promo-code sender, a "more games" button under the gear (shown once a list with other games is known)
/// with its panel (a strip of three banners over the list), and the interstitial card. Offline none of it exists.
/// </summary>
public static class OnlineScene
{
    public const string RootName = "Online";
    public const string ButtonName = "MoreGamesButton";
    public const string PanelName = "MoreGamesPanel";
    public const string InterstitialName = "CrossInterstitial";
    /// <summary>
    /// Sets both the length of the entry array and the number of rows built. The row spacing in
    /// BuildPanel has room for four.
    /// </summary>
    public const int ListSize = 4;

    /// <summary>
    /// Gives back the root, or null without a service address, so a caller has to accept null as
    /// the normal offline result.
    /// </summary>
    public static GameObject? Build(Scene scene, CodeArt? art)
    {
        if (!WebServiceSettings.Current.IsOnline) return null;
        var root = new GameObject(RootName, scene);
        HttpRequestCore.AddTo(root);
        root.AddComponent(new BrindleNetActions());
        var gameName = WebServiceSettings.Current.GameName;

        var canvasGo = new GameObject("CrossPromoCanvas", scene, root.Transform);
        // A higher order than the button's canvas (99), so the open window and the interstitial
        // cover the "more games" button.
        canvasGo.AddComponent(new Canvas { SortingOrder = 115 });
        var layer = GameUi.Layer("Layer", scene, canvasGo.Transform);

        // The button sits just under the screen layer, so the menu's drop-down covers it when it opens.
        var buttonCanvas = new GameObject("MoreGamesButtonCanvas", scene, root.Transform);
        buttonCanvas.AddComponent(new Canvas { SortingOrder = 99 });
        var buttonLayer = GameUi.Layer("Layer", scene, buttonCanvas.Transform);
        var buttonGo = GameUi.Node(ButtonName, scene, buttonLayer.Transform, new Vector2(1002, 334), new Vector2(104, 110));
        buttonGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/more_games_button", CrossPromoArt.MoreGamesButton()), RaycastTarget = true, PreserveAspect = true });
        var openButton = buttonGo.AddComponent(new Button());
        // Hidden until MoreGames.OnGames finds a game with another name, either in the cached list
        // at its Start or in a later download.
        buttonGo.SetActive(false);

        var panel = BuildPanel(scene, layer.Transform, art, gameName);
        var interstitial = BuildInterstitial(scene, layer.Transform, art, gameName);
        var actions = root.AddComponent(new BrindleCrossActions { _hInsertitial = interstitial });
        // Sits on the root because it has to switch on a button and open a window that both start
        // inactive. The gameName must be this game's own name, or the game would count itself as
        // another one and show the button.
        var more = root.AddComponent(new MoreGames { button = buttonGo, openButton = openButton, panel = panel, interstitial = interstitial, gameName = gameName });
        _ = actions;
        _ = more;
        return root;
    }

    /// <summary>
    /// Builds from the outside in: a full-screen veil, the panel on it, then the ribbon, close
    /// button, strip and list on the panel. The strip and list components are added after their
    /// slots, since they receive the filled arrays.
    /// </summary>
    private static MoreGamesPanel BuildPanel(Scene scene, Transform layer, CodeArt? art, string gameName)
    {
        var window = GameUi.Node(PanelName, scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        window.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        // The veil is the parent of the whole panel, so a pressed scale other than 1 would resize
        // the window with it.
        var veil = window.AddComponent(new Button { PressedScale = 1f });
        const int w = 920, h = 1240;
        var panelGo = GameUi.Node("Panel", scene, window.Transform, new Vector2(0, 40), new Vector2(w + 24, h + 30));
        panelGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_920x1240", UiArt.Panel(w, h)), RaycastTarget = true, PreserveAspect = true });
        // Half the panel's height is 620, so the ribbon is centred at -630, 10 above the top edge,
        // and reaches from -700 to -560.
        var ribbon = GameUi.Node("Ribbon", scene, panelGo.Transform, new Vector2(0, -h / 2f - 10), new Vector2(712, 140));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_700_" + UiArt.Strawberry, UiArt.Button(700, 120, UiArt.Strawberry)), PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -6), new Vector2(640, 100), GameUi.Heading(54)),
            "CrossPromo_Title", FontMaterialPack.Heading, extra: true);
        var close = GameUi.Node("Close", scene, panelGo.Transform, new Vector2(w / 2f - 30, -h / 2f + 40), new Vector2(120, 126));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_button", LanguageArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        var closeButton = TapSound.On(close.AddComponent(new Button()));

        // The strip: three banners side by side.
        var strip = GameUi.Node("Strip", scene, panelGo.Transform, new Vector2(0, -h / 2f + 190), new Vector2(w, 110));
        // Banner i and button i share one picture node, so the two arrays must keep the same
        // order. The count of three also sits in the loop bound and in the centring below, and
        // matches the default count of CrossPromoDraw.Banners.
        var banners = new Image?[3];
        var buttons = new Button?[3];
        const int bw = 276, bh = 86;
        // One sprite serves all three slots. Its name spells out the size, so it has to change
        // together with bw and bh.
        var frame = art?.FromSvg("ui/web_frame_276x86", CrossPromoArt.Frame(bw, bh));
        for (var i = 0; i < 3; i++)
        {
            // Slots are centred at -292, 0 and 292. Each is 288 wide (276 plus a 6 margin on both
            // sides, as Frame draws it), which leaves a gap of 4.
            var slot = GameUi.Node("Banner_" + i, scene, strip.Transform, new Vector2((i - 1) * 292, 0), new Vector2(bw + 12, bh + 12));
            slot.AddComponent(new Image { Sprite = frame, PreserveAspect = true });
            var pictureGo = GameUi.Node("Picture", scene, slot.Transform, Vector2.Zero, new Vector2(bw, bh));
            banners[i] = pictureGo.AddComponent(new Image { RaycastTarget = true, PreserveAspect = true });
            buttons[i] = pictureGo.AddComponent(new Button());
            // Only the picture and the button on it are switched off; the frame belongs to the
            // slot and stays visible around the empty place.
            pictureGo.SetActive(false);
        }
        var promo = strip.AddComponent(new BrindleCrossPromo { banners = banners, buttons = buttons, gameName = gameName });

        // The list: one row per game, its icon, its name and a button to its page.
        var listGo = GameUi.Node("List", scene, panelGo.Transform, new Vector2(0, 120), new Vector2(w, 900));
        var items = new BrindleCrossGameEntry?[ListSize];
        var iconFrame = art?.FromSvg("ui/web_frame_150x150", CrossPromoArt.Frame(150, 150));
        for (var i = 0; i < ListSize; i++)
        {
            // Rows are centred at -330, -115, 100 and 315; at 200 high they stand 15 apart. The
            // last ends at 415, inside the list's half height of 450, while a fifth would run to
            // 630.
            var row = GameUi.Node("Game_" + i, scene, listGo.Transform, new Vector2(0, -330 + i * 215), new Vector2(840, 200));
            var iconSlot = GameUi.Node("IconFrame", scene, row.Transform, new Vector2(-330, 0), new Vector2(162, 162));
            iconSlot.AddComponent(new Image { Sprite = iconFrame, PreserveAspect = true });
            var iconGo = GameUi.Node("Icon", scene, iconSlot.Transform, Vector2.Zero, new Vector2(150, 150));
            // The inner AddComponent runs first, so the image is already on the node when the icon
            // component is attached. It starts disabled, leaving the frame empty until there is a
            // picture.
            var icon = iconGo.AddComponent(new BrindleCrossGameIcon { image = iconGo.AddComponent(new Image { PreserveAspect = true, Enabled = false }) });
            var nameLabel = GameUi.Text("Name", scene, row.Transform, "", new Vector2(-20, 0), new Vector2(420, 150), GameUi.Body(50, 28));
            var name = row.AddComponent(new BrindleCrossGameName { label = nameLabel });
            var get = GameUi.Node("Get", scene, row.Transform, new Vector2(300, 0), new Vector2(232, 130));
            get.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_220_" + UiArt.Mint, UiArt.Button(220, 110, UiArt.Mint)), RaycastTarget = true, PreserveAspect = true });
            LanguageLocalize.On(GameUi.Text("Label", scene, get.Transform, "", new Vector2(0, -6), new Vector2(190, 90), GameUi.Heading(44)),
                "CrossPromo_Get", FontMaterialPack.Heading, extra: true);
            var install = get.AddComponent(new BrindleCrossInstallButton { button = get.AddComponent(new Button()) });
            items[i] = row.AddComponent(new BrindleCrossGameEntry { storeIcon = icon, gameName = name, installButton = install });
            // Hides the whole row, name and button included, so a place without a game shows
            // nothing.
            row.SetActive(false);
        }
        var list = listGo.AddComponent(new BrindleCrossList { items = items, gameName = gameName });
        // MoreGamesPanel.IsOpen reads this active flag. The window must start inactive, or the
        // first Open would return at once as if already open.
        window.SetActive(false);
        var result = window.AddComponent(new MoreGamesPanel { strip = promo, list = list, closeButton = closeButton, veil = veil });
        return result;
    }

    /// <summary>
    /// Splits the interstitial in two: the host carries the components and stays active, while the
    /// card holds all that is seen and is what gets switched off.
    /// </summary>
    private static BrindleCrossInterstatial BuildInterstitial(Scene scene, Transform layer, CodeArt? art, string gameName)
    {
        var host = GameUi.Node(InterstitialName, scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        var card = GameUi.Node("Card", scene, host.Transform, Vector2.Zero, new Vector2(1080, 1920));
        card.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.6f), RaycastTarget = true });
        var frameGo = GameUi.Node("Frame", scene, card.Transform, new Vector2(0, -60), new Vector2(732, 1292));
        frameGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/web_frame_720x1280", CrossPromoArt.Frame(720, 1280)), PreserveAspect = true });
        var pictureGo = GameUi.Node("Picture", scene, frameGo.Transform, Vector2.Zero, new Vector2(720, 1280));
        var picture = pictureGo.AddComponent(new Image { PreserveAspect = true, Enabled = false, RaycastTarget = true });
        var open = pictureGo.AddComponent(new Button { PressedScale = 1f });
        // The frame's top right corner lies at (366, -706), so the close button overlaps that
        // corner.
        var close = GameUi.Node("Close", scene, card.Transform, new Vector2(340, -680), new Vector2(120, 126));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_button", LanguageArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        var closeButton = TapSound.On(close.AddComponent(new Button()));
        // Spans 625 to 775 in height, clear of the frame, whose lower edge is at 586.
        var get = GameUi.Node("Get", scene, card.Transform, new Vector2(0, 700), new Vector2(432, 150));
        get.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_420_" + UiArt.Mint, UiArt.Button(420, 130, UiArt.Mint)), RaycastTarget = true, PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Label", scene, get.Transform, "", new Vector2(0, -6), new Vector2(380, 110), GameUi.Heading(56)),
            "CrossPromo_Get", FontMaterialPack.Heading, extra: true);
        var getButton = get.AddComponent(new Button());
        var web = host.AddComponent(new GoToWeb());
        card.SetActive(false);
        var interstitial = host.AddComponent(new BrindleCrossInterstatial
        {
            background = picture, webPageBtn = web, gameName = gameName, uiGO = card, closeButton = closeButton,
            openButton = open, tutorialFinishedKey = BrindleCrossInterstatial.IntroTutorialKey,
        });
        // The interstitial is given the close and picture buttons but not this one, so its tap is
        // wired here, once the component exists.
        getButton.OnClick.AddListener(interstitial.ClickPromo);
        return interstitial;
    }
}
