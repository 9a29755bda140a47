namespace Brindlewood.Engine.UI;

/// <summary>Hears a press on its object or a child (the first such object up the parent chain gets it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
