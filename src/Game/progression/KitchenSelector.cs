using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The kitchen switch's announcement. Everything that keeps per-kitchen state (the recipe cache, the table,
/// the bread slots and the coins on the counter) listens to <see cref="OnKitchenChanged"/>; the selector's
/// screen that raises it comes with the second kitchen.
/// </summary>
public static class KitchenSelector
{
    public delegate void KitchenChanged(int NewKitchenID);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public KitchenChanged? OnKitchenChanged;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event KitchenChanged? OnKitchenChanged { add => S.OnKitchenChanged += value; remove => S.OnKitchenChanged -= value; }

    /// <summary>Raised last in a switch, once <see cref="Recipes.currentKitchen"/> names the new kitchen.</summary>
    public static void RaiseKitchenChanged(int id) => S.OnKitchenChanged?.Invoke(id);
}
