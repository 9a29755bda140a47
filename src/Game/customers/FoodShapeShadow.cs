namespace Brindlewood;

/// <summary>The soft contact shadow under a bun: an ellipse in the shape's box.</summary>
public sealed record FoodShapeShadow(float Cx, float Cy, float Rx, float Ry);
