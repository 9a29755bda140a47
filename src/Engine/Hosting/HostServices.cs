using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// The wiring both hosts share: a fresh runtime with the input queue, scene drawer, texture factory,
/// window and options registered as services, ready for the game's boot.
/// </summary>
public sealed class HostServices
{
    private HostServices(Runtime runtime, GameOptions options, InputQueue input, SceneDrawer drawer, ITextureFactory textures)
    {
        Runtime = runtime;
        Options = options;
        Input = input;
        Drawer = drawer;
        Textures = textures;
    }

    public Runtime Runtime { get; }
    public GameOptions Options { get; }
    public InputQueue Input { get; }
    public SceneDrawer Drawer { get; }
    public ITextureFactory Textures { get; }

    /// <summary>Boots a fresh runtime (it becomes <see cref="Runtime.Current"/>) and registers the host's services.</summary>
    public static HostServices Create(GameOptions options, ITextureFactory textures, IGameWindow window)
    {
        var runtime = new Runtime();
        var input = new InputQueue();
        var drawer = new SceneDrawer(textures);
        runtime.Services.Set(options);
        runtime.Services.Set(input);
        runtime.Services.Set(drawer);
        runtime.Services.Set(textures);
        runtime.Services.Set(window);
        // First system, so every other one sees this frame's keys.
        runtime.AddSystem(new InputFrameSystem(input));
        UI.PointerSystem.Install(runtime, opensInputFrame: false);
        return new HostServices(runtime, options, input, drawer, textures);
    }

    public void Boot(IGameEntry game) => game.Boot(Runtime, Options);
}
