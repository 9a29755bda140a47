using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The "more room" offer: buys the first locked bread slot the purse can pay for.</summary>
public sealed class UnlockSlots : Component
{
    public GridSlot[] slots = [];

    protected override bool WantsTicks => false;

    public void UnlockButton()
    {
        foreach (var slot in slots)
        {
            if (BreadInventory.IsSlotUnlocked(slot.slotID)) continue;
            using (BrindleSave.Batch())
            {
                if (!Inventory.PurchaseWithCoins(GridSlot.SlotPrice)) continue;
                BreadInventory.UnlockSlot(slot.slotID);
            }
            slot.PurchaseGroup?.SetActive(false);
            // The upgrade panel closes here once the screen layer has one.
            return;
        }
    }
}
