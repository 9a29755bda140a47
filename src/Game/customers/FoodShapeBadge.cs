namespace Brindlewood;

/// <summary>Where the colour's symbol sits on a bun: the centre and size of its badge in the shape's box.</summary>
public sealed record FoodShapeBadge(float X, float Y, float Size);
