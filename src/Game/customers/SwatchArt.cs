using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The colour a colour order shows: the food art's disc of that colour (its pattern included), without the
/// symbol its swatch carries and cut to fill its box, so that it sits under the bubble's round frame; the
/// symbol goes on the frame's rim instead (<see cref="SymbolPath"/>), where nothing covers it.
/// </summary>
public static class SwatchArt
{
    // Where the food art's swatch begins its badge; everything before it is the disc.
    private const string BadgeMark = "<g transform=\"translate(78 78)";

    // The disc of a food swatch: centre (58, 58), radius 48 and its outline to 51, in a 128 box; cut so that the
    // outline lands under the frame's rim (50 of 56) and only the colour shows through its hole.
    private const string DiscBox = "viewBox=\"1 1 114 114\"";

    /// <summary>The colour's badge: its symbol on a little coin.</summary>
    public static string SymbolPath(int color) => "food/symbols/badge_" + color.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".svg";

    public static string Svg(int color)
    {
        var art = CodeArt.Current;
        var text = art?.ReadSvg(ProductArt.SwatchPath(color));
        if (text == null) return StandIn(art, (eColor)color);
        var disc = WithoutSymbol(text, color).Replace("viewBox=\"0 0 128 128\"", DiscBox, StringComparison.Ordinal);
        return WithoutShadow(disc);
    }

    /// <summary>The swatch text with its badge taken off; unchanged (logged) when it has none.</summary>
    public static string WithoutSymbol(string swatch, int color)
    {
        var at = swatch.LastIndexOf(BadgeMark, StringComparison.Ordinal);
        if (at >= 0) return swatch[..at] + "</svg>";
        Log.Warning("Swatch " + color.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no symbol to take off");
        return swatch;
    }

    /// <summary>The swatch without its contact shadow: the frame it sits in has a shadow of its own.</summary>
    private static string WithoutShadow(string swatch)
    {
        var at = swatch.IndexOf("fill=\"#5A3A2E\" opacity=\"0.2\"", StringComparison.Ordinal);
        if (at < 0) return swatch;
        var start = swatch.LastIndexOf('<', at);
        var end = swatch.IndexOf("/>", at, StringComparison.Ordinal);
        return start < 0 || end < 0 ? swatch : swatch[..start] + swatch[(end + 2)..];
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
