using System.Numerics;
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// Turns a shape definition into a finished bun silhouette: the union is sampled, settled like dough on a tray
/// (a touch wider at the bottom), smoothed so no corner is sharp, then scaled so every bun has about the same
/// visual weight in the box and centred. The shade is the body minus itself nudged towards the light.
/// </summary>
internal static class ShapeMaker
{
    public const float Box = 256f;
    public const float CentreX = 128f;
    public const float CentreY = 122f;
    public const float MaxWidth = 206f;
    public const float MaxHeight = 192f;
    public const float TargetArea = 23500f;
    /// <summary>How far the lit copy is pushed to the upper left to leave the shade crescent.</summary>
    public static readonly Vector2 ShadeOffset = new(-11f, -10f);

    public static BunShape Make(ShapeDef def)
    {
        var raw = Geo.RoundCorners(def.Body(), def.Round, def.Fillet ?? def.Round);
        var rb = raw.Bounds;
        var midY = rb.MidY;
        var halfH = rb.Height / 2;
        Vector2 Settle(Vector2 v) => new(v.X * (1f + 0.05f * Math.Clamp((v.Y - midY) / halfH, -1f, 1f)), v.Y);

        const float step = 1.5f;
        // Unions of overlapping parts can leave pin-holes between them; only real holes (a donut's) stay.
        var contours = Geo.Sample(raw, step).Where(c => MathF.Abs(SignedArea(c)) > 600f)
            .Select(c => Geo.Smooth(c.Select(Settle).ToList(), 2.5f / step)).ToList();

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in contours)
            foreach (var p in c)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        var size = max - min;
        var scale = MathF.Min(MaxWidth / size.X, MaxHeight / size.Y);
        var trial = BuildPath(contours, v => v * scale);
        var area = Geo.Area(trial, 2f);
        if (area > TargetArea) scale *= MathF.Sqrt(TargetArea / area);
        var mid = (min + max) / 2;
        Vector2 Place(Vector2 v) => (v - mid) * scale + new Vector2(CentreX, CentreY);
        Vector2 Map(Vector2 v) => Place(Settle(v));

        var final = contours.Select(c => c.Select(Place).ToList()).ToList();
        var body = BuildPath(final, v => v);
        var lit = Geo.Moved(body, ShadeOffset.X, ShadeOffset.Y);
        var shade = Geo.Minus(body, lit);

        var details = (def.Details?.Invoke() ?? []).Select(d => d with { Path = Geo.MapPoints(d.Path, Map) }).ToList();

        var boundary = final.SelectMany(c => c).ToList();
        var field = DistanceField(body, boundary);
        var maxDist = field.Max(f => f.Dist);
        var centre = new Vector2(body.Bounds.MidX, body.Bounds.MidY);

        Vector2 hl;
        if (def.Highlight is { } h) hl = Map(h);
        else
        {
            // Upper left, but far enough from the edge to sit on the bun's main mass rather than an ear.
            var need = 0.45f * maxDist;
            hl = field.Where(f => f.Dist >= need).MaxBy(f => -(f.P.X - centre.X) - (f.P.Y - centre.Y)).P;
        }
        var hlRadius = MathF.Min(0.3f * maxDist, 26f) * def.HighlightSize;

        Vector2 top;
        var topScale = def.ToppingScale;
        if (def.Topping is { } t) top = Map(t);
        else
        {
            top = field.MaxBy(f => f.Dist - 0.1f * (f.P.Y - centre.Y)).P;
            topScale = Math.Clamp(maxDist / 75f, 0.7f, 0.95f);
        }
        return new BunShape(def, body, shade, details, hl, hlRadius, top, topScale, body.Bounds);
    }

    private static SKPath BuildPath(List<List<Vector2>> contours, Func<Vector2, Vector2> f)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var c in contours) path.AddPath(Geo.Spline(c.Select(f).ToList(), 5), SKPathAddMode.Append);
        return path.Detach();
    }

    private static float SignedArea(List<Vector2> c)
    {
        var a = 0f;
        for (var i = 0; i < c.Count; i++)
        {
            var p = c[i];
            var q = c[(i + 1) % c.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    private static List<(Vector2 P, float Dist)> DistanceField(SKPath body, List<Vector2> boundary)
    {
        var result = new List<(Vector2, float)>();
        var b = body.Bounds;
        for (var y = b.Top + 1; y < b.Bottom; y += 2)
            for (var x = b.Left + 1; x < b.Right; x += 2)
            {
                if (!body.Contains(x, y)) continue;
                var p = new Vector2(x, y);
                var d = float.MaxValue;
                foreach (var q in boundary) d = MathF.Min(d, Vector2.DistanceSquared(p, q));
                result.Add((p, MathF.Sqrt(d)));
            }
        return result;
    }
}
