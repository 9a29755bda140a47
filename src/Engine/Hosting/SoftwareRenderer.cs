using System.Numerics;
using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// Draws frames on the CPU with Skia into a premultiplied RGBA bitmap, for headless screenshots and
/// pixel tests. It draws <see cref="MemoryTexture"/>s; other textures are skipped. It is slow next to the
/// GPU, so headless hosts use it only when a picture is wanted.
/// </summary>
public sealed class SoftwareRenderer : IRenderer, IDisposable
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly SKPaint _paint = new() { IsAntialias = true, BlendMode = SKBlendMode.SrcOver };
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private SKColorFilter? _tintFilter;
    private Color _tintFilterColor;

    /// <summary>The last frame drawn (owned by the renderer).</summary>
    public SKBitmap Bitmap => _bitmap ?? throw new InvalidOperationException("no frame has been drawn yet");
    public bool HasFrame => _bitmap != null;

    public void BeginFrame(int width, int height, Color clear)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_bitmap == null || _bitmap.Width != width || _bitmap.Height != height)
        {
            _canvas?.Dispose();
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            _canvas = new SKCanvas(_bitmap);
        }
        var canvas = _canvas!;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(ToSk(clear));
    }

    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint)
    {
        var canvas = _canvas ?? throw new InvalidOperationException("DrawQuad outside a frame");
        if (texture is not MemoryTexture { IsDisposed: false } mt || tint.A <= 0f) return;
        if (uv.Width == 0f || uv.Height == 0f) return;
        // The shader works in the unit square of the quad: texture pixel p lands at (p / size - uv.min) / uv.size,
        // which also covers flipped regions (negative uv sizes).
        var sx = 1f / (mt.Width * uv.Width);
        var sy = 1f / (mt.Height * uv.Height);
        var local = new SKMatrix(sx, 0, -uv.X / uv.Width, 0, sy, -uv.Y / uv.Height, 0, 0, 1);
        using var shader = mt.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear, local);
        _paint.Shader = shader;
        _paint.ColorFilter = TintFilter(tint);
        canvas.SetMatrix(ToSk(transform));
        canvas.DrawRect(0, 0, 1, 1, _paint);
        _paint.Shader = null;
    }

    /// <summary>Multiplies the premultiplied texel by the premultiplied tint, as the GPU path does.</summary>
    private SKColorFilter? TintFilter(Color tint)
    {
        if (tint == Color.White) return null;
        if (_tintFilter == null || _tintFilterColor != tint)
        {
            _tintFilter?.Dispose();
            _tintFilter = SKColorFilter.CreateBlendMode(ToSk(tint), SKBlendMode.Modulate);
            _tintFilterColor = tint;
        }
        return _tintFilter;
    }

    public void SetClip(RectF? windowPixels)
    {
        var canvas = _canvas ?? throw new InvalidOperationException("SetClip outside a frame");
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        if (windowPixels is not { } r) return;
        canvas.Save();
        canvas.ClipRect(new SKRect(r.X, r.Y, r.Right, r.Bottom), SKClipOperation.Intersect, false);
    }

    public void EndFrame()
    {
        _canvas?.RestoreToCount(1);
        _canvas?.Flush();
    }

    /// <summary>The colour of one pixel of the last frame, straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        var c = Bitmap.GetPixel(x, y);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    public void SavePng(string path) => PngEncoder.Save(path, Bitmap.Width, Bitmap.Height, Bitmap.GetPixelSpan());

    internal static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static SKColor ToSk(Color c) => new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));

    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public void Dispose()
    {
        _tintFilter?.Dispose();
        _paint.Dispose();
        _canvas?.Dispose();
        _bitmap?.Dispose();
        _canvas = null;
        _bitmap = null;
    }
}
