namespace Brindlewood.Engine.Clocks;

/// <summary>The device's wall clock, which the player can set to anything. Game time never comes from here.</summary>
public interface IDeviceClock
{
    /// <summary>The device's local time (<see cref="DateTimeKind.Local"/>).</summary>
    DateTime Now { get; }

    /// <summary>The device's time in UTC (<see cref="DateTimeKind.Utc"/>).</summary>
    DateTime UtcNow { get; }
}
