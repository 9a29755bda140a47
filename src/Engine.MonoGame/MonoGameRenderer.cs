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
/// A batch is flushed when the texture or the clip changes.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private const int MaxQuads = 2048;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private Texture2D? _batchTexture;
    private int _quads;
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

    /// <summary>Draw calls in the last frame (batches flushed).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame.</summary>
    public int Quads { get; private set; }

    public void BeginFrame(int width, int height, Color clear)
    {
        _width = width;
        _height = height;
        _quads = 0;
        _batchTexture = null;
        _firstQuad = true;
        DrawCalls = 0;
        Quads = 0;
        _device.ScissorRectangle = new XnaRectangle(0, 0, width, height);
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
        ClearIfPending();
        if (mt.Texture != _batchTexture || _quads == MaxQuads)
        {
            Flush();
            _batchTexture = mt.Texture;
        }
        var color = ToXna(tint);
        var m = transform;
        var v = _quads * 4;
        // A picture on an atlas page: its UVs are within its own region of the page.
        var r = mt.Region;
        float u0 = r.X + uv.X * r.Width, u1 = r.X + uv.Right * r.Width;
        float v0 = r.Y + uv.Y * r.Height, v1 = r.Y + uv.Bottom * r.Height;
        _vertices[v] = Vertex(m.M31, m.M32, color, u0, v0);
        _vertices[v + 1] = Vertex(m.M11 + m.M31, m.M12 + m.M32, color, u1, v0);
        _vertices[v + 2] = Vertex(m.M11 + m.M21 + m.M31, m.M12 + m.M22 + m.M32, color, u1, v1);
        _vertices[v + 3] = Vertex(m.M21 + m.M31, m.M22 + m.M32, color, u0, v1);
        _quads++;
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
        var scissor = _device.ScissorRectangle;
        _device.ScissorRectangle = new XnaRectangle(0, 0, _width, _height);
        _device.Clear(ToXna(clear));
        _device.ScissorRectangle = scissor;
    }

    public void SetClip(RectF? windowPixels)
    {
        Flush();
        if (windowPixels is not { } r)
        {
            _device.ScissorRectangle = new XnaRectangle(0, 0, _width, _height);
            return;
        }
        var x0 = Math.Clamp((int)MathF.Round(r.X), 0, _width);
        var y0 = Math.Clamp((int)MathF.Round(r.Y), 0, _height);
        var x1 = Math.Clamp((int)MathF.Round(r.Right), x0, _width);
        var y1 = Math.Clamp((int)MathF.Round(r.Bottom), y0, _height);
        _device.ScissorRectangle = new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    public void EndFrame()
    {
        Flush();
        ClearIfPending();
    }

    private void Flush()
    {
        if (_quads == 0 || _batchTexture == null) return;
        _effect.Texture = _batchTexture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        _quads = 0;
        DrawCalls++;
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
