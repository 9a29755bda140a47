/*
 * Assembles the customer-side object tree once per call and wires it by passing each finished
 * piece into the next. Build makes the standing places, room front, bubble, heart, critic and
 * counters first, then hands most of them to a ClientsManager, which it returns. DressFront can
 * also be called alone to give a room its crowd and door sign, and stores both on the room's
 * KitchenBackground. Positions mostly come from the room layout through Spot, with fixed
 * fallbacks, and sorting orders decide what covers what. The sign, golden heart and chatter
 * balloon are left inactive for other code to switch on.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the customer side of the bakery: where customers stand and leave from, the crowd waiting behind
/// the door, the request bubble with its two previews, the critic, the wait-time sign on the door and the
/// queue itself (which creates the customers when the scene wakes).
/// </summary>
public static class CustomerScene
{
    public const int CrowdOrder = 500;
    // In front of the door leaf (700), under the lamp's glow (800).
    public const int SignOrder = 750;
    /// <summary>
    /// Base for what floats over the customer: the chatter balloon sits 5 above it, its text 6 and
    /// the golden heart 20, so the heart covers the balloon where they meet.
    /// </summary>
    public const int BubbleOrder = RequestBubbleBuilder.Order;

    /// <summary>
    /// The background must already carry its KitchenBackground, because the sign is handed to it on
    /// the way. A null bunny is accepted and passed on as it is.
    /// </summary>
    public static ClientsManager Build(Scene scene, Transform bakery, Transform background, RoomLayout layout,
        ArtSprites sprites, CodeArt art, Animator? bunny)
    {
        // Spots are used as local positions under the bakery, so layout coordinates and the
        // bakery's own space must agree.
        var counter = Spot(layout, "counter_customer", new Vector2(610, 1190));
        var door = Spot(layout, "door", new Vector2(931, 1180));

        var mainNode = new GameObject("MainClientNode", scene, bakery);
        mainNode.Transform.LocalPosition = counter;
        var backNode = new GameObject("BackNode", scene, bakery);
        backNode.Transform.LocalPosition = door;

        DressFront(scene, background, layout, art);

        var bubbles = RequestBubbleBuilder.Build(scene, bakery, Spot(layout, "request_bubble", new Vector2(720, 330)), art);

        // Attached before the presenter goes to the queue, so the queue receives it complete.
        bubbles.Presenter.Balloon = NpcBalloon(scene, bakery, art);

        // Hangs 560 above the counter spot, as y runs down: with the fallback counter at (610,
        // 1190) it lands at (610, 630).
        var golden = Picture(scene, bakery, "GoldenHearth", art.FromSvg("ui/golden_heart", RequestArt.GoldenHeart()),
            counter + new Vector2(0, -560), new Vector2(240, 240), BubbleOrder + 20);
        golden.GameObject.SetActive(false);

        // The kitchen is read here, at build time, so Recipes.currentKitchen has to be set before
        // Build is called.
        var critic = ClientPrefabs.Build(Recipes.currentKitchen, -1, bakery, art);

        // What a visit brings: love and the critic's stars; the coins it pays come with the counters.
        var (loveBar, starBar, loveIcon, starIcon) = KeepsakeScreens.BuildBars(scene, art);
        // Order matters across these three calls: the bars come first because their icons go into
        // the counters and the bars themselves into the keepsake screens.
        CurrencyHud.Build(scene, bakery, layout, art, loveIcon, starIcon);
        // Only the height of the coin spot is used; its x is dropped.
        KeepsakeScreens.Build(scene, bakery, art, loveBar, starBar, Spot(layout, "counter_coins", new Vector2(690, 990)).Y);

        var managerGo = new GameObject("ClientsManager", scene, bakery);
        // The initialiser fills every reference before AddComponent sees the manager, so nothing
        // that runs on adding can find them unset. MainClientNode is a collection, here with a
        // single standing place.
        var queue = managerGo.AddComponent(new ClientsManager
        {
            Critic = critic,
            goldenHearth = golden.GameObject,
            loveBar = loveBar,
            starBar = starBar,
            Bubbles = bubbles.Presenter,
            MainClientNode = [mainNode.Transform],
            BackNode = backNode.Transform,
            bunnyAnimator = bunny,
        });
        // The front follows the queue from its first step on: it is listening before the queue starts.
        queue.ShopFront = new GameObject("ShopFront", scene, bakery).AddComponent(new ShopFrontPresenter
        {
            Queue = queue,
        });
        return queue;
    }

    /// <summary>The front of a kitchen's room: the crowd behind its door and the wait-time sign on it.</summary>
    public static void DressFront(Scene scene, Transform room, RoomLayout layout, CodeArt art)
    {
        var crowd = BuildCrowd(scene, room, layout, art);
        BuildSign(scene, room, art);
        // A light already assigned to the kitchen is kept; only an empty one is looked up by name
        // under the room, and it stays null if there is none.
        if (room.GameObject.GetComponent<KitchenBackground>() is { } kitchen)
        {
            kitchen.Crowd = crowd;
            kitchen.DoorLight ??= room.FindDeep(BakeryScene.DoorLightName)?.GameObject;
        }
    }

    /// <summary>
    /// The neighbours waiting in the street behind the door, bobbing while they wait: the room's crowd pieces
    /// when it has them, otherwise three figures of our own.
    /// </summary>
    private static Animator BuildCrowd(Scene scene, Transform background, RoomLayout layout, CodeArt art)
    {
        var crowd = background.Find("crowd")?.GameObject;
        var people = new List<(string, Vector2)>();
        if (crowd != null)
        {
            // Name and resting place of each piece are recorded as the room laid them out, since
            // the crowd's animation is built from these pairs.
            foreach (var person in crowd.Transform.Children) people.Add((person.GameObject.Name, person.LocalPosition));
        }
        else
        {
            crowd = new GameObject("crowd", scene, background);
            // The fallback opening spans y 369 to 1170, so the floor is 1170 and the three figures
            // stand at x 938, 872 and 988.
            var opening = layout.Areas.TryGetValue("door_opening", out var a) ? a : new RectLayout(820, 369, 222, 801);
            var floor = opening.Y + opening.Height;
            (float X, float Scale, int Look)[] standIns = [(opening.X + 118, 0.62f, 9), (opening.X + 52, 0.72f, 1), (opening.X + 168, 0.74f, 13)];
            for (var i = 0; i < standIns.Length; i++)
            {
                var (x, scale, look) = standIns[i];
                var go = new GameObject("person_" + i, scene, crowd.Transform);
                // 120 is half the picture's height of 240, so the scaled figure's lower edge meets
                // the floor when the sprite is centred. The first figure is raised 34 more, as if
                // further back: 1170 - 74.4 - 34 = 1061.6, against 1083.6 for the second.
                var home = new Vector2(x, floor - 120 * scale - (i == 0 ? 34 : 0));
                go.Transform.LocalPosition = home;
                go.Transform.LocalScale = new Vector2(scale, scale);
                // Later figures draw over earlier ones. The picture's name includes the look
                // number because the drawing differs with the look.
                go.AddComponent(new SpriteRenderer { SortingOrder = CrowdOrder + i }).Sprite =
                    art.FromSvg("crowd_person_" + look, CrowdPerson(CustomerLook.For(look)));
                // Must be the same name and position the object was given, or the animation would
                // address another part or shift it.
                people.Add((go.Name, home));
            }
        }
        crowd.AddComponent(new CanvasGroup());
        return crowd.AddComponent(new Animator { Controller = ShopAnimations.Crowd(people) });
    }

    /// <summary>A neighbour seen from the street: ears, head and shoulders in soft, slightly faded colours.</summary>
    private static string CrowdPerson(CustomerLook look)
    {
        const string haze = "#C9B7C4";
        // Fur, shade and inner ear get the same blend with the haze, while outline and eyes keep
        // the full brown so the face stays readable.
        var fur = ProductPalette.Mix(look.Fur, haze, 0.35f);
        var shade = ProductPalette.Mix(look.FurShade, haze, 0.35f);
        var inner = ProductPalette.Mix(look.InnerEar, haze, 0.35f);
        const string b = "#5A3A2E";
        // Painted back to front: the ears come first so the head hides their roots, and the fur
        // ellipse sits 5 up and left of the shade ellipse, leaving a darker rim at the lower
        // right.
        return UiArt.Svg(160, 240,
            "<ellipse cx=\"58\" cy=\"56\" rx=\"17\" ry=\"44\" transform=\"rotate(-8 58 56)\" fill=\"" + fur + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"102\" cy=\"56\" rx=\"17\" ry=\"44\" transform=\"rotate(8 102 56)\" fill=\"" + fur + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"58\" cy=\"60\" rx=\"7\" ry=\"28\" transform=\"rotate(-8 58 60)\" fill=\"" + inner + "\"/>" +
            "<ellipse cx=\"102\" cy=\"60\" rx=\"7\" ry=\"28\" transform=\"rotate(8 102 60)\" fill=\"" + inner + "\"/>" +
            "<path d=\"M18,240 C18,180 44,150 80,150 C116,150 142,180 142,240 Z\" fill=\"" + shade + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"80\" cy=\"124\" rx=\"52\" ry=\"44\" fill=\"" + shade + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"75\" cy=\"119\" rx=\"46\" ry=\"38\" fill=\"" + fur + "\"/>" +
            "<ellipse cx=\"62\" cy=\"120\" rx=\"5\" ry=\"7\" fill=\"" + b + "\"/><ellipse cx=\"98\" cy=\"120\" rx=\"5\" ry=\"7\" fill=\"" + b + "\"/>" +
            "<path d=\"M74,136 Q80,141 86,136\" fill=\"none\" stroke=\"" + b + "\" stroke-width=\"3\" stroke-linecap=\"round\"/>");
    }

    /// <summary>The little plaque on the closed door: "Closed" and the time until the next opening.</summary>
    private static void BuildSign(Scene scene, Transform background, CodeArt art)
    {
        var sign = new GameObject("WaitTime", scene, background);
        // Fixed in room coordinates instead of read from the layout; x matches the fallback of the
        // door spot.
        sign.Transform.LocalPosition = new Vector2(931, 905);
        // Same size as the drawing in DoorSign, 212 by 190, so it shows unscaled; change both
        // together.
        Picture(scene, sign.Transform, "Plaque", art.FromSvg("ui/door_sign", DoorSign()), Vector2.Zero, new Vector2(212, 190), SignOrder);
        var closed = TextOn(scene, sign.Transform, "Closed", new Vector2(0, -10), new Vector2(170, 48), new TextStyle
        {
            Size = 40, Fill = Color.FromHex("#F2737A"), Outline = new TextOutline(GameUi.TextBrown, 5f),
            Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, AutoSize = true, MinSize = 20, MaxSize = 40,
        });
        // Two lines in the longer languages: the box stays inside the plaque's dashed border.
        var time = TextOn(scene, sign.Transform, "Time", new Vector2(0, 46), new Vector2(176, 56), new TextStyle
        {
            Size = 25, Fill = GameUi.TextBrown, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle,
            AutoSize = true, MinSize = 14, MaxSize = 25, LineSpacing = 0.95f,
        });
        // One component drives both labels, so they have to exist before it is added.
        var timer = sign.AddComponent(new WaitTimeClients { label = time, CloseLabel = closed });
        sign.SetActive(false);
        // Requires the room's KitchenBackground to be present already; this reference is how the
        // kitchen reaches the hidden sign.
        background.GameObject.GetComponent<KitchenBackground>()!.timer = timer;
    }

    /// <summary>
    /// The cord is drawn before the plate, whose top edge at y 42 covers the cord's ends at 44. The
    /// faint brown rectangle is the plate's shadow, offset by 4 and 8.
    /// </summary>
    private static string DoorSign() => UiArt.Svg(212, 190,
        "<path d=\"M62,44 L106,8 L150,44\" fill=\"none\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"106\" cy=\"9\" r=\"6\" fill=\"#FFD66B\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>" +
        "<rect x=\"10\" y=\"50\" width=\"196\" height=\"134\" rx=\"26\" fill=\"" + UiArt.Brown + "\" opacity=\"0.2\"/>" +
        "<rect x=\"6\" y=\"42\" width=\"196\" height=\"134\" rx=\"26\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"5\"/>" +
        "<rect x=\"18\" y=\"54\" width=\"172\" height=\"110\" rx=\"18\" fill=\"none\" stroke=\"#F2737A\" stroke-width=\"3\" stroke-dasharray=\"8 7\" stroke-linecap=\"round\"/>");

    private static Image Picture(Scene scene, Transform parent, string name, Sprite? sprite, Vector2 at, Vector2 size, int order)
    {
        var go = new GameObject(name, scene, parent);
        go.Transform.LocalPosition = at;
        go.Transform.Size = size;
        return go.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, SortingOrder = order });
    }

    /// <summary>
    /// Draws one step above the plaque, so it suits text on the sign only. No text is set here.
    /// </summary>
    private static Label TextOn(Scene scene, Transform parent, string name, Vector2 at, Vector2 box, TextStyle style)
    {
        var go = new GameObject(name, scene, parent);
        go.Transform.LocalPosition = at;
        go.Transform.Size = box;
        return go.AddComponent(new Label { Style = style, SortingOrder = SignOrder + 1 });
    }

    /// <summary>The chatter balloon over the baker's side of the counter, its tail toward the customer.</summary>
    private static NpcDialogueBalloon NpcBalloon(Scene scene, Transform bakery, CodeArt art)
    {
        const int w = 470, h = 118;
        var go = GameUi.Node("NpcBalloon", scene, bakery, new Vector2(300, 470), new Vector2(w + 24, h + 60));
        var back = GameUi.Node("Back", scene, go.Transform, Vector2.Zero, new Vector2(w + 24, h + 60));
        // Mirrors the picture to turn the tail round. Only this child is flipped; the label is its
        // sibling, so the writing still reads forwards.
        back.Transform.LocalScale = new Vector2(-1, 1);
        back.AddComponent(new Image { Sprite = art.FromSvg("ui/npc_balloon", ChatScene.Balloon(w, h)), SortingOrder = BubbleOrder + 5 });
        var label = GameUi.Text("Text", scene, go.Transform, "", new Vector2(0, -20), new Vector2(w - 60, h - 24), GameUi.Body(34, 20) with { LineSpacing = 1.0f });
        label.SortingOrder = BubbleOrder + 6;
        var chat = go.AddComponent(new ChatContainer { label = label });
        var balloon = go.AddComponent(new NpcDialogueBalloon { chat = chat });
        // Hidden only once label, chat and balloon are linked, so whoever activates it finds it
        // complete.
        go.SetActive(false);
        return balloon;
    }

    /// <summary>
    /// A spot missing from the layout is no error: a room without "door" simply gets the caller's
    /// (931, 1180).
    /// </summary>
    private static Vector2 Spot(RoomLayout layout, string name, Vector2 fallback) =>
        layout.Spots.TryGetValue(name, out var p) ? new Vector2(p.X, p.Y) : fallback;
}
