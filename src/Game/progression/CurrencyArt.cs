using System.Globalization;

namespace Brindlewood;

/// <summary>The currency pictures in the house style: the coin and gem icons and the cream pill of a counter.</summary>
public static class CurrencyArt
{
    /// <summary>The coin as an icon: the counter piece without its floor shadow.</summary>
    public static string CoinIcon() => UiArt.Svg(84, 84,
        "<circle cx=\"42\" cy=\"44\" r=\"36\" fill=\"#5A3A2E\" opacity=\"0.2\"/>" +
        "<circle cx=\"42\" cy=\"40\" r=\"35\" fill=\"#E8A93A\" stroke=\"#5A3A2E\" stroke-width=\"5\"/>" +
        "<circle cx=\"39\" cy=\"37\" r=\"26\" fill=\"#FFD66B\"/>" +
        "<circle cx=\"39\" cy=\"37\" r=\"16\" fill=\"none\" stroke=\"#E8A93A\" stroke-width=\"4\"/>" +
        "<ellipse cx=\"29\" cy=\"25\" rx=\"9\" ry=\"5\" transform=\"rotate(-35 29 25)\" fill=\"#FFFDF7\" opacity=\"0.6\"/>");

    /// <summary>A plump cut gem: a strawberry-pink crown over a pointed pavilion, lit from the upper left.</summary>
    public static string GemIcon() => UiArt.Svg(84, 84,
        "<path d=\"M24,16 L60,16 L76,34 L42,76 L8,34 Z\" transform=\"translate(0 4)\" fill=\"#5A3A2E\" opacity=\"0.2\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M24,14 L60,14 L76,32 L42,74 L8,32 Z\" fill=\"#E86A98\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M24,14 L60,14 L76,32 L8,32 Z\" fill=\"#F59BBE\"/>" +
        "<path d=\"M8,32 L42,74 L30,32 Z\" fill=\"#F7B2CD\"/>" +
        "<path d=\"M54,32 L42,74 L76,32 Z\" fill=\"#C9578A\"/>" +
        "<path d=\"M24,14 L30,32 L42,14 L54,32 L60,14\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"3\" stroke-linejoin=\"round\" opacity=\"0.6\"/>" +
        "<path d=\"M8,32 L76,32 M30,32 L42,74 L54,32\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"3\" stroke-linejoin=\"round\" opacity=\"0.6\"/>" +
        "<path d=\"M24,14 L60,14 L76,32 L42,74 L8,32 Z\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"26\" cy=\"22\" rx=\"7\" ry=\"3.5\" transform=\"rotate(-20 26 22)\" fill=\"#FFFDF7\" opacity=\"0.7\"/>");

    /// <summary>A counter's pill: cream, fully rounded, the brown outline and a soft shadow under it.</summary>
    public static string Pill(int w, int h)
    {
        var r = h / 2;
        return UiArt.Svg(w + 12, h + 18,
            "<rect x=\"6\" y=\"14\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"#5A3A2E\" opacity=\"0.2\"/>" +
            "<rect x=\"6\" y=\"6\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\"/>" +
            "<rect x=\"" + I(r) + "\" y=\"16\" width=\"" + I(w - 2 * r + 12) + "\" height=\"" + I(h / 6) + "\" rx=\"" + I(h / 12) + "\" fill=\"#FFFDF7\" opacity=\"0.8\"/>");
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
