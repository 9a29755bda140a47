namespace Brindlewood.Engine.Text;

/// <summary>Glyphs [GlyphStart, GlyphEnd) of a shaped text on one line; Width leaves out trailing spaces, em.</summary>
internal readonly record struct TextLine(int GlyphStart, int GlyphEnd, float Width);
