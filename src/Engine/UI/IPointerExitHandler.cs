namespace Brindlewood.Engine.UI;

/// <summary>Hears the pointer leaving its object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}
