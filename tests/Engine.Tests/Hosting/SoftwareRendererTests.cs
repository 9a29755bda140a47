/*
 * Draws textured quads with the software renderer and compares chosen pixels with expected
 * colours. A test begins a frame, sets a clip or draws, and then reads pixels back through
 * GetPixel. The cases cover placement by matrix, texture regions, tint and alpha, clipping, what a
 * new frame resets, and changed texture pixels.
 */
using System.Numerics;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood.Engine.Tests.Hosting;

public sealed class SoftwareRendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// One renderer serves the whole test, including tests that begin several frames with it, so
    /// state left over between frames can show up.
    /// </summary>
    private readonly SoftwareRenderer _renderer = new();

    public void Dispose() => _renderer.Dispose();

    /// <summary>
    /// Fills a texture whose colour depends only on the column, stored row by row with four bytes
    /// per pixel in RGBA order.
    /// </summary>
    private static MemoryTexture Solid(int w, int h, Func<int, Color> column)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var c = column(x);
            var i = (y * w + x) * 4;
            // Colour is multiplied by alpha because the texture holds premultiplied pixels. The
            // cast cuts off the fraction: a channel of 1 at alpha 0.5 gives 127.5 and is stored as
            // 127.
            px[i] = (byte)(c.R * c.A * 255);
            px[i + 1] = (byte)(c.G * c.A * 255);
            px[i + 2] = (byte)(c.B * c.A * 255);
            px[i + 3] = (byte)(c.A * 255);
        }
        return new MemoryTexture(w, h, px);
    }

    private static MemoryTexture White() => Solid(1, 1, _ => Color.White);
    // Left half red, right half blue: shows which way a region or a flip reads the texture.
    private static MemoryTexture Halves() => Solid(16, 4, x => x < 8 ? Red : Blue);

    /// <summary>
    /// Each matrix maps the unit square onto pixels, with the leftmost factor applied first. Scale
    /// 40 by 20, then move by 10, 30 covers x 10 to 49 and y 30 to 49, so 49 is red and 50 is still
    /// black. The sheared case sends (u, v) to (10 + 40u + 20v, 10 + 40v): near y 45 the row starts
    /// at about x 27, so x 40 is red and x 15 is black. A region with negative width reads the
    /// texture from right to left.
    /// </summary>
    public static TheoryData<string, Func<MemoryTexture>, Matrix3x2, RectF, Color, (int X, int Y, Color Expected)[]> Quads => new()
    {
        { "scaled and moved", White, Matrix3x2.CreateScale(40, 20) * Matrix3x2.CreateTranslation(10, 30), RectF.Unit, Red,
            new[] { (30, 40, Red), (10, 30, Red), (49, 49, Red), (50, 40, Color.Black), (9, 40, Color.Black), (30, 50, Color.Black), (30, 29, Color.Black) } },
        // Rotated a quarter turn clockwise (y grows down): x 40..50, y 10..50. A swapped matrix term puts it elsewhere.
        { "rotated", White, Matrix3x2.CreateScale(40, 10) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(50, 10), RectF.Unit, Red,
            new[] { (45, 30, Red), (45, 12, Red), (45, 48, Red), (55, 30, Color.Black), (35, 30, Color.Black), (70, 15, Color.Black) } },
        { "sheared by a scaled rotated parent", White, new Matrix3x2(40, 0, 20, 40, 10, 10), RectF.Unit, Red,
            new[] { (20, 15, Red), (40, 45, Red), (15, 45, Color.Black), (55, 15, Color.Black) } },
        { "whole texture", Halves, Matrix3x2.CreateScale(80, 20), RectF.Unit, Color.White,
            new[] { (10, 10, Red), (70, 10, Blue) } },
        { "right half only", Halves, Matrix3x2.CreateScale(80, 20), new RectF(0.5f, 0, 0.5f, 1), Color.White,
            new[] { (10, 10, Blue), (40, 10, Blue), (70, 10, Blue) } },
        { "flipped", Halves, Matrix3x2.CreateScale(80, 20), new RectF(1, 0, -1, 1), Color.White,
            new[] { (10, 10, Blue), (70, 10, Red) } },
        { "tinted", White, Matrix3x2.CreateScale(100, 100), RectF.Unit, new Color(0.5f, 1f, 0.25f),
            new[] { (50, 50, new Color(0.5f, 1f, 0.25f)) } },
        { "half transparent over black", White, Matrix3x2.CreateScale(100, 100), RectF.Unit, new Color(1f, 1f, 1f, 0.5f),
            new[] { (50, 50, new Color(0.5f, 0.5f, 0.5f)) } },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void DrawsAQuadWhereItsMatrixPutsIt(string name, Func<MemoryTexture> texture, Matrix3x2 transform, RectF uv, Color tint,
        (int X, int Y, Color Expected)[] pixels)
    {
        // The row holds a factory rather than a texture, so each case owns and disposes its own.
        using var tex = texture();
        _renderer.BeginFrame(100, 100, Color.Black);
        _renderer.DrawQuad(tex, transform, uv, tint);
        _renderer.EndFrame();
        foreach (var (x, y, expected) in pixels) AssertPixel(expected, _renderer.GetPixel(x, y), name + " at " + x + "," + y);
    }

    [Fact]
    public void AClipKeepsDrawingInsideItUntilLifted()
    {
        using var white = White();
        _renderer.BeginFrame(100, 100, Color.Black);
        // The rectangle is position and size, so it spans 20 to 50 both ways although the quad
        // covers the whole picture.
        _renderer.SetClip(new RectF(20, 20, 30, 30));
        _renderer.DrawQuad(white, Matrix3x2.CreateScale(100, 100), RectF.Unit, Red);
        _renderer.SetClip(null);
        // Drawn at 80 to 90, wholly outside the old clip, so it appears only if null really lifted
        // it.
        _renderer.DrawQuad(white, Matrix3x2.CreateScale(10, 10) * Matrix3x2.CreateTranslation(80, 80), RectF.Unit, Blue);
        _renderer.EndFrame();

        AssertPixel(Red, _renderer.GetPixel(35, 35), "inside the clip");
        AssertPixel(Color.Black, _renderer.GetPixel(10, 35), "left of the clip");
        AssertPixel(Color.Black, _renderer.GetPixel(35, 60), "below the clip");
        AssertPixel(Blue, _renderer.GetPixel(85, 85), "after the clip was lifted");
    }

    [Fact]
    public void ANewFrameStartsFromTheClearColourWithNoClip()
    {
        using var white = White();
        _renderer.BeginFrame(50, 50, Color.Black);
        // The clip is left set and the frame is not ended, so the next BeginFrame alone has to
        // clear both.
        _renderer.SetClip(new RectF(0, 0, 5, 5));
        _renderer.DrawQuad(white, Matrix3x2.CreateScale(50, 50), RectF.Unit, Red);

        // A different size also forces the bitmap to change from 50 by 50 to 60 by 40.
        _renderer.BeginFrame(60, 40, Blue);
        _renderer.DrawQuad(white, Matrix3x2.CreateScale(10, 10) * Matrix3x2.CreateTranslation(40, 20), RectF.Unit, Red);
        _renderer.EndFrame();

        Assert.Equal((60, 40), (_renderer.Bitmap.Width, _renderer.Bitmap.Height));
        // This pixel was red in the first frame, inside its clip, so blue proves that the picture
        // was cleared.
        AssertPixel(Blue, _renderer.GetPixel(2, 2), "old frame's quad");
        AssertPixel(Red, _renderer.GetPixel(45, 25), "quad outside the old clip");
    }

    [Fact]
    public void TexturePixelChangesShowInTheNextFrame()
    {
        using var tex = White();
        _renderer.BeginFrame(10, 10, Color.Black);
        // Drawing once before the change matters: a renderer that kept the old pixels would show
        // white afterwards.
        _renderer.DrawQuad(tex, Matrix3x2.CreateScale(10, 10), RectF.Unit, Color.White);
        // The texture is one pixel, so these four RGBA bytes replace it with opaque blue.
        tex.SetPixels(new byte[] { 0, 0, 255, 255 });
        _renderer.BeginFrame(10, 10, Color.Black);
        _renderer.DrawQuad(tex, Matrix3x2.CreateScale(10, 10), RectF.Unit, Color.White);
        AssertPixel(Blue, _renderer.GetPixel(5, 5), "after SetPixels");
    }

    /// <summary>
    /// Compares all four channels with a tolerance of 2.5 steps out of 255, so a difference of two
    /// passes and three fails. That absorbs rounding such as 127 against 128 for a half.
    /// HeadlessPictureTests uses it too.
    /// </summary>
    internal static void AssertPixel(Color expected, Color actual, string where)
    {
        const float tolerance = 2.5f / 255f;
        var ok = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
                 MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(ok, where + ": expected " + expected.ToHex() + ", got " + actual.ToHex());
    }
}
