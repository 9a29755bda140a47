/*
 * Holds one picture in either of two ways, told apart by whether _page is null. A packed picture
 * borrows a slot on a TexturePage, writes through that page and gives back only the slot, since
 * other pictures share the texture. A standalone picture owns its Texture2D, uploads to it
 * directly and disposes it.
 */
using System.Buffers;
using Brindlewood.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Engine.MonoGame;

/// <summary>
/// A picture on the GPU, premultiplied RGBA: a GL texture of its own, or a region of a shared atlas page
/// (<see cref="Region"/> is where it sits in <see cref="Texture"/>, in UV units).
/// </summary>
public sealed class MonoGameTexture : ITexture
{
    private readonly TexturePage? _page;
    private readonly AtlasPacker.Slot _slot;
    private bool _disposed;

    /// <summary>
    /// Told when a standalone texture goes, so its bytes leave the factory's count; a packed
    /// picture leaves this null because its page is counted whole.
    /// </summary>
    private readonly MonoGameTextureFactory? _factory;

    internal MonoGameTexture(Texture2D texture, MonoGameTextureFactory? factory = null)
    {
        _factory = factory;
        Texture = texture;
        Width = texture.Width;
        Height = texture.Height;
        Region = RectF.Unit;
    }

    internal MonoGameTexture(TexturePage page, AtlasPacker.Slot slot, int width, int height)
    {
        _page = page;
        _slot = slot;
        Texture = page.Texture;
        Width = width;
        Height = height;
        Region = page.Packer.RegionOf(slot, width, height);
    }

    public Texture2D Texture { get; }
    public RectF Region { get; }
    public bool IsPacked => _page != null;
    public int Width { get; }
    public int Height { get; }

    public void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var length = Width * Height * 4;
        if (rgbaPremultiplied.Length != length)
            throw new ArgumentException("expected " + length + " bytes of RGBA for " + Width + "x" + Height);
        if (_page != null)
        {
            _page.Write(_slot, Width, Height, rgbaPremultiplied);
            return;
        }
        // Rent may return a longer array than asked for, so SetData is given the length: a 3x2
        // picture uploads 24 bytes whatever the buffer's size.
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            rgbaPremultiplied.CopyTo(buffer);
            Texture.SetData(buffer, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public void Dispose()
    {
        // A repeated call must stop here, or the slot would be released twice and Released would
        // subtract the same bytes again.
        if (_disposed) return;
        _disposed = true;
        if (_page != null) _page.Packer.Release(_slot);
        else
        {
            Texture.Dispose();
            _factory?.Released(this);
        }
    }
}
