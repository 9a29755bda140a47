using Brindlewood.Engine;
using Brindlewood.Engine.Input;

namespace Brindlewood;

/// <summary>The Left and Right keys (or the mouse wheel) turn a window's pages while it is shown.</summary>
public sealed class PageKeys : Component
{
    public Action? left;
    public Action? right;

    protected override void Update()
    {
        if (Runtime.Current.Services.Find<InputQueue>() is not { } input) return;
        if (input.WasPressed(Key.Right) || input.WheelThisFrame < 0) right?.Invoke();
        else if (input.WasPressed(Key.Left) || input.WheelThisFrame > 0) left?.Invoke();
    }
}
