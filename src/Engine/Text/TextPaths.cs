using SkiaSharp;

namespace Brindlewood.Engine.Text;

/// <summary>A line of text as one outline (SVG path data, y down, baseline at 0) and its extent, in the size's units.</summary>
public sealed record TextPath(string Data, float Width, float Ascent, float Descent, int MissingGlyphs);

/// <summary>
/// Turns a line of text into the outlines of its shaped glyphs, so a picture can letter a word in a font the way
/// hand-drawn art does (strokes in layers, a lip below) and be rasterised like any other SVG.
/// </summary>
public static class TextPaths
{
    public static TextPath Outline(string text, string fontSet, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!(size > 0f)) throw new ArgumentOutOfRangeException(nameof(size), size, "size must be positive");
        var shaped = TextShaper.Shape(text.Replace('\n', ' '), fontSet);
        var fonts = new Dictionary<FontFace, SKFont>();
        var data = new System.Text.StringBuilder();
        float pen = 0f, top = 0f, bottom = 0f;
        try
        {
            foreach (var g in shaped.Glyphs)
            {
                if (!fonts.TryGetValue(g.Face, out var font))
                {
                    font = new SKFont(g.Face.Typeface, size) { LinearMetrics = true, Subpixel = true };
                    fonts[g.Face] = font;
                }
                using (var glyph = font.GetGlyphPath(g.Id))
                    if (glyph != null && !glyph.IsEmpty)
                    {
                        glyph.Transform(SKMatrix.CreateTranslation((pen + g.OffsetX) * size, g.OffsetY * size));
                        data.Append(glyph.ToSvgPathData());
                    }
                if (g.HasInk)
                {
                    top = MathF.Min(top, (g.OffsetY + g.InkTop) * size);
                    bottom = MathF.Max(bottom, (g.OffsetY + g.InkBottom) * size);
                }
                pen += g.Advance;
            }
        }
        finally
        {
            foreach (var f in fonts.Values) f.Dispose();
        }
        return new TextPath(data.ToString(), pen * size, -top, bottom, shaped.MissingGlyphCount);
    }
}
