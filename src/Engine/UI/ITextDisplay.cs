namespace Brindlewood.Engine.UI;

/// <summary>Something that shows a line of text (a label); widgets write their captions through it.</summary>
public interface ITextDisplay
{
    string Text { get; set; }
}
