using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The shop level's pictures: the golden reputation star (the flying particle and the bar's badge), the bar's track
/// and fill, and the shop counter as it grows with each level, from a plain plank to a grand iced counter.
/// </summary>
public static class ExperienceArt
{
    public const string Gold = "#FFD66B";
    public const string GoldDeep = "#F2A93B";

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

    /// <summary>The shop counter at a level: wood that gets finer, then a cake stand, bunting, a glass case and a crown of icing.</summary>
    public static string Counter(int level)
    {
        level = Math.Clamp(level, 0, 4);
        var wood = level switch { 0 => "#C98B5B", 1 => "#B9794C", 2 => "#E7A6B0", 3 => "#F5C6CF", _ => "#FFF0F3" };
        var top = level switch { 0 => "#E0A877", 1 => "#D99866", 2 => UiArt.Strawberry, 3 => UiArt.Mint, _ => Gold };
        var b = new System.Text.StringBuilder();
        b.Append("<ellipse cx=\"260\" cy=\"300\" rx=\"230\" ry=\"20\" fill=\"" + UiArt.Brown + "\" opacity=\"0.18\"/>");
        b.Append("<rect x=\"50\" y=\"170\" width=\"420\" height=\"125\" rx=\"18\" fill=\"" + wood + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\"/>");
        for (var i = 0; i < 3; i++)
            b.Append("<rect x=\"" + I(78 + i * 130) + "\" y=\"196\" width=\"104\" height=\"76\" rx=\"12\" fill=\"#FFFDF7\" opacity=\"" + (level >= 3 ? "0.7" : "0.25") + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
        b.Append("<rect x=\"34\" y=\"146\" width=\"452\" height=\"36\" rx=\"16\" fill=\"" + top + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\"/>");
        if (level >= 1)
        {
            // A cake stand with a little cake.
            b.Append("<path d=\"M120,146 L140,120 L100,120 Z\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<rect x=\"86\" y=\"100\" width=\"68\" height=\"22\" rx=\"8\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<path d=\"M94,100 Q120,60 146,100 Z\" fill=\"#F7B6C2\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<circle cx=\"120\" cy=\"70\" r=\"7\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
        }
        if (level >= 2)
        {
            // Bunting over the counter.
            b.Append("<path d=\"M40,40 Q260,90 480,40\" fill=\"none\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            string[] flags = [UiArt.Strawberry, Gold, UiArt.Mint, "#B9A2E8"];
            for (var i = 0; i < 8; i++)
            {
                var x = 62 + i * 52;
                var y = 40 + 50 * (1 - MathF.Pow((x - 260) / 220f, 2)) * 0.5f;
                b.Append("<path d=\"M" + F(x - 16) + "," + F(y) + " L" + F(x + 16) + "," + F(y) + " L" + F(x) + "," + F(y + 30) + " Z\" fill=\"" + flags[i % 4] + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>");
            }
        }
        if (level >= 3)
        {
            // A glass dome of buns.
            b.Append("<path d=\"M300,146 Q300,78 360,78 Q420,78 420,146 Z\" fill=\"#DDF3FF\" opacity=\"0.8\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");
            b.Append("<ellipse cx=\"340\" cy=\"134\" rx=\"20\" ry=\"12\" fill=\"#E9B46F\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
            b.Append("<ellipse cx=\"382\" cy=\"134\" rx=\"20\" ry=\"12\" fill=\"#D98B52\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
            b.Append("<circle cx=\"360\" cy=\"72\" r=\"7\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
        }
        if (level >= 4)
        {
            // A drip of icing round the top and a golden star.
            for (var i = 0; i < 9; i++)
                b.Append("<path d=\"M" + I(44 + i * 48) + ",180 q12,26 24,0\" fill=\"#FFFDF7\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>");
            b.Append("<path d=\"" + StarPath(470, 130, 34, 16) + "\" fill=\"" + Gold + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>");
        }
        return UiArt.Svg(520, 320, b.ToString());
    }

    private static string StarPath(float cx, float cy, float outer, float inner)
    {
        var b = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            b.Append(i == 0 ? "M" : " L").Append(F(cx + r * MathF.Cos(a))).Append(',').Append(F(cy + r * MathF.Sin(a)));
        }
        return b.Append(" Z").ToString();
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
