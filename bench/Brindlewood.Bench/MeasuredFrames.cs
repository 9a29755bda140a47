using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Serialization;
using Brindlewood.Engine.MonoGame;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Bench;

/// <summary>
/// A MonoGame window that times its own frames the same way for the bare frame and for the game: the update, the
/// draw submission into a 1080x1920 render target, the rasteriser's share (a finish after submission, timed
/// apart), and the managed bytes allocated in update and submission. It runs as a child process: it prints
/// "first-frame" once its first frame is shown, the subclass may print more milestones, and at the end one line of
/// JSON with the figures.
/// </summary>
internal abstract class MeasuredFrames : Game
{
    public const int TargetWidth = 1080;
    public const int TargetHeight = 1920;
    private const double FrameSeconds = 1.0 / 60;

    private readonly GraphicsDeviceManager _graphics;
    private readonly int _frames;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SpriteBatch? _present;
    private RenderTarget2D? _target;
    private double[] _update = [];
    private double[] _submit = [];
    private double[] _raster = [];
    private long[] _bytes = [];
    private long _updateBytes;
    private long _driverBytes;
    private AllocationTypes? _allocationTypes;
    private int _measured;
    private int _warmed;
    private bool _firstShown;
    private bool _frame0Reported;
    private double _lastReal;

    protected MeasuredFrames(int warmupFrames, int frames)
    {
        WarmupFrames = warmupFrames;
        _frames = frames;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>The figures of one run, written as the child's last line.</summary>
    public ChildFigures? Figures { get; private set; }

    protected RenderTarget2D Target => _target!;

    /// <summary>True in the frames that are measured (after start-up and warm-up).</summary>
    protected bool Measuring { get; private set; }

    /// <summary>Frames stepped, unmeasured, before a round is measured.</summary>
    protected int WarmupFrames { get; set; }

    /// <summary>The frames a round measures at most.</summary>
    protected int FramesPerRound => _frames;

    /// <summary>Where allocation samples go when BRINDLEWOOD_ALLOC_TYPES is set.</summary>
    protected static readonly bool TracingAllocations = Environment.GetEnvironmentVariable("BRINDLEWOOD_ALLOC_TYPES") != null;

    protected override void LoadContent()
    {
        _present = new SpriteBatch(GraphicsDevice);
        _target = new RenderTarget2D(GraphicsDevice, TargetWidth, TargetHeight, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        _update = new double[_frames];
        _submit = new double[_frames];
        _raster = new double[_frames];
        _bytes = new long[_frames];
        Load();
    }

    /// <summary>Builds what the frames draw (the game boots here).</summary>
    protected abstract void Load();

    /// <summary>Advances one frame of <paramref name="seconds"/>.</summary>
    protected abstract void StepFrame(double seconds);

    /// <summary>Draws the frame into the bound render target.</summary>
    protected abstract void SubmitFrame();

    /// <summary>True while the run is still starting up (real-time frames, not measured).</summary>
    protected virtual bool StartingUp => false;

    /// <summary>What to add to the figures (milestones, counts).</summary>
    protected virtual void Complete(ChildFigures figures) { }

    /// <summary>True while the next round's state is being reached: frames of a sixtieth, neither warm-up nor measured.</summary>
    protected virtual bool Preparing => false;

    /// <summary>True when the state measured has ended on its own (a micro-game over): the round closes with the frames it has.</summary>
    protected virtual bool RoundOver => false;

    /// <summary>Called with a round's figures once they are written; true starts another round, false ends the run.</summary>
    protected virtual bool NextRound(ChildFigures figures) => false;

    protected static void Milestone(string name) => Console.Out.WriteLine(name);

    protected override void Draw(GameTime gameTime)
    {
        if (!_firstShown && _lastReal > 0)
        {
            _firstShown = true;
            Milestone("first-frame");
        }
        var real = _clock.Elapsed.TotalSeconds;
        var starting = StartingUp || !_firstShown;
        var seconds = starting ? Math.Clamp(real - _lastReal, 0, 0.1) : FrameSeconds;
        _lastReal = Math.Max(real, 1e-9);
        var preparing = !starting && Preparing;

        var measuring = !starting && !preparing && _warmed >= WarmupFrames;
        if (measuring && _allocationTypes == null && TracingAllocations)
            _allocationTypes = new AllocationTypes();
        if (_allocationTypes != null) _allocationTypes.Counting = measuring;
        Measuring = measuring;
        var driverBefore = DriverAudio.Bytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        StepFrame(seconds);
        var t1 = Stopwatch.GetTimestamp();
        var driver = DriverAudio.Bytes - driverBefore;
        var allocatedUpdate = GC.GetAllocatedBytesForCurrentThread() - before - driver;
        GraphicsDevice.SetRenderTarget(_target);
        SubmitFrame();
        var t2 = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before - driver;
        GraphicsDevice.SetRenderTarget(null);
        GraphicsFinish.Wait();
        var t3 = Stopwatch.GetTimestamp();
        if (!_firstShown && _lastReal > 0 && _frame0Reported == false)
        {
            _frame0Reported = true;
            var ms = Stopwatch.Frequency / 1e3;
            Milestone(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"first frame: step {(t1 - t0) / ms:F0} ms, submission {(t2 - t1) / ms:F0} ms, rasteriser {(t3 - t2) / ms:F0} ms"));
        }

        GraphicsDevice.Clear(Color.Black);
        _present!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_target, new Rectangle(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight), Color.White);
        _present.End();

        if (!starting && !preparing && !measuring) _warmed++;
        // The frame in which the state ended on its own (a game's last move, its end banner) belongs to what
        // follows, not to the state: it is left out and the round closes.
        if (measuring && RoundOver && _measured > 0) Finish();
        else if (measuring)
        {
            var us = Stopwatch.Frequency / 1e6;
            _update[_measured] = (t1 - t0) / us;
            _submit[_measured] = (t2 - t1) / us;
            _raster[_measured] = (t3 - t2) / us;
            _bytes[_measured] = allocated;
            _updateBytes += allocatedUpdate;
            _driverBytes += driver;
            if (++_measured == _frames) Finish();
        }
        base.Draw(gameTime);
    }

    private void Finish()
    {
        var n = _measured;
        var frame = new double[n];
        for (var i = 0; i < n; i++) frame[i] = _update[i] + _submit[i];
        var bytes = Array.ConvertAll(_bytes[..n], b => (double)b);
        var update = _update[..n];
        var submit = _submit[..n];
        var raster = _raster[..n];
        using var self = Process.GetCurrentProcess();
        var figures = new ChildFigures
        {
            Frames = n,
            FrameMedianUs = Percentile(frame, 0.5),
            FrameP99Us = Percentile(frame, 0.99),
            UpdateMedianUs = Percentile(update, 0.5),
            SubmitMedianUs = Percentile(submit, 0.5),
            RasterMedianUs = Percentile(raster, 0.5),
            RasterP99Us = Percentile(raster, 0.99),
            BytesMean = bytes.Average(),
            UpdateBytesMean = _updateBytes / (double)n,
            DriverBytesMean = _driverBytes / (double)n,
            BytesP99 = Percentile(bytes, 0.99),
            BytesMax = bytes.Max(),
            FramesAllocating = bytes.Count(b => b > 0),
            PeakWorkingSetMb = self.PeakWorkingSet64 / (1024.0 * 1024.0),
            ManagedHeapMb = GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0),
            WorkingSetMb = self.WorkingSet64 / (1024.0 * 1024.0),
        };
        Complete(figures);
        _allocationTypes?.Print(figures.State);
        Figures = figures;
        Console.Out.WriteLine(System.Text.Json.JsonSerializer.Serialize(figures, BenchJson.Default.ChildFigures));
        _measured = 0;
        _warmed = 0;
        _updateBytes = 0;
        _driverBytes = 0;
        Measuring = false;
        if (NextRound(figures)) return;
        Exit();
    }

    internal static double Percentile(double[] values, double p)
    {
        var s = (double[])values.Clone();
        Array.Sort(s);
        return s.Length == 0 ? 0 : s[Math.Clamp((int)(p * (s.Length - 1)), 0, s.Length - 1)];
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _target?.Dispose();
            _present?.Dispose();
        }
        base.Dispose(disposing);
    }

    internal static string Us(double v) => v.ToString("F1", CultureInfo.InvariantCulture);
}

/// <summary>One child's figures (microseconds, bytes, megabytes).</summary>
internal sealed class ChildFigures
{
    /// <summary>The state a round measured (a screen, a micro-game); empty for a whole-run child.</summary>
    public string State { get; set; } = "";
    public int Frames { get; set; }
    public double FrameMedianUs { get; set; }
    public double FrameP99Us { get; set; }
    public double UpdateMedianUs { get; set; }
    public double SubmitMedianUs { get; set; }
    public double RasterMedianUs { get; set; }
    public double RasterP99Us { get; set; }
    public double BytesMean { get; set; }
    public double UpdateBytesMean { get; set; }
    public double DriverBytesMean { get; set; }
    public double BytesP99 { get; set; }
    public double BytesMax { get; set; }
    public int FramesAllocating { get; set; }
    public double PeakWorkingSetMb { get; set; }
    public double ManagedHeapMb { get; set; }
    public double WorkingSetMb { get; set; }
    public double TexturePixelsMb { get; set; }
    public int AtlasPages { get; set; }
    public double AtlasFill { get; set; }
    public double DrawCallsMedian { get; set; }
    public double WalkMedianUs { get; set; }
    public double QuadsMedian { get; set; }
    public int Served { get; set; }
}

[JsonSerializable(typeof(ChildFigures))]
[JsonSerializable(typeof(VersusBareFigures))]
[JsonSourceGenerationOptions(WriteIndented = false, PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
internal sealed partial class BenchJson : JsonSerializerContext;
