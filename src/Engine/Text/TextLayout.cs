namespace Brindlewood.Engine.Text;

/// <summary>
/// A shaped text broken into lines at one font size. Lengths are reference px; the first line's top is y = 0
/// and every line starts at x = 0 (alignment is applied when drawing).
/// </summary>
internal sealed class TextLayout
{
    private TextLayout(ShapedText shaped, float size, float lineSpacing, List<TextLine> lines)
    {
        Shaped = shaped;
        Size = size;
        Lines = lines;
        Ascent = shaped.Ascender * size;
        Descent = shaped.Descender * size;
        Pitch = (shaped.Ascender + shaped.Descender + shaped.LineGap) * size * lineSpacing;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width * size);
        Height = lines.Count == 0 ? 0f : Ascent + Descent + (lines.Count - 1) * Pitch;
    }

    public ShapedText Shaped { get; }
    public float Size { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    public float Ascent { get; }
    public float Descent { get; }
    /// <summary>Baseline to baseline.</summary>
    public float Pitch { get; }
    /// <summary>The widest line.</summary>
    public float Width { get; }
    public float Height { get; }

    public float LineWidth(int line) => Lines[line].Width * Size;

    /// <summary>A word alone was too wide for a line and was broken inside itself.</summary>
    public bool BrokeWord { get; private init; }

    public bool Fits(float boxWidth, float boxHeight)
    {
        const float slack = 0.01f;
        return Width <= boxWidth + slack && Height <= boxHeight + slack;
    }

    /// <summary>The characters of a line, without the line end.</summary>
    public string LineText(int line)
    {
        var l = Lines[line];
        var glyphs = Shaped.Glyphs;
        if (l.GlyphStart == l.GlyphEnd) return "";
        int from = glyphs[l.GlyphStart].Cluster;
        int to = l.GlyphEnd < glyphs.Length ? glyphs[l.GlyphEnd].Cluster : Shaped.Text.Length;
        return Shaped.Text[from..to].TrimEnd('\n');
    }

    /// <summary>Greedy line filling: a line ends at the last break that fits, or mid-word when a word alone is too wide.</summary>
    public static TextLayout Build(ShapedText shaped, float size, float lineSpacing, float wrapWidth)
    {
        var glyphs = shaped.Glyphs;
        var lines = new List<TextLine>();
        float limit = wrapWidth / size;
        int start = 0;
        int lastBreak = -1;
        float x = 0;
        bool brokeWord = false;

        void Emit(int end)
        {
            lines.Add(new TextLine(start, end, InkWidth(glyphs, start, end)));
            start = end;
            lastBreak = -1;
            x = 0;
        }

        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (g.BreakBefore == LineBreak.Mandatory)
            {
                if (i > 0) Emit(i);
                for (int k = i > 0 ? 1 : 0; k < g.NewlinesBefore; k++) lines.Add(new TextLine(i, i, 0));
            }
            else if (g.BreakBefore == LineBreak.Allowed)
            {
                lastBreak = i;
            }

            // Spaces may hang past the edge; anything else that overflows moves down.
            if (!g.IsSpace && i > start && x + g.Advance > limit)
            {
                if (lastBreak > start)
                {
                    int at = lastBreak;
                    Emit(at);
                    x = 0;
                    for (int k = at; k < i; k++) x += glyphs[k].Advance;
                }
                else
                {
                    int at = i;
                    while (at > start && glyphs[at].Cluster == glyphs[at - 1].Cluster) at--;
                    if (at > start)
                    {
                        brokeWord = true;
                        Emit(at);
                        x = 0;
                        for (int k = at; k < i; k++) x += glyphs[k].Advance;
                    }
                }
            }
            x += g.Advance;
        }
        if (glyphs.Length > 0) Emit(glyphs.Length);
        int trailing = shaped.TrailingNewlines;
        if (glyphs.Length == 0 && trailing > 0) trailing++;
        for (int k = 0; k < trailing; k++) lines.Add(new TextLine(glyphs.Length, glyphs.Length, 0));
        return new TextLayout(shaped, size, lineSpacing, lines) { BrokeWord = brokeWord };
    }

    private static float InkWidth(ShapedGlyph[] glyphs, int start, int end)
    {
        while (end > start && glyphs[end - 1].IsSpace) end--;
        float w = 0;
        for (int k = start; k < end; k++) w += glyphs[k].Advance;
        return w;
    }
}
