using System.Diagnostics;

namespace Brindlewood.Engine.Clocks;

// A clock adapter: the only place outside the benchmark allowed to measure real time.
#pragma warning disable RS0030

/// <summary>
/// Real seconds for a host's frame loop: the host asks for the seconds since the last frame and hands
/// them to <see cref="Runtime.Step"/>. Headless hosts and tests pass their own numbers instead.
/// </summary>
public sealed class RealTimeSource
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _lastTicks;

    /// <summary>Real seconds since this source was made.</summary>
    public double ElapsedSeconds => _watch.Elapsed.Ticks / (double)TimeSpan.TicksPerSecond;

    /// <summary>Real seconds since the previous call (or since the source was made, the first time).</summary>
    public double TakeFrameSeconds()
    {
        var now = _watch.Elapsed.Ticks;
        var seconds = (now - _lastTicks) / (double)TimeSpan.TicksPerSecond;
        _lastTicks = now;
        return seconds;
    }

    /// <summary>Starts the next frame's count from now (after a long load that should not count as a frame).</summary>
    public void Reset() => _lastTicks = _watch.Elapsed.Ticks;
}
