/*
 * Assembles the whole arcade node tree in code and hands the pieces to a MinigameManager, which
 * then runs the show. Build makes the canvas, title and score bar first, then the two arcade
 * games, the kitchen game area, the menu, the close button and the banner, and last ties the
 * bakery's arcade button to the manager. The helpers only create nodes and set component fields;
 * play happens in the components they attach. The games, the kitchen area and finally the screen
 * itself are left inactive, so nothing shows until they are activated. Tags, child names and field
 * assignments made here are what the game components later look up.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Physics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the arcade over the bakery: its menu (the two arcade games, the nine kitchen games, the owned cookbooks
/// for a kitchen run), the score labels, the ball game on the engine's physics, whack-a-bun, and the arcade button's
/// hand hint.
/// </summary>
public sealed class ArcadeScreen : ISceneAddOn
{
    public const string Name = "Arcade";
    /// <summary>The ball game's floor level (where the bunny's zone is) on the screen.</summary>
    public static readonly Vector2 BallGameAt = new(540, 1460);

    public int Order => 30;

    /// <summary>
    /// Creates everything once, with the screen hidden at the end. With a null art the
    /// `art?.FromSvg` calls yield null sprites, but the nodes, colliders and buttons are still
    /// made, so the games keep their structure without those pictures.
    /// </summary>
    public void Build(Scene scene, CodeArt? art)
    {
        var root = new GameObject(Name, scene);
        root.AddComponent(new Canvas { SortingOrder = 140 });
        var layer = GameUi.Layer("Layer", scene, root.Transform);
        // The screen node sits at the middle of a 1080 by 1920 area, so positions below it are
        // offsets from the centre with y growing downward: the title at y -808 is near the top.
        var screen = GameUi.Node("Screen", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        var back = KitchenKit.Pic("Back", scene, screen.Transform, art, "arcade_room", ArcadeArt.Wall(1080, 1920), Vector2.Zero, new Vector2(1080, 1920), tappable: true);
        back.PreserveAspect = false;
        // Opaque over the whole view: the bakery behind it is not drawn while the arcade shows.
        back.Opaque = true;
        // The title wears the ribbon every window of the bakery wears.
        var ribbon = GameUi.Node("TitleRibbon", scene, screen.Transform, new Vector2(0, -800), new Vector2(600, 130));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/title_ribbon_600", UiArt.TitleRibbon(600)), PreserveAspect = true });
        var title = GameUi.Text("Title", scene, screen.Transform, "", new Vector2(0, -808), new Vector2(440, 90), GameUi.Heading(64));
        LanguageLocalize.On(title, "Arcade_Title", FontMaterialPack.Heading, extra: true);

        // The manager lives on the root, not on the screen it shows and hides, so hiding the
        // screen does not deactivate the manager with it.
        var manager = root.AddComponent(new MinigameManager { Screen = screen });
        // Score labels, shown while a game runs.
        var scoreObj = GameUi.Node("Scores", scene, screen.Transform, new Vector2(0, -660), new Vector2(1000, 140));
        scoreObj.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_880x110", UiArt.Panel(880, 110)), PreserveAspect = true });
        var scoreCaption = GameUi.Text("ScoreCaption", scene, scoreObj.Transform, "", new Vector2(-330, -6), new Vector2(220, 90), GameUi.Body(48, 26));
        LanguageLocalize.On(scoreCaption, "Arcade_Score", FontMaterialPack.Plain, extra: true);
        // ArcadeScores writes to this label and to the best label through
        // MinigameManager.instance; while either is null, its update is skipped silently.
        manager.currentScoreText = GameUi.Counter("Score", scene, scoreObj.Transform, new Vector2(-130, -6), new Vector2(180, 90), GameUi.Heading(72));
        var bestCaption = GameUi.Text("BestCaption", scene, scoreObj.Transform, "", new Vector2(150, -6), new Vector2(240, 90), GameUi.Body(48, 26));
        LanguageLocalize.On(bestCaption, "Minigame_highscore", FontMaterialPack.Plain);
        manager.highScoreText = GameUi.Counter("Best", scene, scoreObj.Transform, new Vector2(360, -6), new Vector2(180, 90), GameUi.Heading(72));
        manager.scoreObjs = [scoreObj];

        // Both builders return their game component with its node already inactive. The ball game
        // is also kept in a local because its GameButton can only be set once the HUD button has
        // been looked up below.
        var ball = BuildBallGame(scene, screen.Transform, art);
        var whack = BuildWhackABun(scene, screen.Transform, art);
        manager.minigames = [ball.GameObject, whack.GameObject];
        var micro = GameUi.Node("MicroArea", scene, screen.Transform, new Vector2(0, 200), MicroGameBuilder.AreaSize);
        KitchenRunScreen.Backing(scene, micro.Transform, art);
        micro.SetActive(false);
        manager.MicroArea = micro;
        BuildMenu(scene, screen.Transform, art, manager);

        var close = KitchenKit.Pic("Close", scene, screen.Transform, art, "arcade_close", ArcadeArt.Back(), new Vector2(430, -800), new Vector2(130, 130), tappable: true);
        close.GameObject.AddComponent(new Button()).OnClick.AddListener(manager.Back);
        manager.CloseButton = close.GameObject;
        // The banner's y is worked out from the kitchen area's centre at 200: 200 - 560 = -360,
        // which is 560 units above that centre. Move both together.
        manager.Banner = MicroBannerBuilder.Build(scene, screen.Transform, new Vector2(0, 200 - 560));
        // The watch sits on the screen node itself because it reports from OnDisable, which has to
        // follow this node being hidden, by the close button or by anything else.
        screen.AddComponent(new ArcadeScreenWatch { Manager = manager });
        screen.SetActive(false);
        // The back key closes the arcade like the bakery's other windows.
        scene.Find("Hud")?.GetComponent<CanvasManager>()?.SetWindow(UIWindow.Arcade, screen);

        // A scene without this HUD button still gets a complete arcade, but no hand hint and no
        // click that opens it, and the ball game's GameButton stays null.
        if (scene.Find("Hud/Panel/MiniGameButton") is { } button)
        {
            var hand = KitchenKit.Pic("Hand", scene, button.Transform, art, "arcade_hand", ArcadeArt.Hand(), new Vector2(60, 70), new Vector2(90, 106));
            hand.GameObject.SetActive(false);
            var turnOff = button.AddComponent(new TurnOffMinigameButton { Hand = hand.GameObject });
            // When the ball game is disabled it shows this button again, provided the shop is
            // closed and the tutorial is over.
            ball.GameButton = button;
            // One click both puts the hand hint away and opens the arcade. If the node has no
            // Button component, no listener is added.
            button.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                turnOff.TurnOffHand();
                manager.Open();
            });
        }
    }

    /// <summary>
    /// Builds the selector page and gives the manager its rank labels, book nodes, message label
    /// and the page itself. The listeners only call the manager, so the menu holds no game state.
    /// </summary>
    private static void BuildMenu(Scene scene, Transform parent, CodeArt? art, MinigameManager manager)
    {
        var menu = GameUi.Node("Selector", scene, parent, Vector2.Zero, new Vector2(1080, 1920));
        Tile(scene, menu.Transform, art, "BallGame", "Arcade_BallGame", new Vector2(-230, -540), "arcade_bubble", ArcadeArt.Bubble(false), UiArt.Cream)
            .OnClick.AddListener(() => manager.SetGame(MinigameManager.BallGame));
        Tile(scene, menu.Transform, art, "WhackABun", "Arcade_WhackABun", new Vector2(230, -540), "arcade_bun", ArcadeArt.PopBun(), UiArt.Cream)
            .OnClick.AddListener(() => manager.SetGame(MinigameManager.WhackABun));
        var heading = GameUi.Text("MicroHeading", scene, menu.Transform, "", new Vector2(0, -330), new Vector2(900, 90), GameUi.Heading(64));
        LanguageLocalize.On(heading, "Arcade_MicroGames", FontMaterialPack.Heading, extra: true);
        // Ranks, icons and the eMicroTypes values are matched by position alone: entry i of each
        // belongs to the kitchen game with value i. Reordering the enum or the icon list without
        // the other puts wrong pictures on the tiles.
        var ranks = new Label?[9];
        (string Key, string Svg)[] icons =
        [
            ("bunny_worried", MicroArt.Bunny(MicroArt.Face.Worried)), ("ball", MicroArt.Ball()), ("flame", MicroArt.Flame()),
            ("egg", MicroArt.Egg()), ("bunny_focus", MicroArt.Bunny(MicroArt.Face.Focus)), ("onion_good", MicroArt.Onion(true)),
            ("cherry", MicroArt.Cherry()), ("glove", MicroArt.Glove()), ("pin", MicroArt.RollingPin()),
        ];
        for (var i = 0; i < 9; i++)
        {
            // Declared inside the loop so each click listener captures its own value; capturing i
            // would leave all nine tiles with the loop's final value, 9.
            var kind = (eMicroTypes)i;
            // Three columns 320 apart and three rows 250 apart. For i = 5 the column is 2 and the
            // row 1, giving (320, 100).
            var at = new Vector2(-320 + i % 3 * 320, -150 + i / 3 * 250);
            var tile = GameUi.Node("Micro_" + kind, scene, menu.Transform, at, new Vector2(300, 230));
            tile.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_270x190", UiArt.Panel(270, 190)), RaycastTarget = true, PreserveAspect = true });
            KitchenKit.Pic("Icon", scene, tile.Transform, art, icons[i].Key, icons[i].Svg, new Vector2(-60, -30), new Vector2(130, 120));
            var rank = GameUi.Text("Rank", scene, tile.Transform, "–", new Vector2(70, -30), new Vector2(100, 100), GameUi.Heading(72));
            var name = GameUi.Text("Name", scene, tile.Transform, "", new Vector2(0, 60), new Vector2(260, 60), GameUi.Body(34, 20));
            // The text row is built from the enum name, so renaming an eMicroTypes value also
            // changes the row asked for and the tile's node name.
            LanguageLocalize.On(name, "Micro_" + kind + "_Title", FontMaterialPack.Plain, extra: true);
            ranks[i] = rank;
            tile.AddComponent(new Button()).OnClick.AddListener(() => manager.PlayMicro(kind));
        }
        manager.MicroRanks = ranks;
        var runHeading = GameUi.Text("RunHeading", scene, menu.Transform, "", new Vector2(0, 500), new Vector2(900, 90), GameUi.Heading(64));
        LanguageLocalize.On(runHeading, "Kitchen_Run", FontMaterialPack.Heading, extra: true);
        var books = new GameObject?[Recipes.TotalRecipes];
        for (var i = 0; i < books.Length; i++)
        {
            // Books are numbered from 1 while the array starts at 0, so books[0] is book 1. The
            // local also gives each click listener its own id.
            var id = i + 1;
            var book = GameUi.Node("Book_" + id, scene, menu.Transform, new Vector2(-400 + i * 160, 640), new Vector2(150, 170));
            book.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_130x150", UiArt.Panel(130, 150, "#FFE9A8")), RaycastTarget = true, PreserveAspect = true });
            // The cover image starts without a sprite; only its place and size are fixed here.
            GameUi.Node("Cover", scene, book.Transform, new Vector2(0, -4), new Vector2(120, 130)).AddComponent(new Image { PreserveAspect = true });
            book.AddComponent(new Button()).OnClick.AddListener(() => manager.Cook(id));
            books[i] = book;
        }
        manager.Books = books;
        manager.Message = GameUi.Text("Message", scene, menu.Transform, "", new Vector2(0, 790), new Vector2(960, 110), GameUi.Body(46, 26));
        manager.selector = menu;
    }

    /// <summary>
    /// Makes one large menu tile and returns its Button so the caller can attach the click. The
    /// fill is part of the sprite key, so panels of different colours do not share a name.
    /// </summary>
    private static Button Tile(Scene scene, Transform parent, CodeArt? art, string name, string row, Vector2 at, string iconKey, string iconSvg, string fill)
    {
        var tile = GameUi.Node(name, scene, parent, at, new Vector2(430, 300));
        tile.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_400x260_" + fill, UiArt.Panel(400, 260, fill)), RaycastTarget = true, PreserveAspect = true });
        KitchenKit.Pic("Icon", scene, tile.Transform, art, iconKey, iconSvg, new Vector2(0, -40), new Vector2(170, 150));
        var label = GameUi.Text("Name", scene, tile.Transform, "", new Vector2(0, 90), new Vector2(380, 80), GameUi.Heading(52));
        LanguageLocalize.On(label, row, FontMaterialPack.Heading, extra: true);
        return tile.AddComponent(new Button());
    }

    /// <summary>
    /// Builds the field, walls, bunny, ball and bubbles, then wires them into a MiniGameCatcher.
    /// That component starts a fresh rally in OnEnable, so activating the returned node is what
    /// starts a game.
    /// </summary>
    private static MiniGameCatcher BuildBallGame(Scene scene, Transform parent, CodeArt? art)
    {
        // BallGameAt is a screen position, so the screen's middle is taken off to get an offset:
        // (540, 1460) becomes (0, 500). The bunny's zone sits at this node's origin.
        var go = GameUi.Node("BallGame", scene, parent, BallGameAt - new Vector2(540, 960), new Vector2(1000, 1300));
        var field = KitchenKit.Pic("Field", scene, go.Transform, art, "arcade_field", ArcadeArt.Field(), new Vector2(0, -350), new Vector2(1000, 1300));
        field.PreserveAspect = false;
        // A cloud drifts across the sky and comes round again, inside the field.
        var sky = GameUi.Node("Sky", scene, go.Transform, new Vector2(0, -650), new Vector2(960, 500));
        sky.AddComponent(new RectMask());
        var cloud = KitchenKit.Pic("Cloud", scene, sky.Transform, art, "cloud", MicroArt.Cloud(), new Vector2(-620, -60), new Vector2(260, 120));
        cloud.Color = Color.White.WithAlpha(0.8f);
        // The sky mask reaches 480 to each side and the cloud is 260 wide, so at x -620 or 620 its
        // nearest edge is at 490, outside the mask. That hides the jump back. A speed of 0.001
        // makes one crossing about 1000 physics steps.
        cloud.GameObject.AddComponent(new LoopedLinearMovement { Origin = new Vector2(-620, -60), Target = new Vector2(620, -60), speed = 0.001f });
        const float u = BallGameRules.Unit;
        // Walls and a ceiling keep the ball in the field; the floor is open.
        Wall(scene, go.Transform, "WallLeft", new Vector2(-510, -350), new Vector2(40, 1400));
        Wall(scene, go.Transform, "WallRight", new Vector2(510, -350), new Vector2(40, 1400));
        Wall(scene, go.Transform, "Ceiling", new Vector2(0, -1010), new Vector2(1060, 40));

        var player = GameUi.Node("Player", scene, go.Transform, Vector2.Zero, new Vector2(220, 60));
        // BallCatcher sends the ball up only when it meets this tag.
        player.Tag = "Player";
        // Kinematic because MiniGameCatcher places the bunny directly each frame. The zone is a
        // trigger, so the ball does not rebound from it physically; BallCatcher sets the ball's
        // new velocity instead.
        player.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        player.AddComponent(new BoxCollider2D { Size = new Vector2(220, 60), IsTrigger = true });
        player.AddComponent(new PlayBunnyAudio());
        // The zone notes what the ball did to it last (the game's own tools read it).
        player.AddComponent(new ContactNotifier());
        var bunny = StageBunny.Build(scene, player.Transform, art, new Vector2(0, 135), 260f);
        // MiniGameCatcher finds this child by the name "Art" and mirrors it every 2.5 seconds.
        // With another name the bunny would stop turning.
        bunny.GameObject.Name = "Art";
        // The Squash has to be on the same object as the StageBunny, since BallCatcher looks for
        // it there when a hit lands.
        bunny.GameObject.AddComponent(new Squash { Amount = 0.2f });

        var ballImage = KitchenKit.Pic("Ball", scene, go.Transform, art, "ball", MicroArt.Ball(), new Vector2(0, -3.2f * u), new Vector2(90, 90));
        var ball = ballImage.GameObject;
        // Bubbles pop only for this tag, and the zone's ContactNotifier watches for it by default.
        ball.Tag = "Goal";
        // At 2688 units a second, a 0.02 second step covers about 54 units, more than the walls'
        // thickness of 40. Continuous detection keeps such a ball from passing through between
        // steps.
        var body = ball.AddComponent(new Rigidbody2D { GravityScale = 1f, FreezeRotation = true, ContinuousDetection = true });
        ball.AddComponent(new CircleCollider2D { Radius = 44f, Bounciness = 0.7f, Friction = 0f });
        var catcher = ball.AddComponent(new BallCatcher { rBody = body, BunnyAnimator = bunny });
        // The limit is 14 × 192 = 2688 units a second. A hit with full sideways tip is 2112 on
        // both axes, about 2987 in all, so it exceeds this figure.
        ball.AddComponent(new SpeedLimiter { mBody = body, maxSpeed = 14f * u });

        // Pool sizes cap what can float at once: five plain bubbles and two coin bubbles. When a
        // pool's queue is empty, the game skips that spawn instead of making another bubble.
        var plain = new BubbleInteractable[5];
        for (var i = 0; i < plain.Length; i++) plain[i] = Bubble(scene, go.Transform, art, "Bubble" + i, coin: false);
        var coins = new BubbleInteractable[2];
        for (var i = 0; i < coins.Length; i++) coins[i] = Bubble(scene, go.Transform, art, "CoinBubble" + i, coin: true);

        // Origin repeats the ball's starting place, y -614.4, and is where each new rally puts it.
        // Bottom is the local y past which the ball has dropped; y grows downward, so 240 lies
        // below the bunny.
        var game = go.AddComponent(new MiniGameCatcher
        {
            Player = player.Transform,
            Ball = body,
            Catcher = catcher,
            Origin = new Vector2(0, -3.2f * u),
            Bottom = 240f,
            Bubbles = plain,
            CoinBubbles = coins,
        });
        go.SetActive(false);
        return game;
    }

    private static void Wall(Scene scene, Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = GameUi.Node(name, scene, parent, at, size);
        go.AddComponent(new BoxCollider2D { Size = size, Bounciness = 0.8f, Friction = 0f });
    }

    /// <summary>
    /// Makes one pooled bubble, left inactive at the origin. Its place is set by
    /// BubbleInteractable.Trigger each time the game sends it out.
    /// </summary>
    private static BubbleInteractable Bubble(Scene scene, Transform parent, CodeArt? art, string name, bool coin)
    {
        var image = KitchenKit.Pic(name, scene, parent, art, coin ? "arcade_coin_bubble" : "arcade_bubble", ArcadeArt.Bubble(coin), Vector2.Zero, new Vector2(110, 110));
        var go = image.GameObject;
        // The tag decides the bubble's behaviour: "Bubble" adds to the rally score, while "Coin"
        // pays a coin and goes back to the coin queue without scoring.
        go.Tag = coin ? "Coin" : "Bubble";
        go.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        go.AddComponent(new CircleCollider2D { Radius = 50f, IsTrigger = true });
        go.AddComponent(new Squash { Amount = 0.25f });
        var bubble = go.AddComponent(new BubbleInteractable());
        go.SetActive(false);
        return bubble;
    }

    private static WhackABunBehaviour BuildWhackABun(Scene scene, Transform parent, CodeArt? art)
    {
        var go = GameUi.Node("WhackABun", scene, parent, new Vector2(0, 150), new Vector2(1000, 1000));
        var lawn = KitchenKit.Pic("Lawn", scene, go.Transform, art, "arcade_lawn", ArcadeArt.Lawn(), Vector2.Zero, new Vector2(1000, 1000));
        lawn.PreserveAspect = false;
        var holes = new WhackABunHole[6];
        for (var i = 0; i < holes.Length; i++)
        {
            // Two rows of three: hole 4 is in column 1, row 1, at (0, 160).
            var at = new Vector2(-300 + i % 3 * 300, -200 + i / 3 * 360);
            var hole = GameUi.Node("Hole" + i, scene, go.Transform, at, new Vector2(260, 300));
            hole.Transform.Pivot = new Vector2(0.5f, 0.7f);
            // An almost invisible image that covers the whole hole node and serves as its raycast
            // target, so taps are not limited to the bun's picture.
            hole.AddComponent(new Image { Color = Color.White.WithAlpha(0.01f), RaycastTarget = true });
            hole.AddComponent(new Squash { Amount = 0.06f, Duration = 0.18f });
            KitchenKit.Pic("Back", scene, hole.Transform, art, "arcade_hole", ArcadeArt.Hole(), new Vector2(0, 40), new Vector2(260, 120));
            // The bun rises out of the hole: below the hole's middle it is cut away.
            var mask = GameUi.Node("Mask", scene, hole.Transform, new Vector2(0, -100), new Vector2(260, 320));
            mask.AddComponent(new RectMask());
            // The mask's lower edge is 160 below its middle. The bun, centred at 260 and 190 tall,
            // has its top at 165, so it starts fully cut away and appears as its y decreases.
            var bun = KitchenKit.Pic("Bun", scene, mask.Transform, art, "arcade_bun", ArcadeArt.PopBun(), new Vector2(0, 260), new Vector2(190, 190));
            bun.GameObject.AddComponent(new Squash { Amount = 0.3f });
            KitchenKit.Pic("Front", scene, hole.Transform, art, "arcade_hole_front", ArcadeArt.HoleFront(), new Vector2(0, 90), new Vector2(260, 80));
            // The id equals the hole's index in the array, and Bun is the transform inside the
            // mask, so moving it slides the bun past the cut edge.
            holes[i] = hole.AddComponent(new WhackABunHole { id = i, Bun = bun.Transform });
        }
        var game = go.AddComponent(new WhackABunBehaviour { holes = holes });
        go.SetActive(false);
        return game;
    }
}
