using System.Numerics;
using Brindlewood.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Brindlewood.Engine.MonoGame;

/// <summary>
/// Draws the scene drawer's quads on the GPU. Quads go through our own vertex batch rather than SpriteBatch,
/// so any affine transform (skew from scaled, rotated parents included), float UVs and flips are exact.
/// Textures and the blend are premultiplied alpha; the tint arrives straight and is premultiplied here.
/// <para>
/// A frame's quads are gathered first and drawn at its end, one draw call per batch of quads on the same texture
/// and clip. A quad joins an earlier batch of its texture when nothing drawn after that batch overlaps it, so the
/// picture is the same as drawing the quads in order (only quads that do not touch change places), with far fewer
/// draw calls where pictures of several atlas pages take turns. A quad wholly outside its clip is not drawn.
/// </para>
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private const int MaxQuads = 4096;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    // The quads as they came (four vertices each, by quad number), and then in batch order for the draw calls.
    private readonly VertexPositionColorTexture[] _staged = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly QuadBatcher _batcher = new(MaxQuads);
    private readonly XnaRectangle[] _clips = new XnaRectangle[256];
    private int _clipCount;
    private int _clip;
    private bool _firstQuad;
    private Color? _pendingClear;
    private int _width;
    private int _height;

    public MonoGameRenderer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls in the last frame (batches drawn).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame.</summary>
    public int Quads { get; private set; }

    public void BeginFrame(int width, int height, Color clear)
    {
        _width = width;
        _height = height;
        _batcher.Clear();
        _firstQuad = true;
        DrawCalls = 0;
        Quads = 0;
        _clipCount = 1;
        _clips[0] = new XnaRectangle(0, 0, width, height);
        _clip = 0;
        _device.ScissorRectangle = _clips[0];
        // The clear waits for the first quad: when that is the scene's background over the whole frame, the frame
        // is cleared once, to it.
        _pendingClear = clear;
        _device.BlendState = BlendState.AlphaBlend; // One, InverseSourceAlpha: premultiplied
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _effect.World = XnaMatrix.Identity;
        _effect.View = XnaMatrix.Identity;
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
    }

    public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint)
    {
        if (texture is not MonoGameTexture mt || tint.A <= 0f) return;
        if (_firstQuad)
        {
            _firstQuad = false;
            // The scene's background over the whole frame, before anything else: clearing to it (rather than to the
            // bars' colour and then drawing it) is the same picture and fills the target once.
            if (CoversFrame(mt, transform, tint))
            {
                _pendingClear = null;
                _device.Clear(ToXna(tint));
                return;
            }
        }
        var m = transform;
        float ax = m.M31, ay = m.M32, bx = m.M11 + m.M31, by = m.M12 + m.M32;
        float cx = m.M11 + m.M21 + m.M31, cy = m.M12 + m.M22 + m.M32, dx = m.M21 + m.M31, dy = m.M22 + m.M32;
        if (_batcher.Full) DrawStaged();
        var clip = _clips[_clip];
        // The quad's bounds, a pixel wider for the filtering at its edges.
        var q = _batcher.Add(mt.Texture, _clip, new RectF(clip.X, clip.Y, clip.Width, clip.Height),
            MathF.Min(MathF.Min(ax, bx), MathF.Min(cx, dx)) - 1f, MathF.Min(MathF.Min(ay, by), MathF.Min(cy, dy)) - 1f,
            MathF.Max(MathF.Max(ax, bx), MathF.Max(cx, dx)) + 1f, MathF.Max(MathF.Max(ay, by), MathF.Max(cy, dy)) + 1f);
        if (q < 0) return;
        var color = ToXna(tint);
        // A picture on an atlas page: its UVs are within its own region of the page.
        var r = mt.Region;
        float u0 = r.X + uv.X * r.Width, u1 = r.X + uv.Right * r.Width;
        float v0 = r.Y + uv.Y * r.Height, v1 = r.Y + uv.Bottom * r.Height;
        var v = q * 4;
        _staged[v] = Vertex(ax, ay, color, u0, v0);
        _staged[v + 1] = Vertex(bx, by, color, u1, v0);
        _staged[v + 2] = Vertex(cx, cy, color, u1, v1);
        _staged[v + 3] = Vertex(dx, dy, color, u0, v1);
        Quads++;
    }

    private bool CoversFrame(MonoGameTexture mt, in Matrix3x2 m, Color tint) =>
        tint.A >= 1f && mt.Width == 1 && mt.Height == 1 && m.M12 == 0f && m.M21 == 0f &&
        m.M31 <= 0f && m.M32 <= 0f && m.M31 + m.M11 >= _width && m.M32 + m.M22 >= _height;

    private static VertexPositionColorTexture Vertex(float x, float y, XnaColor color, float u, float v) =>
        new(new XnaVector3(x, y, 0), color, new XnaVector2(u, v));

    private void ClearIfPending()
    {
        if (_pendingClear is not { } clear) return;
        _pendingClear = null;
        _device.ScissorRectangle = new XnaRectangle(0, 0, _width, _height);
        _device.Clear(ToXna(clear));
    }

    public void SetClip(RectF? windowPixels)
    {
        var rect = new XnaRectangle(0, 0, _width, _height);
        if (windowPixels is { } r)
        {
            var x0 = Math.Clamp((int)MathF.Round(r.X), 0, _width);
            var y0 = Math.Clamp((int)MathF.Round(r.Y), 0, _height);
            var x1 = Math.Clamp((int)MathF.Round(r.Right), x0, _width);
            var y1 = Math.Clamp((int)MathF.Round(r.Bottom), y0, _height);
            rect = new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
        }
        // Clips seen before in this frame keep their number, so their batches can be joined again.
        for (var i = 0; i < _clipCount; i++)
        {
            if (_clips[i] != rect) continue;
            _clip = i;
            return;
        }
        if (_clipCount == _clips.Length)
        {
            DrawStaged();
            _clipCount = 0;
        }
        _clips[_clipCount] = rect;
        _clip = _clipCount++;
    }

    public void EndFrame()
    {
        DrawStaged();
        ClearIfPending();
    }

    /// <summary>Draws the gathered batches in order, each one draw call over its quads laid out side by side.</summary>
    private void DrawStaged()
    {
        var batches = _batcher.BatchCount;
        if (batches == 0) return;
        ClearIfPending();
        var v = 0;
        for (var b = 0; b < batches; b++)
            for (var q = _batcher.First(b); q >= 0; q = _batcher.Next(q))
            {
                Array.Copy(_staged, q * 4, _vertices, v, 4);
                v += 4;
            }
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        var start = 0;
        var scissor = -1;
        for (var b = 0; b < batches; b++)
        {
            if (_batcher.Clip(b) != scissor)
            {
                scissor = _batcher.Clip(b);
                _device.ScissorRectangle = _clips[scissor];
            }
            var count = _batcher.Count(b);
            _effect.Texture = (Texture2D)_batcher.Texture(b);
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, start, count * 4, _indices, 0, count * 2);
            start += count * 4;
            DrawCalls++;
        }
        // Clips keep their numbers: the quads still to come refer to them.
        _batcher.Clear();
    }

    /// <summary>A straight-alpha colour as the premultiplied colour the blend expects.</summary>
    internal static XnaColor ToXna(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
