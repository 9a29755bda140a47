using System.Numerics;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// Runs the game with no window and no audio device, on a clock the caller steps. Every step collects the
/// scene for drawing (with a <see cref="RecordingRenderer"/>), so taps hit what would be on screen;
/// <see cref="CaptureScreenshot"/> draws a real picture with the <see cref="SoftwareRenderer"/>.
/// <para>
/// Pointer helpers take reference-canvas points (1080 x 1920) or objects and turn them into window pixels
/// through the layout and <see cref="Camera.main"/>. Press/move/release only queue a sample, which the next
/// step delivers; <see cref="Tap(GameObject)"/>, <see cref="Drag(Vector2, Vector2, int)"/> and
/// <see cref="PressKey"/> step one frame after each sample.
/// </para>
/// </summary>
public sealed class HeadlessHost : IGameWindow, IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    private readonly HostServices _services;
    private SoftwareRenderer? _software;
    private bool _quit;

    /// <summary>Boots a fresh runtime and, if given, the game. The window size defaults to --windowed, else 1080 x 1920.</summary>
    public HeadlessHost(IGameEntry? game = null, GameOptions? options = null, int? width = null, int? height = null)
    {
        Options = options ?? new GameOptions();
        Width = width ?? Options.Windowed?.Width ?? DefaultWidth;
        Height = height ?? Options.Windowed?.Height ?? DefaultHeight;
        Textures = new MemoryTextureFactory();
        _services = HostServices.Create(Options, Textures, this);
        Audio.AudioEngine.Install(_services.Runtime, new Audio.NullAudioOutput());
        if (game != null) _services.Boot(game);
        // Collect once so a tap before the first step already sees the booted scene.
        Drawer.Render(Runtime, Recorder, Width, Height);
    }

    /// <summary>The host's runtime, made current on the calling thread (tests may run several hosts side by side).</summary>
    public Runtime Runtime => _services.Runtime.MakeCurrent();
    public GameOptions Options { get; }
    public InputQueue Input => _services.Input;
    public SceneDrawer Drawer => _services.Drawer;
    public MemoryTextureFactory Textures { get; }
    public RecordingRenderer Recorder { get; } = new();
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsHeadless => true;
    public bool IsFullscreen { get; set; }
    /// <summary>Seconds of frame time the host has stepped so far.</summary>
    public double Elapsed { get; private set; }
    /// <summary>The frame length used by taps, drags and key presses.</summary>
    public double FrameSeconds { get; set; } = DefaultFrameSeconds;
    public ScreenLayout Layout => new(Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Drawer.Render(Runtime, Recorder, Width, Height);
    }

    // ---- clock ----

    /// <summary>While set, every input given and every frame stepped is written down here (see <see cref="Replay"/>).</summary>
    public InputRecording? Recording { get; set; }

    /// <summary>Feeds the game a recorded run: the same input before the same frames of the same lengths.</summary>
    public void Replay(InputRecording recording)
    {
        foreach (var e in recording.Entries)
            switch (e.What)
            {
                case InputRecording.Kind.Pointer: Pointer(e.Pointer.Action, e.Pointer.WindowPosition); break;
                case InputRecording.Kind.KeyDown: KeyDown(e.Key); break;
                case InputRecording.Kind.KeyUp: KeyUp(e.Key); break;
                case InputRecording.Kind.Text: PushText(e.Text ?? ""); break;
                default: Step(e.Seconds); break;
            }
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> and collects it for drawing.</summary>
    public void Step(double seconds)
    {
        Recording?.Add(new InputRecording.Entry(InputRecording.Kind.Frame, Seconds: seconds));
        Runtime.Step(seconds);
        Elapsed += seconds;
        Drawer.Render(Runtime, Recorder, Width, Height);
    }

    public void Step() => Step(FrameSeconds);

    /// <summary>Runs frames of <paramref name="frameSeconds"/> (the last one shorter) until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        var left = seconds;
        while (left > 1e-9)
        {
            var dt = Math.Min(frameSeconds, left);
            Step(dt);
            left -= dt;
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if <paramref name="maxSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, double frameSeconds = DefaultFrameSeconds)
    {
        var spent = 0.0;
        while (!condition())
        {
            if (spent >= maxSeconds) return false;
            Step(frameSeconds);
            spent += frameSeconds;
        }
        return true;
    }

    /// <summary>
    /// Runs like the desktop would for tools: until the game asks to quit or --quit-after engine seconds
    /// pass, then saves --screenshot and tells the game it is quitting. Returns the exit code (the game's own, if it
    /// asked for one when quitting).
    /// </summary>
    public int RunUntilQuit(double? maxSeconds = null)
    {
        var limit = maxSeconds ?? Options.QuitAfterSeconds
            ?? throw new InvalidOperationException("a headless run needs a time limit (--quit-after)");
        var start = Elapsed;
        while (!Runtime.QuitRequested && Elapsed - start < limit - 1e-9) Step(Math.Min(FrameSeconds, limit - (Elapsed - start)));
        var code = Runtime.ExitCode;
        if (Options.ScreenshotPath is { } shot && !SaveScreenshot(shot)) code = HostExitCodes.Failure;
        Quit();
        return code;
    }

    /// <summary>Tells the game it is quitting (once).</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        Runtime.NotifyQuit();
    }

    // ---- positions ----

    public Vector2 ReferenceToWindow(Vector2 reference) => Layout.ReferenceToWindowPoint(reference);

    public Vector2 WorldToWindow(Vector2 world)
    {
        _services.Runtime.MakeCurrent();
        return ScreenPoints.WorldToWindow(Width, Height, world);
    }

    /// <summary>The window pixel at the centre of an object's rectangle (its pivot when it has no size).</summary>
    public Vector2 WindowPointOf(GameObject obj)
    {
        _services.Runtime.MakeCurrent();
        return ScreenPoints.WindowPointOf(Width, Height, obj);
    }

    /// <summary>An active object by name or scene path; throws when there is none, naming what was asked for.</summary>
    public GameObject Find(string nameOrPath) =>
        Runtime.Scenes.Find(nameOrPath) ?? throw new InvalidOperationException("no active object '" + nameOrPath + "'");

    /// <summary>What a tap at a reference point would hit, from the last collected frame.</summary>
    public DrawItem? HitAt(Vector2 reference) => Drawer.Raycast(ReferenceToWindow(reference));

    // ---- pointer ----

    /// <summary>Queues a raw pointer sample in window pixels.</summary>
    public void Pointer(PointerAction action, Vector2 windowPoint)
    {
        var sample = new PointerSample(action, windowPoint);
        Recording?.Add(new InputRecording.Entry(InputRecording.Kind.Pointer, Pointer: sample));
        Input.PushPointer(sample);
    }

    public void PressAt(Vector2 reference) => Pointer(PointerAction.Down, ReferenceToWindow(reference));
    public void MoveTo(Vector2 reference) => Pointer(PointerAction.Move, ReferenceToWindow(reference));
    public void ReleaseAt(Vector2 reference) => Pointer(PointerAction.Up, ReferenceToWindow(reference));
    public void PressAt(GameObject obj) => Pointer(PointerAction.Down, CheckedPoint(obj));
    public void ReleaseAt(GameObject obj) => Pointer(PointerAction.Up, CheckedPoint(obj));

    /// <summary>Press and release at a window pixel, one frame each.</summary>
    public void TapWindow(Vector2 windowPoint)
    {
        Pointer(PointerAction.Down, windowPoint);
        Step();
        Pointer(PointerAction.Up, windowPoint);
        Step();
    }

    public void Tap(Vector2 reference) => TapWindow(ReferenceToWindow(reference));
    public void TapWorld(Vector2 world) => TapWindow(WorldToWindow(world));
    public void Tap(GameObject obj) => TapWindow(CheckedPoint(obj));
    public void Tap(string nameOrPath) => Tap(Find(nameOrPath));

    /// <summary>Press, move in <paramref name="steps"/> frames, release; window pixels.</summary>
    public void DragWindow(Vector2 from, Vector2 to, int steps = 8)
    {
        steps = Math.Max(1, steps);
        Pointer(PointerAction.Down, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Pointer(PointerAction.Move, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Pointer(PointerAction.Up, to);
        Step();
    }

    public void Drag(Vector2 fromReference, Vector2 toReference, int steps = 8) =>
        DragWindow(ReferenceToWindow(fromReference), ReferenceToWindow(toReference), steps);

    public void Drag(GameObject from, GameObject to, int steps = 8) => DragWindow(CheckedPoint(from), CheckedPoint(to), steps);

    public void Drag(string from, string to, int steps = 8) => Drag(Find(from), Find(to), steps);

    private Vector2 CheckedPoint(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException("cannot point at inactive object '" + obj + "'");
        return WindowPointOf(obj);
    }

    // ---- keys ----

    public void KeyDown(Key key)
    {
        Recording?.Add(new InputRecording.Entry(InputRecording.Kind.KeyDown, Key: key));
        Input.PushKey(key, true);
    }

    public void KeyUp(Key key)
    {
        Recording?.Add(new InputRecording.Entry(InputRecording.Kind.KeyUp, Key: key));
        Input.PushKey(key, false);
    }

    /// <summary>Press and release a key, one frame each.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    public void TypeText(string text)
    {
        PushText(text);
        Step();
    }

    private void PushText(string text)
    {
        Recording?.Add(new InputRecording.Entry(InputRecording.Kind.Text, Text: text));
        Input.PushText(text);
    }

    // ---- pictures ----

    /// <summary>Draws the current frame with the software renderer; the picture stays owned by the host.</summary>
    public SoftwareRenderer RenderPicture()
    {
        _software ??= new SoftwareRenderer();
        Drawer.Render(Runtime, _software, Width, Height);
        return _software;
    }

    /// <summary>Draws the current frame and writes it as PNG.</summary>
    public void CaptureScreenshot(string path) => RenderPicture().SavePng(path);

    public bool SaveScreenshot(string path)
    {
        try
        {
            CaptureScreenshot(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Could not save the screenshot " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Unloads every scene (so class-wide references such as the main camera let go) and frees pictures.</summary>
    public void Dispose()
    {
        foreach (var scene in Runtime.Scenes.Loaded.ToArray()) Runtime.Scenes.Unload(scene);
        _software?.Dispose();
        _software = null;
    }
}
