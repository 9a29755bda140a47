/*
 * Turns a symbol name and a fill colour into a fragment of SVG elements, with no enclosing svg
 * tag. Draw picks the recipe and builds it from Shape for closed outlines, Tube and Line for
 * strokes, and Flower, SpiralD and StarD for geometry worked out with sines and cosines. Every
 * piece is a string ending in a newline, so recipes join pieces with plain concatenation, and
 * later pieces paint over earlier ones. No state is kept between calls.
 */
using System.Text;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// The colour-blind symbols, each a simple mark in a 64-unit box around (32, 32), readable at 24 pixels.
/// Filled marks get a brown line around the fill; line marks (a wave, a tick) are drawn as a brown tube
/// with the fill running down the middle.
/// </summary>
internal static class SymbolTable
{
    /// <summary>
    /// Outline width in box units, about 1.7 pixels when the 64-unit box is shown at 24. It is held
    /// as text, so it goes into the markup without passing through Art.F.
    /// </summary>
    private const string W = "4.5";

    /// <summary>
    /// Names must match exactly, including case; anything else, null included, throws
    /// ArgumentException. The order of pieces matters: the sun's rays and the clover's stem come
    /// first so that the disc and the leaves cover their inner ends. The ring's arcs stop 0.01
    /// short of their start because SVG drops an arc whose two ends coincide, and evenodd cuts the
    /// hole. Every Tube keeps outer minus inner at 8 (13 and 5, 15 and 7, 16 and 8), leaving 4
    /// units of brown on each side.
    /// </summary>
    public static string Draw(string name, string fill) => name switch
    {
        "dot" => Shape("<circle cx=\"32\" cy=\"32\" r=\"17\"", fill),
        "ring" => Shape("<path fill-rule=\"evenodd\" d=\"M32,10 a22,22 0 1,0 0.01,0 Z M32,22 a10,10 0 1,1 -0.01,0 Z\"", fill),
        "target" => Shape("<circle cx=\"32\" cy=\"32\" r=\"22\"", fill) + "  <circle cx=\"32\" cy=\"32\" r=\"9\" fill=\"" + Art.Ink + "\"/>\n",
        "square" => Shape("<rect x=\"13\" y=\"13\" width=\"38\" height=\"38\" rx=\"8\"", fill),
        "diamond" => Shape("<path d=\"M32,7 L56,32 L32,57 L8,32 Z\"", fill),
        "triangle" => Shape("<path d=\"M32,9 L57,53 L7,53 Z\"", fill),
        "hexagon" => Shape("<path d=\"M32,8 L53,20 L53,44 L32,56 L11,44 L11,20 Z\"", fill),
        "star" => Shape("<path d=\"" + StarD(32, 33, 25, 11.5f, 5) + "\"", fill),
        "heart" => Shape("<path d=\"M32,55 C20,46 8,37 8,24 C8,15 15,9 22,9 C27,9 30,12 32,16 C34,12 37,9 42,9 C49,9 56,15 56,24 C56,37 44,46 32,55 Z\"", fill),
        "moon" => Shape("<path d=\"M40,8 C26,9 14,19 14,33 C14,47 26,57 40,56 C46,56 50,54 53,51 C42,51 32,43 32,31 C32,21 38,13 46,10 C44,9 42,8 40,8 Z\"", fill),
        "drop" => Shape("<path d=\"M32,6 C38,18 50,28 50,40 C50,50 42,57 32,57 C22,57 14,50 14,40 C14,28 26,18 32,6 Z\"", fill),
        "leaf" => Shape("<path d=\"M12,52 C10,30 24,12 54,10 C54,38 40,54 12,52 Z\"", fill) + Line("M14,50 Q30,34 44,20"),
        "flower" => Flower(fill),
        "spiral" => Tube(SpiralD(), fill),
        "sun" => Tube("M32,6 L32,12 M32,52 L32,58 M6,32 L12,32 M52,32 L58,32 M13.6,13.6 L17.9,17.9 M46.1,46.1 L50.4,50.4 M13.6,50.4 L17.9,46.1 M46.1,17.9 L50.4,13.6", fill)
                 + Shape("<circle cx=\"32\" cy=\"32\" r=\"13\"", fill),
        "cloud" => Shape("<path d=\"M16,48 C8,48 5,41 8,36 C10,32 14,31 17,32 C17,24 23,18 31,18 C38,18 43,23 44,28 C51,27 57,32 57,39 C57,45 52,48 47,48 Z\"", fill),
        "clover" => Tube("M32,36 Q34,50 40,58", fill) + Shape("<path d=\"M32,34 C24,42 12,38 13,28 C14,20 22,18 27,22 C23,15 27,7 32,7 C37,7 41,15 37,22 C42,18 50,20 51,28 C52,38 40,42 32,34 Z\"", fill),
        "arch" => Tube("M12,50 L12,38 C12,25 21,16 32,16 C43,16 52,25 52,38 L52,50", fill, 16, 8),
        "stripes" => Shape("<rect x=\"10\" y=\"12\" width=\"44\" height=\"10\" rx=\"5\"", fill) + Shape("<rect x=\"10\" y=\"27\" width=\"44\" height=\"10\" rx=\"5\"", fill)
                     + Shape("<rect x=\"10\" y=\"42\" width=\"44\" height=\"10\" rx=\"5\"", fill),
        "bolt" => Shape("<path d=\"M36,6 L14,36 L30,36 L26,58 L50,26 L34,26 L40,6 Z\"", fill),
        "asterisk" => Tube("M32,10 L32,54 M13,21 L51,43 M13,43 L51,21", fill),
        "dots" => Shape("<circle cx=\"32\" cy=\"18\" r=\"9\"", fill) + Shape("<circle cx=\"18\" cy=\"44\" r=\"9\"", fill) + Shape("<circle cx=\"46\" cy=\"44\" r=\"9\"", fill),
        "wave" => Tube("M8,26 Q16,16 24,26 T40,26 T56,26 M8,42 Q16,32 24,42 T40,42 T56,42", fill),
        "plus" => Shape("<path d=\"M26,10 L38,10 L38,26 L54,26 L54,38 L38,38 L38,54 L26,54 L26,38 L10,38 L10,26 L26,26 Z\"", fill),
        "cross" => Tube("M15,15 L49,49 M49,15 L15,49", fill, 15, 7),
        "note" => Shape("<ellipse cx=\"22\" cy=\"46\" rx=\"11\" ry=\"8.5\" transform=\"rotate(-20 22 46)\"", fill) + Tube("M31,44 L31,10 Q40,12 48,22", fill),
        "chevron" => Tube("M10,44 L32,20 L54,44", fill, 15, 7),
        "crown" => Shape("<path d=\"M10,48 L8,18 L22,32 L32,12 L42,32 L56,18 L54,48 Z\"", fill),
        "tick" => Tube("M10,34 L25,49 L54,16", fill, 15, 7),
        "bow" => Shape("<path d=\"M32,32 L10,16 C6,14 4,16 4,20 L4,44 C4,48 6,50 10,48 Z M32,32 L54,16 C58,14 60,16 60,20 L60,44 C60,48 58,50 54,48 Z\"", fill)
                 + Shape("<rect x=\"25\" y=\"24\" width=\"14\" height=\"16\" rx=\"5\"", fill),
        "half" => Shape("<path d=\"M8,44 C8,28 18,16 32,16 C46,16 56,28 56,44 Z\"", fill),
        "hourglass" => Shape("<path d=\"M14,8 L50,8 L34,32 L50,56 L14,56 L30,32 Z\"", fill),
        "zigzag" => Tube("M6,40 L17,24 L28,40 L39,24 L50,40 L58,28", fill),
        "fish" => Shape("<path d=\"M6,32 C14,18 30,16 42,28 L56,16 L54,32 L56,48 L42,36 C30,48 14,46 6,32 Z\"", fill) + "  <circle cx=\"20\" cy=\"30\" r=\"3.5\" fill=\"" + Art.Ink + "\"/>\n",
        "house" => Shape("<path d=\"M32,8 L56,30 L50,30 L50,56 L14,56 L14,30 L8,30 Z\"", fill) + Shape("<rect x=\"26\" y=\"38\" width=\"12\" height=\"18\" rx=\"3\"", Art.Ink),
        "bell" => Shape("<path d=\"M32,8 C20,8 16,18 16,28 L16,40 L10,48 L54,48 L48,40 L48,28 C48,18 44,8 32,8 Z\"", fill) + Shape("<circle cx=\"32\" cy=\"53\" r=\"6\"", fill),
        _ => throw new ArgumentException("unknown symbol " + name, nameof(name)),
    };

    /// <summary>
    /// The open argument is an element start without its closing bracket, fill or stroke, since
    /// those are added here. The stroke straddles the edge, so a mark grows by 2.25 units all
    /// round: the dot of radius 17 reaches 19.25.
    /// </summary>
    private static string Shape(string open, string fill) =>
        "  " + open + " fill=\"" + fill + "\" stroke=\"" + Art.Ink + "\" stroke-width=\"" + W + "\" stroke-linejoin=\"round\"/>\n";

    /// <summary>
    /// Draws a bare ink stroke with no fill colour, used for a detail laid over a filled shape,
    /// such as the leaf's vein.
    /// </summary>
    private static string Line(string d) =>
        "  <path d=\"" + d + "\" fill=\"none\" stroke=\"" + Art.Ink + "\" stroke-width=\"3.5\" stroke-linecap=\"round\"/>\n";

    /// <summary>A line mark: a brown tube with the fill colour down its middle.</summary>
    private static string Tube(string d, string fill, float outer = 13f, float inner = 5f) =>
        "  <path d=\"" + d + "\" fill=\"none\" stroke=\"" + Art.Ink + "\" stroke-width=\"" + Art.F(outer) + "\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n"
        + "  <path d=\"" + d + "\" fill=\"none\" stroke=\"" + fill + "\" stroke-width=\"" + Art.F(inner) + "\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n";

    private static string Flower(string fill)
    {
        var sb = new StringBuilder();
        // The paint is set on the group, so the circles inside inherit it.
        sb.Append("  <g fill=\"").Append(fill).Append("\" stroke=\"").Append(Art.Ink).Append("\" stroke-width=\"").Append(W).Append("\">\n");
        for (var i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, starting at -90, which is straight up because SVG's y
            // axis points down: the first centre is (32, 19).
            var a = (-90 + 72 * i) * MathF.PI / 180;
            sb.Append("    <circle cx=\"").Append(Art.F(32 + 14 * MathF.Cos(a))).Append("\" cy=\"").Append(Art.F(33 + 14 * MathF.Sin(a))).Append("\" r=\"10\"/>\n");
        }
        sb.Append("  </g>\n");
        // Redraw the petal fills without lines so the petals read as one flower, then the heart.
        sb.Append("  <g fill=\"").Append(fill).Append("\">\n");
        // Must repeat the same centres as the first pass. The outline's inner edge is at 10 - 2.25
        // = 7.75, so radius 7.8 hides neighbours' lines inside a petal yet leaves the outer rim
        // showing.
        for (var i = 0; i < 5; i++)
        {
            var a = (-90 + 72 * i) * MathF.PI / 180;
            sb.Append("    <circle cx=\"").Append(Art.F(32 + 14 * MathF.Cos(a))).Append("\" cy=\"").Append(Art.F(33 + 14 * MathF.Sin(a))).Append("\" r=\"7.8\"/>\n");
        }
        sb.Append("  </g>\n");
        // Radius 7 covers the middle, as the petal fills come no nearer than 14 - 7.8 = 6.2 to the
        // centre.
        sb.Append("  <circle cx=\"32\" cy=\"33\" r=\"7\" fill=\"").Append(Art.Ink).Append("\"/>\n");
        return sb.ToString();
    }

    private static string SpiralD()
    {
        var sb = new StringBuilder();
        // Sixty straight segments of 13.5 degrees each, short enough to pass for a curve; the
        // inclusive bound supplies the end point.
        for (var i = 0; i <= 60; i++)
        {
            var t = i / 60f;
            // Makes 2.25 turns while the radius grows from 3 to 23, so the path runs from (35, 32)
            // to (32, 55). Turns lie about 8.9 units apart, wider than Tube's 5-unit fill, which
            // keeps brown between them.
            var a = t * 2.25f * 2 * MathF.PI;
            var r = 3 + 20 * t;
            sb.Append(i == 0 ? 'M' : 'L').Append(Art.F(32 + r * MathF.Cos(a))).Append(',').Append(Art.F(32 + r * MathF.Sin(a))).Append(' ');
        }
        return sb.ToString().TrimEnd();
    }

    /// <summary>
    /// Returns path data only, closed with Z, for the caller to place in a d attribute. It walks
    /// two vertices per point, alternating outer and inner radius.
    /// </summary>
    public static string StarD(float cx, float cy, float outer, float inner, int points)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // The float 180f avoids integer division, which would skew stars whose point count
            // does not divide evenly. For the star symbol the step is 36 degrees: (32, 8) first,
            // then roughly (38.8, 23.7).
            var a = (-90 + 180f * i / points) * MathF.PI / 180;
            sb.Append(i == 0 ? 'M' : 'L').Append(Art.F(cx + r * MathF.Cos(a))).Append(',').Append(Art.F(cy + r * MathF.Sin(a))).Append(' ');
        }
        return sb.Append('Z').ToString();
    }
}
