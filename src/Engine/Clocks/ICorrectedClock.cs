namespace Brindlewood.Engine.Clocks;

/// <summary>
/// The game's timer clock: the device's local time shifted back by an offset the clock keeps, so that
/// moving the device clock does not move the game's timers once the offset is set.
/// </summary>
public interface ICorrectedClock
{
    /// <summary>Device local time minus <see cref="Offset"/>.</summary>
    DateTime Now { get; }

    TimeSpan Offset { get; }

    /// <summary>Keeps a new offset (saved, so it holds across launches).</summary>
    void SetOffset(TimeSpan offset);
}
