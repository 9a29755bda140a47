/*
 * Draws hats, outfits and table mats as SVG text and has a CodeArt turn that text into sprites.
 * Item is the way in: by type it calls Hat, Outfit or Mat for the worn pictures, wraps the same
 * drawings in a second frame for the icon, and packs both into a VanityItem. The id alone picks
 * the look, with one remainder choosing the shape and another the entry in Ways. The small helpers
 * at the end return fragments of SVG that the larger drawings join in painting order, so a later
 * fragment covers an earlier one. Nothing here changes after start-up; the strings are built
 * afresh on each call.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The wardrobe's pictures, drawn in code in the cast's style (the brown outline, flat fill with one shade, a soft
/// highlight). Hats and clothes are drawn in the baker's own space, so they sit on the baker's parts and move with
/// them: a hat on the head where the chef's hat sits, the body of an outfit over the torso, sleeves, cuffs and
/// shoulder pieces in the arm's own space (drawn for the left arm; the right arm wears them mirrored). Every
/// item is a style with a colourway; no two items share both.
/// </summary>
public static class VanityArt
{
    /// <summary>
    /// The brown of the outlines, also used at low opacity for the mat's ground shadow and front
    /// shade.
    /// </summary>
    private const string B = "#5A3A2E";
    /// <summary>
    /// The near-white that Shine lays over a shape at 40 percent opacity.
    /// </summary>
    private const string Hi = "#FFFDF7";

    /// <summary>The hat's box in baker space and its pivot: the chef's hat band, (0, −610).</summary>
    public const float HatLeft = -170, HatTop = -860, HatWidth = 340, HatHeight = 290;
    /// <summary>
    /// The pivot is a fraction of the picture box counted from its top: (-610 + 860) / 290 is about
    /// 0.86. Being worked out from HatTop and HatHeight, it stays on the hat band when the box is
    /// resized.
    /// </summary>
    public static readonly Vector2 HatPivot = new(0.5f, (-610 - HatTop) / HatHeight);
    /// <summary>The torso's box (the body part's picture box) and its pivot at the feet.</summary>
    public static readonly Vector2 BodyPivot = new(0.5f, 400f / 420f);
    /// <summary>The arm's own box, pivot at the shoulder.</summary>
    public static readonly Vector2 ArmPivot = new(0.5f, 34f / 200f);
    /// <summary>
    /// Mats have no body part to hang from, so they pivot on their middle.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The torso's closed outline in baker space: x is 0 on the midline, y is 0 at the feet and
    /// negative upwards, so it runs from -388 at the neck to -22. Outfit uses it both to clip the
    /// cloth and to stroke the edge, which keeps the two in step.
    /// </summary>
    private const string Torso = "M0,-388 C72,-388 120,-342 137,-262 C154,-182 162,-112 152,-70 C140,-26 92,-22 0,-22 C-92,-22 -140,-26 -152,-70 C-162,-112 -154,-182 -137,-262 C-120,-342 -72,-388 0,-388 Z";
    /// <summary>
    /// The arm's closed outline with the shoulder at the origin, from y -24 down to 160 at the
    /// hand. Sleeve and Cuff both clip to it, so their rectangles may be drawn wider than the arm.
    /// </summary>
    private const string Arm = "M0,-24 C22,-24 34,-8 34,20 L32,124 C32,150 16,160 0,160 C-16,160 -32,150 -32,124 L-34,20 C-34,-8 -22,-24 0,-24 Z";

    // Colourways: main, second, detail. Soft and saturated, after the game's palette.
    private static readonly (string A, string S, string D)[] Ways =
    [
        ("#F2737A", "#FFF7E8", "#FFD66B"), // strawberry
        ("#7CCBC4", "#FFF7E8", "#FF8C7A"), // teal
        ("#FFD66B", "#F2737A", "#7DD3A8"), // butter
        ("#9C8FD9", "#FFF7E8", "#FFE680"), // lilac
        ("#7DD3A8", "#FFF7E8", "#F2737A"), // mint
        ("#6E9BD1", "#FFF7E8", "#FFD66B"), // harbour blue
    ];

    /// <summary>
    /// Builds one item with its worn pictures in Contents and its tile picture in Icon. The type
    /// decides how many entries Contents has: five for clothes, one for a hat or a mat.
    /// </summary>
    public static VanityItem Item(eVanityType type, int id, CodeArt art)
    {
        // A negative id stands for wearing nothing. Contents still has its usual length, filled
        // with nulls, so code that walks the slots needs no special case; Icon is left unset. This
        // also keeps negative ids away from the remainders below, which would go negative and
        // could index outside Ways.
        if (id < 0) return new VanityItem { type = type, id = -1, empty = true, Contents = type == eVanityType.clothes ? new Sprite?[5] : new Sprite?[1] };
        // The key names the picture by type and id, such as vanity/hat_3. Suffixes like _icon and
        // _body are added below so that the pictures of one item keep separate names.
        var key = "vanity/" + type + "_" + I(id);
        switch (type)
        {
            case eVanityType.hat:
            {
                // The same HatBody drawing serves both pictures: the worn one takes the full
                // baker-space box and the band pivot, the icon only a slightly tighter frame.
                var svg = Hat(id);
                var worn = art.FromSvg(key, svg, HatPivot);
                return new VanityItem { type = type, id = id, Contents = [worn], Icon = art.FromSvg(key + "_icon", HatIcon(id)) };
            }
            case eVanityType.clothes:
            {
                // The parts are made once and used twice, as separate worn layers and, put
                // together, as the folded icon.
                var o = Outfit(id);
                // The five slots have a fixed order: body, upper arm, lower arm, centre, shoulder.
                // A piece the style lacks is an empty string and becomes null in its own slot, so
                // the others don't move up. Outfit 0 has neither cuff nor shoulder and gives body,
                // sleeve, null, centre, null.
                return new VanityItem
                {
                    type = type, id = id,
                    Contents =
                    [
                        art.FromSvg(key + "_body", BodySvg(o.Body), BodyPivot),
                        art.FromSvg(key + "_armup", ArmSvg(o.Sleeve), ArmPivot),
                        o.Cuff.Length > 0 ? art.FromSvg(key + "_armdown", ArmSvg(o.Cuff), ArmPivot) : null,
                        o.Centre.Length > 0 ? art.FromSvg(key + "_centre", BodySvg(o.Centre), BodyPivot) : null,
                        o.Shoulder.Length > 0 ? art.FromSvg(key + "_shoulder", ArmSvg(o.Shoulder), ArmPivot) : null,
                    ],
                    Icon = art.FromSvg(key + "_icon", OutfitIcon(o)),
                };
            }
            // Any type other than hat or clothes is drawn as a table mat.
            default:
            {
                var mat = art.FromSvg(key, Mat(id), Centre);
                return new VanityItem { type = type, id = id, Contents = [mat], Icon = art.FromSvg(key + "_icon", MatIcon(id)) };
            }
        }
    }

    // ---- hats: twelve shapes, each in two colourways ----

    public static string Hat(int id) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"" + F(HatLeft) + " " + F(HatTop) + " " + F(HatWidth) + " " + F(HatHeight) + "\">" + HatBody(id) + "</svg>";

    /// <summary>
    /// This frame starts 10 units lower than the worn one, at -850, and is 10 shorter, so both end
    /// at -570 and the tile loses only empty space at the top.
    /// </summary>
    private static string HatIcon(int id) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-170 -850 340 280\">" + HatBody(id) + "</svg>";

    /// <summary>
    /// Returns the hat's shapes without the svg element, so that Hat and HatIcon can frame them
    /// differently. Coordinates are baker space, where more negative is higher; the brims and bands
    /// lie around y -620, close to the pivot at -610. Needs an id of zero or more.
    /// </summary>
    private static string HatBody(int id)
    {
        // The first twelve ids take colourway id % 6, and the next twelve are shifted by three.
        // Hat 0 is a strawberry beret (0) and hat 12 a lilac one (0 + 3 = 3). Hats 0 and 6 share a
        // colourway but not a shape. From id 24 the shift is 6, which wraps to 0, so 24 would look
        // like 0 again: another dozen needs a new formula or more colourways.
        var (a, s, d) = Ways[(id / 12 * 3 + id % 6) % Ways.Length];
        var sh = Shade(a);
        // The fragments of each shape are joined back to front: the body first, then bands and
        // trimmings, which cover its outline. The last arm is reached by remainder 11.
        return (id % 12) switch
        {
            // a beret, tipped to one side, with a stalk
            0 => "<path d=\"M-120,-640 C-150,-700 -60,-742 20,-736 C110,-730 150,-690 124,-650 C90,-620 -90,-612 -120,-640 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-100,-640 C-60,-624 60,-622 110,-646\" fill=\"none\" stroke=\"" + sh + "\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
                 "<path d=\"M20,-736 q2,-18 14,-26\" stroke=\"" + B + "\" stroke-width=\"8\" stroke-linecap=\"round\" fill=\"none\"/>" +
                 "<path d=\"M-86,-628 Q0,-606 90,-630 L92,-612 Q0,-590 -90,-610 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
                 Shine(-60, -706, 24, 10),
            // a top hat with a ribbon
            1 => "<ellipse cx=\"0\" cy=\"-618\" rx=\"120\" ry=\"20\" fill=\"" + sh + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
                 "<path d=\"M-70,-620 L-78,-790 Q0,-804 78,-790 L70,-620 Q0,-608 -70,-620 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-72,-660 Q0,-646 72,-660 L73,-636 Q0,-622 -73,-636 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
                 "<ellipse cx=\"0\" cy=\"-792\" rx=\"78\" ry=\"12\" fill=\"" + sh + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" + Shine(-44, -740, 10, 30),
            // a sun hat with a wide brim and a flower
            2 => "<ellipse cx=\"0\" cy=\"-624\" rx=\"165\" ry=\"34\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
                 "<path d=\"M-80,-630 C-84,-700 -44,-730 0,-730 C44,-730 84,-700 80,-630 Q0,-612 -80,-630 Z\" fill=\"" + Mix(d, "#FFFDF7", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-80,-650 Q0,-632 80,-650 L80,-632 Q0,-614 -80,-632 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
                 Flower(62, -650, a, s) + Shine(-40, -700, 20, 9),
            // a knitted beanie with a pompom
            3 => "<path d=\"M-96,-626 C-100,-720 -50,-770 0,-770 C50,-770 100,-720 96,-626 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-40,-640 L-36,-752 M0,-640 L0,-768 M40,-640 L36,-752\" stroke=\"" + sh + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>" +
                 "<rect x=\"-104\" y=\"-650\" width=\"208\" height=\"44\" rx=\"20\" fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
                 "<circle cx=\"0\" cy=\"-786\" r=\"28\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" + Shine(-10, -796, 9, 6) + Shine(-56, -716, 12, 18),
            // a sailor's cap with an anchor
            4 => "<path d=\"M-90,-622 C-94,-680 -60,-700 0,-700 C60,-700 94,-680 90,-622 Q0,-606 -90,-622 Z\" fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-92,-640 Q0,-622 92,-640 L92,-620 Q0,-602 -92,-620 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
                 Anchor(0, -664, a) + "<path d=\"M60,-628 q30,10 36,40 M72,-626 q20,16 14,42\" fill=\"none\" stroke=\"" + a + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>" + Shine(-46, -678, 16, 7),
            // a little crown with gems
            5 => "<path d=\"M-90,-620 L-100,-740 L-52,-690 L0,-760 L52,-690 L100,-740 L90,-620 Q0,-604 -90,-620 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-92,-648 Q0,-632 92,-648\" fill=\"none\" stroke=\"" + Shade(d) + "\" stroke-width=\"8\"/>" +
                 "<circle cx=\"0\" cy=\"-650\" r=\"14\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"5\"/><circle cx=\"-52\" cy=\"-646\" r=\"10\" fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"52\" cy=\"-646\" r=\"10\" fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
                 "<circle cx=\"0\" cy=\"-764\" r=\"9\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" + Shine(-60, -680, 8, 16),
            // a wreath of flowers
            6 => "<path d=\"M-104,-628 Q0,-664 104,-628\" fill=\"none\" stroke=\"#86BF7E\" stroke-width=\"16\" stroke-linecap=\"round\"/>" +
                 "<path d=\"M-104,-628 Q0,-664 104,-628\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.5\"/>" +
                 Flower(-84, -638, a, d) + Flower(-30, -654, s, a) + Flower(30, -654, a, d) + Flower(84, -638, s, a) +
                 "<ellipse cx=\"-56\" cy=\"-660\" rx=\"12\" ry=\"6\" transform=\"rotate(-30 -56 -660)\" fill=\"#A8D88A\" stroke=\"" + B + "\" stroke-width=\"3\"/><ellipse cx=\"58\" cy=\"-662\" rx=\"12\" ry=\"6\" transform=\"rotate(30 58 -662)\" fill=\"#A8D88A\" stroke=\"" + B + "\" stroke-width=\"3\"/>",
            // a party cone with a tassel
            7 => "<path d=\"M-70,-618 L0,-810 L70,-618 Q0,-600 -70,-618 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-48,-676 Q0,-660 46,-676 M-26,-736 Q0,-728 24,-736\" fill=\"none\" stroke=\"" + s + "\" stroke-width=\"12\" stroke-linecap=\"round\"/>" +
                 "<circle cx=\"0\" cy=\"-816\" r=\"20\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
                 "<circle cx=\"-30\" cy=\"-640\" r=\"6\" fill=\"" + d + "\"/><circle cx=\"28\" cy=\"-700\" r=\"6\" fill=\"" + d + "\"/>" + Shine(-22, -700, 7, 18),
            // a round bowler
            8 => "<ellipse cx=\"0\" cy=\"-622\" rx=\"118\" ry=\"22\" fill=\"" + sh + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
                 "<path d=\"M-80,-626 C-84,-700 -44,-738 0,-738 C44,-738 84,-700 80,-626 Q0,-612 -80,-626 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-82,-648 Q0,-634 82,-648 L82,-630 Q0,-616 -82,-630 Z\" fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
                 "<path d=\"M40,-646 l18,-14 l6,20 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" + Shine(-40, -700, 18, 10),
            // a cupcake hat with a cherry
            9 => "<path d=\"M-80,-616 L-92,-672 L92,-672 L80,-616 Q0,-604 -80,-616 Z\" fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M-50,-668 L-44,-616 M0,-670 L0,-612 M50,-668 L44,-616\" stroke=\"" + Shade(s) + "\" stroke-width=\"6\"/>" +
                 "<path d=\"M-100,-672 C-120,-716 -70,-740 -40,-730 C-30,-770 30,-770 40,-730 C70,-740 120,-716 100,-672 Q0,-650 -100,-672 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<circle cx=\"0\" cy=\"-770\" r=\"18\" fill=\"#E2485E\" stroke=\"" + B + "\" stroke-width=\"6\"/><path d=\"M2,-786 q6,-18 20,-22\" stroke=\"" + B + "\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\"/>" +
                 Sprinkles(d) + Shine(-60, -716, 14, 8),
            // a bow on a headband
            10 => "<path d=\"M-100,-620 Q0,-700 100,-620\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"18\" stroke-linecap=\"round\"/><path d=\"M-100,-620 Q0,-700 100,-620\" fill=\"none\" stroke=\"" + a + "\" stroke-width=\"9\" stroke-linecap=\"round\"/>" +
                 "<path d=\"M0,-664 C-40,-720 -110,-716 -100,-664 C-96,-620 -40,-630 0,-664 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M0,-664 C40,-720 110,-716 100,-664 C96,-620 40,-630 0,-664 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 "<circle cx=\"-62\" cy=\"-676\" r=\"7\" fill=\"" + s + "\"/><circle cx=\"62\" cy=\"-676\" r=\"7\" fill=\"" + s + "\"/><circle cx=\"-40\" cy=\"-656\" r=\"5\" fill=\"" + s + "\"/><circle cx=\"40\" cy=\"-656\" r=\"5\" fill=\"" + s + "\"/>" +
                 "<ellipse cx=\"0\" cy=\"-664\" rx=\"18\" ry=\"22\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>",
            // a strawberry cap with leaves
            _ => "<path d=\"M-92,-622 C-100,-700 -50,-752 0,-752 C50,-752 100,-700 92,-622 Q0,-604 -92,-622 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
                 Seeds(s) +
                 "<path d=\"M-50,-744 L-20,-728 L0,-770 L20,-728 L50,-744 L36,-716 Q0,-704 -36,-716 Z\" fill=\"#86BF7E\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
                 "<path d=\"M0,-770 q4,-16 16,-20\" stroke=\"" + B + "\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>" + Shine(-50, -690, 14, 20),
        };
    }

    // ---- clothes: eight styles, each in three colourways ----

    /// <summary>One outfit's five pictures (bodies of SVG in baker space, or in the arm's space for the arm pieces).</summary>
    public sealed record OutfitParts(string Body, string Sleeve, string Cuff, string Centre, string Shoulder);

    /// <summary>
    /// Draws one outfit as five separate fragments, because the arm pieces live in the arm's space
    /// and the rest in baker space. The local functions below make the plain garment, and each
    /// style adds its trimmings. Needs an id of zero or more, which Item sees to; a negative one
    /// can give a negative index into Ways.
    /// </summary>
    public static OutfitParts Outfit(int id)
    {
        // Neighbouring ids are different styles, and the same style comes back every eight ids.
        var style = id % 8;
        // Each further set of eight moves two colourways on. The sailor top is strawberry for id
        // 0, butter for id 8 (1 * 2 + 0 = 2) and mint for id 16 (2 * 2 + 0 = 4). Id 24 gives 6,
        // which wraps to 0 and repeats id 0, so the scheme holds 24 different outfits.
        var (a, s, d) = Ways[(id / 8 * 2 + style) % Ways.Length];
        var sh = Shade(a);
        // The clip cuts the cloth to the torso, so the styles can use plain rectangles that run
        // past the sides.
        var clip = "<clipPath id=\"t\"><path d=\"" + Torso + "\"/></clipPath>";
        // Fills the torso with cloth from the neck down to bottom and lays a darker strip over the
        // side right of x 40. The height is bottom + 400 because the rectangle starts at y -400: a
        // bottom of -110 gives 290. It leaves its clipped group open, so Hem must follow. Whatever
        // is added between the two is cut to the torso.
        string Shirt(string fill, float bottom) =>
            "<defs>" + clip + "</defs><g clip-path=\"url(#t)\"><rect x=\"-170\" y=\"-400\" width=\"340\" height=\"" + F(bottom + 400) + "\" fill=\"" + fill + "\"/>" +
            "<rect x=\"40\" y=\"-400\" width=\"130\" height=\"" + F(bottom + 400) + "\" fill=\"" + Shade(fill) + "\" opacity=\"0.6\"/>";
        // Closes the group that Shirt opened, then draws the curved lower edge and the torso's
        // outline. The control point is 18 below bottom, so the curve sags 9 in the middle.
        // Calling it without Shirt, or twice, would unbalance the SVG. Pieces added after it lie
        // over the outline and may reach outside the torso.
        string Hem(float bottom) => "</g><path d=\"M-160," + F(bottom) + " Q0," + F(bottom + 18) + " 160," + F(bottom) + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linecap=\"round\" clip-path=\"url(#t)\"/>" +
            "<path d=\"" + Torso + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>";
        // Sleeve and Cuff each carry their own copy of this clip, since each also has to work
        // alone in its own picture. OutfitIcon puts both arms in one SVG and renames the id from a
        // to b for the second arm by replacing text, so the exact spelling of id="a" and url(#a)
        // matters there.
        var sleeveClip = "<defs><clipPath id=\"a\"><path d=\"" + Arm + "\"/></clipPath></defs>";
        // Covers the arm from the shoulder down to end, where 160 would be the whole arm, and
        // leaves the rest unfilled. The extra fragment goes inside the clip, over the shading, for
        // stripes and the like. The arm's outline is clipped by the arm itself, so only the inner
        // half of its 7-unit stroke shows.
        string Sleeve(string fill, float end, string extra = "") => sleeveClip + "<g clip-path=\"url(#a)\"><rect x=\"-40\" y=\"-30\" width=\"80\" height=\"" + F(end + 30) + "\" fill=\"" + fill + "\"/>" +
            "<rect x=\"12\" y=\"-30\" width=\"30\" height=\"" + F(end + 30) + "\" fill=\"" + Shade(fill) + "\" opacity=\"0.6\"/>" + extra + "</g>" +
            "<path d=\"M-34," + F(end) + " Q0," + F(end + 8) + " 34," + F(end) + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>" +
            "<path d=\"" + Arm + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\" clip-path=\"url(#a)\"/>";
        // A band 22 units deep starting at y, with a curved line along its top and bottom edges.
        // It is a picture of its own, laid over the lower arm, so it can sit on a long sleeve or
        // apart from a short one.
        string Cuff(string fill, float y) => sleeveClip + "<g clip-path=\"url(#a)\"><rect x=\"-40\" y=\"" + F(y) + "\" width=\"80\" height=\"22\" fill=\"" + fill + "\"/></g>" +
            "<path d=\"M-33," + F(y) + " Q0," + F(y + 6) + " 33," + F(y) + " M-33," + F(y + 22) + " Q0," + F(y + 28) + " 33," + F(y + 22) + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>";
        // In each style, fragments between Shirt and Hem are cut to the torso, while collars and
        // other pieces after Hem lie over the outline.
        switch (style)
        {
            case 0: // a striped sailor top with a neckerchief
            {
                var stripes = new StringBuilder();
                // Six stripes, from y -330 to -110 in steps of 44. The last begins right at the
                // hem, which is also -110, so changing the shirt's length means changing this
                // limit too.
                for (var y = -330; y < -100; y += 44) stripes.Append("<rect x=\"-170\" y=\"" + I(y) + "\" width=\"340\" height=\"16\" fill=\"" + a + "\"/>");
                // The neckerchief comes after Hem so that its own outline lies over the neckline.
                var body = Shirt(s, -110) + stripes + Hem(-110) + "<path d=\"M-70,-384 L0,-300 L70,-384 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>";
                // Both stripes end above the sleeve's edge at 60: they cover 4 to 18 and 36 to 50.
                var sleeve = Sleeve(s, 60, "<rect x=\"-40\" y=\"4\" width=\"80\" height=\"14\" fill=\"" + a + "\"/><rect x=\"-40\" y=\"36\" width=\"80\" height=\"14\" fill=\"" + a + "\"/>");
                var centre = "<path d=\"M-30,-320 L0,-290 L30,-320 L20,-270 L0,-282 L-20,-270 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/><circle cx=\"0\" cy=\"-304\" r=\"10\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>";
                return new OutfitParts(body, sleeve, "", centre, "");
            }
            case 1: // dungarees over a plain shirt, with buttons
            {
                // The bib and trousers are one shape drawn over the shirt inside the clip; its
                // legs run out to x 170 and are trimmed to the torso. The line along the bib's top
                // is drawn last, over the upper ends of the cloth.
                var body = Shirt(s, -40) +
                    "<path d=\"M-70,-270 L70,-270 L80,-190 L170,-180 L170,0 L-170,0 L-170,-180 L-80,-190 Z\" fill=\"" + a + "\"/>" +
                    "<rect x=\"-44\" y=\"-250\" width=\"88\" height=\"50\" rx=\"10\" fill=\"" + sh + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
                    "<path d=\"M-60,-270 L-90,-384 M60,-270 L90,-384\" stroke=\"" + a + "\" stroke-width=\"22\"/>" + Hem(-40) +
                    "<path d=\"M-70,-270 L70,-270\" stroke=\"" + B + "\" stroke-width=\"5\"/>";
                var centre = "<circle cx=\"-58\" cy=\"-262\" r=\"10\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"5\"/><circle cx=\"58\" cy=\"-262\" r=\"10\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>";
                // The sleeve stops at 40 and the cuff starts at 100, so the arm shows between
                // them.
                return new OutfitParts(body, Sleeve(s, 40), Cuff(a, 100), centre, "");
            }
            case 2: // a chunky knit sweater with a round collar
            {
                var knit = new StringBuilder();
                // Seven dashed lines, 40 apart and even about the midline, stand for the knit.
                // They end at -120, under the waistband drawn next, which covers -134 to -100.
                for (var x = -120; x <= 120; x += 40) knit.Append("<path d=\"M" + I(x) + ",-360 L" + I(x) + ",-120\" stroke=\"" + sh + "\" stroke-width=\"6\" stroke-dasharray=\"12 10\" stroke-linecap=\"round\"/>");
                // The collar is one curve stroked twice, brown at 20 and then coloured at 11,
                // which leaves a rim of 4.5 on each side.
                var body = Shirt(a, -100) + knit + "<rect x=\"-170\" y=\"-134\" width=\"340\" height=\"34\" fill=\"" + sh + "\"/>" + Hem(-100) +
                    "<path d=\"M-60,-380 Q0,-340 60,-380\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"20\" stroke-linecap=\"round\"/><path d=\"M-60,-380 Q0,-340 60,-380\" fill=\"none\" stroke=\"" + s + "\" stroke-width=\"11\" stroke-linecap=\"round\"/>";
                var centre = "<path d=\"M-26,-250 l12,-16 l12,16 l-12,16 Z M2,-250 l12,-16 l12,16 l-12,16 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>";
                // The cuff covers 104 to 126 and so hides the sleeve's lower edge at 124. The
                // hoodie, raincoat and jacket overlap theirs in the same way.
                return new OutfitParts(body, Sleeve(a, 124), Cuff(sh, 104), centre, "");
            }
            case 3: // a polka-dot dress with a bow
            {
                var dots = new StringBuilder();
                // Six rows of dots, with every other row moved half a step of 25. In C# an odd
                // negative row gives a remainder of -1, not 1 (-250 / 50 = -5, and -5 % 2 = -1),
                // so the test compares with 0. Rows start at x -150 or -125, and the torso's clip
                // trims the ends.
                for (var y = -300; y < 0; y += 50)
                    for (var x = -150 + (y / 50 % 2 == 0 ? 0 : 25); x < 160; x += 50) dots.Append("<circle cx=\"" + I(x) + "\" cy=\"" + I(y) + "\" r=\"9\" fill=\"" + s + "\"/>");
                var body = Shirt(a, -30) + dots + "<path d=\"M-170,-200 Q0,-180 170,-200 L170,-186 Q0,-166 -170,-186 Z\" fill=\"" + d + "\"/>" + Hem(-30);
                var centre = "<path d=\"M0,-196 C-30,-230 -74,-222 -66,-192 C-60,-166 -30,-172 0,-196 Z M0,-196 C30,-230 74,-222 66,-192 C60,-166 30,-172 0,-196 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/><circle cx=\"0\" cy=\"-196\" r=\"11\" fill=\"" + Shade(d) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>";
                var shoulder = "<path d=\"M-38,-6 C-40,-30 -20,-40 0,-40 C20,-40 40,-30 38,-6 C24,6 -24,6 -38,-6 Z\" fill=\"" + a + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/><circle cx=\"-12\" cy=\"-20\" r=\"6\" fill=\"" + s + "\"/><circle cx=\"14\" cy=\"-14\" r=\"6\" fill=\"" + s + "\"/>";
                // The sleeve is only a stub down to 10, with the puffed shoulder piece worn over
                // it.
                return new OutfitParts(body, Sleeve(a, 10), "", centre, shoulder);
            }
            case 4: // a waistcoat over a white shirt, a bow tie
            {
                // The shirt is the colourway's second colour, which is cream for outfits 4 and 12
                // but pink for 20, whose index is (2 * 2 + 4) % 6 = 2. The waistcoat leaves a V
                // open down to y -250. That V is stroked after Hem, so its line lies over the
                // cloth.
                var body = Shirt(s, -90) + "<path d=\"M-170,-360 L-30,-360 L0,-250 L30,-360 L170,-360 L170,-90 L-170,-90 Z\" fill=\"" + a + "\"/>" +
                    "<path d=\"M0,-250 L0,-96\" stroke=\"" + B + "\" stroke-width=\"5\"/>" + Hem(-90) +
                    "<path d=\"M-30,-360 L0,-250 L30,-360\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>";
                var centre = "<path d=\"M0,-340 L-40,-362 L-40,-318 Z M0,-340 L40,-362 L40,-318 Z\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/><rect x=\"-10\" y=\"-350\" width=\"20\" height=\"20\" rx=\"6\" fill=\"" + Shade(d) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
                    "<circle cx=\"0\" cy=\"-220\" r=\"7\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"0\" cy=\"-180\" r=\"7\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"0\" cy=\"-140\" r=\"7\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>";
                return new OutfitParts(body, Sleeve(s, 100), Cuff(s, 100), centre, "");
            }
            case 5: // a cosy hoodie with a pocket and strings
            {
                // The pocket belongs to the clipped cloth, whereas the hood comes after Hem
                // because it lies over the neckline and shoulders.
                var body = Shirt(a, -60) + "<path d=\"M-80,-170 L80,-170 L96,-80 L-96,-80 Z\" fill=\"" + sh + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" + Hem(-60) +
                    "<path d=\"M-110,-370 C-70,-330 70,-330 110,-370 C90,-400 -90,-400 -110,-370 Z\" fill=\"" + sh + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>";
                // The strings are stroked twice, brown at 11 under colour at 5, which leaves an
                // outline of 3 on each side.
                var centre = "<path d=\"M-24,-340 L-28,-270 M24,-340 L28,-270\" stroke=\"" + B + "\" stroke-width=\"11\" stroke-linecap=\"round\"/><path d=\"M-24,-340 L-28,-270 M24,-340 L28,-270\" stroke=\"" + s + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>" +
                    "<circle cx=\"-28\" cy=\"-266\" r=\"8\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"28\" cy=\"-266\" r=\"8\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>";
                return new OutfitParts(body, Sleeve(a, 124), Cuff(sh, 106), centre, "");
            }
            case 6: // a raincoat with toggles
            {
                // Here the detail colour is the main cloth, not the first colour. Outfits 6, 14
                // and 22 use colourways 0, 2 and 4, so the coats come out yellow, green and pink.
                var body = Shirt(d, -30) + "<path d=\"M0,-380 L0,-30\" stroke=\"" + B + "\" stroke-width=\"5\"/>" + Hem(-30);
                // Fill and stroke are set once on the group and inherited by its three toggles.
                var centre = "<g fill=\"" + s + "\" stroke=\"" + B + "\" stroke-width=\"4\"><rect x=\"-26\" y=\"-300\" width=\"52\" height=\"12\" rx=\"6\"/><rect x=\"-26\" y=\"-230\" width=\"52\" height=\"12\" rx=\"6\"/><rect x=\"-26\" y=\"-160\" width=\"52\" height=\"12\" rx=\"6\"/></g>" +
                    "<path d=\"M-60,-384 L-10,-330 L-70,-340 Z M60,-384 L10,-330 L70,-340 Z\" fill=\"" + Shade(d) + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>";
                return new OutfitParts(body, Sleeve(d, 124), Cuff(Shade(d), 102), centre, "");
            }
            // Style 7, the one remainder without a case of its own.
            default: // a captain's jacket with epaulettes and a medal
            {
                // The shirt front is filled inside the clip, but its V is stroked after Hem so
                // that the lapel line stays whole over the torso's outline.
                var body = Shirt(a, -70) + "<path d=\"M-40,-380 L0,-300 L40,-380\" fill=\"" + s + "\"/>" +
                    "<path d=\"M-20,-300 L-20,-80 M20,-300 L20,-80\" stroke=\"" + d + "\" stroke-width=\"6\"/>" + Hem(-70) +
                    "<path d=\"M-40,-380 L0,-300 L40,-380\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>";
                var centre = "<path d=\"M-62,-250 L-50,-224 L-74,-224 Z\" fill=\"" + d + "\"/><circle cx=\"-62\" cy=\"-210\" r=\"14\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"5\"/><path d=\"M-62,-218 l3,6 l6,1 l-4,4 l1,6 l-6,-3 l-6,3 l1,-6 l-4,-4 l6,-1 Z\" fill=\"" + s + "\"/>" +
                    "<circle cx=\"0\" cy=\"-250\" r=\"7\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"0\" cy=\"-190\" r=\"7\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"0\" cy=\"-130\" r=\"7\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>";
                var shoulder = "<ellipse cx=\"0\" cy=\"-16\" rx=\"40\" ry=\"17\" fill=\"" + d + "\" stroke=\"" + B + "\" stroke-width=\"6\"/><path d=\"M-32,-4 L-34,14 M-16,0 L-17,18 M0,1 L0,20 M16,0 L17,18 M32,-4 L34,14\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>";
                return new OutfitParts(body, Sleeve(a, 124), Cuff(d, 104), centre, shoulder);
            }
        }
    }

    /// <summary>
    /// Frames a body fragment in the box that BodyPivot is worked out from: the top is 400 above
    /// the feet and the height 420, hence 400 / 420. Change the two together, or the clothes shift
    /// on the baker.
    /// </summary>
    private static string BodySvg(string body) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-175 -400 350 420\">" + body + "</svg>";

    /// <summary>
    /// Frames an arm fragment with the shoulder 34 below the top of a box 200 high, the numbers
    /// behind ArmPivot. Sleeve, cuff and shoulder share this frame, so they line up when stacked.
    /// </summary>
    private static string ArmSvg(string body) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-44 -34 88 200\">" + body + "</svg>";

    /// <summary>The outfit folded into a wardrobe tile: the body with both sleeves beside it.</summary>
    private static string OutfitIcon(OutfitParts o) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-250 -420 500 420\">" +
        "<g transform=\"translate(-150,-330) rotate(25)\">" + o.Sleeve + o.Cuff + o.Shoulder + "</g>" +
        "<g transform=\"translate(150,-330) scale(-1,1) rotate(25)\">" + o.Sleeve.Replace("id=\"a\"", "id=\"b\"").Replace("url(#a)", "url(#b)") + o.Cuff.Replace("id=\"a\"", "id=\"b\"").Replace("url(#a)", "url(#b)") + o.Shoulder + "</g>" +
        o.Body + o.Centre + "</svg>";

    // ---- table mats: eight patterns, each in three colourways ----

    public static string Mat(int id) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 340 100\">" + MatBody(id) + "</svg>";

    /// <summary>
    /// Adds 60 units above and below the mat, which keeps it in the middle of a taller tile: the
    /// frame's centre is -60 + 110 = 50, half of the mat's 100.
    /// </summary>
    private static string MatIcon(int id) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 -60 340 220\">" + MatBody(id) + "</svg>";

    /// <summary>
    /// Returns the mat without its svg element, for Mat and MatIcon to frame. The switch only fills
    /// in the pattern; base, clip, shading and edge are the same for all mats. Needs an id of zero
    /// or more.
    /// </summary>
    private static string MatBody(int id)
    {
        var pattern = id % 8;
        // The same steps as for outfits, moved on by one, so mat 0 is teal where hat 0 and outfit
        // 0 are strawberry. Mats 0, 8 and 16 take colourways 1, 3 and 5; id 24 would come back to
        // 1 and repeat mat 0.
        var (a, s, d) = Ways[(id / 8 * 2 + pattern + 1) % Ways.Length];
        // The mat's outline serves as clip, base fill and edge stroke, so patterns may run past
        // it.
        const string shape = "M40,14 L300,14 Q334,14 330,44 L324,70 Q320,88 292,88 L48,88 Q20,88 16,70 L10,44 Q6,14 40,14 Z";
        var fill = new StringBuilder();
        switch (pattern)
        {
            case 0: // gingham
                // Ten upright bars are crossed by four level ones, all at half opacity. Where two
                // cross, the colour covers 75 percent, which gives the darker squares of the
                // check.
                for (var x = 0; x < 340; x += 36) fill.Append("<rect x=\"" + I(x) + "\" y=\"0\" width=\"18\" height=\"100\" fill=\"" + a + "\" opacity=\"0.5\"/>");
                for (var y = 14; y < 100; y += 24) fill.Append("<rect x=\"0\" y=\"" + I(y) + "\" width=\"340\" height=\"12\" fill=\"" + a + "\" opacity=\"0.5\"/>");
                break;
            case 1: // polka dots
                // Rows lie at y 26, 48 and 70. Dividing by 22 gives 1, 2 and 3, so the first and
                // third start at x 46 and the middle one at 30, half a step of 32 apart.
                for (var y = 26; y < 90; y += 22)
                    for (var x = 30 + (y / 22 % 2) * 16; x < 320; x += 32) fill.Append("<ellipse cx=\"" + I(x) + "\" cy=\"" + I(y) + "\" rx=\"7\" ry=\"5\" fill=\"" + a + "\"/>");
                break;
            case 2: // stripes
                // Each stripe is a slanted block 18 wide that leans 30 to the right on its way up.
                // With a step of 40 the gaps are 22. The first starts left of the mat, and the
                // clip trims the ends.
                for (var x = -40; x < 360; x += 40) fill.Append("<path d=\"M" + I(x) + ",100 L" + I(x + 30) + ",0 L" + I(x + 48) + ",0 L" + I(x + 18) + ",100 Z\" fill=\"" + a + "\"/>");
                break;
            case 3: // a lace doily edge
                fill.Append("<ellipse cx=\"170\" cy=\"51\" rx=\"120\" ry=\"26\" fill=\"" + a + "\" opacity=\"0.35\"/>");
                // Eleven pairs of dots, from x 40 to exactly 300, along the upper and lower edges.
                for (var x = 40; x <= 300; x += 26) fill.Append("<circle cx=\"" + I(x) + "\" cy=\"20\" r=\"5\" fill=\"" + a + "\"/><circle cx=\"" + I(x) + "\" cy=\"82\" r=\"5\" fill=\"" + a + "\"/>");
                break;
            case 4: // waves
                // Three waves. Each t mirrors the control point before it, so the humps turn up
                // and down in turn; the line runs on past the mat's width of 340 and is clipped.
                for (var y = 30; y < 90; y += 20) fill.Append("<path d=\"M0," + I(y) + " q20,-10 40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0\" fill=\"none\" stroke=\"" + a + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>");
                break;
            case 5: // hearts
                // Six hearts. The integer x / 48 counts 0 to 5, so they zigzag between y 40 and
                // 64, beginning high.
                for (var x = 44; x < 310; x += 48) fill.Append(Heart(x, 52 + (x / 48 % 2 == 0 ? -12 : 12), a));
                break;
            case 6: // stars
                // The same zigzag as the hearts, but beginning low at y 64.
                for (var x = 44; x < 310; x += 48) fill.Append(Star(x, 52 + (x / 48 % 2 == 0 ? 12 : -12), a));
                break;
            default: // little flowers
                // Five flowers with smaller petals. The replacement looks for the exact radius
                // text written by Flower; if the petal radius there changes, this stops matching
                // without an error and the petals stay large. The flower's heart already has
                // radius 8 and is not touched.
                for (var x = 44; x < 310; x += 54) fill.Append(Flower(x, 52 + (x / 54 % 2 == 0 ? -10 : 10), a, d).Replace("r=\"11\"", "r=\"8\""));
                break;
        }
        // Painted from the ground up: a soft shadow, the base in the second colour, the clipped
        // pattern with a faint darker front from y 70 down, then the edge and a dashed seam in the
        // detail colour. The pattern has to come after the base, or the base would hide it.
        return "<defs><clipPath id=\"m\"><path d=\"" + shape + "\"/></clipPath></defs>" +
            "<ellipse cx=\"170\" cy=\"92\" rx=\"160\" ry=\"8\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
            "<path d=\"" + shape + "\" fill=\"" + s + "\"/><g clip-path=\"url(#m)\">" + fill + "<rect x=\"0\" y=\"70\" width=\"340\" height=\"30\" fill=\"" + B + "\" opacity=\"0.08\"/></g>" +
            "<path d=\"" + shape + "\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M30,24 L310,24\" stroke=\"" + d + "\" stroke-width=\"4\" stroke-dasharray=\"8 8\" stroke-linecap=\"round\" opacity=\"0.8\"/>";
    }

    // ---- small pieces ----

    private static string Flower(float x, float y, string petal, string heart) =>
        "<g stroke=\"" + B + "\" stroke-width=\"4\">" +
        "<circle cx=\"" + F(x - 10) + "\" cy=\"" + F(y) + "\" r=\"11\" fill=\"" + petal + "\"/><circle cx=\"" + F(x + 10) + "\" cy=\"" + F(y) + "\" r=\"11\" fill=\"" + petal + "\"/>" +
        "<circle cx=\"" + F(x) + "\" cy=\"" + F(y - 10) + "\" r=\"11\" fill=\"" + petal + "\"/><circle cx=\"" + F(x) + "\" cy=\"" + F(y + 10) + "\" r=\"11\" fill=\"" + petal + "\"/>" +
        "<circle cx=\"" + F(x) + "\" cy=\"" + F(y) + "\" r=\"8\" fill=\"" + heart + "\"/></g>";

    /// <summary>
    /// Places an anchor around x and y: the ring lies 16 above, the shank runs down to 16 below,
    /// and the curved arms reach 15 below at their lowest, so they meet the shank's foot.
    /// </summary>
    private static string Anchor(float x, float y, string c) =>
        "<g fill=\"none\" stroke=\"" + c + "\" stroke-width=\"6\" stroke-linecap=\"round\"><circle cx=\"" + F(x) + "\" cy=\"" + F(y - 16) + "\" r=\"5\"/>" +
        "<path d=\"M" + F(x) + "," + F(y - 10) + " L" + F(x) + "," + F(y + 16) + " M" + F(x - 14) + "," + F(y + 4) + " Q" + F(x) + "," + F(y + 26) + " " + F(x + 14) + "," + F(y + 4) + "\"/></g>";

    /// <summary>
    /// Starts at the lower tip, 10 below y, curves up the left side to the notch 8 above y, and
    /// comes back down the right side as a mirror image.
    /// </summary>
    private static string Heart(float x, float y, string c) =>
        "<path d=\"M" + F(x) + "," + F(y + 10) + " C" + F(x - 18) + "," + F(y - 2) + " " + F(x - 12) + "," + F(y - 16) + " " + F(x) + "," + F(y - 8) +
        " C" + F(x + 12) + "," + F(y - 16) + " " + F(x + 18) + "," + F(y - 2) + " " + F(x) + "," + F(y + 10) + " Z\" fill=\"" + c + "\"/>";

    /// <summary>
    /// Draws a five-pointed star around x and y by joining ten points on two circles.
    /// </summary>
    private static string Star(float x, float y, string c)
    {
        var sb = new StringBuilder("<path d=\"");
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips at radius 14, odd points the inner corners at radius 6.
            var r = i % 2 == 0 ? 14f : 6f;
            // Points are 36 degrees apart, starting at -90 degrees, which is straight up because y
            // grows downwards in SVG. Point 0 lands at (x, y - 14) and point 5 opposite it at (x,
            // y + 6).
            var t = -MathF.PI / 2 + i * MathF.PI / 5;
            sb.Append(i == 0 ? "M" : " L").Append(F(x + r * MathF.Cos(t))).Append(',').Append(F(y + r * MathF.Sin(t)));
        }
        return sb.Append(" Z\" fill=\"").Append(c).Append("\" stroke-linejoin=\"round\"/>").ToString();
    }

    /// <summary>
    /// The places are fixed in baker space to fall on the icing of the cupcake hat, so moving that
    /// hat's shape means moving these as well.
    /// </summary>
    private static string Sprinkles(string c) =>
        "<g stroke=\"" + c + "\" stroke-width=\"5\" stroke-linecap=\"round\"><path d=\"M-60,-700 l10,-4\"/><path d=\"M-20,-720 l8,6\"/><path d=\"M30,-706 l10,-2\"/><path d=\"M60,-690 l6,8\"/><path d=\"M-2,-690 l-8,6\"/></g>";

    /// <summary>
    /// Fixed places as well, spread over the strawberry cap in baker space.
    /// </summary>
    private static string Seeds(string c) =>
        "<g fill=\"" + c + "\"><ellipse cx=\"-50\" cy=\"-670\" rx=\"4\" ry=\"6\"/><ellipse cx=\"-10\" cy=\"-690\" rx=\"4\" ry=\"6\"/><ellipse cx=\"34\" cy=\"-672\" rx=\"4\" ry=\"6\"/><ellipse cx=\"60\" cy=\"-700\" rx=\"4\" ry=\"6\"/><ellipse cx=\"-30\" cy=\"-646\" rx=\"4\" ry=\"6\"/><ellipse cx=\"10\" cy=\"-650\" rx=\"4\" ry=\"6\"/><ellipse cx=\"56\" cy=\"-644\" rx=\"4\" ry=\"6\"/><ellipse cx=\"-64\" cy=\"-700\" rx=\"4\" ry=\"6\"/></g>";

    private static string Shine(float x, float y, float rx, float ry) =>
        "<ellipse cx=\"" + F(x) + "\" cy=\"" + F(y) + "\" rx=\"" + F(rx) + "\" ry=\"" + F(ry) + "\" fill=\"" + Hi + "\" opacity=\"0.4\"/>";

    /// <summary>
    /// Works out the shadow tone by mixing in a muted purple at 0.18, so a colourway lists only its
    /// flat colours and a new one gets its shading without more work.
    /// </summary>
    private static string Shade(string c) => HexColor.Mix(c, "#6E4470", 0.18f);

    private static string Mix(string a, string b, float t) => HexColor.Mix(a, b, t);

    /// <summary>
    /// Writes at most two decimals, with a point whatever the player's language. In a culture with
    /// a decimal comma, 3.5 would become 3,5, which SVG reads as two numbers and so breaks the
    /// path.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture matters for whole numbers too: some cultures write the minus sign with
    /// another character, which SVG does not accept, and many coordinates here are negative.
    /// </summary>
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
