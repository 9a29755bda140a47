using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Carries a bun from the showcase in the player's hand. Over the customer at the counter the customer leans in
/// and the counter glows; let go there and the customer takes it (if it is standing at the counter), let go at
/// the baker's mouth and the baker eats it; anywhere else the bun slides back onto its plate. Drop places are
/// found by name within <see cref="DropSearchRadius"/> of the bun. One drag at a time; closing the shop lets go.
/// </summary>
public sealed class ShopDragger : Component
{
    public const string CustomerArea = "DropArea_0";
    public const string PreviewAreaB = "DropArea_1";
    public const string PreviewAreaC = "DropArea_2";
    public const string MouthArea = "MouthTrashCan";
    public const string HoverBool = ClientCharacterClips.HoverBool;
    public const string EatTrigger = "Eat";
    /// <summary>How near a drop place the bun must come, in world units (the world is 1920 tall).</summary>
    public const float DropSearchRadius = 90f;
    /// <summary>A bun in hand is drawn a little bigger than on its plate, as if lifted toward the player.</summary>
    public const float LiftScale = 1.12f;

    private const float ReturnSeconds = 0.2f;
    private const float EatSeconds = 0.16f;
    private const int NoHover = -99;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ShopDragger? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ShopDragger? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The bun in hand.</summary>
    public SpriteRenderer? DragRenderer;
    /// <summary>What moves with the pointer: the bun and its shadow.</summary>
    public Transform? DragNode;
    /// <summary>The soft shadow under the bun in hand, as if it were lifted off the counter.</summary>
    public SpriteRenderer? DragShadow;
    /// <summary>The bread slot being dragged.</summary>
    public int DragID = -1;
    public bool OnDrag;
    /// <summary>The bun is over one of the customer's drop places.</summary>
    public bool wasHovering;
    public Animator? bunnyAnimator;
    /// <summary>The baker's mouth, opened a little while a bun is held over it, and its usual smile.</summary>
    public GameObject? BunnyMouthOpen;
    public GameObject? BunnyMouthSmile;

    private ShowcaseDropArea? _over;
    private Client? _leaning;
    private float _tilt;
    private Vector2 _lastAt;

    private bool _flying;
    private float _flyTime;
    private float _flySeconds;
    private Vector2 _flyFrom;
    private Vector2 _flyTo;
    private float _flyScaleFrom;
    private float _flyScaleTo;
    private GridSlot? _flySlot;

    /// <summary>Where the bun in hand is, in world units.</summary>
    public Vector2 DragPosition => DragNode?.Position ?? Vector2.Zero;

    /// <summary>The drop place the bun is over, if any.</summary>
    public string? HoveredArea => _over?.Name;

    /// <summary>True while a let-go bun is still sliding back to its plate or into the baker's mouth.</summary>
    public bool IsSettling => _flying;

    protected override void Awake()
    {
        instance = this;
        ClientsManager.ShopClosed += OnShopClosed;
    }

    protected override void OnDestroy()
    {
        ClientsManager.ShopClosed -= OnShopClosed;
        if (instance == this) instance = null;
    }

    private void OnShopClosed()
    {
        if (OnDrag) EndDrag();
    }

    /// <summary>Takes the bun of slot <paramref name="ID"/> in hand, at the pointer.</summary>
    public void StartDrag(Sprite? sprite, int ID) => StartDrag(sprite, ID, null);

    public void StartDrag(Sprite? sprite, int ID, Vector2? at)
    {
        if (OnDrag) return;
        Land();
        DragID = ID;
        var slot = SlotAt(ID);
        slot?.SetHeldOut(true);
        if (DragRenderer != null) DragRenderer.Sprite = sprite;
        if (DragShadow?.Sprite is { } shade && sprite != null)
        {
            DragShadow.Transform.LocalPosition = new Vector2(0f, sprite.Size.Y * 0.62f);
            var w = sprite.Size.X * 0.8f / shade.Size.X;
            DragShadow.Transform.LocalScale = new Vector2(w, w);
        }
        var where = at ?? PointerWorld() ?? slot?.BunPosition ?? Vector2.Zero;
        _tilt = 0f;
        _lastAt = where;
        SetBun(where, GridSlot.FitScale(sprite) * LiftScale, 0f);
        DragNode?.GameObject.SetActive(true);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.TakeIngredient);
        OnDrag = true;
        wasHovering = false;
        _over = null;
        CheckHover();
    }

    /// <summary>Moves the bun in hand to a world point and looks for a drop place under it.</summary>
    public void DragTo(Vector2 world)
    {
        if (!OnDrag) return;
        // Leans into the direction it is carried, a little.
        _tilt = Math.Clamp(_tilt + (world.X - _lastAt.X) * 0.004f, -0.3f, 0.3f);
        _lastAt = world;
        SetBun(world, GridSlot.FitScale(DragRenderer?.Sprite) * LiftScale, _tilt);
        CheckHover();
    }

    /// <summary>
    /// Walks the customer's request bubbles: the one at <paramref name="iD"/> makes the customer at the counter
    /// lean in, any other clears it (so −99 clears it).
    /// </summary>
    public void HoverAction(int iD)
    {
        var queue = ClientsManager.instance;
        if (queue == null) return;
        var client = queue.mainClient;
        for (var i = 0; i < queue.ClientRequestBubble.Length; i++)
        {
            if (i == iD) SetLean(client, true);
            else if (queue.ClientRequestBubble[i] != null) SetLean(client, false);
        }
    }

    /// <summary>Lets go of the bun where it is.</summary>
    public void EndDrag()
    {
        if (!OnDrag) return;
        OnDrag = false;
        var id = DragID;
        var slot = SlotAt(id);
        var at = DragPosition;
        var area = ShowcaseDropArea.Find(at, DropSearchRadius);
        if (area != null || wasHovering) HoverAction(NoHover);
        wasHovering = false;
        SetOver(null);

        var taken = false;
        var eaten = false;
        if (area?.Name == CustomerArea) taken = HandToCustomer(id);
        else if (area?.Name == MouthArea)
        {
            BreadInventory.EmptySlot(id);
            bunnyAnimator?.SetTrigger(EatTrigger);
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.BunnyMunch);
            Shop.EnableShop();
            eaten = true;
        }
        Mixes.instance?.CheckIngredientDoors();

        var scale = DragNode?.LocalScale.X ?? 1f;
        if (taken)
        {
            DragNode?.GameObject.SetActive(false);
            slot?.SetHeldOut(false);
        }
        else if (eaten)
        {
            // The plate is empty now: the next bun put on it shows at once (the eaten one flies from the hand).
            slot?.SetHeldOut(false);
            Fly(null, at, area!.Transform.Position, scale, scale * 0.15f, EatSeconds);
        }
        else if (slot != null) Fly(slot, at, slot.BunPosition, scale, GridSlot.FitScale(DragRenderer?.Sprite), ReturnSeconds);
        else DragNode?.GameObject.SetActive(false);
    }

    /// <summary>Offers the bun of a bread slot to the customer at the counter; empties the slot if it was taken.</summary>
    public static bool HandToCustomer(int slot)
    {
        if (BreadInventory.isSlotEmpty(slot)) return false;
        var type = BreadInventory.GetSlotIngredientType(slot);
        var subType = BreadInventory.GetSlotIngredientSubType(slot);
        if (ClientsManager.instance?.DropSlotIngredient(type, subType, 0, slot) != true) return false;
        BreadInventory.EmptySlot(slot);
        Shop.EnableShop();
        return true;
    }

    protected override void Update()
    {
        if (_flying)
        {
            _flyTime += Time.deltaTime;
            var u = Math.Clamp(_flyTime / _flySeconds, 0f, 1f);
            var e = 1f - (1f - u) * (1f - u) * (1f - u);
            SetBun(Vector2.Lerp(_flyFrom, _flyTo, e), _flyScaleFrom + (_flyScaleTo - _flyScaleFrom) * e, _tilt * (1f - e));
            if (u >= 1f) Land();
            return;
        }
        if (!OnDrag) return;
        _tilt *= MathF.Max(0f, 1f - Time.deltaTime * 8f);
        if (DragNode != null) DragNode.LocalRotation = _tilt;
        // Bubbles open and customers arrive under a still hand too.
        CheckHover();
        if (_over?.Name == CustomerArea && ClientsManager.instance?.mainClient != _leaning) HoverAction(0);
        if (_over?.Name == CustomerArea) _over.Highlighted = ClientsManager.instance?.mainClient != null;
    }

    private void CheckHover()
    {
        var area = ShowcaseDropArea.Find(DragPosition, DropSearchRadius);
        if (area == _over) return;
        SetOver(area);
        var bubble = BubbleIndex(area);
        if (bubble >= 0)
        {
            HoverAction(bubble);
            wasHovering = true;
        }
        else if (wasHovering)
        {
            wasHovering = false;
            HoverAction(NoHover);
        }
    }

    private void SetOver(ShowcaseDropArea? area)
    {
        if (_over != null) _over.Highlighted = false;
        _over = area;
        if (area?.Name == CustomerArea) area.Highlighted = ClientsManager.instance?.mainClient != null;
        var mouth = area?.Name == MouthArea;
        BunnyMouthOpen?.SetActive(mouth);
        BunnyMouthSmile?.SetActive(!mouth);
    }

    private static int BubbleIndex(ShowcaseDropArea? area) => area?.Name switch
    {
        CustomerArea => 0,
        PreviewAreaB => 1,
        PreviewAreaC => 2,
        _ => -1,
    };

    private void SetLean(Client? client, bool lean)
    {
        if (lean)
        {
            if (_leaning != null && _leaning != client) _leaning.mAnimator?.SetBool(HoverBool, false);
            client?.mAnimator?.SetBool(HoverBool, true);
            _leaning = client;
            return;
        }
        client?.mAnimator?.SetBool(HoverBool, false);
        if (_leaning != null && _leaning != client) _leaning.mAnimator?.SetBool(HoverBool, false);
        _leaning = null;
    }

    private void Fly(GridSlot? slot, Vector2 from, Vector2 to, float scaleFrom, float scaleTo, float seconds)
    {
        _flying = true;
        _flyTime = 0f;
        _flySeconds = seconds;
        _flyFrom = from;
        _flyTo = to;
        _flyScaleFrom = scaleFrom;
        _flyScaleTo = scaleTo;
        _flySlot = slot;
    }

    /// <summary>Ends a slide at once: the bun is back on its plate (or eaten) and the hand is empty.</summary>
    private void Land()
    {
        if (!_flying) return;
        _flying = false;
        DragNode?.GameObject.SetActive(false);
        _flySlot?.SetHeldOut(false);
        _flySlot = null;
    }

    private void SetBun(Vector2 world, float scale, float tilt)
    {
        if (DragNode == null) return;
        DragNode.Position = world;
        DragNode.LocalScale = new Vector2(scale, scale);
        DragNode.LocalRotation = tilt;
    }

    private static GridSlot? SlotAt(int id)
    {
        var slots = Shop.instance?.grid?.slots;
        if (slots == null) return null;
        foreach (var s in slots) if (s.slotID == id) return s;
        return null;
    }

    private static Vector2? PointerWorld() => PointerSystem.Current?.Primary is { IsPressed: true } p ? p.WorldPosition : null;
}
