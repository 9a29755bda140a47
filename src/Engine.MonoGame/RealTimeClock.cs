// The desktop's one real clock: it measures how long each frame took, for Runtime.Step.
// Everything else reads engine time, so this adapter alone may use the stopwatch.
#pragma warning disable RS0030
using System.Diagnostics;

namespace Brindlewood.Engine.MonoGame;

internal sealed class RealTimeClock
{
    private long _last = Stopwatch.GetTimestamp();

    /// <summary>Real seconds since the previous call (or since the last reset).</summary>
    public double NextFrameSeconds()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return seconds;
    }

    public void Reset() => _last = Stopwatch.GetTimestamp();
}
