/*
 * Draws 36 bun shapes and 36 colour swatches with and without their symbol, and compares single
 * pixels to show where the symbol makes a difference and where it must not. Both tests build a
 * FoodPictures over an ArtLibrary, rasterize the SVG strings it returns and read them through
 * Pixel. The finished pictures then go to Sheet, which writes them out for viewing only when an
 * environment variable names a folder, so no check depends on it.
 */
using Brindlewood.Engine.Art;
using Brindlewood.Game.Tests.Art;
using SkiaSharp;

namespace Brindlewood.Game.Tests.Customers;

[Collection("Game")]
public class FoodPicturesTests
{
    private static readonly string Root = ArtComposer.FindArtRoot();

    [Fact]
    public void EveryBunShapeTakesEveryPartOfItsPictureInAnyColourWithOrWithoutItsSymbol()
    {
        using var art = new ArtLibrary(Root);
        var food = new FoodPictures(art);
        var pictures = new List<ArtPicture>();
        for (var shape = 0; shape < 36; shape++)
        {
            // 7 and 36 share no factor, so the 36 shapes use each colour once: shape 5 takes
            // colour 35, shape 6 takes 42 % 36 = 6.
            var color = (shape * 7) % 36;
            var with = food.Bun(shape, color, filling: shape, symbol: true);
            var without = food.Bun(shape, color, filling: shape, symbol: false);
            Assert.NotNull(with);
            Assert.NotNull(without);
            var a = SvgRasterizer.RasterizeString(with!, 1f);
            var b = SvgRasterizer.RasterizeString(without!, 1f);
            Assert.NotNull(a);
            Assert.NotNull(b);
            // The symbol sits in the corner: taking it away changes that corner and leaves the bun's middle alone.
            Assert.NotEqual(Pixel(a!, 206, 206), Pixel(b!, 206, 206));
            var s = food.Shapes!.Get(shape)!;
            // The second probe is measured from the shape's own bounds, 30% across and 60% down,
            // because the shapes differ in size and place.
            var (cx, cy) = ((int)(s.Bounds.X + s.Bounds.Width * 0.3f), (int)(s.Bounds.Y + s.Bounds.Height * 0.6f));
            Assert.Equal(Pixel(a!, cx, cy), Pixel(b!, cx, cy));
            pictures.Add(a!);
            pictures.Add(b!);
        }
        Sheet(pictures, 8, "food_buns");
    }

    [Fact]
    public void EverySwatchCanShowItsColourWithoutTheSymbol()
    {
        using var art = new ArtLibrary(Root);
        var food = new FoodPictures(art);
        // Capturing has to start before the first swatch is asked for, or the check after the loop
        // would miss messages.
        using var log = Engine.Log.Capture();
        var pictures = new List<ArtPicture>();
        for (var color = 0; color < 36; color++)
        {
            var with = SvgRasterizer.RasterizeString(food.Swatch(color, symbol: true)!, 1f)!;
            var without = SvgRasterizer.RasterizeString(food.Swatch(color, symbol: false)!, 1f)!;
            Assert.NotEqual(Pixel(with, 102, 102), Pixel(without, 102, 102));
            Assert.Equal(Pixel(with, 40, 60), Pixel(without, 40, 60));
            pictures.Add(with);
            pictures.Add(without);
        }
        Assert.False(log.Contains("Swatch without a symbol"));
        // Colours run from 0 to 35, so 36 is the first one out of range and gives null instead of
        // a picture.
        Assert.Null(food.Swatch(36, symbol: false));
        Sheet(pictures, 12, "food_swatches");
    }

    /// <summary>
    /// Takes x and y in the picture's own units and scales them to pixels, so the probes hold at
    /// another pixel scale.
    /// </summary>
    private static (byte, byte, byte, byte) Pixel(ArtPicture p, int x, int y) =>
        p.PixelAt((int)(x * p.PixelScale), (int)(y * p.PixelScale));

    private static void Sheet(IReadOnlyList<ArtPicture> pictures, int columns, string name)
    {
        var dir = Environment.GetEnvironmentVariable("BRINDLEWOOD_SHOTS");
        if (string.IsNullOrEmpty(dir)) return;
        var cell = pictures.Max(p => Math.Max(p.PixelWidth, p.PixelHeight));
        // Rounds up so that a part-filled last row still gets space: 72 pictures in 8 columns give
        // 79 / 8 = 9 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        using var bmp = new SKBitmap(columns * cell, rows * cell, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(new SKColor(0xFF, 0xF1, 0xD6));
            for (var i = 0; i < pictures.Count; i++)
            {
                var p = pictures[i];
                using var img = SKImage.FromPixelCopy(new SKImageInfo(p.PixelWidth, p.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul),
                    p.Pixels.ToArray(), p.PixelWidth * 4);
                // The operators run left to right: with 8 columns picture 10 lands in column 2,
                // row 1.
                canvas.DrawImage(img, i % columns * cell, i / columns * cell, new SKSamplingOptions(SKFilterMode.Linear), null);
            }
        }
        ArtComposer.SavePng(bmp, Path.Combine(dir, name + ".png"));
    }
}
