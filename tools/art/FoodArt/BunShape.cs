using System.Numerics;
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>A shape made ready for drawing in the 256-unit bun box: the silhouette, its shade, highlight, details and topping spot.</summary>
internal sealed record BunShape(
    ShapeDef Def,
    SKPath Body,
    SKPath Shade,
    IReadOnlyList<Detail> Details,
    Vector2 HighlightCentre,
    float HighlightRadius,
    Vector2 Topping,
    float ToppingScale,
    SKRect Bounds);
