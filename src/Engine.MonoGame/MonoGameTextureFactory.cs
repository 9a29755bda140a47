using Brindlewood.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Engine.MonoGame;

/// <summary>
/// Uploads pictures as GL textures (SurfaceFormat.Color is RGBA bytes, which is what we hand it). Pictures up to
/// <see cref="MaxPackedSide"/> a side go onto shared atlas pages, so the scene draws in a handful of draw calls;
/// bigger ones get a texture of their own. Textures whose size keeps changing (labels) get a rounded-up room on a
/// page, which the next texture of about that size reuses once it is released.
/// </summary>
public sealed class MonoGameTextureFactory : ITextureFactory, IDisposable
{
    public const int PageSide = 2048;
    public const int MaxPackedSide = 512;

    private readonly GraphicsDevice _device;
    private readonly List<TexturePage> _pages = [];

    public MonoGameTextureFactory(GraphicsDevice device) => _device = device;

    /// <summary>Atlas pages made so far.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Pixel bytes held on the GPU: the atlas pages whole, and the pictures too big for them.</summary>
    public long LiveBytes => _pages.Count * (long)PageSide * PageSide * 4 + _ownBytes;

    private long _ownBytes;

    /// <summary>How full the pages are, 0 to 1.</summary>
    public double PageFill => _pages.Count == 0 ? 0 : _pages.Sum(p => p.Packer.UsedArea) / (double)(_pages.Count * (long)PageSide * PageSide);

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        Check(width, height);
        if (width > MaxPackedSide || height > MaxPackedSide) return OwnTexture(width, height, rgbaPremultiplied);
        foreach (var page in _pages)
            if (page.Packer.TryPlace(width, height) is { } slot) return Packed(page, slot, width, height, rgbaPremultiplied);
        var fresh = new TexturePage(_device, PageSide);
        _pages.Add(fresh);
        return Packed(fresh, fresh.Packer.TryPlace(width, height)!.Value, width, height, rgbaPremultiplied);
    }

    public ITexture CreateDynamicTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        Check(width, height);
        if (width <= MaxPackedSide && height <= MaxPackedSide)
        {
            foreach (var page in _pages)
                if (page.Packer.TryPlaceRoom(width, height) is { } room) return Packed(page, room, width, height, rgbaPremultiplied);
            var fresh = new TexturePage(_device, PageSide);
            _pages.Add(fresh);
            return Packed(fresh, fresh.Packer.TryPlaceRoom(width, height)!.Value, width, height, rgbaPremultiplied);
        }
        return OwnTexture(width, height, rgbaPremultiplied);
    }

    private ITexture OwnTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var texture = new MonoGameTexture(new Texture2D(_device, width, height, false, SurfaceFormat.Color), this);
        texture.SetPixels(rgbaPremultiplied);
        _ownBytes += (long)width * height * 4;
        return texture;
    }

    private static MonoGameTexture Packed(TexturePage page, AtlasPacker.Slot slot, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var texture = new MonoGameTexture(page, slot, width, height);
        texture.SetPixels(rgba);
        return texture;
    }

    internal void Released(MonoGameTexture own) => _ownBytes -= (long)own.Width * own.Height * 4;

    private static void Check(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}
