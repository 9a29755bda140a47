using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) stretched over the object's rectangle. As a filled image it shows
/// only part of itself: a bar cropped from one side, or a clock-like sweep around the centre.
/// </summary>
public sealed class Image : Renderer, ISpriteTarget
{
    private const float QuarterTurn = MathF.PI / 2f;
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>Fits the sprite inside the rectangle, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Radial fills sweep clockwise on screen unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Transform.Size = Sprite.Size;
    }

    /// <summary>The local rectangle actually covered before any fill (fitted when preserving aspect).</summary>
    public RectF DrawnRect
    {
        get
        {
            var r = Transform.LocalRect;
            if (!PreserveAspect || Sprite is not { } s || s.Size.X <= 0 || s.Size.Y <= 0 || r.Width <= 0 || r.Height <= 0)
                return r;
            var k = MathF.Min(r.Width / s.Size.X, r.Height / s.Size.Y);
            return RectF.FromCenter(r.Center, s.Size * k);
        }
    }

    public override void Draw(in DrawContext ctx)
    {
        if (Color.A <= 0f) return;
        var texture = Sprite == null ? ctx.White : Sprite.Texture;
        if (texture == null) return;
        var rect = DrawnRect;
        var uv = Sprite?.Uv ?? RectF.Unit;
        var world = Transform.WorldMatrix;
        if (Type == ImageType.Simple || _fillAmount >= 1f)
        {
            ctx.DrawRect(texture, rect, world, uv, Color);
            return;
        }
        var a = _fillAmount;
        if (a <= 0f) return;
        var part = new Part(ctx, texture, rect, uv, world, Color);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                part.Draw(FillOrigin == 1 ? 1f - a : 0f, 0f, a, 1f);
                break;
            case FillMethod.Vertical:
                part.Draw(0f, FillOrigin == 1 ? 0f : 1f - a, 1f, a);
                break;
            default:
                DrawRadial(part, ctx.PixelScale);
                break;
        }
    }

    /// <summary>
    /// The sweep runs through the four quarters of the rectangle in turn. Whole quarters are one quad; the quarter
    /// the hand is in is cut along the hand and drawn as thin strips, each a cropped quad, so no special mesh or
    /// texture is needed. Angles are taken in the unit square, so on a wide image the hand moves evenly per edge.
    /// </summary>
    private void DrawRadial(in Part part, float pixelScale)
    {
        var origin = (FillOrigin & 3) switch
        {
            0 => new Vector2(0, 1),  // bottom (y grows downwards)
            1 => new Vector2(1, 0),
            2 => new Vector2(0, -1),
            _ => new Vector2(-1, 0),
        };
        var sign = FillClockwise ? 1f : -1f;
        var centre = new Vector2(0.5f, 0.5f);
        var quarters = _fillAmount * 4f;
        var scale = Transform.LossyScale;
        var pxW = MathF.Abs(part.Rect.Width * scale.X) * pixelScale;
        var pxH = MathF.Abs(part.Rect.Height * scale.Y) * pixelScale;
        Span<Vector2> poly = stackalloc Vector2[8];
        Span<Vector2> clipped = stackalloc Vector2[8];
        for (var k = 0; k < 4; k++)
        {
            var f = Math.Clamp(quarters - k, 0f, 1f);
            if (f <= 0f) break;
            var dA = Rotate(origin, sign * k * QuarterTurn);
            var dB = Rotate(origin, sign * (k + 1) * QuarterTurn);
            var corner = centre + 0.5f * (dA + dB);
            var qMin = Vector2.Min(centre, corner);
            if (f >= 1f)
            {
                part.Draw(qMin.X, qMin.Y, 0.5f, 0.5f);
                continue;
            }
            poly[0] = qMin;
            poly[1] = new Vector2(qMin.X + 0.5f, qMin.Y);
            poly[2] = qMin + new Vector2(0.5f, 0.5f);
            poly[3] = new Vector2(qMin.X, qMin.Y + 0.5f);
            var hand = Rotate(origin, sign * (k + f) * QuarterTurn);
            var side = MathF.Sign(Cross(hand, dA));
            var n = ClipHalfPlane(poly[..4], clipped, centre, hand, side);
            if (n < 3) continue;
            // Strips across the hand's steeper direction keep the cut edge within a pixel or so.
            var acrossX = MathF.Abs(hand.X) * pxW >= MathF.Abs(hand.Y) * pxH;
            DrawStrips(part, clipped[..n], acrossX, 0.5f * (acrossX ? pxW : pxH));
        }
    }

    private static void DrawStrips(in Part part, ReadOnlySpan<Vector2> poly, bool alongX, float quarterPixels)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var p in poly)
        {
            var a = alongX ? p.X : p.Y;
            lo = MathF.Min(lo, a);
            hi = MathF.Max(hi, a);
        }
        if (hi - lo <= 1e-6f) return;
        var pixels = quarterPixels * (hi - lo) / 0.5f;
        var strips = Math.Clamp((int)MathF.Ceiling(pixels / 2f), 1, 64);
        var step = (hi - lo) / strips;
        for (var i = 0; i < strips; i++)
        {
            var a0 = lo + i * step;
            var mid = a0 + step * 0.5f;
            if (!Span(poly, alongX, mid, out var b0, out var b1)) continue;
            if (alongX) part.Draw(a0, b0, step, b1 - b0);
            else part.Draw(b0, a0, b1 - b0, step);
        }
    }

    /// <summary>Where a convex polygon crosses the line x = a (alongX) or y = a: the other coordinate's span.</summary>
    private static bool Span(ReadOnlySpan<Vector2> poly, bool alongX, float a, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (var i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            float pa = alongX ? p.X : p.Y, qa = alongX ? q.X : q.Y;
            float pb = alongX ? p.Y : p.X, qb = alongX ? q.Y : q.X;
            if ((a < pa && a < qa) || (a > pa && a > qa) || MathF.Abs(qa - pa) < 1e-9f) continue;
            var b = pb + (qb - pb) * (a - pa) / (qa - pa);
            min = MathF.Min(min, b);
            max = MathF.Max(max, b);
        }
        return max > min;
    }

    /// <summary>Keeps the part of a convex polygon on the given side of the line through <paramref name="c"/>.</summary>
    private static int ClipHalfPlane(ReadOnlySpan<Vector2> poly, Span<Vector2> output, Vector2 c, Vector2 dir, float side)
    {
        var n = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            var dp = side * Cross(dir, p - c);
            var dq = side * Cross(dir, q - c);
            if (dp >= 0) output[n++] = p;
            if ((dp >= 0) != (dq >= 0))
            {
                var t = dp / (dp - dq);
                output[n++] = p + (q - p) * t;
            }
        }
        return n;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Turns a direction clockwise on screen (y grows downwards).</summary>
    private static Vector2 Rotate(Vector2 d, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    /// <summary>Draws parts of the image given as fractions of its rectangle, cropping the texture to match.</summary>
    private readonly struct Part(DrawContext ctx, ITexture texture, RectF rect, RectF uv, Matrix3x2 world, Color color)
    {
        public RectF Rect => rect;

        public void Draw(float u, float v, float du, float dv)
        {
            if (du <= 0f || dv <= 0f) return;
            var r = new RectF(rect.X + u * rect.Width, rect.Y + v * rect.Height, du * rect.Width, dv * rect.Height);
            var t = new RectF(uv.X + u * uv.Width, uv.Y + v * uv.Height, du * uv.Width, dv * uv.Height);
            ctx.DrawRect(texture, r, world, t, color);
        }
    }
}
