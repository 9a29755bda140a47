/*
 * Composes the language picker's pictures as SVG markup; strings go out, and nothing is painted or
 * kept here. Emblem picks an inner picture by language code from helpers such as Bands, Stripes
 * and Character, which return bare fragments in a 100 x 100 space, and wraps it in a clipped,
 * outlined badge. GearButton, CloseButton and Row set a face over a darker copy placed lower, and
 * leave the outer element to UiArt.Svg. Computed numbers pass through N and I, so the markup does
 * not change with the machine's culture.
 */
using System.Globalization;
using Brindlewood.Engine.Text;

namespace Brindlewood;

/// <summary>
/// The pictures of the language picker, composed in code in the house style: a round emblem per language (flag
/// colours for most, a golden character on red for the two Chinese scripts), the settings gear, the close button and
/// the picker's rows.
/// </summary>
public static class LanguageArt
{
    /// <summary>
    /// Colour of the outlines and, at low opacity, of the emblem's shadow.
    /// </summary>
    private const string Brown = "#5A3A2E";
    private const string Cream = "#FFF7E8";
    private const string Gold = "#FFD66B";

    /// <summary>The emblem of <paramref name="language"/>: a 100 x 100 badge.</summary>
    public static string Emblem(GameLanguage language)
    {
        // The fragments fill the whole square, corners included, because the disc clip below cuts
        // them to shape. Languages.Chinese shares the simplified character, and a code without a
        // case gets a plain gold disc instead of an error.
        var inside = language.Code switch
        {
            Languages.English => Union(),
            Languages.Spanish => Bands(("#C8414B", 1), ("#FFD25A", 2), ("#C8414B", 1)),
            Languages.French => Columns("#3B5BA9", Cream, "#E2565B"),
            Languages.Portuguese => Rect(0, 0, 100, 100, "#3FA35B") + "<path d=\"M50,16 L88,50 L50,84 L12,50 Z\" fill=\"" + Gold + "\"/>" +
                                    "<circle cx=\"50\" cy=\"50\" r=\"17\" fill=\"#2E4F9E\"/><path d=\"M34,46 Q50,40 66,52\" stroke=\"" + Cream + "\" stroke-width=\"4\" fill=\"none\"/>",
            Languages.Russian => Bands((Cream, 1), ("#3B5BA9", 1), ("#E2565B", 1)),
            Languages.ChineseSimplified or Languages.Chinese => Character("简", GameFonts.Chinesse),
            Languages.ChineseTraditional => Character("繁", GameFonts.ChineseTraditional),
            Languages.Malay => Stripes(7, "#E2565B", Cream) + Rect(0, 0, 54, 50, "#2E4F9E") +
                               "<circle cx=\"24\" cy=\"25\" r=\"14\" fill=\"" + Gold + "\"/><circle cx=\"29\" cy=\"25\" r=\"12\" fill=\"#2E4F9E\"/>" +
                               Star(42, 25, 8, Gold),
            Languages.Japanese => Rect(0, 0, 100, 100, Cream) + "<circle cx=\"50\" cy=\"50\" r=\"22\" fill=\"#E2565B\"/>",
            Languages.German => Bands(("#3A2E2A", 1), ("#E2565B", 1), (Gold, 1)),
            Languages.Italian => Columns("#3FA35B", Cream, "#E2565B"),
            Languages.Korean => Rect(0, 0, 100, 100, Cream) + "<circle cx=\"50\" cy=\"50\" r=\"24\" fill=\"#3B5BA9\"/>" +
                                "<path d=\"M26,50 A24,24 0 0 1 74,50 A12,12 0 0 1 50,50 A12,12 0 0 0 26,50 Z\" fill=\"#E2565B\"/>" +
                                "<g stroke=\"#3A2E2A\" stroke-width=\"4\"><path d=\"M14,30 l10,-8 M17,34 l10,-8\"/><path d=\"M76,22 l10,8 M73,26 l10,8\"/>" +
                                "<path d=\"M14,70 l10,8 M17,66 l10,8\"/><path d=\"M76,78 l10,-8 M73,74 l10,-8\"/></g>",
            Languages.Thai => Bands(("#E2565B", 1), (Cream, 1), ("#2E4F9E", 2), (Cream, 1), ("#E2565B", 1)),
            _ => Rect(0, 0, 100, 100, Gold),
        };
        // SVG paints in document order: the shadow first, 2 right and 4 down, then the clipped
        // picture, the highlight and last the ring. The ring's stroke of 5 on radius 44 covers
        // 41.5 to 46.5, so it hides the clip's edge at 44.
        return "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
               "<defs><clipPath id=\"disc\"><circle cx=\"50\" cy=\"50\" r=\"44\"/></clipPath></defs>" +
               "<circle cx=\"52\" cy=\"54\" r=\"45\" fill=\"" + Brown + "\" opacity=\"0.2\"/>" +
               "<g clip-path=\"url(#disc)\">" + inside + "</g>" +
               "<ellipse cx=\"34\" cy=\"28\" rx=\"14\" ry=\"7\" transform=\"rotate(-30 34 28)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>" +
               "<circle cx=\"50\" cy=\"50\" r=\"44\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"5\"/></svg>";
    }

    /// <summary>The round settings button: a cream gear on a honey button.</summary>
    public static string GearButton()
    {
        // One upright rectangle is turned about (60, 58), the centre of the button's face, in
        // steps of 45 degrees. Moving the face means moving this centre and the circles below with
        // it.
        var teeth = "";
        for (var i = 0; i < 8; i++)
            teeth += "<rect x=\"51\" y=\"22\" width=\"18\" height=\"20\" rx=\"5\" transform=\"rotate(" + I(i * 45) + " 60 58)\"/>";
        // The teeth begin 16 from the centre (y 42), and the hub drawn after them has radius 26,
        // so it hides their inner ends. The darker disc lies 8 below the face and shows as the
        // button's rim; with its stroke it ends at y 120.5, inside the height of 126.
        return UiArt.Svg(120, 126,
            "<circle cx=\"60\" cy=\"66\" r=\"52\" fill=\"" + HexColor.Mix("#F4C27A", "#6E4470", 0.3f) + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            "<circle cx=\"60\" cy=\"58\" r=\"52\" fill=\"#F4C27A\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            "<g fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\">" + teeth +
            "<circle cx=\"60\" cy=\"58\" r=\"26\"/></g>" +
            "<circle cx=\"60\" cy=\"58\" r=\"21\" fill=\"" + Cream + "\"/>" +
            "<circle cx=\"60\" cy=\"58\" r=\"10\" fill=\"#F4C27A\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
            "<ellipse cx=\"34\" cy=\"30\" rx=\"13\" ry=\"7\" transform=\"rotate(-30 34 30)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");
    }

    /// <summary>A round strawberry button with a cream cross.</summary>
    public static string CloseButton() => UiArt.Svg(120, 126,
        "<circle cx=\"60\" cy=\"66\" r=\"52\" fill=\"" + HexColor.Mix(UiArt.Strawberry, "#6E4470", 0.3f) + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"60\" cy=\"58\" r=\"52\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<path d=\"M42,40 L78,76 M78,40 L42,76\" stroke=\"" + Brown + "\" stroke-width=\"16\" stroke-linecap=\"round\"/>" +
        "<path d=\"M42,40 L78,76 M78,40 L42,76\" stroke=\"" + Cream + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>");

    /// <summary>A row of the picker: a soft pill, golden with a tick when it is the language in use.</summary>
    public static string Row(int w, int h, bool active)
    {
        var fill = active ? Gold : Cream;
        // A little less than half the height, which leaves a short straight side at the ends: h =
        // 124 gives 56, where a full half circle would take 62. Below h = 12 the radius would turn
        // negative.
        var r = h / 2 - 6;
        var body =
            "<rect x=\"6\" y=\"12\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + HexColor.Mix(fill, "#6E4470", 0.25f) + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            "<rect x=\"6\" y=\"4\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>";
        // The tick is placed from the pill's right end and the face's middle, 4 + h / 2 because
        // the face starts at y 4. For 400 x 124 the mint disc is centred on (370, 66) and the tick
        // runs from (360, 66) through (367, 74) to (380, 59).
        if (active)
            body += "<circle cx=\"" + I(w - 30) + "\" cy=\"" + I(4 + h / 2) + "\" r=\"20\" fill=\"" + UiArt.Mint + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                    "<path d=\"M" + I(w - 40) + "," + I(4 + h / 2) + " l7,8 l13,-15\" fill=\"none\" stroke=\"" + Cream + "\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>";
        // The extra 12 and 20 make room for the offsets, the lower pill and the strokes.
        // LanguagePanel sizes its row objects with the same additions, so change both together.
        return UiArt.Svg(w + 12, h + 20, body);
    }

    /// <summary>
    /// The upright cross comes after the diagonals, so it covers their meeting point. Both cream
    /// lines are 13 wider than the red ones over them, which leaves a rim of 6.5 on either side.
    /// </summary>
    private static string Union() =>
        Rect(0, 0, 100, 100, "#2E4F9E") +
        "<path d=\"M0,0 L100,100 M100,0 L0,100\" stroke=\"" + Cream + "\" stroke-width=\"20\"/>" +
        "<path d=\"M0,0 L100,100 M100,0 L0,100\" stroke=\"#E2565B\" stroke-width=\"7\"/>" +
        "<path d=\"M50,0 V100 M0,50 H100\" stroke=\"" + Cream + "\" stroke-width=\"28\"/>" +
        "<path d=\"M50,0 V100 M0,50 H100\" stroke=\"#E2565B\" stroke-width=\"15\"/>";

    /// <summary>
    /// Horizontal bands from the top down, their heights in proportion to the weights. Weights 1,
    /// 2, 1 add up to 4 and give heights 25, 50 and 25 at y 0, 25 and 75.
    /// </summary>
    private static string Bands(params (string Color, int Weight)[] bands)
    {
        var total = bands.Sum(b => b.Weight);
        var y = 0f;
        var s = "";
        foreach (var (color, weight) in bands)
        {
            var h = 100f * weight / total;
            // The extra half unit runs under the next band and closes hairline gaps. y moves on by
            // the bare h, so the overlap does not add up, and the last band's overhang falls
            // outside the clip.
            s += "<rect x=\"0\" y=\"" + N(y) + "\" width=\"100\" height=\"" + N(h + 0.5f) + "\" fill=\"" + color + "\"/>";
            y += h;
        }
        return s;
    }

    /// <summary>
    /// The bands are 34 wide but set 33 apart, so a later one covers one unit of its neighbour and
    /// no seam shows.
    /// </summary>
    private static string Columns(string a, string b, string c) =>
        "<rect x=\"0\" y=\"0\" width=\"34\" height=\"100\" fill=\"" + a + "\"/>" +
        "<rect x=\"33\" y=\"0\" width=\"34\" height=\"100\" fill=\"" + b + "\"/>" +
        "<rect x=\"66\" y=\"0\" width=\"34\" height=\"100\" fill=\"" + c + "\"/>";

    /// <summary>
    /// Lays b over the whole square and paints a on the even stripes. With count 7, stripes 0, 2, 4
    /// and 6 are a, each about 14.29 high, and an odd count begins and ends with a.
    /// </summary>
    private static string Stripes(int count, string a, string b)
    {
        var s = Rect(0, 0, 100, 100, b);
        for (var i = 0; i < count; i += 2)
            s += "<rect x=\"0\" y=\"" + N(i * 100f / count) + "\" width=\"100\" height=\"" + N(100f / count) + "\" fill=\"" + a + "\"/>";
        return s;
    }

    private static string Star(float cx, float cy, float r, string fill)
    {
        var points = "";
        for (var i = 0; i < 10; i++)
        {
            // Corners lie 36 degrees apart, and the quarter turn back puts the first at the top,
            // since SVG's y grows downwards: centre (42, 25) with r 8 starts at (42, 17). Odd
            // corners sit at 0.45 of the radius and form the notches.
            var a = MathF.PI / 5f * i - MathF.PI / 2f;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            points += N(cx + MathF.Cos(a) * rr) + "," + N(cy + MathF.Sin(a) * rr) + " ";
        }
        return "<polygon points=\"" + points.TrimEnd() + "\" fill=\"" + fill + "\"/>";
    }

    /// <summary>A golden character on a red disc, lettered from the script's own font.</summary>
    private static string Character(string text, string fontSet)
    {
        // The character goes in as an outline, so the finished SVG needs no font to be painted.
        var path = TextPaths.Outline(text, GameFonts.Of(fontSet).EngineSet, 64f);
        var x = 50f - path.Width / 2f;
        // The baseline that centres the box from ascent to descent on 50: an ascent of 56 and a
        // descent of 8 would give 74, with the box from 18 to 82.
        var y = 50f + (path.Ascent - path.Descent) / 2f;
        return Rect(0, 0, 100, 100, "#E2565B") +
               "<path transform=\"translate(" + N(x) + "," + N(y) + ")\" d=\"" + path.Data + "\" fill=\"" + Gold +
               "\" stroke=\"" + Brown + "\" stroke-width=\"1.6\" stroke-linejoin=\"round\" paint-order=\"stroke\"/>";
    }

    private static string Rect(float x, float y, float w, float h, string fill) =>
        "<rect x=\"" + N(x) + "\" y=\"" + N(y) + "\" width=\"" + N(w) + "\" height=\"" + N(h) + "\" fill=\"" + fill + "\"/>";

    /// <summary>
    /// Two decimals at most, with a point: 16.6667 becomes 16.67 and 25 stays 25. A decimal comma
    /// would split one number into two in path and point lists.
    /// </summary>
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
