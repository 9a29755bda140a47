using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Brindlewood.Engine.Art;

/// <summary>
/// A parsed SVG, ready to be rasterised at any pixel scale (pixels per SVG user unit). Parsing happens once;
/// each <see cref="Rasterize"/> plays the recorded picture into a fresh pixel buffer.
/// Loading never throws: a missing or broken file logs a line and gives null, so one bad picture
/// cannot take the game down. Our SVGs carry no &lt;text&gt;: the Skia build has no system fonts.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    /// <summary>Largest side we rasterise, in pixels; beyond that a picture is almost certainly a mistake.</summary>
    public const int MaxPixelSide = 8192;

    private readonly SKSvg _svg;
    private readonly SKPicture _picture;
    private readonly object _gate = new();

    private SvgRasterizer(string name, SKSvg svg, SKPicture picture, Vector2 size)
    {
        Name = name;
        _svg = svg;
        _picture = picture;
        Size = size;
    }

    public string Name { get; }

    /// <summary>Size in SVG user units: the viewBox, or the drawing's own bounds when there is none.</summary>
    public Vector2 Size { get; }

    public static SvgRasterizer? FromFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning("Art: missing picture " + path);
            return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            return Load(path, svg => svg.Load(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Art: cannot read picture " + path + ": " + e.Message);
            return null;
        }
    }

    public static SvgRasterizer? FromString(string svgText, string name = "svg")
        => Load(name, svg => svg.FromSvg(svgText));

    /// <summary>Parses, rasterises and disposes in one go.</summary>
    public static ArtPicture? RasterizeFile(string path, float pixelScale)
    {
        using var svg = FromFile(path);
        return svg?.Rasterize(pixelScale);
    }

    public static ArtPicture? RasterizeString(string svgText, float pixelScale, string name = "svg")
    {
        using var svg = FromString(svgText, name);
        return svg?.Rasterize(pixelScale);
    }

    /// <summary>Pixel size of the picture at a scale: the size in units times the scale, rounded, at least 1.</summary>
    public static (int Width, int Height) PixelSizeAt(Vector2 size, float pixelScale) =>
        (Math.Max(1, (int)MathF.Round(size.X * pixelScale)), Math.Max(1, (int)MathF.Round(size.Y * pixelScale)));

    /// <summary>Renders the picture so its viewBox exactly fills the pixel box.</summary>
    public ArtPicture? Rasterize(float pixelScale)
    {
        if (!(pixelScale > 0f) || float.IsInfinity(pixelScale))
        {
            Log.Warning("Art: bad pixel scale " + pixelScale.ToString(System.Globalization.CultureInfo.InvariantCulture) + " for " + Name);
            return null;
        }
        var (w, h) = PixelSizeAt(Size, pixelScale);
        if (w > MaxPixelSide || h > MaxPixelSide)
        {
            Log.Warning("Art: picture " + Name + " would be " + w.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " x " + h.ToString(System.Globalization.CultureInfo.InvariantCulture) + " pixels; refused");
            return null;
        }

        var pixels = new byte[w * h * 4];
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var cull = _picture.CullRect;
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, w * 4);
                if (surface == null)
                {
                    Log.Warning("Art: no drawing surface for " + Name);
                    return null;
                }
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / cull.Width, h / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                // One recorded picture may be played from a loading thread and the main thread.
                lock (_gate) canvas.DrawPicture(_picture);
                canvas.Flush();
            }
        }
        return new ArtPicture(Name, w, h, Size, pixelScale, pixels);
    }

    /// <summary>Plays the picture into <paramref name="dest"/> on a canvas (an icon inside a line of text).</summary>
    internal void DrawInto(SKCanvas canvas, SKRect dest)
    {
        var cull = _picture.CullRect;
        canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / cull.Width, dest.Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        lock (_gate) canvas.DrawPicture(_picture);
        canvas.Restore();
    }

    public void Dispose() => _svg.Dispose();

    /// <summary>The viewBox; failing that, an absolute width and height. Percentages give no size.</summary>
    private static Vector2? SizeOf(Svg.SvgDocument? doc)
    {
        if (doc == null) return null;
        if (doc.ViewBox is { Width: > 0, Height: > 0 } box) return new Vector2(box.Width, box.Height);
        if (doc.Width.Type == Svg.SvgUnitType.Percentage || doc.Height.Type == Svg.SvgUnitType.Percentage) return null;
        return new Vector2(doc.Width.Value, doc.Height.Value);
    }

    private static SvgRasterizer? Load(string name, Func<SKSvg, SKPicture?> parse)
    {
        var svg = new SKSvg();
        try
        {
            var picture = parse(svg);
            if (picture == null)
            {
                Log.Warning("Art: broken picture " + name + ": nothing to draw");
                svg.Dispose();
                return null;
            }
            var cull = picture.CullRect;
            var size = SizeOf(svg.SourceDocument);
            if (size is not { X: > 0, Y: > 0 } || !(cull.Width > 0 && cull.Height > 0))
            {
                Log.Warning("Art: broken picture " + name + ": it needs a viewBox or a width and height");
                svg.Dispose();
                return null;
            }
            return new SvgRasterizer(name, svg, picture, size.Value);
        }
#pragma warning disable CA1031 // the SVG parser throws many kinds (XML, format, null reference); a bad file must never crash the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("Art: broken picture " + name + ": " + e.GetType().Name + ": " + e.Message);
            svg.Dispose();
            return null;
        }
    }
}
