using System.Numerics;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

/// <summary>
/// A headless host: a fresh runtime with a canvas, the scene drawer on memory textures and the pointer system.
/// Each pointer action is one frame, collected for taps the way a host draws after stepping.
/// The window is half the reference size, so window pixels and reference units differ.
/// </summary>
internal sealed class UiHarness
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const float Frame = 1f / 60f;

    public UiHarness()
    {
        Runtime = new Runtime();
        Textures = new MemoryTextureFactory();
        Drawer = new SceneDrawer(Textures);
        Input = new InputQueue();
        Runtime.Services.Set<ITextureFactory>(Textures);
        Runtime.Services.Set(Drawer);
        Runtime.Services.Set(Input);
        Pointer = PointerSystem.Install(Runtime);
        Canvas = new GameObject("UI");
        Canvas.AddComponent(new Canvas());
        Step();
    }

    public Runtime Runtime { get; }
    public MemoryTextureFactory Textures { get; }
    public SceneDrawer Drawer { get; }
    public InputQueue Input { get; }
    public PointerSystem Pointer { get; }
    public GameObject Canvas { get; }
    public ScreenLayout Layout => new(WindowWidth, WindowHeight);

    /// <summary>The window size frames are drawn at (the harness's layout helpers assume the default).</summary>
    public (int Width, int Height) WindowSize { get; set; } = (WindowWidth, WindowHeight);

    public void Step(float seconds = Frame, IRenderer? renderer = null)
    {
        Runtime.Step(seconds);
        Drawer.Render(Runtime, renderer ?? NullRenderer.Instance, WindowSize.Width, WindowSize.Height);
    }

    public void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) Step();
    }

    /// <summary>A reference-canvas point in window pixels.</summary>
    public Vector2 Window(Vector2 reference) => Layout.ReferenceToWindowPoint(reference);
    public Vector2 Window(float x, float y) => Window(new Vector2(x, y));

    public void Down(Vector2 window, int id = 0) => Send(PointerAction.Down, window, id);
    public void Move(Vector2 window, int id = 0) => Send(PointerAction.Move, window, id);
    public void Up(Vector2 window, int id = 0) => Send(PointerAction.Up, window, id);

    public void Send(PointerAction action, Vector2 window, int id = 0)
    {
        Input.PushPointer(new PointerSample(action, window, id));
        Step();
    }

    public void Tap(GameObject go) => Tap(Pointer.WindowPointOf(go));

    public void Tap(Vector2 window)
    {
        Down(window);
        Up(window);
    }

    /// <summary>Presses at <paramref name="from"/>, moves there in even steps and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Down(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    public void Type(string text)
    {
        Input.PushText(text);
        Step();
    }

    public void Press(Key key)
    {
        Input.PushKey(key, true);
        Input.PushKey(key, false);
        Step();
    }

    /// <summary>A raycast-target image on the canvas (or under <paramref name="parent"/>), in reference units.</summary>
    public Image Box(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.Size = size;
        return go.AddComponent(new Image { RaycastTarget = true });
    }

    public T Widget<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component, new() =>
        Box(name, position, size, parent).GameObject.AddComponent<T>();
}
