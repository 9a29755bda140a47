namespace Brindlewood.Engine.Clocks;

/// <summary>
/// Time that only runs forward at one second a second, whatever the player does to the device's clock
/// (and on through the device sleeping). The corrected clock measures the device clock against it.
/// </summary>
public interface IMonotonicClock
{
    /// <summary>Time since some fixed moment of this run.</summary>
    TimeSpan Elapsed { get; }
}
