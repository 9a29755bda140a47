using Brindlewood.Engine;

namespace Brindlewood.Bench;

/// <summary>
/// Keeps the mixing table busy for the benchmark: whenever the table is idle it clears the plates, puts the first
/// shape and filling on the table and starts a bake, so the measured frames include cooking and buns flying.
/// </summary>
internal sealed class KeepBaking : Component
{
    public int Bakes { get; private set; }

    protected override void Update()
    {
        if (Mixes.instance is not { } table || table.isCooking || Mixes.dragedMix != null) return;
        if (!ClientsManager.isShopOpen) return;
        if (!BreadInventory.AreSlotsAvaiable())
        {
            for (var s = 0; s < BreadInventory.limit; s++) BreadInventory.EmptySlot(s);
            Shop.EnableShop();
            table.CheckIngredientDoors();
            return;
        }
        if (!table.CookButtonShown)
        {
            table.feelingSlots[0]?.OnTap();
            table.fillingSlots[0]?.OnTap();
            return;
        }
        table.TapCookButton();
        Bakes++;
    }
}
