using System.Globalization;
using System.Text;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;
using Brindlewood;
using SkiaSharp;

namespace Brindlewood.Testing;

/// <summary>
/// Days of play as a player lives them: the built-in player opens the game in the morning and again in the evening,
/// plays a while each time and closes it; the clock jumps between sessions and on to the next day. Every day the
/// economy is written down (coins and gems earned and spent, buns served, and whatever else the probes read from the
/// save), and a session can be cut short by a kill at a random moment. The seed decides everything.
/// </summary>
public sealed class WeekOfPlay : IDisposable
{
    public const double FrameSeconds = 1.0 / 30.0;
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>When the two sessions of a day start, local time.</summary>
    public static readonly TimeSpan[] SessionStarts = [TimeSpan.FromHours(9), TimeSpan.FromHours(19)];

    /// <summary>A number read from the save at the end of each day, for the table.</summary>
    public sealed record Probe(string Name, Func<IKeyStore, int> Read);

    /// <summary>What each day is measured by beyond the purse; features add theirs.</summary>
    public static readonly List<Probe> Probes =
    [
        new("served", s => s.GetInt("servedNumber")),
    ];

    public sealed record Day(int Number, int CoinsAtStart, int CoinsAtEnd, int CoinsEarned, int CoinsSpent,
        int GemsAtStart, int GemsAtEnd, int GemsEarned, int GemsSpent, int Kills, IReadOnlyDictionary<string, int> Probed);

    private readonly SeededRandom _random;
    private readonly int _seed;
    private readonly MemoryKeyStore _store = new();
    private readonly ManualDeviceClock _clock;
    private readonly List<Day> _days = new();
    private readonly List<string> _failures = new();
    private HeadlessHost? _host;
    private LogCapture? _log;
    private int _coinsSpent, _gemsSpent, _kills;
    private int? _firstPurse;

    public WeekOfPlay(int seed)
    {
        _seed = seed;
        _random = new SeededRandom(seed);
        _clock = new ManualDeviceClock(new DateTime(2024, 6, 3, 7, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
    }

    public IReadOnlyList<Day> Days => _days;
    public IReadOnlyList<string> Failures => _failures;
    public int Seed => _seed;
    public IKeyStore Store => _store;
    /// <summary>When set, a picture of the screen is saved there half-way through every session.</summary>
    public string? ShotsFolder { get; init; }
    /// <summary>Called half-way through every session, with the game current (to look at what it shows).</summary>
    public Action<WeekOfPlay>? HalfWay { get; init; }

    /// <summary>Plays <paramref name="days"/> days, <paramref name="minutesPerSession"/> simulated minutes a session.</summary>
    public WeekOfPlay Run(int days, double minutesPerSession)
    {
        for (var d = 0; d < days && _failures.Count == 0; d++)
        {
            var coinsAtStart = _store.GetInt(nameof(BrindleSaveNames.IntKeys.coins));
            var gemsAtStart = _store.GetInt(nameof(BrindleSaveNames.IntKeys.gems));
            var first = _days.Count == 0;
            _firstPurse = null;
            _coinsSpent = _gemsSpent = _kills = 0;
            foreach (var start in SessionStarts)
            {
                MoveClockTo(d, start);
                Session(minutesPerSession);
                if (_failures.Count > 0) break;
            }
            var coins = _store.GetInt(nameof(BrindleSaveNames.IntKeys.coins));
            var gems = _store.GetInt(nameof(BrindleSaveNames.IntKeys.gems));
            // The first day starts from the purse a new player is given, not from nothing.
            if (first && _firstPurse is { } given) coinsAtStart = given;
            var probed = Probes.ToDictionary(p => p.Name, p => p.Read(_store), StringComparer.Ordinal);
            _days.Add(new Day(d + 1, coinsAtStart, coins, coins - coinsAtStart + _coinsSpent, _coinsSpent,
                gemsAtStart, gems, gems - gemsAtStart + _gemsSpent, _gemsSpent, _kills, probed));
        }
        return this;
    }

    private void MoveClockTo(int day, TimeSpan localTime)
    {
        var target = new DateTime(2024, 6, 3, 0, 0, 0, DateTimeKind.Utc).AddDays(day) + localTime - TimeSpan.FromHours(2);
        if (target > _clock.UtcNow) _clock.Advance(target - _clock.UtcNow);
    }

    private void Session(double minutes)
    {
        Boot();
        var simulated = 0.0;
        var end = minutes * 60;
        // One session in four is cut short by a kill somewhere in its second half.
        var killAt = _random.NextDouble() < 0.25 ? end * (0.5 + 0.5 * _random.NextDouble()) : double.MaxValue;
        var shot = ShotsFolder != null || HalfWay != null;
        while (simulated < end && _failures.Count == 0)
        {
            if (shot && simulated >= end / 2)
            {
                shot = false;
                if (ShotsFolder != null)
                    _host!.CaptureScreenshot(Path.Combine(ShotsFolder, string.Create(CultureInfo.InvariantCulture, $"day{_days.Count + 1}-{_clock.Now:HHmm}.png")));
                HalfWay?.Invoke(this);
            }
            _host!.Step(FrameSeconds);
            _clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            simulated += FrameSeconds;
            if (_firstPurse == null && _days.Count == 0 && Inventory.DataLoaded) _firstPurse = Inventory.GetCoinCount();
            CheckLog();
            if (_host.Runtime.QuitRequested) break;
            if (simulated >= killAt)
            {
                _kills++;
                Close(kill: true);
                return;
            }
        }
        Close(kill: false);
    }

    private void Boot()
    {
        // The splash waits in real time for the sounds; this run's clock is far quicker.
        SoundWarmUp.Start().Wait();
        _host = new HeadlessHost(new AutoPlayGame(PreparedGame.On(_store, _clock)), new GameOptions
        {
            Seed = _seed + _days.Count * 7 + _kills,
            Extras = new Dictionary<string, string?>(StringComparer.Ordinal) { [AutoPlayer.Option] = null },
        }, Width, Height);
        _host.Runtime.MakeCurrent();
        _log = Log.Capture();
        Inventory.Spent += (currency, price) =>
        {
            if (currency == eCurrencyType.coin) _coinsSpent += price;
            else _gemsSpent += price;
        };
    }

    private void Close(bool kill)
    {
        if (_host == null) return;
        _host.Runtime.MakeCurrent();
        if (!kill) _host.Quit();
        _host.Dispose();
        _host = null;
        _log?.Dispose();
        _log = null;
    }

    private void CheckLog()
    {
        if (_log == null) return;
        foreach (var (level, message) in _log.Lines)
            if (level == LogLevel.Error && _failures.Count < 20)
                _failures.Add("day " + (_days.Count + 1).ToString(CultureInfo.InvariantCulture) + ": " + message);
        _log.Dispose();
        _log = Log.Capture();
    }

    /// <summary>The days as a table (Markdown), one row a day.</summary>
    public string Table()
    {
        var sb = new StringBuilder();
        var probes = Probes.Select(p => p.Name).ToList();
        sb.Append("| day | coins at end | earned | spent | gems at end | earned | spent | kills |");
        foreach (var p in probes) sb.Append(' ').Append(p).Append(" |");
        sb.AppendLine();
        sb.Append("|---|---|---|---|---|---|---|---|");
        foreach (var _ in probes) sb.Append("---|");
        sb.AppendLine();
        foreach (var d in _days)
        {
            sb.Append(CultureInfo.InvariantCulture, $"| {d.Number} | {d.CoinsAtEnd} | {d.CoinsEarned} | {d.CoinsSpent} | {d.GemsAtEnd} | {d.GemsEarned} | {d.GemsSpent} | {d.Kills} |");
            foreach (var p in probes) sb.Append(CultureInfo.InvariantCulture, $" {d.Probed[p]} |");
            sb.AppendLine();
        }
        return sb.ToString();
    }

    /// <summary>Draws the coins earned, spent and held per day as a line chart into a PNG.</summary>
    public void Plot(string path)
    {
        const int w = 900, h = 520, left = 80, right = 30, top = 50, bottom = 60;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xFF, 0xF7, 0xE8));
        var series = new (string Name, SKColor Color, Func<Day, int> Value)[]
        {
            ("coins held", new SKColor(0xC9, 0x8A, 0x3C), d => d.CoinsAtEnd),
            ("coins earned", new SKColor(0x3F, 0xA3, 0x6F), d => d.CoinsEarned),
            ("coins spent", new SKColor(0xD9, 0x4F, 0x5C), d => d.CoinsSpent),
        };
        var max = Math.Max(1, _days.Count == 0 ? 1 : series.Max(s => _days.Max(s.Value)));
        using var axis = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E), StrokeWidth = 2, IsAntialias = true };
        using var font = new SKFont(Brindlewood.Engine.Text.FontLibrary.GetTypeface(Brindlewood.Engine.Text.FontLibrary.MainFont), 16);
        using var ink = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E), IsAntialias = true };
        c.DrawLine(left, top, left, h - bottom, axis);
        c.DrawLine(left, h - bottom, w - right, h - bottom, axis);
        float X(int i) => left + (w - left - right) * (_days.Count <= 1 ? 0.5f : i / (float)(_days.Count - 1));
        float Y(int v) => h - bottom - (h - top - bottom) * (v / (float)max);
        for (var k = 0; k <= 4; k++)
        {
            var v = max * k / 4;
            c.DrawText(v.ToString(CultureInfo.InvariantCulture), 8, Y(v) + 5, SKTextAlign.Left, font, ink);
        }
        for (var i = 0; i < _days.Count; i++) c.DrawText("day " + _days[i].Number.ToString(CultureInfo.InvariantCulture), X(i) - 20, h - bottom + 24, SKTextAlign.Left, font, ink);
        for (var s = 0; s < series.Length; s++)
        {
            using var pen = new SKPaint { Color = series[s].Color, StrokeWidth = 4, IsAntialias = true, Style = SKPaintStyle.Stroke };
            using var dot = new SKPaint { Color = series[s].Color, IsAntialias = true };
            for (var i = 0; i < _days.Count; i++)
            {
                if (i > 0) c.DrawLine(X(i - 1), Y(series[s].Value(_days[i - 1])), X(i), Y(series[s].Value(_days[i])), pen);
                c.DrawCircle(X(i), Y(series[s].Value(_days[i])), 5, dot);
            }
            c.DrawRect(left + 20 + s * 200, 16, 18, 18, dot);
            c.DrawText(series[s].Name, left + 44 + s * 200, 31, SKTextAlign.Left, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose() => Close(kill: false);
}
