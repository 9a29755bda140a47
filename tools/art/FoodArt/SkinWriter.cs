/*
 * Writes SVG text for a product colour: full skins, round swatches and symbol badges. Body does
 * the central work, painting the base fill and then one pattern chosen by name, with every colour
 * passed through a tone function. Skin wraps one Body in an svg element, while Swatch embeds two,
 * lit and shaded, at half size under different clips and adds a Badge on top. Because both tones
 * run through the same drawing code, lit and shaded patterns have the same geometry and line up
 * when laid over each other.
 */
using System.Globalization;
using System.Text;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// The skin of a product colour: a 256-unit square of its fill and pattern, centred on the bun box's centre,
/// in a lit version and a shaded one (every colour of it shaded). The composer clips the lit skin to a bun's
/// silhouette and the shaded skin to its shade, so patterns darken properly in the shade.
/// </summary>
internal static class SkinWriter
{
    /// <summary>
    /// Taken from ShapeMaker so that the rotated patterns, the swirl and the split are placed
    /// around the bun's own centre.
    /// </summary>
    private const float Cx = ShapeMaker.CentreX;
    private const float Cy = ShapeMaker.CentreY;

    public static string Skin(ProductColour c, bool shaded)
    {
        // Lit colours pass through unchanged. Only colours differ between the two versions, never
        // positions.
        Func<string, string> tone = shaded ? Hue.Shade : s => s;
        var sb = new StringBuilder();
        sb.Append(Art.Open(0, 0, 256, 256, c.Name + (shaded ? " in the shade" : "") + ": the product colour and its " + c.Pattern + " pattern."));
        sb.Append(Body(c, tone));
        sb.Append(Art.Close);
        return sb.ToString();
    }

    /// <summary>The skin's drawing, without the svg wrapper (swatches embed it).</summary>
    public static string Body(ProductColour c, Func<string, string> tone)
    {
        var sb = new StringBuilder();
        // The fill starts at -64 and is 384 wide, so it runs 64 units past the 256 square on each
        // side.
        sb.Append("  <rect x=\"-64\" y=\"-64\" width=\"384\" height=\"384\" fill=\"").Append(tone(c.Base)).Append("\"/>\n");
        // Stays null for a colour without a second one. The patterns none, bands and diagonal
        // don't read it; the others write it straight into the markup and so need it set.
        var second = c.Second == null ? null : tone(c.Second);
        switch (c.Pattern)
        {
            case "none":
                break;
            case "stripes":
                sb.Append("  <g fill=\"").Append(second).Append("\" transform=\"rotate(-35 ").Append(Art.F(Cx)).Append(' ').Append(Art.F(Cy)).Append(")\">\n");
                // A stripe is 20 wide every 46 units, leaving 26 of the base between. They run far
                // beyond the square so that its corners stay covered after the rotation.
                for (var x = -160; x < 420; x += 46)
                    sb.Append("    <rect x=\"").Append(x).Append("\" y=\"-160\" width=\"20\" height=\"580\"/>\n");
                sb.Append("  </g>\n");
                break;
            case "dots":
                sb.Append("  <g fill=\"").Append(second).Append("\">\n");
                // Counts rows to shift every other one by 22, half the 44 spacing, which staggers
                // the dots. The first dot is at (6, 4), and the second row starts at (28, 42).
                var row = 0;
                for (var y = -4f; y < 270; y += 38, row++)
                    for (var x = row % 2 == 0 ? 0f : 22f; x < 280; x += 44)
                        sb.Append("    <circle cx=\"").Append(Art.F(x + 6)).Append("\" cy=\"").Append(Art.F(y + 8)).Append("\" r=\"10\"/>\n");
                sb.Append("  </g>\n");
                break;
            case "spots":
                sb.Append("  <g fill=\"").Append(second).Append("\">\n");
                foreach (var (x, y, rx, ry, rot) in Spots)
                    sb.Append("    <ellipse cx=\"").Append(Art.F(x)).Append("\" cy=\"").Append(Art.F(y)).Append("\" rx=\"").Append(Art.F(rx)).Append("\" ry=\"").Append(Art.F(ry))
                      .Append("\" transform=\"rotate(").Append(Art.F(rot)).Append(' ').Append(Art.F(x)).Append(' ').Append(Art.F(y)).Append(")\"/>\n");
                sb.Append("  </g>\n");
                break;
            case "swirl":
                sb.Append("  <path d=\"").Append(SwirlD()).Append("\" fill=\"none\" stroke=\"").Append(second)
                  .Append("\" stroke-width=\"17\" stroke-linecap=\"round\"/>\n");
                break;
            case "waves":
                sb.Append("  <g fill=\"none\" stroke=\"").Append(second).Append("\" stroke-width=\"15\" stroke-linecap=\"round\">\n");
                // Six lines, from y 14 to 234 in steps of 44.
                for (var y = 14f; y < 270; y += 44)
                    sb.Append("    <path d=\"").Append(WaveD(y, 11, 64)).Append("\"/>\n");
                sb.Append("  </g>\n");
                break;
            case "split":
                // The wavy edge runs left to right just below the centre, then the path goes round
                // the bottom corners and closes, so the second colour fills the lower part.
                sb.Append("  <path d=\"M-64,").Append(Art.F(Cy + 8)).Append(' ').Append(WaveTail(Cy + 8, 12, 64)).Append(" L320,320 L-64,320 Z\" fill=\"").Append(second).Append("\"/>\n");
                break;
            case "checks":
                sb.Append("  <g fill=\"").Append(second).Append("\" transform=\"rotate(45 ").Append(Art.F(Cx)).Append(' ').Append(Art.F(Cy)).Append(")\">\n");
                // Squares go only where i + j is even, and & 1 tests that for negative sums too.
                // Taking off 17, half a square, centres the one at 0,0 on the turning point.
                for (var i = -6; i <= 7; i++)
                    for (var j = -6; j <= 7; j++)
                        if (((i + j) & 1) == 0)
                            sb.Append("    <rect x=\"").Append(Art.F(Cx + i * 34 - 17)).Append("\" y=\"").Append(Art.F(Cy + j * 34 - 17)).Append("\" width=\"34\" height=\"34\"/>\n");
                sb.Append("  </g>\n");
                break;
            case "bands":
                // A rainbow arch over the bun, its feet below the box.
                for (var i = 0; i < c.Bands.Length; i++)
                    sb.Append("  <circle cx=\"").Append(Art.F(Cx)).Append("\" cy=\"300\" r=\"").Append(Art.F(300 - i * 30)).Append("\" fill=\"").Append(tone(c.Bands[i])).Append("\"/>\n");
                // The discs are painted largest first, so each covers all but a 30-wide ring of
                // the one before. This last one clears the space under the arch; with six bands
                // its radius is 120. The band count must stay below 10 to keep that radius above
                // zero.
                sb.Append("  <circle cx=\"").Append(Art.F(Cx)).Append("\" cy=\"300\" r=\"").Append(Art.F(300 - c.Bands.Length * 30)).Append("\" fill=\"").Append(tone("#FFF1D6")).Append("\"/>\n");
                break;
            case "diagonal":
                sb.Append("  <g transform=\"rotate(35 ").Append(Art.F(Cx)).Append(' ').Append(Art.F(Cy)).Append(")\">\n");
                // Bars are 33 wide but 32 apart, and the overlap of 1 hides seams between them.
                // The colours repeat in order, so Bands needs at least one.
                for (var k = 0; k < 20; k++)
                    sb.Append("    <rect x=\"").Append(Art.F(-180 + k * 32)).Append("\" y=\"-160\" width=\"33\" height=\"580\" fill=\"").Append(tone(c.Bands[k % c.Bands.Length])).Append("\"/>\n");
                sb.Append("  </g>\n");
                break;
            default:
                // Pattern names must match exactly; an unknown or null one stops here instead of
                // giving a plain skin.
                throw new InvalidOperationException("unknown pattern " + c.Pattern);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Centre, radii and tilt in degrees, in skin units. Each spot is turned about its own centre,
    /// so changing the tilt doesn't move it.
    /// </summary>
    private static readonly (float X, float Y, float Rx, float Ry, float Rot)[] Spots =
    [
        (70, 70, 20, 15, 20), (150, 52, 13, 10, -10), (200, 100, 18, 14, 40), (110, 118, 15, 12, 0), (52, 150, 14, 11, -30),
        (170, 170, 22, 16, 15), (96, 196, 16, 12, 30), (214, 200, 12, 10, 0), (30, 90, 10, 8, 0), (136, 236, 12, 9, -20),
        (236, 140, 10, 8, 0), (20, 210, 12, 9, 10),
    ];

    private static string SwirlD()
    {
        var sb = new StringBuilder();
        for (var i = 0; i <= 160; i++)
        {
            var t = i / 160f;
            var a = t * 3.2f * 2 * MathF.PI;
            // The radius grows from 6 to 156 over 3.2 turns, about 47 per turn, which leaves
            // roughly 30 of the base between strokes 17 wide.
            var r = 6 + 150 * t;
            sb.Append(i == 0 ? 'M' : 'L').Append(Art.F(Cx + r * MathF.Cos(a))).Append(',').Append(Art.F(Cy + r * MathF.Sin(a))).Append(' ');
        }
        return sb.ToString();
    }

    private static string WaveD(float y, float amp, float length) => "M-64," + Art.F(y) + " " + WaveTail(y, amp, length);

    /// <summary>
    /// Gives only the curves, so the caller's path must already be at (-64, y). Each curve spans
    /// half of length and they bend up and down in turn. A quadratic curve rises half as far as its
    /// control point, hence the doubled amp: with y 14 and amp 11 the control is at -8 and the
    /// crest at 3.
    /// </summary>
    private static string WaveTail(float y, float amp, float length)
    {
        var sb = new StringBuilder();
        var up = true;
        for (var x = -64f; x < 330; x += length / 2, up = !up)
            sb.Append("Q").Append(Art.F(x + length / 4)).Append(',').Append(Art.F(y + (up ? -amp : amp) * 2)).Append(' ').Append(Art.F(x + length / 2)).Append(',').Append(Art.F(y)).Append(' ');
        return sb.ToString().TrimEnd();
    }

    /// <summary>A round swatch: the colour and its pattern in a shaded disc, and its symbol badge in the corner.</summary>
    public static string Swatch(ProductColour c)
    {
        const float r = 48f, cx = 58f, cy = 58f;
        var disc = Geo.Circle(cx, cy, r);
        // Taking the moved disc away from the disc leaves a crescent on the side opposite the
        // move. The offset is cut to 0.6 for the swatch.
        var shade = Geo.Minus(disc, Geo.Moved(disc, ShapeMaker.ShadeOffset.X * 0.6f, ShapeMaker.ShadeOffset.Y * 0.6f));
        var sb = new StringBuilder();
        sb.Append(Art.Open(0, 0, 128, 128, c.Name + " swatch: what a colour order shows, with its symbol."));
        // The value goes into the clip ids, so swatches of different colours can share a document
        // without their clips clashing. The url references below must use the same ids.
        var v = c.Value.ToString(CultureInfo.InvariantCulture);
        sb.Append("  <defs>\n    <clipPath id=\"disc").Append(v).Append("\"><circle cx=\"").Append(Art.F(cx)).Append("\" cy=\"").Append(Art.F(cy)).Append("\" r=\"").Append(Art.F(r)).Append("\"/></clipPath>\n");
        sb.Append("    <clipPath id=\"shade").Append(v).Append("\"><path d=\"").Append(Geo.D(shade)).Append("\"/></clipPath>\n  </defs>\n");
        sb.Append("  <ellipse cx=\"").Append(Art.F(cx)).Append("\" cy=\"").Append(Art.F(cy + r + 2)).Append("\" rx=\"38\" ry=\"6\" fill=\"").Append(Art.Ink).Append("\" opacity=\"0.2\"/>\n");
        // The skin is drawn at half size so a swatch shows the same pattern a bun does.
        var place = "translate(" + Art.F(cx - Cx * 0.5f) + " " + Art.F(cy - Cy * 0.5f) + ") scale(0.5)";
        // The placement maps the skin's centre onto the disc's centre. The lit skin fills the disc
        // first, then the shaded one, placed identically, covers the crescent.
        sb.Append("  <g clip-path=\"url(#disc").Append(v).Append(")\"><g transform=\"").Append(place).Append("\">\n").Append(Body(c, s => s)).Append("  </g></g>\n");
        sb.Append("  <g clip-path=\"url(#shade").Append(v).Append(")\"><g transform=\"").Append(place).Append("\">\n").Append(Body(c, Hue.Shade)).Append("  </g></g>\n");
        sb.Append("  <ellipse cx=\"").Append(Art.F(cx - 20)).Append("\" cy=\"").Append(Art.F(cy - 22)).Append("\" rx=\"14\" ry=\"8\" transform=\"rotate(-35 ")
          .Append(Art.F(cx - 20)).Append(' ').Append(Art.F(cy - 22)).Append(")\" fill=\"").Append(Art.Shine).Append("\" opacity=\"0.4\"/>\n");
        // Drawn after the skins so that the ink stroke covers their clipped edge.
        sb.Append("  <circle cx=\"").Append(Art.F(cx)).Append("\" cy=\"").Append(Art.F(cy)).Append("\" r=\"").Append(Art.F(r)).Append("\" fill=\"none\" stroke=\"").Append(Art.Ink).Append("\" stroke-width=\"6\"/>\n");
        // The 64-unit badge shrinks to about 46 and ends near 124, inside the 128 square.
        // BadgeFill picks its colour: above 0.86 lightness the second colour if there is one,
        // otherwise the shaded base above 0.9. A base at 0.88 with no second colour is kept as it
        // is.
        sb.Append("  <g transform=\"translate(78 78) scale(0.72)\">\n").Append(Badge(c)).Append("  </g>\n");
        sb.Append(Art.Close);
        return sb.ToString();
    }

    /// <summary>The symbol on a cream coin, filled with the colour itself: 64 units.</summary>
    public static string Badge(ProductColour c) =>
        "  <circle cx=\"32\" cy=\"32\" r=\"29\" fill=\"" + Art.Cream + "\" stroke=\"" + Art.Ink + "\" stroke-width=\"5\"/>\n"
        + "  <g transform=\"translate(7.5 7.5) scale(0.77)\">\n" + SymbolTable.Draw(c.Symbol, BadgeFill(c)) + "  </g>\n";

    /// <summary>The colour a symbol is filled with on its badge: the fill, or the pattern colour when the fill is too pale to see on cream.</summary>
    public static string BadgeFill(ProductColour c) =>
        Hue.Lightness(c.Base) > 0.86f && c.Second != null ? c.Second : Hue.Lightness(c.Base) > 0.9f ? Hue.Shade(c.Base) : c.Base;
}
