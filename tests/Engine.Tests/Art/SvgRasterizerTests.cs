/*
 * Checks how SVG text becomes a bitmap of premultiplied RGBA bytes, sized as the drawing's own
 * units times a scale. Most tests go through RasterizeString in one call; others parse with
 * FromString first and call Rasterize on the result, which lets one parsed picture serve several
 * scales. Input that cannot be drawn must give null and a log line naming the source, not an
 * exception. The failure tests therefore start a log capture before the call they check.
 */
using System.Numerics;
using Brindlewood.Engine.Art;

namespace Brindlewood.Engine.Tests.Art;

public class SvgRasterizerTests
{
    // Left half opaque strawberry, right half mint at half opacity: checks colour, premultiplication and layout.
    internal const string TwoSwatches =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20'>" +
        "<rect x='0' y='0' width='20' height='20' fill='#F2737A'/>" +
        "<rect x='20' y='0' width='20' height='20' fill='#BFE6D0' fill-opacity='0.5'/></svg>";

    [Theory]
    [InlineData(1f, 40, 20)]
    [InlineData(2f, 80, 40)]
    [InlineData(0.5f, 20, 10)]
    [InlineData(1.5f, 60, 30)]
    public void RendersTheViewBoxAtThePixelScale(float scale, int width, int height)
    {
        // The drawing is 40 by 20 units, so a scale of 1.5 must give 60 by 30 pixels.
        var pic = SvgRasterizer.RasterizeString(TwoSwatches, scale, "swatches");
        Assert.NotNull(pic);
        Assert.Equal((width, height), (pic.PixelWidth, pic.PixelHeight));
        // Size stays in SVG units whatever the scale; PixelWidth and PixelHeight carry the scaled
        // numbers.
        Assert.Equal(new Vector2(40, 20), pic.Size);
        Assert.Equal(width * height * 4, pic.Pixels.Length);

        // A quarter and three quarters of the width are the middles of the two swatches, well away
        // from the blended edge between them.
        Assert.Equal(((byte)0xF2, (byte)0x73, (byte)0x7A, (byte)255), pic.PixelAt(width / 4, height / 2));
        var (r, g, b, a) = pic.PixelAt(width * 3 / 4, height / 2);
        // Half of 255 is 127.5, so either rounding is accepted.
        Assert.InRange(a, 127, 128);
        // Premultiplied: each channel carries the alpha already.
        Assert.InRange(r, 0xBF / 2 - 1, 0xBF / 2 + 1);
        Assert.InRange(g, 0xE6 / 2 - 1, 0xE6 / 2 + 1);
        Assert.InRange(b, 0xD0 / 2 - 1, 0xD0 / 2 + 1);
    }

    [Fact]
    public void AViewBoxWithAnOffsetAndAnOuterSizeStillFillsThePixelBox()
    {
        // The outer width/height must not matter: one SVG unit is one reference unit.
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='100' viewBox='10 10 40 10'>" +
                           "<rect x='10' y='10' width='20' height='10' fill='#5A3A2E'/></svg>";
        // The rectangle starts at the viewBox origin, so its 20 units land on pixel columns 0 to
        // 39 at scale 2. Column 38 is inside it and column 42 is past it; ignoring the offset of
        // 10 would leave pixel (1, 1) empty.
        var pic = SvgRasterizer.RasterizeString(svg, 2f);
        Assert.NotNull(pic);
        Assert.Equal((80, 20), (pic.PixelWidth, pic.PixelHeight));
        Assert.Equal(255, pic.PixelAt(1, 1).A);
        Assert.Equal(255, pic.PixelAt(38, 18).A);
        Assert.Equal(0, pic.PixelAt(42, 10).A);
    }

    [Fact]
    public void WithoutAViewBoxTheWidthAndHeightGiveTheSize()
    {
        var pic = SvgRasterizer.RasterizeString(
            "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='15'><circle cx='15' cy='7' r='5' fill='#FFD66B'/></svg>", 2f);
        Assert.NotNull(pic);
        Assert.Equal(new Vector2(30, 15), pic.Size);
        Assert.Equal((60, 30), (pic.PixelWidth, pic.PixelHeight));
    }

    [Fact]
    public void OneParsedPictureRasterisesAtManyScales()
    {
        using var svg = SvgRasterizer.FromString(TwoSwatches);
        Assert.NotNull(svg);
        var small = svg.Rasterize(1f)!;
        var big = svg.Rasterize(2f)!;
        Assert.Equal(small.PixelWidth * 2, big.PixelWidth);
        Assert.Equal(small.PixelHeight * 2, big.PixelHeight);
        // The same point of the drawing at both scales, inside a flat colour so that edge
        // smoothing cannot make them differ.
        Assert.Equal(small.PixelAt(5, 5), big.PixelAt(10, 10));
    }

    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'><rect")]
    [InlineData("just some words")]
    [InlineData("")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 0 0'/>")]
    public void BrokenTextGivesNullAndALogLine(string text)
    {
        using var log = Log.Capture();
        Assert.Null(SvgRasterizer.RasterizeString(text, 1f, "broken.svg"));
        Assert.True(log.Contains("broken.svg"), string.Join("\n", log.Messages));
    }

    [Fact]
    public void AMissingFileGivesNullAndALogLine()
    {
        var path = Path.Combine(Path.GetTempPath(), "brindlewood-no-such-" + Guid.NewGuid().ToString("N") + ".svg");
        using var log = Log.Capture();
        Assert.Null(SvgRasterizer.RasterizeFile(path, 1f));
        Assert.True(log.Contains(path));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1000f)] // 40000 pixels wide: a mistake, not a picture
    public void AnUnusableScaleGivesNullAndALogLine(float scale)
    {
        // Parsing happens before the capture opens, so the logged name must come from Rasterize,
        // which has to remember what FromString was given.
        using var svg = SvgRasterizer.FromString(TwoSwatches, "swatches")!;
        using var log = Log.Capture();
        Assert.Null(svg.Rasterize(scale));
        Assert.True(log.Contains("swatches"));
    }
}
