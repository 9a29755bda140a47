/*
 * Builds Skia paths from a few numbers, combines and reshapes them, and turns them into point
 * lists or SVG text. It holds no state, and a step with nothing to do, such as a zero radius or an
 * empty list of cuts, hands back its argument itself instead of a copy. Erode and Dilate subtract
 * or add a stroke laid along the edge, and RoundCorners chains them. For smoothing, a path goes
 * through Sample to points, through Smooth, and back to a path through Spline. D and MapPoints
 * walk a path verb by verb and share ConicAsQuads.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// Path building for the food pictures: primitives, unions and differences (Skia's path ops), the smoothing
/// that makes every silhouette soft and plump, and SVG path text with short numbers.
/// Design space: y grows downwards, shapes are drawn around (0, 0) about 200 units across.
/// </summary>
internal static class Geo
{
    public static SKPath Circle(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Ellipse(float x, float y, float rx, float ry, float rotation = 0f)
    {
        using var b = new SKPathBuilder();
        b.AddOval(SKRect.Create(x - rx, y - ry, 2 * rx, 2 * ry), SKPathDirection.Clockwise);
        var p = b.Detach();
        return rotation == 0f ? p : Transformed(p, SKMatrix.CreateRotationDegrees(rotation, x, y));
    }

    /// <summary>
    /// Unlike in Circle and Ellipse, x and y are the top-left corner here, not the centre; the
    /// rotation still turns about the middle.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r, float rotation = 0f)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(SKRect.Create(x, y, w, h), r, r, SKPathDirection.Clockwise);
        var p = b.Detach();
        return rotation == 0f ? p : Transformed(p, SKMatrix.CreateRotationDegrees(rotation, x + w / 2, y + h / 2));
    }

    /// <summary>A closed polygon through x0,y0,x1,y1,...</summary>
    public static SKPath Poly(params float[] xy)
    {
        using var b = new SKPathBuilder();
        // Needs an even count of numbers and at least one pair, or the indexing throws. Six
        // numbers give one move, two lines and the closing edge: a triangle.
        b.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) b.LineTo(xy[i], xy[i + 1]);
        b.Close();
        return b.Detach();
    }

    /// <summary>A polygon whose edges bow outwards by <paramref name="bulge"/> units at their middle: a cushion.</summary>
    public static SKPath Puffy(float bulge, params float[] xy)
    {
        var n = xy.Length / 2;
        var pts = new List<Vector2>();
        var centre = Vector2.Zero;
        for (var i = 0; i < n; i++) centre += new Vector2(xy[2 * i], xy[2 * i + 1]);
        // The mean of the corners serves only to tell which side of an edge is outside.
        centre /= n;
        for (var i = 0; i < n; i++)
        {
            var a = new Vector2(xy[2 * i], xy[2 * i + 1]);
            var b = new Vector2(xy[2 * ((i + 1) % n)], xy[2 * ((i + 1) % n) + 1]);
            var d = b - a;
            // A perpendicular of the edge, flipped below if it points at the centre, so the
            // corners may run either way round. For the edge (0,0) to (10,0) with the centre at
            // (5,5) it is (0,-1), away from the centre. Neighbouring corners must differ, as an
            // edge of length zero has no direction to normalise.
            var normal = Vector2.Normalize(new Vector2(d.Y, -d.X));
            if (Vector2.Dot(normal, (a + b) / 2 - centre) < 0) normal = -normal;
            const int steps = 24;
            // Stops short of t = 1 because the next edge starts with that same corner. The sine is
            // 0 at the corner and 1 at t = 0.5, so corners stay put and the middle moves by the
            // full bulge.
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                pts.Add(a + d * t + normal * (bulge * MathF.Sin(MathF.PI * t)));
            }
        }
        return FromPoints(pts);
    }

    public static SKPath Regular(int sides, float radius, float rotationDeg, float bulge = 0f, float cx = 0f, float cy = 0f)
    {
        var xy = new float[sides * 2];
        for (var i = 0; i < sides; i++)
        {
            // Taking off 90 degrees puts the first corner at the top, and with y down the corners
            // then run clockwise on screen: four sides give top, right, bottom, left.
            var a = (rotationDeg - 90f + 360f * i / sides) * MathF.PI / 180f;
            xy[2 * i] = cx + radius * MathF.Cos(a);
            xy[2 * i + 1] = cy + radius * MathF.Sin(a);
        }
        return bulge == 0f ? Poly(xy) : Puffy(bulge, xy);
    }

    public static SKPath Star(int points, float outer, float inner, float rotationDeg = 0f, float cx = 0f, float cy = 0f)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            // Even corners lie on the outer radius and odd ones on the inner, half a point apart:
            // a star with 5 points has 10 corners, 36 degrees from each other.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg - 90f + 180f * i / points) * MathF.PI / 180f;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return Poly(xy);
    }

    /// <summary>A fat line with round ends, as a filled outline.</summary>
    public static SKPath Capsule(float x1, float y1, float x2, float y2, float r) => StrokeOf(Line(x1, y1, x2, y2), 2 * r);

    /// <summary>
    /// Left open and without area, so it shows only once it is stroked, as Capsule does through
    /// StrokeOf.
    /// </summary>
    public static SKPath Line(float x1, float y1, float x2, float y2)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x1, y1);
        b.LineTo(x2, y2);
        return b.Detach();
    }

    public static SKPath PathData(string d) => SKPath.ParseSvgPathData(d) ?? throw new FormatException("bad path " + d);

    /// <summary>The filled outline of a round-capped stroke along a path.</summary>
    public static SKPath StrokeOf(SKPath path, float width)
    {
        // IsStroke makes GetFillPath return the widened line instead of the path's own interior.
        // The line reaches width / 2 to either side, which is why Erode, Dilate and Capsule pass 2
        // * r.
        using var paint = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        return Simplify(paint.GetFillPath(path));
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Starting from an empty path means that no parts give an empty result rather than an
        // error.
        var acc = new SKPath();
        foreach (var p in parts) acc = acc.Op(p, SKPathOp.Union) ?? throw new InvalidOperationException("union failed");
        return acc;
    }

    public static SKPath Minus(SKPath a, params SKPath[] cut)
    {
        var acc = a;
        foreach (var c in cut) acc = acc.Op(c, SKPathOp.Difference) ?? throw new InvalidOperationException("difference failed");
        return acc;
    }

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? throw new InvalidOperationException("intersection failed");

    /// <summary>Shrinks a shape by r on every side (thin parts vanish).</summary>
    public static SKPath Erode(SKPath p, float r) => r <= 0 ? p : Minus(p, StrokeOf(p, 2 * r));

    /// <summary>Grows a shape by r on every side, with round corners.</summary>
    public static SKPath Dilate(SKPath p, float r) => r <= 0 ? p : Union(p, StrokeOf(p, 2 * r));

    /// <summary>
    /// Rounds every outward corner to at least <paramref name="convex"/> and fills every inward one to at least
    /// <paramref name="concave"/> (a morphological opening, then a closing), so no shape keeps a sharp point.
    /// </summary>
    public static SKPath RoundCorners(SKPath p, float convex, float concave)
    {
        // Opening: what is narrower than 2 * convex disappears in the erosion and does not come
        // back, while the rest regrows with round corners. With convex 8, a spike 15 units wide is
        // lost.
        var opened = Dilate(Erode(p, convex), convex);
        // Closing: growing first fills notches and gaps narrower than 2 * concave, and shrinking
        // brings the outer edge back. Swapping the two calls would cut away thin parts instead.
        return Erode(Dilate(opened, concave), concave);
    }

    /// <summary>
    /// Skia returns null when it cannot simplify; the unsimplified path is then used.
    /// </summary>
    public static SKPath Simplify(SKPath p) => p.Simplify() ?? p;

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        return Transformed(p, SKMatrix.CreateTranslation(dx, dy));
    }

    public static SKPath Transformed(SKPath p, SKMatrix m)
    {
        // The result goes into a new path, so the caller can keep using p, as Painter.Part does
        // when it moves a placed shape and subtracts the copy from it.
        var q = new SKPath();
        p.Transform(m, q);
        return q;
    }

    /// <summary>
    /// Needs at least one point. The first point should not be repeated at the end, since Close
    /// draws the last edge.
    /// </summary>
    public static SKPath FromPoints(IReadOnlyList<Vector2> pts)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(pts[0].X, pts[0].Y);
        for (var i = 1; i < pts.Count; i++) b.LineTo(pts[i].X, pts[i].Y);
        b.Close();
        return b.Detach();
    }

    /// <summary>Every closed contour of a path as points about <paramref name="step"/> apart.</summary>
    public static List<List<Vector2>> Sample(SKPath path, float step)
    {
        var result = new List<List<Vector2>>();
        // True measures an open contour as if it were closed, so the closing edge gets samples
        // too.
        using var measure = new SKPathMeasure(path, true);
        do
        {
            var len = measure.Length;
            // Drops specks shorter than four steps. In a do-while, continue jumps to the
            // condition, so NextContour still runs and the loop moves on.
            if (len < step * 4) continue;
            // The spacing is stretched to fit a whole number of points: a length of 100 at step
            // 1.5 gives 67 points about 1.49 apart. The floor of 8 makes small contours denser
            // than step.
            var n = Math.Max(8, (int)MathF.Round(len / step));
            var pts = new List<Vector2>(n);
            for (var i = 0; i < n; i++)
            {
                // i / n stays below 1, so the start point is not repeated at the end; Smooth and
                // Spline wrap round by themselves.
                measure.GetPosition(len * i / n, out var pos);
                pts.Add(new Vector2(pos.X, pos.Y));
            }
            result.Add(pts);
        }
        while (measure.NextContour());
        return result;
    }

    /// <summary>Gaussian smoothing of a closed contour: corners become round in proportion to sigma (in samples).</summary>
    public static List<Vector2> Smooth(List<Vector2> pts, float sigmaSamples)
    {
        // Returns the same list, not a copy, and keeps a zero sigma out of the division below.
        if (sigmaSamples <= 0.01f) return pts;
        var n = pts.Count;
        // Weights beyond three sigma are too small to matter. Sigma 2 gives radius 6 and 13
        // weights.
        var radius = (int)MathF.Ceiling(sigmaSamples * 3);
        var weights = new float[2 * radius + 1];
        var sum = 0f;
        for (var k = -radius; k <= radius; k++) sum += weights[k + radius] = MathF.Exp(-k * k / (2 * sigmaSamples * sigmaSamples));
        var result = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var acc = Vector2.Zero;
            // The double modulo wraps negative indexes: with n = 10, i = 0 and k = -3 it gives 7.
            // It also holds when the radius exceeds the number of points.
            for (var k = -radius; k <= radius; k++) acc += pts[((i + k) % n + n) % n] * weights[k + radius];
            result.Add(acc / sum);
        }
        return result;
    }

    /// <summary>A closed smooth path through the points (Catmull-Rom as cubic Béziers), taking every <paramref name="every"/>-th.</summary>
    public static SKPath Spline(List<Vector2> dense, int every)
    {
        var pts = new List<Vector2>();
        // Every must be at least 1, or the loop does not advance. The last gap may be shorter: 12
        // points taken by fives keep 0, 5 and 10.
        for (var i = 0; i < dense.Count; i += every) pts.Add(dense[i]);
        var n = pts.Count;
        using var p = new SKPathBuilder();
        p.MoveTo(pts[0].X, pts[0].Y);
        for (var i = 0; i < n; i++)
        {
            // Neighbours wrap round the ends, so the last curve arrives back at the first point
            // and Close adds no visible edge.
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            // The tangent at p1 is (p2 - p0) / 2 and a Bézier handle is a third of it, hence the
            // 6. With p0 (0,0), p1 (6,0) and p2 (12,6), c1 is (8,1).
            var c1 = p1 + (p2 - p0) / 6f;
            var c2 = p2 - (p3 - p1) / 6f;
            p.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>The same path with a function applied to every point (control points too; fine for gentle warps).</summary>
    public static SKPath MapPoints(SKPath path, Func<Vector2, Vector2> f)
    {
        // The fill type decides whether inner contours are holes, so it has to travel with the
        // points.
        using var result = new SKPathBuilder { FillType = path.FillType };
        using var it = path.CreateRawIterator();
        var pts = new SKPoint[4];
        SKPathVerb verb;
        SKPoint M(SKPoint q)
        {
            var v = f(new Vector2(q.X, q.Y));
            return new SKPoint(v.X, v.Y);
        }
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move: result.MoveTo(M(pts[0])); break;
                // For drawing verbs pts[0] is the point already reached, so only the points after
                // it are mapped and written.
                case SKPathVerb.Line: result.LineTo(M(pts[1])); break;
                case SKPathVerb.Quad: result.QuadTo(M(pts[1]), M(pts[2])); break;
                case SKPathVerb.Conic:
                    foreach (var (c, e) in ConicAsQuads(pts[0], pts[1], pts[2], it.ConicWeight())) result.QuadTo(M(c), M(e));
                    break;
                case SKPathVerb.Cubic: result.CubicTo(M(pts[1]), M(pts[2]), M(pts[3])); break;
                case SKPathVerb.Close: result.Close(); break;
            }
        }
        return result.Detach();
    }

    private static List<(SKPoint Control, SKPoint End)> ConicAsQuads(SKPoint p0, SKPoint p1, SKPoint p2, float w)
    {
        // The 3 is a power of two: 8 quads, returned as 17 points. Index 0 is the start, where the
        // pen already is, so the loop reads control and end pairs from index 1.
        var quads = SKPath.ConvertConicToQuads(p0, p1, p2, w, 3);
        var list = new List<(SKPoint, SKPoint)>();
        for (var i = 1; i + 1 < quads.Length; i += 2) list.Add((quads[i], quads[i + 1]));
        return list;
    }

    /// <summary>SVG path data with numbers to a tenth of a unit.</summary>
    public static string D(SKPath path)
    {
        var sb = new StringBuilder();
        using var it = path.CreateRawIterator();
        var pts = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move: sb.Append('M').Append(P(pts[0])); break;
                case SKPathVerb.Line: sb.Append('L').Append(P(pts[1])); break;
                case SKPathVerb.Quad: sb.Append('Q').Append(P(pts[1])).Append(' ').Append(P(pts[2])); break;
                // SVG path data has no command for a weighted conic, so circles and other round
                // parts are written as quads.
                case SKPathVerb.Conic:
                    foreach (var (c, e) in ConicAsQuads(pts[0], pts[1], pts[2], it.ConicWeight()))
                        sb.Append('Q').Append(P(c)).Append(' ').Append(P(e));
                    break;
                case SKPathVerb.Cubic: sb.Append('C').Append(P(pts[1])).Append(' ').Append(P(pts[2])).Append(' ').Append(P(pts[3])); break;
                case SKPathVerb.Close: sb.Append('Z'); break;
            }
        }
        return sb.ToString();
    }

    public static string N(float v)
    {
        // Rounding comes first so that -0.04 becomes a zero the next line can strip of its sign.
        // 12.96 is written as "13" and 12.34 as "12.3"; the invariant culture keeps the decimal
        // point apart from the comma P puts between x and y.
        var r = MathF.Round(v, 1);
        if (r == 0f) r = 0f; // no "-0"
        return r.ToString("0.#", CultureInfo.InvariantCulture);
    }

    private static string P(SKPoint p) => N(p.X) + "," + N(p.Y);

    /// <summary>Area covered by a path, counted on a grid of <paramref name="cell"/> units.</summary>
    public static float Area(SKPath path, float cell = 1f)
    {
        var b = path.Bounds;
        var count = 0;
        // Tests the middle of each cell, so the error shrinks with the cell while the work grows
        // with its square. At cell 2 a hit counts for 4 square units.
        for (var y = b.Top + cell / 2; y < b.Bottom; y += cell)
            for (var x = b.Left + cell / 2; x < b.Right; x += cell)
                if (path.Contains(x, y)) count++;
        return count * cell * cell;
    }
}
