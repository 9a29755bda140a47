/*
 * Passes showcase drawing calls on to the slot at a given position in the array, which is taken
 * from the child objects when none was assigned beforehand.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The showcase's bread slots, in slot order. Indices past the last slot are ignored.</summary>
public sealed class Grid : Component
{
    public GridSlot[] slots = [];

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        // Inactive children are included, or a hidden slot would be missed and later indices would
        // shift.
        if (slots.Length == 0) slots = GameObject.GetComponentsInChildren<GridSlot>(includeInactive: true).ToArray();
    }

    public int Length => slots.Length;

    /// <summary>
    /// Null makes the callers' ?. skip the call: with three slots, -1 and 3 do nothing.
    /// </summary>
    private GridSlot? At(int index) => index >= 0 && index < slots.Length ? slots[index] : null;

    public void DisableSlot(int index) => At(index)?.DisableSlot();

    public void DrawLockedSlot(int index) => At(index)?.EnableLockedSlot();

    public void EnableSlot(Sprite? sprite, int index, Sprite? ingredient = null, Sprite? texture = null) =>
        At(index)?.FillSlot(sprite, ingredient, texture);

    public void EnableSlot(int index) => At(index)?.FillSlot();
}
