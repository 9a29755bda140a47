/*
 * Checks that a frame of premultiplied RGBA bytes survives being written as PNG, and that saving
 * it is all or nothing. Encode, EncodeBase64 and Save are run on the same small frame, and their
 * results are compared with each other or decoded again through SkiaSharp. Files go to a temporary
 * folder that Dispose clears away after each test.
 */
using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood.Engine.Tests.Rendering;

public sealed class PngEncoderTests : IDisposable
{
    private readonly TempDir _dir = new();

    // 3 x 2, premultiplied: cream, clear, half-see-through pink (premultiplied from 250, 120, 160 at 128),
    // then dark brown outline, white, and a faint shadow.
    private static readonly byte[] Frame =
    {
        255, 240, 210, 255,   0, 0, 0, 0,         125, 60, 80, 128,
        74, 44, 32, 255,      255, 255, 255, 255, 10, 8, 6, 40,
    };

    [Fact]
    public void TheSameFrameComesBackFromThePng()
    {
        var png = PngEncoder.Encode(3, 2, Frame);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);

        var back = Decode(png);
        Assert.Equal((3, 2), (back.Width, back.Height));
        var pixels = back.Bytes;
        // Walks single bytes and finds the alpha of the pixel each belongs to: byte 9 is in the
        // pixel starting at 8, whose alpha is byte 11. Opaque pixels must match exactly.
        for (var i = 0; i < Frame.Length; i++)
        {
            // PNG keeps straight alpha, so see-through pixels may move by one step on the way back.
            var alpha = Frame[i / 4 * 4 + 3];
            Assert.InRange(pixels[i], Frame[i] - (alpha == 255 ? 0 : 1), Frame[i] + (alpha == 255 ? 0 : 1));
        }
    }

    [Fact]
    public void SaveMakesTheFolderAndBase64IsTheSameFile()
    {
        // Neither parent folder exists yet, so Save has to create both.
        var path = Path.Combine(_dir.Path, "Pictures", "Brindlewood", "shot.png");
        PngEncoder.Save(path, 3, 2, Frame);

        var onDisk = File.ReadAllBytes(path);
        Assert.Equal(PngEncoder.Encode(3, 2, Frame), onDisk);
        Assert.Equal(onDisk, Convert.FromBase64String(PngEncoder.EncodeBase64(3, 2, Frame)));
        // Nothing but the picture may be left in the folder, so a temporary file would show up
        // here.
        Assert.Equal(new[] { "shot.png" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void APictureThatCannotBePutInPlaceLeavesNothingBehind()
    {
        // A folder stands where the picture should go: the write fails, and no half-made file stays.
        var path = Path.Combine(_dir.Path, "shot.png");
        Directory.CreateDirectory(path);
        Assert.ThrowsAny<IOException>(() => PngEncoder.Save(path, 3, 2, Frame));
        // The only entry is the folder made above; files and folders are both listed.
        Assert.Equal(new[] { "shot.png" }, Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A 3 x 2 frame needs exactly 3 × 2 × 4 = 24 bytes. In the last row the length does match, so
    /// the zero width itself must be refused.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 23)]
    [InlineData(3, 2, 25)]
    [InlineData(2, 2, 24)]
    [InlineData(0, 2, 0)]
    public void PixelsThatDoNotFitTheSizeAreRefused(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => PngEncoder.Encode(width, height, new byte[bytes]));
    }

    /// <summary>
    /// Asks for premultiplied RGBA, the layout of Frame, so the bytes can be compared one by one.
    /// </summary>
    private static SKBitmap Decode(byte[] png)
    {
        var bounds = SKBitmap.DecodeBounds(png);
        return SKBitmap.Decode(png, new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    public void Dispose() => _dir.Dispose();
}
