/*
 * Records the quads of the latest frame for tests to inspect: BeginFrame empties the list and
 * DrawQuad appends in drawing order.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.UI;

/// <summary>Writes down each quad's window rectangle, texture region, texture and tint.</summary>
internal sealed class QuadLog : IRenderer
{
    public readonly List<(RectF Rect, RectF Uv, ITexture Texture, Color Tint)> Quads = new();

    public void BeginFrame(int width, int height, Color clear) => Quads.Clear();

    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint)
    {
        // Maps two opposite corners of the unit square; Min and Abs keep sizes positive under
        // mirroring. The rectangle matches quads without rotation.
        var a = Vector2.Transform(Vector2.Zero, transform);
        var b = Vector2.Transform(Vector2.One, transform);
        Quads.Add((new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)), uv, texture, tint));
    }

    public void SetClip(RectF? windowPixels) { }
    public void EndFrame() { }
}
