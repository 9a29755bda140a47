using HarfBuzzSharp;
using SkiaSharp;

namespace Brindlewood.Engine.Text;

/// <summary>
/// One loaded font set: the Skia typeface that draws it and the HarfBuzz font that shapes it,
/// both over the same file. Metrics are in em (font units divided by units per em).
/// </summary>
internal sealed class FontFace
{
    private readonly Blob _blob;
    private readonly Face _face;

    public FontFace(string set, string path)
    {
        Set = set;
        Path = path;
        Typeface = SKTypeface.FromFile(path)
            ?? throw new InvalidDataException("font set " + set + " is not a readable font: " + path);
        _blob = Blob.FromFile(path);
        _face = new Face(_blob, 0);
        Shaper = new Font(_face);
        UnitsPerEm = _face.UnitsPerEm;
        // Shape at units-per-em scale so advances and offsets come back as plain font units.
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        if (Shaper.TryGetHorizontalFontExtents(out var extents))
        {
            Ascender = extents.Ascender / (float)UnitsPerEm;
            Descender = -extents.Descender / (float)UnitsPerEm;
            LineGap = extents.LineGap / (float)UnitsPerEm;
        }
        else
        {
            Ascender = 0.9f;
            Descender = 0.25f;
        }
        Language = LanguageOf(set);
    }

    public string Set { get; }
    public string Path { get; }
    public SKTypeface Typeface { get; }
    public Font Shaper { get; }
    public int UnitsPerEm { get; }
    /// <summary>Height above the baseline, em.</summary>
    public float Ascender { get; }
    /// <summary>Depth below the baseline (positive), em.</summary>
    public float Descender { get; }
    public float LineGap { get; }
    /// <summary>
    /// The language the shaper is told, so locale forms of shared Han characters are picked; always set,
    /// or HarfBuzz would take the process locale.
    /// </summary>
    public HarfBuzzSharp.Language Language { get; }

    public bool HasGlyph(int codepoint) => Shaper.TryGetGlyph(codepoint, out var glyph) && glyph != 0;

    private static HarfBuzzSharp.Language LanguageOf(string set) => set switch
    {
        FontLibrary.Russian => new HarfBuzzSharp.Language("ru"),
        FontLibrary.Thai => new HarfBuzzSharp.Language("th"),
        FontLibrary.Japan => new HarfBuzzSharp.Language("ja"),
        FontLibrary.Korean => new HarfBuzzSharp.Language("ko"),
        FontLibrary.Chinesse => new HarfBuzzSharp.Language("zh-Hans"),
        FontLibrary.ChineseTraditional => new HarfBuzzSharp.Language("zh-Hant"),
        _ => new HarfBuzzSharp.Language("en"),
    };
}
