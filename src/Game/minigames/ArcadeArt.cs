/*
 * Builds the arcade's pictures as strings of SVG shapes and hands them to UiArt with the picture's
 * width and height. No state is kept between calls, so they need no order. Within a picture later
 * shapes paint over earlier ones, so the order of the strings matters: shadows and fills come
 * before what lies on them. The coordinates are mostly fixed by hand, while Wall works its shapes
 * out from the size it is given.
 */
namespace Brindlewood;

/// <summary>The arcade's pictures, in the house style.</summary>
public static class ArcadeArt
{
    private const string Brown = MicroArt.Brown;

    /// <summary>
    /// The flag picks both the fill and the inner mark: a gold coin, or a pale curve of light low
    /// in an empty bubble. The tilted highlight comes last, so it lies over either one.
    /// </summary>
    public static string Bubble(bool coin) => UiArt.Svg(120, 120,
        "<circle cx=\"60\" cy=\"60\" r=\"52\" fill=\"" + (coin ? "#FFE9A8" : "#D9F0FA") + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" opacity=\"0.95\"/>" +
        (coin
            ? "<circle cx=\"60\" cy=\"62\" r=\"28\" fill=\"#FFD66B\" stroke=\"" + Brown + "\" stroke-width=\"4\"/><path d=\"M60,46 v32 M52,52 h12 q6,0 6,5 q0,5 -6,5 h-8 q-6,0 -6,5 q0,5 6,5 h12\" stroke=\"" + Brown + "\" stroke-width=\"3\" fill=\"none\" stroke-linecap=\"round\"/>"
            : "<path d=\"M34,78 q26,18 52,0\" stroke=\"#FFFDF7\" stroke-width=\"5\" fill=\"none\" opacity=\"0.7\" stroke-linecap=\"round\"/>") +
        "<ellipse cx=\"40\" cy=\"36\" rx=\"16\" ry=\"9\" transform=\"rotate(-30 40 36)\" fill=\"#FFFDF7\" opacity=\"0.75\"/>");

    public static string Hole() => UiArt.Svg(260, 120,
        "<ellipse cx=\"130\" cy=\"70\" rx=\"120\" ry=\"44\" fill=\"#A66A43\" stroke=\"" + Brown + "\" stroke-width=\"5\"/><ellipse cx=\"130\" cy=\"64\" rx=\"96\" ry=\"30\" fill=\"#5A3A2E\" opacity=\"0.75\"/>");

    /// <summary>
    /// The lip runs from x 10 to 250, the same span as the outer ellipse of Hole (130 ± 120), so
    /// the two line up at the same horizontal place and scale. Change both together.
    /// </summary>
    public static string HoleFront() => UiArt.Svg(260, 80,
        "<path d=\"M10,16 q120,60 240,0 v30 q-120,56 -240,0 z\" fill=\"#C98B5B\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>");

    /// <summary>A bun with a bunny face peeping out of a hole.</summary>
    public static string PopBun() => UiArt.Svg(200, 200,
        "<ellipse cx=\"70\" cy=\"40\" rx=\"16\" ry=\"40\" fill=\"#F4C27A\" stroke=\"" + Brown + "\" stroke-width=\"5\"/><ellipse cx=\"130\" cy=\"40\" rx=\"16\" ry=\"40\" fill=\"#F4C27A\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<ellipse cx=\"100\" cy=\"130\" rx=\"84\" ry=\"66\" fill=\"#F4C27A\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<path d=\"M30,110 q70,-50 140,0\" stroke=\"#D9904A\" stroke-width=\"10\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "<circle cx=\"78\" cy=\"136\" r=\"8\" fill=\"" + Brown + "\"/><circle cx=\"122\" cy=\"136\" r=\"8\" fill=\"" + Brown + "\"/>" +
        "<path d=\"M90,156 q10,10 20,0\" stroke=\"" + Brown + "\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "<ellipse cx=\"60\" cy=\"154\" rx=\"12\" ry=\"7\" fill=\"#F7B6C2\"/><ellipse cx=\"140\" cy=\"154\" rx=\"12\" ry=\"7\" fill=\"#F7B6C2\"/>" +
        "<ellipse cx=\"62\" cy=\"96\" rx=\"16\" ry=\"8\" transform=\"rotate(-30 62 96)\" fill=\"#FFFDF7\" opacity=\"0.4\"/>");

    /// <summary>
    /// One closed outline: after the starting point every step is relative, so moving that point
    /// moves the whole hand, while changing one step shifts all that follow.
    /// </summary>
    public static string Hand() => UiArt.Svg(110, 130,
        "<path d=\"M40,12 q12,-8 20,4 v44 q10,-10 20,0 q12,-6 18,6 q10,-2 12,10 v24 q0,26 -30,30 h-22 q-22,-4 -32,-30 l-14,-30 q-4,-12 8,-14 q8,0 14,10 v-50 z\" fill=\"#FFF4E6\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>");

    /// <summary>
    /// The arcade's room: a lavender wall with soft stripes, a garland of flags along the top, a panelled dado and a
    /// wooden floor at the foot.
    /// </summary>
    public static string Wall(int w, int h)
    {
        // Shapes are appended from back to front: wall, stripes, garland, dado, panels, rail,
        // floor and the strip over the floor's edge.
        var sb = new System.Text.StringBuilder();
        sb.Append("<rect width=\"").Append(w).Append("\" height=\"").Append(h).Append("\" fill=\"#EADFF7\"/>");
        // Each 96-unit step leaves 48 plain and paints 48. With w = 1080 the last step is 1056,
        // whose stripe would start at 1104, past the right edge.
        for (var x = 0; x < w; x += 96)
            sb.Append("<rect x=\"").Append(x + 48).Append("\" width=\"48\" height=\"").Append(h).Append("\" fill=\"#F3ECFB\" opacity=\"0.7\"/>");
        // The garland: a drooping string between the corners, flags of three colours on it.
        sb.Append("<path d=\"M0,18 Q").Append(w / 2).Append(",96 ").Append(w).Append(",18\" stroke=\"").Append(Brown).Append("\" stroke-width=\"4\" fill=\"none\"/>");
        string[] flags = ["#F6A5B8", "#BFE6D0", "#FFE08A"];
        for (var i = 1; i < 12; i++)
        {
            // The flags hang from the string because x and y follow the same quadratic curve as
            // the path above, with ends at y 18 and control point at y 96. At i = 6, t is 0.5 and
            // y = 4.5 + 48 + 4.5 = 57, the lowest point. Change 18 or 96 in both places. Starting
            // at 1 and stopping at 11 keeps flags off the corners.
            var t = i / 12.0;
            var x = w * t;
            var y = (1 - t) * (1 - t) * 18 + 2 * (1 - t) * t * 96 + t * t * 18;
            // Invariant formatting keeps the player's culture out of the markup, and F0 rounds to
            // whole units.
            sb.Append(System.FormattableString.Invariant($"<path d=\"M{x - 26:F0},{y:F0} L{x + 26:F0},{y:F0} L{x:F0},{y + 52:F0} z\" fill=\"{flags[i % 3]}\" stroke=\"{Brown}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"));
        }
        // The dado: a darker band with rounded panels, its rail, then the floor.
        var dado = h - 330;
        // Measured from the foot, the band covers h - 330 to h - 180, exactly where the floor
        // begins; a taller picture only gains wall above it.
        sb.Append("<rect y=\"").Append(dado).Append("\" width=\"").Append(w).Append("\" height=\"150\" fill=\"#D9C9EE\"/>");
        const int panels = 5, gap = 24;
        // Five panels need six gaps, counting both edges. With w = 1080 that is (1080 - 144) / 5 =
        // 187 in whole numbers, and the lost remainder leaves the right margin one unit wider.
        var panelWidth = (w - gap * (panels + 1)) / panels;
        for (var i = 0; i < panels; i++)
            sb.Append("<rect x=\"").Append(gap + i * (panelWidth + gap)).Append("\" y=\"").Append(dado + 28).Append("\" width=\"").Append(panelWidth).Append("\" height=\"96\" rx=\"18\" fill=\"#E4D7F5\" stroke=\"#BFA9DD\" stroke-width=\"4\"/>");
        // Centred on the dado's top edge, 10 above and 10 below, so it hides the seam and stays
        // clear of the panels, which start 28 below that edge.
        sb.Append("<rect y=\"").Append(dado - 10).Append("\" width=\"").Append(w).Append("\" height=\"20\" fill=\"#F6B58E\" stroke=\"").Append(Brown).Append("\" stroke-width=\"5\"/>");
        sb.Append("<rect y=\"").Append(h - 180).Append("\" width=\"").Append(w).Append("\" height=\"180\" fill=\"").Append(MicroArt.Wood).Append("\"/>");
        // Drawn after the floor to straddle its upper edge at h - 180, six units to each side.
        sb.Append("<rect y=\"").Append(h - 186).Append("\" width=\"").Append(w).Append("\" height=\"12\" fill=\"#A66A43\"/>");
        return UiArt.Svg(w, h, sb.ToString());
    }

    public static string Tile(string fill) => UiArt.Panel(280, 250, fill);

    /// <summary>
    /// The grey disc sits 8 lower than the red one and shows as its shadow. The cross is centred on
    /// the red disc at 65,62, so the two must move together.
    /// </summary>
    public static string Back() => UiArt.Svg(130, 130,
        "<circle cx=\"65\" cy=\"70\" r=\"56\" fill=\"#C9C0CF\" stroke=\"" + Brown + "\" stroke-width=\"5\"/><circle cx=\"65\" cy=\"62\" r=\"56\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<path d=\"M46,43 l38,38 M84,43 l-38,38\" stroke=\"#FFF7E8\" stroke-width=\"12\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// The green ground ends at y 1290 like the sky panel behind it, so their lower edges meet. The
    /// clouds are overlapping circles without outlines.
    /// </summary>
    public static string Field() => UiArt.Svg(1000, 1300,
        "<rect x=\"10\" y=\"10\" width=\"980\" height=\"1280\" rx=\"56\" fill=\"#BFE0F2\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
        "<rect x=\"10\" y=\"1150\" width=\"980\" height=\"140\" rx=\"40\" fill=\"#BFE6D0\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
        "<circle cx=\"180\" cy=\"200\" r=\"50\" fill=\"#FFFDF7\" opacity=\"0.8\"/><circle cx=\"240\" cy=\"180\" r=\"60\" fill=\"#FFFDF7\" opacity=\"0.8\"/><circle cx=\"300\" cy=\"205\" r=\"44\" fill=\"#FFFDF7\" opacity=\"0.8\"/>" +
        "<circle cx=\"760\" cy=\"320\" r=\"40\" fill=\"#FFFDF7\" opacity=\"0.7\"/><circle cx=\"810\" cy=\"300\" r=\"52\" fill=\"#FFFDF7\" opacity=\"0.7\"/>");

    public static string Lawn() => UiArt.Svg(1000, 1000,
        "<rect x=\"10\" y=\"10\" width=\"980\" height=\"980\" rx=\"56\" fill=\"#BFE6D0\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
        "<path d=\"M80,200 q10,-30 20,0 M300,700 q10,-30 20,0 M820,420 q10,-30 20,0 M620,880 q10,-30 20,0\" stroke=\"#7BB661\" stroke-width=\"8\" fill=\"none\" stroke-linecap=\"round\"/>");
}
