using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Base of everything drawn. Outside a screen canvas, renderers are world objects drawn by
/// <see cref="SortingOrder"/> and then hierarchy order; inside a canvas they are drawn in hierarchy order.
/// A renderer with <see cref="RaycastTarget"/> receives pointer events over its rectangle
/// (<see cref="Transform.LocalRect"/> unless overridden).
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// The renderer fills its whole rectangle with opaque pixels (a screen's wall). While it covers the whole view,
    /// unfaded, unclipped and unturned, nothing drawn before it can be seen, and the drawer does not submit it.
    /// </summary>
    public bool Opaque { get; set; }

    protected internal override bool WantsTicks => false;

    public abstract void Draw(in DrawContext ctx);

    /// <summary>Whether a point in this object's local space hits it.</summary>
    public virtual bool HitTest(Vector2 localPoint) => Transform.LocalRect.Contains(localPoint);
}
