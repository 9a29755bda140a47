using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>One bread slot of the showcase. Stand-in: only the announcement that a slot shows a bun.</summary>
public sealed class GridSlot : Component
{
    public delegate void GridSlotCall(int slotID);

    /// <summary>Raised with the slot number whenever a slot starts showing a bun.</summary>
    public static event GridSlotCall? OnSlotFilled;

    static GridSlot() => Runtime.Booted += _ => OnSlotFilled = null;

    public int slotID;

    protected override bool WantsTicks => false;

    public static void RaiseSlotFilled(int slot) => OnSlotFilled?.Invoke(slot);
}
