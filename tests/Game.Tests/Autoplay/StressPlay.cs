using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Storage;
using Brindlewood;

namespace Brindlewood.Testing;

/// <summary>
/// The game played hard: the built-in player bakes and serves while a careless hand taps, drags and lets go
/// anywhere, presses the back key, resizes the window and closes the game at random moments, on clocks that move
/// only with the frames. After every frame it checks what must always hold: nothing failed, no coin was made or lost
/// outside a purchase or a customer's pay, the purse and the plates agree with the save, and a game opened again
/// finds what the last one left. The seed decides everything, so a failure replays.
/// </summary>
public sealed class StressPlay : IDisposable
{
    public const double FrameSeconds = 1.0 / 30.0;
    private const int Width = 540;
    private const int Height = 960;

    private readonly SeededRandom _random;
    private readonly int _seed;
    private readonly MemoryKeyStore _store = new();
    private readonly ManualDeviceClock _clock = new(new DateTime(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
    private readonly List<string> _failures = new();
    private HeadlessHost _host = null!;
    private LogCapture? _log;
    private int _expectedCoins;
    private bool _counting;
    private double _simulated;

    public StressPlay(int seed)
    {
        _seed = seed;
        _random = new SeededRandom(seed);
        Boot();
    }

    public int Seed => _seed;
    public int Frames { get; private set; }
    public int Restarts { get; private set; }
    public int Served { get; private set; }
    public int CarelessActions { get; private set; }
    public IReadOnlyList<string> Failures => _failures;

    /// <summary>Plays <paramref name="minutes"/> of simulated time; stops early at the first failure.</summary>
    public StressPlay Run(double minutes)
    {
        var end = _simulated + minutes * 60;
        while (_simulated < end && _failures.Count == 0)
        {
            Carelessly();
            _host.Step(FrameSeconds);
            _clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            _simulated += FrameSeconds;
            Frames++;
            // A careless tap that found "yes" on the question before leaving: the game quits, and the player
            // comes back to it.
            if (_host.Runtime.QuitRequested) Restart(asked: true);
            Check();
        }
        return this;
    }

    public string Report()
    {
        _host.Runtime.MakeCurrent();
        var outcome = _failures.Count == 0 ? "no failure" : "FAILED: " + _failures[0];
        return string.Create(CultureInfo.InvariantCulture,
            $"stress seed {_seed}: {_simulated / 60:F1} simulated min, {Frames} frames, {Restarts} restarts, {CarelessActions} careless actions, {Served} buns served, {Inventory.GetCoinCount()} coins; {outcome}");
    }

    private void Boot()
    {
        // The splash waits in real time for the sounds; the stress run's clock is far quicker (see TestGame).
        SoundWarmUp.Start().Wait();
        _host = new HeadlessHost(new AutoPlayGame(PreparedGame.On(_store, _clock)), new GameOptions
        {
            Seed = _seed,
            Extras = new Dictionary<string, string?>(StringComparer.Ordinal) { [AutoPlayer.Option] = null },
        }, Width, Height);
        _host.Runtime.MakeCurrent();
        _log = Log.Capture();
        _counting = false;
        LerpCoin.OnCoinRedemed += _ => _expectedCoins += BoardCoins.CoinValue;
        DailyPayouts.Paid += (currency, amount) => { if (currency == eCurrencyType.coin) _expectedCoins += amount; };
        MinigameManager.OnCoinsPaid += paid => _expectedCoins += paid;
        Inventory.Spent += (currency, price) => { if (currency == eCurrencyType.coin) _expectedCoins -= price; };
        ClientsManager.OnClientSatisfied += _ => Served++;
    }

    private void Carelessly()
    {
        var roll = _random.NextDouble();
        if (roll > 0.06) return;
        CarelessActions++;
        var at = new Vector2(_random.Range(0, Width), _random.Range(0, Height));
        if (roll < 0.025) _host.TapWindow(at);
        else if (roll < 0.04) _host.DragWindow(at, new Vector2(_random.Range(0, Width), _random.Range(0, Height)), _random.Range(2, 10));
        else if (roll < 0.047) _host.Pointer(PointerAction.Up, at);
        else if (roll < 0.052) _host.PressKey(Key.Escape);
        else if (roll < 0.055) _host.Resize(_random.Range(300, 1200), _random.Range(500, 2000));
        else if (roll < 0.0565) Restart();
        else if (roll < 0.0585) TapMenu();
        else _host.Pointer(PointerAction.Down, at);
    }

    /// <summary>The menu button, or its settings entry when the menu is down: the built-in player closes what opens.</summary>
    private void TapMenu()
    {
        var menu = MainMenu.instance;
        var target = menu is { IsOpen: true } ? menu.Entries.FirstOrDefault() : menu?.menuButton;
        if (target is { ActiveInHierarchy: true }) _host.Tap(target);
    }

    private void Restart(bool asked = false)
    {
        // What the purse owes when the game closes: its balance, and the pieces still on the counter.
        var owed = Inventory.GetCoinCount() + (BoardCoins.instance?.OnCounter.Count() ?? 0) * BoardCoins.CoinValue;
        var slots = Slots();
        // A first run left before its intro ends starts again from a fresh save.
        var intro = TutorialManager.isIntroTutorial;
        var kill = !asked && _random.NextDouble() < 0.5;
        if (!kill) _host.Quit();
        _host.Dispose();
        _log?.Dispose();
        Restarts++;
        Boot();
        _host.RunUntil(() => ClientsManager.instance != null && Inventory.DataLoaded, maxSeconds: 10, FrameSeconds);
        if (intro)
        {
            if (Slots() != Empty) Fail("the plates came back as " + Slots() + " from a fresh start of the intro");
            if (Inventory.GetCoinCount() != Inventory.StartingCoins) Fail("the intro started again with " + Inventory.GetCoinCount() + " coins");
            return;
        }
        if (Slots() != slots) Fail("the plates came back as " + Slots() + ", not " + slots);
        if (Inventory.GetCoinCount() != owed) Fail("the purse came back with " + Inventory.GetCoinCount() + " coins, not " + owed + (kill ? " (killed)" : ""));
    }

    private void Check()
    {
        _host.Runtime.MakeCurrent();
        if (_log != null)
            foreach (var (level, message) in _log.Lines)
                if (level == LogLevel.Error) Fail("error: " + message);
        _log?.Dispose();
        _log = Log.Capture();
        if (!Inventory.DataLoaded) return;
        if (!_counting)
        {
            _expectedCoins = Inventory.GetCoinCount();
            _counting = true;
        }
        if (Inventory.GetCoinCount() != _expectedCoins) Fail("coins " + Inventory.GetCoinCount() + " where pay and purchases make " + _expectedCoins);
        if (_store.GetInt(nameof(BrindleSaveNames.IntKeys.coins)) != Inventory.GetCoinCount())
            Fail("the save holds " + _store.GetInt(nameof(BrindleSaveNames.IntKeys.coins)) + " coins, the purse " + Inventory.GetCoinCount());
        if (Inventory.GetCoinCount() < 0) Fail("a negative balance");
        if (ClientsManager.instance is { } queue && queue.servedNumber != _store.GetInt("servedNumber"))
            Fail("the queue counts " + queue.servedNumber + " buns served, the save " + _store.GetInt("servedNumber"));
    }

    private static readonly string Empty = string.Join(" ", Enumerable.Repeat("0/0", BreadInventory.limit));

    private static string Slots()
    {
        var parts = new string[BreadInventory.limit];
        for (var s = 0; s < parts.Length; s++)
            parts[s] = BreadInventory.GetSlotIngredientType(s).ToString(CultureInfo.InvariantCulture) + "/" +
                       BreadInventory.GetSlotIngredientSubType(s).ToString(CultureInfo.InvariantCulture);
        return string.Join(" ", parts);
    }

    private void Fail(string what)
    {
        if (_failures.Count < 20)
            _failures.Add(string.Create(CultureInfo.InvariantCulture, $"at {_simulated:F2} s (frame {Frames}): {what}"));
    }

    public void Dispose()
    {
        _log?.Dispose();
        _host.Quit();
        _host.Dispose();
    }
}
