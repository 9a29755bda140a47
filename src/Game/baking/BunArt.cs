/*
 * Builds bun pictures as SVG text. Bun and ShapeOutline take a shape's pieces from Parts and stamp
 * that one fragment several times, each time inside a group that supplies the fill, stroke, clip
 * or offset; Swatch does the same with a fixed blob. In these three, Begin opens the document,
 * layers are appended from back to front because SVG paints in document order, and End closes it.
 * No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Brindlewood;

/// <summary>
/// Bun pictures composed in code, in the house style: a fat rounded shape in the product's colour with a
/// shaded side, a soft highlight, the colour's symbol and the warm brown outline. Drawn on a 200 x 200 box.
/// </summary>
public static class BunArt
{
    /// <summary>
    /// Edge colour of the composed pictures. The shadow in Begin and the edge in Dough write the
    /// same hex value out themselves, so a change here does not reach them.
    /// </summary>
    public const string Outline = "#5A3A2E";

    /// <summary>The finished bun of a product.</summary>
    public static string Bun(eShape shape, eColor color)
    {
        // The pieces must carry no fill or stroke of their own: the groups below colour them by
        // inheritance, and an attribute on a piece would win.
        var parts = Parts(shape);
        var main = ProductPalette.Main(color);
        var sb = Begin();
        // Thick strokes under the fill make one outline around parts that overlap (ears on a head).
        sb.Append("<g fill=\"").Append(Outline).Append("\" stroke=\"").Append(Outline)
          .Append("\" stroke-width=\"14\" stroke-linejoin=\"round\">").Append(parts).Append("</g>");
        // The same pieces serve as the clip, which keeps the full-size shade square and the
        // shifted colour copy inside the shape. The id must match the url below.
        sb.Append("<defs><clipPath id=\"bun\">").Append(parts).Append("</clipPath></defs>");
        // Shade fills the whole clip, then the main colour is laid over it moved 9 left and 10 up,
        // leaving a rim of shade along the lower right.
        sb.Append("<g clip-path=\"url(#bun)\"><rect x=\"0\" y=\"0\" width=\"200\" height=\"200\" fill=\"")
          .Append(ProductPalette.Shade(color)).Append("\"/>")
          .Append("<g transform=\"translate(-9,-10)\" fill=\"").Append(main).Append("\">").Append(parts).Append("</g></g>");
        sb.Append(MarkSvg(ProductPalette.MarkOf(color), ProductPalette.Accent(color)));
        sb.Append("<ellipse cx=\"72\" cy=\"96\" rx=\"17\" ry=\"10\" transform=\"rotate(-32 72 96)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");
        return End(sb);
    }

    /// <summary>The shape alone as a pale cut-out with a dashed outline: "any bun of this shape".</summary>
    public static string ShapeOutline(eShape shape)
    {
        var parts = Parts(shape);
        var sb = Begin();
        sb.Append("<g fill=\"").Append(Outline).Append("\" stroke=\"").Append(Outline)
          .Append("\" stroke-width=\"12\" stroke-linejoin=\"round\">").Append(parts).Append("</g>");
        sb.Append("<g fill=\"#FFF1D6\">").Append(parts).Append("</g>");
        // Scaling about the centre (100,100) pulls the dashes inside the edge: x 20 moves to 100 +
        // 0.8 * (20 - 100) = 36. The stroke shrinks too, from 4 to 3.2.
        sb.Append("<g fill=\"none\" stroke=\"#C98B5B\" stroke-width=\"4\" stroke-dasharray=\"10 9\" stroke-linecap=\"round\" transform=\"translate(100 100) scale(0.8) translate(-100 -100)\">")
          .Append(parts).Append("</g>");
        return End(sb);
    }

    /// <summary>A round blob of a colour: "any bun of this colour".</summary>
    public static string Swatch(eColor color)
    {
        var sb = Begin();
        const string blob = "<path d=\"M100,30 C150,28 176,62 172,104 C168,146 140,172 98,170 C56,168 26,142 28,100 C30,58 54,32 100,30 Z\"/>";
        sb.Append("<g fill=\"").Append(Outline).Append("\" stroke=\"").Append(Outline).Append("\" stroke-width=\"14\" stroke-linejoin=\"round\">")
          .Append(blob).Append("</g>");
        sb.Append("<defs><clipPath id=\"s\">").Append(blob).Append("</clipPath></defs>");
        sb.Append("<g clip-path=\"url(#s)\"><rect width=\"200\" height=\"200\" fill=\"").Append(ProductPalette.Shade(color)).Append("\"/>")
          .Append("<g transform=\"translate(-8,-9)\" fill=\"").Append(ProductPalette.Main(color)).Append("\">").Append(blob).Append("</g></g>");
        sb.Append(MarkSvg(ProductPalette.MarkOf(color), ProductPalette.Accent(color)));
        sb.Append("<ellipse cx=\"70\" cy=\"70\" rx=\"16\" ry=\"9\" transform=\"rotate(-32 70 70)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");
        return End(sb);
    }

    /// <summary>The raw dough waiting in the bowl: a soft golden mound.</summary>
    public static string Dough() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 220 120\">" +
        "<ellipse cx=\"110\" cy=\"100\" rx=\"92\" ry=\"14\" fill=\"#5A3A2E\" opacity=\"0.2\"/>" +
        "<path d=\"M22,96 C18,60 60,22 112,22 C166,22 204,58 198,96 C194,108 30,108 22,96 Z\" fill=\"#D9904A\" stroke=\"#5A3A2E\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M34,90 C32,62 66,32 110,32 C150,32 182,58 184,86 C150,96 70,98 34,90 Z\" fill=\"#F4C27A\"/>" +
        "<ellipse cx=\"80\" cy=\"52\" rx=\"22\" ry=\"10\" transform=\"rotate(-18 80 52)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>" +
        "</svg>";

    /// <summary>The shape's pieces as plain SVG elements (no fill or stroke of their own).</summary>
    public static string Parts(eShape shape) => shape switch
    {
        eShape.Bunny =>
            "<ellipse cx=\"74\" cy=\"62\" rx=\"19\" ry=\"42\" transform=\"rotate(-12 74 62)\"/>" +
            "<ellipse cx=\"126\" cy=\"62\" rx=\"19\" ry=\"42\" transform=\"rotate(12 126 62)\"/>" +
            "<ellipse cx=\"100\" cy=\"124\" rx=\"66\" ry=\"54\"/>",
        eShape.Heart =>
            "<path d=\"M100,172 C44,132 22,104 26,74 C30,44 70,30 100,62 C130,30 170,44 174,74 C178,104 156,132 100,172 Z\"/>",
        eShape.Triangle =>
            "<path d=\"M100,34 C112,34 118,42 124,52 L170,134 C180,152 172,166 150,166 L50,166 C28,166 20,152 30,134 L76,52 C82,42 88,34 100,34 Z\"/>",
        eShape.Sun =>
            Ring(8, 70, 17) + "<circle cx=\"100\" cy=\"100\" r=\"60\"/>",
        eShape.Pig =>
            "<path d=\"M46,56 L40,20 L76,42 Z\"/><path d=\"M154,56 L160,20 L124,42 Z\"/>" +
            "<ellipse cx=\"100\" cy=\"104\" rx=\"70\" ry=\"62\"/><ellipse cx=\"100\" cy=\"122\" rx=\"30\" ry=\"22\"/>",
        eShape.FSpinner =>
            Ring(3, 52, 36) + "<circle cx=\"100\" cy=\"100\" r=\"34\"/>",
        _ =>
            "<circle cx=\"100\" cy=\"104\" r=\"68\"/>",
    };

    /// <summary>
    /// Spaces the circles evenly round (100,100). For the sun, the first sits at (100,30) with
    /// radius 17 and reaches down to y 47, while the disc of radius 60 starts at y 40, so rays and
    /// disc overlap and share one outline.
    /// </summary>
    private static string Ring(int count, float radius, float size)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            // SVG's y axis points down, so minus a quarter turn starts at the top and the rest
            // follow clockwise. Ring(3, 52, 36) gives centres near (100,48), (145,126) and
            // (55,126).
            var a = -MathF.PI / 2 + i * MathF.Tau / count;
            sb.Append("<circle cx=\"").Append(F(100 + radius * MathF.Cos(a))).Append("\" cy=\"").Append(F(100 + radius * MathF.Sin(a)))
              .Append("\" r=\"").Append(F(size)).Append("\"/>");
        }
        return sb.ToString();
    }

    /// <summary>
    /// The wave is an open line with no fill, so its tint goes on the stroke. Any mark not named
    /// here gets the heart in the last arm.
    /// </summary>
    private static string MarkSvg(ProductPalette.Mark mark, string tint) => mark switch
    {
        ProductPalette.Mark.Dots =>
            "<g fill=\"" + tint + "\"><circle cx=\"86\" cy=\"122\" r=\"7\"/><circle cx=\"112\" cy=\"112\" r=\"7\"/><circle cx=\"108\" cy=\"138\" r=\"7\"/></g>",
        ProductPalette.Mark.Wave =>
            "<path d=\"M70,124 q10,-12 20,0 t20,0 t20,0\" fill=\"none\" stroke=\"" + tint + "\" stroke-width=\"7\" stroke-linecap=\"round\"/>",
        ProductPalette.Mark.Star =>
            "<path d=\"M100,104 L106,117 L120,118 L109,127 L113,141 L100,133 L87,141 L91,127 L80,118 L94,117 Z\" fill=\"" + tint + "\" stroke=\"" + tint + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>",
        _ =>
            "<path d=\"M100,142 C84,130 78,122 80,114 C82,106 94,104 100,113 C106,104 118,106 120,114 C122,122 116,130 100,142 Z\" fill=\"" + tint + "\"/>",
    };

    /// <summary>
    /// The ground shadow is written first so that every later layer covers it.
    /// </summary>
    private static StringBuilder Begin() => new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\">")
        .Append("<ellipse cx=\"100\" cy=\"182\" rx=\"62\" ry=\"9\" fill=\"#5A3A2E\" opacity=\"0.2\"/>");

    private static string End(StringBuilder sb) => sb.Append("</svg>").ToString();

    /// <summary>
    /// The invariant culture keeps the decimal separator a point, since a comma would make the SVG
    /// number invalid. At most one decimal is kept: 145.03 becomes 145.
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
