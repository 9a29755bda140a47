namespace Brindlewood;

/// <summary>
/// The debug codes the code field keeps for itself. The game ships with none: every typed text goes on to the
/// redemption. A debug build may fill the list at boot.
/// </summary>
public static class CheatCodes
{
    private sealed class Shared
    {
        public readonly HashSet<string> Codes = new(StringComparer.OrdinalIgnoreCase);
    }

    private static Shared S => GameState.Of<Shared>();

    public static bool IsCheat(string typed) => S.Codes.Contains(typed.Trim());

    public static void Add(string code) => S.Codes.Add(code.Trim());
}
