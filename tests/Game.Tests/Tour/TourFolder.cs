using SkiaSharp;

namespace Brindlewood.Game.Tests.Tour;

/// <summary>
/// Where the screen tour leaves its pictures: BRINDLEWOOD_TOUR names the folder. Without it the tour's tests are
/// skipped, so the ordinary test run never takes the tour.
/// </summary>
internal static class TourFolder
{
    public const string Variable = "BRINDLEWOOD_TOUR";
    public const string Category = "Tour";

    public static string? Root => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } dir ? dir : null;

    public const string SkipReason = "the screen tour runs only when " + Variable + " names a folder for its pictures";

    /// <summary>The window sizes the tour visits: the reference phone, its double, and a landscape desktop window.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920), (1280, 720)];

    public static string SizeName(int width, int height) => width + "x" + height;

    /// <summary>
    /// Puts the pictures of <paramref name="folder"/> on sheets of twelve with their names under them, for a quick
    /// look over a whole language at one size: <paramref name="sheetPrefix"/>_1.png, _2.png, ...
    /// </summary>
    public static void ContactSheets(string folder, string sheetPrefix, int columns = 4, int rows = 3, int cell = 300)
    {
        var files = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0) return;
        // The cells take the pictures' shape: tall for the phone sizes, wide for a landscape window.
        bool wide;
        using (var first = SKBitmap.Decode(files[0])) wide = first != null && first.Width > first.Height;
        if (wide) (columns, rows, cell) = (3, 4, 400);
        var cellH = wide ? cell * 9 / 16 : cell * 16 / 9;
        const int captionH = 24;
        for (int page = 0, first = 0; first < files.Count; page++, first += columns * rows)
        {
            var part = files.Skip(first).Take(columns * rows).ToList();
            using var sheet = new SKBitmap(columns * cell, rows * (cellH + captionH));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x40, 0x30, 0x2A));
            using var font = new SKFont(SKTypeface.Default, 15);
            using var paint = new SKPaint { Color = new SKColor(0xFF, 0xF1, 0xD6), IsAntialias = true };
            for (var i = 0; i < part.Count; i++)
            {
                using var picture = SKBitmap.Decode(part[i]);
                if (picture == null) continue;
                var x = i % columns * cell;
                var y = i / columns * (cellH + captionH);
                var scale = Math.Min((float)cell / picture.Width, (float)cellH / picture.Height);
                var w = picture.Width * scale;
                var h = picture.Height * scale;
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, SKRect.Create(x + (cell - w) / 2, y + (cellH - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(Path.GetFileNameWithoutExtension(part[i]), x + 4, y + cellH + 17, SKTextAlign.Left, font, paint);
            }
            using var file = File.Create(sheetPrefix + "_" + (page + 1) + ".png");
            sheet.Encode(file, SKEncodedImageFormat.Png, 90);
        }
    }
}

/// <summary>A test of the screen tour: skipped unless BRINDLEWOOD_TOUR is set.</summary>
public sealed class TourFactAttribute : FactAttribute
{
    public TourFactAttribute()
    {
        if (TourFolder.Root == null) Skip = TourFolder.SkipReason;
    }
}

/// <summary>A theory of the screen tour: skipped unless BRINDLEWOOD_TOUR is set.</summary>
public sealed class TourTheoryAttribute : TheoryAttribute
{
    public TourTheoryAttribute()
    {
        if (TourFolder.Root == null) Skip = TourFolder.SkipReason;
    }
}
