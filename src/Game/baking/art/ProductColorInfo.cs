namespace Brindlewood;

/// <summary>
/// One product colour as the art draws it (from content/art/food/colors.json): its name as the game spells
/// it, the flat fill, shade and highlight ("#RRGGBB"), the pattern kind ("none", "stripes", "dots", "swirl",
/// "waves", "split", "checks", "spots", "bands", "diagonal") with its second colour, and the colour-blind symbol.
/// </summary>
public sealed record ProductColorInfo(int Value, string Name, string Base, string Shade, string Highlight, string Pattern, string? Second, string Symbol);
