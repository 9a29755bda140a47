/*
 * Builds the sound controls as SVG strings: each picture draws its shapes inside a margin for the
 * outline and passes UiArt.Svg the enlarged size.
 */
using System.Globalization;

namespace Brindlewood;

/// <summary>The settings' sound controls drawn in the house style: a slider groove, its honey fill and knob, and the on/off pill.</summary>
public static class SoundRowArt
{
    private const string Brown = UiArt.Brown;
    private const string Honey = "#F6B65A";
    private const string Groove = "#EAD7BF";
    private const string OffFill = "#E3D3C2";

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The 5-wide stroke reaches 2.5 past the rectangle, so the margin of 4 keeps it uncut.
    /// </summary>
    public static string GrooveSvg(int w, int h) => UiArt.Svg(w + 8, h + 8,
        "<rect x=\"4\" y=\"4\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + Groove + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>");

    /// <summary>
    /// Same geometry as GrooveSvg, so at equal sizes the two overlay exactly.
    /// </summary>
    public static string Fill(int w, int h) => UiArt.Svg(w + 8, h + 8,
        "<rect x=\"4\" y=\"4\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>");

    /// <summary>
    /// The shadow is painted first, 4 lower than the knob; with d = 40 it ends at 48 of the 52
    /// height.
    /// </summary>
    public static string Knob(int d) => UiArt.Svg(d + 8, d + 12,
        "<circle cx=\"" + I(d / 2 + 4) + "\" cy=\"" + I(d / 2 + 8) + "\" r=\"" + I(d / 2) + "\" fill=\"" + Brown + "\" opacity=\"0.25\"/>" +
        "<circle cx=\"" + I(d / 2 + 4) + "\" cy=\"" + I(d / 2 + 4) + "\" r=\"" + I(d / 2) + "\" fill=\"" + UiArt.Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>");

    /// <summary>The switch's pill, mint while on and a quiet oat colour while off.</summary>
    public static string Pill(int w, int h, bool on)
    {
        var fill = on ? UiArt.Mint : OffFill;
        // Less than half the height, which leaves short straight ends: h = 60 gives 26.
        var r = h / 2 - 4;
        // The lip goes first, 10 lower, so the face covers all but its bottom edge.
        return UiArt.Svg(w + 12, h + 20,
            "<rect x=\"6\" y=\"14\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + HexColor.Mix(fill, "#6E4470", 0.3f) + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            "<rect x=\"6\" y=\"4\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>");
    }
}
