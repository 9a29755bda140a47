namespace Brindlewood.Engine;

/// <summary>
/// The engine clock, advanced only by <see cref="Runtime.Step"/>: scaled and unscaled time, the fixed step
/// and the frame count. Nothing in the engine or game reads the wall clock for game time.
/// <para>
/// Time since boot adds up in 64 bits: a 32-bit sum of frame steps rounds each step more coarsely as uptime
/// grows, until after hours of play a second no longer lasts a second (and after days time stops). The float
/// readings are views onto the 64-bit sums, so they stay right to within their own precision.
/// </para>
/// </summary>
public sealed class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since boot, in 64 bits.</summary>
    public double TimeAsDouble { get; internal set; }
    /// <summary>Unscaled seconds since boot, in 64 bits.</summary>
    public double UnscaledTimeAsDouble { get; internal set; }
    /// <summary>Seconds of fixed steps since boot, in 64 bits.</summary>
    public double FixedTimeAsDouble { get; internal set; }

    /// <summary>Scaled seconds since boot.</summary>
    public float TimeSeconds => (float)TimeAsDouble;
    public float DeltaTime { get; internal set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedTime => (float)FixedTimeAsDouble;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float TimeScale { get; set; } = 1f;
    /// <summary>A slow frame counts as at most this much game time, so catching up stays bounded.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    /// <summary>Real seconds since boot as the host measured them (for audio scheduling and benchmarks).</summary>
    public double RealTime { get; internal set; }

    /// <summary>
    /// Starts the clocks as if the game had already run <paramref name="seconds"/> (for tests and tools that look at
    /// long sessions); only before the first frame.
    /// </summary>
    public void StartAtUptime(double seconds)
    {
        if (FrameCount != 0) throw new InvalidOperationException("the clocks can only be started ahead before the first frame");
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        TimeAsDouble = UnscaledTimeAsDouble = FixedTimeAsDouble = RealTime = seconds;
    }
}

/// <summary>Shorthand for the running engine's clock.</summary>
public static class Time
{
    private static EngineTime T => Runtime.Current.Time;
    public static float time => T.InFixedStep ? T.FixedTime : T.TimeSeconds;
    /// <summary><see cref="time"/> in 64 bits, for deadlines that must hold after many hours of play.</summary>
    public static double timeAsDouble => T.InFixedStep ? T.FixedTimeAsDouble : T.TimeAsDouble;
    public static float deltaTime => T.InFixedStep ? T.FixedDeltaTime * T.TimeScale : T.DeltaTime;
    public static float unscaledTime => T.UnscaledTime;
    public static float unscaledDeltaTime => T.UnscaledDeltaTime;
    public static float fixedDeltaTime => T.FixedDeltaTime;
    public static float fixedTime => T.FixedTime;
    public static int frameCount => T.FrameCount;
    public static float timeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
