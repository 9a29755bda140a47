namespace Brindlewood.Engine.UI;

/// <summary>Hears a tap: pressed and released over the same object, without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
