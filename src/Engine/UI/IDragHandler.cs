namespace Brindlewood.Engine.UI;

/// <summary>Hears every pointer move of a drag it owns; a drag target must handle this to be dragged at all.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
