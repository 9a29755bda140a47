using System.Globalization;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Engine.Clocks;

/// <summary>
/// The corrected clock over a device clock, with its offset kept in the save under a key of the caller's
/// choosing (as seconds, written invariantly). An offset that cannot be read counts as none.
/// <para>
/// It keeps its promise on its own: while the game runs, the device clock is measured against the monotonic
/// time (when the device clock offers one), and a jump of more than <see cref="JumpTolerance"/> goes into the
/// offset, so moving the device clock moves no timer. Across runs, with a <c>lastSeenKey</c>, the corrected time
/// never goes back before the last corrected time the save saw (a clock turned back while the game was closed).
/// A trusted time from elsewhere (the maker's web service) can set the offset outright with <see cref="CorrectTo"/>.
/// </para>
/// </summary>
public sealed class CorrectedClock : ICorrectedClock
{
    /// <summary>Differences smaller than this are the device clock being trimmed, not moved.</summary>
    public static readonly TimeSpan JumpTolerance = TimeSpan.FromSeconds(10);

    /// <summary>How far the corrected time runs on before the last seen time is written again.</summary>
    public static readonly TimeSpan LastSeenEvery = TimeSpan.FromSeconds(30);

    private readonly IDeviceClock _device;
    private readonly IMonotonicClock? _monotonic;
    private readonly IKeyStore _store;
    private readonly string _key;
    private readonly string? _lastSeenKey;
    private string? _parsedFrom;
    private TimeSpan _parsed;
    private bool _anchored;
    private DateTime _anchorUtc;
    private TimeSpan _anchorElapsed;
    private DateTime _lastSeenWritten;
    private bool _lastSeenChecked;

    public CorrectedClock(IDeviceClock device, IKeyStore store, string key, string? lastSeenKey = null)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentException.ThrowIfNullOrEmpty(key);
        _device = device;
        _monotonic = device as IMonotonicClock;
        _store = store;
        _key = key;
        _lastSeenKey = lastSeenKey;
    }

    public DateTime Now
    {
        get
        {
            Watch();
            return Shift(_device.Now, Offset);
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

    /// <summary>Sets the offset so that the corrected time is <paramref name="trustedUtc"/> now.</summary>
    public void CorrectTo(DateTime trustedUtc)
    {
        Watch();
        SetOffset(_device.UtcNow - DateTime.SpecifyKind(trustedUtc, DateTimeKind.Utc));
        RememberSeen(Shift(_device.UtcNow, Offset));
    }

    // Moves every jump of the device clock into the offset, and keeps the corrected time from going back.
    private void Watch()
    {
        var utc = _device.UtcNow;
        if (_monotonic != null)
        {
            var elapsed = _monotonic.Elapsed;
            if (_anchored)
            {
                var expected = _anchorUtc + (elapsed - _anchorElapsed);
                var jump = utc - expected;
                if (jump.Duration() > JumpTolerance)
                {
                    SetOffset(Offset + jump);
                    Log.Info("Clock: the device clock moved by " + jump.TotalSeconds.ToString("F0", CultureInfo.InvariantCulture) +
                             " s; timers keep their time");
                }
            }
            _anchored = true;
            _anchorUtc = utc;
            _anchorElapsed = elapsed;
        }
        if (_lastSeenKey == null) return;
        var corrected = Shift(utc, Offset);
        if (!_lastSeenChecked)
        {
            _lastSeenChecked = true;
            // First look this run: never before what the save last saw.
            var seen = ReadLastSeen();
            if (seen is { } last && corrected < last)
            {
                SetOffset(Offset - (last - corrected));
                Log.Info("Clock: the device clock is behind the last time the game saw; timers keep their time");
                corrected = last;
            }
            RememberSeen(corrected);
        }
        else if (corrected - _lastSeenWritten >= LastSeenEvery) RememberSeen(corrected);
    }

    private void RememberSeen(DateTime correctedUtc)
    {
        if (_lastSeenKey == null) return;
        _lastSeenWritten = correctedUtc;
        _store.SetString(_lastSeenKey, correctedUtc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    private DateTime? ReadLastSeen()
    {
        var raw = _store.GetString(_lastSeenKey!);
        return DateTime.TryParseExact(raw, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var seen)
            ? DateTime.SpecifyKind(seen, DateTimeKind.Utc)
            : null;
    }

    private static DateTime Shift(DateTime time, TimeSpan offset)
    {
        // A silly offset read from a tampered save must not throw out of every timer in the game.
        var ticks = time.Ticks - offset.Ticks;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return time;
        return new DateTime(ticks, time.Kind);
    }

    private static TimeSpan Parse(string raw)
    {
        if (raw.Length == 0) return TimeSpan.Zero;
        if (!double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ||
            double.IsNaN(seconds) || double.IsInfinity(seconds) || Math.Abs(seconds) > TimeSpan.MaxValue.TotalSeconds / 2)
            return TimeSpan.Zero;
        return TimeSpan.FromSeconds(seconds);
    }
}
