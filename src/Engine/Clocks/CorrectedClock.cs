using System.Globalization;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Engine.Clocks;

/// <summary>
/// The corrected clock over a device clock, with its offset kept in the save under a key of the caller's
/// choosing (as seconds, written invariantly). An offset that cannot be read counts as none.
/// </summary>
public sealed class CorrectedClock : ICorrectedClock
{
    private readonly IDeviceClock _device;
    private readonly IKeyStore _store;
    private readonly string _key;
    private string? _parsedFrom;
    private TimeSpan _parsed;

    public CorrectedClock(IDeviceClock device, IKeyStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentException.ThrowIfNullOrEmpty(key);
        _device = device;
        _store = store;
        _key = key;
    }

    public DateTime Now
    {
        get
        {
            var local = _device.Now;
            var offset = Offset;
            // A silly offset read from a tampered save must not throw out of every timer in the game.
            var ticks = local.Ticks - offset.Ticks;
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return local;
            return new DateTime(ticks, local.Kind);
        }
    }

    public TimeSpan Offset
    {
        get
        {
            // The save is the one truth (an imported save may change it); parse again only when it changed.
            var raw = _store.GetString(_key);
            if (!ReferenceEquals(raw, _parsedFrom) && !string.Equals(raw, _parsedFrom, StringComparison.Ordinal))
            {
                _parsed = Parse(raw);
                _parsedFrom = raw;
            }
            return _parsed;
        }
    }

    public void SetOffset(TimeSpan offset) =>
        _store.SetString(_key, offset.TotalSeconds.ToString("R", CultureInfo.InvariantCulture));

    private static TimeSpan Parse(string raw)
    {
        if (raw.Length == 0) return TimeSpan.Zero;
        if (!double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ||
            double.IsNaN(seconds) || double.IsInfinity(seconds) || Math.Abs(seconds) > TimeSpan.MaxValue.TotalSeconds / 2)
            return TimeSpan.Zero;
        return TimeSpan.FromSeconds(seconds);
    }
}
