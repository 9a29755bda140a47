using System.Buffers;
using Brindlewood.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Engine.MonoGame;

/// <summary>A GL texture holding premultiplied RGBA.</summary>
public sealed class MonoGameTexture : ITexture
{
    internal MonoGameTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    public void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var length = Width * Height * 4;
        if (rgbaPremultiplied.Length != length)
            throw new ArgumentException("expected " + length + " bytes of RGBA for " + Width + "x" + Height);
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

    public void Dispose() => Texture.Dispose();
}
