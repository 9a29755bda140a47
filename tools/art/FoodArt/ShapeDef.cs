using System.Numerics;
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// One bun shape in design space (about 200 units across around the origin, y down): the silhouette as a
/// union of primitives, the radius its corners are rounded to, its inner details, and optional hand-placed spots
/// for the topping and the highlight where the automatic ones would sit badly (faces, holes).
/// </summary>
internal sealed record ShapeDef(int Value, string Name, Func<SKPath> Body, float Round)
{
    /// <summary>Radius the inward corners (where an ear meets a head) are filled to; by default the outward radius.</summary>
    public float? Fillet { get; init; }
    public Func<IEnumerable<Detail>>? Details { get; init; }
    public Vector2? Topping { get; init; }
    public float ToppingScale { get; init; } = 0.9f;
    public Vector2? Highlight { get; init; }
    public float HighlightSize { get; init; } = 1f;
}
