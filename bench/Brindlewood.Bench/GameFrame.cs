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
internal class GameFrame(int warmupFrames, int frames, string dataDirectory, int seed, bool busy = true) : MeasuredFrames(warmupFrames, frames), IGameWindow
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

    /// <summary>The running game's services, once loaded.</summary>
    protected HostServices Host => _services!;

    /// <summary>True once the splash has handed over to the bakery.</summary>
    protected bool Playable => _playable;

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
        BeforeBoot(_services.Runtime, dataDirectory);
        Milestone("booting");
        _services.Boot(game);
        Milestone("booted");
    }

    protected override bool StartingUp => !_playable;

    protected override void StepFrame(double seconds)
    {
        _services!.Runtime.MakeCurrent();
        BeforeStep();
        if (TracingAllocations) _services!.Runtime.AllocationProbe = Measuring ? _probe ??= new Brindlewood.Engine.Diagnostics.AllocationProbe() : null;
        _services!.Runtime.Step(seconds);
        if (_playable && TracingAllocations && _services.Runtime.Services.Find<Brindlewood.Engine.Art.ArtLibrary>() is { PaintedOnDemand: null } art)
        {
            art.PaintedOnDemand = path => Console.Error.WriteLine("painted in a frame: " + path);
            if (_services.Runtime.Services.Find<CodeArt>() is { } code) code.MadeOnDemand = key => Console.Error.WriteLine("made in a frame: " + key);
        }
        if (_playable || GameObject.Find("Bakery/Baker") == null || GameObject.Find("Splash") != null) return;
        _playable = true;
        Milestone("playable");
        OnPlayable();
    }

    /// <summary>What the run binds before the game boots (a save of its own).</summary>
    protected virtual void BeforeBoot(Runtime runtime, string data) { }

    /// <summary>The bakery has become playable: the busy run adds its sparkles, the steady one sends the player away.</summary>
    protected virtual void OnPlayable()
    {
        if (!busy)
        {
            if (_services!.Runtime.GetSystem<AutoPlayer>() is { } player) _services.Runtime.RemoveSystem(player);
            return;
        }
        var go = new GameObject("Bench Sparkles");
        go.Transform.LocalPosition = new Vector2(540, 1100);
        go.AddComponent(new ParticleEmitter { RatePerSecond = 60f, Lifetime = new FloatRange(1.2f, 1.8f), SortingOrder = 5000 }).Emit(40);
    }

    /// <summary>Runs first in every frame, before the game steps (the states run moves its script here).</summary>
    protected virtual void BeforeStep() { }

    private int _submitted;
    private Brindlewood.Engine.Diagnostics.AllocationProbe? _probe;
    private int _profiled;
    private static readonly bool ProfilingDraws = Environment.GetEnvironmentVariable("BRINDLEWOOD_DRAW_PROFILE") != null;

    protected override void SubmitFrame()
    {
        if (Measuring && ProfilingDraws && (++_profiled % 120) == 60)
        {
            var profile = new ProfilingRenderer(_renderer!);
            _services!.Drawer.Render(_services.Runtime, profile, TargetWidth, TargetHeight);
            profile.Print();
            return;
        }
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
        _drawCalls.Clear();
        _quads.Clear();
        figures.AtlasPages = _textures!.PageCount;
        figures.AtlasFill = _textures.PageFill;
        figures.TexturePixelsMb = _textures.LiveBytes / (1024.0 * 1024.0);
        if (_probe is { } probe)
        {
            foreach (var (where, bytes) in probe.Top(30))
                Console.Error.WriteLine("probe " + (figures.State.Length > 0 ? figures.State + " " : "") + bytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + where);
            probe.Clear();
        }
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

/// <summary>
/// For BRINDLEWOOD_DRAW_PROFILE runs: times the renderer's calls (a call in which draw calls were made is printed with
/// the quads and covered area since the last such call; the renderer makes a frame's draw calls at its end) and any
/// call that took long (a clear).
/// </summary>
internal sealed class ProfilingRenderer(MonoGameRenderer inner) : Brindlewood.Engine.Rendering.IRenderer
{
    private readonly System.Text.StringBuilder _out = new();
    private int _batchQuads;
    private double _batchArea;
    private string _batchTexture = "";
    private object? _last;
    private double _total;

    public void BeginFrame(int width, int height, Brindlewood.Engine.Color clear)
    {
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        inner.BeginFrame(width, height, clear);
        Line("begin", System.Diagnostics.Stopwatch.GetTimestamp() - t0);
    }

    public void DrawQuad(Brindlewood.Engine.Rendering.ITexture texture, in System.Numerics.Matrix3x2 transform, Brindlewood.Engine.RectF uv, Brindlewood.Engine.Color tint)
    {
        var before = inner.DrawCalls;
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        inner.DrawQuad(texture, transform, uv, tint);
        var dt = System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        if (inner.DrawCalls != before) Batch(dt);
        else if (dt * 1e6 / System.Diagnostics.Stopwatch.Frequency > 20) Line("quad without a flush (a clear)", dt);
        var mt = texture as MonoGameTexture;
        if (mt != null && !ReferenceEquals(mt.Texture, _last))
        {
            _last = mt.Texture;
            _batchTexture = (mt.IsPacked ? "page " + mt.Texture.GetHashCode() : "own") + " " + mt.Width + "x" + mt.Height;
        }
        _batchQuads++;
        _batchArea += Math.Abs(transform.M11 * transform.M22 - transform.M12 * transform.M21);
    }

    private void Batch(long ticks)
    {
        Line(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"batch {_batchQuads} quads, {_batchArea / (1080.0 * 1920.0):F2} screens, {_batchTexture}"), ticks);
        _batchQuads = 0;
        _batchArea = 0;
    }

    private void Line(string what, long ticks)
    {
        var us = ticks * 1e6 / System.Diagnostics.Stopwatch.Frequency;
        _total += us;
        _out.AppendLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"draw {us,8:F1} us  {what}"));
    }

    public void SetClip(Brindlewood.Engine.RectF? windowPixels)
    {
        var before = inner.DrawCalls;
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        inner.SetClip(windowPixels);
        var dt = System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        if (inner.DrawCalls != before) Batch(dt);
    }

    public void EndFrame()
    {
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        inner.EndFrame();
        Batch(System.Diagnostics.Stopwatch.GetTimestamp() - t0);
    }

    public void Print() => Console.Out.WriteLine(_out.ToString() + string.Create(System.Globalization.CultureInfo.InvariantCulture, $"draw total {_total:F0} us in renderer calls"));
}
