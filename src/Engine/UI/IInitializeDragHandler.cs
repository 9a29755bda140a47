namespace Brindlewood.Engine.UI;

/// <summary>
/// Told at the press when its object would be the one dragged, before any drag begins: it may stop a glide, or
/// clear <see cref="PointerEventData.UseDragThreshold"/> to follow the pointer from the first move.
/// </summary>
public interface IInitializeDragHandler
{
    void OnInitializeDrag(PointerEventData e);
}
