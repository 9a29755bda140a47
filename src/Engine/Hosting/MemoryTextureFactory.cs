using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Hosting;

/// <summary>Makes <see cref="MemoryTexture"/>s and counts them (a sprite should be rasterised once, not per frame).</summary>
public sealed class MemoryTextureFactory : ITextureFactory
{
    private long _liveBytes;

    public int CreatedCount { get; private set; }

    /// <summary>Pixel bytes of the textures made and not yet disposed (what the pictures hold in memory).</summary>
    public long LiveBytes => Interlocked.Read(ref _liveBytes);

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        CreatedCount++;
        var texture = new MemoryTexture(width, height, rgbaPremultiplied, bytes => Interlocked.Add(ref _liveBytes, -bytes));
        Interlocked.Add(ref _liveBytes, (long)width * height * 4);
        return texture;
    }
}
