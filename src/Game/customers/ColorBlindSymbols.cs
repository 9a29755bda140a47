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

    static ColorBlindSymbols() => Runtime.Booted += _ => Changed = null;

    /// <summary>Raised with the new setting when it is switched.</summary>
    public static event Action<bool>? Changed;

    /// <summary>Code-art keys of pictures drawn with or without the symbols: product buns and coloured shapes.</summary>
    public static readonly string[] PictureKeys = [RecipeContent.ProductKey, ShapeColorKey];

    public const string ShapeColorKey = "shapecolor/";

    public static bool FollowsSetting(string key)
    {
        foreach (var prefix in PictureKeys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    public static bool Enabled => !BrindleSave.Store.HasKey(Key) || BrindleSave.Store.GetInt(Key) != 0;

    public static void SetEnabled(bool enabled)
    {
        var was = Enabled;
        BrindleSave.Store.SetInt(Key, enabled ? 1 : 0);
        if (was != enabled) Changed?.Invoke(enabled);
    }
}
