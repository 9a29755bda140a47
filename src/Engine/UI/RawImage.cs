using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.UI;

/// <summary>Draws a texture region over its rectangle (colour swatches, photographs, captured frames).</summary>
public sealed class RawImage : Renderer
{
    /// <summary>The picture; without one the rectangle is filled with the colour.</summary>
    public ITexture? Texture { get; set; }
    /// <summary>The part of the texture shown, 0..1 (a negative size flips).</summary>
    public RectF UvRect { get; set; } = RectF.Unit;

    public override void Draw(in DrawContext ctx)
    {
        if (Color.A <= 0f) return;
        ctx.DrawRect(Texture ?? ctx.White, Transform.LocalRect, Transform.WorldMatrix, UvRect, Color);
    }
}
