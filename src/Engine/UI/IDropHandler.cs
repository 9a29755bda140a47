namespace Brindlewood.Engine.UI;

/// <summary>Hears a drag released over it (a drop target).</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData e);
}
