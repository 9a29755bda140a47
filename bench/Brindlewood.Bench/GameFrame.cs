using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.MonoGame;
using Brindlewood.Engine.Particles;

namespace Brindlewood.Bench;

/// <summary>
/// The game through the desktop renderer, on the same driver and target as the bare frame: it boots with the
/// game's own player, takes the splash in real time, and once the bakery is playable it is measured while the
/// player serves the line (bakes with taps, buns carried, coins hopping and flying) with sparkles in the air.
/// The steady state instead sends the player away once the bakery is playable: customers come in and wait.
/// </summary>
internal sealed class GameFrame(int warmupFrames, int frames, string dataDirectory, int seed, bool busy = true) : MeasuredFrames(warmupFrames, frames), IGameWindow
{
    private HostServices? _services;
    private MonoGameTextureFactory? _textures;
    private MonoGameRenderer? _renderer;
    private bool _playable;
    // Sized up front: growing them inside measured frames would count as the game's allocation.
    private readonly List<double> _drawCalls = new(warmupFrames + frames + 1);
    private readonly List<double> _quads = new(warmupFrames + frames + 1);

    int IGameWindow.Width => TargetWidth;
    int IGameWindow.Height => TargetHeight;
    bool IGameWindow.IsHeadless => false;
    bool IGameWindow.IsFullscreen { get => false; set { } }
    bool IGameWindow.SaveScreenshot(string path) => false;

    protected override void Load()
    {
        Milestone("loading");
        IGameEntry game = new AutoPlayGame();
        var parser = new GameOptionParser("bench");
        game.RegisterOptions(parser);
        string[] args = ["--data-dir", dataDirectory, "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        if (!parser.TryParse(args, out var options, out var error)) throw new InvalidOperationException(error);
        _renderer = new MonoGameRenderer(GraphicsDevice);
        _textures = new MonoGameTextureFactory(GraphicsDevice);
        _services = HostServices.Create(options, _textures, this);
        Brindlewood.Engine.Audio.AudioEngine.Install(_services.Runtime, new DriverAudio(Brindlewood.Engine.MonoGame.Audio.MonoGameAudioOutput.Create()));
        Milestone("booting");
        _services.Boot(game);
        Milestone("booted");
    }

    protected override bool StartingUp => !_playable;

    protected override void StepFrame(double seconds)
    {
        if (Measuring && TracingAllocations) _services!.Runtime.AllocationProbe ??= new Brindlewood.Engine.Diagnostics.AllocationProbe();
        _services!.Runtime.Step(seconds);
        if (_playable && TracingAllocations && _services.Runtime.Services.Find<Brindlewood.Engine.Art.ArtLibrary>() is { PaintedOnDemand: null } art)
        {
            art.PaintedOnDemand = path => Console.Error.WriteLine("painted in a frame: " + path);
            if (_services.Runtime.Services.Find<CodeArt>() is { } code) code.MadeOnDemand = key => Console.Error.WriteLine("made in a frame: " + key);
        }
        if (_playable || GameObject.Find("Bakery/Baker") == null || GameObject.Find("Splash") != null) return;
        _playable = true;
        Milestone("playable");
        if (!busy)
        {
            if (_services.Runtime.GetSystem<AutoPlayer>() is { } player) _services.Runtime.RemoveSystem(player);
            return;
        }
        var go = new GameObject("Bench Sparkles");
        go.Transform.LocalPosition = new Vector2(540, 1100);
        go.AddComponent(new ParticleEmitter { RatePerSecond = 60f, Lifetime = new FloatRange(1.2f, 1.8f), SortingOrder = 5000 }).Emit(40);
    }

    private int _submitted;

    protected override void SubmitFrame()
    {
        if (Measuring && ++_submitted == 100 && TracingAllocations)
        {
            var trace = new TracingRenderer(_renderer!);
            _services!.Drawer.Render(_services.Runtime, trace, TargetWidth, TargetHeight);
            return;
        }
        _services!.Drawer.Render(_services.Runtime, _renderer!, TargetWidth, TargetHeight);
        if (!Measuring) return;
        _drawCalls.Add(_renderer!.DrawCalls);
        _quads.Add(_renderer.Quads);
    }

    protected override void Complete(ChildFigures figures)
    {
        // The scene walk alone: the same frame submitted to a renderer that draws nothing.
        var walk = new double[300];
        var none = new NoRenderer();
        for (var i = 0; i < walk.Length; i++)
        {
            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            _services!.Drawer.Render(_services.Runtime, none, TargetWidth, TargetHeight);
            walk[i] = (System.Diagnostics.Stopwatch.GetTimestamp() - t0) * 1e6 / System.Diagnostics.Stopwatch.Frequency;
        }
        figures.WalkMedianUs = Percentile(walk, 0.5);
        figures.DrawCallsMedian = Percentile([.. _drawCalls], 0.5);
        figures.QuadsMedian = Percentile([.. _quads], 0.5);
        figures.Served = ClientsManager.instance?.servedNumber ?? 0;
        figures.AtlasPages = _textures!.PageCount;
        figures.AtlasFill = _textures.PageFill;
        figures.TexturePixelsMb = _textures.LiveBytes / (1024.0 * 1024.0);
        if (_services!.Runtime.AllocationProbe is { } probe)
            foreach (var (where, bytes) in probe.Top(30))
                Console.Error.WriteLine("probe " + bytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + where);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _services?.Runtime.NotifyQuit();
            _renderer?.Dispose();
        }
        base.Dispose(disposing);
    }
}

/// <summary>Prints where a frame changes texture (which breaks a draw call), for BRINDLEWOOD_ALLOC_TYPES runs.</summary>
internal sealed class TracingRenderer(MonoGameRenderer inner) : Brindlewood.Engine.Rendering.IRenderer
{
    private object? _last;
    public void BeginFrame(int width, int height, Brindlewood.Engine.Color clear) => inner.BeginFrame(width, height, clear);
    public void DrawQuad(Brindlewood.Engine.Rendering.ITexture texture, in System.Numerics.Matrix3x2 transform, Brindlewood.Engine.RectF uv, Brindlewood.Engine.Color tint)
    {
        if (texture is MonoGameTexture mt && tint.A > 0 && !ReferenceEquals(mt.Texture, _last))
        {
            _last = mt.Texture;
            Console.Error.WriteLine("switch to " + (mt.IsPacked ? "page " + mt.Texture.GetHashCode() : "own") + " " + mt.Width + "x" + mt.Height);
        }
        inner.DrawQuad(texture, transform, uv, tint);
    }
    public void SetClip(Brindlewood.Engine.RectF? windowPixels) { Console.Error.WriteLine("clip"); inner.SetClip(windowPixels); }
    public void EndFrame() => inner.EndFrame();
}

internal sealed class NoRenderer : Brindlewood.Engine.Rendering.IRenderer
{
    public void BeginFrame(int width, int height, Brindlewood.Engine.Color clear) { }
    public void DrawQuad(Brindlewood.Engine.Rendering.ITexture texture, in System.Numerics.Matrix3x2 transform, Brindlewood.Engine.RectF uv, Brindlewood.Engine.Color tint) { }
    public void SetClip(Brindlewood.Engine.RectF? windowPixels) { }
    public void EndFrame() { }
}
