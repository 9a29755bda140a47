using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlewood.Engine.Clocks;

/// <summary>The real wall clock of the machine, and its monotonic time (which keeps counting while the machine sleeps).</summary>
public sealed partial class SystemDeviceClock : IDeviceClock, IMonotonicClock
{
    public static readonly SystemDeviceClock Instance = new();

    // This is the one place allowed to read the wall clock; everything else asks an IDeviceClock
    // so tests can set the date.
#pragma warning disable RS0030
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly long _bootStart = BootTimeTicks();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan Elapsed => _bootStart >= 0 && BootTimeTicks() is var now and >= 0
        ? TimeSpan.FromTicks(now - _bootStart)
        : _watch.Elapsed;
#pragma warning restore RS0030

    // Linux's boot time counts the time the machine slept, so a laptop waking up is not taken for a moved clock.
    // Elsewhere the stopwatch stands in.
    private static long BootTimeTicks()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        try
        {
            return clock_gettime(ClockBootTime, out var ts) == 0 ? ts.Seconds * TimeSpan.TicksPerSecond + ts.Nanoseconds / 100 : -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    private const int ClockBootTime = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
