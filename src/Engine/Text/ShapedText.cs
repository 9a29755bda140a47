namespace Brindlewood.Engine.Text;

/// <summary>A whole string shaped once, at no particular size: layout at any size only scales it.</summary>
internal sealed class ShapedText
{
    public ShapedText(string text, FontFace primary, ShapedGlyph[] glyphs, int characterCount, int trailingNewlines)
    {
        Primary = primary;
        Ascender = primary.Ascender;
        Descender = primary.Descender;
        LineGap = primary.LineGap;
        Text = text;
        Glyphs = glyphs;
        CharacterCount = characterCount;
        TrailingNewlines = trailingNewlines;
        foreach (var g in glyphs)
        {
            if (g.IsIcon) HasIcons = true;
            else if (g.Id == 0) MissingGlyphCount++;
            Ascender = MathF.Max(Ascender, g.Face.Ascender);
            Descender = MathF.Max(Descender, g.Face.Descender);
            LineGap = MathF.Max(LineGap, g.Face.LineGap);
        }
    }

    /// <summary>The font set's own face (the first of its fallback chain).</summary>
    public FontFace Primary { get; }
    /// <summary>The text with line ends made '\n'; clusters index into it.</summary>
    public string Text { get; }
    public ShapedGlyph[] Glyphs { get; }
    /// <summary>Text elements that show (zero-width spaces and line ends are not counted).</summary>
    public int CharacterCount { get; }
    /// <summary>Line ends after the last glyph (all of them when there is no glyph).</summary>
    public int TrailingNewlines { get; }
    /// <summary>Whether inline icons stand among the glyphs.</summary>
    public bool HasIcons { get; }
    /// <summary>Glyphs no font had (drawn as the .notdef box).</summary>
    public int MissingGlyphCount { get; }
    /// <summary>Line metrics: the largest of the faces the text uses, em.</summary>
    public float Ascender { get; private set; }
    public float Descender { get; private set; }
    public float LineGap { get; private set; }
}
