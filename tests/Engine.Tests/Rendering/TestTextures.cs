/*
 * Records drawing instead of performing it: each draw call becomes a list entry with its window
 * rectangle, its tint and the clip set at that moment, and beginning a frame empties the list.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Rendering;

/// <summary>Writes down each quad as the window rectangle it covers.</summary>
internal sealed class QuadRecorder : IRenderer
{
    public readonly List<(RectF Rect, Color Tint, RectF? Clip)> Quads = new();
    private RectF? _clip;
    public void BeginFrame(int width, int height, Color clear) => Quads.Clear();
    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint)
    {
        // Two opposite corners of the unit quad give the rectangle. A mirrored quad with corners
        // at x 50 and 10 still records X 10, width 40.
        var a = Vector2.Transform(Vector2.Zero, transform);
        var b = Vector2.Transform(Vector2.One, transform);
        Quads.Add((new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)), tint, _clip));
    }
    public void SetClip(RectF? windowPixels) => _clip = windowPixels;
    public void EndFrame() { }
}
