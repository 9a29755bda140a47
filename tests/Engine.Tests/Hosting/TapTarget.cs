using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Hosting;

/// <summary>An invisible rectangle that takes taps, like a button's hit area.</summary>
public sealed class TapTarget : Renderer
{
    public TapTarget() => RaycastTarget = true;

    public override void Draw(in DrawContext ctx) { }
}
