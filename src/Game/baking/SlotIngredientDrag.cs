using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Lifts a bun out of its slot: past the drag threshold, while the shop is open, the showcase drag starts and
/// the slot's own picture hides; every pointer move carries the bun along; letting go ends the drag.
/// </summary>
public sealed class SlotIngredientDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SpriteRenderer? SlotRenderer;
    public GridSlot? gridSlot;
    /// <summary>Where the coins of a sale from this slot start (the slot's plate).</summary>
    public Vector2 coinPosition;

    private bool _dragging;

    protected override bool WantsTicks => false;

    private int Slot => gridSlot?.slotID ?? -1;

    public void OnBeginDrag()
    {
        var dragger = ShopDragger.instance;
        if (dragger == null || gridSlot == null || !ClientsManager.isShopOpen) return;
        if (!gridSlot.ShowsBun || BreadInventory.isSlotEmpty(Slot)) return;
        dragger.StartDrag(SlotRenderer?.Sprite, Slot);
        _dragging = dragger.OnDrag;
    }

    public void OnEndDrag()
    {
        if (!_dragging) return;
        _dragging = false;
        var dragger = ShopDragger.instance;
        // The shop may have closed mid-drag, which already ended this drag.
        if (dragger != null && dragger.OnDrag && dragger.DragID == Slot) dragger.EndDrag();
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        OnBeginDrag();
        if (_dragging) ShopDragger.instance?.DragTo(e.WorldPosition);
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        // Moved here, in the pointer's own callback, so the bun never trails a frame behind.
        var dragger = ShopDragger.instance;
        if (_dragging && dragger != null && dragger.OnDrag && dragger.DragID == Slot) dragger.DragTo(e.WorldPosition);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData e)
    {
        var dragger = ShopDragger.instance;
        if (_dragging && dragger != null && dragger.OnDrag && dragger.DragID == Slot) dragger.DragTo(e.WorldPosition);
        OnEndDrag();
    }
}
