using SkiaSharp;

namespace Brindlewood.Engine.Hosting;

/// <summary>Writes frames as PNG through Skia. Skia un-premultiplies on the way out, as PNG wants.</summary>
internal static class SkiaPngWriter
{
    public static void Save(string path, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, rgbaPremultiplied, width * 4)
                          ?? throw new InvalidOperationException("Skia could not wrap the frame");
        Save(path, image);
    }

    public static void Save(string path, SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap) ?? throw new InvalidOperationException("Skia could not wrap the frame");
        Save(path, image);
    }

    private static void Save(string path, SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("PNG encoding failed");
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Written beside and moved, so a watcher never reads half a picture.
        var temp = path + ".part";
        using (var file = File.Create(temp)) data.SaveTo(file);
        File.Move(temp, path, overwrite: true);
    }
}
