namespace Brindlewood.Engine.UI;

/// <summary>Hears a long press: the pointer stayed down, without dragging, for the hold time.</summary>
public interface IPointerHoldHandler
{
    void OnPointerHold(PointerEventData e);
}
