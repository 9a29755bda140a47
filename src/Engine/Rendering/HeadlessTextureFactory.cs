namespace Brindlewood.Engine.Rendering;

/// <summary>Makes <see cref="HeadlessTexture"/>s: the texture factory when there is no graphics device.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    /// <summary>How many textures were made.</summary>
    public int Created { get; private set; }

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        Created++;
        return new HeadlessTexture(width, height, rgbaPremultiplied);
    }
}
