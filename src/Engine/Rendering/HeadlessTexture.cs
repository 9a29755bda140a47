namespace Brindlewood.Engine.Rendering;

/// <summary>A texture kept in memory (tests, tools, and running without a window).</summary>
public sealed class HeadlessTexture : ITexture
{
    public HeadlessTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        if (!rgbaPremultiplied.IsEmpty) SetPixels(rgbaPremultiplied);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, premultiplied, row by row from the top.</summary>
    public byte[] Pixels { get; }
    public bool IsDisposed { get; private set; }
    /// <summary>How many times pixels were uploaded, the first fill included (to check nothing is redrawn each frame).</summary>
    public int Uploads { get; private set; }

    public void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (rgbaPremultiplied.Length != Pixels.Length)
            throw new ArgumentException("pixel data does not match the texture size", nameof(rgbaPremultiplied));
        rgbaPremultiplied.CopyTo(Pixels);
        Uploads++;
    }

    public void Dispose() => IsDisposed = true;
}
