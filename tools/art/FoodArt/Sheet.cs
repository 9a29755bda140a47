/*
 * Rasterises a list of SVG strings, centres each in a cell of a grid filled row by row, and writes
 * the grid as one PNG.
 */
using Brindlewood.Engine.Art;
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>A quick contact sheet of generated pictures, to look at while drawing (the art preview tests make the real ones).</summary>
internal static class Sheet
{
    public static void Save(string path, IReadOnlyList<string> svgs, int columns, float cell, float scale, SKColor background)
    {
        // Rounds up so that a part-filled last row still gets space: 36 pictures in 8 columns make
        // 5 rows. columns must be at least 1.
        var rows = (svgs.Count + columns - 1) / columns;
        using var bmp = new SKBitmap((int)(columns * cell), (int)(rows * cell));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(background);
            for (var i = 0; i < svgs.Count; i++)
            {
                var pic = SvgRasterizer.RasterizeString(svgs[i], scale);
                // A picture without a raster leaves its cell blank; the others keep their places,
                // since positions come from i.
                if (pic == null) continue;
                using var img = SKImage.FromPixelCopy(new SKImageInfo(pic.PixelWidth, pic.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul), pic.Pixels.ToArray());
                var x = i % columns * cell + (cell - pic.PixelWidth) / 2;
                var y = i / columns * cell + (cell - pic.PixelHeight) / 2;
                canvas.DrawImage(img, x, y, new SKSamplingOptions(SKFilterMode.Linear), null);
            }
        }
        // Creates missing folders first, because File.Create makes only the file.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = SKImage.FromBitmap(bmp).Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
