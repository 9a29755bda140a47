namespace Brindlewood.Engine.Rendering;

/// <summary>A picture uploaded to the backend. Pixels are RGBA, premultiplied alpha.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }
    /// <summary>Replaces the pixels; the size must match.</summary>
    void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied);
}

/// <summary>Creates textures on the backend (GL on the desktop, plain memory when headless).</summary>
public interface ITextureFactory
{
    ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied);

    /// <summary>A texture whose pixels, and whose size, will keep changing (a label's text): backends that pack
    /// pictures together give it a texture of its own.</summary>
    ITexture CreateDynamicTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
        CreateTexture(width, height, rgbaPremultiplied);
}
