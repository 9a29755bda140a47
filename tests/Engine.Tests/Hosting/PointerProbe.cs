using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Hosting;

/// <summary>Stands in for the UI's pointer system: each queued sample is raycast against what was drawn.</summary>
public sealed class PointerProbe : IEngineSystem
{
    private readonly InputQueue _input;
    private readonly SceneDrawer _drawer;

    public PointerProbe(Runtime runtime)
    {
        _input = runtime.Services.Get<InputQueue>();
        _drawer = runtime.Services.Get<SceneDrawer>();
        // The probe reads the raw samples itself, so the host's pointer system steps aside.
        if (runtime.GetSystem<Brindlewood.Engine.UI.PointerSystem>() is { } pointer) runtime.RemoveSystem(pointer);
        runtime.AddSystem(this);
    }

    public List<(PointerAction Action, string? Hit, int Frame)> Samples { get; } = new();

    public void BeforeFrame()
    {
        while (_input.TryDequeuePointer(out var s))
            Samples.Add((s.Action, _drawer.Raycast(s.WindowPosition)?.Renderer.GameObject.Name, Time.frameCount));
    }
}
