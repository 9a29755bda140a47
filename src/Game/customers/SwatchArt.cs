using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The colour swatch a colour order shows: the food art's disc of that colour (its pattern included) with the
/// colour's symbol in the corner, or without the symbol when colour-blind symbols are off.
/// </summary>
public static class SwatchArt
{
    // Where the food art's swatch begins its badge; everything before it is the disc.
    private const string BadgeMark = "<g transform=\"translate(78 78)";

    public static string Svg(int color, bool symbol)
    {
        var art = CodeArt.Current;
        var text = art?.ReadSvg(ProductArt.SwatchPath(color));
        if (text == null) return StandIn(art, (eColor)color);
        return symbol ? text : WithoutSymbol(text, color);
    }

    /// <summary>The swatch text with its badge taken off; unchanged (logged) when it has none.</summary>
    public static string WithoutSymbol(string swatch, int color)
    {
        var at = swatch.LastIndexOf(BadgeMark, StringComparison.Ordinal);
        if (at >= 0) return swatch[..at] + "</svg>";
        Log.Warning("Swatch " + color.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no symbol to take off");
        return swatch;
    }

    /// <summary>Without the food art: the UI's swatch disc in the colour, or a blob drawn here.</summary>
    private static string StandIn(CodeArt? art, eColor color)
    {
        const string blank = "#FFFDFA";
        var fill = art?.ReadSvg("ui/swatch_fill.svg");
        return fill != null && fill.Contains(blank, StringComparison.OrdinalIgnoreCase)
            ? fill.Replace(blank, ProductPalette.Main(color), StringComparison.OrdinalIgnoreCase)
            : BunArt.Swatch(color);
    }
}
