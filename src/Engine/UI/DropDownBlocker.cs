namespace Brindlewood.Engine.UI;

/// <summary>The invisible sheet behind an open drop-down list: a press anywhere on it closes the list.</summary>
public sealed class DropDownBlocker : Component, IPointerDownHandler
{
    public DropDown? Owner { get; internal set; }

    protected internal override bool WantsTicks => false;

    public void OnPointerDown(PointerEventData e) => Owner?.Hide();
}
