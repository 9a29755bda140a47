using Brindlewood.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Engine.MonoGame;

/// <summary>Uploads pictures as GL textures (SurfaceFormat.Color is RGBA bytes, which is what we hand it).</summary>
public sealed class MonoGameTextureFactory : ITextureFactory
{
    private readonly GraphicsDevice _device;

    public MonoGameTextureFactory(GraphicsDevice device) => _device = device;

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
        var texture = new MonoGameTexture(new Texture2D(_device, width, height, false, SurfaceFormat.Color));
        texture.SetPixels(rgbaPremultiplied);
        return texture;
    }
}
