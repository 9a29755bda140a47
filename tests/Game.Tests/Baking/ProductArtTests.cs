/*
 * Renders buns with ProductArt and judges them by their pixels: how many are covered, whether two
 * pictures are identical, which colour shows where a single layer is visible, and where two
 * renders differ. The expected places come from the art folder itself, through Layer for the
 * single drawings and Spot for the topping positions. Positions in the shape data are in units of
 * the picture's box and must be multiplied by the render scale before they are compared with
 * pixels. One composer serves all the tests of the class, so pictures it has cached carry over
 * between them.
 */
using System.Globalization;
using System.Security.Cryptography;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;

namespace Brindlewood.Game.Tests.Baking;

/// <summary>
/// The bun composer: every shape takes every colour, the colour lands inside the silhouette (and its shade in
/// the shade), toppings and badges go where the shape keeps them, and bad values fail quietly.
/// </summary>
public class ProductArtTests : IClassFixture<ProductArtTests.Composer>
{
    /// <summary>
    /// As a class fixture this is created once by xUnit and disposed after the last test of the
    /// class, so a test must not dispose the shared Art itself.
    /// </summary>
    public sealed class Composer : IDisposable
    {
        public ProductArt Art { get; } = ProductArt.FromDefaultRoot();
        public void Dispose() => Art.Dispose();
    }

    /// <summary>
    /// The box is 256 units wide, so this scale gives pictures of 64 by 64 pixels, small enough to
    /// render each shape in each colour.
    /// </summary>
    private const float Scale = 0.25f;
    private readonly ProductArt _art;

    public ProductArtTests(Composer composer) => _art = composer.Art;

    public static TheoryData<int> Shapes()
    {
        var data = new TheoryData<int>();
        for (var s = 0; s < ProductArt.Count; s++) data.Add(s);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryColourGivesTheShapeABunOfItsOwn(int shape)
    {
        // Maps a picture's hash to the colour that made it, so a repeat can name its twin.
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        // Starts at -1, which Render accepts as a colour while it refuses -2. The filling stays
        // the same throughout, so only the colour can make two pictures differ.
        for (var color = -1; color < ProductArt.Count; color++)
        {
            var pic = _art.Render(shape, shape, color, Scale);
            Assert.NotNull(pic);
            Assert.Equal(64, pic.PixelWidth);
            var covered = 0;
            // A pixel takes four bytes with alpha last, so the walk starts at byte 3. More than
            // 512 of the 4096 pixels must show something.
            for (var i = 3; i < pic.Pixels.Length; i += 4) if (pic.Pixels[i] > 0) covered++;
            Assert.True(covered > 64 * 64 / 8, "shape " + shape + " in colour " + color + " is nearly empty");
            var hash = Convert.ToHexString(SHA256.HashData(pic.Pixels));
            Assert.False(seen.TryGetValue(hash, out var twin), "shape " + shape + ": colours " + twin + " and " + color + " look the same");
            seen[hash] = color;
        }
    }

    public static TheoryData<int, int> FlatColours()
    {
        var data = new TheoryData<int, int>();
        foreach (var shape in new[] { 5, 17, 23, 34 })
            foreach (var color in new[] { 0, 10, 23, 35 })
                data.Add(shape, color);
        return data;
    }

    /// <summary>Where only the body shows the bun has the colour's fill; where only the shade shows, its shade.</summary>
    [Theory]
    [MemberData(nameof(FlatColours))]
    public void TheColourFillsTheBodyAndItsShadeTheShade(int shape, int color)
    {
        const float scale = 0.5f;
        // No topping and no shadow, so nothing but the bun's own layers colours the pixels.
        var pic = _art.Render(shape, -1, color, scale, shadow: false)!;
        // The layers are rasterised at the same scale as the bun, so one x and y means the same
        // spot in all of them.
        var fill = Layer("fill", shape, scale);
        var shade = Layer("shade", shape, scale);
        var line = Layer("line", shape, scale);
        var highlight = Layer("highlight", shape, scale);
        var info = _art.Color(color);
        var (lit, dark) = (0, 0);
        for (var y = 0; y < pic.PixelHeight; y++)
            for (var x = 0; x < pic.PixelWidth; x++)
            {
                // Only pixels with a solid fill and neither line nor highlight have a predictable
                // colour. Those with a half-transparent shade are a blend and fall through both
                // branches below.
                if (A(fill, x, y) < 255 || A(line, x, y) > 0 || A(highlight, x, y) > 0) continue;
                var shaded = A(shade, x, y);
                if (shaded == 0) { AssertColour(info.Base, pic, x, y); lit++; }
                else if (shaded == 255) { AssertColour(info.Shade, pic, x, y); dark++; }
            }
        // Without these minimums the test would also pass if no pixel had been judged at all.
        Assert.True(lit > 100 && dark > 10, "too few plain pixels to judge: " + lit + " lit, " + dark + " shaded");
    }

    [Theory]
    [InlineData(12)] // stripes
    [InlineData(17)] // dots
    [InlineData(15)] // swirl
    [InlineData(33)] // spots
    [InlineData(24)] // split
    [InlineData(16)] // checks
    public void APatternShowsBothItsColoursInsideTheBun(int color)
    {
        var info = _art.Color(color);
        Assert.NotNull(info.Second);
        var pic = _art.Render(5, -1, color, 0.5f, shadow: false)!;
        var (first, second) = (0, 0);
        for (var y = 0; y < pic.PixelHeight; y++)
            for (var x = 0; x < pic.PixelWidth; x++)
            {
                // Counted over the whole picture of 128 by 128 pixels. Shaded, outlined and
                // blended pixels match neither colour, so the counts are low estimates and 200 of
                // each is enough.
                if (Near(info.Base, pic, x, y)) first++;
                if (Near(info.Second!, pic, x, y)) second++;
            }
        Assert.True(first > 200 && second > 200, info.Name + ": " + first + " fill pixels, " + second + " pattern pixels");
    }

    /// <summary>A topping changes the bun only inside its square at the shape's topping spot; a badge only in the corner.</summary>
    [Theory]
    [InlineData(0, 2, 7)]
    [InlineData(17, 16, 17)]
    [InlineData(23, 21, 28)]
    [InlineData(31, 30, 35)]
    public void ToppingsAndBadgesStayInTheirPlaces(int shape, int filling, int color)
    {
        const float scale = 0.5f;
        var bare = _art.Render(shape, -1, color, scale)!;
        var topped = _art.Render(shape, filling, color, scale)!;
        var badged = _art.Render(shape, -1, color, scale, symbol: true)!;
        var spot = Spot(shape);
        // Half the topping's side in pixels, with one pixel added for soft edges.
        var half = spot.Size / 2 * scale + 1;
        AssertChangesOnlyWithin(bare, topped, spot.X * scale - half, spot.Y * scale - half, spot.X * scale + half, spot.Y * scale + half);
        // The badge is centred on 206 in box units and reaches 28 to each side, so at scale 0.5
        // changes may lie between pixels 88 and 118.
        AssertChangesOnlyWithin(bare, badged, (206 - 28) * scale - 1, (206 - 28) * scale - 1, (206 + 28) * scale + 1, (206 + 28) * scale + 1);
    }

    [Fact]
    public void PicturesAreCachedPerScaleAndKeepTheirBox()
    {
        var a = _art.Render(3, 4, 5, 0.5f);
        // The very same object must come back, not merely an equal picture.
        Assert.Same(a, _art.Render(3, 4, 5, 0.5f));
        var big = _art.Render(3, 4, 5, 1.5f)!;
        Assert.Equal((128, 128), (a!.PixelWidth, a.PixelHeight));
        Assert.Equal((384, 384), (big.PixelWidth, big.PixelHeight));
        // Size is in box units and does not follow the scale: 128 and 384 pixels both stand for a
        // picture one Box wide.
        Assert.Equal(a.Size, big.Size);
        Assert.Equal(ProductArt.Box, big.Size.X);
    }

    /// <summary>
    /// 36 is just past the end for shape, filling and colour. -1 is refused only for the shape,
    /// since for the other two it means none, so their rows use -2.
    /// </summary>
    [Theory]
    [InlineData(36, 0, 0, 1f)]
    [InlineData(-1, 0, 0, 1f)]
    [InlineData(0, 36, 0, 1f)]
    [InlineData(0, -2, 0, 1f)]
    [InlineData(0, 0, 36, 1f)]
    [InlineData(0, 0, -2, 1f)]
    [InlineData(0, 0, 0, 0f)]
    public void ABadProductGivesNoPictureAndSaysSo(int shape, int filling, int color, float scale)
    {
        // The capture has to begin before Render is called, or the message would be missed.
        using var log = Log.Capture();
        Assert.Null(_art.Render(shape, filling, color, scale));
        Assert.True(log.Contains("Art: no product picture for shape " + shape.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Reads the centre and side of a shape's topping square in box units. The side is the common
    /// toppingSize times the shape's own scale.
    /// </summary>
    private (float X, float Y, float Size) Spot(int shape)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtLibrary.DefaultRoot, "food", "shapes", "shapes.json")));
        var root = doc.RootElement;
        var t = root.GetProperty("shapes")[shape].GetProperty("topping");
        return (t.GetProperty("x").GetSingle(), t.GetProperty("y").GetSingle(), root.GetProperty("toppingSize").GetSingle() * t.GetProperty("scale").GetSingle());
    }

    /// <summary>
    /// Both pictures must have the same size, since the loops follow the first one. The edges
    /// belong to the allowed area.
    /// </summary>
    private static void AssertChangesOnlyWithin(ArtPicture before, ArtPicture after, float left, float top, float right, float bottom)
    {
        var changed = 0;
        for (var y = 0; y < before.PixelHeight; y++)
            for (var x = 0; x < before.PixelWidth; x++)
            {
                if (before.PixelAt(x, y) == after.PixelAt(x, y)) continue;
                changed++;
                Assert.True(x >= left && x <= right && y >= top && y <= bottom, "pixel " + x + "," + y + " changed outside " + left + ".." + right + " x " + top + ".." + bottom);
            }
        // An addition that was not drawn changes nothing outside its area either, so some change
        // is required too.
        Assert.True(changed > 20, "the addition did not show");
    }

    private static ArtPicture Layer(string kind, int shape, float scale) =>
        SvgRasterizer.RasterizeFile(Path.Combine(ArtLibrary.DefaultRoot, "food", "shapes", kind + "_" + shape.ToString(CultureInfo.InvariantCulture) + ".svg"), scale)!;

    private static byte A(ArtPicture p, int x, int y) => p.PixelAt(x, y).A;

    /// <summary>
    /// Expects a leading sign and six hex digits: "#FF8000" gives (255, 128, 0).
    /// </summary>
    private static (int R, int G, int B) Hex(string hex) =>
        (int.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         int.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         int.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    /// <summary>
    /// Accepts opaque pixels only, with each channel at most 3 away, which leaves room for rounding
    /// but not for blended edges.
    /// </summary>
    private static bool Near(string hex, ArtPicture pic, int x, int y)
    {
        var (r, g, b) = Hex(hex);
        var p = pic.PixelAt(x, y);
        return p.A == 255 && Math.Abs(p.R - r) <= 3 && Math.Abs(p.G - g) <= 3 && Math.Abs(p.B - b) <= 3;
    }

    private static void AssertColour(string hex, ArtPicture pic, int x, int y) =>
        Assert.True(Near(hex, pic, x, y), "pixel " + x + "," + y + " is " + pic.PixelAt(x, y) + ", not " + hex);
}
