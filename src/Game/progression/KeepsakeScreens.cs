/*
 * Builds the friendship screens from code-drawn sprites and wires their components together.
 * BuildBars comes first, because Build needs the two bars it returns. Build makes the gift log,
 * album and trinket card, then links them: a bar holds its display, and the display's middle call
 * leads to the card, which knows the album and the log. Windows and displays start inactive and
 * are switched on by their own components. Album and Log are kept in the running game's shared
 * state and are null until Build has set them. Positions are relative to the parent, with y
 * growing downward.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the friendship screens of the bakery: the love and star bars under the counters, the heart and star
/// displays, the new-trinket card, the gift log, the photo album with its memento puzzle, the presents on the
/// counter, the two buttons that open the album and the log, and the picture taking (flash, cards, toast).
/// </summary>
public static class KeepsakeScreens
{
    /// <summary>
    /// The canvas orders stack the layers: bars 96, windows 120, displays 130 and sharing 190. Keep
    /// that ranking, since a display has to cover an open window and the flash has to cover both.
    /// </summary>
    public const int BarsOrder = 96;
    /// <summary>The share note's button that saves the last shared picture again.</summary>
    public const string SaveAgainName = "SaveAgain";
    public const int ButtonsOrder = 101;
    public const int WindowsOrder = 120;
    public const int DisplaysOrder = 130;
    /// <summary>
    /// The highest of the canvas orders here. The toast and the quote card live on the same canvas
    /// as the flash, so they come above the windows too.
    /// </summary>
    public const int FlashOrder = 190;
    public const string AlbumButtonName = "AlbumButton";
    public const string GiftLogButtonName = "GiftLogButton";
    /// <summary>
    /// Not a canvas order like the ones above: it is handed to the present spawner, whose object
    /// hangs under the bakery and not under a canvas made here.
    /// </summary>
    public const int PresentOrder = 960;
    public const string QuoteShareName = "QuoteShare";

    /// <summary>
    /// Both bars are built at this one point, so showing them together would draw one over the
    /// other.
    /// </summary>
    private static readonly Vector2 BarAt = new(230, 226);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public PhotographManager? album;
        public GiftsLog? log;
    }

    /// <summary>
    /// Looked up through GameState on each use and not held in a static field, so the album and log
    /// belong to the running game's state.
    /// </summary>
    private static Shared S => GameState.Of<Shared>();

    /// <summary>The album and the gift log of the bakery, once built.</summary>
    public static PhotographManager? Album => S.album;
    /// <summary>
    /// Null until Build has run, just like Album, so callers must check.
    /// </summary>
    public static GiftsLog? Log => S.log;

    /// <summary>The love and star bars on their own layer; the hearts and stars fly to their icons.</summary>
    public static (LoveBar Love, StarBar Star, Transform LoveIcon, Transform StarIcon) BuildBars(Scene scene, CodeArt art)
    {
        var root = new GameObject("FriendshipBars", scene);
        root.AddComponent(new Canvas { SortingOrder = BarsOrder });
        var layer = GameUi.Layer("Bars", scene, root.Transform);
        // The 96 pixel heart is the bar's fixed icon. The separate 64 pixel one in the component
        // below is a sprite of its own, for the hearts that fly to that icon.
        var (loveGo, loveBar, loveFill, loveIcon, loveAnim) = Bar(scene, layer.Transform, art, "LoveBar", art.FromSvg("ui/love_heart_96", KeepsakeArt.Heart(96)), "#F2737A");
        // The component goes on the holder and not on the bar itself. Bar() switches the inner bar
        // off, and the holder stays active so that the component can run and switch it on.
        var love = loveGo.AddComponent(new LoveBar { LoveFiller = loveFill, Root = loveBar, BubbleAnimator = loveAnim, LoveSprite = art.FromSvg("ui/love_heart_64", KeepsakeArt.Heart(64)) });
        var (starGo, starBar, starFill, starIcon, starAnim) = Bar(scene, layer.Transform, art, "StarBar", art.FromSvg("ui/critic_star_96", KeepsakeArt.Star(96)), "#FFD66B");
        var star = starGo.AddComponent(new StarBar { StarFiller = starFill, Root = starBar, BubbleAnimator = starAnim, StarSprite = art.FromSvg("ui/critic_star_64", KeepsakeArt.Star(64)) });
        return (love, star, loveIcon, starIcon);
    }

    /// <summary>
    /// Makes one bar from a holder that stays active and an inner bar that starts hidden. The
    /// caller puts its own component on the holder and passes it the returned parts.
    /// </summary>
    private static (GameObject Holder, GameObject Bar, Image Fill, Transform Icon, Animator Bubble) Bar(Scene scene, Transform layer, CodeArt art,
        string name, Sprite? icon, string colour)
    {
        var holder = GameUi.Node(name, scene, layer, BarAt, new Vector2(360, 110));
        var bar = GameUi.Node("Bar", scene, holder.Transform, Vector2.Zero, new Vector2(360, 110));
        GameUi.Node("Track", scene, bar.Transform, new Vector2(30, 0), new Vector2(292, 62))
            .AddComponent(new Image { Sprite = art.FromSvg("ui/bar_track_280", KeepsakeArt.Track(280, 50)), PreserveAspect = true });
        // The fill is 14 smaller than the 280 x 50 track in both directions, leaving a 7 pixel
        // rim. It is raised by 3 because the track's picture has extra room for a shadow at the
        // bottom. The colour is part of the sprite name, so the love and star fills do not share
        // one.
        var fill = GameUi.Node("Fill", scene, bar.Transform, new Vector2(30, -3), new Vector2(266, 36))
            .AddComponent(new Image { Sprite = art.FromSvg("ui/bar_fill_" + colour, KeepsakeArt.BarFill(266, 36, colour)), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f });
        // Centred at -134 and 104 wide, the icon covers the track's left end, which starts at
        // -116. The clips below find this node by the name "Icon", so the two must be renamed
        // together.
        var iconGo = GameUi.Node("Icon", scene, bar.Transform, new Vector2(-134, -2), new Vector2(104, 104));
        iconGo.AddComponent(new Image { Sprite = icon, PreserveAspect = true });
        // Jumps to 1.25 times the size and springs back within a quarter of a second. It ends at
        // scale 1, the value that the rest clip holds.
        var pulse = new AnimationClip("Exp", 0.25f).LocalScale("Icon").Key(0f, new Vector2(1.25f, 1.25f)).Key(0.25f, Vector2.One, Ease.OutBack);
        var rest = new AnimationClip("Rest", 0.1f).LocalScale("Icon").Key(0f, Vector2.One);
        // "Exp" can start from any state, and AllowSelf lets a new trigger restart the pulse while
        // one is still playing. Without it, points arriving in quick succession would share one
        // pulse. The exit time of 1 waits for the clip's end before resting.
        var bubble = bar.AddComponent(new Animator
        {
            Controller = new AnimatorController().Trigger("Exp").State("Rest", rest, loop: false).State("Exp", pulse, loop: false)
                .Default("Rest").FromAnyState("Exp").OnTrigger("Exp").AllowSelf().Transition("Exp", "Rest").ExitTime(1f),
        });
        bar.SetActive(false);
        return (holder, bar, fill, iconGo.Transform, bubble);
    }

    /// <summary>Everything else, on the screen layers above the bakery's own.</summary>
    public static void Build(Scene scene, Transform bakery, CodeArt art, LoveBar love, StarBar star, float counterY, NpcDialogueBalloon? balloon = null)
    {
        var kitchens = KeepsakeContent.Kitchens;
        var chefs = new Sprite?[kitchens];
        // One badge for each kitchen, at the index of its number; kitchen 0 gets the pink apron
        // and the others coral. The same array goes to the album and the trinket card.
        for (var k = 0; k < kitchens; k++) chefs[k] = art.FromSvg("ui/chef_badge_" + k, KeepsakeArt.ChefBadge(k == 0 ? "#F2737A" : "#FF8C7A"));

        // The presents lie on the counter among the coins.
        var spawnerGo = new GameObject("BoardGifts", scene, bakery);
        spawnerGo.AddComponent(new BoardGiftsSpawner { PresentSprite = art.FromSvg("ui/present", KeepsakeArt.Present()), CounterY = counterY, Order = PresentOrder });

        var windows = new GameObject("Keepsakes", scene);
        windows.AddComponent(new Canvas { SortingOrder = WindowsOrder });
        var layer = GameUi.Layer("Windows", scene, windows.Transform);

        // The log and the album are built before the card, because the card is given references to
        // both straight after it is made.
        var log = BuildGiftLog(scene, layer.Transform, art);
        var album = BuildAlbum(scene, layer.Transform, art, chefs);
        var card = BuildTrinketCard(scene, layer.Transform, art, chefs);
        card.photoManager = album;
        card.giftsLog = log;
        // Sits on the layer, which stays active, since the album itself is hidden. It needs the
        // finished album, whose banner was made in BuildAlbum.
        layer.AddComponent(new PhotoPuzzle { photoManager = album, BfdNode = album.pieceBanner });

        var displays = new GameObject("FriendshipDisplays", scene);
        displays.AddComponent(new Canvas { SortingOrder = DisplaysOrder });
        var displayLayer = GameUi.Layer("Displays", scene, displays.Transform);
        // The display is passed in as a new object, and Display fills its fields before attaching
        // it. That lets one generic method build both kinds.
        var heart = Display(scene, displayLayer.Transform, art, new HeartBFD(), "HeartBFD", art.FromSvg("ui/big_heart", KeepsakeArt.Heart(520)));
        var starDisplay = Display(scene, displayLayer.Transform, art, new StarBFD(), "StarBFD", art.FromSvg("ui/big_star", KeepsakeArt.Star(520)));
        // Built hidden, the card has not woken yet: the displays and the class-wide name reach it directly.
        TrinketBFD.instance = card;
        // This call is how a heart display leads on to the trinket card. The star display below
        // gets a different method of the same card.
        heart.MiddleCall = card.AfterBFDCall;
        starDisplay.MiddleCall = card.AfterStarBFDCall;
        // Bars are made in BuildBars before any display exists, so the links from bar to display
        // can be set only here.
        love.hearthBFD = heart;
        star.starBFD = starDisplay;

        S.album = album;
        S.log = log;
        // Comes after the album and the card, because the sharing code collects buttons and areas
        // from both. The returned quote is what the balloon's camera shares.
        var quote = BuildSharing(scene, art, album, card);
        // A little camera on the customer's speech balloon shares what it just said.
        if (balloon != null)
        {
            var size = balloon.Transform.Size;
            // Places the camera near the balloon's upper right corner, slightly inside it. A
            // balloon of 600 x 300 puts it at 282,-136. The offset is taken from the size at build
            // time.
            var cam = GameUi.Node(QuoteShareName, scene, balloon.Transform, new Vector2(size.X / 2f - 18, -size.Y / 2f + 14), new Vector2(78, 84));
            cam.AddComponent(new Image { Sprite = art.FromSvg("ui/quote_share", KeepsakeArt.RoundButton(KeepsakeArt.CameraIcon())), RaycastTarget = true, PreserveAspect = true, SortingOrder = CustomerScene.BubbleOrder + 8 });
            cam.AddComponent(new Button()).OnClick.AddListener(quote.SharePhotograph);
        }
    }

    // ---- the heart and star displays ----

    private static T Display<T>(Scene scene, Transform layer, CodeArt art, T display, string name, Sprite? picture) where T : RewardDisplay
    {
        // Covers the whole 1080 x 1920 screen from its centre. The dimmed image is a raycast
        // target, so taps land on it and not on the screen below.
        var root = GameUi.Node(name, scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        root.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.55f), RaycastTarget = true });
        var pic = GameUi.Node("Picture", scene, root.Transform, new Vector2(0, -80), new Vector2(520, 520));
        // Gives the picture a group opacity next to its image. The animations are created for the
        // name "Picture", so this node has to keep it.
        pic.AddComponent(new CanvasGroup());
        pic.AddComponent(new Image { Sprite = picture, PreserveAspect = true });
        var tap = GameUi.Text("Tap", scene, root.Transform, "", new Vector2(0, 300), new Vector2(760, 130), GameUi.Heading(84));
        LanguageLocalize.On(tap, "Mix_Tap", FontMaterialPack.Heading, extra: true);
        tap.GameObject.AddComponent(new Pulse());
        var hand = GameUi.Node("TutorialHand", scene, root.Transform, new Vector2(150, 80), new Vector2(160, 180));
        hand.AddComponent(new Image { Sprite = art.FromSvg("ui/tap_hand", KeepsakeArt.Hand()), PreserveAspect = true });
        hand.AddComponent(new Bob());
        hand.SetActive(false);
        // The animator, label and hand are set before the display is attached to the root, so it
        // has its parts from the moment it joins the object.
        display.bfdAnimator = root.AddComponent(new Animator { Controller = RewardDisplay.Animations("Picture") });
        display.TapLabel = tap;
        display.TutorialHand = hand;
        root.AddComponent(display);
        // Switched off last, once the parts are in place.
        root.SetActive(false);
        return display;
    }

    // ---- the new-trinket card ----

    private static TrinketBFD BuildTrinketCard(Scene scene, Transform layer, CodeArt art, Sprite?[] chefs)
    {
        // The root is the full-screen cover and the panel is the visible card. The component sits
        // on the root, so hiding the root also removes the cover.
        var (root, panel) = Window(scene, layer, "TrinketCard", art, new Vector2(880, 1220));
        var ribbon = Ribbon(scene, panel, art, new Vector2(0, -560), 640, "Keepsake_New");
        var chef = GameUi.Node("Chef", scene, panel, new Vector2(-300, -400), new Vector2(170, 170)).AddComponent(new Image { PreserveAspect = true });
        var avatar = GameUi.Node("Avatar", scene, panel, new Vector2(300, -400), new Vector2(190, 190)).AddComponent(new Image { PreserveAspect = true });
        GameUi.Node("Slot", scene, panel, new Vector2(0, -170), new Vector2(420, 420)).AddComponent(new Image { Sprite = art.FromSvg("ui/keepsake_slot_420", KeepsakeArt.Slot(420)) });
        var trinket = GameUi.Node("Trinket", scene, panel, new Vector2(0, -170), new Vector2(380, 380)).AddComponent(new Image { PreserveAspect = true });
        trinket.GameObject.AddComponent(new Bob());
        var text = GameUi.Text("Description", scene, panel, "", new Vector2(0, 200), new Vector2(760, 300), GameUi.Body(44, 24));
        var share = WideButton(scene, panel, art, "Share", new Vector2(-190, 460), UiArt.Strawberry, "Generic_share", false);
        var ok = WideButton(scene, panel, art, "Close", new Vector2(190, 460), UiArt.Mint, "Generic_confirm", false);
        // The picture a share takes: the card with its ribbon, and the game's name where the buttons were.
        GameUi.Node("ShareArea", scene, root.Transform, new Vector2(0, -70), new Vector2(880, 1320));
        // Shares the buttons' strip at the bottom of the card. BuildSharing hides the buttons and
        // shows this name for the picture, so the two are not meant to be visible together.
        Brand(scene, panel, new Vector2(0, 470));
        var card = root.AddComponent(new TrinketBFD
        {
            Body = panel, TrinketRenderer = trinket, Avatar = avatar, TrinketDescription = text, shareButton = share, closeButton = ok,
            chefImage = chef, chefSprites = chefs,
        });
        _ = ribbon;
        root.SetActive(false);
        return card;
    }

    // ---- the gift log ----

    private static GiftsLog BuildGiftLog(Scene scene, Transform layer, CodeArt art)
    {
        var (root, panel) = Window(scene, layer, "GiftsLog", art, new Vector2(980, 1620));
        Ribbon(scene, panel, art, new Vector2(0, -760), 620, "GiftLog_Title");
        var close = CloseButton(scene, panel, art, new Vector2(440, -770));
        // One line for each row of a page, reused as the log turns its pages. The number of pages
        // is a separate limit, PageLimit.
        var lines = new GiftSlotLine?[GiftsLog.RowLimit];
        var slot = art.FromSvg("ui/keepsake_slot_130", KeepsakeArt.Slot(130));
        var photo = art.FromSvg("ui/photo_slot", TrinketArt.Svg(0, 10, 2) is { } p ? PhotoIcon() : PhotoIcon());
        for (var i = 0; i < lines.Length; i++)
        {
            // Rows are 166 high and 178 apart, which leaves a gap of 12. The fifth row ends at y
            // 210 and the description box starts at 250, so a sixth row would run into the box; a
            // higher RowLimit needs a new layout.
            var row = GameUi.Node("Row_" + i, scene, panel, new Vector2(0, -585 + i * 178), new Vector2(900, 166));
            row.AddComponent(new Image { Sprite = art.FromSvg("ui/log_row", KeepsakeArt.Row(900, 166)) });
            var avatar = GameUi.Node("Avatar", scene, row.Transform, new Vector2(-355, -12), new Vector2(130, 130)).AddComponent(new Image { PreserveAspect = true });
            var gauge = GameUi.Node("Love", scene, row.Transform, new Vector2(-355, 60), new Vector2(140, 30));
            gauge.AddComponent(new Image { Sprite = art.FromSvg("ui/bar_track_120", KeepsakeArt.Track(120, 20)), PreserveAspect = true });
            var gaugeFill = GameUi.Node("Fill", scene, gauge.Transform, new Vector2(0, -2), new Vector2(116, 16))
                .AddComponent(new Image { Sprite = art.FromSvg("ui/bar_fill_small", KeepsakeArt.BarFill(116, 16, "#F2737A")), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal });
            var line = row.AddComponent(new GiftSlotLine { NpcAvatar = avatar, LoveFill = gaugeFill, LoveGauge = gauge });
            // Exactly three, because GiftSlotLine has three separate renderer fields, which are
            // filled one by one below.
            var slots = new GiftSlot[3];
            for (var g = 0; g < 3; g++)
            {
                var s = GameUi.Node("Trinket_" + g, scene, row.Transform, new Vector2(-160 + g * 150, 0), new Vector2(130, 130));
                s.AddComponent(new Image { Sprite = slot, RaycastTarget = true });
                var pic = GameUi.Node("Picture", scene, s.Transform, Vector2.Zero, new Vector2(116, 116)).AddComponent(new Image { PreserveAspect = true });
                var button = s.AddComponent(new Button());
                // Each slot knows its line and its place, 0 to 2. A tap can therefore be traced
                // from the slot to its row, and from there to the log.
                slots[g] = s.AddComponent(new GiftSlot { Picture = pic, button = button, line = line, ItemID = g });
            }
            line.ItemRenderer1 = slots[0];
            line.ItemRenderer2 = slots[1];
            line.ItemRenderer3 = slots[2];
            var frame = GameUi.Node("Photo", scene, row.Transform, new Vector2(330, 0), new Vector2(130, 130));
            frame.AddComponent(new Image { Sprite = slot });
            line.PicRenderer = GameUi.Node("Picture", scene, frame.Transform, Vector2.Zero, new Vector2(116, 116)).AddComponent(new Image { Sprite = photo, PreserveAspect = true });
            lines[i] = line;
        }
        var area = GameUi.Node("Description", scene, panel, new Vector2(0, 400), new Vector2(900, 300));
        area.AddComponent(new Image { Sprite = art.FromSvg("ui/log_description", KeepsakeArt.Row(900, 300)) });
        var giftAvatar = GameUi.Node("Gift", scene, area.Transform, new Vector2(-320, 10), new Vector2(200, 200)).AddComponent(new Image { PreserveAspect = true });
        var npc = GameUi.Node("Npc", scene, area.Transform, new Vector2(-400, -90), new Vector2(100, 100)).AddComponent(new Image { PreserveAspect = true });
        var label = GameUi.Text("Text", scene, area.Transform, "", new Vector2(100, 0), new Vector2(600, 260), GameUi.Body(38, 22));
        // Starts hidden, as no trinket has been picked yet when the log is built.
        area.SetActive(false);
        var (prev, next) = Arrows(scene, panel, art, 640, 360);
        var dots = new GameObject?[GiftsLog.PageLimit];
        for (var d = 0; d < dots.Length; d++)
        {
            // Centres the dots whatever their number: three stand at -46, 0 and 46, and four at
            // -69, -23, 23 and 69.
            var x = (d - (dots.Length - 1) / 2f) * 46f;
            GameUi.Node("Dot_" + d, scene, panel, new Vector2(x, 640), new Vector2(30, 30)).AddComponent(new Image { Sprite = art.FromSvg("ui/dot_off", KeepsakeArt.Dot(false)) });
            // Lies over the unlit dot at the same point. The log receives these lit dots alone, so
            // hiding one uncovers the unlit dot beneath it.
            var on = GameUi.Node("DotOn_" + d, scene, panel, new Vector2(x, 640), new Vector2(30, 30));
            on.AddComponent(new Image { Sprite = art.FromSvg("ui/dot_on", KeepsakeArt.Dot(true)) });
            dots[d] = on;
        }
        var log = root.AddComponent(new GiftsLog
        {
            Body = panel, slots = lines, NpcAvatar = npc, GiftAvatar = giftAvatar, descriptionLabel = label, descriptionArea = area,
            MenuIndexes = dots, nextButton = next, previousButton = prev, closeButton = close,
        });
        // The rows were made before the log existed, so the way back from row to log is set here.
        // Their slots depend on it to reach the log.
        foreach (var line in lines) if (line != null) line.log = log;
        root.SetActive(false);
        return log;
    }

    /// <summary>
    /// The two frame shapes turn by 6 degrees around 64,66, the middle of the card, so they stay
    /// aligned; give both the same turn. The heart stays upright.
    /// </summary>
    private static string PhotoIcon() => UiArt.Svg(128, 128,
        "<rect x=\"20\" y=\"16\" width=\"88\" height=\"100\" rx=\"6\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"5\" transform=\"rotate(-6 64 66)\"/>" +
        "<rect x=\"30\" y=\"26\" width=\"68\" height=\"62\" rx=\"2\" fill=\"#BFE6D0\" stroke=\"#5A3A2E\" stroke-width=\"3\" transform=\"rotate(-6 64 66)\"/>" +
        "<path d=\"" + KeepsakeArt.HeartPath(64, 58, 14) + "\" fill=\"#F2737A\" stroke=\"#5A3A2E\" stroke-width=\"3\"/>");

    // ---- the album ----

    private static PhotographManager BuildAlbum(Scene scene, Transform layer, CodeArt art, Sprite?[] chefs)
    {
        var root = GameUi.Node("PhotoAlbum", scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        root.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        // Matches the picture's real size: Book adds 24 and 30 to the 1000 x 1480 given here for
        // its margin and shadow, so the book is shown unscaled.
        var book = GameUi.Node("Book", scene, root.Transform, new Vector2(0, -20), new Vector2(1024, 1510));
        book.AddComponent(new Image { Sprite = art.FromSvg("ui/album_book", KeepsakeArt.Book(1000, 1480)), RaycastTarget = true });
        var titleRibbon = GameUi.Node("TitleRibbon", scene, book.Transform, new Vector2(0, -636), new Vector2(660, 130));
        titleRibbon.AddComponent(new Image { Sprite = art.FromSvg("ui/title_ribbon_660", KeepsakeArt.Ribbon(660)), PreserveAspect = true });
        var title = GameUi.Text("Title", scene, titleRibbon.Transform, "", new Vector2(0, -12), new Vector2(560, 90), GameUi.Heading(60));
        var avatar = GameUi.Node("Avatar", scene, book.Transform, new Vector2(-270, -390), new Vector2(250, 250)).AddComponent(new Image { PreserveAspect = true });

        // Its top edge is at y -318 and the slots above end at -315, so the trinkets appear to
        // stand on the shelf. Moving one row means moving the other.
        var wood = GameUi.Node("Shelf", scene, book.Transform, new Vector2(200, -300), new Vector2(520, 36));
        wood.AddComponent(new Image { Sprite = art.FromSvg("ui/album_shelf", UiArt.Svg(520, 36,
            "<rect x=\"3\" y=\"3\" width=\"514\" height=\"30\" rx=\"12\" fill=\"#C98B5B\" stroke=\"#5A3A2E\" stroke-width=\"5\"/><rect x=\"14\" y=\"22\" width=\"492\" height=\"8\" rx=\"4\" fill=\"#A66A43\"/>")) });

        // Built before the trinket buttons, whose listeners call it. It hangs from the album's
        // root and not from the book.
        var descriptions = BuildDescriptions(scene, root.Transform, art);

        var trinkets = GameUi.Node("Trinkets", scene, book.Transform, new Vector2(200, -390), new Vector2(520, 160));
        var slot = art.FromSvg("ui/keepsake_slot_150", KeepsakeArt.Slot(150));
        var images = new Image?[3];
        for (var g = 0; g < 3; g++)
        {
            var s = GameUi.Node("Trinket_" + g, scene, trinkets.Transform, new Vector2(-170 + g * 170, 0), new Vector2(150, 150));
            s.AddComponent(new Image { Sprite = slot, RaycastTarget = true });
            images[g] = GameUi.Node("Picture", scene, s.Transform, Vector2.Zero, new Vector2(134, 134)).AddComponent(new Image { PreserveAspect = true });
            // Each listener needs its own copy. The loop has a single g, and a listener that used
            // it directly would see 3 after the loop, whichever trinket was tapped.
            var item = g;
            s.AddComponent(new Button()).OnClick.AddListener(() => descriptions.EnableDescription(item));
        }
        // Takes the same position and size as the trinkets. The album receives both parents, so it
        // can show one group in place of the other on a page.
        var stars = GameUi.Node("Stars", scene, book.Transform, new Vector2(200, -390), new Vector2(520, 160));
        var starSprite = art.FromSvg("ui/critic_star_150", KeepsakeArt.Star(150));
        var starAnims = new Animator?[3];
        for (var s = 0; s < 3; s++)
        {
            var back = GameUi.Node("Place_" + s, scene, stars.Transform, new Vector2(-170 + s * 170, 0), new Vector2(150, 150));
            back.AddComponent(new Image { Sprite = slot });
            // The empty place stays put behind, and the animator is on the star alone. A missing
            // or growing star therefore still shows its slot.
            var st = GameUi.Node("Star_" + s, scene, stars.Transform, new Vector2(-170 + s * 170, 0), new Vector2(140, 140));
            st.AddComponent(new Image { Sprite = starSprite, PreserveAspect = true });
            starAnims[s] = st.AddComponent(new Animator { Controller = StarAnimations() });
        }

        var memento = GameUi.Node("Memento", scene, book.Transform, new Vector2(0, 190), new Vector2(600, 600));
        // Added before the puzzle pieces, which are laid over it and hide it until they fade.
        var mementoPic = GameUi.Node("Picture", scene, memento.Transform, Vector2.Zero, new Vector2(600, 600)).AddComponent(new Image { PreserveAspect = true });
        var pieces = new Animator?[ClientsGifts.PiecesPerMemento];
        for (var i = 0; i < pieces.Length; i++)
        {
            // A third of the 600 wide memento. PuzzlePiece also draws thirds, so PiecesPerMemento
            // has to stay 3 for the pieces to cover the picture.
            var w = 600 / 3f;
            var piece = GameUi.Node("Piece_" + i, scene, memento.Transform, new Vector2(-300 + w * i + w * 0.5f + w * 0.36f - w * 0.5f + 0f, 0), new Vector2(w * (1 + 0.22f * 2.6f), 600));
            // Puts the left edge of the piece's body, not of its picture, on the grid. The node is
            // 314.4 wide and its body starts 44 in, so piece 0 is centred at -186.8: its picture
            // starts at -344 and its body at -300, the memento's left edge. Each next piece is 200
            // further right, so its dent meets the previous tab.
            piece.Transform.LocalPosition = new Vector2(-300 + w * i + (w * (1 + 0.22f * 2.6f)) / 2 - w * 0.22f, 0);
            // Fades the piece together with its glow child, as the opacity of a group applies to
            // what is inside it.
            piece.AddComponent(new CanvasGroup());
            piece.AddComponent(new Image { Sprite = art.FromSvg("ui/puzzle_piece_" + i, KeepsakeArt.PuzzlePiece(i, 600, false)) });
            // The same outline in the glow colour, exactly over the piece. PieceAnimations
            // switches it by the name "Glow", so keep that name.
            var glow = GameUi.Node("Glow", scene, piece.Transform, Vector2.Zero, piece.Transform.Size);
            glow.AddComponent(new Image { Sprite = art.FromSvg("ui/puzzle_piece_glow_" + i, KeepsakeArt.PuzzlePiece(i, 600, true)) });
            pieces[i] = piece.AddComponent(new Animator { Controller = PieceAnimations() });
        }
        var mementoWindow = memento.AddComponent(new MementoWindow { MementoRenderer = mementoPic, PuzzlePieces = pieces });

        var banner = GameUi.Node("PieceBanner", scene, book.Transform, new Vector2(0, -150), new Vector2(700, 130));
        banner.AddComponent(new Image { Sprite = art.FromSvg("ui/title_ribbon_mint_700", KeepsakeArt.Ribbon(700, UiArt.Mint)), PreserveAspect = true });
        var bannerText = GameUi.Text("Text", scene, banner.Transform, "", new Vector2(0, -12), new Vector2(560, 90), GameUi.Heading(54));
        LanguageLocalize.On(bannerText, "Memento_NewPiece", FontMaterialPack.Heading, extra: true);
        banner.AddComponent(new Pulse());
        // Hidden here and handed to PhotoPuzzle as its node through album.pieceBanner.
        banner.SetActive(false);

        var group = GameUi.Node("GroupPicture", scene, book.Transform, new Vector2(0, 110), new Vector2(900, 880));
        var pics = new PhotographKitchenDrawer?[KeepsakeContent.Kitchens];
        // The pictures of the kitchens lie on top of each other in one place, so the album has to
        // choose which of them is visible.
        for (var k = 0; k < pics.Length; k++) pics[k] = GroupPicture(scene, group.Transform, art, k);

        var (prev, next) = Arrows(scene, book.Transform, art, 630, 390);
        // Stands at the same point as the share button below. While a picture is taken the button
        // is hidden and the name appears in its place.
        Brand(scene, book.Transform, new Vector2(0, 630));
        var share = GameUi.Node("Share", scene, book.Transform, new Vector2(0, 630), new Vector2(150, 160));
        share.AddComponent(new Image { Sprite = art.FromSvg("ui/share_button", KeepsakeArt.RoundButton(KeepsakeArt.CameraIcon())), RaycastTarget = true, PreserveAspect = true });
        var shareButton = share.AddComponent(new Button());
        var close = CloseButton(scene, book.Transform, art, new Vector2(450, -690));

        var album = root.AddComponent(new PhotographManager
        {
            Body = book.Transform, AvatarRenderer = avatar, BunnyAvatars = chefs, Stars = starAnims, Picture = group, MementoWindow = mementoWindow,
            starsParent = stars, trinketsParent = trinkets, trinketsImages = images, missingTrinket = ClientsGifts.MissingTrinket() ?? art.FromSvg("keepsake/missing", TrinketArt.Missing()),
            extraWood = wood, Pics = pics, pageTitle = title, nextButton = next, previousButton = prev, closeButton = close, shareButton = shareButton,
            descriptions = descriptions, pieceBanner = banner,
        });
        // The two need each other: the album got the descriptions when it was made, so the link
        // back has to be set afterwards.
        descriptions.album = album;
        root.SetActive(false);
        return album;
    }

    private static ItemDescriptions BuildDescriptions(Scene scene, Transform root, CodeArt art)
    {
        // The node is 24 wider and 30 higher than the panel drawn in it, the same margin that
        // Window takes off for its own panels.
        var panel = GameUi.Node("TrinketStory", scene, root, new Vector2(0, -60), new Vector2(884, 520));
        panel.AddComponent(new Image { Sprite = art.FromSvg("ui/panel_860x490", UiArt.Panel(860, 490)), RaycastTarget = true, PreserveAspect = true });
        var pic = GameUi.Node("Picture", scene, panel.Transform, new Vector2(-270, -10), new Vector2(250, 250)).AddComponent(new Image { PreserveAspect = true });
        var text = GameUi.Text("Text", scene, panel.Transform, "", new Vector2(120, -10), new Vector2(500, 400), GameUi.Body(40, 22));
        var close = CloseButton(scene, panel.Transform, art, new Vector2(400, -220));
        var d = panel.AddComponent(new ItemDescriptions { picture = pic, description = text, closeButton = close });
        panel.SetActive(false);
        return d;
    }

    /// <summary>A kitchen's group picture: the backdrop, the chef in the middle and a place for every friend.</summary>
    private static PhotographKitchenDrawer GroupPicture(Scene scene, Transform parent, CodeArt art, int kitchen)
    {
        // Selects the wall, floor and bunting colours. Any kitchen number except 1 gets the first
        // kitchen's warm set.
        var seaside = kitchen == 1;
        var go = GameUi.Node("Kitchen_" + kitchen, scene, parent, Vector2.Zero, new Vector2(900, 880));
        go.AddComponent(new Image
        {
            Sprite = art.FromSvg("ui/group_backdrop_" + kitchen, KeepsakeArt.GroupBackdrop(900, 880, seaside ? "#E4D7F5" : "#FFF1D6", seaside ? "#9C7A9E" : "#C98B5B", seaside ? "#FF8C7A" : "#F2737A")),
        });
        var drawer = go.AddComponent(new PhotographKitchenDrawer { Kitchen = kitchen });
        // Four rows of four: the critic stands in the middle of the back row, everyone else around.
        int[] order = [0, 1, 14, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15];
        // The loop index is the place in the picture and order[n] is the customer standing there,
        // so the order can be changed without touching the ids. Each id may appear once, or a
        // later place would overwrite the earlier one in the drawer.
        for (var n = 0; n < order.Length; n++)
        {
            var id = order[n];
            var col = n % 4;
            var row = n / 4;
            // Odd rows move 20 right and even rows 20 left, so faces do not line up in columns.
            // Customer 14 at place 2 stands at 85,-230 and customer 4 at place 5 at -85,-65.
            // Places are 176 wide but rows are 165 apart, so neighbouring rows overlap a little.
            var at = new Vector2(-315 + col * 210 + (row % 2 == 1 ? 20 : -20), -230 + row * 165);
            var who = GameUi.Node("Client_" + id, scene, go.Transform, at, new Vector2(176, 176));
            who.AddComponent(new CanvasGroup());
            // The badge is painted when its friend first stands in the picture.
            drawer.pictures[id] = who.AddComponent(new Image { PreserveAspect = true });
            // Passes the place and not the customer id, since the sway should differ between
            // people who stand side by side.
            drawer.clients[id] = who.AddComponent(new Animator { Controller = MemberAnimations(n) });
            who.SetActive(false);
        }
        return drawer;
    }

    /// <summary>"first_time": a hop in from below with a squash; "rest_times": a gentle sway, each friend in its own time.</summary>
    private static AnimatorController MemberAnimations(int n)
    {
        // Turns the place into a fraction from 0 up to 1, used below for the sway's speed: place 0
        // plays at 0.9, place 5 at 1.07 and place 6 drops back to about 0.9. This changes the
        // pace, not the starting point.
        var phase = n * 0.17f % 1f;
        var hidden = new AnimationClip("Hidden", 0.1f).Alpha().Key(0f, 0f);
        // The hop must end at full size and opacity, because the sway that follows does not set
        // the scale.
        var first = new AnimationClip("first_time", 0.9f)
            .Alpha().Key(0f, 0f).Key(0.2f, 1f)
            .LocalScale().Key(0f, new Vector2(0.2f, 0.2f)).Key(0.35f, new Vector2(1.2f, 0.85f), Ease.OutQuad).Key(0.55f, new Vector2(0.9f, 1.12f), Ease.InOutSine).Key(0.9f, Vector2.One, Ease.OutBack);
        // Sets the opacity to 1 itself, as this state can be entered straight from Hidden without
        // the hop. The turn starts and ends at -0.04 radians, about 2.3 degrees, so the loop has
        // no visible jump.
        var rest = new AnimationClip("rest_times", 2.4f, loop: true)
            .Alpha().Key(0f, 1f)
            .Rotation().Key(0f, -0.04f).Key(1.2f, 0.04f, Ease.InOutSine).Key(2.4f, -0.04f, Ease.InOutSine);
        return new AnimatorController()
            .Trigger("first_time").Trigger("rest_times")
            .State("Hidden", hidden, loop: false).State("first_time", first, loop: false).State("rest_times", rest, loop: true, speed: 0.9f + phase * 0.2f)
            .Default("Hidden")
            .FromAnyState("first_time").OnTrigger("first_time")
            .FromAnyState("rest_times").OnTrigger("rest_times")
            .Transition("first_time", "rest_times").ExitTime(1f);
    }

    /// <summary>"Star" spins a star in and settles it; "Earned" is the settled look.</summary>
    private static AnimatorController StarAnimations()
    {
        // Holds the settled pose that the "Star" clip ends on, scale 1 and no turn, so passing
        // from one to the other does not show.
        var earned = new AnimationClip("Earned", 0.1f).LocalScale().Key(0f, Vector2.One).Rotation().Key(0f, 0f);
        // Grows from nothing to 1.3 times the size while making a half turn, then shrinks back to
        // 1. The turn is over at 0.6 seconds, shortly before the size settles.
        var star = new AnimationClip("Star", 0.8f)
            .LocalScale().Key(0f, Vector2.Zero).Key(0.5f, new Vector2(1.3f, 1.3f), Ease.OutQuad).Key(0.8f, Vector2.One, Ease.OutBack)
            .Rotation().Key(0f, -3.14f).Key(0.6f, 0f, Ease.OutQuad);
        return new AnimatorController().Trigger("Star")
            .State("Earned", earned, loop: false).State("Star", star, loop: false).Default("Earned")
            .FromAnyState("Star").OnTrigger("Star").Transition("Star", "Earned").ExitTime(1f);
    }

    /// <summary>A puzzle piece: resting it covers its part of the memento; "New" makes it glow and fade away.</summary>
    private static AnimatorController PieceAnimations()
    {
        // Resets everything that the reveal changes: opacity, glow and scale. A piece already
        // faded out can so be put back in place when the album shows another memento.
        var cover = new AnimationClip("Cover", 0.1f).Alpha().Key(0f, 1f).Active("Glow").Key(0f, false).LocalScale().Key(0f, Vector2.One);
        // Glows at full strength until 0.6 seconds, then fades and grows until 1.4. It ends
        // invisible, which leaves the memento below uncovered.
        var reveal = new AnimationClip("Reveal", 1.4f)
            .Active("Glow").Key(0f, true)
            .Alpha().Key(0f, 1f).Key(0.6f, 1f).Key(1.4f, 0f, Ease.InQuad)
            .LocalScale().Key(0f, Vector2.One).Key(0.3f, new Vector2(1.06f, 1.06f), Ease.OutQuad).Key(1.4f, new Vector2(1.2f, 1.2f), Ease.InQuad);
        // A lasting Bool and not a trigger: the piece stays revealed as long as "New" is true and
        // covers its part again once it is set to false. There is no exit time, so a finished
        // reveal does not return by itself.
        return new AnimatorController().Bool("New")
            .State("Cover", cover, loop: false).State("Reveal", reveal, loop: false).Default("Cover")
            .Transition("Cover", "Reveal").When("New", true)
            .Transition("Reveal", "Cover").When("New", false);
    }

    // ---- taking pictures ----

    private static SharesClientQuote BuildSharing(Scene scene, CodeArt art, PhotographManager album, TrinketBFD card)
    {
        var root = new GameObject("Sharing", scene);
        root.AddComponent(new Canvas { SortingOrder = FlashOrder });
        var layer = GameUi.Layer("Share", scene, root.Transform);
        layer.AddComponent(new ScreenTaker());
        var flash = GameUi.Node("Flash", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        // A child of the flash node, so the white sheet can be switched off while the FlashEffect
        // on its parent stays active.
        var white = GameUi.Node("White", scene, flash.Transform, Vector2.Zero, new Vector2(1080, 1920)).AddComponent(new Image { Color = Color.FromHex("#FFFDF7") });
        white.GameObject.SetActive(false);
        flash.AddComponent(new FlashEffect { spriteIMG = white });

        var toast = GameUi.Node("Toast", scene, layer.Transform, new Vector2(540, 1700), new Vector2(920, 220));
        toast.AddComponent(new Image { Sprite = art.FromSvg("ui/panel_900x200", UiArt.Panel(896, 196)), PreserveAspect = true });
        var text = GameUi.Text("Text", scene, toast.Transform, "", new Vector2(-66, -24), new Vector2(680, 110), GameUi.Body(36, 20));
        var path = GameUi.Text("File", scene, toast.Transform, "", new Vector2(-66, 56), new Vector2(680, 44), GameUi.Body(26, 16));
        // Save again: the last shared picture goes into the gallery once more, under a new name.
        var again = GameUi.Node(SaveAgainName, scene, toast.Transform, new Vector2(360, -2), new Vector2(120, 128));
        again.AddComponent(new Image { Sprite = art.FromSvg("ui/save_again", KeepsakeArt.RoundButton(KeepsakeArt.SaveAgainIcon(), UiArt.Mint)), RaycastTarget = true, PreserveAspect = true });
        // Plays the shutter sound first and then saves, so the tap is heard even before the saving
        // is done.
        again.AddComponent(new Button()).OnClick.AddListener(() =>
        {
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.CameraShutter);
            SocialShareState.SaveLast();
        });
        // The maker's pages, under the note: only those with an address have a button.
        var links = new GameObject?[SocialMediaLinks.Options.Count];
        var linksComponent = toast.AddComponent(new SocialMediaLinks { buttons = links });
        for (var i = 0; i < links.Length; i++)
        {
            // Declared inside the loop, so each button's listener opens its own network.
            var network = SocialMediaLinks.Options[i].Network;
            // Puts the buttons 100 apart, starting at -250, so six of them are centred. A y of
            // -170 lifts the row over the note's upper edge at -110.
            var b = GameUi.Node("Link_" + network, scene, toast.Transform, new Vector2(-250 + i * 100, -170), new Vector2(100, 108));
            // The drawing goes by position in Options, while the tap goes by the entry's network.
            // Reordering Options would therefore pair a link with another sign.
            b.AddComponent(new Image { Sprite = art.FromSvg("ui/link_" + i, KeepsakeArt.LinkButton(i)), RaycastTarget = true, PreserveAspect = true });
            b.AddComponent(new Button()).OnClick.AddListener(() => SocialMediaLinks.Open(network));
            // A link without an address keeps its place in the row but stays hidden, so the
            // remaining buttons do not close the gap.
            b.SetActive(SocialMediaLinks.AddressOf(network) != null);
            links[i] = b;
        }
        _ = linksComponent;
        toast.SetActive(false);
        // Attached to the layer and not to the toast, since the toast is inactive until there is
        // something to tell.
        layer.AddComponent(new ShareToast { body = toast, text = text, path = path });

        // Takes the book as the picture's area. The page and close buttons vanish for the shot and
        // the game's name appears; both are looked up on the finished album, which is why this
        // runs after BuildAlbum.
        var albumCard = album.GameObject.AddComponent(new BFDTakeScreenshotAndShare
        {
            screeenShotArea = album.Body, share = eShareType.Picture, goToShow = [album.Body?.Find("Brand")?.GameObject],
            goToHide = [album.closeButton?.GameObject, album.nextButton?.GameObject, album.previousButton?.GameObject, album.shareButton?.GameObject],
        });
        // The area is looked up by name and falls back to the panel. "ShareArea" ends level with
        // the panel's bottom edge but starts 100 above its top, which takes in the ribbon that
        // sticks out there.
        var trinketCard = card.GameObject.AddComponent(new BFDTakeScreenshotAndShare
        {
            screeenShotArea = card.Transform.Find("ShareArea") ?? card.Body, share = eShareType.Trinket, goToShow = [card.Body?.Find("Brand")?.GameObject],
            goToHide = [card.closeButton?.GameObject, card.shareButton?.GameObject],
        });
        var quote = SharesClientQuote.Build(scene, layer.Transform, art);
        // The general picture, with no area of its own set. It hides the flash node so that the
        // white sheet does not end up in the shot.
        var whole = layer.AddComponent(new BFDTakeScreenshotAndShare { share = eShareType.Picture, goToHide = [flash] });
        // Gathers the four ways to take a picture: album, trinket card, customer quote and the
        // general one. The quote's card and object also serve as its second camera.
        layer.AddComponent(new ShareManager
        {
            rectTransform1 = albumCard, rectTransform2 = trinketCard, rectTransform3 = quote.Card, mainScreenshot = whole,
            secondCameraBFD = quote.Card, secondCamera = quote.GameObject,
        });
        return quote;
    }

    // ---- pieces ----

    private static (GameObject Root, Transform Panel) Window(Scene scene, Transform layer, string name, CodeArt art, Vector2 size)
    {
        // The cover catches taps across the whole screen, so nothing behind an open window can be
        // pressed.
        var root = GameUi.Node(name, scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        root.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        // The node is larger than the panel by 24 and 30, room for the drawing's margin. The
        // trinket card's 880 x 1220 gives a panel of 856 x 1190, and those numbers also name the
        // sprite, so windows of different sizes do not mix.
        var w = (int)size.X - 24;
        var h = (int)size.Y - 30;
        var panel = GameUi.Node("Panel", scene, root.Transform, new Vector2(0, -20), size);
        panel.AddComponent(new Image { Sprite = art.FromSvg("ui/panel_" + w + "x" + h, UiArt.Panel(w, h)), RaycastTarget = true });
        return (root, panel.Transform);
    }

    /// <summary>The game's name, shown only in shared pictures.</summary>
    private static void Brand(Scene scene, Transform parent, Vector2 at)
    {
        // BuildSharing finds this label with Find("Brand") directly under the album's and the
        // card's body, so neither its name nor its parent can change alone.
        var label = GameUi.Text("Brand", scene, parent, "", at, new Vector2(640, 100), GameUi.Heading(60));
        LanguageLocalize.On(label, "Splash_Title", FontMaterialPack.Heading, extra: true);
        label.GameObject.SetActive(false);
    }

    private static GameObject Ribbon(Scene scene, Transform parent, CodeArt art, Vector2 at, int width, string row)
    {
        // The text is filled in from the translation row given by the caller. Its box is 160
        // narrower than the ribbon, 480 for a width of 640, to keep the words off the ribbon's
        // ends.
        var ribbon = GameUi.Node("Ribbon", scene, parent, at, new Vector2(width, 130));
        ribbon.AddComponent(new Image { Sprite = art.FromSvg("ui/title_ribbon_" + width, KeepsakeArt.Ribbon(width)), PreserveAspect = true });
        var label = GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -12), new Vector2(width - 160, 90), GameUi.Heading(58));
        LanguageLocalize.On(label, row, FontMaterialPack.Heading, extra: true);
        return ribbon;
    }

    /// <summary>
    /// Returns a button with no listener; the component that receives it decides what closing
    /// means.
    /// </summary>
    private static Button CloseButton(Scene scene, Transform parent, CodeArt art, Vector2 at)
    {
        var go = GameUi.Node("CloseButton", scene, parent, at, new Vector2(120, 126));
        go.AddComponent(new Image { Sprite = art.FromSvg("ui/close_button", LanguageArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        return go.AddComponent(new Button());
    }

    /// <summary>
    /// The fill is part of the sprite name, so the strawberry and mint buttons keep separate
    /// pictures. Like CloseButton, it leaves the click to the component that gets the button.
    /// </summary>
    private static Button WideButton(Scene scene, Transform parent, CodeArt art, string name, Vector2 at, string fill, string row, bool extra)
    {
        const int w = 320;
        var go = GameUi.Node(name, scene, parent, at, new Vector2(w + 12, 140));
        go.AddComponent(new Image { Sprite = art.FromSvg("ui/button_" + w + "_" + fill, UiArt.Button(w, 120, fill)), RaycastTarget = true, PreserveAspect = true });
        var label = GameUi.Text("Label", scene, go.Transform, "", new Vector2(0, -6), new Vector2(w - 40, 100), GameUi.Heading(56));
        LanguageLocalize.On(label, row, FontMaterialPack.Heading, extra: extra);
        return go.AddComponent(new Button());
    }

    /// <summary>
    /// Mind the order: y comes before x. A call with 640, 360 puts the arrows at -360,640 and
    /// 360,640. The result lists Previous first, and callers unpack it in that order.
    /// </summary>
    private static (Button Previous, Button Next) Arrows(Scene scene, Transform parent, CodeArt art, float y, float x)
    {
        var prev = GameUi.Node("Previous", scene, parent, new Vector2(-x, y), new Vector2(130, 140));
        prev.AddComponent(new Image { Sprite = art.FromSvg("ui/arrow_left", KeepsakeArt.Arrow(false)), RaycastTarget = true, PreserveAspect = true });
        var next = GameUi.Node("Next", scene, parent, new Vector2(x, y), new Vector2(130, 140));
        next.AddComponent(new Image { Sprite = art.FromSvg("ui/arrow_right", KeepsakeArt.Arrow(true)), RaycastTarget = true, PreserveAspect = true });
        return (prev.AddComponent(new Button()), next.AddComponent(new Button()));
    }
}
