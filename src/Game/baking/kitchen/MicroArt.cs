/*
 * Composes SVG source strings for the kitchen and its micro-games; turning them into sprites is
 * left to the caller. Small private helpers write the outlined shapes, shadows and highlights, and
 * the public methods join their output inside a canvas of fixed size. SVG paints in document
 * order, so the order of concatenation decides what covers what, and many joints rely on a later
 * shape hiding an earlier one's edge. The methods keep no state: the same arguments give the same
 * string. Colours go into the markup as they are, so a fill passed in must be a valid SVG colour.
 */
using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The kitchen's pictures, composed in code in the house style: fat rounded shapes, the warm brown outline,
/// one shade on the side away from the light and a soft highlight.
/// </summary>
public static class MicroArt
{
    /// <summary>
    /// Outline colour written by the shape helpers themselves, so changing it redraws the outlines
    /// of nearly the whole set. The shadows use it too, at low opacity.
    /// </summary>
    public const string Brown = "#5A3A2E";
    public const string Cream = "#FFF7E8";
    public const string Fur = "#FFF4E6";
    public const string Pink = "#F7B6C2";
    /// <summary>
    /// A compile-time constant because DoughBall uses it as a default argument; Strawberry serves
    /// Bunny in the same way.
    /// </summary>
    public const string Dough = "#F4C27A";
    public const string Crust = "#D9904A";
    public const string Mint = "#7DD3A8";
    public const string Strawberry = "#F2737A";
    public const string Butter = "#FFD66B";
    public const string Wood = "#C98B5B";
    public const string WoodDark = "#A66A43";
    public const string Sky = "#BFE0F2";

    /// <summary>
    /// Writes at most two decimals and always a point: 17.6 gives "17.6". With the device's own
    /// culture it could become "17,6", which SVG reads as two numbers, breaking the shape.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string Svg(int w, int h, string body) => UiArt.Svg(w, h, body);

    /// <summary>
    /// A flat ellipse whose height is 22% of its width, so rx 80 gives ry 17.6. Put it first in a
    /// picture, or it will tint the object instead of the ground.
    /// </summary>
    private static string Shadow(float cx, float cy, float rx) =>
        "<ellipse cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" rx=\"" + F(rx) + "\" ry=\"" + F(rx * 0.22f) + "\" fill=\"" + Brown + "\" opacity=\"0.2\"/>";

    /// <summary>
    /// The tilt turns around the ellipse's own centre, so cx and cy stay where the highlight
    /// appears. Without that centre the rotation would swing it around the canvas corner.
    /// </summary>
    private static string Shine(float cx, float cy, float rx, float ry) =>
        "<ellipse cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" rx=\"" + F(rx) + "\" ry=\"" + F(ry) + "\" transform=\"rotate(-30 " + F(cx) + " " + F(cy) + ")\" fill=\"#FFFDF7\" opacity=\"0.4\"/>";

    /// <summary>
    /// The stroke straddles the edge, so the drawn shape reaches half a stroke past r: radius 50
    /// with stroke 5 covers 52.5. Leave that margin to the canvas border. A stroke of 0 gives a
    /// shape without an outline.
    /// </summary>
    private static string Circle(float cx, float cy, float r, string fill, float stroke = 5) =>
        "<circle cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" r=\"" + F(r) + "\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"" + F(stroke) + "\"/>";

    private static string Ellipse(float cx, float cy, float rx, float ry, string fill, float stroke = 5) =>
        "<ellipse cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" rx=\"" + F(rx) + "\" ry=\"" + F(ry) + "\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"" + F(stroke) + "\"/>";

    /// <summary>
    /// Only rx is written, and SVG then uses it for ry as well. A radius of half the height makes a
    /// pill, as with the rolling pin's body (height 70, radius 35).
    /// </summary>
    private static string Rect(float x, float y, float w, float h, float r, string fill, float stroke = 5) =>
        "<rect x=\"" + F(x) + "\" y=\"" + F(y) + "\" width=\"" + F(w) + "\" height=\"" + F(h) + "\" rx=\"" + F(r) + "\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"" + F(stroke) + "\"/>";

    /// <summary>
    /// Derives the shaded tone by blending a fixed purple into the fill at weight 0.15, so the
    /// shade follows when the base colour changes.
    /// </summary>
    private static string Shade(string fill) => HexColor.Mix(fill, "#6E4470", 0.15f);

    /// <summary>The moods a bunny face shows.</summary>
    public enum Face { Idle, Happy, Focus, Worried, Hot, Sad, Celebrate, Think }

    /// <summary>A baker bunny (head and body, ears up, an apron) with one of its faces; 240 x 300.</summary>
    public static string Bunny(Face face, string apron = Strawberry)
    {
        // Faces share eyes in groups, and the later switches tell the members apart: Focus and
        // Think differ only in the mouth, Happy and Celebrate only in the arms. A new Face value
        // would fall through to the Idle look rather than throw.
        var eyes = face switch
        {
            Face.Happy or Face.Celebrate => "<path d=\"M92,128 q10,-12 20,0 M128,128 q10,-12 20,0\" stroke=\"" + Brown + "\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>",
            Face.Sad or Face.Worried => "<path d=\"M90,122 l22,8 M150,122 l-22,8\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>" + Circle(102, 136, 6, Brown, 0) + Circle(138, 136, 6, Brown, 0),
            Face.Focus or Face.Think => "<path d=\"M90,120 l22,-4 M150,120 l-22,-4\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>" + Circle(102, 134, 7, Brown, 0) + Circle(138, 134, 7, Brown, 0),
            Face.Hot => "<path d=\"M94,124 l16,12 M110,124 l-16,12 M130,124 l16,12 M146,124 l-16,12\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>",
            _ => Circle(102, 132, 8, Brown, 0) + Circle(138, 132, 8, Brown, 0) + Circle(105, 129, 3, "#FFFDF7", 0) + Circle(141, 129, 3, "#FFFDF7", 0),
        };
        // Focus has no case of its own and takes the small default smile along with Idle.
        var mouth = face switch
        {
            Face.Happy or Face.Celebrate => "<path d=\"M106,152 q14,18 28,0 z\" fill=\"" + Strawberry + "\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>",
            Face.Sad => "<path d=\"M108,162 q12,-10 24,0\" stroke=\"" + Brown + "\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>",
            Face.Worried or Face.Hot => Ellipse(120, 158, 8, 10, Strawberry, 4),
            Face.Think => "<path d=\"M110,156 h20\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>",
            _ => "<path d=\"M112,152 q8,8 16,0\" stroke=\"" + Brown + "\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>",
        };
        var cheeks = face is Face.Happy or Face.Celebrate or Face.Hot
            ? Ellipse(84, 150, 12, 7, Pink, 0) + Ellipse(156, 150, 12, 7, Pink, 0) : "";
        var sweat = face is Face.Worried or Face.Hot ? "<path d=\"M168,96 q8,14 0,20 q-8,-6 0,-20 z\" fill=\"" + Sky + "\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>" : "";
        // Each raised arm is one curve stroked twice, brown at 26 and fur at 16 on top. That
        // leaves 5 units of brown on each side, matching the default outline of the ellipses used
        // for lowered arms.
        var arms = face == Face.Celebrate
            ? "<path d=\"M62,214 q-30,-40 -20,-70\" stroke=\"" + Brown + "\" stroke-width=\"26\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M62,214 q-30,-40 -20,-70\" stroke=\"" + Fur + "\" stroke-width=\"16\" fill=\"none\" stroke-linecap=\"round\"/>" +
              "<path d=\"M178,214 q30,-40 20,-70\" stroke=\"" + Brown + "\" stroke-width=\"26\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M178,214 q30,-40 20,-70\" stroke=\"" + Fur + "\" stroke-width=\"16\" fill=\"none\" stroke-linecap=\"round\"/>"
            : Ellipse(58, 228, 18, 26, Fur) + Ellipse(182, 228, 18, 26, Fur);
        // Painted from back to front. The head spans y 78 to 202, so it hides the ears' lower ends
        // (down to 102) and the top of the body (from 174). The apron starts at 206, just clear of
        // the chin. Moving the head earlier would expose those joints.
        return Svg(240, 300,
            Shadow(120, 288, 80) +
            Ellipse(92, 50, 20, 52, Fur) + Ellipse(92, 56, 9, 38, Pink, 0) +
            Ellipse(148, 50, 20, 52, Fur) + Ellipse(148, 56, 9, 38, Pink, 0) +
            Ellipse(120, 232, 66, 58, Fur) +
            "<path d=\"M78,206 h84 v44 q-42,30 -84,0 z\" fill=\"" + apron + "\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
            arms +
            Ellipse(120, 140, 72, 62, Fur) +
            "<path d=\"M182,150 a72,62 0 0 1 -124,36 a80,60 0 0 0 124,-36 z\" fill=\"" + Shade(Fur) + "\" opacity=\"0.6\"/>" +
            Shine(86, 104, 18, 9) + eyes + cheeks + mouth + sweat +
            Ellipse(120, 146, 6, 4, Pink, 3));
    }

    /// <summary>A soft cream bubble with a dotted rim, one of the row that pops up before a step; 120 x 120.</summary>
    public static string StepBubble(string fill) => Svg(120, 120,
        Circle(60, 60, 50, fill) + Circle(60, 60, 30, Cream, 0) + "<circle cx=\"60\" cy=\"60\" r=\"30\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-dasharray=\"6 8\"/>" + Shine(42, 40, 12, 6));

    /// <summary>A rank letter on a round rosette; 260 x 260.</summary>
    public static string RankBadge(eRank rank)
    {
        // Only S and D have their own colour; the other ranks share mint and give identical
        // pictures. The letter is not part of the drawing and has to be laid over it as text.
        var fill = rank == eRank.S ? Butter : rank == eRank.D ? "#C9C0CF" : Mint;
        var petals = "";
        // Twelve petals, one every 30 degrees, centred 96 from the middle: i = 0 lands at (226,
        // 130) and i = 3 at (130, 226). Their outer edge is 96 + 30 + 2.5 = 128.5, just inside the
        // half-canvas of 130. They come before the disc, which covers their inner halves.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            petals += Circle(130 + 96 * MathF.Cos(a), 130 + 96 * MathF.Sin(a), 30, HexColor.Mix(fill, Strawberry, 0.35f));
        }
        return Svg(260, 260, petals + Circle(130, 130, 100, fill, 6) + Circle(130, 130, 78, Cream, 4) + Shine(96, 86, 24, 12));
    }

    // ---- the games' props ----

    public static string Rope() => Svg(40, 400,
        "<rect x=\"8\" y=\"0\" width=\"24\" height=\"400\" rx=\"12\" fill=\"" + Crust + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        string.Concat(Enumerable.Range(0, 13).Select(i => "<path d=\"M10," + F(10 + i * 30) + " l20,16\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-linecap=\"round\"/>")));

    public static string Pulley() => Svg(120, 120, Circle(60, 60, 50, WoodDark) + Circle(60, 60, 20, Butter) + Shine(40, 40, 12, 6));

    /// <summary>
    /// Two strokes on the same radius, 30 wide in brown and 20 wide in the fill, leave a 5-unit rim
    /// inside and outside. Nothing is filled, so whatever lies behind shows through the middle.
    /// </summary>
    public static string Ring(string fill) => Svg(200, 200,
        "<circle cx=\"100\" cy=\"100\" r=\"84\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"30\"/><circle cx=\"100\" cy=\"100\" r=\"84\" fill=\"none\" stroke=\"" + fill + "\" stroke-width=\"20\"/>");

    /// <summary>
    /// The unoutlined rectangle comes last to cover the lines where the three puffs meet below y
    /// 70, so they read as one cloud.
    /// </summary>
    public static string Cloud() => Svg(260, 120,
        Circle(70, 70, 40, "#FFFDF7") + Circle(130, 54, 50, "#FFFDF7") + Circle(190, 72, 38, "#FFFDF7") + "<rect x=\"70\" y=\"70\" width=\"120\" height=\"40\" fill=\"#FFFDF7\"/>");

    public static string Ledge() => Svg(420, 80, Shadow(210, 70, 190) + Rect(10, 10, 400, 50, 25, Mint) + "<path d=\"M40,22 h340\" stroke=\"#FFFDF7\" stroke-width=\"6\" opacity=\"0.5\" stroke-linecap=\"round\"/>");

    public static string Ball() => Svg(100, 100, Circle(50, 50, 42, Strawberry) + "<path d=\"M14,50 q36,-24 72,0\" stroke=\"" + Butter + "\" stroke-width=\"8\" fill=\"none\"/>" + Shine(34, 30, 12, 7));

    /// <summary>
    /// The top edge runs from x 10 to 250 and the base from 34 to 226, so the sides slope in by 24
    /// each.
    /// </summary>
    public static string Tray() => Svg(260, 70, Shadow(130, 62, 110) + "<path d=\"M10,14 h240 l-24,40 h-192 z\" fill=\"" + Wood + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/><path d=\"M40,26 h180\" stroke=\"#FFFDF7\" stroke-width=\"5\" opacity=\"0.5\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// The widest point is at y 66, below the middle of the 6 to 96 span, and that is what makes it
    /// an egg rather than an oval.
    /// </summary>
    public static string Egg() => Svg(80, 100, "<path d=\"M40,6 c26,0 36,44 36,60 c0,18 -16,30 -36,30 c-20,0 -36,-12 -36,-30 c0,-16 10,-60 36,-60 z\" fill=\"#FFF6E0\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" + Shine(28, 34, 9, 14));

    /// <summary>
    /// The handle is drawn first so that the basket's rim overlaps its ends.
    /// </summary>
    public static string Basket() => Svg(260, 140,
        Shadow(130, 130, 110) + "<path d=\"M20,40 q110,-60 220,0\" stroke=\"" + Brown + "\" stroke-width=\"14\" fill=\"none\"/><path d=\"M20,40 q110,-60 220,0\" stroke=\"" + Wood + "\" stroke-width=\"7\" fill=\"none\"/>" +
        "<path d=\"M10,44 h240 l-26,78 h-188 z\" fill=\"" + Wood + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M30,70 h200 M40,96 h180\" stroke=\"" + WoodDark + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>");

    public static string Track() => Svg(760, 80, Rect(10, 20, 740, 40, 20, "#EED9C4"));

    public static string GoodZone() => Svg(160, 60, "<rect x=\"4\" y=\"4\" width=\"152\" height=\"52\" rx=\"20\" fill=\"" + Mint + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>");

    /// <summary>
    /// Both flames end at y 104, so the yellow core sits on the base of the orange one. It has no
    /// outline and must come second to be seen.
    /// </summary>
    public static string Flame() => Svg(80, 110,
        "<path d=\"M40,6 c10,26 34,36 34,64 c0,20 -16,34 -34,34 c-18,0 -34,-14 -34,-34 c0,-18 12,-24 16,-40 c6,10 8,16 12,18 c0,-14 0,-28 6,-42 z\" fill=\"#FF8C5A\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M40,50 c6,14 18,22 18,38 c0,10 -8,16 -18,16 c-10,0 -18,-6 -18,-16 c0,-12 12,-22 18,-38 z\" fill=\"" + Butter + "\"/>");

    /// <summary>
    /// The head comes after the handle and overlaps its top 10 units, hiding the joint.
    /// </summary>
    public static string Hammer() => Svg(200, 240,
        Rect(88, 90, 24, 140, 12, Wood) + Rect(16, 16, 168, 84, 30, "#E4D7F5") + Shine(56, 40, 20, 9) + "<path d=\"M40,86 h120\" stroke=\"" + Shade("#E4D7F5") + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// Flattens the ball while its base stays on y 160: squash 1 gives radii 110 x 60, and 0.8
    /// about 123 x 48. Width grows with 1/sqrt(squash), so the dough seems to keep its volume until
    /// the cap of 124, reached at about 0.79, which keeps it on the canvas. At 0.45 it is 124 x 27.
    /// Squash must be above zero, because the width divides by its root.
    /// </summary>
    public static string DoughBall(float squash, string fill = Dough) => Svg(260, 180,
        Shadow(130, 160, 120) + Ellipse(130, 160 - 60 * squash, MathF.Min(124f, 110 / MathF.Sqrt(squash)), 60 * squash, fill) + Shine(90, 150 - 90 * squash, 24, 10));

    /// <summary>
    /// Both states share the same arm and body, so swapping the pictures moves only the fingers:
    /// the tips are 88 apart when open and 36 when closed.
    /// </summary>
    public static string Claw(bool open) => Svg(180, 200,
        Rect(78, 0, 24, 80, 10, "#C9C0CF") + Rect(40, 70, 100, 40, 18, Strawberry) +
        (open
            ? "<path d=\"M52,104 q-36,40 -6,84 M128,104 q36,40 6,84\" stroke=\"" + Brown + "\" stroke-width=\"16\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M52,104 q-36,40 -6,84 M128,104 q36,40 6,84\" stroke=\"#C9C0CF\" stroke-width=\"8\" fill=\"none\" stroke-linecap=\"round\"/>"
            : "<path d=\"M56,104 q-20,40 16,80 M124,104 q20,40 -16,80\" stroke=\"" + Brown + "\" stroke-width=\"16\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M56,104 q-20,40 16,80 M124,104 q20,40 -16,80\" stroke=\"#C9C0CF\" stroke-width=\"8\" fill=\"none\" stroke-linecap=\"round\"/>"));

    /// <summary>
    /// The stem starts at y 50, inside the fruit whose top is at 36, and is drawn first so that the
    /// cherry hides its lower end.
    /// </summary>
    public static string Cherry() => Svg(90, 110, "<path d=\"M45,50 q6,-30 26,-44\" stroke=\"" + Brown + "\" stroke-width=\"8\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M45,50 q6,-30 26,-44\" stroke=\"#7BB661\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>" + Circle(45, 70, 34, "#E5484D") + Shine(32, 58, 10, 6));

    /// <summary>
    /// Six scallops of 40 span the cake's 240 width exactly, so a change of width needs a matching
    /// number of them. The top ellipse comes later and covers the icing's straight upper edge.
    /// </summary>
    public static string Cake() => Svg(300, 220,
        Shadow(150, 208, 140) + Rect(30, 90, 240, 110, 26, "#F6B58E") +
        "<path d=\"M30,112 q20,30 40,0 q20,30 40,0 q20,30 40,0 q20,30 40,0 q20,30 40,0 q20,30 40,0 v-22 h-240 z\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
        Ellipse(150, 90, 120, 26, Cream) + Shine(90, 82, 26, 8));

    /// <summary>
    /// The look value counts only for a bad onion, where it picks the skin colour: 0, 1, or
    /// anything else for the third. Leaves, spots and face depend on good alone.
    /// </summary>
    public static string Onion(bool good, int look = 0)
    {
        var fill = good ? "#E8C7E6" : look switch { 0 => "#A6A09A", 1 => "#9BBF84", _ => "#B98D6A" };
        var spots = good ? "" : "<circle cx=\"70\" cy=\"112\" r=\"8\" fill=\"" + Brown + "\" opacity=\"0.5\"/><circle cx=\"104\" cy=\"96\" r=\"6\" fill=\"" + Brown + "\" opacity=\"0.5\"/>";
        var leaves = good
            ? "<path d=\"M80,60 q-10,-40 -26,-54 M86,60 q0,-40 14,-56\" stroke=\"" + Brown + "\" stroke-width=\"12\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M80,60 q-10,-40 -26,-54 M86,60 q0,-40 14,-56\" stroke=\"#7BB661\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>"
            : "<path d=\"M82,60 q-4,-20 -20,-30\" stroke=\"" + Brown + "\" stroke-width=\"10\" fill=\"none\" stroke-linecap=\"round\"/><path d=\"M82,60 q-4,-20 -20,-30\" stroke=\"#8C7B5A\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>";
        var face = good ? Circle(70, 100, 5, Brown, 0) + Circle(96, 100, 5, Brown, 0) + "<path d=\"M76,112 q7,7 14,0\" stroke=\"" + Brown + "\" stroke-width=\"3\" fill=\"none\" stroke-linecap=\"round\"/>" : "<path d=\"M64,98 l10,4 M102,98 l-10,4\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>";
        // The leaves start at y 60, just under the bulb's top at 56, and are painted first so that
        // they seem to grow out of it. Spots and face follow the bulb, or it would cover them.
        return Svg(166, 160, leaves + "<path d=\"M83,56 c40,0 64,30 64,60 c0,24 -28,38 -64,38 c-36,0 -64,-14 -64,-38 c0,-30 24,-60 64,-60 z\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            Shine(54, 88, 12, 8) + spots + face);
    }

    /// <summary>
    /// The curve's control point is 50 above the ends, and a quadratic curve reaches half of that,
    /// so the mound rises 25 units, from y 40 to 15.
    /// </summary>
    public static string Soil() => Svg(900, 120, "<path d=\"M10,40 q440,-50 880,0 v70 h-880 z\" fill=\"" + WoodDark + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>");

    public static string Glove() => Svg(160, 150, Ellipse(86, 76, 62, 56, Strawberry) + Ellipse(30, 70, 22, 30, Strawberry) + Rect(54, 112, 64, 34, 12, Cream) + Shine(70, 46, 18, 9));

    /// <summary>
    /// The body overlaps each handle by 10 units and is painted after them, so the joints stay
    /// hidden.
    /// </summary>
    public static string RollingPin() => Svg(460, 90,
        Rect(6, 32, 70, 26, 13, WoodDark) + Rect(384, 32, 70, 26, 13, WoodDark) + Rect(66, 10, 328, 70, 35, Wood) + "<path d=\"M96,28 h270\" stroke=\"#FFFDF7\" stroke-width=\"8\" opacity=\"0.45\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// Stretches the sheet around the fixed centre (190, 260), mostly in height: length 0 gives 200
    /// x 200, 0.5 gives 260 x 340 and 1 gives 320 x 480. Meant for 0 to 1; above roughly 1.14 the
    /// top leaves the canvas. The highlight moves along towards the growing corner.
    /// </summary>
    public static string Sheet(float length) => Svg(380, 520, Shadow(190, 500, 170) + Rect(190 - 100 - 60 * length, 260 - 100 - 140 * length, 200 + 120 * length, 200 + 280 * length, 60, Dough) + Shine(130 - 40 * length, 200 - 90 * length, 30, 12));

    public static string Board() => Svg(600, 740, Shadow(300, 726, 260) + Rect(16, 16, 568, 700, 60, Wood) + "<path d=\"M70,60 v620 M530,60 v620\" stroke=\"" + WoodDark + "\" stroke-width=\"6\" opacity=\"0.5\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// Points up, with its tip at (50, 10), and is symmetrical about x 50.
    /// </summary>
    public static string Arrow() => Svg(100, 140, "<path d=\"M50,10 l40,50 h-24 v70 h-32 v-70 h-24 z\" fill=\"" + Butter + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>");

    /// <summary>
    /// Only the blank dial; marks or a needle have to be added over it.
    /// </summary>
    public static string Gauge() => Svg(140, 140, Circle(70, 70, 62, "#FFFDF7"));

    public static string Smoke() => Svg(220, 200, Circle(80, 130, 44, "#B8AFBF") + Circle(130, 90, 56, "#C9C0CF") + Circle(160, 140, 38, "#B8AFBF") + Shine(110, 62, 18, 8));

    /// <summary>
    /// The yellow core shares the base line y 190 with the outer fire and is painted over it.
    /// </summary>
    public static string Fire() => Svg(260, 200,
        "<path d=\"M30,190 c-10,-50 30,-60 24,-110 c30,20 30,60 40,60 c10,-30 0,-80 30,-130 c20,60 60,80 50,140 c14,-10 20,-30 20,-50 c30,40 40,70 30,90 z\" fill=\"#FF8C5A\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M80,190 c0,-40 30,-50 40,-90 c20,40 50,60 40,90 z\" fill=\"" + Butter + "\"/>");

    /// <summary>
    /// The on flag changes only the two door colours. The outlines are identical, so swapping the
    /// pictures lights the oven without any shift.
    /// </summary>
    public static string Oven(bool on) => Svg(420, 420,
        Shadow(210, 410, 190) + Rect(20, 20, 380, 380, 50, "#E4D7F5") + Rect(60, 130, 300, 220, 30, on ? "#FFB36B" : "#8E7C96") +
        Rect(90, 160, 240, 160, 22, on ? "#FFD66B" : "#6F5F78", 4) + Circle(90, 76, 20, Strawberry) + Circle(150, 76, 20, Butter) + Rect(230, 62, 130, 28, 14, Cream) + Shine(80, 44, 22, 9));

    /// <summary>
    /// The dough ellipse is as wide as the bowl's opening, 20 to 340, and is painted over the body
    /// so that it fills the rim.
    /// </summary>
    public static string Bowl() => Svg(360, 220,
        Shadow(180, 210, 160) + "<path d=\"M20,70 h320 q-10,130 -160,136 q-150,-6 -160,-136 z\" fill=\"" + Sky + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        Ellipse(180, 70, 160, 30, Dough) + "<path d=\"M60,110 q120,40 240,0\" stroke=\"#FFFDF7\" stroke-width=\"8\" fill=\"none\" opacity=\"0.5\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// The round end is at the bottom, from y 178, and covers the end of the handle at 190.
    /// </summary>
    public static string Spoon() => Svg(60, 260, Rect(22, 0, 16, 190, 8, Wood) + Ellipse(30, 214, 26, 36, Wood));

    /// <summary>
    /// Tiles and counter are placed up from the bottom edge, so the height should be at least 420
    /// to show both rows. Tiles repeat every 120, leaving gaps of 12, and the lower row is shifted
    /// by half a step. The extra column fills widths that are not a multiple of 120; at 1080 it
    /// starts at 1086, outside the picture. The counter is painted last. The numbers are whole, so
    /// they need no F.
    /// </summary>
    public static string KitchenWall(int w, int h) => Svg(w, h,
        "<rect width=\"" + w + "\" height=\"" + h + "\" fill=\"#FFF1D6\"/>" +
        string.Concat(Enumerable.Range(0, w / 120 + 1).Select(i => "<rect x=\"" + (i * 120 + 6) + "\" y=\"" + (h - 420) + "\" width=\"108\" height=\"108\" rx=\"14\" fill=\"#BFE6D0\" opacity=\"0.8\"/>" +
            "<rect x=\"" + (i * 120 + 66) + "\" y=\"" + (h - 300) + "\" width=\"108\" height=\"108\" rx=\"14\" fill=\"#BFE6D0\" opacity=\"0.6\"/>")) +
        "<rect y=\"" + (h - 180) + "\" width=\"" + w + "\" height=\"180\" fill=\"" + Wood + "\"/><rect y=\"" + (h - 186) + "\" width=\"" + w + "\" height=\"20\" fill=\"#F6B58E\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>");
}
