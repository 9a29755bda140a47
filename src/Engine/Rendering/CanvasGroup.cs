namespace Brindlewood.Engine.Rendering;

/// <summary>Fades and gates a subtree: alpha multiplies down, and taps pass through or stop.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    /// <summary>When false, widgets below ignore taps (they still block them if <see cref="BlocksRaycasts"/>).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, taps go through the subtree to whatever lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When true, this group ignores the groups above it.</summary>
    public bool IgnoreParentGroups { get; set; }
    protected internal override bool WantsTicks => false;
}
