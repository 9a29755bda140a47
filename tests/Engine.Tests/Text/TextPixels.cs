using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

/// <summary>Reading rendered text bitmaps back in tests.</summary>
internal static class TextPixels
{
    public static byte Alpha(RasterizedText r, int x, int y) => r.Pixels[(y * r.Width + x) * 4 + 3];

    /// <summary>Sum of alpha over the bitmap: how much ink was drawn.</summary>
    public static long Ink(RasterizedText r)
    {
        long sum = 0;
        for (int i = 3; i < r.Pixels.Length; i += 4) sum += r.Pixels[i];
        return sum;
    }

    /// <summary>The highest row holding ink, in pixels from the box's top (so renders can be compared).</summary>
    public static int TopInkRow(RasterizedText r, byte threshold = 64)
    {
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                if (Alpha(r, x, y) >= threshold) return r.OffsetY + y;
        throw new InvalidOperationException("no ink");
    }

    public static int CountPixels(RasterizedText r, Func<byte, byte, byte, byte, bool> match)
    {
        int n = 0;
        for (int i = 0; i < r.Pixels.Length; i += 4)
            if (match(r.Pixels[i], r.Pixels[i + 1], r.Pixels[i + 2], r.Pixels[i + 3])) n++;
        return n;
    }
}
