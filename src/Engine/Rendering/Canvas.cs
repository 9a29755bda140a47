namespace Brindlewood.Engine.Rendering;

/// <summary>
/// A screen canvas: its subtree is laid out in reference units (1080 x 1920, origin top-left) and drawn
/// over the world in hierarchy order. Canvases draw by <see cref="SortingOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
    protected internal override bool WantsTicks => false;
}
