/*
 * Assembles a tree of game objects under the bakery and wires their components to each other by
 * reference. Build is the entry point and runs once through the slots, the drop areas and the drag
 * image, then returns the Shop that holds the grid. The helpers keep no state, and what they make
 * is joined through the slot array and the mouth pair that Build passes on. The order bubbles and
 * the baker must already hang under the bakery, because their drop areas are attached to objects
 * found by path and are left out when the path finds nothing.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the showcase side of the bakery: a bun on each of the three plates behind the glass, the hand that
/// carries a bun to the counter, and the places a bun can be dropped (the customer, the small order bubbles
/// and the baker's mouth).
/// </summary>
public static class ShowcaseScene
{
    /// <summary>Between the showcase (2100) and its glass (2300).</summary>
    public const int BunOrder = 2200;
    /// <summary>Over every world picture; the screen layer still draws above.</summary>
    public const int DragOrder = 4000;
    /// <summary>Just behind the customer at the counter (its parts start at 1100, its shadow at 1098).</summary>
    public const int GlowOrder = 1090;

    /// <summary>The customer's drop place, in world units: the customer above the counter and its order bubble.</summary>
    public static readonly RectLayout CustomerDrop = new(400, 170, 480, 790);
    /// <summary>
    /// World units, measured from the centre of the object that carries the area.
    /// ShowcaseDropArea.Find adds its caller's own search radius on top, so a bun can be caught
    /// from further out than this.
    /// </summary>
    public const float PreviewDropRadius = 80f;
    public const float MouthDropRadius = 60f;

    public static Shop Build(Scene scene, Transform bakery, RoomLayout layout, CodeArt art, Animator? bunnyAnimator)
    {
        var showcase = new GameObject("Showcase", scene, bakery);
        var gridGo = new GameObject("Grid", scene, showcase.Transform);
        // Made once and shared by the slots; it may be null, which BuildSlot allows for.
        var shine = art.FromSvg("showcase/shine", ShowcaseArt.Shine());
        var slots = new GridSlot[BreadInventory.limit];
        for (var i = 0; i < slots.Length; i++)
        {
            // A spot named in the layout wins. Without one the plates stand 228 apart in a row:
            // slot 0 at x 152, slot 1 at 380, slot 2 at 152 + 456 = 608.
            var at = Spot(layout, "bread_slot_" + I(i), new Vector2(152 + 228 * i, 1196));
            slots[i] = BuildSlot(scene, gridGo.Transform, i, at, shine, art);
        }
        // Grid and UnlockSlots get the same array, so a slot's index, its slotID and its place in
        // the buying order stay in step.
        var grid = gridGo.AddComponent(new Grid { slots = slots });
        showcase.AddComponent(new UnlockSlots { slots = slots });
        var shop = showcase.AddComponent(new Shop { grid = grid });

        BuildCustomerDrop(scene, bakery, art);
        PreviewDrop(scene, bakery, "RequestBubbles/PreviewB", ShopDragger.PreviewAreaB);
        PreviewDrop(scene, bakery, "RequestBubbles/PreviewC", ShopDragger.PreviewAreaC);
        var (mouthOpen, mouthSmile) = BuildMouth(scene, bakery, art);

        var draggerGo = new GameObject("ShopDragger", scene, bakery);
        // Shadow and bun hang under one node, so moving or hiding the node takes both along. The
        // shadow's order is one lower (3999 against 4000), which keeps it beneath the bun.
        var node = new GameObject("DragImage", scene, draggerGo.Transform);
        var shadowGo = new GameObject("Shadow", scene, node.Transform);
        var shadow = shadowGo.AddComponent(new SpriteRenderer { SortingOrder = DragOrder - 1 });
        shadow.Sprite = art.FromSvg("showcase/drag_shadow", ShowcaseArt.Shadow());
        var bunGo = new GameObject("Bun", scene, node.Transform);
        var bun = bunGo.AddComponent(new SpriteRenderer { SortingOrder = DragOrder });
        node.SetActive(false);
        draggerGo.AddComponent(new ShopDragger
        {
            DragNode = node.Transform,
            DragRenderer = bun,
            DragShadow = shadow,
            bunnyAnimator = bunnyAnimator,
            BunnyMouthOpen = mouthOpen,
            BunnyMouthSmile = mouthSmile,
        });
        return shop;
    }

    /// <summary>
    /// The bun, the shine and the price tag all start hidden, so a new slot shows nothing until
    /// other code switches one on.
    /// </summary>
    private static GridSlot BuildSlot(Scene scene, Transform parent, int id, Vector2 at, Sprite? shine, CodeArt art)
    {
        var go = new GameObject("BreadSlot_" + I(id), scene, parent);
        go.Transform.LocalPosition = at;
        var bunGo = new GameObject("Bun", scene, go.Transform);
        // Taps and drags land on the bun itself; an empty plate has nothing to take.
        var bun = bunGo.AddComponent(new SpriteRenderer { SortingOrder = BunOrder, RaycastTarget = true });
        bunGo.SetActive(false);
        var shineGo = new GameObject("Shine", scene, go.Transform);
        shineGo.Transform.LocalPosition = new Vector2(42, -46);
        shineGo.AddComponent(new SpriteRenderer { SortingOrder = BunOrder + 5 }).Sprite = shine;
        shineGo.SetActive(false);

        // Coin and price are children of the tag and vanish with it, which lets UnlockSlots hide
        // the whole offer with one call. They draw one order above the tag.
        var purchase = new GameObject("Purchase", scene, go.Transform);
        purchase.Transform.LocalPosition = new Vector2(0, -10);
        purchase.AddComponent(new SpriteRenderer { SortingOrder = BunOrder, RaycastTarget = true }).Sprite =
            art.FromSvg("showcase/lock_tag", ShowcaseArt.LockTag());
        var coin = new GameObject("Coin", scene, purchase.Transform);
        coin.Transform.LocalPosition = new Vector2(-34, 48);
        coin.AddComponent(new SpriteRenderer { SortingOrder = BunOrder + 1 }).Sprite = art.FromSvg("showcase/coin", ShowcaseArt.Coin());
        var price = new GameObject("Price", scene, purchase.Transform);
        price.Transform.LocalPosition = new Vector2(16, 48);
        price.Transform.Size = new Vector2(76, 44);
        price.AddComponent(new Label
        {
            SortingOrder = BunOrder + 1,
            Style = GameUi.Body(34, 18),
        }).Text = I(GridSlot.SlotPrice);
        purchase.SetActive(false);

        // The Shine object exists even without a sprite, but the slot then gets null in place of a
        // renderer that has nothing to draw.
        var slot = go.AddComponent(new GridSlot { slotID = id, slotRenderer = bun, PurchaseGroup = purchase, Shine = shine != null ? shineGo.GetComponent<SpriteRenderer>() : null });
        // coinPosition repeats the slot's local position, so shifting Grid or Showcase would move
        // the plate and leave this value behind.
        go.AddComponent(new SlotIngredientDrag { SlotRenderer = bun, gridSlot = slot, coinPosition = at });
        return slot;
    }

    private static void BuildCustomerDrop(Scene scene, Transform bakery, CodeArt art)
    {
        var r = CustomerDrop;
        var go = new GameObject(ShopDragger.CustomerArea, scene, bakery);
        // The layout gives a corner and a size, while a drop area is centred on its object: 400 +
        // 480 / 2 = 640 and 170 + 790 / 2 = 565.
        go.Transform.LocalPosition = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // The glow is a child of the area, so the area's position is taken off its own: (610, 720)
        // - (640, 565) = (-30, 155). Changing CustomerDrop therefore leaves the light where it
        // was.
        var glowGo = new GameObject("Glow", scene, go.Transform);
        // Centred on the customer's head and shoulders above the counter.
        glowGo.Transform.LocalPosition = new Vector2(610, 720) - go.Transform.LocalPosition;
        // Alpha must start at 0: the area's Update returns early while its glow level already
        // equals the target, so a visible colour here would stay lit until the first highlight.
        var glow = glowGo.AddComponent(new SpriteRenderer { SortingOrder = GlowOrder, Color = Color.White.WithAlpha(0f) });
        glow.Sprite = art.FromSvg("showcase/customer_glow", ShowcaseArt.Glow(760, 820));
        go.AddComponent(new ShowcaseDropArea { HalfSize = new Vector2(r.Width / 2, r.Height / 2), Glow = glow });
    }

    /// <summary>
    /// Parented to the bubble, so the area can't be found while the bubble is hidden. It has no
    /// Glow and so asks for no ticks.
    /// </summary>
    private static void PreviewDrop(Scene scene, Transform bakery, string path, string name)
    {
        var bubble = bakery.Find(path);
        if (bubble == null) return;
        var go = new GameObject(name, scene, bubble);
        go.AddComponent(new ShowcaseDropArea { Radius = PreviewDropRadius });
    }

    /// <summary>The baker's mouth as a drop place, and an open mouth to show while a bun hovers over it.</summary>
    private static (GameObject? Open, GameObject? Smile) BuildMouth(Scene scene, Transform bakery, CodeArt art)
    {
        // No head means no mouth area at all; a head without a smile still gets the area, at the
        // fallback position, but no pictures to swap.
        var head = bakery.Find("Baker/body/head");
        if (head == null) return (null, null);
        var smile = head.Find("mouth_smile");
        var at = smile?.LocalPosition ?? new Vector2(0, -73);
        var mouth = new GameObject(ShopDragger.MouthArea, scene, head);
        mouth.Transform.LocalPosition = at;
        mouth.AddComponent(new ShowcaseDropArea { Radius = MouthDropRadius });
        if (smile == null) return (null, null);
        var open = new GameObject("mouth_open", scene, head);
        open.Transform.LocalPosition = at;
        // The open mouth takes the smile's drawing order so that it sits at the same depth in the
        // face.
        var order = smile.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 1006;
        open.AddComponent(new SpriteRenderer { SortingOrder = order }).Sprite = art.FromSvg("baker/mouth_open", ShowcaseArt.MouthOpen());
        open.SetActive(false);
        return (open, smile.GameObject);
    }

    private static Vector2 Spot(RoomLayout layout, string name, Vector2 fallback) =>
        layout.Spots.TryGetValue(name, out var p) ? new Vector2(p.X, p.Y) : fallback;

    private static string I(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
