namespace Brindlewood.Engine.UI;

/// <summary>Hears the pointer coming over its object or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
