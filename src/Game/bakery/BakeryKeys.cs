using Brindlewood.Engine;
using Brindlewood.Engine.Input;

namespace Brindlewood;

/// <summary>
/// Keyboard shortcuts for playing at a desk: Space bakes once a shape and a filling are on the table and taps the
/// bowl while it cooks; 1, 2 and 3 hand the bun on the first, second or third plate to the customer at the counter.
/// </summary>
public sealed class BakeryKeys : Component
{
    private static readonly Key[] SlotKeys = [Key.D1, Key.D2, Key.D3];

    protected override void Update()
    {
        if (Runtime.Current.Services.Find<InputQueue>() is not { } input) return;
        if (input.WasPressed(Key.Space) && Mixes.instance is { } table)
        {
            if (table.isCooking) table.TapCook();
            else if (table.CookButtonShown) table.TapCookButton();
        }
        for (var i = 0; i < SlotKeys.Length && i < BreadInventory.limit; i++)
        {
            if (!input.WasPressed(SlotKeys[i]) || !ClientsManager.isShopOpen) continue;
            if (ShopDragger.instance is { OnDrag: true }) continue;
            if (ShopDragger.HandToCustomer(i)) Mixes.instance?.CheckIngredientDoors();
        }
    }
}
