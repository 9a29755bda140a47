namespace Brindlewood.Engine.UI;

/// <summary>Hears the release of a press it received, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
