namespace Brindlewood.Engine.Text;

/// <summary>
/// What laying a text out in a box gave, without drawing it. Width and Height are the text block's, reference px.
/// </summary>
/// <param name="FontSize">The size used (the auto-size result when auto-size is on).</param>
/// <param name="CharacterCount">Text elements that show, for typing out; zero-width spaces and line ends do not count.</param>
/// <param name="MissingGlyphCount">Glyphs no font set has, drawn as boxes; data tests want 0.</param>
/// <param name="Fits">Whether the block fits the box.</param>
public readonly record struct TextMeasurement(
    float FontSize, int LineCount, int CharacterCount, int MissingGlyphCount, float Width, float Height, bool Fits)
{
    /// <summary>A word alone was too wide for the box and was split across lines.</summary>
    public bool SplitWord { get; init; }
}
