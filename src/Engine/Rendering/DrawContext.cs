using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>What a renderer needs to submit its quads: the renderer, the space-to-window matrix,
/// the inherited alpha of fading groups and the window pixels per unit of its space.</summary>
public readonly struct DrawContext
{
    public DrawContext(IRenderer renderer, Matrix3x2 view, float alpha, float pixelScale, ITexture white)
    {
        Renderer = renderer;
        View = view;
        Alpha = alpha;
        PixelScale = pixelScale;
        White = white;
    }

    public IRenderer Renderer { get; }
    public Matrix3x2 View { get; }
    public float Alpha { get; }
    public float PixelScale { get; }
    /// <summary>A 1 x 1 white texture for solid fills.</summary>
    public ITexture White { get; }

    /// <summary>Draws a texture region stretched over <paramref name="rect"/> in the local space of <paramref name="world"/>.</summary>
    public void DrawRect(ITexture texture, RectF rect, in Matrix3x2 world, RectF uv, Color tint)
    {
        var m = Matrix3x2.CreateScale(rect.Width, rect.Height) * Matrix3x2.CreateTranslation(rect.X, rect.Y) * world * View;
        Renderer.DrawQuad(texture, m, uv, tint with { A = tint.A * Alpha });
    }
}
