using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The shop level's pictures: the golden reputation star (the flying particle and the bar's badge), the bar's track
/// and fill, and the shop counter as it grows with each level, from a plain plank to a grand iced counter.
/// </summary>
public static class ExperienceArt
{
    /// <summary>
    /// ExperienceHud also puts this value into the ribbon's sprite name, so changing it changes
    /// that name along with the colour.
    /// </summary>
    public const string Gold = "#FFD66B";
    public const string GoldDeep = "#F2A93B";

    /// <summary>
    /// Three stars and a highlight are stacked: a shadow 3 units lower, the outlined star, a
    /// smaller deep-gold one inside, then the gloss. Apart from the shadow's drop, sizes scale with
    /// the canvas: size 96 gives a centre of 48, an outer radius of 41.28 and an outline 6 wide.
    /// </summary>
    public static string Star(int size)
    {
        var c = size / 2f;
        return UiArt.Svg(size, size,
            "<path d=\"" + StarPath(c, c + 3, c * 0.86f, c * 0.42f) + "\" fill=\"" + UiArt.Brown + "\" opacity=\"0.2\"/>" +
            "<path d=\"" + StarPath(c, c, c * 0.86f, c * 0.42f) + "\" fill=\"" + Gold + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"" + F(size / 16f) + "\" stroke-linejoin=\"round\"/>" +
            "<path d=\"" + StarPath(c, c + size * 0.04f, c * 0.46f, c * 0.22f) + "\" fill=\"" + GoldDeep + "\" opacity=\"0.35\"/>" +
            "<ellipse cx=\"" + F(c - size * 0.14f) + "\" cy=\"" + F(c - size * 0.16f) + "\" rx=\"" + F(size * 0.08f) + "\" ry=\"" + F(size * 0.045f) + "\" transform=\"rotate(-30 " + F(c - size * 0.14f) + " " + F(c - size * 0.16f) + ")\" fill=\"#FFFDF7\" opacity=\"0.7\"/>");
    }

    /// <summary>The bar's groove: a cream pill with the brown outline.</summary>
    public static string Track(int w, int h) => UiArt.Svg(w + 12, h + 16,
        "<rect x=\"6\" y=\"12\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + UiArt.Brown + "\" opacity=\"0.2\"/>" +
        "<rect x=\"6\" y=\"6\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"5\"/>");

    /// <summary>The bar's honey-gold fill with a glossy line.</summary>
    public static string Fill(int w, int h) => UiArt.Svg(w, h,
        "<rect x=\"0\" y=\"0\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + GoldDeep + "\"/>" +
        "<rect x=\"0\" y=\"0\" width=\"" + I(w) + "\" height=\"" + I(h - 6) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + Gold + "\"/>" +
        "<rect x=\"" + I(h / 2) + "\" y=\"5\" width=\"" + I(Math.Max(0, w - h)) + "\" height=\"" + I(h / 5) + "\" rx=\"" + I(h / 10) + "\" fill=\"#FFFDF7\" opacity=\"0.55\"/>");

    /// <summary>The shop counter at a level: a humble wooden one, then lace trim on polished wood, marble, brass
    /// fittings, and at last the finest counter of all, iced and crowned with a golden star.</summary>
    public static string Counter(int level)
    {
        // Levels outside the range borrow the nearest picture: 7 draws as 4, and -1 as 0.
        level = Math.Clamp(level, 0, 4);
        // The body stops changing at level 2, while the top below changes once more at level 3, so
        // levels 3 and 4 differ only in what is added later.
        var body = level switch { 0 => "#C98B5B", 1 => "#A8683F", _ => "#F4EFF3" };
        var top = level switch { 0 => "#E0A877", 1 => "#C98552", 2 => "#E4DCE6", _ => "#F6D27A" };
        var b = new System.Text.StringBuilder();
        b.Append("<ellipse cx=\"260\" cy=\"300\" rx=\"230\" ry=\"20\" fill=\"" + UiArt.Brown + "\" opacity=\"0.18\"/>");
        b.Append("<rect x=\"50\" y=\"170\" width=\"420\" height=\"125\" rx=\"18\" fill=\"" + body + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\"/>");
        // The plank lines are the one detail that a higher level loses; they fall at y 196, 222,
        // 248 and 274, inside the body's 170 to 295.
        if (level == 0)
            for (var i = 0; i < 4; i++)
                b.Append("<path d=\"M56," + I(196 + i * 26) + " H464\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\" opacity=\"0.25\"/>");
        // The veins go in before the panels, which are partly transparent, so the marble still
        // shows through them.
        if (level >= 2)
        {
            // The marble's veins.
            b.Append("<path d=\"M70,200 C120,230 150,190 210,240 M260,280 C300,230 340,260 380,200 M400,270 C420,250 440,260 456,236\" fill=\"none\" stroke=\"#C9BCCB\" stroke-width=\"4\" stroke-linecap=\"round\"/>");
        }
        // Panels start at x 78, 208 and 338 and are 104 wide, which leaves 28 units free at both
        // ends of the body. The knobs at 130, 260 and 390 are the panels' middles, so the two
        // formulas must move together.
        for (var i = 0; i < 3; i++)
        {
            b.Append("<rect x=\"" + I(78 + i * 130) + "\" y=\"196\" width=\"104\" height=\"76\" rx=\"12\" fill=\"#FFFDF7\" opacity=\"" + (level >= 2 ? "0.75" : "0.25") + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            // Brass knobs.
            if (level >= 3) b.Append("<circle cx=\"" + I(130 + i * 130) + "\" cy=\"284\" r=\"7\" fill=\"" + GoldDeep + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
        }
        // Painted after the body because it overlaps it: the top reaches down to y 182 and the
        // body begins at 170.
        b.Append("<rect x=\"34\" y=\"146\" width=\"452\" height=\"36\" rx=\"16\" fill=\"" + top + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\"/>");
        if (level >= 3)
        {
            // Brass corners.
            b.Append("<rect x=\"30\" y=\"140\" width=\"40\" height=\"48\" rx=\"12\" fill=\"" + GoldDeep + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<rect x=\"450\" y=\"140\" width=\"40\" height=\"48\" rx=\"12\" fill=\"" + GoldDeep + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
        }
        // From here the tests are cumulative, so a level keeps the additions of the levels below
        // it. Eleven scallops of 38 run from x 50 to 468, just short of the body's right edge at
        // 470, and hang from the top's lower edge at 182.
        if (level >= 1)
        {
            // Lace under the top.
            for (var i = 0; i < 11; i++)
                b.Append("<path d=\"M" + I(50 + i * 38) + ",182 q19,22 38,0\" fill=\"#FFFDF7\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
            // A cake stand with a little cake.
            b.Append("<path d=\"M120,146 L140,120 L100,120 Z\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<rect x=\"86\" y=\"100\" width=\"68\" height=\"22\" rx=\"8\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            // The control point at y 60 lifts the curve's peak only to y 80, so the circle at 70
            // with radius 7 rests on it.
            b.Append("<path d=\"M94,100 Q120,60 146,100 Z\" fill=\"#F7B6C2\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<circle cx=\"120\" cy=\"70\" r=\"7\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
        }
        if (level >= 3)
        {
            // A glass dome of buns.
            b.Append("<path d=\"M300,146 Q300,78 360,78 Q420,78 420,146 Z\" fill=\"#DDF3FF\" opacity=\"0.85\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            // The buns are painted over the glass, so the dome's tint does not dull them.
            b.Append("<ellipse cx=\"340\" cy=\"134\" rx=\"20\" ry=\"12\" fill=\"#E9B46F\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
            b.Append("<ellipse cx=\"382\" cy=\"134\" rx=\"20\" ry=\"12\" fill=\"#D98B52\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
            b.Append("<circle cx=\"360\" cy=\"72\" r=\"7\" fill=\"" + GoldDeep + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
        }
        if (level >= 4)
        {
            // Bunting over the counter and a golden star.
            b.Append("<path d=\"M40,40 Q260,90 480,40\" fill=\"none\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            string[] flags = [UiArt.Strawberry, Gold, UiArt.Mint, "#B9A2E8"];
            for (var i = 0; i < 8; i++)
            {
                var x = 62 + i * 52;
                // This is the string's own curve solved for x, so the flags hang exactly on it: at
                // x 260 both give y 65, and the first flag, at x 62, gets 44.75. Change the
                // string's path and this formula must change too.
                var y = 40 + 50 * (1 - MathF.Pow((x - 260) / 220f, 2)) * 0.5f;
                b.Append("<path d=\"M" + F(x - 16) + "," + F(y) + " L" + F(x + 16) + "," + F(y) + " L" + F(x) + "," + F(y + 30) + " Z\" fill=\"" + flags[i % 4] + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>");
            }
            b.Append("<path d=\"" + StarPath(230, 112, 30, 14) + "\" fill=\"" + Gold + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>");
        }
        // The coordinates above are fixed for this 520 by 320 canvas, which is also the size of
        // the letter's counter node.
        return UiArt.Svg(520, 320, b.ToString());
    }

    /// <summary>
    /// Walks ten points around the centre, alternating the outer and inner radius, to outline a
    /// five-pointed star.
    /// </summary>
    private static string StarPath(float cx, float cy, float outer, float inner)
    {
        var b = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Steps are 36 degrees, starting at -90, which is straight up because SVG's y grows
            // downwards. With centre 48, 48 and radii 41.28 and 20.16 the path begins "M48,6.7
            // L59.8,31.7".
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            b.Append(i == 0 ? "M" : " L").Append(F(cx + r * MathF.Cos(a))).Append(',').Append(F(cy + r * MathF.Sin(a)));
        }
        return b.Append(" Z").ToString();
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// A decimal comma would split one coordinate into two, since SVG reads commas as separators.
    /// One decimal is kept at most: 6.72 becomes "6.7" and 48 stays "48".
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
