namespace Brindlewood.Engine.Rendering;

/// <summary>Clips the drawing and the taps of its subtree to its own rectangle (scroll views).</summary>
public sealed class RectMask : Component
{
    protected internal override bool WantsTicks => false;
}
