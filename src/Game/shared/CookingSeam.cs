namespace Brindlewood;

/// <summary>
/// The door from a cookbook's Cook button to a kitchen run. The kitchen runs offer themselves here when their
/// screen wakes, so the cookbook panel can start one without naming the kitchen's folder.
/// </summary>
public static class CookingSeam
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Func<int, bool>? start;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Called by the kitchen runs: <paramref name="start"/> starts a run of a cookbook and says whether it did.</summary>
    public static void Offer(Func<int, bool> start) => S.start = start;

    /// <summary>Starts a kitchen run of the cookbook <paramref name="recipeId"/> (1 to 6); false when it was refused or there is none.</summary>
    public static bool StartCooking(int recipeId) => S.start?.Invoke(recipeId) ?? false;
}
