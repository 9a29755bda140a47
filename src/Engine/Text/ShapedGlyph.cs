namespace Brindlewood.Engine.Text;

/// <summary>
/// One glyph out of the shaper. Lengths are em (multiply by the font size); y grows downwards.
/// Ink is the glyph's outline box around its own origin; the origin itself is the pen position plus the offset.
/// </summary>
internal readonly record struct ShapedGlyph(
    FontFace Face,
    ushort Id,
    int Cluster,
    float Advance,
    float OffsetX,
    float OffsetY,
    float InkLeft,
    float InkTop,
    float InkRight,
    float InkBottom,
    int Element,
    bool IsSpace,
    LineBreak BreakBefore,
    int NewlinesBefore)
{
    public bool HasInk => InkRight > InkLeft && InkBottom > InkTop;

    /// <summary>An inline icon (see <see cref="TextIcons"/>) standing in the line instead of a glyph of the font.</summary>
    public bool IsIcon { get; init; }
    public int IconIndex { get; init; }
}
