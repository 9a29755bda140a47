/*
 * Builds a fixed list of bun shapes, where each entry pairs an outline with a topping position
 * and, for many, extra details drawn on the dough. Build fills the list once, but outlines and
 * details are held as functions, so their geometry is worked out only when a caller invokes them.
 * Simple outlines are written inline from the Geo helpers; more involved ones have their own
 * methods, which collect overlapping parts and merge them with Union. The small helpers at the end
 * turn paths into styled details and compose eyes, cheeks and faces. Coordinates are centred on
 * 0,0 with y growing downwards.
 */
using System.Numerics;
using SkiaSharp;
using static Brindlewood.Tools.FoodArt.Geo;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// The 36 bun shapes by their game value: 0-17 are the country bakery's, 18-35 the seaside patisserie's,
/// three to a cookbook. Animal buns get a face so their silhouette reads; the others stay plain dough.
/// </summary>
internal static class ShapeTable
{
    /// <summary>
    /// Set once, when the class is first initialised. Entries stand in value order from 0 to 35, so
    /// a shape's index equals its value; keep both in step when adding or moving one.
    /// </summary>
    public static IReadOnlyList<ShapeDef> All { get; } = Build();

    /// <summary>
    /// An entry gives its value, name, outline function and one number, then sets only the
    /// properties it needs; whatever it leaves out keeps ShapeDef's own value. Passing a method
    /// name such as Clover or Sun does the same as a lambda.
    /// </summary>
    private static List<ShapeDef> Build() =>
    [
        new(0, "Bunny", () => Union(Ellipse(0, 30, 84, 70), Capsule(-30, -28, -44, -94, 22), Capsule(30, -28, 44, -94, 22)), 5)
        {
            // The pink capsules lie inside the ears of the outline: 8 wide against 22, and ending
            // at y -84 where the ears run to -94. Move them together with the ears.
            Details = () => [Pinks(Capsule(-36, -46, -42, -84, 8), Capsule(36, -46, 42, -84, 8)), .. Face(0, 30, 30, 1f)],
            Topping = new Vector2(0, -30), ToppingScale = 0.85f,
        },
        new(1, "Heart", () => Union(Circle(-42, -22, 52), Circle(42, -22, 52), Poly(-90, -2, 90, -2, 0, 88)), 9),
        new(2, "Triangle", () => Regular(3, 112, 0, 16), 16) { Topping = new Vector2(0, -4) },
        new(3, "Moon", () => Minus(Circle(0, 0, 96), Circle(56, -34, 70)), 9) { Topping = new Vector2(-44, 26), ToppingScale = 0.78f },
        new(4, "Diamond", () => Poly(-94, -30, -54, -80, 54, -80, 94, -30, 0, 90), 7)
        {
            Details = () => [Lines("M-90,-30 L90,-30 M-40,-30 L0,80 M40,-30 L0,80 M-20,-76 L-40,-30 M20,-76 L40,-30")],
            Topping = new Vector2(0, -8), ToppingScale = 0.85f,
        },
        new(5, "Cirlce", () => Circle(0, 0, 100), 0),
        new(6, "Pentagon", () => Regular(5, 104, 0, 5), 11),
        new(7, "Spiral", () => Union(Circle(0, 0, 90), Capsule(58, 66, 86, 42, 20)), 4)
        {
            // The line starts at 130 degrees and makes 2.75 turns, so it ends near 40 degrees at
            // radius 86, about (66, 55). That falls inside the tail capsule of the outline, so a
            // change to the turns or the start angle would part the two.
            Details = () => [new Detail(SpiralLine(0, 0, 8, 86, 2.75f), DetailStyle.Line)],
            Topping = new Vector2(-2, -6), ToppingScale = 0.78f,
        },
        new(8, "Trapeze", () => Puffy(10, -98, 72, 98, 72, 62, -66, -62, -66), 14),
        new(9, "Clover", Clover, 4)
        {
            Fillet = 4,
            Details = () => [Lines("M-22,-22 L-34,-34 M22,-22 L34,-34 M22,22 L34,34 M-22,22 L-34,34")],
            Topping = new Vector2(0, 0), ToppingScale = 0.78f,
        },
        new(10, "Egg", () => Parametric(t => new Vector2(80 * MathF.Sin(t) * (1 - 0.14f * MathF.Cos(t)), -104 * MathF.Cos(t))), 0),
        new(11, "Star", () => Star(5, 112, 60), 12) { Topping = new Vector2(0, 2), ToppingScale = 0.85f },
        new(12, "Hexagon", () => Regular(6, 102, 0, 4), 9),
        new(13, "Drop", () => Union(Circle(0, 28, 76), Poly(-62, -16, 0, -106, 62, -16)), 7) { Topping = new Vector2(0, 18) },
        new(14, "Cloud", () => Union(Circle(-62, 14, 40), Circle(-22, -22, 50), Circle(34, -24, 46), Circle(70, 12, 36), RoundRect(-100, 4, 196, 56, 28)), 4)
        {
            // The rounded bar in this outline runs from y 4 to 60, lower than the four circles,
            // the deepest of which ends at 54. It therefore gives the cloud its flat underside.
            Topping = new Vector2(-6, -10), ToppingScale = 0.85f,
        },
        new(15, "Crown", () => Union(RoundRect(-88, 0, 176, 74, 22),
                Poly(-92, 30, -96, -62, -40, -4, 0, -84, 40, -4, 96, -62, 92, 30),
                Circle(-94, -66, 18), Circle(0, -88, 20), Circle(94, -66, 18)), 6)
        {
            Details = () => [Lines("M-84,18 Q0,34 84,18"), Creams(Circle(0, 44, 11)), Lights(Circle(-48, 42, 8), Circle(48, 42, 8))],
            Topping = new Vector2(0, -18), ToppingScale = 0.70f,
        },
        new(16, "RoundDiamond", () => Poly(0, -108, 88, 0, 0, 108, -88, 0), 22),
        new(17, "Bear", () => Union(Ellipse(0, 14, 88, 78), Circle(-62, -50, 30), Circle(62, -50, 30)), 6)
        {
            // The eyes, nose and mouth are placed by hand instead of through Face, since the mouth
            // hangs from a nose on the light muzzle. The inner ears sit 2 out and 4 up from the
            // ear centres.
            Details = () => [Pinks(Circle(-64, -54, 13), Circle(64, -54, 13)), Lights(Ellipse(0, 40, 34, 25)),
                new Detail(Ellipse(0, 30, 11, 8), DetailStyle.Dot), Lines("M0,36 L0,44 M-10,46 Q0,54 10,46"),
                .. Eyes(0, 8, 34), .. Blushes(0, 36, 58)],
            Topping = new Vector2(0, -40), ToppingScale = 0.78f,
        },

        new(18, "Sun", Sun, 10)
        {
            Details = () => [.. Face(0, 18, 26, 1f)],
            Topping = new Vector2(0, -26), ToppingScale = 0.74f,
        },
        new(19, "Pig", () => Union(Ellipse(0, 12, 94, 80), Poly(-76, -38, -70, -104, -22, -64), Poly(76, -38, 70, -104, 22, -64)), 8)
        {
            // The snout ellipse is listed twice with the same numbers, once as a pink fill and
            // once as a line, so change both together. The nostrils lie 10 to each side of its
            // centre.
            Details = () => [Pinks(Poly(-64, -50, -62, -86, -36, -64), Poly(64, -50, 62, -86, 36, -64)),
                new Detail(Ellipse(0, 28, 30, 21), DetailStyle.Pink), new Detail(Ellipse(0, 28, 30, 21), DetailStyle.Line),
                new Detail(Ellipse(-10, 28, 4, 7), DetailStyle.Dot), new Detail(Ellipse(10, 28, 4, 7), DetailStyle.Dot),
                .. Eyes(0, -6, 42), .. Blushes(0, 30, 64)],
            Topping = new Vector2(0, -48), ToppingScale = 0.78f,
        },
        new(20, "FSpinner", FSpinner, 10)
        {
            Details = () => [Lines("M0,-80 m-17,0 a17,17 0 1,0 34,0 a17,17 0 1,0 -34,0"),
                Lines(RingD(-69.3f, 40, 17)), Lines(RingD(69.3f, 40, 17)), Creams(Circle(0, 0, 22))],
            Topping = new Vector2(0, 0), ToppingScale = 0.70f,
        },
        new(21, "Hamster", () => Union(Ellipse(0, 16, 92, 76), Circle(-76, 34, 30), Circle(76, 34, 30), Circle(-56, -50, 20), Circle(56, -50, 20)), 7)
        {
            Details = () => [Pinks(Circle(-56, -52, 9), Circle(56, -52, 9)), Lights(Ellipse(0, 58, 44, 26)),
                new Detail(Ellipse(0, 16, 7, 5), DetailStyle.Pink), Lines("M-9,24 Q-4.5,30 0,24 Q4.5,30 9,24"),
                .. Eyes(0, 4, 34), .. Blushes(0, 28, 62)],
            Topping = new Vector2(0, -38), ToppingScale = 0.78f,
        },
        new(22, "Flower", Flower, 3) { Details = () => [Lines(RingD(0, 0, 32))], Topping = new Vector2(0, 0), ToppingScale = 0.78f },
        new(23, "Donut", () => Minus(Circle(0, 0, 100), Circle(0, 0, 34)), 0)
        {
            // The icing line swings between radius 68 and 80, well within the dough, which runs
            // from 34 to 100. The topping sits at y -66, near the middle of the ring's width,
            // because 0,0 is in the hole.
            Details = () => [new Detail(WavyRing(0, 0, 74, 6, 9), DetailStyle.Line)],
            Topping = new Vector2(0, -66), ToppingScale = 0.70f, Highlight = new Vector2(-58, -52),
        },
        new(24, "Hashtag", () => Union(Capsule(-30, -94, -50, 94, 22), Capsule(50, -94, 30, 94, 22),
                Capsule(-98, -40, 98, -40, 22), Capsule(-98, 40, 98, 40, 22)), 3)
        {
            // The point 0,0 falls in the opening between the four bars, so the topping is centred
            // on the upper crossbar at y -40 and the highlight on that bar's left end.
            Topping = new Vector2(0, -40), ToppingScale = 0.65f, Highlight = new Vector2(-70, -42), HighlightSize = 0.7f,
        },
        new(25, "LongBunny", () => Union(Ellipse(-12, 24, 96, 58), Circle(58, 2, 50), Capsule(44, -36, -30, -76, 17), Capsule(60, -40, 6, -102, 15), Circle(-106, 22, 18)), 5)
        {
            // The head is off to the right, so the face is centred on x 66 instead of 0. The mouth
            // repeats the shape Face draws, 9 units to each side: 57 to 75.
            Details = () => [Pinks(Capsule(30, -44, -18, -70, 6), Capsule(48, -50, 12, -90, 5)), .. Eyes(66, 2, 15), .. Blushes(66, 18, 28),
                Lines("M57,14 Q61.5,20 66,14 Q70.5,20 75,14")],
            Topping = new Vector2(-40, 6), ToppingScale = 0.78f,
        },
        new(26, "Bug", () => Union(Ellipse(0, 22, 86, 80), Circle(0, -60, 40), Capsule(-14, -88, -34, -114, 6), Circle(-36, -116, 11),
                Capsule(14, -88, 34, -114, 6), Circle(36, -116, 11)), 3)
        {
            // The curved line has its middle at y -21, halfway between its ends at -8 and its
            // control point at -34. The straight wing line starts at -22 so that the two meet.
            Details = () => [Lines("M-82,-8 Q0,-34 82,-8 M0,-22 L0,100"),
                Dots(Circle(-48, 14, 14), Circle(48, 14, 14), Circle(-40, 64, 12), Circle(40, 64, 12)),
                .. Eyes(0, -64, 15)],
            Topping = new Vector2(0, 36), ToppingScale = 0.74f,
        },
        new(27, "Spade", () => Union(Circle(-42, 20, 52), Circle(42, 20, 52), Poly(-90, 40, 90, 40, 0, -90), Poly(-12, 50, 12, 50, 34, 104, -34, 104)), 9)
        {
            Topping = new Vector2(0, 6),
        },
        new(28, "Penguin", () => Union(Ellipse(0, 6, 70, 92), Ellipse(-66, 18, 16, 42, 22), Ellipse(66, 18, 16, 42, -22),
                Ellipse(-26, 96, 24, 11), Ellipse(26, 96, 24, 11)), 4)
        {
            Details = () => [Lights(Ellipse(0, 36, 46, 58)), new Detail(PathData("M-13,-24 Q0,-32 13,-24 Q0,-6 -13,-24 Z"), DetailStyle.Beak),
                .. Eyes(0, -38, 22), .. Blushes(0, -18, 38)],
            Topping = new Vector2(0, -74), ToppingScale = 0.52f,
        },
        new(29, "Clam", Clam, 4)
        {
            Details = () => [Lines(ClamRidges())],
            Topping = new Vector2(0, -6), ToppingScale = 0.78f,
        },
        new(30, "Butterfly", Butterfly, 3)
        {
            Details = () => [Lines("M0,-44 L0,64"), Lights(Circle(-62, -36, 16), Circle(62, -36, 16), Circle(-44, 50, 11), Circle(44, 50, 11))],
            Topping = new Vector2(0, -2), ToppingScale = 0.70f, Highlight = new Vector2(-66, -46), HighlightSize = 0.8f,
        },
        new(31, "Octopus", Octopus, 6)
        {
            Details = () => [.. Eyes(0, -6, 26), .. Blushes(0, 12, 48), Lines("M-8,16 Q0,24 8,16"), Lights(Circle(-34, -58, 8), Circle(20, -70, 10))],
            Topping = new Vector2(0, -62), ToppingScale = 0.70f,
        },
        new(32, "Bone", () => Transformed(Union(Capsule(-60, 0, 60, 0, 26), Circle(-76, -24, 29), Circle(-76, 24, 29), Circle(76, -24, 29), Circle(76, 24, 29)),
                SKMatrix.CreateRotationDegrees(-18)), 4)
        {
            // The rotation is about 0,0, which leaves the topping point where it is. With y
            // pointing down, a negative angle lifts the right end of the bone.
            Topping = new Vector2(0, 0), ToppingScale = 0.65f,
        },
        new(33, "OneEyedCat", () => Union(Ellipse(0, 14, 94, 78), Poly(-86, -14, -76, -102, -24, -62), Poly(86, -14, 76, -102, 24, -62)), 8)
        {
            // One large eye replaces the usual pair: a cream disc, a pupil slightly right of its
            // centre and a shine up and to the left, the same side EyeAt uses.
            Details = () => [Pinks(Poly(-72, -34, -68, -80, -40, -60), Poly(72, -34, 68, -80, 40, -60)),
                Creams(Circle(0, 8, 29)), new Detail(Ellipse(3, 10, 12, 17), DetailStyle.Dot), new Detail(Circle(-4, 2, 5), DetailStyle.Shine),
                Lines("M-12,52 Q-6,59 0,52 Q6,59 12,52 M-58,38 L-92,32 M-58,50 L-90,56 M58,38 L92,32 M58,50 L90,56"),
                .. Blushes(0, 44, 56)],
            Topping = new Vector2(0, -52), ToppingScale = 0.65f,
        },
        new(34, "Thunder", () => Poly(-6, -106, 62, -106, 28, -30, 78, -30, -22, 110, 0, 16, -56, 16), 7)
        {
            Topping = new Vector2(4, -36), ToppingScale = 0.70f, Highlight = new Vector2(8, -86), HighlightSize = 0.7f,
        },
        new(35, "Fish", () => Union(Ellipse(-16, 0, 78, 58), Poly(44, 0, 106, -52, 98, 0, 106, 52), Poly(-44, -48, -4, -78, 22, -46)), 6)
        {
            // The fish is seen from the side, head to the left and tail to the right, so it takes
            // a single EyeAt instead of Eyes.
            Details = () => [Lines("M-28,-34 Q-12,0 -28,34 M-92,10 Q-86,14 -80,10"), .. EyeAt(-58, -10)],
            Topping = new Vector2(14, 0), ToppingScale = 0.70f,
        },
    ];

    private static SKPath Clover()
    {
        // Four heart-shaped leaves on the diagonals, their tips meeting in the middle, and a curved stem.
        var parts = new List<SKPath> { Circle(0, 0, 16), StrokeOf(PathData("M0,20 Q4,70 22,112"), 20) };
        // Each leaf is two overlapping circles and a triangle. For k = 0 the direction is 45
        // degrees, towards the lower right, and the circles land near (31, 57) and (57, 31).
        for (var k = 0; k < 4; k++)
        {
            var a = (45 + 90 * k) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction turned by a quarter, used to step across the leaf. The lobe centres
            // are 18 to each side, 36 apart, so circles of radius 25 overlap and leave a notch
            // between them.
            var side = new Vector2(-dir.Y, dir.X);
            var l = dir * 62 + side * 18;
            var r = dir * 62 - side * 18;
            parts.Add(Circle(l.X, l.Y, 25));
            parts.Add(Circle(r.X, r.Y, 25));
            // The tip stays 8 units from the centre, inside the middle circle of radius 16, which
            // is what joins the four leaves into one outline.
            var tip = dir * 8;
            var bl = dir * 60 + side * 38;
            var br = dir * 60 - side * 38;
            parts.Add(Poly(tip.X, tip.Y, bl.X, bl.Y, br.X, br.Y));
        }
        return Union([.. parts]);
    }

    private static SKPath Sun()
    {
        // A round face with eight fat rounded rays and clear gaps between them.
        var parts = new List<SKPath> { Circle(0, 0, 66) };
        for (var i = 0; i < 8; i++)
        {
            // Subtracting 90 degrees makes the first ray point straight up, with its tip at (0,
            // -104).
            var a = (i * 45 - 90) * MathF.PI / 180;
            // Half the width of a ray's base in radians. Neighbouring bases overlap slightly, 0.8
            // against a spacing of 0.785, but they sit at radius 56 under the face of radius 66,
            // so the gaps stay open where the rays show.
            const float w = 0.4f;
            parts.Add(Poly(56 * MathF.Cos(a - w), 56 * MathF.Sin(a - w), 104 * MathF.Cos(a), 104 * MathF.Sin(a), 56 * MathF.Cos(a + w), 56 * MathF.Sin(a + w)));
        }
        return Union([.. parts]);
    }

    private static SKPath FSpinner()
    {
        var parts = new List<SKPath> { Circle(0, 0, 44), Regular(3, 80, 0) };
        for (var i = 0; i < 3; i++)
        {
            // The lobes lie at -90, 30 and 150 degrees, giving centres (0, -80), (69.3, 40) and
            // (-69.3, 40). Build's ring details for this shape repeat these numbers, so move them
            // together.
            var a = (-90 + 120 * i) * MathF.PI / 180;
            // A lobe reaches inwards to radius 42, just under the hub's 44, so the parts touch
            // even without the triangle that fills the space between them.
            parts.Add(Circle(80 * MathF.Cos(a), 80 * MathF.Sin(a), 38));
        }
        return Union([.. parts]);
    }

    private static SKPath Flower()
    {
        var parts = new List<SKPath> { Circle(0, 0, 52) };
        for (var i = 0; i < 5; i++)
        {
            // Five petals start from the top. Their centres are about 73 apart and their radius is
            // 42, so neighbours overlap and the edge has no slits down to the middle.
            var a = (-90 + 72 * i) * MathF.PI / 180;
            parts.Add(Circle(62 * MathF.Cos(a), 62 * MathF.Sin(a), 42));
        }
        return Union([.. parts]);
    }

    private static SKPath Clam()
    {
        // A scallop: a fan of bumps around a hinge at the bottom.
        var parts = new List<SKPath> { RoundRect(-34, 44, 68, 34, 12), Poly(-58, 70, -34, 48, -34, 76), Poly(58, 70, 34, 48, 34, 76) };
        // The fan polygon starts at the hinge (0, 56) and then takes the bump centres in order of
        // angle, which keeps its edges from crossing. It fills the area between the hinge and the
        // bumps.
        var fan = new List<float> { 0, 56 };
        for (var i = 0; i <= 6; i++)
        {
            // Seven bumps spread from 200 to 340 degrees; i = 3 gives 270, the top, at (0, -28).
            // They are about 34 apart with radius 25, so they overlap into a scalloped edge.
            var a = (200 + 140 * i / 6f) * MathF.PI / 180;
            parts.Add(Circle(84 * MathF.Cos(a), 56 + 84 * MathF.Sin(a), 25));
            fan.Add(84 * MathF.Cos(a));
            fan.Add(56 + 84 * MathF.Sin(a));
        }
        parts.Add(Poly([.. fan]));
        return Union([.. parts]);
    }

    private static string ClamRidges()
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < 6; i++)
        {
            // The half step puts the six ridges midway between the seven bumps of Clam, the first
            // near 212 degrees. The start angle, spread, divisor and hinge height must match those
            // in Clam.
            var a = (200 + 140 * (i + 0.5f) / 6f) * MathF.PI / 180;
            sb.Append('M').Append(N(24 * MathF.Cos(a))).Append(',').Append(N(56 + 24 * MathF.Sin(a)))
              .Append(" L").Append(N(80 * MathF.Cos(a))).Append(',').Append(N(56 + 80 * MathF.Sin(a))).Append(' ');
        }
        return sb.ToString();
    }

    /// <summary>
    /// The wings and feelers come in mirrored pairs: x changes sign and so does the tilt. Change
    /// both halves of a pair to keep the butterfly symmetrical.
    /// </summary>
    private static SKPath Butterfly() => Union(
        Ellipse(0, 4, 34, 60), Ellipse(-54, -30, 50, 44, -20), Ellipse(54, -30, 50, 44, 20), Ellipse(-40, 46, 36, 33, 20), Ellipse(40, 46, 36, 33, -20),
        Capsule(0, -50, 0, 70, 14), Capsule(-6, -56, -26, -94, 5), Circle(-28, -98, 10), Capsule(6, -56, 26, -94, 5), Circle(28, -98, 10));

    /// <summary>
    /// The skirt is as wide as the head, from -80 to 80, so the sides run on without a step. The
    /// outer legs lean out by 20 units, the inner ones by only 1.
    /// </summary>
    private static SKPath Octopus()
    {
        // A round head over a skirt of four stubby legs whose outer ones curl out.
        var parts = new List<SKPath> { Ellipse(0, -24, 80, 72), RoundRect(-80, 0, 160, 52, 24),
            Capsule(-58, 40, -78, 68, 22), Capsule(-20, 40, -21, 74, 22), Capsule(20, 40, 21, 74, 22), Capsule(58, 40, 78, 68, 22) };
        return Union([.. parts]);
    }

    private static SKPath Parametric(Func<float, Vector2> f)
    {
        var pts = new List<Vector2>();
        // The samples stop one step short of a full turn, so the start point isn't repeated; f
        // should return to its start at 2 pi. For the egg, t = 0 is the top (0, -104), and the
        // cosine term narrows the upper half and widens the lower.
        for (var i = 0; i < 240; i++) pts.Add(f(i / 240f * 2 * MathF.PI));
        return FromPoints(pts);
    }

    private static SKPath SpiralLine(float cx, float cy, float r0, float r1, float turns)
    {
        using var p = new SKPathBuilder();
        const int steps = 200;
        // The end is included, giving 201 points, because this is an open line that must reach r1
        // exactly, unlike the closed curves, which leave their last point out.
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var a = t * turns * 2 * MathF.PI + 2.27f;
            var r = r0 + (r1 - r0) * t;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        // Detach hands the finished path to the caller, so disposing the builder afterwards
        // doesn't take it away.
        return p.Detach();
    }

    private static SKPath WavyRing(float cx, float cy, float r, float amp, int waves)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 240; i++)
        {
            var a = i / 240f * 2 * MathF.PI;
            // The radius swings by amp around r. The number of waves is an int, so the sine is
            // back at its starting value after a full turn and the ring closes without a jump.
            var rr = r + amp * MathF.Sin(a * waves);
            pts.Add(new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        return FromPoints(pts);
    }

    /// <summary>
    /// Draws a circle as two half arcs, 2r to the right and 2r back, since an SVG arc that ends
    /// where it starts draws nothing. A ring of radius 32 around 0,0 starts at (-32, 0), crosses to
    /// (32, 0) and returns.
    /// </summary>
    private static string RingD(float x, float y, float r) =>
        "M" + N(x - r) + "," + N(y) + " a" + N(r) + "," + N(r) + " 0 1,0 " + N(2 * r) + ",0 a" + N(r) + "," + N(r) + " 0 1,0 " + N(-2 * r) + ",0";

    private static Detail Lines(string d) => new(PathData(d), DetailStyle.Line);
    /// <summary>
    /// Like the three helpers below, merges its shapes into one detail, so several spots share a
    /// single path and style.
    /// </summary>
    private static Detail Pinks(params SKPath[] p) => new(Union(p), DetailStyle.Pink);
    private static Detail Lights(params SKPath[] p) => new(Union(p), DetailStyle.Light);
    private static Detail Dots(params SKPath[] p) => new(Union(p), DetailStyle.Dot);
    private static Detail Creams(params SKPath[] p) => new(Union(p), DetailStyle.Cream);

    /// <summary>
    /// The shine lies 2.5 up and left of the centre. Its far edge is about 6.1 from the centre, so
    /// it stays within the dot's 7.5.
    /// </summary>
    private static IEnumerable<Detail> EyeAt(float x, float y) =>
        [new Detail(Circle(x, y, 7.5f), DetailStyle.Dot), new Detail(Circle(x - 2.5f, y - 2.5f, 2.6f), DetailStyle.Shine)];

    /// <summary>
    /// half is the distance from the middle to one eye, so Eyes(0, 8, 34) puts them at x -34 and
    /// 34. The result is four details, a dot and a shine for each eye.
    /// </summary>
    private static IEnumerable<Detail> Eyes(float cx, float y, float half) => [.. EyeAt(cx - half, y), .. EyeAt(cx + half, y)];

    private static IEnumerable<Detail> Blushes(float cx, float y, float half) =>
        [new Detail(Union(Ellipse(cx - half, y, 13, 8), Ellipse(cx + half, y, 13, 8)), DetailStyle.Blush)];

    /// <summary>Two eyes, cheeks and a little "w" mouth around a face centre.</summary>
    private static IEnumerable<Detail> Face(float cx, float cy, float half, float size)
    {
        // size scales only the offsets of the eyes and cheeks; the eyes themselves and the mouth
        // keep fixed measures. Face(0, 30, 30, 1) puts the eyes at (±30, 26) and the cheeks at
        // (±50, 44).
        foreach (var d in Eyes(cx, cy - 4 * size, half)) yield return d;
        foreach (var d in Blushes(cx, cy + 14 * size, half + 20 * size)) yield return d;
        // Two joined curves make the mouth, meeting at cx. The control points are 6 below the
        // ends, so each curve dips by half of that, 3 units.
        yield return Lines("M" + N(cx - 9) + "," + N(cy + 10) + " Q" + N(cx - 4.5f) + "," + N(cy + 16) + " " + N(cx) + "," + N(cy + 10)
            + " Q" + N(cx + 4.5f) + "," + N(cy + 16) + " " + N(cx + 9) + "," + N(cy + 10));
    }
}
