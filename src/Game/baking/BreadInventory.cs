using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The bread slots under the counter where baked buns wait to be served, three per kitchen, numbered 0 to 2.
/// Each slot stores the recipe id of its bun (0 = empty) and the bun's product index, per kitchen.
/// </summary>
public static class BreadInventory
{
    public const int limit = 3;

    private static int Kitchen => Recipes.currentKitchen;

    /// <summary>Slots 0 to 2 are always open; higher slots once bought.</summary>
    public static bool IsSlotUnlocked(int slot) =>
        slot <= 2 || BrindleSave.GetFixedInt(FixedIntKeys.Slot_, FixedIntKeys.Kitchen_, slot, Kitchen) == 1;

    public static void UnlockSlot(int slot) =>
        BrindleSave.SetFixedInt(FixedIntKeys.Slot_, FixedIntKeys.Kitchen_, slot, Kitchen, 1);

    public static bool isSlotEmpty(int slot) => GetSlotIngredientType(slot) == 0;

    /// <summary>More products than a cookbook holds: a stored product index at or above it is not believed.</summary>
    public const int MaxProducts = 64;

    /// <summary>The recipe id of the bun waiting in the slot, 0 when empty.</summary>
    public static int GetSlotIngredientType(int slot) => StoredRange.Within(
        BrindleSave.GetFixedInt(FixedIntKeys.SlotIngredientType_, FixedIntKeys.Kitchen_, slot, Kitchen), 0, Recipes.TotalRecipes, "the bun in slot", slot);

    /// <summary>The product index of the bun waiting in the slot.</summary>
    public static int GetSlotIngredientSubType(int slot) => StoredRange.Within(
        BrindleSave.GetFixedInt(FixedIntKeys.SlotIngredientSubType_, FixedIntKeys.Kitchen_, slot, Kitchen), 0, MaxProducts - 1, "the bun product in slot", slot);

    public static void SetSlotIngredientType(int slot, int type, int subType)
    {
        // The bun and its product are one write: a game stopped between them would find another bun on the plate.
        using var batch = BrindleSave.Batch();
        BrindleSave.SetFixedInt(FixedIntKeys.SlotIngredientType_, FixedIntKeys.Kitchen_, slot, Kitchen, type);
        BrindleSave.SetFixedInt(FixedIntKeys.SlotIngredientSubType_, FixedIntKeys.Kitchen_, slot, Kitchen, subType);
    }

    public static void EmptySlot(int slotID) => SetSlotIngredientType(slotID, 0, 0);

    /// <summary>The highest-numbered empty slot, or -1 when all are full: buns fill slot 2, then 1, then 0.</summary>
    public static int GetAvaiableSlot()
    {
        var found = -1;
        for (var s = 0; s < limit; s++)
            if (isSlotEmpty(s)) found = s;
        return found;
    }

    public static bool AreSlotsAvaiable() => GetAvaiableSlot() >= 0;

    public static int GetUsedSlotCount()
    {
        var used = 0;
        for (var s = 0; s < limit; s++)
            if (!isSlotEmpty(s)) used++;
        return used;
    }
}
