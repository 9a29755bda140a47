/*
 * Assembles the kitchen run's node tree in a single pass of Build and leaves it switched off,
 * wired to the MiniGameManager on the root. The screen node and manager come first, then the
 * shared WinnerUI, because the three baking stages are handed that winner as they are made. Those
 * stages go through the generic Stage helper, which does the common work and calls back for the
 * props that differ. Creation order doubles as layering, since later siblings are drawn over
 * earlier ones, and the end of Build corrects it where needed. Inside the screen node, positions
 * count from its centre with y growing downward.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the kitchen run's screen over the bakery: the kitchen wall, the choosing stage, the punching, stirring and
/// baking stages each with the baker, its props, its bubbles and the window its micro-game plays in, the banner,
/// the rank rosette and the new-bun panel. It also registers the micro-games as content.
/// </summary>
public sealed class KitchenRunScreen : ISceneAddOn
{
    public const string Name = "KitchenRun";
    /// <summary>Where each stage's micro-game window sits on the screen, in reference units.</summary>
    public static readonly Vector2 MicroAt = new(540, 1200);
    /// <summary>
    /// Centre of the baking stages, in the same space as MicroAt. Subtracting the screen's centre
    /// (540, 960) gives the local position, here (0, -560), while MicroAt becomes (0, 240).
    /// </summary>
    private static readonly Vector2 StageAt = new(540, 400);

    public int Order => 20;

    /// <summary>
    /// Must run in this order: screen, manager, winner, stages, then the new-bun panel, which needs
    /// the manager. With null art the nodes and their wiring are still built, but the images get
    /// null sprites.
    /// </summary>
    public void Build(Scene scene, CodeArt? art)
    {
        // Registration is skipped when no ContentLibrary is among the services; the screen is
        // built either way.
        if (Runtime.Current.Services.Find<ContentLibrary>() is { } content) MicroGameBuilder.Register(content, scene, art);
        var root = new GameObject(Name, scene);
        root.AddComponent(new Canvas { SortingOrder = 145 });
        var layer = GameUi.Layer("Layer", scene, root.Transform);
        var screen = GameUi.Node("Run", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        // The wall swallows taps meant for the bakery behind.
        var wall = KitchenKit.Pic("Wall", scene, screen.Transform, art, "wall", MicroArt.KitchenWall(1080, 1920), Vector2.Zero, new Vector2(1080, 1920), tappable: true);
        // Pic switches PreserveAspect on. The wall has to fill its whole rectangle, because it is
        // marked opaque and any letterboxed strip would show nothing valid behind it.
        wall.PreserveAspect = false;
        // Opaque over the whole view: the bakery behind it is not drawn while the run shows.
        wall.Opaque = true;

        // The manager sits on the root, not on the screen node it controls, so switching the
        // screen off at the end of Build leaves the manager's own object active.
        var manager = root.AddComponent(new MiniGameManager { RunScreen = screen, MiniControllerNode = screen });
        var stages = GameUi.Node("Stages", scene, screen.Transform, StageAt - new Vector2(540, 960), new Vector2(1080, 700)).Transform;
        // A second micro-game window, outside any stage and without baker or bubbles. It sits at
        // the same place as the windows inside the stages and starts hidden.
        var bare = GameUi.Node("MicroGameScreen", scene, screen.Transform, MicroAt - new Vector2(540, 960), MicroGameBuilder.AreaSize);
        Backing(scene, bare.Transform, art);
        bare.SetActive(false);
        manager.MicroGameScreen = bare;

        // Built before the stages because each one stores this same instance. Its banner is
        // assigned separately just below, so both parts exist before a stage receives it.
        var winner = BuildWinner(scene, screen.Transform, art);
        manager.winnerUI = winner;
        // The banner sits over the top edge of the game's window, clear of the play.
        winner.Banner = MicroBannerBuilder.Build(scene, screen.Transform, MicroAt - new Vector2(540, 960) - new Vector2(0, 560));

        // The tray is added before the dough so that the dough lies on top of it. DoughLevels runs
        // from round to flat (1, 0.8, 0.65, 0.55, 0.45), and its first entry is the sprite already
        // showing, so the order of the list matters.
        manager.tapStage = Stage(scene, stages, art, "TapStage", new MiniController_Tap(), winner, (go, c) =>
        {
            KitchenKit.Pic("Tray", scene, go.Transform, art, "tray", MicroArt.Tray(), new Vector2(170, 130), new Vector2(360, 100));
            var dough = KitchenKit.Pic("Dough", scene, go.Transform, art, "dough_1", MicroArt.DoughBall(1f), new Vector2(170, 80), new Vector2(260, 180));
            c.trayDough = dough;
            c.traySquash = dough.GameObject.AddComponent(new Squash { Amount = 0.25f });
            c.DoughLevels = [dough.Sprite, KitchenKit.Sprite(art, "dough_08", MicroArt.DoughBall(0.8f)), KitchenKit.Sprite(art, "dough_065", MicroArt.DoughBall(0.65f)),
                KitchenKit.Sprite(art, "dough_flat", MicroArt.DoughBall(0.55f)), KitchenKit.Sprite(art, "dough_045", MicroArt.DoughBall(0.45f))];
        });
        // The spoon is added before the bowl, so the bowl's picture hides the spoon's lower end
        // and it seems to stand in the dough. Swapping the two lines would lay the spoon in front.
        manager.swipeStage = Stage(scene, stages, art, "SwipeStage", new MiniController_Swipe(), winner, (go, c) =>
        {
            var spoon = KitchenKit.Pic("Spoon", scene, go.Transform, art, "spoon", MicroArt.Spoon(), new Vector2(170, 20), new Vector2(60, 260));
            KitchenKit.Pic("Bowl", scene, go.Transform, art, "bowl", MicroArt.Bowl(), new Vector2(170, 110), new Vector2(360, 220));
            c.Center = new Vector2(170, 80);
            c.Spoon = spoon.Transform;
        });
        // OvenOff reuses the sprite already on the image, and OvenOn is the matching lit picture,
        // so the controller can swap them on one image. Smoke and fire are handed over as objects
        // rather than images, and being added later they are drawn over the oven.
        manager.ovenStage = Stage(scene, stages, art, "OvenStage", new MiniController_Oven(), winner, (go, c) =>
        {
            var oven = KitchenKit.Pic("Oven", scene, go.Transform, art, "oven_off", MicroArt.Oven(false), new Vector2(180, 40), new Vector2(340, 340));
            c.OvenImage = oven;
            c.OvenOff = oven.Sprite;
            c.OvenOn = KitchenKit.Sprite(art, "oven_on", MicroArt.Oven(true));
            c.Smoke = KitchenKit.Pic("Smoke", scene, go.Transform, art, "smoke", MicroArt.Smoke(), new Vector2(230, -150), new Vector2(220, 200)).GameObject;
            c.Fire = KitchenKit.Pic("Fire", scene, go.Transform, art, "fire", MicroArt.Fire(), new Vector2(180, 60), new Vector2(230, 180)).GameObject;
        });
        // Parented to the screen rather than to the stages node, because it covers the full 1080 x
        // 1920 and not just the 700-unit band at the top.
        manager.feeling = BuildFeeling(scene, screen.Transform, art);
        manager.NewIngredientBFD = BuildNewBun(scene, screen.Transform, art, manager);
        // The rosette and the banner go over the stages.
        winner.RankBanner?.Transform.SetAsLastSibling();
        // Moving each node to the end in turn fixes the final order: rosette, then banner, then
        // the new-bun panel on top of both. Reordering these calls changes what covers what.
        winner.Banner.Transform.SetAsLastSibling();
        manager.NewIngredientBFD.Transform.SetAsLastSibling();
        screen.SetActive(false);
    }

    /// <summary>The cream board a micro-game plays on.</summary>
    public static void Backing(Scene scene, Transform parent, CodeArt? art)
    {
        // The board is 24 wider and 30 taller than the play area, which leaves a rim of 12 at each
        // side and 15 above and below. Call this before adding other children to the parent, or
        // the board will cover them.
        var panel = GameUi.Node("Backing", scene, parent, Vector2.Zero, MicroGameBuilder.AreaSize + new Vector2(24, 30));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_960x1080", UiArt.Panel(960, 1080)), PreserveAspect = false });
    }

    /// <summary>
    /// Builds what the three baking stages share and returns the controller with its own type, so
    /// the manager's fields need no cast. The props callback runs after the baker and before the
    /// bubbles and window, which puts props over the baker and under those two.
    /// </summary>
    private static T Stage<T>(Scene scene, Transform parent, CodeArt? art, string name, T controller, WinnerUI winner, Action<GameObject, T> props) where T : MiniController_Base
    {
        var go = GameUi.Node(name, scene, parent, Vector2.Zero, new Vector2(1080, 700));
        controller.bunny = StageBunny.Build(scene, go.Transform, art, new Vector2(-200, 40), 340f);
        props(go, controller);
        var bubbles = new GameObject[3];
        string[] fills = [MicroArt.Strawberry, MicroArt.Butter, MicroArt.Mint];
        // Places the bubbles at x = -120, 0 and 120. The fills are looked up by the same index, so
        // adding a bubble without a colour throws an out-of-range exception.
        for (var i = 0; i < bubbles.Length; i++)
        {
            var b = KitchenKit.Pic("Bubble" + i, scene, go.Transform, art, "bubble_" + i, MicroArt.StepBubble(fills[i]), new Vector2(-120 + i * 120, -250), new Vector2(100, 100));
            b.GameObject.AddComponent(new Squash { Amount = 0.3f });
            bubbles[i] = b.GameObject;
        }
        // The stage is centred on StageAt, so the offset (0, 800) lands the window on MicroAt.
        // That is well outside the stage node's own 700-unit height, so clipping the stage to its
        // size would cut the window off.
        var window = GameUi.Node("MicroWindow", scene, go.Transform, MicroAt - StageAt, MicroGameBuilder.AreaSize);
        Backing(scene, window.Transform, art);
        controller.MicroWindow = window;
        controller.Bubbles = bubbles;
        controller.winnerUI = winner;
        // Attached only after its fields are filled, so code that runs on attaching already finds
        // the baker, bubbles, window and winner in place.
        go.AddComponent(controller);
        go.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Builds the rosette hidden but puts the WinnerUI component on the parent, which keeps it off
    /// the object that gets switched on and off. The caller still has to set Banner.
    /// </summary>
    private static WinnerUI BuildWinner(Scene scene, Transform parent, CodeArt? art)
    {
        var banner = GameUi.Node("RankBanner", scene, parent, new Vector2(0, -120), new Vector2(300, 300));
        var image = banner.AddComponent(new Image { Sprite = KitchenKit.Sprite(art, "rank_S", MicroArt.RankBadge(eRank.S)), PreserveAspect = true });
        var letter = GameUi.Text("Letter", scene, banner.Transform, "S", new Vector2(0, -4), new Vector2(180, 180), GameUi.Heading(150));
        banner.AddComponent(new Squash { Amount = 0.35f, Duration = 0.4f });
        banner.SetActive(false);
        var winner = parent.GameObject.AddComponent(new WinnerUI { RankImage = image, RankLetter = letter, RankBanner = banner });
        // One sprite per rank, in ascending order of enum value. Ranks[(int)rank] finds the right
        // one only as long as eRank counts up from 0 without gaps.
        winner.Ranks = Enum.GetValues<eRank>().Select(r => KitchenKit.Sprite(art, "rank_" + r, MicroArt.RankBadge(r))).ToArray();
        return winner;
    }

    /// <summary>
    /// Builds the full-screen choosing stage. The press catcher is added first and so lies behind
    /// the rest; the pictures made with Pic are not raycast targets, so a press on them still
    /// reaches it.
    /// </summary>
    private static MiniController_Feeling BuildFeeling(Scene scene, Transform parent, CodeArt? art)
    {
        var go = GameUi.Node("FeelingStage", scene, parent, Vector2.Zero, new Vector2(1080, 1920));
        var catcher = KitchenKit.Catcher("Area", scene, go.Transform, Vector2.Zero, new Vector2(1080, 1920));
        var bunny = StageBunny.Build(scene, go.Transform, art, new Vector2(0, -520), 420f);
        var prompt = GameUi.Text("Prompt", scene, go.Transform, "", new Vector2(0, -220), new Vector2(900, 120), GameUi.Heading(70));
        var frame = KitchenKit.Pic("Frame", scene, go.Transform, art, "ring_butter", MicroArt.Ring(MicroArt.Butter), new Vector2(0, 150), new Vector2(520, 520));
        var selection = GameUi.Node("Selection", scene, go.Transform, new Vector2(0, 150), new Vector2(380, 380)).AddComponent(new Image { PreserveAspect = true });
        selection.GameObject.AddComponent(new Squash { Amount = 0.12f, Duration = 0.2f });
        KitchenKit.Pic("FeelingSlot", scene, go.Transform, art, "pip_off", MicroArt.StepBubble("#EED9C4"), new Vector2(-130, 560), new Vector2(200, 200));
        KitchenKit.Pic("FillingSlot", scene, go.Transform, art, "pip_off", MicroArt.StepBubble("#EED9C4"), new Vector2(130, 560), new Vector2(200, 200));
        // The chosen shape and filling share their slots' centres but measure 150 against 200,
        // which leaves a rim of 25 showing around each.
        var chosenShape = GameUi.Node("FeelingSelection", scene, go.Transform, new Vector2(-130, 560), new Vector2(150, 150)).AddComponent(new Image { PreserveAspect = true });
        var chosenFill = GameUi.Node("FillingSelection", scene, go.Transform, new Vector2(130, 560), new Vector2(150, 150)).AddComponent(new Image { PreserveAspect = true });
        var end = GameUi.Node("EndWindow", scene, go.Transform, new Vector2(0, 150), new Vector2(800, 300));
        end.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_760x260", UiArt.Panel(760, 260)), PreserveAspect = true });
        var endText = GameUi.Text("Text", scene, end.Transform, "", new Vector2(0, -10), new Vector2(700, 200), GameUi.Heading(80));
        LanguageLocalize.On(endText, "Kitchen_LetsBake", FontMaterialPack.Heading, extra: true);
        end.SetActive(false);
        var stage = go.AddComponent(new MiniController_Feeling
        {
            bunny = bunny,
            Selection = selection,
            FeelingSelection = chosenShape,
            FillingSelection = chosenFill,
            Empty = null,
            EndWindow = end,
            Prompt = prompt,
            HideOnSelection = [frame.GameObject, selection.GameObject, prompt.GameObject],
        });
        // Hooked up last because the lambda needs the finished stage. The press position is
        // ignored: a press anywhere on the screen picks whatever is current.
        catcher.AddComponent(new PressArea()).Pressed = _ => stage.Pick();
        go.SetActive(false);
        return stage;
    }

    private static BFD_NewIngredient BuildNewBun(Scene scene, Transform parent, CodeArt? art, MiniGameManager manager)
    {
        var go = GameUi.Node("NewIngredient", scene, parent, Vector2.Zero, new Vector2(1080, 1920));
        // The tinted full-screen image is a raycast target, so it takes presses beside the panel
        // and keeps them from what lies behind.
        go.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.35f), RaycastTarget = true });
        var panel = GameUi.Node("Panel", scene, go.Transform, new Vector2(0, -20), new Vector2(800, 900));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_776x870", UiArt.Panel(776, 870)), PreserveAspect = true });
        var title = GameUi.Text("Title", scene, panel.Transform, "", new Vector2(0, -330), new Vector2(700, 110), GameUi.Heading(76));
        LanguageLocalize.On(title, "Kitchen_NewBun", FontMaterialPack.Heading, extra: true);
        KitchenKit.Pic("Glow", scene, panel.Transform, art, "ring_butter", MicroArt.Ring(MicroArt.Butter), new Vector2(0, -60), new Vector2(420, 420));
        var bun = GameUi.Node("Bun", scene, panel.Transform, new Vector2(0, -60), new Vector2(320, 320)).AddComponent(new Image { PreserveAspect = true });
        var line = GameUi.Text("Line", scene, panel.Transform, "", new Vector2(0, 200), new Vector2(680, 100), GameUi.Body(54, 30));
        var close = GameUi.Node("Close", scene, panel.Transform, new Vector2(0, 330), new Vector2(392, 150));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_380_" + UiArt.Mint, UiArt.Button(380, 126, UiArt.Mint)), RaycastTarget = true, PreserveAspect = true });
        var caption = GameUi.Text("Label", scene, close.Transform, "", new Vector2(0, -6), new Vector2(340, 100), GameUi.Heading(60));
        LanguageLocalize.On(caption, "Kitchen_ToShelf", FontMaterialPack.Heading, extra: true);
        close.AddComponent(new Button()).OnClick.AddListener(manager.CloseBFD);
        // The manager and the panel component share this one text node, so whichever writes last
        // decides what the line says.
        manager.ResultLine = line;
        var bfd = go.AddComponent(new BFD_NewIngredient { BreadPreview = bun, label = line });
        go.SetActive(false);
        return bfd;
    }
}
