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
/// Days of play as a player lives them: from a fresh install (the intro on the first morning), the built-in player
/// opens the game in the morning and again in the evening, plays a while each time and closes it; the clock jumps
/// between sessions and on to the next day. Within a session the player may leave the game and come back (the
/// notices scheduled while away are taken away on return), close and reopen it, be killed, visit the settings and
/// change the language (and change it back later), and the save may be exported: each export is imported into a
/// fresh store afterwards and played a few minutes on its own. Every day the economy is written down (coins and gems
/// earned and spent, and what the probes read from the game), with the features the player used that day. The
/// seed decides everything.
/// </summary>
public sealed class WeekOfPlay : IDisposable
{
    public const double FrameSeconds = 1.0 / 30.0;
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>Simulated minutes an imported save is played on its own.</summary>
    public const double ImportedMinutes = 2;
    /// <summary>When the two sessions of a day start, local time.</summary>
    public static readonly TimeSpan[] SessionStarts = [TimeSpan.FromHours(9), TimeSpan.FromHours(19)];

    /// <summary>A number read from the running game at the end of each session, for the table.</summary>
    public sealed record Probe(string Name, Func<int> Read);

    /// <summary>What each day is measured by beyond the purse; features add theirs.</summary>
    public static readonly List<Probe> Probes =
    [
        new("served", () => Runtime.Current.Services.Get<IKeyStore>().GetInt("servedNumber")),
        new("level", () => ShopExperience.CurrentLevel),
        new("exp", () => (int)ShopExperience.GetExperience()),
        new("kitchens", () => KitchenSelector.IsKitchenUnlocked(1) ? 2 : 1),
        new("books", () => Owned.Books()),
        new("wardrobe", () => Owned.WardrobeItems()),
        new("trinkets", () => Owned.Trinkets()),
        new("memento pieces", () => Owned.MementoPieces()),
    ];

    /// <summary>Everything a week of play must reach at least once.</summary>
    public static readonly IReadOnlyList<string> Features =
    [
        Feature.Intro, Feature.LineKitchen0, Feature.KitchenBought, Feature.LineKitchen1, Feature.BackToKitchen0,
        Feature.Bell, Feature.DailyReward, Feature.GemDog, Feature.Bank, Feature.CookbookBought, Feature.Wardrobe,
        Feature.WardrobeBought, Feature.Trinket, Feature.MementoPiece, Feature.Album, Feature.GiftLog, Feature.LevelUp,
        Feature.Arcade, Feature.BallGame, Feature.WhackABun, Feature.MicroGame, Feature.KitchenRun, Feature.Settings,
        Feature.LanguageChanged, Feature.LanguageBack, Feature.AwayAndBack, Feature.Restart, Feature.Kill,
        Feature.ExportImport,
    ];

    /// <summary>The names of the features, as the coverage lists them.</summary>
    public static class Feature
    {
        public const string Intro = "intro";
        public const string LineKitchen0 = "line in the first kitchen";
        public const string KitchenBought = "second kitchen bought";
        public const string LineKitchen1 = "line in the second kitchen";
        public const string BackToKitchen0 = "back to the first kitchen";
        public const string Bell = "bell";
        public const string DailyReward = "daily reward";
        public const string GemDog = "gem dog";
        public const string Bank = "bank";
        public const string CookbookBought = "cookbook bought";
        public const string Wardrobe = "wardrobe";
        public const string WardrobeBought = "wardrobe item bought";
        public const string Trinket = "trinket";
        public const string MementoPiece = "memento piece";
        public const string Album = "album";
        public const string GiftLog = "gift log";
        public const string LevelUp = "level up";
        public const string Arcade = "arcade";
        public const string BallGame = "ball game";
        public const string WhackABun = "whack-a-bun";
        public const string MicroGame = "micro-game";
        public const string KitchenRun = "kitchen run";
        public const string Settings = "settings";
        public const string LanguageChanged = "language changed";
        public const string LanguageBack = "language back";
        public const string AwayAndBack = "left and came back";
        public const string Restart = "restart";
        public const string Kill = "kill";
        public const string ExportImport = "export imported";
    }

    public sealed record Day(int Number, int CoinsAtStart, int CoinsAtEnd, int CoinsEarned, int CoinsSpent, int ArcadeCoins,
        int GemsAtStart, int GemsAtEnd, int GemsEarned, int GemsSpent, int Kills, IReadOnlyDictionary<string, int> Probed,
        IReadOnlyList<string> Used);

    private readonly SeededRandom _random;
    private readonly int _seed;
    private readonly MemoryKeyStore _store = new();
    private readonly ManualDeviceClock _clock;
    private readonly RecordedNotifications _notices = new();
    private readonly List<Day> _days = new();
    private readonly List<string> _failures = new();
    private readonly List<(byte[] Save, DateTime Utc, int Owed, int Served, bool Intro)> _exports = new();
    private readonly SortedSet<string> _usedToday = new(StringComparer.Ordinal);
    private readonly HashSet<string> _usedEver = new(StringComparer.Ordinal);
    private Dictionary<string, int> _probed = new(StringComparer.Ordinal);
    private HeadlessHost? _host;
    private LogCapture? _log;
    private int _coinsSpent, _gemsSpent, _arcadeCoins, _kills, _paidSinceBoot, _sessions, _lastKitchen = -1, _lastLevel = -1;
    private int _lastBooks = -1, _lastWardrobe = -1;
    private int? _firstPurse;
    private int _homeLanguage = -1;
    private int? _changeTo;
    private bool _languageAway, _sawIntro, _sawKitchenLocked;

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
    /// <summary>Saves exported and played on in a fresh store.</summary>
    public int Imports { get; private set; }
    /// <summary>When set, a picture of the screen is saved there half-way through every session.</summary>
    public string? ShotsFolder { get; init; }
    /// <summary>Called half-way through every session, with the game current (to look at what it shows).</summary>
    public Action<WeekOfPlay>? HalfWay { get; init; }

    /// <summary>The features of <see cref="Features"/> never reached in the days played.</summary>
    public IReadOnlyList<string> NeverUsed => Features.Where(f => !_usedEver.Contains(f)).ToList();

    /// <summary>Plays <paramref name="days"/> days, <paramref name="minutesPerSession"/> simulated minutes a session.</summary>
    public WeekOfPlay Run(int days, double minutesPerSession)
    {
        for (var d = 0; d < days && _failures.Count == 0; d++)
        {
            var coinsAtStart = _store.GetInt(nameof(BrindleSaveNames.IntKeys.coins));
            var gemsAtStart = _store.GetInt(nameof(BrindleSaveNames.IntKeys.gems));
            var first = _days.Count == 0;
            _firstPurse = null;
            _coinsSpent = _gemsSpent = _arcadeCoins = _kills = 0;
            _usedToday.Clear();
            foreach (var start in SessionStarts)
            {
                MoveClockTo(d, start);
                Session(minutesPerSession);
                _sessions++;
                if (_failures.Count > 0) break;
                PlayExports();
                if (_failures.Count > 0) break;
            }
            var coins = _store.GetInt(nameof(BrindleSaveNames.IntKeys.coins));
            var gems = _store.GetInt(nameof(BrindleSaveNames.IntKeys.gems));
            // The first day starts from the purse a new player is given, not from nothing.
            if (first && _firstPurse is { } given) coinsAtStart = given;
            _days.Add(new Day(d + 1, coinsAtStart, coins, coins - coinsAtStart + _coinsSpent, _coinsSpent, _arcadeCoins,
                gemsAtStart, gems, gems - gemsAtStart + _gemsSpent, _gemsSpent, _kills,
                new Dictionary<string, int>(_probed, StringComparer.Ordinal), _usedToday.ToList()));
        }
        return this;
    }

    private void MoveClockTo(int day, TimeSpan localTime)
    {
        var target = new DateTime(2024, 6, 3, 0, 0, 0, DateTimeKind.Utc).AddDays(day) + localTime - TimeSpan.FromHours(2);
        if (target > _clock.UtcNow) _clock.Advance(target - _clock.UtcNow);
    }

    private static double Chance(SeededRandom random, double p, double from, double to, double end) =>
        random.NextDouble() < p ? end * (from + (to - from) * random.NextDouble()) : double.MaxValue;

    private void Session(double minutes)
    {
        Boot();
        var simulated = 0.0;
        var end = minutes * 60;
        // One session in four is cut short by a kill somewhere in its second half; others may be closed and opened
        // again, left for a while, or exported, each at a moment of its own.
        var killAt = Chance(_random, _sessions == 3 && !_usedEver.Contains(Feature.Kill) ? 1.0 : 0.25, 0.5, 1.0, end);
        var restartAt = Chance(_random, 0.3, 0.15, 0.85, end);
        var awayAt = Chance(_random, 0.5, 0.1, 0.9, end);
        var exportAt = Chance(_random, _exports.Count == 0 && Imports == 0 && _sessions >= 1 ? 1.0 : 0.3, 0.2, 0.9, end);
        // The language: changed on the first session and every fifth after (at a quiet moment after the intro), and
        // changed back at the next one.
        if (_sessions % 5 == 0) AskForLanguageChange();
        var shot = ShotsFolder != null || HalfWay != null;
        while (simulated < end && _failures.Count == 0)
        {
            if (shot && simulated >= end / 2)
            {
                shot = false;
                if (ShotsFolder != null)
                {
                    Directory.CreateDirectory(ShotsFolder);
                    _host!.CaptureScreenshot(Path.Combine(ShotsFolder, string.Create(CultureInfo.InvariantCulture, $"day{_days.Count + 1}-{_clock.Now:HHmm}.png")));
                }
                HalfWay?.Invoke(this);
            }
            _host!.Step(FrameSeconds);
            _clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            simulated += FrameSeconds;
            if (_firstPurse == null && _days.Count == 0 && Inventory.DataLoaded) _firstPurse = Inventory.GetCoinCount();
            CheckLog();
            Watch();
            if (_host.Runtime.QuitRequested) break;
            if (simulated >= killAt)
            {
                _kills++;
                Use(Feature.Kill);
                ReadProbes();
                Close(kill: true);
                return;
            }
            if (simulated >= restartAt)
            {
                restartAt = double.MaxValue;
                Reopen();
            }
            if (simulated >= awayAt)
            {
                awayAt = double.MaxValue;
                AwayAndBack();
            }
            if (simulated >= exportAt && Inventory.DataLoaded)
            {
                exportAt = double.MaxValue;
                Export();
            }
        }
        ReadProbes();
        Close(kill: false);
    }

    private void Boot(IKeyStore? store = null, ManualDeviceClock? clock = null, string? import = null)
    {
        // The splash waits in real time for the sounds; this run's clock is far quicker.
        SoundWarmUp.Start().Wait();
        var onStore = store ?? _store;
        var onClock = clock ?? _clock;
        _host = new HeadlessHost(new AutoPlayGame(new PreparedGame(runtime =>
        {
            runtime.Services.Set(onStore);
            runtime.Services.Set<IDeviceClock>(onClock);
            runtime.Services.Set<ILocalNotifications>(_notices);
        })), new GameOptions
        {
            Seed = _seed + _days.Count * 7 + _kills + _sessions * 131,
            Extras = import == null
                ? new Dictionary<string, string?>(StringComparer.Ordinal) { [AutoPlayer.Option] = null }
                : new Dictionary<string, string?>(StringComparer.Ordinal) { [AutoPlayer.Option] = null, [SaveTransferOptions.ImportOption] = import },
        }, Width, Height);
        _host.Runtime.MakeCurrent();
        _log ??= Log.Capture();
        _paidSinceBoot = 0;
        if (store != null) return;
        Inventory.Spent += (currency, price) =>
        {
            if (currency == eCurrencyType.coin) _coinsSpent += price;
            else _gemsSpent += price;
        };
        MinigameManager.OnCoinsPaid += paid => _arcadeCoins += paid;
        DailyPayouts.Paid += (currency, amount) => { if (currency == eCurrencyType.coin) _paidSinceBoot += amount; };
        ClientsManager.OnClientSatisfied += _ => Use(Recipes.currentKitchen == 0 ? Feature.LineKitchen0 : Feature.LineKitchen1);
        KeepsakeHooks.TrinketReceived += (_, _, _) => Use(Feature.Trinket);
        KeepsakeHooks.PresentCollected += (_, _) => Use(Feature.MementoPiece);
        KeepsakeHooks.AlbumOpened += () => Use(Feature.Album);
        KeepsakeHooks.GiftLogOpened += () => Use(Feature.GiftLog);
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

    private void Use(string feature)
    {
        _usedToday.Add(feature);
        _usedEver.Add(feature);
    }

    /// <summary>What the screen shows now, written down as the features used.</summary>
    private void Watch()
    {
        if (!Inventory.DataLoaded) return;
        var purse = Inventory.GetCoinCount();
        if (purse < 0) Fail("a negative balance: " + N(purse));
        else if (_store.GetInt(nameof(BrindleSaveNames.IntKeys.coins)) != purse)
            Fail("the save holds " + N(_store.GetInt(nameof(BrindleSaveNames.IntKeys.coins))) + " coins, the purse " + N(purse));
        if (TutorialManager.isIntroTutorial) _sawIntro = true;
        else if (_sawIntro)
        {
            _sawIntro = false;
            Use(Feature.Intro);
        }
        var kitchen = Recipes.currentKitchen;
        if (_lastKitchen == 1 && kitchen == 0) Use(Feature.BackToKitchen0);
        _lastKitchen = kitchen;
        var owned = KitchenSelector.IsKitchenUnlocked(1);
        if (owned && _sawKitchenLocked) Use(Feature.KitchenBought);
        _sawKitchenLocked = !owned;
        var level = ShopExperience.CurrentLevel;
        if (_lastLevel >= 0 && level > _lastLevel) Use(Feature.LevelUp);
        _lastLevel = level;
        var canvas = CanvasManager.instance;
        if (canvas?.daily is { } daily)
        {
            if (daily.Ringing.Ringing) Use(Feature.Bell);
            if (daily.Vendor.IsOpen) Use(Feature.GemDog);
            if (daily.Bank.IsOpen) Use(Feature.Bank);
        }
        if (DailyReward.instance is { IsOpen: true }) Use(Feature.DailyReward);
        if (Wardrobe.instance is { IsOpen: true }) Use(Feature.Wardrobe);
        if (canvas?.settings is { IsOpen: true }) Use(Feature.Settings);
        if (MinigameManager.instance is { IsOpen: true } arcade)
        {
            Use(Feature.Arcade);
            if (arcade.CurrentGame == MinigameManager.BallGame) Use(Feature.BallGame);
            if (arcade.CurrentGame == MinigameManager.WhackABun) Use(Feature.WhackABun);
            if (arcade.FreeGame != null) Use(Feature.MicroGame);
        }
        if (MiniGameManager.instance is { RunOpen: true }) Use(Feature.KitchenRun);
        // Bought things show as counts that grow (a kill may cut the window short before it is seen open).
        var books = Owned.Books();
        if (_lastBooks >= 0 && books > _lastBooks) Use(Feature.CookbookBought);
        _lastBooks = books;
        if (_host!.Runtime.Services.Find<AutoPlayer>() is not { } player) return;
        var language = LanguageWizard.currentLanguage;
        if (_homeLanguage < 0) _homeLanguage = language;
        if (language != _homeLanguage && !_languageAway)
        {
            _languageAway = true;
            Use(Feature.LanguageChanged);
        }
        else if (language == _homeLanguage && _languageAway)
        {
            _languageAway = false;
            Use(Feature.LanguageBack);
        }
        // A language asked for is picked at the next quiet moment (asked again of a player opened anew), and a
        // language left changed is changed back.
        if (_languageAway) _changeTo = null;
        var wanted = _languageAway ? _homeLanguage : _changeTo;
        if (wanted != null && Skill<SettingsVisitSkill>(player) is { Asked: false } visit) visit.Ask(wanted);
    }

    private void ReadProbes()
    {
        if (_host == null || !Inventory.DataLoaded) return;
        _host.Runtime.MakeCurrent();
        _probed = Probes.ToDictionary(p => p.Name, p => p.Read(), StringComparer.Ordinal);
        var wardrobe = _probed["wardrobe"];
        if (_lastWardrobe >= 0 && wardrobe > _lastWardrobe) Use(Feature.WardrobeBought);
        _lastWardrobe = wardrobe;
    }

    private static T? Skill<T>(AutoPlayer player) where T : class, IAutoPlaySkill =>
        player.Skills.OfType<T>().FirstOrDefault();

    private void AskForLanguageChange()
    {
        var offered = Languages.Offered.Where(l => l.Code != _homeLanguage && l.Code != Languages.English).ToList();
        _changeTo = offered[_random.Range(0, offered.Count)].Code;
    }

    /// <summary>What the purse owes when the game closes: its balance, and the pieces still on the counter.</summary>
    private static int Owed() => Inventory.GetCoinCount() + (BoardCoins.instance?.OnCounter.Count() ?? 0) * BoardCoins.CoinValue;

    /// <summary>The player closes the game and opens it again: it finds the purse it left.</summary>
    private void Reopen()
    {
        // A first run left before its intro ends starts again from a fresh save.
        var intro = TutorialManager.isIntroTutorial;
        var owed = Owed();
        ReadProbes();
        Close(kill: false);
        Boot();
        _host!.RunUntil(() => ClientsManager.instance != null && Inventory.DataLoaded, maxSeconds: 10, FrameSeconds);
        Use(Feature.Restart);
        if (intro) return;
        if (Inventory.GetCoinCount() != owed + _paidSinceBoot)
            Fail("the purse came back with " + N(Inventory.GetCoinCount()) + " coins after a restart, not " + N(owed + _paidSinceBoot));
    }

    /// <summary>
    /// The player leaves the game for a while: the notices are scheduled as it goes, the clock moves on while it is
    /// away, and coming back takes them away again.
    /// </summary>
    private void AwayAndBack()
    {
        var runtime = _host!.Runtime;
        var notifications = SoundSettings.instance?.NotificationsOn ?? false;
        runtime.SetFocus(false);
        runtime.SetPaused(true);
        var scheduled = _notices.Scheduled.Count;
        if (notifications && scheduled == 0) Fail("the game went away with its notifications on and scheduled nothing");
        var cleared = _notices.Cleared;
        _clock.Advance(TimeSpan.FromMinutes(1 + 20 * _random.NextDouble()));
        runtime.SetPaused(false);
        runtime.SetFocus(true);
        if (_notices.Scheduled.Count > 0) Fail("coming back left " + N(_notices.Scheduled.Count) + " notices scheduled");
        else if (scheduled > 0 && _notices.Cleared > cleared) Use(Feature.AwayAndBack);
        else if (!notifications) Use(Feature.AwayAndBack);
    }

    /// <summary>The save as the game's own export writes it, with the purse it holds, to be played on later.</summary>
    private void Export()
    {
        var file = Path.Combine(Path.GetTempPath(), "bw-week-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            SaveTransfer.Export(_store, file);
            _exports.Add((File.ReadAllBytes(file), _clock.UtcNow, Owed(), _store.GetInt("servedNumber"), TutorialManager.isIntroTutorial));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Every export since the last session, imported into a fresh store and played on a while.</summary>
    private void PlayExports()
    {
        foreach (var (save, utc, owed, served, intro) in _exports)
        {
            // A fresh install opened with the export on its command line (--import-save), as a player moving it would.
            var file = Path.Combine(Path.GetTempPath(), "bw-week-" + Guid.NewGuid().ToString("N") + ".json");
            var fresh = new MemoryKeyStore();
            File.WriteAllBytes(file, save);
            var clock = new ManualDeviceClock(utc, _clock.LocalOffset);
            try
            {
                Boot(fresh, clock, import: file);
                CheckLog("imported save: ");
                if (_host!.Runtime.QuitRequested) Fail("the exported save did not import");
                else _host.RunUntil(() => ClientsManager.instance != null && Inventory.DataLoaded, maxSeconds: 10, FrameSeconds);
            }
            finally
            {
                File.Delete(file);
            }
            if (_failures.Count > 0)
            {
                Close(kill: false);
                break;
            }
            // A save exported before the intro's end opens as a first run again, from the purse a new player is given.
            var opened = intro ? Inventory.StartingCoins : owed + _paidSinceBoot;
            if (Inventory.GetCoinCount() != opened)
                Fail("the imported save opened with " + N(Inventory.GetCoinCount()) + " coins, not " + N(opened) + (intro ? " (exported in the intro)" : ""));
            if (!intro && fresh.GetInt("servedNumber") != served)
                Fail("the imported save counts " + N(fresh.GetInt("servedNumber")) + " buns served, the export " + N(served));
            for (var t = 0.0; t < ImportedMinutes * 60 && _failures.Count == 0; t += FrameSeconds)
            {
                _host.Step(FrameSeconds);
                clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
                CheckLog("imported save: ");
                if (_host.Runtime.QuitRequested) break;
            }
            if (fresh.GetInt(nameof(BrindleSaveNames.IntKeys.coins)) != Inventory.GetCoinCount())
                Fail("the imported save holds " + N(fresh.GetInt(nameof(BrindleSaveNames.IntKeys.coins))) + " coins, its purse " + N(Inventory.GetCoinCount()));
            Close(kill: false);
            Imports++;
            if (_failures.Count == 0) Use(Feature.ExportImport);
        }
        _exports.Clear();
    }

    private void CheckLog(string where = "")
    {
        if (_log == null) return;
        foreach (var (level, message) in _log.Lines)
            if (level == LogLevel.Error) Fail(where + message);
        _log.Dispose();
        _log = Log.Capture();
    }

    private void Fail(string what)
    {
        if (_failures.Count < 20) _failures.Add("day " + N(_days.Count + 1) + ": " + what);
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The days as a table (Markdown), one row a day, then the features used each day.</summary>
    public string Table()
    {
        var sb = new StringBuilder();
        var probes = Probes.Select(p => p.Name).ToList();
        sb.Append("| day | coins at end | earned | of it arcade | spent | gems at end | earned | spent | kills |");
        foreach (var p in probes) sb.Append(' ').Append(p).Append(" |");
        sb.AppendLine();
        sb.Append("|---|---|---|---|---|---|---|---|---|");
        foreach (var _ in probes) sb.Append("---|");
        sb.AppendLine();
        foreach (var d in _days)
        {
            sb.Append(CultureInfo.InvariantCulture, $"| {d.Number} | {d.CoinsAtEnd} | {d.CoinsEarned} | {d.ArcadeCoins} | {d.CoinsSpent} | {d.GemsAtEnd} | {d.GemsEarned} | {d.GemsSpent} | {d.Kills} |");
            foreach (var p in probes) sb.Append(CultureInfo.InvariantCulture, $" {d.Probed.GetValueOrDefault(p)} |");
            sb.AppendLine();
        }
        return sb.ToString();
    }

    /// <summary>The features used each day (Markdown), and those the days never reached.</summary>
    public string Coverage()
    {
        var sb = new StringBuilder();
        foreach (var d in _days) sb.Append(CultureInfo.InvariantCulture, $"- day {d.Number}: {string.Join(", ", d.Used)}").AppendLine();
        var never = NeverUsed;
        sb.Append("- never reached: ").AppendLine(never.Count == 0 ? "nothing" : string.Join(", ", never));
        return sb.ToString();
    }

    /// <summary>Draws the coins earned, spent and held per day, and the gems held, as a line chart into a PNG.</summary>
    public void Plot(string path)
    {
        const int w = 1000, h = 600, left = 90, right = 90, top = 90, bottom = 80;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xFF, 0xF7, 0xE8));
        var coinSeries = new (string Name, SKColor Color, Func<Day, int> Value)[]
        {
            ("coins held", new SKColor(0xC9, 0x8A, 0x3C), d => d.CoinsAtEnd),
            ("coins earned", new SKColor(0x3F, 0xA3, 0x6F), d => d.CoinsEarned),
            ("coins spent", new SKColor(0xD9, 0x4F, 0x5C), d => d.CoinsSpent),
        };
        var gemSeries = new (string Name, SKColor Color, Func<Day, int> Value)[]
        {
            ("gems held", new SKColor(0x8E, 0x5B, 0xC9), d => d.GemsAtEnd),
            ("gems earned", new SKColor(0x4A, 0x90, 0xC8), d => d.GemsEarned),
        };
        var max = Nice(_days.Count == 0 ? 1 : coinSeries.Max(s => _days.Max(s.Value)));
        // Whole gems on every line of the grid.
        var gemMax = Math.Max(4, (gemSeries.Max(s => _days.Count == 0 ? 0 : _days.Max(s.Value)) + 3) / 4 * 4);
        using var axis = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E), StrokeWidth = 2, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xE8, 0xD8, 0xC0), StrokeWidth = 1, IsAntialias = true };
        using var font = new SKFont(Brindlewood.Engine.Text.FontLibrary.GetTypeface(Brindlewood.Engine.Text.FontLibrary.MainFont), 16);
        using var titleFont = new SKFont(Brindlewood.Engine.Text.FontLibrary.GetTypeface(Brindlewood.Engine.Text.FontLibrary.MainFont), 20);
        using var ink = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E), IsAntialias = true };
        using var gemInk = new SKPaint { Color = gemSeries[0].Color, IsAntialias = true };
        float X(int i) => left + (w - left - right) * (_days.Count <= 1 ? 0.5f : i / (float)(_days.Count - 1));
        float Y(int v, int of) => h - bottom - (h - top - bottom) * (v / (float)of);
        for (var k = 0; k <= 4; k++)
        {
            var v = max * k / 4;
            c.DrawLine(left, Y(v, max), w - right, Y(v, max), grid);
            c.DrawText(N(v), left - 10, Y(v, max) + 5, SKTextAlign.Right, font, ink);
            c.DrawText(N(gemMax * k / 4), w - right + 10, Y(gemMax * k / 4, gemMax) + 5, SKTextAlign.Left, font, gemInk);
        }
        c.DrawLine(left, top, left, h - bottom, axis);
        c.DrawLine(w - right, top, w - right, h - bottom, axis);
        c.DrawLine(left, h - bottom, w - right, h - bottom, axis);
        for (var i = 0; i < _days.Count; i++)
            c.DrawText(N(_days[i].Number), X(i), h - bottom + 24, SKTextAlign.Center, font, ink);
        c.DrawText("day of play", (left + w - right) / 2f, h - 24, SKTextAlign.Center, titleFont, ink);
        c.DrawText(string.Create(CultureInfo.InvariantCulture, $"A week of play: coins and gems per day (seed {_seed})"), w / 2f, 28, SKTextAlign.Center, titleFont, ink);
        c.Save();
        c.RotateDegrees(-90);
        c.DrawText("coins", -(top + h - bottom) / 2f, 24, SKTextAlign.Center, titleFont, ink);
        c.Restore();
        c.Save();
        c.RotateDegrees(90);
        c.DrawText("gems (dashed lines)", (top + h - bottom) / 2f, -(w - 20), SKTextAlign.Center, titleFont, gemInk);
        c.Restore();
        var all = coinSeries.Select(s => (s.Name, s.Color, s.Value, Of: max))
            .Concat(gemSeries.Select(s => (s.Name, s.Color, s.Value, Of: gemMax))).ToList();
        for (var s = 0; s < all.Count; s++)
        {
            var (name, color, value, of) = all[s];
            using var pen = new SKPaint { Color = color, StrokeWidth = 4, IsAntialias = true, Style = SKPaintStyle.Stroke };
            using var dot = new SKPaint { Color = color, IsAntialias = true };
            if (s >= coinSeries.Length) pen.PathEffect = SKPathEffect.CreateDash([12f, 8f], 0);
            for (var i = 0; i < _days.Count; i++)
            {
                if (i > 0) c.DrawLine(X(i - 1), Y(value(_days[i - 1]), of), X(i), Y(value(_days[i]), of), pen);
                c.DrawCircle(X(i), Y(value(_days[i]), of), 5, dot);
            }
            c.DrawRect(left + s * 168, 44, 18, 18, dot);
            c.DrawText(name, left + 24 + s * 168, 59, SKTextAlign.Left, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A round top for an axis: 1, 2 or 5 times a power of ten, at least <paramref name="v"/>.</summary>
    private static int Nice(int v)
    {
        var step = 1;
        while (true)
        {
            foreach (var m in new[] { 1, 2, 5 })
                if (m * step >= Math.Max(1, v)) return m * step;
            step *= 10;
        }
    }

    public void Dispose() => Close(kill: false);

    /// <summary>What the save says the player owns, over both kitchens.</summary>
    private static class Owned
    {
        private static int InKitchen(int kitchen, Func<int> count)
        {
            var was = Recipes.currentKitchen;
            Recipes.currentKitchen = kitchen;
            try { return count(); }
            finally { Recipes.currentKitchen = was; }
        }

        public static int Books() => InKitchen(0, Recipes.GetTotalUnlockedBooks) +
            (KitchenSelector.IsKitchenUnlocked(1) ? InKitchen(1, Recipes.GetTotalUnlockedBooks) : 0);

        public static int WardrobeItems()
        {
            var owned = 0;
            foreach (var type in Enum.GetValues<eVanityType>()) owned += new VanityUnlocker(type).UnlockedIds.Count;
            return owned;
        }

        private static readonly int[] Clients = [.. ClientsGifts.RegularClients, ClientsGifts.CriticId];

        public static int Trinkets()
        {
            var owned = 0;
            for (var k = 0; k < 2; k++)
                foreach (var client in Clients)
                    for (var t = 0; t <= ClientsGifts.PhotographId; t++)
                        if (ClientsGifts.IsTrinketUnlocked(k, client, t)) owned++;
            return owned;
        }

        public static int MementoPieces()
        {
            var owned = 0;
            for (var k = 0; k < 2; k++)
                foreach (var client in Clients)
                    for (var g = 0; g < ClientsGifts.PiecesPerMemento; g++)
                        if (ClientsGifts.IsGiftUnlocked(k, client, g)) owned++;
            return owned;
        }
    }

    /// <summary>The device's notices as a list: what is scheduled now, and how often the shown ones were cleared.</summary>
    private sealed class RecordedNotifications : ILocalNotifications
    {
        public readonly List<LocalNotification> Scheduled = [];
        public int Cleared;

        public void RegisterNotificationTypes(int types) { }
        public void SetApplicationBadgeNumber(int number) { }
        public void ScheduleLocalNotification(LocalNotification notification) => Scheduled.Add(notification);
        public void CancelAllLocalNotifications() => Scheduled.Clear();
        public void ClearNotifications() => Cleared++;
        public void UnregisterForRemoteNotifications() { }
    }
}
