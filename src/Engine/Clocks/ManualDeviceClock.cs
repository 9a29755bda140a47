namespace Brindlewood.Engine.Clocks;

/// <summary>
/// A wall clock that moves only when told: tests set the date, jump past midnight or turn the device
/// clock back. Local time is UTC plus a fixed <see cref="LocalOffset"/> (no daylight saving).
/// <see cref="Advance"/> is time passing (the monotonic time moves along); setting <see cref="Now"/> or
/// <see cref="UtcNow"/> is the player moving the device's clock (the monotonic time stays).
/// </summary>
public sealed class ManualDeviceClock : IDeviceClock, IMonotonicClock
{
    private DateTime _utc;

    public ManualDeviceClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        UtcNow = utcNow;
        LocalOffset = localOffset;
    }

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow
    {
        get => _utc;
        set => _utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime Now
    {
        get => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);
        set => _utc = DateTime.SpecifyKind(value - LocalOffset, DateTimeKind.Utc);
    }

    public TimeSpan Elapsed { get; private set; }

    public void Advance(TimeSpan by)
    {
        _utc += by;
        if (by > TimeSpan.Zero) Elapsed += by;
    }
}
