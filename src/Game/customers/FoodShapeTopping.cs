namespace Brindlewood;

/// <summary>Where a filling's topping sits on a bun: its centre and scale in the shape's box.</summary>
public sealed record FoodShapeTopping(float X, float Y, float Scale);
