using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Hosting;

/// <summary>Makes <see cref="MemoryTexture"/>s and counts them (a sprite should be rasterised once, not per frame).</summary>
public sealed class MemoryTextureFactory : ITextureFactory
{
    public int CreatedCount { get; private set; }

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        CreatedCount++;
        return new MemoryTexture(width, height, rgbaPremultiplied);
    }
}
