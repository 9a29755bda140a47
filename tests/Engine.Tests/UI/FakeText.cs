using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

/// <summary>A text display that only remembers its text.</summary>
internal sealed class FakeText : Component, ITextDisplay
{
    public string Text { get; set; } = "";
}
