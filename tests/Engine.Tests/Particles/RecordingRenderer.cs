using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Particles;

/// <summary>Keeps every quad submitted, in a list reused between frames.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public readonly List<(ITexture Texture, Matrix3x2 Transform, Color Tint)> Quads = new(256);

    public void BeginFrame(int width, int height, Color clear) => Quads.Clear();
    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint) => Quads.Add((texture, transform, tint));
    public void SetClip(RectF? windowPixels) { }
    public void EndFrame() { }

    /// <summary>Centre of a quad: where the unit square's middle lands.</summary>
    public static Vector2 Centre(Matrix3x2 m) => Vector2.Transform(new Vector2(0.5f, 0.5f), m);
}

internal sealed class FakeTexture(int width, int height) : ITexture
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied) { }
    public void Dispose() { }
}
