using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// What the scene drawer submits each frame. Every quad is the unit square (0,0)-(1,1) mapped to
/// window pixels by <c>transform</c>; <c>uv</c> picks the part of the texture (0..1).
/// The tint is straight alpha; backends premultiply it.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame on a back buffer of the given pixel size, cleared to <paramref name="clear"/>.</summary>
    void BeginFrame(int width, int height, Color clear);
    void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint);
    /// <summary>Limits drawing to a window-pixel rectangle (scroll views); null lifts the limit.</summary>
    void SetClip(RectF? windowPixels);
    void EndFrame();
}
