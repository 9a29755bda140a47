namespace Brindlewood;

/// <summary>
/// One bun shape as the food artist drew it (food/shapes/shapes.json), in its 256-unit box: where the topping
/// sits (its centre and scale), the body's bounds and its contact shadow.
/// </summary>
public sealed record FoodShape(int Value, string Name, FoodShapeTopping Topping, RectLayout Bounds, FoodShapeShadow Shadow);
