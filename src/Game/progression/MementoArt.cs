/*
 * Builds a memento picture as SVG text by joining strings, holding no state between calls. Svg
 * derives colours from the kitchen and layout from the page number, then appends shapes from back
 * to front, because later SVG shapes paint over earlier ones: wall, window, Bunting and Hearts,
 * then the customer, the counter with its bun, and the keepsake. Nest places the complete pictures
 * of customer and keepsake inside this one, and a clipped group with a border closes the result.
 */
using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The mementos: a picture of a customer's moment in the bakery, one per customer and kitchen. Each is composed
/// from the customer's own badge leaning over the counter, one of its keepsakes beside it and a fresh bun, in
/// front of the kitchen's wall and window (golden morning in the village, dusk by the sea).
/// </summary>
public static class MementoArt
{
    /// <summary>
    /// Most coordinates below are literals that assume 480, so changing this alone does not rescale
    /// the scene.
    /// </summary>
    public const int Side = 480;
    private const string B = "#5A3A2E";

    /// <summary>
    /// One decimal at most, with a point in every locale: a decimal comma would read as a separator
    /// in path data and shift the coordinates after it.
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    public static string Svg(int kitchen, int page, string? avatarSvg)
    {
        // Every kitchen number other than 1 gets the village look.
        var seaside = kitchen == 1;
        var wall = seaside ? "#E4D7F5" : "#FFF1D6";
        var wallShade = seaside ? "#D3C2EA" : "#F6E2BE";
        var sky = seaside ? "#FFB8A8" : "#CDEBF6";
        var counter = seaside ? "#7CCBC4" : "#F6B58E";
        var counterShade = seaside ? "#62AFA8" : "#E29B74";
        var accent = seaside ? "#FF8C7A" : "#F2737A";
        // Each customer's moment differs: where the window sits, which keepsake it brought, the bun it chose.
        var left = page % 2 == 0;
        // Even pages put window and bun on the left and customer and keepsake further right; odd
        // pages swap them. Page 6 has its window at 40 and, as 6 % 4 is 2, the third bun colour.
        var windowX = left ? 40 : 300;
        var bunColour = (page % 4) switch { 0 => "#D9904A", 1 => "#F4C27A", 2 => "#E2A65E", _ => "#C98B5B" };
        var body =
            "<rect x=\"0\" y=\"0\" width=\"" + Side + "\" height=\"" + Side + "\" rx=\"18\" fill=\"" + wall + "\"/>" +
            "<rect x=\"0\" y=\"0\" width=\"" + Side + "\" height=\"36\" fill=\"" + wallShade + "\"/>" +
            "<rect x=\"" + windowX + "\" y=\"60\" width=\"140\" height=\"130\" rx=\"16\" fill=\"" + sky + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
            "<path d=\"M" + (windowX + 70) + ",60 V190 M" + windowX + ",125 H" + (windowX + 140) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            (seaside
                ? "<circle cx=\"" + (windowX + 40) + "\" cy=\"160\" r=\"18\" fill=\"#FFE680\"/><path d=\"M" + windowX + ",172 q18,-8 35,0 t35,0 t35,0 t35,0 V190 H" + windowX + " Z\" fill=\"#7DA8E8\"/>"
                : "<circle cx=\"" + (windowX + 104) + "\" cy=\"92\" r=\"16\" fill=\"#FFD66B\"/><path d=\"M" + windowX + ",176 q35,-30 70,0 q35,-22 70,0 V190 H" + windowX + " Z\" fill=\"#BFE6D0\"/>") +
            Bunting(accent) +
            Hearts(page, accent);
        // Must come before the counter: the customer's box spans y 110 to 380 and the counter
        // starts at 340, hiding the lowest 40 units so the customer seems to stand behind it. Null
        // leaves the place empty.
        if (avatarSvg != null) body += Nest(avatarSvg, left ? 170 : 50, 110, 270);
        body +=
            "<rect x=\"-10\" y=\"340\" width=\"" + (Side + 20) + "\" height=\"160\" fill=\"" + counter + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
            "<rect x=\"-10\" y=\"440\" width=\"" + (Side + 20) + "\" height=\"60\" fill=\"" + counterShade + "\"/>" +
            "<ellipse cx=\"" + (left ? 120 : 360) + "\" cy=\"380\" rx=\"58\" ry=\"12\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            "<path d=\"M" + (left ? 78 : 318) + ",376 C" + (left ? 78 : 318) + ",330 " + (left ? 162 : 402) + ",330 " + (left ? 162 : 402) + ",376 Z\" fill=\"" + bunColour + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            "<ellipse cx=\"" + (left ? 106 : 346) + "\" cy=\"352\" rx=\"12\" ry=\"6\" fill=\"#FFFDF7\" opacity=\"0.45\"/>";
        // The remainder picks keepsake 0, 1 or 2, so page 7 asks for 1. A null keepsake is
        // skipped.
        var keepsake = page == ClientsGifts.CriticId ? CriticNotebook() : TrinketArt.Svg(kitchen, page, page % 3);
        if (keepsake != null) body += Nest(keepsake, left ? 330 : 180, 300, 130);
        // The border stays outside the clipped group and is inset by 3, half its stroke, so its
        // full width shows.
        return UiArt.Svg(Side, Side, "<defs><clipPath id=\"frame\"><rect width=\"" + Side + "\" height=\"" + Side + "\" rx=\"18\"/></clipPath></defs><g clip-path=\"url(#frame)\">" + body + "</g>" +
            "<rect x=\"3\" y=\"3\" width=\"" + (Side - 6) + "\" height=\"" + (Side - 6) + "\" rx=\"18\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\"/>");
    }

    /// <summary>Places a whole SVG picture inside another at (x, y), <paramref name="size"/> square.</summary>
    private static string Nest(string svg, float x, float y, float size)
    {
        // Position and size go in right after the tag name. XML allows an attribute once per tag,
        // so the root passed in must not already carry these four. Text without an svg tag adds
        // nothing.
        var at = svg.IndexOf("<svg", StringComparison.Ordinal);
        if (at < 0) return "";
        return svg[..at] + "<svg x=\"" + F(x) + "\" y=\"" + F(y) + "\" width=\"" + F(size) + "\" height=\"" + F(size) + "\"" + svg[(at + 4)..];
    }

    private static string Bunting(string accent)
    {
        var s = "<path d=\"M0,26 Q240,70 480,26\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"3\"/>";
        for (var i = 1; i < 8; i++)
        {
            var x = i * 60f;
            var t = x / 480f;
            // Follows the string's curve, 26 + 88t(1 - t), plus 4 that the flag's top edge takes
            // off again. At i = 4, t is 0.5 and y is 52, so the top sits at 48, on the string.
            var y = 26 + 44 * 4 * t * (1 - t) * 0.5f + 4;
            var c = i % 2 == 0 ? "#FFD66B" : accent;
            s += "<path d=\"M" + F(x - 13) + "," + F(y - 4) + " L" + F(x + 13) + "," + F(y - 4) + " L" + F(x) + "," + F(y + 20) + " Z\" fill=\"" + c + "\" stroke=\"" + B + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>";
        }
        return s;
    }

    private static string Hearts(int page, string accent)
    {
        var s = "";
        for (var i = 0; i < 3; i++)
        {
            // Scatters hearts by page, repeatably: x stays within 160 to 359 for pages from 0 up.
            // Page 5 gives 345, 216 and 287.
            var x = 220 + ((page * 37 + i * 71) % 200) - 60;
            var y = 80 + i * 46;
            s += "<path d=\"" + KeepsakeArt.HeartPath(x, y, 11 + i * 2) + "\" fill=\"" + accent + "\" stroke=\"" + B + "\" stroke-width=\"3\" opacity=\"0.9\"/>";
        }
        return s;
    }

    private static string CriticNotebook() => UiArt.Svg(128, 128,
        "<rect x=\"26\" y=\"18\" width=\"70\" height=\"92\" rx=\"8\" fill=\"#3E4A7A\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"34\" y=\"26\" width=\"56\" height=\"76\" rx=\"4\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"3\"/>" +
        "<path d=\"" + KeepsakeArt.StarPath(52, 46, 9, 4) + "\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"2\"/>" +
        "<path d=\"" + KeepsakeArt.StarPath(72, 46, 9, 4) + "\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"2\"/>" +
        "<path d=\"M42,70 h40 M42,82 h30\" stroke=\"" + B + "\" stroke-width=\"3\" stroke-linecap=\"round\"/>" +
        "<path d=\"M96,30 L112,100\" stroke=\"#F2737A\" stroke-width=\"8\" stroke-linecap=\"round\"/>");
}
