/*
 * Builds the friendship pictures as SVG text: nothing is loaded or kept here, so the same
 * arguments give the same string. Complete pictures pass their shapes and pixel size to UiArt.Svg,
 * while HeartPath and StarPath return bare path data and CameraIcon and SaveAgainIcon return bare
 * shapes that RoundButton moves into place. Float coordinates go through F, which keeps the
 * decimal point a point. Colour arguments are pasted into the markup as given, so they must
 * already be valid SVG colours. PuzzlePiece and Bunting depend on geometry repeated elsewhere: the
 * album's piece spacing, and the string drawn by GroupBackdrop.
 */
using System.Globalization;

namespace Brindlewood;

/// <summary>The pictures of the friendship screens, drawn in code in the house style: the bars' heart and star, the
/// big displays, the presents, the album's wooden book, its arrows and puzzle pieces, the bakery's two buttons.</summary>
public static class KeepsakeArt
{
    /// <summary>
    /// The outline and shadow colour of these drawings. KeepsakeScreens writes the same hex value
    /// out again for its photo icon, the album shelf and the dark screen covers, so a new colour
    /// has to be changed there too.
    /// </summary>
    public const string B = "#5A3A2E";
    /// <summary>
    /// The near-white used for glints. It is drawn with an opacity below 1, so the fill beneath
    /// still tints it.
    /// </summary>
    private const string Hi = "#FFFDF7";

    /// <summary>
    /// Rounds to at most one decimal and drops a trailing zero: 61.76 gives "61.8" and 5 gives "5".
    /// The invariant culture matters because a comma separates x from y in path data; under a
    /// comma-decimal culture 12.5 would turn into "12,5" and read as two numbers.
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts at the bottom tip, runs one cubic curve up the left lobe to the notch, then mirrors
    /// it down the right side. With cx 50, cy 50 and s 10 the tip is at 50,59, the notch at
    /// 50,45.5, and the left control points are 35.5,49.5 and 40.5,38.5. The centre passed in lies
    /// between notch and tip, and s is a scale, not a half width.
    /// </summary>
    public static string HeartPath(float cx, float cy, float s) =>
        "M" + F(cx) + "," + F(cy + s * 0.9f) + " C" + F(cx - s * 1.45f) + "," + F(cy - s * 0.05f) + " " + F(cx - s * 0.95f) + "," + F(cy - s * 1.15f) + " " + F(cx) + "," + F(cy - s * 0.45f) +
        " C" + F(cx + s * 0.95f) + "," + F(cy - s * 1.15f) + " " + F(cx + s * 1.45f) + "," + F(cy - s * 0.05f) + " " + F(cx) + "," + F(cy + s * 0.9f) + " Z";

    /// <summary>
    /// Walks ten corners around the centre, alternating the outer radius r with the inner radius,
    /// and closes the path. An inner radius nearer to r gives a fatter star.
    /// </summary>
    public static string StarPath(float cx, float cy, float r, float inner)
    {
        var d = "M";
        // Ten corners make five points and the five dents between them. Changing the count also
        // means changing the angle step and the test for the last corner.
        for (var i = 0; i < 10; i++)
        {
            // SVG's y axis points down, so -90 degrees is straight up and the first corner is the
            // top point. Each step adds 36 degrees. For centre 50,50 and radii 40 and 20, corner 0
            // lands at 50,10 and corner 1 at 61.8,33.8.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : inner;
            // Corners 0 to 8 are followed by a line command, while the tenth closes the shape,
            // which lets the round line join cover the starting corner as well.
            d += F(cx + rr * MathF.Cos(a)) + "," + F(cy + rr * MathF.Sin(a)) + (i < 9 ? " L" : " Z");
        }
        return d;
    }

    /// <summary>
    /// Proportions follow the size, but the outline never gets thinner than 3: size 64 would give
    /// 2.9 and is raised to 3, while size 520 gives 23.6. The centre sits slightly below the
    /// middle, at 0.52, and the tip ends at 0.88 of the height, leaving room for the stroke.
    /// </summary>
    public static string Heart(int size, string fill = "#F2737A") => UiArt.Svg(size, size,
        "<path d=\"" + HeartPath(size / 2f, size * 0.52f, size * 0.4f) + "\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"" + F(Math.Max(3, size / 22f)) + "\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"" + F(size * 0.34f) + "\" cy=\"" + F(size * 0.36f) + "\" rx=\"" + F(size * 0.09f) + "\" ry=\"" + F(size * 0.06f) + "\" transform=\"rotate(-30 " + F(size * 0.34f) + " " + F(size * 0.36f) + ")\" fill=\"" + Hi + "\" opacity=\"0.5\"/>");

    /// <summary>
    /// A five-pointed star reaches further above its centre than below it, so the centre is lowered
    /// to 0.53 of the height. The top point then sits at 0.08 and the two feet near 0.89, which
    /// leaves similar margins at both ends for the outline.
    /// </summary>
    public static string Star(int size, string fill = "#FFD66B") => UiArt.Svg(size, size,
        "<path d=\"" + StarPath(size / 2f, size * 0.53f, size * 0.45f, size * 0.22f) + "\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"" + F(Math.Max(3, size / 22f)) + "\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"" + F(size * 0.42f) + "\" cy=\"" + F(size * 0.4f) + "\" rx=\"" + F(size * 0.07f) + "\" ry=\"" + F(size * 0.05f) + "\" fill=\"" + Hi + "\" opacity=\"0.5\"/>");

    /// <summary>The bar's empty track, a cream pill.</summary>
    public static string Track(int w, int h) => UiArt.Svg(w + 12, h + 16,
        "<rect x=\"6\" y=\"12\" width=\"" + w + "\" height=\"" + h + "\" rx=\"" + F(h / 2f) + "\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"6\" y=\"6\" width=\"" + w + "\" height=\"" + h + "\" rx=\"" + F(h / 2f) + "\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"5\"/>");

    /// <summary>The bar's fill, cut by the fill amount from the left.</summary>
    public static string BarFill(int w, int h, string fill) => UiArt.Svg(w, h,
        "<rect x=\"0\" y=\"0\" width=\"" + w + "\" height=\"" + h + "\" rx=\"" + F(h / 2f) + "\" fill=\"" + fill + "\"/>" +
        "<rect x=\"" + F(h / 2f) + "\" y=\"" + F(h * 0.18f) + "\" width=\"" + F(w - h) + "\" height=\"" + F(h * 0.22f) + "\" rx=\"" + F(h * 0.11f) + "\" fill=\"" + Hi + "\" opacity=\"0.45\"/>");

    /// <summary>The bunny paw that shows where to tap, pointing up-left.</summary>
    public static string Hand() => UiArt.Svg(160, 180,
        "<path d=\"M60,20 C48,20 44,30 44,40 L44,96 C36,88 20,86 16,98 C14,106 24,116 38,132 C52,150 70,166 98,166 C128,166 146,144 146,114 L146,82 C146,70 132,66 124,74 C124,62 110,58 102,66 C100,56 86,52 78,62 L78,40 C78,28 72,20 60,20 Z\" fill=\"#FFF1D6\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"104\" cy=\"120\" rx=\"16\" ry=\"12\" fill=\"#F7A1C4\"/><circle cx=\"60\" cy=\"34\" r=\"7\" fill=\"#F7A1C4\"/>");

    /// <summary>A present on the counter: a box in the kitchen's accent with a butter ribbon.</summary>
    public static string Present(string box = "#F2737A", string ribbon = "#FFD66B") => UiArt.Svg(110, 110,
        "<ellipse cx=\"55\" cy=\"100\" rx=\"40\" ry=\"7\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"16\" y=\"44\" width=\"78\" height=\"54\" rx=\"8\" fill=\"" + box + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"10\" y=\"32\" width=\"90\" height=\"20\" rx=\"7\" fill=\"" + HexColor.Mix(box, "#FFFFFF", 0.2f) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"47\" y=\"32\" width=\"16\" height=\"66\" fill=\"" + ribbon + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "<path d=\"M55,32 C40,8 20,16 32,30 C38,34 48,34 55,32 Z M55,32 C70,8 90,16 78,30 C72,34 62,34 55,32 Z\" fill=\"" + ribbon + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"30\" cy=\"60\" rx=\"6\" ry=\"10\" fill=\"" + Hi + "\" opacity=\"0.4\"/>");

    /// <summary>The album: a wooden frame around two cream pages and a stitched spine.</summary>
    public static string Book(int w, int h, string wood = "#C98B5B", string woodShade = "#A66A43") => UiArt.Svg(w + 24, h + 30,
        "<rect x=\"12\" y=\"22\" width=\"" + w + "\" height=\"" + h + "\" rx=\"48\" fill=\"" + B + "\" opacity=\"0.22\"/>" +
        "<rect x=\"12\" y=\"12\" width=\"" + w + "\" height=\"" + h + "\" rx=\"48\" fill=\"" + wood + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"24\" y=\"" + F(h - 20) + "\" width=\"" + (w - 24) + "\" height=\"22\" rx=\"11\" fill=\"" + woodShade + "\"/>" +
        "<rect x=\"46\" y=\"46\" width=\"" + (w - 68) + "\" height=\"" + (h - 76) + "\" rx=\"30\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M" + F(w / 2f + 12) + ",52 V" + F(h - 36) + "\" stroke=\"#E6D3B8\" stroke-width=\"5\" stroke-dasharray=\"12 10\" stroke-linecap=\"round\"/>" +
        "<circle cx=\"40\" cy=\"40\" r=\"8\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"3\"/><circle cx=\"" + F(w - 16) + "\" cy=\"40\" r=\"8\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"3\"/>" +
        "<circle cx=\"40\" cy=\"" + F(h - 16) + "\" r=\"8\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"3\"/><circle cx=\"" + F(w - 16) + "\" cy=\"" + F(h - 16) + "\" r=\"8\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"3\"/>");

    /// <summary>A round button with a chevron pointing left (or right).</summary>
    public static string Arrow(bool right) => UiArt.Svg(130, 140,
        "<circle cx=\"65\" cy=\"75\" r=\"58\" fill=\"" + HexColor.Mix(UiArt.Mint, "#6E4470", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"65\" cy=\"65\" r=\"58\" fill=\"" + UiArt.Mint + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"" + (right ? "M52,38 L80,65 L52,92" : "M78,38 L50,65 L78,92") + "\" fill=\"none\" stroke=\"#FFF7E8\" stroke-width=\"14\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<path d=\"" + (right ? "M52,38 L80,65 L52,92" : "M78,38 L50,65 L78,92") + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linecap=\"round\" stroke-linejoin=\"round\" opacity=\"0.5\"/>");

    /// <summary>A round strawberry button carrying an icon drawn inside the 120 x 120 box at (0, 0).</summary>
    public static string RoundButton(string icon, string fill = UiArt.Strawberry) => UiArt.Svg(150, 160,
        "<circle cx=\"75\" cy=\"84\" r=\"66\" fill=\"" + HexColor.Mix(fill, "#6E4470", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"75\" cy=\"74\" r=\"66\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<g transform=\"translate(15,14)\">" + icon + "</g>" +
        "<ellipse cx=\"48\" cy=\"34\" rx=\"16\" ry=\"8\" transform=\"rotate(-30 48 34)\" fill=\"" + Hi + "\" opacity=\"0.45\"/>");

    /// <summary>
    /// Bare shapes without an svg element, laid out in the 120 x 120 box that RoundButton shifts by
    /// 15,14. The lens centre at 60,68 therefore ends up at 75,82 on the finished button.
    /// </summary>
    public static string CameraIcon() =>
        "<rect x=\"16\" y=\"38\" width=\"88\" height=\"60\" rx=\"12\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M40,38 L48,26 H72 L80,38\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"60\" cy=\"68\" r=\"18\" fill=\"#BFE0F2\" stroke=\"" + B + "\" stroke-width=\"5\"/><circle cx=\"54\" cy=\"62\" r=\"5\" fill=\"" + Hi + "\" opacity=\"0.7\"/>" +
        "<circle cx=\"90\" cy=\"50\" r=\"4\" fill=\"#F2737A\"/>";

    /// <summary>Save again: a little framed picture with hills and a sun, and an arrow down into the gallery.</summary>
    public static string SaveAgainIcon() =>
        "<rect x=\"20\" y=\"14\" width=\"80\" height=\"62\" rx=\"10\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M28,68 L50,44 L62,56 L72,48 L92,68 Z\" fill=\"#9ED9B0\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"80\" cy=\"32\" r=\"7\" fill=\"#FFD36B\" stroke=\"" + B + "\" stroke-width=\"3\"/>" +
        "<path d=\"M60,80 V104 M48,93 L60,105 L72,93\" fill=\"none\" stroke=\"#FFF7E8\" stroke-width=\"13\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M60,80 V104 M48,93 L60,105 L72,93\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>";

    /// <summary>Piece <paramref name="i"/> of three covering a square memento of side <paramref name="side"/>: a
    /// lilac strip with a round tab into its right neighbour, dotted with little hearts.</summary>
    public static string PuzzlePiece(int i, int side, bool glow)
    {
        // Each piece's body is exactly one third of the side, so the number three is built into
        // the shape. A side of 600 gives a body 200 wide.
        var w = side / 3f;
        // The tab unit is also the empty margin left of the body. At side 600 it is 44, so the
        // body runs from x 44 to x 244 and the tab bulges out beyond that.
        var tab = w * 0.22f;
        // The glow colour wins over the piece's own. Without glow, index 0 and 1 have their own
        // lilac and any other index takes the third one.
        var fill = glow ? "#FFE680" : i switch { 0 => "#CDB8E8", 1 => "#B7A3E0", _ => "#D9C8F0" };
        // Goes clockwise from the top left, keeping 3 pixels from the top and bottom so that the 5
        // wide stroke is not cut off. Pieces 0 and 1 get a tab on the right; pieces 1 and 2 get a
        // dent on the left. The dent is the same curve drawn backwards, so when neighbours stand
        // one body width apart the tab fills the dent exactly. Change both curves together.
        var d = "M" + F(tab) + ",3 H" + F(tab + w) + " V" + F(side * 0.38f) +
                (i < 2 ? " C" + F(tab + w + tab * 1.6f) + "," + F(side * 0.34f) + " " + F(tab + w + tab * 1.6f) + "," + F(side * 0.66f) + " " + F(tab + w) + "," + F(side * 0.62f) : "") +
                " V" + F(side - 3) + " H" + F(tab) + " V" + F(side * 0.62f) +
                (i > 0 ? " C" + F(tab + tab * 1.6f) + "," + F(side * 0.66f) + " " + F(tab + tab * 1.6f) + "," + F(side * 0.34f) + " " + F(tab) + "," + F(side * 0.38f) : "") + " Z";
        // Three hearts zigzag down the body by 0.15 of its width. At side 600 they stand at
        // 114,108, then 174,300, then 114,492, measured in the piece's own picture.
        var dots = "";
        for (var y = 0; y < 3; y++)
            dots += "<path d=\"" + HeartPath(tab + w / 2f + (y % 2 == 0 ? -w * 0.15f : w * 0.15f), side * (0.18f + 0.32f * y), w * 0.09f) + "\" fill=\"" + Hi + "\" opacity=\"0.55\"/>";
        // The picture is the body plus 2.6 tab units: one for the left margin and 1.6 for the
        // reach of the tab's control points. At side 600 that is 314.4, cut to 314. BuildAlbum
        // repeats the 0.22 and 2.6 to size and place its nodes, so these numbers must agree.
        return UiArt.Svg((int)(w + tab * 2.6f), side,
            "<path d=\"" + d + "\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" + dots);
    }

    /// <summary>The overview's backdrop: the bakery wall with bunting and a wooden floor strip.</summary>
    public static string GroupBackdrop(int w, int h, string wall, string floor, string accent) => UiArt.Svg(w, h,
        "<rect x=\"3\" y=\"3\" width=\"" + (w - 6) + "\" height=\"" + (h - 6) + "\" rx=\"26\" fill=\"" + wall + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"6\" y=\"" + F(h * 0.78f) + "\" width=\"" + (w - 12) + "\" height=\"" + F(h * 0.22f - 8) + "\" rx=\"20\" fill=\"" + floor + "\"/>" +
        "<path d=\"M20,40 Q" + F(w / 2f) + ",110 " + F(w - 20) + ",40\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"3\"/>" +
        Bunting(w, accent));

    /// <summary>
    /// Hangs eight flags on the string that GroupBackdrop draws from 20,40 to w - 20,40. The
    /// positions are worked out from the same curve, so changing the string there means changing
    /// the formulas here.
    /// </summary>
    private static string Bunting(int w, string accent)
    {
        var s = "";
        // Starting at 1 and stopping at 8 skips both ends of the string, where a flag would stick
        // out past it.
        for (var i = 1; i < 9; i++)
        {
            var t = i / 9f;
            // The string's control point is midway between its ends, so x moves evenly along the
            // curve. At width 900 flag 3 has t = 1/3 and hangs at x 306.7.
            var x = 20 + (w - 40) * t;
            // The curve with control height 110 has the height 40 + 140 * t * (1 - t), and 70 * 4
            // * 0.5 is that 140. The extra 8 is taken off again for the flag's top edge, which so
            // lies on the string. For t = 1/3 the string is at 71.1 and the flag's tip at 101.1.
            var y = 40 + 70 * 4 * t * (1 - t) * 0.5f + 8;
            // Colours repeat in threes from the left: accent, mint, butter.
            var c = i % 3 == 0 ? "#FFD66B" : i % 3 == 1 ? accent : "#BFE6D0";
            s += "<path d=\"M" + F(x - 16) + "," + F(y - 8) + " L" + F(x + 16) + "," + F(y - 8) + " L" + F(x) + "," + F(y + 22) + " Z\" fill=\"" + c + "\" stroke=\"" + B + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>";
        }
        return s;
    }

    /// <summary>A ribbon banner for a short heading.</summary>
    public static string Ribbon(int w, string fill = UiArt.Strawberry) => UiArt.TitleRibbon(w, fill);

    /// <summary>A soft slot for a keepsake in the log and on the album page.</summary>
    public static string Slot(int size) => UiArt.Svg(size, size,
        "<rect x=\"4\" y=\"4\" width=\"" + (size - 8) + "\" height=\"" + (size - 8) + "\" rx=\"" + F(size / 5f) + "\" fill=\"#FCEFD9\" stroke=\"#D9C2A3\" stroke-width=\"4\"/>");

    /// <summary>
    /// The rectangle is inset by 3, which keeps the 4 wide stroke inside the picture. The corner
    /// radius follows the height, so a 166 high row gets 55.3 and a 300 high box gets 100.
    /// </summary>
    public static string Row(int w, int h) => UiArt.Svg(w, h,
        "<rect x=\"3\" y=\"3\" width=\"" + (w - 6) + "\" height=\"" + (h - 6) + "\" rx=\"" + F(h / 3f) + "\" fill=\"#FFFDF5\" stroke=\"#E6D3B8\" stroke-width=\"4\"/>");

    /// <summary>
    /// Both states have the same size and outline and differ in fill alone, so a lit dot can be
    /// laid exactly over an unlit one.
    /// </summary>
    public static string Dot(bool on) => UiArt.Svg(30, 30,
        "<circle cx=\"15\" cy=\"15\" r=\"10\" fill=\"" + (on ? UiArt.Strawberry : "#E6D3B8") + "\" stroke=\"" + B + "\" stroke-width=\"3\"/>");

    /// <summary>The baker bunny's round badge in its chef's hat, for the album's first page and the trinket card.</summary>
    public static string ChefBadge(string apron) => UiArt.Svg(256, 256,
        "<circle cx=\"130\" cy=\"134\" r=\"120\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<circle cx=\"128\" cy=\"128\" r=\"116\" fill=\"#FFE9B0\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<path d=\"M40,244 C44,196 80,176 128,176 C176,176 212,196 216,244 Z\" fill=\"" + apron + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<ellipse cx=\"98\" cy=\"80\" rx=\"18\" ry=\"50\" transform=\"rotate(-12 98 80)\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<ellipse cx=\"158\" cy=\"80\" rx=\"18\" ry=\"50\" transform=\"rotate(12 158 80)\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<ellipse cx=\"98\" cy=\"84\" rx=\"7\" ry=\"30\" transform=\"rotate(-12 98 84)\" fill=\"#F7A1C4\"/>" +
        "<ellipse cx=\"158\" cy=\"84\" rx=\"7\" ry=\"30\" transform=\"rotate(12 158 84)\" fill=\"#F7A1C4\"/>" +
        "<ellipse cx=\"128\" cy=\"146\" rx=\"62\" ry=\"52\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<path d=\"M84,104 C70,70 100,54 114,70 C120,48 150,48 150,70 C168,56 190,78 172,104 Z\" fill=\"#FFFDF7\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
        "<rect x=\"84\" y=\"98\" width=\"88\" height=\"18\" rx=\"6\" fill=\"#FFFDF7\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M104,146 q6,-8 12,0 M140,146 q6,-8 12,0\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>" +
        "<path d=\"M118,166 q10,10 20,0\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
        "<ellipse cx=\"96\" cy=\"164\" rx=\"10\" ry=\"6\" fill=\"#F7A1C4\" opacity=\"0.7\"/><ellipse cx=\"160\" cy=\"164\" rx=\"10\" ry=\"6\" fill=\"#F7A1C4\" opacity=\"0.7\"/>");

    /// <summary>A small round link button for one of the maker's pages, its network drawn as a simple sign.</summary>
    public static string LinkButton(int network)
    {
        // Numbers 0 to 4 choose a sign and anything else falls through to the house. The signs are
        // drawn for a face centred on 50,50.
        var sign = network switch
        {
            // a little bird
            0 => "<path d=\"M22,56 C30,70 52,74 66,62 C76,54 80,42 80,34 L88,28 L78,28 C72,20 58,22 56,34 C44,34 32,28 24,20 C20,30 24,38 30,42 C26,44 22,42 20,40 C22,48 28,52 34,54 C30,56 26,56 22,56 Z\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>",
            // a lower-case f
            1 => "<path d=\"M62,20 C50,18 42,26 42,38 V82 M30,46 H58\" fill=\"none\" stroke=\"#FFF7E8\" stroke-width=\"11\" stroke-linecap=\"round\"/>",
            // a camera square
            2 => "<rect x=\"24\" y=\"24\" width=\"52\" height=\"52\" rx=\"16\" fill=\"none\" stroke=\"#FFF7E8\" stroke-width=\"7\"/><circle cx=\"50\" cy=\"50\" r=\"12\" fill=\"none\" stroke=\"#FFF7E8\" stroke-width=\"7\"/><circle cx=\"66\" cy=\"34\" r=\"4\" fill=\"#FFF7E8\"/>",
            // a musical note
            3 => "<path d=\"M56,22 V62 M56,22 C60,32 70,34 76,34\" fill=\"none\" stroke=\"#FFF7E8\" stroke-width=\"8\" stroke-linecap=\"round\"/><circle cx=\"46\" cy=\"64\" r=\"12\" fill=\"#FFF7E8\"/>",
            // a play button
            4 => "<rect x=\"20\" y=\"30\" width=\"60\" height=\"42\" rx=\"12\" fill=\"#FFF7E8\"/><path d=\"M44,40 L60,51 L44,62 Z\" fill=\"" + UiArt.Strawberry + "\"/>",
            // a little house
            _ => "<path d=\"M24,50 L50,26 L76,50 V76 H24 Z\" fill=\"#FFF7E8\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/><rect x=\"44\" y=\"56\" width=\"12\" height=\"20\" fill=\"#C98B5B\"/>",
        };
        // Listed in the order of the signs above, with the house's mint last. A new sign needs its
        // colour at the same position.
        string[] fills = ["#7DC4E8", "#7D9BE0", "#E88AB8", "#6E5A7A", "#F2737A", UiArt.Mint];
        // Clamping keeps the lookup inside the array: network 9 becomes 5 and takes mint, which
        // goes with the house sign.
        var fill = fills[Math.Clamp(network, 0, fills.Length - 1)];
        // The darker disc is drawn first and 6 lower than the face, so just its bottom edge shows
        // as a rim. The picture is 8 taller than wide to hold it.
        return UiArt.Svg(100, 108,
            "<circle cx=\"50\" cy=\"56\" r=\"44\" fill=\"" + HexColor.Mix(fill, "#6E4470", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
            "<circle cx=\"50\" cy=\"50\" r=\"44\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" + sign);
    }
}
