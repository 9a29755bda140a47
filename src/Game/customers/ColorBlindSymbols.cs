using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Whether colour swatches and coloured buns carry the small symbol of their colour, so colours can be told
/// apart without seeing them. On unless the player switched it off: the stored "COLORBLIND_SYMBOLS" is 1 or 0,
/// and a save without it shows the symbols.
/// </summary>
public static class ColorBlindSymbols
{
    public const string Key = "COLORBLIND_SYMBOLS";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Action<bool>? Changed;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Raised with the new setting when it is switched.</summary>
    public static event Action<bool>? Changed { add => S.Changed += value; remove => S.Changed -= value; }

    /// <summary>Whether a code-art picture is drawn with or without the symbols (the product buns).</summary>
    public static bool FollowsSetting(string key) => key.StartsWith(RecipeContent.ProductKey, StringComparison.Ordinal);

    public static bool Enabled => !BrindleSave.Store.HasKey(Key) || BrindleSave.Store.GetInt(Key) != 0;

    public static void SetEnabled(bool enabled)
    {
        var was = Enabled;
        BrindleSave.Store.SetInt(Key, enabled ? 1 : 0);
        if (was != enabled) S.Changed?.Invoke(enabled);
    }
}
