using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One bread slot of the showcase: the bun standing on its plate, or, for a slot not bought yet, the offer to
/// buy it. A bun that has just landed pops onto the plate with a glint.
/// </summary>
public sealed class GridSlot : Component, IPointerClickHandler
{
    public delegate void GridSlotCall(int slotID);

    public const int SlotPrice = 200;
    /// <summary>How big a bun stands on its plate, in world units along its longer side.</summary>
    public const float BunSize = 170f;

    private const float PopSeconds = 0.45f;
    private const float ShineSeconds = 0.7f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public GridSlotCall? OnSlotFilled;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Raised with the slot number whenever a slot starts showing a bun.</summary>
    public static event GridSlotCall? OnSlotFilled { add => S.OnSlotFilled += value; remove => S.OnSlotFilled -= value; }

    /// <summary>The bun's picture.</summary>
    public SpriteRenderer? slotRenderer;
    /// <summary>The bread slot number.</summary>
    public int slotID;
    /// <summary>The offer to buy the slot, shown while it is locked.</summary>
    public GameObject? PurchaseGroup;
    public GameObject? ingredientParent;
    public SpriteRenderer? ingredientImage;
    public int CoinsLayer;
    /// <summary>The glint that crosses a bun as it lands.</summary>
    public SpriteRenderer? Shine;

    private Sprite? _shown;
    private float _pop = -1f;
    private bool _subscribed;

    /// <summary>True while the bun is out of the slot in the player's hand (or sliding back), so redraws keep it hidden.</summary>
    public bool HeldOut { get; private set; }

    /// <summary>True while the slot shows a bun.</summary>
    public bool ShowsBun => slotRenderer != null && slotRenderer.GameObject.ActiveSelf;

    public Sprite? ShownSprite => ShowsBun ? slotRenderer!.Sprite : null;

    /// <summary>True while a bun that just landed is still popping.</summary>
    public bool IsPopping => _pop >= 0f;

    public static void RaiseSlotFilled(int slot) => S.OnSlotFilled?.Invoke(slot);

    protected override void Start()
    {
        if (_subscribed) return;
        KitchenSelector.OnKitchenChanged += CleanSelf;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) KitchenSelector.OnKitchenChanged -= CleanSelf;
        _subscribed = false;
    }

    /// <summary>Shows <paramref name="sprite"/> on the plate (with the ingredient beside it when given).</summary>
    public void FillSlot(Sprite? sprite, Sprite? ingredient = null, Sprite? texture = null)
    {
        if (slotRenderer != null)
        {
            var fresh = !ShowsBun || !ReferenceEquals(_shown, sprite);
            slotRenderer.Sprite = sprite;
            _shown = sprite;
            if (fresh && !HeldOut) StartPop();
        }
        if (ingredientImage != null && ingredient != null) ingredientImage.Sprite = ingredient;
        ingredientParent?.SetActive(ingredient != null);
        FillSlot();
    }

    /// <summary>Shows the slot's bun as it is and tells everyone the slot is filled.</summary>
    public void FillSlot()
    {
        if (slotRenderer != null)
        {
            slotRenderer.GameObject.SetActive(true);
            slotRenderer.Enabled = !HeldOut;
        }
        PurchaseGroup?.SetActive(false);
        RaiseSlotFilled(slotID);
    }

    /// <summary>An empty slot: no bun, no offer.</summary>
    public void DisableSlot()
    {
        slotRenderer?.GameObject.SetActive(false);
        ingredientParent?.SetActive(false);
        PurchaseGroup?.SetActive(false);
        _shown = null;
        StopPop();
    }

    /// <summary>A slot not bought yet: no bun, the offer to buy it.</summary>
    public void EnableLockedSlot()
    {
        slotRenderer?.GameObject.SetActive(false);
        ingredientParent?.SetActive(false);
        PurchaseGroup?.SetActive(true);
        _shown = null;
        StopPop();
    }

    /// <summary>After a kitchen switch the slot shows what waits in the new kitchen's slot.</summary>
    public void CleanSelf(int KitchenID)
    {
        if (BreadInventory.isSlotEmpty(slotID))
        {
            slotRenderer?.GameObject.SetActive(false);
            _shown = null;
            return;
        }
        FillSlot(Shop.ProductSprite(slotID));
    }

    /// <summary>A tap on a locked slot buys it when the purse holds the price.</summary>
    public void OnSlotClick()
    {
        if (BreadInventory.IsSlotUnlocked(slotID)) return;
        // The price and the slot are one write.
        using (BrindleSave.Batch())
        {
            if (!Inventory.PurchaseWithCoins(SlotPrice)) return;
            BreadInventory.UnlockSlot(slotID);
        }
        PurchaseGroup?.SetActive(false);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnSlotClick();

    /// <summary>The bun is lifted out (true) or back on its plate (false).</summary>
    public void SetHeldOut(bool held)
    {
        HeldOut = held;
        if (slotRenderer != null) slotRenderer.Enabled = !held;
        if (held) StopPop();
    }

    /// <summary>Where the bun stands, in world units.</summary>
    public Vector2 BunPosition => slotRenderer?.Transform.Position ?? Transform.Position;

    /// <summary>The scale that makes a picture stand <see cref="BunSize"/> tall or wide on the plate.</summary>
    public static float FitScale(Sprite? sprite)
    {
        var side = sprite == null ? 0f : MathF.Max(sprite.Size.X, sprite.Size.Y);
        return side > 0f ? BunSize / side : 1f;
    }

    private void StartPop()
    {
        _pop = 0f;
        Apply();
    }

    private void StopPop()
    {
        _pop = -1f;
        Apply();
    }

    protected override void Update()
    {
        if (_pop < 0f) return;
        _pop += Time.deltaTime;
        if (_pop >= MathF.Max(PopSeconds, ShineSeconds)) _pop = -1f;
        Apply();
    }

    private void Apply()
    {
        if (slotRenderer == null) return;
        var fit = FitScale(slotRenderer.Sprite);
        var t = _pop;
        var sx = 1f;
        var sy = 1f;
        if (t >= 0f && t < PopSeconds)
        {
            // Drops in small, stretches up, squashes onto the plate and settles.
            var u = t / PopSeconds;
            var grow = u < 0.3f ? 0.55f + 0.45f * Ease(u / 0.3f) : 1f;
            var wobble = MathF.Sin(u * MathF.PI * 3f) * 0.14f * (1f - u);
            sx = grow * (1f + wobble);
            sy = grow * (1f - wobble);
        }
        slotRenderer.Transform.LocalScale = new Vector2(fit * sx, fit * sy);
        if (Shine == null) return;
        var shining = t >= 0.12f && t < ShineSeconds;
        Shine.GameObject.SetActive(shining);
        if (!shining) return;
        var s = (t - 0.12f) / (ShineSeconds - 0.12f);
        Shine.Color = Shine.Color.WithAlpha(MathF.Sin(s * MathF.PI));
        var size = 0.6f + 0.5f * MathF.Sin(s * MathF.PI);
        Shine.Transform.LocalScale = new Vector2(size, size);
        Shine.Transform.LocalRotation = s * 0.9f;
    }

    private static float Ease(float u) => 1f - (1f - u) * (1f - u);
}
