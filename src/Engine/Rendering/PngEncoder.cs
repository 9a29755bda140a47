using SkiaSharp;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Turns captured frames (premultiplied RGBA, rows top to bottom, as backends read them back) into PNG
/// files for screenshots and for sharing.
/// </summary>
public static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgbaPremultiplied.Length != (long)width * height * 4)
            throw new ArgumentException("expected " + width + "x" + height + " RGBA pixels", nameof(rgbaPremultiplied));

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, rgbaPremultiplied, info.RowBytes)
            ?? throw new InvalidOperationException("could not wrap the pixels for encoding");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>Writes the PNG to <paramref name="path"/>, making its folder if needed (the file appears whole or not at all).</summary>
    public static void Save(string path, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var bytes = Encode(width, height, rgbaPremultiplied);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".part";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            // A picture that could not be put in place leaves nothing half-written behind.
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    public static string EncodeBase64(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
        Convert.ToBase64String(Encode(width, height, rgbaPremultiplied));
}
