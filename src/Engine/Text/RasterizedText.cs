namespace Brindlewood.Engine.Text;

/// <summary>
/// Text drawn into a bitmap. The bitmap is cut to the ink of the whole text (outline and shadow included),
/// so it may start left of or above the box; <see cref="OffsetX"/>/<see cref="OffsetY"/> say where its
/// top-left pixel sits relative to the box's top-left. Its size does not depend on how many characters
/// are visible, so a label typing text out can refill the same texture.
/// </summary>
public sealed class RasterizedText
{
    internal RasterizedText(int width, int height, byte[] pixels, int offsetX, int offsetY, float pixelScale,
        TextMeasurement measurement)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        OffsetX = offsetX;
        OffsetY = offsetY;
        PixelScale = pixelScale;
        Measurement = measurement;
    }

    /// <summary>Bitmap size, pixels (0 x 0 when nothing has ink).</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, premultiplied alpha, rows top to bottom, Width * 4 bytes a row.</summary>
    public byte[] Pixels { get; }
    /// <summary>Bitmap's top-left relative to the box's top-left, pixels.</summary>
    public int OffsetX { get; }
    public int OffsetY { get; }
    public float PixelScale { get; }
    public TextMeasurement Measurement { get; }

    public bool IsEmpty => Width == 0 || Height == 0;
    /// <summary>The size used (the auto-size result when auto-size is on), reference px.</summary>
    public float FontSize => Measurement.FontSize;
    public int LineCount => Measurement.LineCount;
    /// <summary>Text elements that show; count up to it with <see cref="TextStyle.MaxVisibleCharacters"/>.</summary>
    public int CharacterCount => Measurement.CharacterCount;

    /// <summary>Where to draw the bitmap, in the box's units, for a box at <paramref name="box"/>.</summary>
    public RectF Placement(RectF box) => new(
        box.X + OffsetX / PixelScale, box.Y + OffsetY / PixelScale, Width / PixelScale, Height / PixelScale);
}
