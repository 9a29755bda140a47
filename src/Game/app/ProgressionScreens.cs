/*
 * Builds objects, pictures and click handlers once at scene set-up and leaves the behaviour to the
 * components it attaches, such as KitchenSelector, LoadCookbook, CookBook and Wardrobe. BuildWorld
 * has to come before BuildScreens, because the wardrobe's drawers take the curtain's animator from
 * VanityCurtain.instance while they are being built. Positions are offsets from the parent's
 * centre with y growing downwards, so a panel's top edge is -h / 2 and its rows are counted from
 * there. With no art the same objects are still made, with their sprites left null.
 */
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds what the kitchens, the cookbooks and the wardrobe put in the bakery: in the room, the baker's wardrobe,
/// the mat on the counter, the curtain that hides a change and the book arrows at the table; on the screen, the
/// kitchen menu, the cookbook shelf, the cook-book panel and the wardrobe, each opened from the bakery's menu.
/// </summary>
public static class ProgressionScreens
{
    /// <summary>
    /// The entry names do double duty: each is the key given to MainMenu.AddEntry and the name
    /// SettingsArt.MenuIcon draws an icon for. Changing one therefore changes both the entry's key
    /// and the picture asked for.
    /// </summary>
    public const string KitchensEntry = "Kitchens";
    public const string CookbooksEntry = "Cookbooks";
    public const string WardrobeEntry = "Wardrobe";
    public const string KitchenScreenName = "KitchenSelector";
    public const string ShelfScreenName = "CookbookShelf";
    public const string CookBookScreenName = "CookBookPanel";
    public const string WardrobeScreenName = "Wardrobe";
    public const string CurtainName = "WardrobeCurtain";
    public const string MatName = "TableMat";
    /// <summary>
    /// These are object names and they repeat. "Buy" is used on the shelf, in the cook-book panel
    /// and once in each of the wardrobe's three drawers, so a search by name has to start from the
    /// right window or drawer.
    /// </summary>
    public const string ActionButtonName = "Action";
    public const string BuyButtonName = "Buy";
    public const string CookButtonName = "Cook";
    public const string OpenCookBookName = "OpenCookBook";
    /// <summary>
    /// The order is a rule: BuildWardrobe uses the index both here and as the eVanityType value,
    /// and again in its list of title rows. Reordering one without the others would put a tab's
    /// name or caption on another kind's drawer.
    /// </summary>
    public static readonly string[] TabNames = ["HatsTab", "ClothesTab", "MatsTab"];

    private const string B = UiArt.Brown;

    /// <summary>Over the table's book selector and under the screen layer, so the purse stays in sight while shopping
    /// and the tip window (with its video offer) opens in front.</summary>
    public const int WindowOrder = 95;

    // ---- in the room ----

    /// <summary>The baker's wardrobe, the counter's mat, the curtain and the book arrows.</summary>
    public static void BuildWorld(Scene scene, Transform bakery, GameObject? baker, CodeArt? art)
    {
        // A missing baker leaves out the dresser and the curtain, while the mat and the book
        // arrows are still made. The curtain hangs from the baker's transform, so it can't be
        // built without one.
        if (baker != null)
        {
            BunnyDresser.Attach(baker);
            BuildCurtain(scene, baker, art);
        }
        var mat = new GameObject(MatName, scene, bakery);
        mat.Transform.LocalPosition = new Vector2(560, 1004);
        // The renderer starts without a sprite. It is handed to TableDresser as MatSRenderer, so
        // both sit on the same object and the dresser has its target from the start.
        var matRenderer = mat.AddComponent(new SpriteRenderer { SortingOrder = 2050 });
        mat.AddComponent(new TableDresser { MatSRenderer = matRenderer });
        BuildBookArrows(scene, bakery, art);
    }

    /// <summary>The velvet curtain that closes over the baker while an item goes on ("Drapes") and opens on it ("New").</summary>
    private static void BuildCurtain(Scene scene, GameObject baker, CodeArt? art)
    {
        var curtain = new GameObject(CurtainName, scene, baker.Transform);
        // In the baker's own space: around its head and body, in front of everything it wears.
        curtain.Transform.LocalPosition = new Vector2(0, -430);
        // The curtain's sorting order follows the baker's body instead of being a fixed number, so
        // it keeps its place in front if the body's order changes. With no body or no renderer
        // 1000 is assumed, which gives 1040 for the drapes and 1041 for the burst.
        var order = (baker.Transform.Find("body")?.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 1000) + 40;
        var left = new GameObject("Left", scene, curtain.Transform);
        // The pivot is on the drape's outer edge, x 0 for the left half and x 1 for the right.
        // When the clips change the x scale, that edge keeps its place and the cloth widens or
        // narrows from the middle side. With a central pivot the halves would shrink away from
        // both edges.
        left.AddComponent(new SpriteRenderer { SortingOrder = order }).Sprite = art?.FromSvg("vanity/drape_left", ProgressionArt.Drape(true), new Vector2(0f, 0.5f));
        var right = new GameObject("Right", scene, curtain.Transform);
        right.AddComponent(new SpriteRenderer { SortingOrder = order }).Sprite = art?.FromSvg("vanity/drape_right", ProgressionArt.Drape(false), new Vector2(1f, 0.5f));
        var burst = new GameObject("Burst", scene, curtain.Transform);
        burst.Transform.LocalPosition = new Vector2(0, -160);
        burst.AddComponent(new SpriteRenderer { SortingOrder = order + 1 }).Sprite = art?.FromSvg("vanity/burst", ProgressionArt.Burst());
        curtain.AddComponent(new CanvasGroup());
        // The animator finds the parts by the paths "Left", "Right" and "Burst", so these object
        // names have to match the clips in CurtainAnimations. The same animator goes to
        // VanityCurtain, from where BuildWardrobe reads it for the drawers.
        var animator = curtain.AddComponent(new Animator { Controller = CurtainAnimations() });
        curtain.AddComponent(new VanityCurtain { animator = animator });
    }

    /// <summary>
    /// "Drapes": the two halves swing in from the sides and meet over the baker; "New": they draw apart again with
    /// a sparkle, and the curtain is put away.
    /// </summary>
    public static AnimatorController CurtainAnimations()
    {
        // The times are in seconds and are used both as clip lengths and as the times of the last
        // keys. Changing one here keeps the movement and the end of its clip together.
        const float close = 0.28f, open = 0.5f;
        var hidden = new AnimationClip("Hidden", 0.1f).Active("Left").Key(0f, false).Active("Right").Key(0f, false).Active("Burst").Key(0f, false);
        // Each half slides 180 inwards, from 420 to 240 off the centre, while it widens from 0.3
        // to full width. A drape's picture is 268 units wide, so at one scene unit per drawing
        // unit the left one ends up covering -240 to 28 and the right one -28 to 240. They overlap
        // by 56 and leave no gap over the baker.
        var drapes = new AnimationClip("Drapes", close)
            .Active("Left").Key(0f, true).Active("Right").Key(0f, true).Active("Burst").Key(0f, false)
            .Position("Left").Key(0f, new Vector2(-420, 0)).Key(close, new Vector2(-240, 0), Ease.OutQuad)
            .Position("Right").Key(0f, new Vector2(420, 0)).Key(close, new Vector2(240, 0), Ease.OutQuad)
            .LocalScale("Left").Key(0f, new Vector2(0.3f, 1f)).Key(close, Vector2.One, Ease.OutBack)
            .LocalScale("Right").Key(0f, new Vector2(0.3f, 1f)).Key(close, Vector2.One, Ease.OutBack);
        // Holds the pose that "Drapes" ends in, with the same positions and scales, so passing
        // from one to the other shows no jump. If the end keys of "Drapes" change, these have to
        // change with them, and so do the first keys of "New".
        var closed = new AnimationClip("Closed", 0.1f).Active("Left").Key(0f, true).Active("Right").Key(0f, true)
            .Position("Left").Key(0f, new Vector2(-240, 0)).Position("Right").Key(0f, new Vector2(240, 0))
            .LocalScale("Left").Key(0f, Vector2.One).LocalScale("Right").Key(0f, Vector2.One);
        // Starts from the closed pose and plays it outwards, past the 420 the drapes came in from,
        // to 440. The burst grows to 1.2 in the first 0.2 seconds, shrinks to 0.6 by the end and
        // fades from 0.25 on. Both halves and the burst are switched off at the last key, which
        // matches what "Hidden" sets.
        var reveal = new AnimationClip("New", open)
            .Active("Left").Key(0f, true).Key(open, false).Active("Right").Key(0f, true).Key(open, false)
            .Position("Left").Key(0f, new Vector2(-240, 0)).Key(open, new Vector2(-440, 0), Ease.InOutSine)
            .Position("Right").Key(0f, new Vector2(240, 0)).Key(open, new Vector2(440, 0), Ease.InOutSine)
            .LocalScale("Left").Key(0f, Vector2.One).Key(open, new Vector2(0.25f, 1f), Ease.InQuad)
            .LocalScale("Right").Key(0f, Vector2.One).Key(open, new Vector2(0.25f, 1f), Ease.InQuad)
            .Active("Burst").Key(0f, true).Key(open, false)
            .LocalScale("Burst").Key(0f, new Vector2(0.2f, 0.2f)).Key(0.2f, new Vector2(1.2f, 1.2f), Ease.OutBack).Key(open, new Vector2(0.6f, 0.6f))
            .Alpha("Burst").Key(0.25f, 1f).Key(open, 0f);
        // "Drapes" runs to its end and passes to "Closed", which has no timed way out: the curtain
        // stays shut until the "New" trigger is set. "New" then runs to its end and returns to
        // "Hidden". Code that closes the curtain must therefore also trigger "New", or the baker
        // stays covered. Both triggers work from any state, so a second change can start while the
        // first is still playing.
        return new AnimatorController()
            .Trigger("Drapes").Trigger("New")
            .State("Hidden", hidden, loop: false)
            .State("Drapes", drapes, loop: false)
            .State("Closed", closed, loop: false)
            .State("New", reveal, loop: false)
            .Default("Hidden")
            .FromAnyState("Drapes").OnTrigger("Drapes").Instant()
            .Transition("Drapes", "Closed").ExitTime(1f)
            .FromAnyState("New").OnTrigger("New").Instant()
            .Transition("New", "Hidden").ExitTime(1f);
    }

    /// <summary>The arrows on each side of the cookbook on the table.</summary>
    private static void BuildBookArrows(Scene scene, Transform bakery, CodeArt? art)
    {
        // The arrows hang on the book that is already on the mixing table, so that has to be built
        // first. If the book isn't found under the bakery, or has no parent, the method leaves
        // without making arrows.
        var book = bakery.FindDeep(MixingTableScene.BookOnTableName);
        if (book?.Parent is not { } top) return;
        var order = (book.GameObject.GetComponent<Image>()?.SortingOrder ?? 0) + 5;
        var holder = new GameObject("BookArrows", scene, top);
        // The holder is a sibling of the book at the same local position, not its child, so the
        // arrows stand 74 to each side of the book without being part of its object. Their sorting
        // order is the book's own plus 5, or 5 when the book has no Image.
        holder.Transform.LocalPosition = book.LocalPosition;
        var arrows = holder.AddComponent(new ChangeBook { bookRenderer = book.Find("Cover")?.GameObject.GetComponent<Image>() });
        // Builds one arrow and wires it to the ChangeBook made just above, which is why that
        // component has to exist before this is called. The objects returned go to TurnOffBook, so
        // it can reach both arrows and the ChangeBook behind them.
        GameObject Arrow(string name, bool left)
        {
            var go = GameUi.Node(name, scene, holder.Transform, new Vector2(left ? -74 : 74, 118), new Vector2(66, 70));
            go.AddComponent(new Image { Sprite = art?.FromSvg("ui/page_arrow_" + (left ? "l" : "r"), ProgressionArt.Arrow(left)), RaycastTarget = true, PreserveAspect = true, SortingOrder = order });
            go.AddComponent(new Button()).OnClick.AddListener(left ? arrows.LeftArrow : arrows.RightArrow);
            return go;
        }
        var l = Arrow("LeftArrow", true);
        var r = Arrow("RightArrow", false);
        holder.AddComponent(new TurnOffBook { leftArrow = l, rightArrow = r, arrows = arrows });
    }

    // ---- on the screen ----

    /// <summary>The screens, in the bakery's menu and in the back key's list of windows.</summary>
    public static Wardrobe BuildScreens(Scene scene, CodeArt? art, CanvasManager canvas, MainMenu menu)
    {
        // The shelf and the cook-book panel need each other. The shelf is built first and passed
        // to BuildCookBook, and the panel is set on the shelf afterwards. Until that assignment
        // the shelf has no panel to open, so it has to be done before the player can reach the
        // menu entries.
        var kitchens = BuildKitchenSelector(scene, art, canvas);
        var shelf = BuildShelf(scene, art);
        var cookBook = BuildCookBook(scene, art, shelf);
        var wardrobe = BuildWardrobe(scene, art);
        shelf.cookBookPanel = cookBook;
        menu.AddEntry(KitchensEntry, "Dropdown_Kitchens", SettingsArt.MenuIcon(KitchensEntry), kitchens.Open);
        menu.AddEntry(CookbooksEntry, "Cookbook_title", SettingsArt.MenuIcon(CookbooksEntry), shelf.Open);
        menu.AddEntry(WardrobeEntry, "Wardrobe_title", SettingsArt.MenuIcon(WardrobeEntry), wardrobe.Open);
        canvas.SetWindow(UIWindow.KitchenSelector, kitchens.window);
        canvas.SetWindow(UIWindow.CookbookShelf, shelf.window);
        // The cook-book panel registers its root object where the others register their inner
        // window. BuildCookBook switches the root itself off, while Window keeps the root active
        // and switches off only the "Window" layer. The canvas has to be given the object that is
        // really turned on and off. It also has no entry in the menu.
        canvas.SetWindow(UIWindow.CookBook, cookBook.GameObject);
        canvas.SetWindow(UIWindow.Wardrobe, wardrobe.window);
        // The counter's bell stands above these windows: it steps away while one is open.
        canvas.daily?.Bell.GameObject.AddComponent(new BellUnderWindows());
        return wardrobe;
    }

    /// <summary>A full window of the bakery: its canvas, a veil that catches taps around it, a cream panel with its title ribbon,
    /// moving in and out (<see cref="WindowMotion"/>); built closed.</summary>
    internal static (GameObject Root, GameObject Window, GameObject Panel, Button Veil, WindowMotion Motion) Window(
        Scene scene, CodeArt? art, string name, int order, Vector2 at, int w, int h, string titleRow, bool extraTitle = false, float veil = 0.45f)
    {
        // The root carries the canvas and stays active; only the "Window" layer under it is
        // switched on and off. Components that must work while the window is closed, such as
        // KitchenSelector and Wardrobe, are put on the root for that reason.
        var root = new GameObject(name, scene);
        root.AddComponent(new Canvas { SortingOrder = order });
        var window = GameUi.Layer("Window", scene, root.Transform);
        var shade = GameUi.Node(PopupScreens.VeilName, scene, window.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        shade.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(veil), RaycastTarget = true });
        // A pressed scale of 1 keeps the veil from shrinking under a finger, which would bare the
        // edges of the screen. The caller decides what a tap on it does; no handler is attached
        // here.
        var veilButton = shade.AddComponent(new Button { PressedScale = 1f });
        // The node is 24 wider and 30 taller than the w and h the caller asks for, but callers lay
        // out their content by w and h alone. The panel's image is a raycast target, so a tap on
        // the cream area stops there and doesn't fall through to the veil, which closes the
        // window.
        var panel = GameUi.Node(PopupScreens.PanelName, scene, window.Transform, at, new Vector2(w + 24, h + 30));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_" + w + "x" + h, UiArt.Panel(w, h)), RaycastTarget = true, PreserveAspect = true });
        // A narrow window's ribbon stays clear of the close button in its corner.
        var rw = w >= 800 ? Math.Min(600, w - 80) : w - 220;
        // A 920 wide window gets the full 600 ribbon, and the 640 wide wardrobe gets 640 - 220 =
        // 420. The width is part of the picture's name, so ribbons of different widths are not
        // mixed up. The ribbon is centred 10 above the panel's top edge.
        var ribbon = GameUi.Node("Ribbon", scene, panel.Transform, new Vector2(0, -h / 2f - 10), new Vector2(rw, 130));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/title_ribbon_" + rw, UiArt.TitleRibbon(rw)), PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -8), new Vector2(rw - 160, 90), GameUi.Heading(60)),
            titleRow, FontMaterialPack.Heading, extra: extraTitle);
        var motion = window.AddComponent(new WindowMotion());
        // Done last, so the whole window is put together before it goes dark. The callers keep
        // adding children to the panel afterwards, and those stay hidden with it.
        window.SetActive(false);
        return (root, window, panel, veilButton, motion);
    }

    /// <summary>
    /// A button with its caption, returned without a handler. With an empty rowId the label gets no
    /// language row and stays blank, and the caller must fill it: the kitchen menu passes the label
    /// to KitchenSelector for this. The picture's name holds the width and the fill, the two things
    /// its drawing varies by.
    /// </summary>
    private static Button RoundButton(Scene scene, Transform parent, CodeArt? art, string name, Vector2 at, int w, string fill, out Label label, string rowId = "", bool extra = false)
    {
        var go = GameUi.Node(name, scene, parent, at, new Vector2(w + 12, 140));
        go.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_" + w + "_" + fill, UiArt.Button(w, 120, fill)), RaycastTarget = true, PreserveAspect = true });
        label = GameUi.Text("Label", scene, go.Transform, "", new Vector2(0, -6), new Vector2(w - 40, 96), GameUi.Heading(54));
        if (rowId.Length > 0) LanguageLocalize.On(label, rowId, FontMaterialPack.Heading, extra: extra);
        return go.AddComponent(new Button());
    }

    /// <summary>
    /// A page arrow without a handler; the caller connects it. It shares its picture names with the
    /// arrows beside the table's book, which use the same drawing at a smaller size, so a change to
    /// that drawing shows in both places.
    /// </summary>
    private static Button ArrowButton(Scene scene, Transform parent, CodeArt? art, bool left, Vector2 at)
    {
        var go = GameUi.Node(left ? "Left" : "Right", scene, parent, at, new Vector2(110, 116));
        go.AddComponent(new Image { Sprite = art?.FromSvg("ui/page_arrow_" + (left ? "l" : "r"), ProgressionArt.Arrow(left)), RaycastTarget = true, PreserveAspect = true });
        return go.AddComponent(new Button());
    }

    /// <summary>
    /// The amount starts blank and comes back through price for the owning component to write. The
    /// tag itself is returned for callers that show or hide the whole pill, as the kitchen menu
    /// does; the shelf and the drawers ignore it.
    /// </summary>
    private static GameObject CoinTag(Scene scene, Transform parent, CodeArt? art, Vector2 at, out Label price)
    {
        var tag = GameUi.Node("Price", scene, parent, at, new Vector2(260, 90));
        tag.AddComponent(new Image { Sprite = art?.FromSvg("ui/price_pill_240", CurrencyArt.Pill(240, 80)), PreserveAspect = true });
        var coin = GameUi.Node("Coin", scene, tag.Transform, new Vector2(-88, 0), new Vector2(70, 70));
        coin.AddComponent(new Image { Sprite = art?.FromSvg("ui/hud_coin", CurrencyArt.CoinIcon()), PreserveAspect = true });
        price = GameUi.Text("Amount", scene, tag.Transform, "", new Vector2(24, -4), new Vector2(160, 70), GameUi.Heading(50));
        return tag;
    }

    /// <summary>
    /// The row is centred on the parent whatever the count, with 56 between dots: two stand at -28
    /// and 28, three at -56, 0 and 56. Dots and Places run in page order, so index i is page i in
    /// both.
    /// </summary>
    private static (Image[] Dots, Transform?[] Places) Dots(Scene scene, Transform parent, CodeArt? art, int count, float y)
    {
        var dots = new Image[count];
        var places = new Transform?[count];
        for (var i = 0; i < count; i++)
        {
            var go = GameUi.Node("Dot" + I(i), scene, parent, new Vector2((i - (count - 1) / 2f) * 56, y), new Vector2(40, 40));
            dots[i] = go.AddComponent(new Image { Sprite = art?.FromSvg("ui/page_dot", ProgressionArt.Dot()), PreserveAspect = true });
            places[i] = go.Transform;
        }
        return (dots, places);
    }

    private static KitchenSelector BuildKitchenSelector(Scene scene, CodeArt? art, CanvasManager canvas)
    {
        const int w = 920, h = 1240;
        var (root, window, panel, veil, motion) = Window(scene, art, KitchenScreenName, WindowOrder, new Vector2(540, 980), w, h, "Dropdown_Kitchens");
        var p = panel.Transform;
        const float top = -h / 2f;
        // The frame is added before the preview and so lies behind it. The preview's 720 by 667
        // keeps the 1080 to 1000 shape of the picture ProgressionArt.RoomPreview makes, so the
        // room fills it almost exactly.
        var frame = GameUi.Node("PreviewFrame", scene, p, new Vector2(0, top + 470), new Vector2(800, 760));
        frame.AddComponent(new Image { Sprite = art?.FromSvg("ui/preview_frame", UiArt.Panel(776, 730, "#FFE7BF")), PreserveAspect = true });
        var preview = GameUi.Node("Preview", scene, p, new Vector2(0, top + 462), new Vector2(720, 667)).AddComponent(new Image { PreserveAspect = true });
        var name = GameUi.Text("Name", scene, p, "", new Vector2(0, top + 900), new Vector2(700, 90), GameUi.Heading(60));
        var left = ArrowButton(scene, p, art, true, new Vector2(-400, top + 470));
        var right = ArrowButton(scene, p, art, false, new Vector2(400, top + 470));
        var (dots, places) = Dots(scene, p, art, KitchenSelector.KitchenCount, top + 980);
        // The ring starts on the first dot, which means KitchenCount has to be at least one. It is
        // a separate object passed to the selector with the dots' transforms, so the current page
        // is marked by moving the ring while the dots keep their "off" colour.
        var white = GameUi.Node("WhiteDot", scene, p, places[0]!.LocalPosition, new Vector2(52, 52));
        white.AddComponent(new Image { Sprite = art?.FromSvg("ui/page_dot_on", ProgressionArt.WhiteDot()), PreserveAspect = true });
        foreach (var d in dots) d.Color = MenuPageChanger.DotOff;
        // The price tag and the "owned" label below take the same spot, 200 left of the centre.
        // The selector gets both, as PriceLabel and EnterLabel, and has to show just one of them
        // for a kitchen or they overlap.
        var price = CoinTag(scene, p, art, new Vector2(-200, top + 1110), out var priceText);
        var owned = GameUi.Text("Owned", scene, p, "", new Vector2(-200, top + 1110), new Vector2(300, 80), GameUi.Heading(50) with { Fill = Color.FromHex("#7DD3A8") });
        LanguageLocalize.On(owned, "Kitchen_Owned", FontMaterialPack.Heading, extra: true);
        var action = RoundButton(scene, p, art, ActionButtonName, new Vector2(180, top + 1110), 380, UiArt.Mint, out var actionLabel);
        var close = SettingsRows.CloseButton(scene, p, art, new Vector2(w / 2f - 30, top + 40));

        var selector = root.AddComponent(new KitchenSelector
        {
            window = window, panel = panel, motion = motion, Preview = preview, KitchenPreviews = new Sprite?[KitchenSelector.KitchenCount],
            Dots = places, WhiteDot = white.Transform, PriceLabel = price, PriceText = priceText, EnterLabel = owned.GameObject,
            NameLabel = name, actionLabel = actionLabel,
        });
        // The fade is looked up once, here. If the canvas has no transition manager at this
        // moment, the selector's FadeIn and FadeOut are left as KitchenSelector defines them, and
        // a manager set later isn't picked up.
        if (canvas.transitionManager is { } fade)
        {
            selector.FadeIn = done => fade.FadeIn(done);
            selector.FadeOut = () => fade.Fadeout();
        }
        // Runs when the selector asks for a kitchen's picture, not while the menu is built,
        // because putting a room together means reading and rewriting the drawing of every piece
        // in it. The result is null when there is no art or the room's layout can't be loaded, so
        // the selector has to accept a kitchen without a preview.
        selector.PreviewSource = k => art == null ? null : ProgressionArt.RoomPreview(art, KitchenRoom.LayoutPath(k)) is { } svg
            ? art.FromSvg("ui/kitchen_preview_" + I(k), svg) : null;
        left.OnClick.AddListener(selector.PreviousPage);
        right.OnClick.AddListener(selector.NextPage);
        action.OnClick.AddListener(selector.OnTap);
        close.OnClick.AddListener(selector.CloseKitchen);
        veil.OnClick.AddListener(selector.CloseKitchen);
        // The page keys sit on the window layer, not on the root, so they are part of what is
        // switched off when the menu closes.
        window.AddComponent(new PageKeys { left = selector.PreviousPage, right = selector.NextPage });
        return selector;
    }

    private static LoadCookbook BuildShelf(Scene scene, CodeArt? art)
    {
        const int w = 920, h = 1500;
        var (root, window, panel, veil, motion) = Window(scene, art, ShelfScreenName, WindowOrder, new Vector2(540, 1075), w, h, "Cookbook_title");
        var p = panel.Transform;
        const float top = -h / 2f;
        // There are exactly two pages here, and two dots further down. A book's page is its index
        // divided by BooksPerPage, so TotalRecipes can't exceed twice that number without running
        // past the end of this array.
        var pages = new GameObject?[2];
        for (var i = 0; i < pages.Length; i++) pages[i] = GameUi.Node("Page" + I(i), scene, p, Vector2.Zero, new Vector2(w, h));
        var cells = new Animator?[Recipes.TotalRecipes];
        var openPages = new GameObject?[Recipes.TotalRecipes];
        var locked = new GameObject?[Recipes.TotalRecipes];
        var icons = new Image?[Recipes.TotalRecipes];
        var pastries = new MenuPastry?[Recipes.TotalRecipes];
        // Made before the cells because their click handlers refer to it, but attached to the
        // panel only at the end, when its fields are filled.
        var shelfComponent = new LoadCookbook();
        var card = art?.FromSvg("ui/shelf_cell", UiArt.Panel(800, 320, "#FFF1D6"));
        var ghost = art?.FromSvg("ui/shelf_bun_ghost", MixingTableArt.EmptyPlace());
        var lockedCard = art?.FromSvg("ui/shelf_cell_locked", ProgressionArt.LockedCell(800, 320));
        for (var i = 0; i < Recipes.TotalRecipes; i++)
        {
            var page = pages[i / LoadCookbook.BooksPerPage]!.Transform;
            // The index within the page sets the row. Cells are 350 high and 360 apart, which
            // leaves 10 between them; with top at -750 the first is centred at -490 and the second
            // at -130.
            var cell = GameUi.Node("Book" + I(i + 1), scene, page, new Vector2(0, top + 260 + i % LoadCookbook.BooksPerPage * 360), new Vector2(824, 350));
            cell.AddComponent(new Image { Sprite = card, PreserveAspect = true });
            cells[i] = cell.AddComponent(new Animator { Controller = CellAnimations() });
            var coverGo = GameUi.Node("Cover", scene, cell.Transform, new Vector2(-260, -6), new Vector2(200, 244));
            icons[i] = coverGo.AddComponent(new Image { PreserveAspect = true, RaycastTarget = true });
            // Book numbers start at 1 while the arrays start at 0. The copy is needed as well: the
            // handler would otherwise share the loop's i and see its final value, so every cover
            // would load the same wrong book.
            var book = i + 1;
            coverGo.AddComponent(new Button()).OnClick.AddListener(() =>
            {
                shelfComponent.LoadBook(book);
                motion.Hide();
            });
            var open = GameUi.Node("Pastries", scene, cell.Transform, new Vector2(110, -6), new Vector2(480, 300));
            var images = new Image?[9];
            for (var k = 0; k < images.Length; k++)
            {
                // Nine places in three columns and three rows, filled row by row. For k = 5 the
                // column is 2 and the row 1, which gives x = 160 and y = 0. The ghost is added
                // before the bun at the same point, so an empty place shows wherever no bun
                // picture is set.
                var at = new Vector2(-160 + k % 3 * 160, -96 + k / 3 * 96);
                GameUi.Node("Place" + I(k), scene, open.Transform, at, new Vector2(84, 84)).AddComponent(new Image { Sprite = ghost, PreserveAspect = true, Color = Color.White.WithAlpha(0.7f) });
                images[k] = GameUi.Node("Bun" + I(k), scene, open.Transform, at, new Vector2(96, 96)).AddComponent(new Image { PreserveAspect = true });
            }
            pastries[i] = open.AddComponent(new MenuPastry { pastries = images });
            openPages[i] = open;
            // The closed look is a full-size cover over the same cell, added after the cover and
            // the pastries so that it lies on top. The shelf receives it and the pastry page in
            // separate arrays under the same index.
            var closedGo = GameUi.Node("Locked", scene, cell.Transform, Vector2.Zero, new Vector2(824, 350));
            closedGo.AddComponent(new Image { Sprite = lockedCard, PreserveAspect = true });
            GameUi.Node("Padlock", scene, closedGo.Transform, new Vector2(100, -10), new Vector2(130, 154))
                .AddComponent(new Image { Sprite = art?.FromSvg("ui/padlock", MixingTableArt.Padlock()), PreserveAspect = true });
            LanguageLocalize.On(GameUi.Text("Hint", scene, closedGo.Transform, "", new Vector2(100, 110), new Vector2(460, 60), GameUi.Body(38, 20)), "Cookbook_locked", FontMaterialPack.Plain);
            locked[i] = closedGo;
        }
        var (dots, _) = Dots(scene, p, art, 2, top + 1300);
        var pager = panel.AddComponent(new MenuPageChanger { pages = pages, onDots = dots });
        var left = ArrowButton(scene, p, art, true, new Vector2(-160, top + 1300));
        var right = ArrowButton(scene, p, art, false, new Vector2(160, top + 1300));
        left.OnClick.AddListener(pager.LeftArrow);
        right.OnClick.AddListener(pager.RightArrow);
        // Price and buy button share one parent so that they can be hidden together. The "all
        // owned" label below is centred on the same spot and takes the row's place when nothing is
        // left to buy.
        var priceRoot = GameUi.Node("PriceRow", scene, p, new Vector2(-110, top + 1415), new Vector2(540, 140));
        CoinTag(scene, priceRoot.Transform, art, new Vector2(-140, 0), out var priceText);
        var buy = RoundButton(scene, priceRoot.Transform, art, BuyButtonName, new Vector2(140, 0), 250, UiArt.Mint, out _, "General_Buy");
        var all = GameUi.Text("AllOwned", scene, p, "", new Vector2(-110, top + 1415), new Vector2(540, 90), GameUi.Heading(46) with { Fill = Color.FromHex("#F6B65A") });
        LanguageLocalize.On(all, "Cookbook_AllOwned", FontMaterialPack.Heading, extra: true);
        var openCook = RoundButton(scene, p, art, OpenCookBookName, new Vector2(310, top + 1415), 220, UiArt.Strawberry, out _, "Cook_Button", extra: true);
        var close = SettingsRows.CloseButton(scene, p, art, new Vector2(w / 2f - 30, top + 40));

        // The fields are all set before the component joins the panel below, so it never runs half
        // filled. In the arrays with one entry for each recipe, index i stands for book i + 1.
        shelfComponent.purchaseCells = cells;
        shelfComponent.unlockedPages = openPages;
        shelfComponent.lockedCovers = locked;
        shelfComponent.bookIcon = icons;
        shelfComponent.pastryGroup = pastries;
        shelfComponent.priceLable = priceText;
        shelfComponent.priceRoot = priceRoot;
        shelfComponent.allOwned = all.GameObject;
        shelfComponent.buyButton = buy;
        shelfComponent.pageChanger = pager;
        shelfComponent.window = window;
        shelfComponent.motion = motion;
        shelfComponent.openCookBook = openCook;
        // The shelf lives on the panel, so it draws itself each time the window opens.
        panel.AddComponent(shelfComponent);
        close.OnClick.AddListener(shelfComponent.Close);
        veil.OnClick.AddListener(shelfComponent.Close);
        return shelfComponent;
    }

    /// <summary>A cell pops when its book is bought ("unlock").</summary>
    private static AnimatorController CellAnimations()
    {
        var rest = new AnimationClip("Rest", 0.1f).LocalScale().Key(0f, Vector2.One);
        // The cell dips to 0.9, overshoots to 1.06 halfway through and settles at 1, the scale
        // "Rest" holds, so the return to rest isn't visible. The trigger works from any state, so
        // a new purchase can restart the pop.
        var pop = new AnimationClip("Unlock", 0.36f).LocalScale().Key(0f, new Vector2(0.9f, 0.9f)).Key(0.18f, new Vector2(1.06f, 1.06f), Ease.OutBack).Key(0.36f, Vector2.One, Ease.InOutSine);
        return new AnimatorController()
            .Trigger("unlock").Bool("open")
            .State("Rest", rest, loop: false)
            .State("Unlock", pop, loop: false)
            .Default("Rest")
            .FromAnyState("Unlock").OnTrigger("unlock").Instant()
            .Transition("Unlock", "Rest").ExitTime(1f);
    }

    /// <summary>
    /// Puts its window together itself instead of calling Window: its title lies on a button-shaped
    /// ribbon, it has no WindowMotion, and its root is what opens and closes. Its canvas is at
    /// WindowOrder + 2, or 97, so it appears in front of the shelf it can be opened from.
    /// </summary>
    private static CookBook BuildCookBook(Scene scene, CodeArt? art, LoadCookbook shelf)
    {
        const int w = 900, h = 1080;
        var root = new GameObject(CookBookScreenName, scene);
        root.AddComponent(new Canvas { SortingOrder = WindowOrder + 2 });
        var window = GameUi.Layer("Window", scene, root.Transform);
        var shade = GameUi.Node(PopupScreens.VeilName, scene, window.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        shade.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        var veil = shade.AddComponent(new Button { PressedScale = 1f });
        var panel = GameUi.Node(PopupScreens.PanelName, scene, window.Transform, new Vector2(540, 960), new Vector2(w + 24, h + 30));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_" + w + "x" + h, UiArt.Panel(w, h)), RaycastTarget = true, PreserveAspect = true });
        var p = panel.Transform;
        const float top = -h / 2f;
        var ribbon = GameUi.Node("Ribbon", scene, p, new Vector2(0, top - 10), new Vector2(572, 140));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_560_" + UiArt.Strawberry, UiArt.Button(560, 120, UiArt.Strawberry)), PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -6), new Vector2(500, 100), GameUi.Heading(60)), "Mix_ChooseBook", FontMaterialPack.Heading, extra: true);
        // Added before the slots so that it lies behind the cards. It starts hidden in the middle
        // of the panel, and CookBook gets its transform as selectedBG to place it at the chosen
        // book.
        var ring = GameUi.Node("Selected", scene, p, Vector2.Zero, new Vector2(250, 250));
        ring.AddComponent(new Image { Sprite = art?.FromSvg("ui/selected_ring", ProgressionArt.SelectedRing()), PreserveAspect = true });
        ring.SetActive(false);
        var slots = new CookBookSlot?[Recipes.TotalRecipes];
        var cardSprite = art?.FromSvg("table/book_card", MixingTableArt.BookCard(owned: true));
        for (var i = 0; i < slots.Length; i++)
        {
            // Three books to a row, 270 apart, with 300 between rows. With top at -540, the book
            // at index 4 lands in column 1 of row 1, at x = 0 and y = 10.
            var go = GameUi.Node("Book" + I(i + 1), scene, p, new Vector2(-270 + i % 3 * 270, top + 250 + i / 3 * 300), new Vector2(240, 290));
            go.AddComponent(new Image { Sprite = cardSprite, RaycastTarget = true, PreserveAspect = true });
            var bread = GameUi.Node("Bread", scene, go.Transform, new Vector2(0, -10), new Vector2(170, 170)).AddComponent(new Image { PreserveAspect = true });
            var lockGo = GameUi.Node("Lock", scene, go.Transform, new Vector2(0, 70), new Vector2(90, 106));
            lockGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/padlock", MixingTableArt.Padlock()), PreserveAspect = true });
            slots[i] = go.AddComponent(new CookBookSlot { BreadRenderer = bread, LockRenderer = lockGo, SelfButton = go.AddComponent(new Button()) });
        }
        var cook = RoundButton(scene, p, art, CookButtonName, new Vector2(170, top + 930), 360, UiArt.Strawberry, out _, "Cook_Button", extra: true);
        var buy = RoundButton(scene, p, art, BuyButtonName, new Vector2(-220, top + 930), 300, UiArt.Mint, out _, "General_Buy");
        var close = SettingsRows.CloseButton(scene, p, art, new Vector2(w / 2f - 30, top + 40));
        // The root is switched off before CookBook is added, so the component joins an inactive
        // object and the panel is not on screen at start. The close button is passed to the
        // component, while the veil is connected to Close here.
        root.SetActive(false);
        var panelComponent = root.AddComponent(new CookBook
        {
            slots = slots, CookButton = cook, PurchaseButton = buy, CloseButton = close, selectedBG = ring.Transform, shelf = shelf,
        });
        veil.OnClick.AddListener(panelComponent.Close);
        return panelComponent;
    }

    private static Wardrobe BuildWardrobe(Scene scene, CodeArt? art)
    {
        // The wardrobe stands to the right so the baker shows beside it, under a light veil.
        const int w = 640, h = 1300;
        // Centred at x = 728, the 640 wide panel covers 408 to 1048 of the 1080 wide screen, which
        // leaves the left side free for the baker. The veil still covers the whole screen, so a
        // tap beside the panel closes the wardrobe.
        var (root, window, panel, veil, motion) = Window(scene, art, WardrobeScreenName, WindowOrder, new Vector2(728, 1060), w, h, "Wardrobe_title", veil: 0.18f);
        var p = panel.Transform;
        const float top = -h / 2f;
        var drawers = new VanityStoreDrawer[3];
        var tabs = new Button[3];
        string[] tabRows = ["Hats_title", "Generic_Clothes", "Mats_title"];
        // Read once, at build time. If no curtain exists yet, or the bakery has no baker, this is
        // null and the three drawers are left without an animator.
        var curtain = VanityCurtain.instance?.animator;
        var slotCard = art?.FromSvg("ui/vanity_slot", ProgressionArt.SlotCard());
        var lockedSprite = art?.FromSvg("ui/vanity_locked", ProgressionArt.LockedItem());
        var removeSprite = art?.FromSvg("ui/vanity_remove", ProgressionArt.RemoveMark());
        for (var k = 0; k < 3; k++)
        {
            var tab = GameUi.Node(TabNames[k], scene, p, new Vector2(-200 + k * 200, top + 110), new Vector2(196, 96));
            tab.AddComponent(new Image { Sprite = art?.FromSvg("ui/tab_188", UiArt.Button(184, 76, "#FFE7BF")), RaycastTarget = true, PreserveAspect = true });
            LanguageLocalize.On(GameUi.Text("Label", scene, tab.Transform, "", new Vector2(0, -6), new Vector2(170, 60), GameUi.Body(36, 18)), tabRows[k], FontMaterialPack.Plain);
            tabs[k] = tab.AddComponent(new Button());

            var kind = GameUi.Node(((eVanityType)k).ToString(), scene, p, Vector2.Zero, new Vector2(w, h));
            var pages = new GameObject?[2];
            // The loops below fill two pages of twelve, ids 0 to 23. ItemsPerKind therefore has to
            // be at least 24, or the assignment runs past the end; with more, the extra entries
            // stay null and have no place on a page.
            var slots = new VanitySlot?[VanityItem.ItemsPerKind];
            var drawer = new VanityStoreDrawer { type = (eVanityType)k };
            for (var pg = 0; pg < 2; pg++)
            {
                pages[pg] = GameUi.Node("Page" + I(pg), scene, kind.Transform, Vector2.Zero, new Vector2(w, h));
                for (var i = 0; i < 12; i++)
                {
                    // The id counts on across the pages, so the sixth place of the second page is
                    // 1 * 12 + 5 = 17. Its position uses only i: column 1 and row 1 give x = -75
                    // and y = top + 430.
                    var id = pg * 12 + i;
                    var go = GameUi.Node("Item" + I(id), scene, pages[pg]!.Transform, new Vector2(-225 + i % 4 * 150, top + 270 + i / 4 * 160), new Vector2(146, 146));
                    go.AddComponent(new Image { Sprite = slotCard, RaycastTarget = true, PreserveAspect = true });
                    var picture = GameUi.Node("Picture", scene, go.Transform, Vector2.Zero, new Vector2(116, 116)).AddComponent(new Image { PreserveAspect = true });
                    var remove = GameUi.Node("Remove", scene, go.Transform, new Vector2(48, -48), new Vector2(50, 50));
                    remove.AddComponent(new Image { Sprite = removeSprite, PreserveAspect = true });
                    remove.SetActive(false);
                    // Slot and drawer refer to each other: the slot takes the drawer here, and the
                    // drawer takes the finished array after the loops. The drawer is not attached
                    // to its object until then.
                    slots[id] = go.AddComponent(new VanitySlot { ID = id, Type = (eVanityType)k, picture = picture, removeButton = remove, SelfButton = go.AddComponent(new Button()), drawer = drawer });
                }
            }
            var (dots, _) = Dots(scene, kind.Transform, art, 2, top + 780);
            var pager = kind.AddComponent(new MenuPageChanger { pages = pages, onDots = dots });
            var left = ArrowButton(scene, kind.Transform, art, true, new Vector2(-150, top + 780));
            var right = ArrowButton(scene, kind.Transform, art, false, new Vector2(150, top + 780));
            left.OnClick.AddListener(pager.LeftArrow);
            right.OnClick.AddListener(pager.RightArrow);
            CoinTag(scene, kind.Transform, art, new Vector2(-140, top + 920), out var price);
            var buy = RoundButton(scene, kind.Transform, art, BuyButtonName, new Vector2(150, top + 920), 260, UiArt.Mint, out _, "General_Buy");
            var all = GameUi.Text("AllOwned", scene, kind.Transform, "", new Vector2(0, top + 1040), new Vector2(560, 80), GameUi.Heading(44) with { Fill = Color.FromHex("#F6B65A") });
            LanguageLocalize.On(all, "Wardrobe_AllOwned", FontMaterialPack.Heading, extra: true);
            drawer.slots = slots;
            drawer.LockedSprite = lockedSprite;
            drawer.PurchaseButton = buy;
            drawer.PurchaseLabel = price;
            drawer.allOwned = all.GameObject;
            drawer.pageChanger = pager;
            drawer.vanityAnimator = curtain;
            // Attached only after its slots, buttons and labels are set, so the drawer has all of
            // them when it starts to run.
            kind.AddComponent(drawer);
            drawers[k] = drawer;
            // Only the first kind starts visible, since the three drawers lie on the same spot.
            // After that Wardrobe.ShowKind is what the tabs call to change it.
            kind.SetActive(k == 0);
        }
        BuildChefPortrait(scene, p, art, new Vector2(0, top + 1170));
        var close = SettingsRows.CloseButton(scene, p, art, new Vector2(w / 2f - 30, top + 40));
        var wardrobe = root.AddComponent(new Wardrobe { window = window, motion = motion, drawers = drawers, tabs = tabs });
        for (var k = 0; k < 3; k++)
        {
            // Each handler needs its own copy. Sharing k, all three tabs would call ShowKind with
            // 3, the value the loop ends on, which is no drawer's index.
            var kind = k;
            tabs[k].OnClick.AddListener(() => wardrobe.ShowKind(kind));
        }
        close.OnClick.AddListener(wardrobe.Close);
        veil.OnClick.AddListener(wardrobe.Close);
        return wardrobe;
    }

    /// <summary>A round portrait of this kitchen's baker on the kitchen's own backdrop.</summary>
    private static void BuildChefPortrait(Scene scene, Transform parent, CodeArt? art, Vector2 at)
    {
        var portrait = GameUi.Node("ChefPortrait", scene, parent, at, new Vector2(170, 170));
        // One backdrop for each kitchen, stacked in the same place and all left active here.
        // LoadKitchenAssets receives the array, indexed by kitchen, to sort out which one shows.
        var backdrops = new GameObject?[KitchenSelector.KitchenCount];
        for (var k = 0; k < backdrops.Length; k++)
        {
            var go = GameUi.Node("Kitchen_" + I(k), scene, portrait.Transform, Vector2.Zero, new Vector2(170, 170));
            go.AddComponent(new Image { Sprite = art?.FromSvg("ui/chef_backdrop_" + I(k), ProgressionArt.KitchenBackdrop(k)), PreserveAspect = true });
            backdrops[k] = go;
        }
        // The baker's head and ears, at 0.3 of the baker's size, placed as they sit on the baker (ears behind the head).
        var earL = GameUi.Node("EarL", scene, portrait.Transform, new Vector2(-33, -34), new Vector2(54, 90)).AddComponent(new Image { PreserveAspect = true });
        var earR = GameUi.Node("EarR", scene, portrait.Transform, new Vector2(33, -34), new Vector2(54, 90)).AddComponent(new Image { PreserveAspect = true });
        // Head and ears are made without sprites and go to LoadKitchenAssets, in the order head,
        // left ear, right ear. The eyes and the frame are fixed pictures. The order in which the
        // parts are added is also their depth, so the eyes must come after the head and the frame
        // last, where it covers the backdrop's edge.
        var head = GameUi.Node("Head", scene, portrait.Transform, new Vector2(0, 35), new Vector2(108, 87)).AddComponent(new Image { PreserveAspect = true });
        var eyes = GameUi.Node("Eyes", scene, portrait.Transform, new Vector2(0, 33), new Vector2(45, 18));
        eyes.AddComponent(new Image { Sprite = art?.FromSvg("ui/chef_eyes", ProgressionArt.PortraitEyes()), PreserveAspect = true });
        var frame = GameUi.Node("Frame", scene, portrait.Transform, Vector2.Zero, new Vector2(170, 170));
        frame.AddComponent(new Image { Sprite = art?.FromSvg("ui/chef_frame", ProgressionArt.PortraitFrame()), PreserveAspect = true });
        portrait.AddComponent(new LoadKitchenAssets { kitchenBackgrounds = backdrops, bunnyHead = [head, earL, earR] });
    }

    /// <summary>
    /// Formats numbers for object and picture names the same way under any system language, so a
    /// name built here doesn't depend on the player's settings.
    /// </summary>
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
