/*
 * Holds the filling pictures as a list of records, each with a lambda that draws one ingredient on
 * the Painter it is given. Nothing is drawn when the list is built; the paths are made anew
 * whenever a Draw delegate runs. Within a lambda the order of calls is the stacking order, so
 * stems, leaves and bodies are arranged to hide each other's loose ends. A callback passed to Part
 * adds the markings that belong to that part, such as stripes or spots. Path building comes from
 * Geo through the static using, and three helpers at the end compute petals, petal seams and berry
 * crowns.
 */
using System.Numerics;
using SkiaSharp;
using static Brindlewood.Tools.FoodArt.Geo;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// The 36 fillings by game value, each drawn as a cute ingredient in a 160-unit box centred near (80, 84).
/// Colours follow the product colour each filling gives its bun, so a filling and its buns look related.
/// </summary>
internal static class FillingTable
{
    /// <summary>
    /// These tones are shared by many pictures, so changing one recolours them all. Where two
    /// leaves stand side by side, one usually takes Leaf and the other LeafDark to keep them apart.
    /// </summary>
    private const string Leaf = "#7FC870";
    private const string LeafDark = "#55A860";
    private const string Stem = "#8CC36A";
    private const string Wood = "#C98B5B";
    /// <summary>
    /// A tone for drawn pieces such as clouds and a candy stick. It differs from Art.Cream and has
    /// nothing to do with the cream colour given as the third value of each row.
    /// </summary>
    private const string Cream = "#FFF1D6";

    /// <summary>
    /// Values run from 0 in list order, but they are not ColourTable values: RedPepper is 0 here,
    /// while its #E4515C is the colour Red, 7. The hex codes are repeated as literals, so a change
    /// in ColourTable does not reach these drawings.
    /// </summary>
    public static IReadOnlyList<FillingDef> All { get; } =
    [
        new(0, "RedPepper", "#F8B7AE", p =>
        {
            p.Part(PathData("M80,50 C100,38 130,46 131,76 C132,104 120,134 101,139 C93,141 87,135 80,135 C73,135 67,141 59,139 C40,134 28,104 29,76 C30,46 60,38 80,50 Z"), "#E4515C");
            p.Line("M80,56 C73,84 75,112 80,132 M58,62 C50,84 52,110 60,134");
            // Comes after the body and creases because it covers y 42 to 58, hiding the dip in the
            // outline at y 50 and the start of the middle crease at y 56.
            p.Part(Ellipse(80, 50, 20, 8), Stem);
            p.Tube("M80,46 C78,34 82,26 92,22", Stem, 8);
            p.Shine(52, 78, 8, 16, 15);
        }),
        new(1, "PurpleTomatoes", "#D9C6F2", p =>
        {
            // The upper tomato is last so that it overlaps the two lower ones.
            foreach (var (x, y, r) in new[] { (56f, 102f, 30f), (106f, 100f, 28f), (82f, 64f, 27f) })
            {
                p.Part(Circle(x, y, r), "#A27CDC");
                // Shine and crown scale with the radius, so a tomato can be resized in the tuple
                // alone. For the first, r is 30: the shine sits at (43.4, 93) and the crown is
                // centred 24.6 above the middle, at y 77.4.
                p.Shine(x - r * 0.42f, y - r * 0.3f, r * 0.26f, r * 0.16f);
                p.Flat(RoundCorners(Star(5, r * 0.5f, r * 0.2f, 0, x, y - r * 0.82f), 1.5f, 1.5f), Leaf);
            }
        }),
        new(2, "Carrot", "#FFD3A8", p =>
        {
            p.Part(RoundCorners(PathData("M52,58 C64,42 96,42 110,58 C118,68 114,78 104,88 L48,138 C42,144 34,138 38,130 L58,84 C50,74 46,66 52,58 Z"), 4, 4), "#FFA04A");
            // The lower-case l is relative: "M62,96 l12,6" draws from (62, 96) to (74, 102).
            p.Line("M62,96 l12,6 M52,118 l10,5 M74,76 l11,4 M88,90 l9,5");
            // The leaves follow the root so that their bases, between y 50 and 62, lie over its
            // top edge.
            p.Part(PathData("M84,50 C80,32 86,16 98,12 C104,26 100,42 92,52 Z"), Leaf, 4);
            p.Part(PathData("M96,56 C102,38 118,30 132,34 C128,48 116,58 102,62 Z"), LeafDark, 4);
            p.Part(PathData("M76,52 C64,38 62,24 68,16 C80,22 86,38 86,50 Z"), Leaf, 4);
            p.Shine(66, 64, 10, 6, -20);
        }),
        new(3, "GreenTurnip", "#DCEFC4", p =>
        {
            // Here the leaves come before the bulb, the reverse of the carrot: their lower ends
            // reach y 66 and the bulb, which starts at y 58, covers them.
            p.Part(PathData("M78,62 C70,42 56,30 44,30 C42,46 56,60 72,66 Z"), Leaf, 4);
            p.Part(PathData("M84,62 C92,40 108,28 122,30 C122,48 106,60 90,66 Z"), LeafDark, 4);
            p.Part(PathData("M80,64 C78,44 80,28 86,18 C94,30 92,48 86,64 Z"), Leaf, 4);
            p.Part(PathData("M80,58 C110,58 126,78 124,102 C122,122 104,134 86,138 L80,152 L74,138 C56,134 38,122 36,102 C34,78 50,58 80,58 Z"), "#F8EEDF",
                q => q.Paint(PathData("M20,40 L140,40 L140,92 C120,100 104,86 80,96 C58,104 40,92 20,98 Z"), "#9C72D6"));
            p.Shine(58, 78, 10, 6);
        }),
        new(4, "Peppermint", "#CFF3E8", p =>
        {
            p.Tube("M80,140 C80,110 78,80 80,40", Stem, 7);
            foreach (var (x, y, rot, flip) in new[] { (56f, 104f, -30f, -1f), (104f, 98f, 30f, 1f), (58f, 66f, -45f, -1f), (102f, 62f, 45f, 1f), (80f, 34f, 0f, 0f) })
            {
                // The leaf is drawn upright around the origin, and PreConcat makes the rotation
                // act before the translation; the other way round, the leaf would swing about the
                // picture's corner. With 30 degrees at (104, 98), the tip (0, -26) turns to (13,
                // -22.5) and lands at about (117, 75.5), so positive angles lean right.
                var leaf = Transformed(PathData("M0,24 C-20,14 -22,-10 0,-26 C22,-10 20,14 0,24 Z"), SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(rot)));
                p.Part(leaf, "#4FCBA8", 5);
                // The vein needs the same matrix as its leaf, or it would drift off when a leaf is
                // moved.
                p.Line(Transformed(PathData("M0,18 L0,-18"), SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(rot))));
            }
            p.Shine(50, 98, 4, 8, 30, 0.5f);
        }),
        new(5, "Eggplant", "#F0BFDC", p =>
        {
            p.Part(PathData("M56,56 C76,42 96,50 100,68 C106,92 124,104 122,124 C120,144 96,150 78,140 C54,126 60,100 52,82 C48,70 48,62 56,56 Z"), "#B64E9C");
            p.Part(PathData("M44,54 C50,42 66,36 80,42 C76,52 72,60 62,66 C56,60 50,58 44,54 Z"), Stem, 4);
            p.Tube("M60,44 C56,34 58,24 66,18", Stem, 8);
            p.Shine(68, 70, 6, 12, -30);
        }),
        new(6, "Butter", "#FFF0B0", p =>
        {
            p.Part(Ellipse(80, 114, 64, 22), "#BFE0F2", 4);
            // The block is three faces sharing corners: (70, 104) belongs to all three, (34, 88)
            // and (128, 84) to two each. Moving a corner means editing each face that has it, or a
            // gap opens.
            p.Flat(PathData("M34,88 L92,70 L128,84 L70,104 Z"), "#FFEC9A");
            p.Part(PathData("M34,88 L70,104 L70,130 L34,114 Z"), "#FFDC5E", 3);
            p.Part(PathData("M70,104 L128,84 L128,110 L70,130 Z"), "#F6C94A", 3);
            p.Part(PathData("M68,76 C76,66 96,66 100,76 C96,84 86,84 80,80 C76,84 70,82 68,76 Z"), "#FFF2B8", 3);
            p.Shine(58, 86, 10, 4, -16, 0.6f);
        }),
        new(7, "Cherry", "#FAD0C6", p =>
        {
            // Both stems meet at (92, 28), where the leaf also starts. Their lower ends lie inside
            // the cherries, which are drawn later and hide them.
            p.Tube("M58,96 C62,70 76,44 92,28 M104,98 C104,70 98,46 92,28", "#8C6A43", 5);
            p.Part(PathData("M92,28 C100,16 118,14 130,22 C120,34 104,36 92,28 Z"), Leaf, 4);
            p.Line("M96,27 L124,22");
            foreach (var (x, y) in new[] { (56f, 108f), (106f, 110f) })
            {
                // The yellow blush has its centre about 17 units from the cherry's and a radius of
                // 14, so it reaches 31 units out, past the cherry's own edge at 26.
                p.Part(Circle(x, y, 26), "#E24B57", q => q.Paint(Circle(x - 12, y - 12, 14), "#FFC85A", 0.75f));
                p.Shine(x - 11, y - 11, 6, 4);
            }
        }),
        new(8, "IceCream", "#FCD3E2", p =>
        {
            // The cone is drawn before the scoops because their drips hang down to y 94 and must
            // cover its rim at y 86. The callback's two sets of slanted lines cross to make the
            // waffle.
            p.Part(PathData("M50,86 L110,86 L84,148 C82,152 78,152 76,148 Z"), "#E8A861",
                q => q.Line("M54,96 L96,140 M66,88 L104,126 M84,86 L108,110 M106,96 L64,140 M94,88 L58,124 M76,86 L52,110"));
            p.Part(PathData("M46,90 C36,86 36,70 46,64 C44,50 58,42 70,48 C78,58 84,70 82,84 C76,92 66,88 60,94 C56,90 50,94 46,90 Z"), "#B5E4F7", 4);
            p.Part(PathData("M80,86 C70,80 64,66 70,54 C66,40 80,30 94,34 C108,30 122,42 118,58 C126,66 124,80 114,86 C110,94 102,88 98,94 C94,88 86,92 80,86 Z"), "#F8A9C6", 5);
            p.Part(Circle(96, 28, 9), "#E4515C", 3);
            p.Shine(82, 50, 9, 5);
        }),
        new(9, "Plant", "#CFEBC4", p =>
        {
            p.Part(Ellipse(80, 124, 46, 18), "#A0663F", 4);
            p.Line("M56,122 q6,-4 12,0 M90,126 q6,-4 12,0");
            // The stem starts at y 120, inside the soil ellipse that spans y 106 to 142, so it
            // appears to grow out of it. The leaves come next and cover its upper end.
            p.Tube("M80,120 C80,100 78,84 80,70", Stem, 8);
            p.Part(PathData("M80,76 C66,82 40,76 32,54 C52,42 76,52 80,76 Z"), "#5FB56B", 5);
            p.Part(PathData("M80,70 C92,80 122,78 130,50 C106,36 82,48 80,70 Z"), "#52A862", 5);
            p.Line("M76,72 Q58,62 42,56 M84,66 Q102,56 120,52");
            p.Shine(52, 58, 8, 4, 20, 0.5f);
        }),
        new(10, "Chocolate", "#E2C1A6", p =>
        {
            // Bar, grid, wrapper and stripe all use this same turn of -12 degrees about (80, 84).
            // That keeps them aligned while their coordinates stay upright and easy to edit; a new
            // angle must go into all four.
            var bar = Transformed(RoundRect(36, 30, 88, 108, 10), SKMatrix.CreateRotationDegrees(-12, 80, 84));
            p.Part(bar, "#A0663F", q =>
            {
                // The upright grooves may stop at y 100 because the wrapper, drawn afterwards,
                // covers the bar from y 98 down.
                var grid = Transformed(PathData("M36,58 L124,58 M36,86 L124,86 M66,30 L66,100 M94,30 L94,100"), SKMatrix.CreateRotationDegrees(-12, 80, 84));
                q.Line(grid);
            });
            // Six units wider than the bar on each side, so the wrapper looks folded around it.
            p.Part(Transformed(PathData("M30,98 L130,98 L130,140 L30,140 Z"), SKMatrix.CreateRotationDegrees(-12, 80, 84)), "#F2737A",
                q => q.Paint(Transformed(RoundRect(30, 108, 100, 10, 5), SKMatrix.CreateRotationDegrees(-12, 80, 84)), "#FFD66B"));
            p.Shine(52, 48, 8, 5);
        }),
        new(11, "Rainbow", "#FCE3C8", p =>
        {
            string[] bands = ["#F2737A", "#FFA65C", "#FFD85C", "#86D17A", "#62A8EE"];
            for (var i = 0; i < bands.Length; i++)
            {
                // The radii are 62, 52, 42, 32 and 22. Bands are stroked 11 wide but lie 10 apart,
                // so neighbours overlap by one unit and no gap shows between them.
                var r = 62 - i * 10;
                // A half circle around (80, 112), turned into a filled shape by StrokeOf. For the
                // first band the text is "M18,112 A62,62 0 0,1 142,112"; the numbers are whole, so
                // no decimal separator can upset the path.
                p.Paint(StrokeOf(PathData($"M{80 - r},112 A{r},{r} 0 0,1 {80 + r},112"), 11), bands[i]);
            }
            p.Line(PathData("M18,112 A62,62 0 0,1 142,112"));
            p.Heavy("M13,112 A67,67 0 0,1 147,112 M37,112 A43,43 0 0,1 123,112");
            // The clouds come last so that they lie over the feet of the outer bands.
            p.Part(PathData("M14,122 C6,122 4,110 12,106 C12,96 24,92 30,98 C36,90 50,94 48,106 C56,108 54,122 46,122 Z"), Cream, 4);
            p.Part(PathData("M114,122 C106,122 104,110 112,106 C112,96 124,92 130,98 C136,90 150,94 148,106 C156,108 154,122 146,122 Z"), Cream, 4);
        }),
        new(12, "Cactus", "#DDF2C6", p =>
        {
            p.Part(PathData("M50,118 L110,118 L104,148 L56,148 Z"), "#E38B5E", 4);
            p.Part(RoundRect(44, 110, 72, 14, 6), "#F2A272", 3);
            // Trunk and arms are merged to get one outline with no lines across the joints. An arm
            // is two capsules sharing a corner, (46, 92) on the left and (114, 84) on the right;
            // move both ends together or the arm breaks apart.
            p.Part(Union(Capsule(80, 44, 80, 110, 22), Capsule(46, 64, 46, 92, 11), Capsule(46, 92, 62, 92, 11), Capsule(114, 54, 114, 84, 11), Capsule(114, 84, 98, 84, 11)), "#9AD66B");
            p.Line("M80,50 L80,104 M70,62 l-5,-3 M92,74 l5,-3 M70,90 l-5,-3 M90,98 l5,-3 M44,74 l-5,-2 M116,64 l5,-2");
            p.Part(Union(Circle(80, 22, 8), Circle(72, 28, 8), Circle(88, 28, 8), Circle(75, 36, 7), Circle(85, 36, 7)), "#F7A6C4", 3);
            p.Ink(Circle(80, 30, 3.5f));
            p.Shine(70, 60, 4, 10, 0);
        }),
        new(13, "RedFlower", "#F6C2BE", p =>
        {
            p.Tube("M80,90 C80,110 76,128 80,150", Stem, 8);
            p.Part(PathData("M78,130 C64,134 48,128 42,114 C58,108 72,114 78,130 Z"), Leaf, 4);
            p.Part(PathData("M82,122 C96,128 112,122 118,108 C102,102 88,108 82,122 Z"), LeafDark, 4);
            // Petal centres lie about 33 apart and the radius is 22, so neighbours overlap and the
            // union becomes one blossom with a scalloped edge.
            p.Part(Union([.. Petals(80, 62, 5, 28, 22)]), "#E65A5A");
            // The union has no inner edges, so these lines mark the seams between petals. They
            // start 14 units from the middle, just outside the centre disc of radius 13.
            p.Line(PetalLines(80, 62, 5, 16));
            p.Part(Circle(80, 62, 13), "#FFD85C", 3);
            p.Ink(Union(Circle(76, 58, 2.2f), Circle(85, 60, 2.2f), Circle(79, 67, 2.2f)));
            p.Shine(62, 42, 7, 4);
        }),
        new(14, "CottonCandy", "#D6EEFB", p =>
        {
            // The slanted stripes run from x 70 to 90, past both sides of the stick at 74 and 86.
            // The candy drawn next reaches down to y 112 and covers the stick's top.
            p.Part(RoundRect(74, 96, 12, 58, 5), Cream, q => q.Paint(PathData("M70,104 L90,96 L90,104 L70,112 Z M70,120 L90,112 L90,120 L70,128 Z M70,136 L90,128 L90,136 L70,144 Z"), "#F2737A"));
            p.Part(Union(Circle(80, 56, 36), Circle(50, 70, 24), Circle(110, 70, 24), Circle(62, 36, 20), Circle(100, 38, 20), Circle(80, 92, 20)), "#A8DDF7",
                q => q.Paint(Union(Circle(100, 44, 16), Circle(112, 70, 14), Circle(86, 92, 11)), "#F9B8D4", 0.8f));
            p.Line("M56,62 q6,-6 12,0 M80,44 q6,-6 12,0 M90,74 q6,-6 12,0");
            p.Shine(58, 40, 10, 6);
        }),
        new(15, "Macadamia", "#F1DFC2", p =>
        {
            p.Part(Circle(106, 92, 32), "#AC7349");
            p.Line("M92,118 q12,5 24,-2");
            p.Shine(94, 78, 8, 5);
            // A cracked one: the kernel sitting in the lower half of its shell.
            p.Part(Circle(56, 96, 28), "#F6E2BE");
            p.Shine(46, 84, 7, 4, -35, 0.7f);
            // The shell must follow the kernel and its shine. Its zigzag edge lies between y 92
            // and 102, leaving the kernel visible from its top at y 68 down to there.
            p.Part(PathData("M24,100 L36,94 L44,102 L56,92 L66,102 L76,94 L90,102 C90,122 76,136 57,136 C38,136 24,122 24,100 Z"), "#AC7349", 5);
            p.Line("M40,122 q8,4 16,0");
        }),
        new(16, "RaddishLike", "#FFF0B8", p =>
        {
            p.Part(PathData("M72,56 C60,40 50,26 36,24 C34,40 46,54 66,62 Z"), Leaf, 4);
            p.Part(PathData("M86,56 C98,38 112,28 128,30 C126,46 110,58 92,62 Z"), LeafDark, 4);
            p.Part(PathData("M80,56 C108,56 124,74 120,98 C116,118 96,130 86,140 C82,146 82,152 78,154 C76,148 76,142 72,138 C56,128 40,116 40,96 C40,72 56,56 80,56 Z"), "#FFE27C",
                q => q.Paint(Union(Circle(62, 82, 5), Circle(94, 76, 4), Circle(104, 100, 5), Circle(74, 108, 4), Circle(58, 106, 3.5f), Circle(90, 120, 3.5f)), "#5A8EE0"));
            p.Shine(58, 74, 9, 5);
        }),
        new(17, "BlueBanana", "#CFE0FA", p =>
        {
            var banana = PathData("M34,50 C22,98 56,140 118,132 C132,130 136,120 126,114 C84,116 56,94 56,52 C56,40 38,38 34,50 Z");
            p.Part(banana, "#7AAEF0", 9);
            p.Line("M46,60 C44,96 72,120 118,122");
            // The stalk and the dark tip are drawn after the fruit, over its two ends.
            p.Part(RoundRect(38, 30, 16, 20, 5), "#8C6A43", 3);
            p.Part(Circle(128, 122, 6), "#8C6A43", 2);
            p.Shine(44, 78, 5, 13, -10, 0.5f);
        }),
        new(18, "Raddish", "#FBD0DE", p =>
        {
            p.Part(PathData("M74,56 C64,38 52,26 38,26 C38,42 50,56 68,62 Z"), Leaf, 4);
            p.Part(PathData("M88,56 C96,36 110,26 124,28 C124,46 108,58 92,62 Z"), LeafDark, 4);
            // The triangle's base at y 126 is 36 wide while the circle is about 47 wide there, so
            // the base corners vanish inside the union and only the point, down to y 154, shows as
            // the root.
            p.Part(Union(Circle(80, 96, 38), Poly(62, 126, 98, 126, 80, 154)), "#F06C96",
                q => q.Paint(PathData("M30,118 C56,128 104,128 130,118 L130,160 L30,160 Z"), "#FFF1E8"));
            p.Shine(60, 80, 9, 5);
        }),
        new(19, "Corn", "#FFF3C0", p =>
        {
            // The cob and its kernels are laid out upright and turned by the same 20 degrees about
            // (80, 80); the two matrices must match.
            var cob = Transformed(Ellipse(80, 76, 26, 54), SKMatrix.CreateRotationDegrees(20, 80, 80));
            p.Part(cob, "#FFE27A", q =>
            {
                var grid = new List<SKPath>();
                // Since y grows by 11, y / 11 goes up by one per row: 2 for y 30, 3 for y 41. Its
                // remainder shifts every second row by 6, half the spacing of 12, so the kernels
                // interlock. Changing the row step means changing the divisor too.
                for (var y = 30; y < 140; y += 11)
                    for (var x = 46 + (y / 11 % 2) * 6; x < 116; x += 12)
                        grid.Add(Circle(x, y, 3.2f));
                q.Paint(Transformed(Union([.. grid]), SKMatrix.CreateRotationDegrees(20, 80, 80)), "#F5C444");
            });
            p.Part(PathData("M66,140 C40,130 30,100 40,70 C50,96 62,116 84,126 Z"), Leaf, 4);
            p.Part(PathData("M74,144 C100,146 120,126 120,100 C108,118 96,126 76,128 Z"), LeafDark, 4);
            p.Shine(78, 36, 5, 9, 20);
        }),
        new(20, "GreenZucchinni", "#E2F3C9", p =>
        {
            // Body, skin stripes and stem end share the turn of -28 degrees about (80, 84), so
            // they stay in line.
            var body = Transformed(Capsule(34, 80, 118, 80, 22), SKMatrix.CreateRotationDegrees(-28, 80, 84));
            p.Part(body, "#6FB85C", q =>
                q.Paint(Transformed(PathData("M30,70 L124,70 L124,74 L30,74 Z M30,86 L124,86 L124,90 L30,90 Z"), SKMatrix.CreateRotationDegrees(-28, 80, 84)), "#A6DB86"));
            p.Part(Transformed(RoundRect(120, 74, 18, 12, 5), SKMatrix.CreateRotationDegrees(-28, 80, 84)), "#8C6A43", 2);
            // The cut slice lies in front of the body. Its rind is a ring from radius 18 to 30, of
            // which the 4 units from 18 to 22 fall within the slice.
            p.Part(Circle(60, 124, 22), "#E3F5C8", q => q.Paint(Minus(Circle(60, 124, 30), Circle(60, 124, 18)), "#6FB85C"));
            p.Ink(Union(Circle(56, 120, 2), Circle(64, 122, 2), Circle(58, 129, 2), Circle(66, 128, 2)));
            p.Shine(52, 92, 10, 5, -28);
        }),
        new(21, "PurplePumpikin", "#DACDF3", p =>
        {
            p.Part(Union(Ellipse(80, 98, 26, 42), Ellipse(56, 100, 28, 38), Ellipse(104, 100, 28, 38)), "#7C5BBF");
            // The union above removes the edges between the three lobes, so these two curves draw
            // the ribs near the sides of the middle one.
            p.Line("M62,68 C54,86 54,114 62,134 M98,68 C106,86 106,114 98,134");
            p.Part(RoundCorners(PathData("M74,62 L76,42 C78,36 86,36 88,40 L86,62 Z"), 2, 2), "#8C6A43", 2);
            p.Tube("M88,46 C98,36 112,40 110,50 C108,58 98,54 102,48", Stem, 5);
            p.Part(PathData("M76,50 C64,36 46,38 40,46 C52,56 66,58 76,50 Z"), Leaf, 4);
            p.Shine(46, 84, 6, 11, -15);
        }),
        new(22, "Brocoli", "#C6EBDF", p =>
        {
            p.Part(PathData("M66,96 L94,96 L92,128 C92,142 68,142 68,128 Z"), "#B6E2A6", 3);
            p.Line("M80,100 L80,126");
            // The florets are merged into one crown and drawn after the stalk: the lowest circle
            // reaches y 108, hiding the stalk's top at y 96 and the start of its line at y 100.
            p.Part(Union(Circle(80, 60, 30), Circle(52, 74, 24), Circle(108, 74, 24), Circle(62, 46, 20), Circle(98, 46, 20), Circle(80, 88, 20)), "#3FAE8C");
            p.Line("M58,70 q5,-5 10,0 M84,52 q5,-5 10,0 M92,80 q5,-5 10,0 M66,88 q5,-5 10,0");
            p.Shine(58, 44, 9, 5);
        }),
        new(23, "Pinecone", "#EED7C3", p =>
        {
            p.Part(Ellipse(80, 90, 36, 52), "#BE8965", q =>
            {
                // Eight rows, 12 apart, from y 46 to 130. Odd rows shift by 9, half the spacing of
                // 18, so the scales overlap like roof tiles.
                for (var row = 0; row < 8; row++)
                {
                    var y = 46 + row * 12;
                    for (var x = 36 + (row % 2) * 9; x < 130; x += 18)
                        q.Line($"M{x - 9},{y} Q{x},{y + 12} {x + 9},{y}");
                }
            });
            p.Tube("M76,40 C76,30 80,24 86,20", "#8C6A43", 5);
            p.Part(PathData("M84,34 C92,22 110,16 122,20 C114,32 98,38 84,34 Z"), LeafDark, 4);
            p.Shine(62, 64, 6, 12, -20);
        }),
        new(24, "RedOnion", "#F6C3C6", p =>
        {
            p.Part(PathData("M80,36 C86,52 118,64 118,100 C118,126 100,140 80,140 C60,140 42,126 42,100 C42,64 74,52 80,36 Z"), "#D2577C");
            p.Line("M80,46 C64,70 60,110 74,138 M80,46 C96,70 100,110 86,138");
            p.Line("M68,140 l-4,10 M80,141 l0,11 M92,140 l4,10");
            // The sprout's base at y 40 covers the pointed tip of the onion at y 36, so it has to
            // follow the body.
            p.Part(PathData("M78,40 C74,28 74,20 80,12 C86,20 86,28 82,40 Z"), Leaf, 3);
            p.Shine(58, 86, 6, 12, -15);
        }),
        new(25, "Blueberries", "#D3DDF7", p =>
        {
            p.Part(PathData("M90,40 C100,22 122,18 136,26 C126,40 106,46 90,40 Z"), Leaf, 4);
            p.Line("M94,39 L128,27");
            // As with the tomatoes, shine and crown are fractions of the radius and the upper
            // berry is last, in front of the others.
            foreach (var (x, y, r) in new[] { (54f, 106f, 26f), (104f, 108f, 25f), (80f, 70f, 26f) })
            {
                p.Part(Circle(x, y, r), "#6F8FE0");
                p.Shine(x - r * 0.4f, y - r * 0.35f, r * 0.25f, r * 0.15f);
                // Set slightly right of and above the middle: for r 26 at (54, 106) the crown is
                // centred at about (57.1, 102.1) with a radius of 8.3.
                p.Line(RoundStar(x + r * 0.12f, y - r * 0.15f, r * 0.32f));
            }
        }),
        new(26, "YellowDragonFruit", "#FFEBB0", p =>
        {
            // Flame-like flaps along the skin, their tips turning green.
            var flaps = new List<SKPath>();
            foreach (var (x, y, rot) in new[] { (44f, 78f, -60f), (116f, 80f, 60f), (48f, 116f, -110f), (112f, 118f, 110f), (80f, 140f, 180f) })
                flaps.Add(Transformed(PathData("M-12,4 C-10,-10 -4,-18 4,-24 C6,-14 12,-6 12,4 Z"), SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(rot))));
            // The joined flaps go under the fruit, which hides their bases and leaves the tips
            // sticking out.
            p.Part(Union([.. flaps]), "#A5D65C", 3);
            p.Part(Ellipse(80, 94, 38, 46), "#FFD23F", q =>
            {
                foreach (var (x, y, rot) in new[] { (60f, 80f, -30f), (100f, 82f, 30f), (80f, 110f, 0f), (62f, 118f, -20f), (98f, 118f, 20f), (80f, 62f, 0f) })
                    q.Line(Transformed(PathData("M-8,6 C-6,-2 -2,-6 2,-10 C4,-4 8,0 8,6"), SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(rot))));
            });
            p.Part(PathData("M72,50 C68,36 74,24 84,20 C88,30 88,40 86,50 Z"), "#A5D65C", 3);
            p.Shine(60, 74, 6, 12, -25);
        }),
        new(27, "Mushroom", "#D6E8FA", p =>
        {
            p.Part(PathData("M62,84 L98,84 C102,106 106,126 102,138 C96,146 64,146 58,138 C54,126 58,106 62,84 Z"), "#FFF1E0");
            // The cap follows the stem and overlaps its top at y 84. The face is placed at y 112,
            // on the stem below the cap.
            p.Part(PathData("M26,88 C22,52 50,30 80,30 C110,30 138,52 134,88 C118,96 42,96 26,88 Z"), "#6AA5E8",
                q => q.Paint(Union(Circle(56, 56, 10), Circle(92, 46, 8), Circle(112, 70, 9), Circle(76, 74, 7), Circle(42, 78, 6)), "#D2E9FB"));
            p.Face(80, 112, 9);
            p.Shine(52, 44, 9, 5);
        }),
        new(28, "GrayGoop", "#DCD8E4", p =>
        {
            p.Part(PathData("M30,118 C22,92 40,60 64,54 C70,40 92,36 102,50 C126,54 138,84 130,112 C136,120 134,132 124,132 C118,132 116,124 114,122 C104,130 92,132 84,130 C82,140 74,146 68,140 C64,136 66,130 66,128 C52,130 40,128 30,118 Z"), "#8F899F");
            p.Face(80, 92, 14);
            p.Part(Circle(112, 66, 7), "#B6B0C6", 2);
            p.Part(Circle(46, 82, 5), "#B6B0C6", 2);
            p.Shine(62, 66, 10, 6);
        }),
        new(29, "Applelikeveggie", "#FCD7E0", p =>
        {
            p.Part(PathData("M80,56 C92,44 128,44 130,84 C132,120 108,144 92,142 C86,141 84,138 80,138 C76,138 74,141 68,142 C52,144 28,120 30,84 C32,44 68,44 80,56 Z"), "#F38DB0",
                q => q.Paint(PathData("M20,104 C50,116 110,116 140,104 L140,160 L20,160 Z"), "#A8DE8E"));
            p.Tube("M80,58 C80,46 82,38 88,32", "#8C6A43", 5);
            p.Part(PathData("M86,40 C94,26 112,22 124,28 C116,40 100,44 86,40 Z"), Leaf, 4);
            p.Shine(52, 72, 8, 13, 25);
        }),
        new(30, "MilkBottle", "#FFF9EE", p =>
        {
            p.Part(PathData("M64,40 L96,40 L96,58 C112,68 116,80 116,96 L116,132 C116,142 108,148 98,148 L62,148 C52,148 44,142 44,132 L44,96 C44,80 48,68 64,58 Z"), "#FFF8EE",
                q => q.Paint(RoundRect(40, 96, 80, 28, 0), "#F2737A"));
            p.Line("M44,96 L116,96 M44,124 L116,124");
            p.Part(PathData("M80,104 C77,100 70,101 70,106 C70,110 76,114 80,118 C84,114 90,110 90,106 C90,101 83,100 80,104 Z"), Cream, 2);
            p.Part(RoundRect(60, 28, 40, 16, 6), "#62A8EE", 3);
            p.Shine(56, 78, 5, 13, 0, 0.7f);
        }),
        new(31, "GreenCarrot", "#DDF7E8", p =>
        {
            // Outline, creases, leaves and shine have the same geometry as Carrot and differ only
            // in colour, so a change of shape has to be made in both entries.
            p.Part(RoundCorners(PathData("M52,58 C64,42 96,42 110,58 C118,68 114,78 104,88 L48,138 C42,144 34,138 38,130 L58,84 C50,74 46,66 52,58 Z"), 4, 4), "#8FDDB0");
            p.Line("M62,96 l12,6 M52,118 l10,5 M74,76 l11,4 M88,90 l9,5");
            p.Part(PathData("M84,50 C80,32 86,16 98,12 C104,26 100,42 92,52 Z"), "#3FAE6C", 4);
            p.Part(PathData("M96,56 C102,38 118,30 132,34 C128,48 116,58 102,62 Z"), "#2F9460", 4);
            p.Part(PathData("M76,52 C64,38 62,24 68,16 C80,22 86,38 86,50 Z"), "#3FAE6C", 4);
            p.Shine(66, 64, 10, 6, -20);
        }),
        new(32, "RainbowFlower", "#F4DDF0", p =>
        {
            p.Tube("M80,100 C80,118 76,132 80,152", Stem, 8);
            p.Part(PathData("M80,134 C66,138 50,132 44,118 C60,112 74,118 80,134 Z"), Leaf, 4);
            // One colour per petal, in drawing order. The petal count passed to Petals must not
            // exceed this array's length, or the index runs out of range.
            string[] petals = ["#F9A8C0", "#FFC99A", "#FFEB9E", "#B8E8B0", "#A9D4F7", "#CDB6F0"];
            var i = 0;
            // The petals are painted one at a time, not merged, so each keeps its own colour and
            // outline. Neighbours overlap, and the sixth lies over both the fifth and the first.
            foreach (var petal in Petals(80, 66, 6, 30, 18))
                p.Part(petal, petals[i++], 4);
            p.Part(Circle(80, 66, 15), "#FFD85C", 3);
            p.Face(80, 64, 6);
        }),
        new(33, "OrangeLeaf", "#FFDDB8", p =>
        {
            p.Tube("M80,118 C80,130 76,142 70,152", "#B5662E", 6);
            // The circle fills the star's notches, so the leaf gets a broad middle with five
            // lobes; the corners are rounded after merging so that the joints are softened too.
            p.Part(RoundCorners(Union(Star(5, 64, 30, 0, 80, 80), Circle(80, 84, 34)), 6, 5), "#FF9A45",
                q => q.Paint(Union(Circle(60, 60, 20), Circle(104, 100, 16)), "#FFC857", 0.8f));
            p.Line("M80,118 L80,36 M80,92 L44,62 M80,92 L116,62 M80,106 L52,116 M80,106 L108,116");
            p.Shine(62, 50, 7, 4);
        }),
        new(34, "FairyFlower", "#E8DBF8", p =>
        {
            // The stem comes from the upper left and ends at (90, 46), exactly where the bell's
            // outline begins, so the flower hangs from it.
            p.Tube("M30,30 C56,18 84,24 90,46", Stem, 6);
            p.Part(PathData("M66,40 C56,34 46,36 42,44 C52,50 60,48 66,40 Z"), Leaf, 3);
            p.Part(PathData("M90,46 C66,46 50,66 50,96 C58,92 66,94 70,100 C76,92 84,90 90,94 C96,90 104,92 110,100 C114,94 122,92 130,96 C130,66 114,46 90,46 Z"), "#B393E6");
            p.Line("M88,52 C78,66 72,82 70,98 M92,52 C102,66 108,82 110,98");
            // The three stamens start near the bell's lower edge, and their ends lie inside the
            // yellow circles that follow. A stamen and its circle must be moved together.
            p.Tube("M76,100 L70,124 M90,98 L90,128 M104,100 L110,124", "#FFD95E", 3);
            p.Part(Circle(70, 126, 5.5f), "#FFD95E", 2);
            p.Part(Circle(90, 130, 5.5f), "#FFD95E", 2);
            p.Part(Circle(110, 126, 5.5f), "#FFD95E", 2);
            p.Sparkle(34, 84, 13);
            p.Sparkle(132, 132, 9);
            p.Sparkle(136, 50, 8);
            p.Shine(72, 66, 5, 10, 30);
        }),
        new(35, "Crystal", "#C8EEF2", p =>
        {
            // The two side shards come first because the main crystal, x 52 to 108, overlaps the
            // inner edge of both.
            p.Part(PathData("M28,140 L40,92 L54,80 L66,92 L62,140 Z"), "#A5E6EC", 4);
            p.Part(PathData("M96,140 L100,86 L116,72 L128,88 L130,140 Z"), "#A5E6EC", 4);
            p.Part(PathData("M52,140 L56,60 L80,28 L104,60 L108,140 Z"), "#45C6D4", q =>
            {
                // The lighter facet reuses the left corners of the outline and is cut at x 80, the
                // line on which the ridge is drawn afterwards.
                q.Paint(PathData("M56,60 L80,28 L80,140 L52,140 Z"), "#8FE0E8");
            });
            p.Line("M80,28 L80,140 M56,60 L80,76 L104,60");
            p.Sparkle(120, 42, 12);
            p.Sparkle(34, 62, 8);
            p.Shine(66, 70, 4, 12, 5, 0.55f);
        }),
    ];

    /// <summary>Round petals around a centre.</summary>
    private static IEnumerable<SKPath> Petals(float cx, float cy, int count, float dist, float r)
    {
        for (var i = 0; i < count; i++)
        {
            // Starts at -90 degrees, straight up because y grows downwards, and goes clockwise.
            // For RedFlower the first centre is (80, 34) and the second, at -18 degrees, about
            // (106.6, 53.3). Petals are produced as the caller enumerates, in this order, which
            // RainbowFlower relies on for its colours.
            var a = (-90 + 360f * i / count) * MathF.PI / 180;
            yield return Circle(cx + dist * MathF.Cos(a), cy + dist * MathF.Sin(a), r);
        }
    }

    /// <summary>
    /// Builds one path of separate short strokes, one for each gap between petals. Centre and count
    /// must match those given to Petals, or the strokes miss the seams.
    /// </summary>
    private static SKPath PetalLines(float cx, float cy, int count, float len)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < count; i++)
        {
            // The extra half step puts the angle midway between two petals: with five, the first
            // is -54 degrees. Strokes run from len - 2 to len + 12, so a len of 16 gives distances
            // 14 to 28, here from about (88.2, 50.7) to (96.5, 39.3).
            var a = (-90 + 360f * (i + 0.5f) / count) * MathF.PI / 180;
            sb.Append('M').Append(N(cx + (len - 2) * MathF.Cos(a))).Append(',').Append(N(cy + (len - 2) * MathF.Sin(a)))
              .Append(" L").Append(N(cx + (len + 12) * MathF.Cos(a))).Append(',').Append(N(cy + (len + 12) * MathF.Sin(a))).Append(' ');
        }
        return PathData(sb.ToString());
    }

    /// <summary>The little five-pointed crown of a blueberry.</summary>
    private static SKPath RoundStar(float cx, float cy, float r)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, alternate between the full radius and 45 % of it,
            // giving five tips with the first straight up. With r 8.32 the inner points lie about
            // 3.7 from the centre.
            var rr = i % 2 == 0 ? r : r * 0.45f;
            var a = (-90 + 36f * i) * MathF.PI / 180;
            pts.Add(new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        return FromPoints(pts);
    }
}
