using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Showcase;

/// <summary>The open bakery seen from the showcase: its plates and the places a bun can be let go.</summary>
internal static class ShowcaseDesk
{
    /// <summary>The customer's face above the counter.</summary>
    public static readonly Vector2 Customer = new(610, 700);
    /// <summary>The middle of the mixing table: no drop place anywhere near.</summary>
    public static readonly Vector2 Nowhere = new(300, 1620);

    extension(TestGame desk)
    {
        /// <summary>The baker's mouth, where a bun is eaten.</summary>
        public Vector2 Mouth => desk.Host.Find(ShopDragger.MouthArea).Transform.Position;

        public GridSlot Slot(int i) => desk.Shop.grid!.slots[i];

        /// <summary>Where the bun on plate <paramref name="i"/> lies, in the world.</summary>
        public Vector2 BunAt(int i) => desk.Slot(i).BunPosition;
    }
}
