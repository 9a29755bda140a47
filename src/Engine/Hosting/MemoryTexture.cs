using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood.Engine.Hosting;

/// <summary>A texture kept in memory for headless runs: premultiplied RGBA pixels, drawable by the software renderer.</summary>
public sealed class MemoryTexture : ITexture
{
    private readonly byte[] _pixels;
    private SKImage? _image;

    private readonly Action<long>? _released;

    public MemoryTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied, Action<long>? released = null)
    {
        _released = released;
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        Copy(rgbaPremultiplied);
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsDisposed { get; private set; }
    /// <summary>Counts pixel replacements, so tests can see when art was re-rasterised.</summary>
    public int Version { get; private set; }
    public ReadOnlySpan<byte> Pixels => _pixels;

    public void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied)
    {
        Copy(rgbaPremultiplied);
        _image?.Dispose();
        _image = null;
        Version++;
    }

    private void Copy(ReadOnlySpan<byte> source)
    {
        if (source.Length != _pixels.Length)
            throw new ArgumentException("expected " + _pixels.Length + " bytes of RGBA for " + Width + "x" + Height);
        source.CopyTo(_pixels);
    }

    /// <summary>The pixels as a Skia image, made on first use after each change.</summary>
    internal SKImage Image =>
        _image ??= SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), _pixels, Width * 4)
                   ?? throw new InvalidOperationException("Skia could not wrap the texture's pixels");

    public void Dispose()
    {
        if (!IsDisposed) _released?.Invoke((long)Width * Height * 4);
        IsDisposed = true;
        _image?.Dispose();
        _image = null;
    }
}
