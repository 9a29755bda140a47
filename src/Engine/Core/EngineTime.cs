namespace Brindlewood.Engine;

/// <summary>
/// The engine clock, advanced only by <see cref="Runtime.Step"/>: scaled and unscaled time, the fixed step
/// and the frame count. Nothing in the engine or game reads the wall clock for game time.
/// </summary>
public sealed class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since boot (the fixed-step time while inside a fixed step).</summary>
    public float TimeSeconds { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float TimeScale { get; set; } = 1f;
    /// <summary>A slow frame counts as at most this much game time, so catching up stays bounded.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    /// <summary>Real seconds since boot as the host measured them (for audio scheduling and benchmarks).</summary>
    public double RealTime { get; internal set; }
}

/// <summary>Shorthand for the running engine's clock.</summary>
public static class Time
{
    private static EngineTime T => Runtime.Current.Time;
    public static float time => T.InFixedStep ? T.FixedTime : T.TimeSeconds;
    public static float deltaTime => T.InFixedStep ? T.FixedDeltaTime * T.TimeScale : T.DeltaTime;
    public static float unscaledTime => T.UnscaledTime;
    public static float unscaledDeltaTime => T.UnscaledDeltaTime;
    public static float fixedDeltaTime => T.FixedDeltaTime;
    public static float fixedTime => T.FixedTime;
    public static int frameCount => T.FrameCount;
    public static float timeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
