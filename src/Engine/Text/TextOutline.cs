namespace Brindlewood.Engine.Text;

/// <summary>A rim around every glyph, drawn under the fill. Width is how far it reaches past the glyph edge, reference px.</summary>
public sealed record TextOutline(Color Color, float Width);
