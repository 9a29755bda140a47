using System.Buffers;
using Brindlewood.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Engine.MonoGame;

/// <summary>One atlas page: a square GL texture that many small pictures share, placed by an <see cref="AtlasPacker"/>,
/// so a frame that draws them one after another needs one draw call instead of one per picture.</summary>
internal sealed class TexturePage(GraphicsDevice device, int side) : IDisposable
{
    public AtlasPacker Packer { get; } = new(side);
    public Texture2D Texture { get; } = new(device, side, side, false, SurfaceFormat.Color);

    /// <summary>Writes the picture and its border of repeated edge pixels.</summary>
    public void Write(AtlasPacker.Slot slot, int width, int height, ReadOnlySpan<byte> rgba)
    {
        const int p = AtlasPacker.Padding;
        var pw = width + 2 * p;
        var ph = height + 2 * p;
        var length = pw * ph * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            AtlasPacker.Extrude(rgba, width, height, buffer);
            Texture.SetData(0, new Rectangle(slot.X - p, slot.Y - p, pw, ph), buffer, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public void Dispose() => Texture.Dispose();
}
