/*
 * Checks which rectangles and texture regions Image and RawImage draw for bar fills, radial fills,
 * aspect fitting and plain colour. Picture places an image at the canvas centre and Draw renders
 * it into a QuadLog without stepping the scene. Expected positions are written in reference units
 * and turned into window pixels by the harness, where lengths are halved. AssertRect then compares
 * them with a small tolerance.
 */
using System.Numerics;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

public class ImageTests
{
    private static readonly Vector2 Centre = new(540, 960);
    /// <summary>
    /// Only placement and texture identity are checked, so blank pixels are enough.
    /// </summary>
    private static readonly ITexture Atlas = new MemoryTexture(8, 8, new byte[8 * 8 * 4]);

    /// <summary>Draws one frame and returns the image's quads (the first quad is the background).</summary>
    private static List<(RectF Rect, RectF Uv, ITexture Texture, Color Tint)> Draw(UiHarness h)
    {
        // Rendering straight through the drawer lets a test change a property and draw again with
        // no time passing in between.
        var log = new QuadLog();
        h.Drawer.Render(h.Runtime, log, UiHarness.WindowWidth, UiHarness.WindowHeight);
        return log.Quads.Skip(1).ToList();
    }

    private static Image Picture(UiHarness h, Vector2 size, Sprite? sprite = null)
    {
        var image = h.Box("Bar", Centre, size);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>The sprite is the right half of an atlas, so the cropped region must stay inside that half.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, -100f, -50f, 60f, 100f, 0.5f, 0f, 0.15f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 40f, -50f, 60f, 100f, 0.85f, 0f, 0.15f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, -100f, 25f, 200f, 25f, 0.5f, 0.75f, 0.5f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, -100f, -50f, 200f, 25f, 0.5f, 0f, 0.5f, 0.25f)]
    public void BarFillsCropRectangleAndTextureAlike(FillMethod method, int origin, float amount,
        float x, float y, float w, float hgt, float u, float v, float du, float dv)
    {
        // Offsets are from the image's centre with y growing downwards. For horizontal origin 1 at
        // 0.3, the bar is 0.3 * 200 = 60 wide and starts at 100 - 60 = 40. The texture starts at
        // 0.5 + 0.7 * 0.5 = 0.85 and is 0.3 * 0.5 = 0.15 wide. Vertical origin 0 fills from the
        // bottom, so its 25 units start at y = 50 - 25 = 25.
        var h = new UiHarness();
        var image = Picture(h, new Vector2(200, 100), new Sprite("bar", Atlas, new Vector2(200, 100), new RectF(0.5f, 0f, 0.5f, 1f)));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var q = Assert.Single(Draw(h));
        var expected = new RectF(h.Window(Centre.X + x, Centre.Y + y).X, h.Window(Centre.X + x, Centre.Y + y).Y, w / 2, hgt / 2);
        AssertRect(expected, q.Rect);
        AssertRect(new RectF(u, v, du, dv), q.Uv);
    }

    /// <summary>
    /// Crosses four origins, both directions and six amounts into 48 cases. The amounts include a
    /// half quarter (0.125), an exact quarter and values on either side of a quarter's diagonal,
    /// where the area formula in SweptShare changes.
    /// </summary>
    public static TheoryData<int, bool, float> RadialCases()
    {
        var data = new TheoryData<int, bool, float>();
        foreach (var origin in new[] { 0, 1, 2, 3 })
        foreach (var clockwise in new[] { true, false })
        foreach (var amount in new[] { 0.07f, 0.125f, 0.25f, 0.4f, 0.6f, 0.93f })
            data.Add(origin, clockwise, amount);
        return data;
    }

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void RadialFillCoversItsShareStartingAtTheOrigin(int origin, bool clockwise, float amount)
    {
        var h = new UiHarness();
        var image = Picture(h, new Vector2(400, 400), new Sprite("clock", Atlas, new Vector2(400, 400)));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var quads = Draw(h);
        // The 400-unit square around (540, 960) starts at (340, 760) and is 200 window pixels
        // wide.
        var bounds = new RectF(h.Window(340, 760).X, h.Window(340, 760).Y, 200, 200);
        var area = 0f;
        foreach (var (rect, uv, _, _) in quads)
        {
            Assert.True(rect.X >= bounds.X - 0.01f && rect.Right <= bounds.Right + 0.01f);
            Assert.True(rect.Y >= bounds.Y - 0.01f && rect.Bottom <= bounds.Bottom + 0.01f);
            // The texture region sits where the quad sits.
            Assert.Equal((rect.X - bounds.X) / 200f, uv.X, 3);
            Assert.Equal((rect.Y - bounds.Y) / 200f, uv.Y, 3);
            area += rect.Width * rect.Height;
        }
        // Summing areas works only if the quads do not overlap, so a doubled piece would show up
        // here as well as a gap.
        Assert.Equal(SweptShare(amount), area / (200f * 200f), 2);

        // The first eighth of the sweep lies just past the origin, on the side the sweep turns to.
        image.FillAmount = 0.125f;
        var centre = h.Window(Centre);
        var sum = Vector2.Zero;
        var total = 0f;
        foreach (var (rect, _, _, _) in Draw(h))
        {
            // Weighting each centre by its area gives the centroid of the whole shape, however
            // many quads it is cut into.
            var a = rect.Width * rect.Height;
            sum += (rect.Center - centre) * a;
            total += a;
        }
        var centroid = sum / total;
        // Window y grows downwards, so origin 0 is the bottom, 1 the right, 2 the top and 3 the
        // left.
        var start = origin switch { 0 => new Vector2(0, 1), 1 => new Vector2(1, 0), 2 => new Vector2(0, -1), _ => new Vector2(-1, 0) };
        var turn = clockwise ? new Vector2(-start.Y, start.X) : new Vector2(start.Y, -start.X); // clockwise on screen
        Assert.True(Vector2.Dot(centroid, start) > 20f && Vector2.Dot(centroid, turn) > 5f, "centroid " + centroid);
    }

    /// <summary>The share of a square a hand from the centre sweeps after turning <paramref name="amount"/> of a full turn.</summary>
    private static float SweptShare(float amount)
    {
        var quarters = amount * 4f;
        var whole = MathF.Floor(quarters);
        var angle = (quarters - whole) * MathF.PI / 2f;
        var part = angle <= MathF.PI / 4f ? 0.125f * MathF.Tan(angle) : 0.25f - 0.125f * MathF.Tan(MathF.PI / 2f - angle);
        return whole * 0.25f + part;
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(0.25f, 1)]
    public void RadialWholeQuartersAreSingleQuads(float amount, int quads)
    {
        // No sprite and no origin or direction is set, so the quarter case also pins the default
        // start and turn.
        var h = new UiHarness();
        var image = Picture(h, new Vector2(400, 400));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        var drawn = Draw(h);
        Assert.Equal(quads, drawn.Count);
        if (amount == 0.25f) AssertRect(new RectF(h.Window(340, 960).X, h.Window(340, 960).Y, 100, 100), drawn[0].Rect); // bottom-left
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteAndNoSpriteMeansPlainColour()
    {
        var h = new UiHarness();
        var image = Picture(h, new Vector2(100, 100), new Sprite("logo", Atlas, new Vector2(200, 100)));
        image.PreserveAspect = true;
        // The sprite is twice as wide as high, so in a 100 x 100 box it becomes 100 x 50, centred:
        // its top is 960 - 25 = 935.
        AssertRect(new RectF(h.Window(490, 935).X, h.Window(490, 935).Y, 50, 25), Assert.Single(Draw(h)).Rect);

        // PreserveAspect stays on, but without a sprite there is no shape to keep, so the colour
        // fills the whole box.
        image.Sprite = null;
        image.Color = Color.FromHex("#80402080");
        var plain = Assert.Single(Draw(h));
        Assert.Same(h.Drawer.White, plain.Texture);
        Assert.Equal(Color.FromHex("#80402080"), plain.Tint);
        AssertRect(new RectF(h.Window(490, 910).X, h.Window(490, 910).Y, 50, 50), plain.Rect);
    }

    [Fact]
    public void RawImageShowsItsTextureRegion()
    {
        var h = new UiHarness();
        var go = new GameObject("Photo", h.Canvas.Transform);
        go.Transform.LocalPosition = Centre;
        go.Transform.Size = new Vector2(300, 200);
        var photo = new MemoryTexture(16, 16, new byte[16 * 16 * 4]);
        go.AddComponent(new RawImage { Texture = photo, UvRect = new RectF(0.25f, 0.25f, 0.5f, 0.5f) });
        var q = Assert.Single(Draw(h));
        Assert.Same(photo, q.Texture);
        Assert.Equal(new RectF(0.25f, 0.25f, 0.5f, 0.5f), q.Uv);
        AssertRect(new RectF(h.Window(390, 860).X, h.Window(390, 860).Y, 150, 100), q.Rect);
    }

    /// <summary>
    /// Conversions between units leave small float errors, so each side may differ by under a
    /// hundredth of a pixel.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
                    MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            "expected " + expected + " got " + actual);
    }
}
