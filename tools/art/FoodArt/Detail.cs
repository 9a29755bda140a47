using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>One inner detail of a bun in design space.</summary>
internal sealed record Detail(SKPath Path, DetailStyle Style);
