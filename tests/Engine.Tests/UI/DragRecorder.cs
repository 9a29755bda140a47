using System.Numerics;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

/// <summary>A draggable thing that keeps the point it was grabbed by under the pointer and notes its drag events.</summary>
internal sealed class DragRecorder(List<string> journal) : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _grab;
    public bool MoveWithDrag { get; init; } = true;

    public void OnBeginDrag(PointerEventData e)
    {
        journal.Add(Name + ".BeginDrag");
        _grab = Transform.Position - e.PressSpacePosition(Transform);
    }

    public void OnDrag(PointerEventData e)
    {
        journal.Add(Name + ".Drag");
        if (MoveWithDrag) Transform.Position = e.SpacePosition(Transform) + _grab;
    }

    public void OnEndDrag(PointerEventData e) => journal.Add(Name + ".EndDrag");
}
