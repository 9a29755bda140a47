namespace Brindlewood;

/// <summary>
/// One product colour as the food artist drew it (content/art/food/colors.json), by eColor value: its flat
/// fill, shade and highlight, the pattern of two-tone colours, the colour-blind symbol, and the art files of
/// its skin (the fill a bun of that colour wears), swatch, bare symbol and badge (the symbol on a coin).
/// </summary>
public sealed record FoodColor(
    int Value,
    string Name,
    string Base,
    string Shade,
    string Highlight,
    string Pattern,
    string? Second,
    string? SecondShade,
    IReadOnlyList<string> Bands,
    string Symbol,
    string BadgeFill,
    string Skin,
    string SkinShade,
    string Swatch,
    string SymbolArt,
    string Badge);
