using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// An order as the bubble shows it: its kind with the cookbook it came from and what the picture says (a colour
/// swatch, a shape's outline, both, a cover, or the product's own picture).
/// </summary>
public sealed record OrderShown(eRequests Kind, int Book, eShape? Shape, eColor? Color, Sprite? Picture);
