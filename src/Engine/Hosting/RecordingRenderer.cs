using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// A renderer that draws no pixels: it counts what a frame submits (and keeps the quads when asked),
/// for headless runs, tests and the frame benchmark. Once warm it allocates nothing.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<RecordedQuad> _quads = new();
    private RectF? _clip;

    /// <summary>Keep every quad of the last frame in <see cref="Quads"/> (off by default).</summary>
    public bool KeepQuads { get; set; }
    public int FrameCount { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color ClearColor { get; private set; }
    /// <summary>Quads of the last frame so far.</summary>
    public int QuadCount { get; private set; }
    public int ClipChanges { get; private set; }
    public IReadOnlyList<RecordedQuad> Quads => _quads;

    public void BeginFrame(int width, int height, Color clear)
    {
        FrameCount++;
        Width = width;
        Height = height;
        ClearColor = clear;
        QuadCount = 0;
        ClipChanges = 0;
        _clip = null;
        _quads.Clear();
    }

    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint)
    {
        QuadCount++;
        if (KeepQuads) _quads.Add(new RecordedQuad(texture, transform, uv, tint, _clip));
    }

    public void SetClip(RectF? windowPixels)
    {
        ClipChanges++;
        _clip = windowPixels;
    }

    public void EndFrame() { }
}
