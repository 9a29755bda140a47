/*
 * Funnels the pointer callbacks into Note, which keeps the latest event data and appends a line to
 * a journal. Recorders on several objects can share one list, which makes the order of events
 * across objects testable.
 */
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

/// <summary>Writes down every press, hover, hold and drop its object gets, as "Name.Event", into a shared journal.</summary>
internal sealed class EventRecorder(List<string> journal) : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IDropHandler, IPointerHoldHandler
{
    public PointerEventData? Last { get; private set; }
    public int ClickCount { get; private set; }

    private void Note(string what, PointerEventData e)
    {
        Last = e;
        journal.Add(Name + "." + what);
    }

    public void OnPointerDown(PointerEventData e) => Note("Down", e);
    public void OnPointerUp(PointerEventData e) => Note("Up", e);
    /// <summary>
    /// The count is copied only on a click, so later events leave it readable.
    /// </summary>
    public void OnPointerClick(PointerEventData e) { ClickCount = e.ClickCount; Note("Click", e); }
    public void OnPointerEnter(PointerEventData e) => Note("Enter", e);
    public void OnPointerExit(PointerEventData e) => Note("Exit", e);
    public void OnPointerHold(PointerEventData e) => Note("Hold", e);
    /// <summary>
    /// With no dragged object the entry is just "Drop:".
    /// </summary>
    public void OnDrop(PointerEventData e) => Note("Drop:" + e.DraggedObject?.Name, e);
}
