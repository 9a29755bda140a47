using System.Numerics;

namespace Brindlewood.Engine.Art;

/// <summary>
/// One vector picture rasterised at one pixel scale: RGBA premultiplied pixels, row after row with no padding,
/// plus the size it covers in reference units (SVG user units) so owners draw it at the same place at any scale.
/// </summary>
public sealed class ArtPicture
{
    private readonly byte[] _pixels;

    public ArtPicture(string name, int pixelWidth, int pixelHeight, Vector2 size, float pixelScale, byte[] pixels)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) throw new ArgumentOutOfRangeException(nameof(pixelWidth), "a picture has at least one pixel");
        if (pixels.Length != pixelWidth * pixelHeight * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Size = size;
        PixelScale = pixelScale;
        _pixels = pixels;
    }

    /// <summary>Where it came from (a content path or a given name), for log lines.</summary>
    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    /// <summary>Size in reference units (the SVG's viewBox).</summary>
    public Vector2 Size { get; }
    /// <summary>Pixels per reference unit it was rasterised at.</summary>
    public float PixelScale { get; }
    /// <summary>RGBA, premultiplied alpha, PixelWidth * 4 bytes per row.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>One pixel as premultiplied bytes (tests and hit masks).</summary>
    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        if ((uint)x >= (uint)PixelWidth || (uint)y >= (uint)PixelHeight)
            throw new ArgumentOutOfRangeException(nameof(x), "pixel outside the picture");
        var i = (y * PixelWidth + x) * 4;
        return (_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }
}
