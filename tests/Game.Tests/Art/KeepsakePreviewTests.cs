/*
 * Lays out SVG pictures in fixed grids, one sheet of trinkets and one of mementos for each of the
 * two kitchens. The test works out the cells and fetches the SVG text, and Draw rasterises it and
 * places it on the sheet. A memento is built around a client's avatar, which is read from disk
 * first.
 */
using Brindlewood.Engine.Art;
using SkiaSharp;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Sheets of the keepsakes to look at (written into BRINDLEWOOD_ART_OUT when it is set): every trinket of both
/// kitchens at the 96 px they must read at, and every memento. Each sheet also fails when a picture does not draw.
/// </summary>
[Trait("Category", "Art")]
public class KeepsakePreviewTests
{
    [Fact]
    public void TrinketsAndMementos()
    {
        var root = ArtComposer.FindArtRoot();
        foreach (var kitchen in new[] { 0, 1 })
        {
            // Room for 45 cells of 110, three for each of fifteen clients. Trinkets beyond that
            // would fall below the bottom edge without failing the test.
            using var sheet = new SKBitmap(9 * 110, 5 * 110);
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(new SKColor(0xFF, 0xF7, 0xE8));
                // Counts on across clients, so the cells fill without gaps: n = 10 is column 1,
                // row 1, drawn at (117, 117). The margin of 7 centres 96 pixels in 110.
                var n = 0;
                foreach (var c in ClientsGifts.RegularClients)
                    for (var t = 0; t < 3; t++, n++)
                        Draw(canvas, TrinketArt.Svg(kitchen, c, t)!, 96f / TrinketArt.Side, (n % 9) * 110 + 7, (n / 9) * 110 + 7);
            }
            ArtComposer.SavePng(sheet, ArtComposer.PreviewPath("trinkets_" + kitchen + ".png"));

            using var mementos = new SKBitmap(4 * 250, 4 * 250);
            using (var canvas = new SKCanvas(mementos))
            {
                canvas.Clear(new SKColor(0xFF, 0xF7, 0xE8));
                for (var p = 0; p < 16; p++)
                {
                    var file = Path.Combine(root, ClientCharacterBuilder.Folder(kitchen, ClientAvatars.NumberFor(p)) + "/avatar.svg");
                    // A kitchen without its own avatar for this client borrows the one from
                    // kitchen 0. Only when both are missing does the test fail.
                    if (!File.Exists(file)) file = Path.Combine(root, ClientCharacterBuilder.Folder(0, ClientAvatars.NumberFor(p)) + "/avatar.svg");
                    var avatar = File.Exists(file) ? File.ReadAllText(file) : null;
                    Assert.NotNull(avatar);
                    Draw(canvas, MementoArt.Svg(kitchen, p, avatar), 0.5f, (p % 4) * 250 + 5, (p / 4) * 250 + 5);
                }
            }
            ArtComposer.SavePng(mementos, ArtComposer.PreviewPath("mementos_" + kitchen + ".png"));
        }
    }

    /// <summary>
    /// The position is the top left corner in sheet pixels, and the scale is applied while
    /// rasterising, not while drawing.
    /// </summary>
    private static void Draw(SKCanvas canvas, string svg, float scale, int x, int y)
    {
        var picture = SvgRasterizer.RasterizeString(svg, scale);
        Assert.NotNull(picture);
        // Size, colour type and alpha must match the rasteriser's bytes, because they are copied
        // below as one block without any conversion.
        using var bmp = new SKBitmap(new SKImageInfo(picture!.PixelWidth, picture.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var bytes = picture.Pixels.ToArray();
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bmp.GetPixels(), bytes.Length);
        using var image = SKImage.FromBitmap(bmp);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear), null);
    }
}
