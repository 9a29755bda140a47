using Brindlewood.Engine.Input;

namespace Brindlewood.Engine.Hosting;

/// <summary>Opens each frame's view of the keys and typed text before anything reads input.</summary>
internal sealed class InputFrameSystem : IEngineSystem
{
    private readonly InputQueue _input;

    public InputFrameSystem(InputQueue input) => _input = input;

    public void BeforeFrame() => _input.BeginFrame();
}
