namespace Brindlewood.Engine.UI;

/// <summary>Hears the end of its drag, after any drop target heard OnDrop.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
