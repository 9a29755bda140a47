using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Game.Tests.Customers;

namespace Brindlewood.Game.Tests.Showcase;

/// <summary>
/// The open bakery seen from the showcase: buns put straight into the bread slots and a hand that presses,
/// carries and lets go at world points, one frame per pointer sample, as the player's mouse would.
/// </summary>
internal sealed class ShowcaseDesk : IDisposable
{
    /// <summary>The customer's face above the counter.</summary>
    public static readonly Vector2 Customer = new(610, 700);
    /// <summary>The middle of the mixing table: no drop place anywhere near.</summary>
    public static readonly Vector2 Nowhere = new(300, 1620);

    public ShowcaseDesk(int width = 540, int height = 960)
    {
        World = new BakeryWorld(width: width, height: height);
        Queue = World.EnterBakery();
        World.SettleSplash();
        World.WaitForCustomerAtCounter();
    }

    public BakeryWorld World { get; }
    public ClientsManager Queue { get; }
    public Engine.Hosting.HeadlessHost Host => World.Host;
    public Shop Shop => Shop.instance ?? throw new InvalidOperationException("no showcase");
    public ShopDragger Dragger => ShopDragger.instance ?? throw new InvalidOperationException("no drag hand");

    public GridSlot Slot(int i) => Shop.grid!.slots[i];

    public Vector2 BunAt(int i) => Slot(i).BunPosition;

    public Vector2 Mouth => GameObject.Find(ShopDragger.MouthArea)!.Transform.Position;

    /// <summary>Puts a bun into a slot as the table would, and lets the showcase redraw.</summary>
    public void Stock(int slot, int recipe, int product)
    {
        BreadInventory.SetSlotIngredientType(slot, recipe, product);
        Shop.EnableShop();
        Mixes.instance?.CheckIngredientDoors();
        Host.Step();
    }

    public void Press(Vector2 world) => Sample(PointerAction.Down, world);
    public void Move(Vector2 world) => Sample(PointerAction.Move, world);
    public void Release(Vector2 world) => Sample(PointerAction.Up, world);

    /// <summary>Presses on <paramref name="from"/> and carries the pointer to <paramref name="to"/> without letting go.</summary>
    public void Carry(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
    }

    /// <summary>Carries a bun from its slot to a world point and lets go there.</summary>
    public void DragBun(int slot, Vector2 to)
    {
        Carry(BunAt(slot), to);
        Release(to);
    }

    private void Sample(PointerAction action, Vector2 world)
    {
        Host.Pointer(action, Host.WorldToWindow(world));
        Host.Step();
    }

    public void Dispose() => World.Dispose();
}
