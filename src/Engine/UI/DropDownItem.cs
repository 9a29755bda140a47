namespace Brindlewood.Engine.UI;

/// <summary>One row of an open drop-down list; a tap chooses it.</summary>
public sealed class DropDownItem : Component, IPointerClickHandler
{
    public DropDown? Owner { get; internal set; }
    public int Index { get; internal set; }
    /// <summary>The row's text, when the drop-down could make one.</summary>
    public ITextDisplay? Text { get; internal set; }

    protected internal override bool WantsTicks => false;

    public void OnPointerClick(PointerEventData e) => Owner?.Choose(Index);
}
