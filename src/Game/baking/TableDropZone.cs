using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The table top as a drop target: a jar let go anywhere over it (the book, the places and the bowl hang under
/// it) goes onto the table. While a jar is carried over it the table glows, so the player sees where to let go.
/// </summary>
public sealed class TableDropZone : Component, IDropHandler
{
    /// <summary>The glow shown while something is dragged over the table.</summary>
    public GameObject? Highlight;

    public bool IsHighlighted => Highlight?.ActiveSelf ?? false;

    public void OnDrop(PointerEventData e) => Mixes.instance?.OnDrop();

    protected override void Update()
    {
        var over = false;
        if (Mixes.dragedMix != null && PointerSystem.Current?.Primary is { IsDragging: true, HoveredObject: { } hovered })
            over = hovered.Transform.IsChildOf(Transform);
        if (Highlight != null && Highlight.ActiveSelf != over) Highlight.SetActive(over);
    }
}
