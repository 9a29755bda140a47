namespace Brindlewood.Engine.Text;

/// <summary>
/// A soft copy of the text (fill and outline) under it, shifted by the offset (y grows downwards).
/// Offset and blur radius are reference px.
/// </summary>
public sealed record TextShadow(Color Color, float OffsetX, float OffsetY, float Blur);
