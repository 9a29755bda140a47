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
/// anywhere, taps whatever button is on screen and whatever the menu offers, presses the back key, resizes the
/// window and closes the game at random moments (now and then coming back hours later, or bringing a returning
/// player's richer save), on clocks that move only with the frames. After every frame it checks what must always hold: nothing failed, no coin was made or lost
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
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bw-stress-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private LogCapture? _log;
    private int _expectedCoins;
    private bool _counting;
    private double _simulated;
    private int _introRestarts;
    private double _spellEnds;
    private bool _calm;
    private int _boots;
    private double _lastImport = double.NegativeInfinity;
    private string? _import;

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
    public int Imports { get; private set; }
    public int LaterReturns { get; private set; }
    public IReadOnlyList<string> Failures => _failures;
    /// <summary>The screens the run has seen so far.</summary>
    public StressScreens Screens { get; } = new();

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
            if (Frames % 3 == 0) Screens.Look();
            if (Frames % 900 == 0 && Environment.GetEnvironmentVariable("BW_STRESS_DEBUG") != null) Console.WriteLine(Debug());
        }
        return this;
    }

    private string Debug()
    {
        var shown = CanvasManager.instance is { } c ? string.Join(",", Enumerable.Range(0, c.UIWindows.Length).Where(i => CanvasManager.IsShown(c.UIWindows[i])).Select(i => ((UIWindow)i).ToString())) : "-";
        return string.Create(CultureInfo.InvariantCulture, $"{_simulated:F0}s intro={TutorialManager.isIntroTutorial} lessons={TutorialManager.isFirstTutorial}/{TutorialManager.isSecondTutorial}/{TutorialManager.isRankingTutorial}/{TutorialManager.isBookTutorial} open={ClientsManager.isShopOpen} kitchen={Recipes.currentKitchen} windows=[{shown}] popup={PopupNavigationController.instance?.Top?.GameObject.Name} coins={Inventory.GetCoinCount()} served={Served} chat={Chat.ChatRunning} arcade={MinigameManager.instance?.IsOpen} clock={DateEvents.CorrectedNow:HH:mm}");
    }

    public string Report()
    {
        _host.Runtime.MakeCurrent();
        var outcome = _failures.Count == 0 ? "no failure" : "FAILED: " + _failures[0];
        return string.Create(CultureInfo.InvariantCulture,
            $"stress seed {_seed}: {_simulated / 60:F1} simulated min, {Frames} frames, {Restarts} restarts ({LaterReturns} hours later, {Imports} with a save brought along), {CarelessActions} careless actions, {Served} buns served, {Inventory.GetCoinCount()} coins; {outcome}");
    }

    private void Boot()
    {
        // The splash waits in real time for the sounds; the stress run's clock is far quicker (see TestGame).
        SoundWarmUp.Start().Wait();
        var extras = new Dictionary<string, string?>(StringComparer.Ordinal) { [AutoPlayer.Option] = null };
        if (_import != null) extras[SaveTransferOptions.ImportOption] = _import;
        _import = null;
        _host = new HeadlessHost(new AutoPlayGame(PreparedGame.On(_store, _clock)), new GameOptions
        {
            // Each start of the game draws its own lines and orders, from the run's seed.
            Seed = _boots++ == 0 ? _seed : _random.NextSeed(),
            // The run's own folder (the log, shared pictures), never the player's.
            DataDirectory = _folder,
            Extras = extras,
        }, Width, Height);
        _host.Runtime.MakeCurrent();
        _log = Log.Capture();
        _counting = false;
        LerpCoin.OnCoinRedemed += _ => _expectedCoins += BoardCoins.CoinValue;
        DailyPayouts.Paid += (currency, amount) => { if (currency == eCurrencyType.coin) _expectedCoins += amount; };
        MinigameManager.OnCoinsPaid += paid => _expectedCoins += paid;
        TrinketBFD.SharePaid += paid => _expectedCoins += paid;
        Inventory.Spent += (currency, price) => { if (currency == eCurrencyType.coin) _expectedCoins -= price; };
        ClientsManager.OnClientSatisfied += _ => Served++;
    }

    private void Carelessly()
    {
        // The hand comes and goes: in a calm spell it rests (a tap now and then, no closing), so that the longer
        // flows (a line served to its end, the arcade, a kitchen run, the lessons) get their time too.
        if (_simulated >= _spellEnds)
        {
            _calm = _random.NextDouble() < CalmShare;
            _spellEnds = _simulated + SpellSeconds;
        }
        var roll = _random.NextDouble();
        if (_calm) roll *= 10;
        if (roll > 0.06 || (_calm && roll is >= 0.0445 and < 0.046)) return;
        CarelessActions++;
        var at = new Vector2(_random.Range(0, Width), _random.Range(0, Height));
        if (roll < 0.02) _host.TapWindow(at);
        else if (roll < 0.032) _host.DragWindow(at, new Vector2(_random.Range(0, Width), _random.Range(0, Height)), _random.Range(2, 10));
        else if (roll < 0.038) _host.Pointer(PointerAction.Up, at);
        else if (roll < 0.042) _host.PressKey(Key.Escape);
        else if (roll < 0.0445) _host.Resize(_random.Range(300, 1200), _random.Range(500, 2000));
        else if (roll < 0.046) Restart();
        else if (roll < 0.051) TapMenu();
        else if (roll < 0.0575) TapAnyButton();
        else _host.Pointer(PointerAction.Down, at);
    }

    /// <summary>The menu button, or one of its entries when the menu is down: the built-in player closes what opens.</summary>
    private void TapMenu()
    {
        var menu = MainMenu.instance;
        GameObject? target = menu?.menuButton;
        if (menu is { IsOpen: true, Entries.Count: > 0 }) target = menu.Entries[_random.Range(0, menu.Entries.Count)];
        if (target is { IsDestroyed: false, ActiveInHierarchy: true }) _host.Tap(target);
    }

    /// <summary>Any button on screen that takes a tap: the one on top of it gets the tap, as a finger's would.</summary>
    private void TapAnyButton()
    {
        var buttons = new List<GameObject>();
        foreach (var scene in _host.Runtime.Scenes.Loaded)
            foreach (var root in scene.Roots)
                if (root.ActiveInHierarchy)
                    foreach (var button in root.GetComponentsInChildren<Engine.UI.Button>())
                        if (button.IsInteractable()) buttons.Add(button.GameObject);
        if (buttons.Count > 0) _host.Tap(buttons[_random.Range(0, buttons.Count)]);
    }

    private void Restart(bool asked = false)
    {
        // A first run closed before its intro ends starts again from nothing; after a few of those the player
        // sees the intro through, or the rest of the game would never come.
        if (!asked && TutorialManager.isIntroTutorial && ++_introRestarts > IntroRestarts) return;
        // What the purse owes when the game closes: its balance, and the pieces still on the counter.
        var owed = Inventory.GetCoinCount() + (BoardCoins.instance?.OnCounter.Count() ?? 0) * BoardCoins.CoinValue;
        var slots = AllSlots();
        // A first run left before its intro ends starts again from a fresh save.
        var intro = TutorialManager.isIntroTutorial;
        var kill = !asked && _random.NextDouble() < 0.5;
        if (!kill) _host.Quit();
        _host.Dispose();
        _log?.Dispose();
        Restarts++;
        // Now and then the player comes back hours later (the day's rewards, the next line, the vendor's deals), or
        // brings the save of a longer game from another device: the same save with more in the purse.
        if (!intro && _random.NextDouble() < 0.3)
        {
            _clock.Advance(TimeSpan.FromMinutes(_random.Range(30, 30 * 60)));
            LaterReturns++;
        }
        if (!intro && _simulated - _lastImport > ImportGapSeconds && _random.NextDouble() < 0.25)
        {
            var brought = new MemoryKeyStore();
            brought.ReplaceAll(_store.AllKeys());
            brought.SetInt(nameof(BrindleSaveNames.IntKeys.coins), owed + BroughtCoins);
            brought.SetInt(nameof(BrindleSaveNames.IntKeys.gems), brought.GetInt(nameof(BrindleSaveNames.IntKeys.gems)) + BroughtGems);
            brought.SetInt(BoardCoins.UnpaidKey, 0);
            Directory.CreateDirectory(_folder);
            _import = Path.Combine(_folder, "brought.json");
            SaveTransfer.Export(brought, _import);
            owed += BroughtCoins;
            _lastImport = _simulated;
            Imports++;
        }
        Boot();
        _host.RunUntil(() => ClientsManager.instance != null && Inventory.DataLoaded, maxSeconds: 10, FrameSeconds);
        if (intro)
        {
            if (Slots(0) != Empty) Fail("the plates came back as " + Slots(0) + " from a fresh start of the intro");
            if (Inventory.GetCoinCount() != Inventory.StartingCoins) Fail("the intro started again with " + Inventory.GetCoinCount() + " coins");
            return;
        }
        if (AllSlots() != slots) Fail("the plates came back as " + AllSlots() + ", not " + slots);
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

    /// <summary>Closes before the intro ends that start it again, before the player sees it through.</summary>
    private const int IntroRestarts = 3;
    /// <summary>How long a spell of the careless hand lasts, and how many of them are calm.</summary>
    private const double SpellSeconds = 45;
    private const double CalmShare = 0.5;
    /// <summary>What a brought save holds more than this one, and how long the run plays between two of them.</summary>
    private const int BroughtCoins = 6000;
    private const int BroughtGems = 40;
    private const double ImportGapSeconds = 240;

    private static readonly string Empty = string.Join(" ", Enumerable.Repeat("0/0", BreadInventory.limit));

    /// <summary>The plates of every kitchen, as the save holds them (a game starts again in the first kitchen).</summary>
    private static string AllSlots() => string.Join(" | ", Enumerable.Range(0, KitchenSelector.KitchenCount).Select(Slots));

    private static string Slots(int kitchen)
    {
        var parts = new string[BreadInventory.limit];
        for (var s = 0; s < parts.Length; s++)
            parts[s] = Stored(BrindleSaveNames.FixedIntKeys.SlotIngredientType_, s, kitchen) + "/" + Stored(BrindleSaveNames.FixedIntKeys.SlotIngredientSubType_, s, kitchen);
        return string.Join(" ", parts);
    }

    private static string Stored(BrindleSaveNames.FixedIntKeys key, int slot, int kitchen) =>
        BrindleSave.GetFixedInt(key, BrindleSaveNames.FixedIntKeys.Kitchen_, slot, kitchen).ToString(CultureInfo.InvariantCulture);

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
        try { Directory.Delete(_folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
