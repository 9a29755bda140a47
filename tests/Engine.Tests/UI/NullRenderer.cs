/*
 * Lets a frame run where its output does not matter: the drawing calls return at once, and with no
 * state one Instance can be shared.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.UI;

/// <summary>A renderer that draws nothing.</summary>
internal sealed class NullRenderer : IRenderer
{
    public static readonly NullRenderer Instance = new();
    public void BeginFrame(int width, int height, Color clear) { }
    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint) { }
    public void SetClip(RectF? windowPixels) { }
    public void EndFrame() { }
}
