namespace Brindlewood.Engine.UI;

/// <summary>Hears the start of a drag, once the pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
