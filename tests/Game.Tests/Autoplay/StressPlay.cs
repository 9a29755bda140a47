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
    private int _menuTaps;
    private double _lastImport = double.NegativeInfinity;
    private double _shutSince;
    private bool _broughtRich;
    private bool _bringNow;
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
        }
        return this;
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
        ClientsManager.OnBellUsed += () => Screens.Note(StressScreens.BellRung);
    }

    private void Carelessly()
    {
        // The hand comes and goes: in a calm spell it rests (a tap now and then, no closing), so that the longer
        // flows (a line served to its end, the arcade, a kitchen run, the lessons) get their time too.
        if (_simulated >= _spellEnds)
        {
            _calm = _random.NextDouble() < CalmShare;
            _spellEnds = _simulated + SpellSeconds * (_calm ? 2 : 1);
        }
        if (ClientsManager.isShopOpen) _shutSince = _simulated;
        // A kitchen run not yet seen to its new bun is left to finish.
        if (MiniGameManager.instance is { IsDestroyed: false, RunOpen: true } && !Screens.Seen.Contains(StressScreens.NewBunCard)) return;
        // A screen not seen yet that only a particular moment shows (the arcade at its menu, the bell with a short
        // purse, an owned trinket in the album): the hand goes for it while the moment lasts.
        if (_random.NextDouble() < (ClientsManager.isShopOpen ? 0.02 : 0.06) && GoForWhatIsLeft())
        {
            CarelessActions++;
            return;
        }
        // Calm or not, the hand now and then goes for something it has not tried yet.
        // (more often while the shop is shut: the arcade is open to it only then).
        if (_random.NextDouble() < (ClientsManager.isShopOpen ? 0.004 : 0.015))
        {
            CarelessActions++;
            TapSomethingNew();
            return;
        }
        var roll = _random.NextDouble();
        // An intro left to finish gets a calm hand.
        if (_calm || (TutorialManager.isIntroTutorial && _introRestarts >= IntroRestarts)) roll *= 10;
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
        // Entry after entry, so that every screen of the menu comes up.
        if (menu is { IsOpen: true, Entries.Count: > 0 }) target = menu.Entries[_menuTaps++ % menu.Entries.Count];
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

    /// <summary>
    /// What the hand has not tried yet and can reach from where it is: the language row of the settings, a game of
    /// the arcade not played yet, the bell on the counter.
    /// </summary>
    private void TapSomethingNew()
    {
        var canvas = CanvasManager.instance;
        // A screen one menu entry and a tap away, gone for in one go (the built-in player closes what it finds open).
        var trips = new List<(string Screen, string Entry, Func<GameObject?> Then)>
        {
            (StressScreens.LanguagePicker, MainMenu.SettingsEntry, () => canvas?.settings?.languageRow?.GameObject),
            (StressScreens.WindowName(UIWindow.CookBook), ProgressionScreens.CookbooksEntry,
                () => _host.Runtime.Scenes.Find(ProgressionScreens.ShelfScreenName + "/Window/Panel/" + ProgressionScreens.OpenCookBookName)),
            (StressScreens.WindowName(UIWindow.Tip), ProgressionScreens.CookbooksEntry, () => AnyButtonOf(canvas?.Window(UIWindow.CookbookShelf))),
            (StressScreens.WindowName(UIWindow.TrinketDescription), KeepsakeScreens.AlbumButtonName, () => AnyButtonOf(canvas?.Window(UIWindow.PhotoAlbum))),
        };
        trips.RemoveAll(t => Screens.Seen.Contains(t.Screen));
        // The shop shut: the arcade, for a game not played yet (the built-in player plays it).
        var unplayed = Enum.GetValues<eMicroTypes>().Where(k => !Screens.Seen.Contains(StressScreens.MicroGame(k))).ToList();
        if (unplayed.Count > 0 && !ClientsManager.isShopOpen && MinigameManager.instance is { IsOpen: false } arcade &&
            canvas?.MiniGameButton is { ActiveInHierarchy: true } arcadeDoor && !canvas.AnyWindowShown() && !KeepsakeWindow.AnyOpen)
        {
            _host.Tap(arcadeDoor);
            var kind = unplayed[_random.Range(0, unplayed.Count)];
            for (var i = 0; i < 90; i++)
            {
                if (arcade is { IsOpen: true, FreeGame: null, selector: { ActiveSelf: true } tiles } &&
                    tiles.Transform.Find("Micro_" + kind) is { } tile && tile.GameObject.ActiveInHierarchy)
                {
                    _host.Tap(tile.GameObject);
                    break;
                }
                Steps(1);
            }
            return;
        }
        if (trips.Count > 0 && _random.NextDouble() < 0.5 && MainMenu.instance is { menuButton: { ActiveInHierarchy: true } menuButton } mainMenu)
        {
            var (_, entry, then) = trips[_random.Range(0, trips.Count)];
            if (!mainMenu.IsOpen) _host.Tap(menuButton);
            Steps(12);
            if (mainMenu.Entries.FirstOrDefault(e => e.Name == entry) is { IsDestroyed: false, ActiveInHierarchy: true } item) _host.Tap(item);
            Steps(15);
            for (var i = 0; i < 3; i++)
            {
                if (then() is { IsDestroyed: false, ActiveInHierarchy: true } next) _host.Tap(next);
                Steps(10);
            }
            return;
        }
        // Inside a window: any of its buttons (a trinket of the album, the open cookbook, the buy button of a
        // purse too short for it).
        if (canvas != null && _random.NextDouble() < 0.5)
        {
            var shown = canvas.UIWindows.Where(w => CanvasManager.IsShown(w) && w != canvas.Window(UIWindow.DropDownMenu)).ToList();
            if (shown.Count > 0)
            {
                var inside = shown[_random.Range(0, shown.Count)]!.GetComponentsInChildren<Engine.UI.Button>().Where(b => b.IsInteractable()).ToList();
                if (inside.Count > 0)
                {
                    _host.Tap(inside[_random.Range(0, inside.Count)].GameObject);
                    return;
                }
            }
        }
        if (!ClientsManager.isShopOpen && MinigameManager.instance is { IsOpen: false } && canvas?.MiniGameButton is { ActiveInHierarchy: true } door && !canvas.AnyWindowShown())
        {
            _host.Tap(door);
            return;
        }
        if (MinigameManager.instance is { IsOpen: true, FreeGame: null, selector: { ActiveSelf: true } menu })
        {
            var kinds = Enum.GetValues<eMicroTypes>().Where(k => !Screens.Seen.Contains(StressScreens.MicroGame(k))).ToList();
            if (kinds.Count > 0 && menu.Transform.Find("Micro_" + kinds[_random.Range(0, kinds.Count)]) is { } tile && tile.GameObject.ActiveInHierarchy)
            {
                _host.Tap(tile.GameObject);
                return;
            }
        }
        if (canvas?.daily?.Bell is { IsDestroyed: false } bell && bell.GameObject.ActiveInHierarchy && !canvas.AnyWindowShown()) _host.Tap(bell.GameObject);
    }

    /// <summary>
    /// A trip to a screen not seen yet that needs its moment: a game of the arcade's menu not played yet, the bell
    /// rung (with the coins, or short of them for its tip), a price the purse is short of (the tip window), the coin
    /// bank's notice of a gift already taken, the story of an owned trinket in the album, a window of the menu.
    /// False when none of them can be gone for now.
    /// </summary>
    private bool GoForWhatIsLeft()
    {
        if (CanvasManager.instance is not { IsDestroyed: false } canvas || !Inventory.DataLoaded) return false;
        var seen = Screens.Seen;
        var unplayed = Enum.GetValues<eMicroTypes>().Where(k => !seen.Contains(StressScreens.MicroGame(k))).ToList();
        if (unplayed.Count > 0 && MinigameManager.instance is { IsDestroyed: false, IsOpen: true } arcade)
        {
            if (arcade is { FreeGame: null, CurrentGame: < 0, selector: { ActiveSelf: true } tiles })
            {
                if (tiles.Transform.Find("Micro_" + unplayed[_random.Range(0, unplayed.Count)]) is not { } tile || !tile.GameObject.ActiveInHierarchy) return false;
                _host.Tap(tile.GameObject);
                Steps(6);
                return true;
            }
            // A game already seen gives way to the menu.
            var onShow = arcade.FreeGame != null ? StressScreens.MicroGame(arcade.FreeGame.Kind)
                : arcade.CurrentGame == MinigameManager.BallGame ? StressScreens.BallGame : StressScreens.WhackABun;
            if (!seen.Contains(onShow) || arcade.CloseButton is not { ActiveInHierarchy: true } back) return false;
            _host.Tap(back);
            Steps(3);
            return true;
        }
        // Another save brought along, when only one shows what is left: a richer one for the second kitchen, a poorer
        // one to a shut shop for the coin-short tips.
        var shortUnseen = !seen.Contains(StressScreens.ClockTip) || !seen.Contains(StressScreens.WindowName(UIWindow.Tip));
        if (TutorialManager.isTutorialOver && _simulated - _lastImport > ImportGapSeconds && MiniGameManager.instance is not { RunOpen: true } &&
            (_broughtRich ? shortUnseen && !ClientsManager.isShopOpen : !seen.Contains(StressScreens.SecondKitchen)))
        {
            _bringNow = true;
            Restart();
            return true;
        }
        var free = !canvas.AnyWindowShown() && !KeepsakeWindow.AnyOpen && !canvas.ClockTipOpen && FirstIn.Adverts?.Showing == null &&
                   MiniGameManager.instance is not { RunOpen: true } && MinigameManager.instance is not { IsOpen: true } && TutorialManager.isTutorialOver;
        if (!free) return false;
        var coins = Inventory.GetCoinCount();
        // The shop shut: the bell, rung with the coins or tapped short of them.
        if (!ClientsManager.isShopOpen && canvas.daily?.Bell is { IsDestroyed: false } bell && bell.GameObject.ActiveInHierarchy &&
            canvas.daily.Ringing is { Ringing: false } && !TutorialManager.isSecondTutorial &&
            (coins < ClientsManager.BellPrice ? !seen.Contains(StressScreens.ClockTip) : !seen.Contains(StressScreens.BellRung)))
        {
            _host.Tap(bell.GameObject);
            Steps(6);
            return true;
        }
        // ... and, once the player's errands of the closing had their time, the arcade's door, for a game not played yet.
        if (unplayed.Count > 0 && !ClientsManager.isShopOpen && _simulated - _shutSince > ErrandSeconds && canvas.MiniGameButton is { ActiveInHierarchy: true } door)
        {
            _host.Tap(door);
            Steps(10);
            return true;
        }
        // The second kitchen, bought once the purse holds its price (a richer save brought along) and gone into.
        if (!seen.Contains(StressScreens.SecondKitchen) && Recipes.currentKitchen == 0 && !KitchenSelector.Switching &&
            canvas.Window(UIWindow.KitchenSelector) is { IsDestroyed: false } kitchenWindow &&
            (kitchenWindow.GetComponent<KitchenSelector>() ?? kitchenWindow.Transform.Parent?.GameObject.GetComponent<KitchenSelector>()) is { } kitchens && (KitchenSelector.IsKitchenUnlocked(1) || coins >= kitchens.KitchenPrice) &&
            OpenFromMenu(ProgressionScreens.KitchensEntry))
        {
            if (kitchens.CurrentIndex == 1 &&
                _host.Runtime.Scenes.Find(ProgressionScreens.KitchenScreenName + "/Window/Panel/" + ProgressionScreens.ActionButtonName) is { ActiveInHierarchy: true } action)
                _host.Tap(action);
            Steps(6);
            return true;
        }
        // A price the purse is short of: the next cookbook, or else a wardrobe surprise.
        if (!seen.Contains(StressScreens.WindowName(UIWindow.Tip)))
        {
            if (Recipes.GetTotalUnlockedBooks() < Recipes.TotalRecipes && coins < Recipes.bookPrice && DailyVideoAllowance.Cookbook.Left &&
                OpenFromMenu(ProgressionScreens.CookbooksEntry))
            {
                if (_host.Runtime.Scenes.Find(ProgressionScreens.ShelfScreenName + "/Window/Panel/PriceRow/" + ProgressionScreens.BuyButtonName) is { ActiveInHierarchy: true } buy) _host.Tap(buy);
                Steps(6);
                return true;
            }
            if (coins < VanityStoreDrawer.Prices.Min() && DailyVideoAllowance.Wardrobe.Left && OpenFromMenu(ProgressionScreens.WardrobeEntry))
            {
                if (canvas.Window(UIWindow.Wardrobe)?.GetComponentsInChildren<VanityStoreDrawer>().FirstOrDefault(d => d.PurchaseButton is { GameObject.ActiveInHierarchy: true }) is { PurchaseButton: { } surprise })
                    _host.Tap(surprise.GameObject);
                Steps(6);
                return true;
            }
        }
        // The coin bank's gift for customers served, asked for twice: the second time (or the first, short of
        // customers) says why not.
        if (!seen.Contains(StressScreens.AdvertNotice) && OpenFromMenu("Bank"))
        {
            for (var i = 0; i < 2; i++)
                if (canvas.daily?.Bank.servedButton is { GameObject.ActiveInHierarchy: true } served)
                {
                    _host.Tap(served.GameObject);
                    Steps(4);
                }
            return true;
        }
        // An owned trinket of this kitchen, found in the album page by page, and tapped for its story.
        if (!seen.Contains(StressScreens.WindowName(UIWindow.TrinketDescription)) && KeepsakeScreens.Album is { IsDestroyed: false } album)
        {
            var owned = new List<(int Page, int Item)>();
            foreach (var client in ClientsGifts.RegularClients)
                for (var g = 0; g < album.trinketsImages.Length; g++)
                    if (ClientsGifts.IsTrinketUnlocked(client, g)) owned.Add((client, g));
            if (owned.Count > 0 && OpenFromMenu(KeepsakeScreens.AlbumButtonName))
            {
                var (page, item) = owned[_random.Range(0, owned.Count)];
                for (var i = 0; i < 40 && album.IsOpen && album.descriptions is { GameObject.ActiveSelf: false }; i++)
                {
                    if (album.CurrentPage == page)
                    {
                        if (album.trinketsParent?.Transform.Find("Trinket_" + item) is { } trinket && trinket.GameObject.ActiveInHierarchy) _host.Tap(trinket.GameObject);
                        Steps(2);
                        continue;
                    }
                    // The pages go round (the group picture, then each customer): the shorter way.
                    var ahead = (page - album.CurrentPage + PhotographManager.MaxPage + 1) % (PhotographManager.MaxPage + 1);
                    var arrow = ahead <= (PhotographManager.MaxPage + 1) / 2 ? album.nextButton : album.previousButton;
                    if (arrow is not { GameObject.ActiveInHierarchy: true }) break;
                    _host.Tap(arrow.GameObject);
                }
                Steps(4);
                return true;
            }
        }
        // A window of the menu not seen yet.
        (string Entry, UIWindow Window)[] entries =
        [
            (MainMenu.SettingsEntry, UIWindow.Settings), ("Bank", UIWindow.CoinBank), ("DailyReward", UIWindow.DailyReward),
            (KeepsakeScreens.AlbumButtonName, UIWindow.PhotoAlbum), (KeepsakeScreens.GiftLogButtonName, UIWindow.GiftLog),
            (ProgressionScreens.KitchensEntry, UIWindow.KitchenSelector), (ProgressionScreens.CookbooksEntry, UIWindow.CookbookShelf),
            (ProgressionScreens.WardrobeEntry, UIWindow.Wardrobe),
        ];
        foreach (var (entry, window) in entries)
            if (!seen.Contains(StressScreens.WindowName(window)) && OpenFromMenu(entry))
            {
                Steps(6);
                return true;
            }
        if (!seen.Contains(StressScreens.WindowName(UIWindow.CookBook)) && OpenFromMenu(ProgressionScreens.CookbooksEntry))
        {
            if (_host.Runtime.Scenes.Find(ProgressionScreens.ShelfScreenName + "/Window/Panel/" + ProgressionScreens.OpenCookBookName) is { ActiveInHierarchy: true } open) _host.Tap(open);
            Steps(6);
            return true;
        }
        return false;
    }

    /// <summary>Opens the menu and taps its entry <paramref name="entry"/>; false when the menu or the entry is not there.</summary>
    private bool OpenFromMenu(string entry)
    {
        if (MainMenu.instance is not { menuButton: { ActiveInHierarchy: true } menuButton } menu) return false;
        if (!menu.IsOpen) _host.Tap(menuButton);
        Steps(12);
        if (menu.Entries.FirstOrDefault(e => e.Name == entry) is not { IsDestroyed: false, ActiveInHierarchy: true } item) return false;
        _host.Tap(item);
        Steps(15);
        return true;
    }

    private GameObject? AnyButtonOf(GameObject? window)
    {
        if (!CanvasManager.IsShown(window)) return null;
        var inside = window!.GetComponentsInChildren<Engine.UI.Button>().Where(b => b.IsInteractable()).ToList();
        return inside.Count == 0 ? null : inside[_random.Range(0, inside.Count)].GameObject;
    }

    /// <summary>Frames of a careless trip: the game runs on, as between a tap's press and its release.</summary>
    private void Steps(int frames)
    {
        for (var i = 0; i < frames && !_host.Runtime.QuitRequested; i++)
        {
            _host.Step(FrameSeconds);
            Check();
            Screens.Look();
        }
    }

    private void Restart(bool asked = false)
    {
        // A first run closed before its intro ends starts again from nothing; after a few of those the player
        // sees the intro through, or the rest of the game would never come.
        if (!asked && TutorialManager.isIntroTutorial && ++_introRestarts > IntroRestarts) return;
        // What the purse owes when the game closes: its balance, and the pieces still on the counter.
        var owed = Inventory.GetCoinCount() + PiecesOut() * BoardCoins.CoinValue;
        var slots = AllSlots();
        var nextLevel = Inventory.DataLoaded ? ShopExperience.CurrentLimit : 0f;
        // A first run left before its intro ends starts again from a fresh save.
        var intro = TutorialManager.isIntroTutorial;
        // A shop shut when the game closes is shut when it comes back (unless the player comes back hours later).
        var shut = !ClientsManager.isShopOpen;
        var kill = !asked && _random.NextDouble() < 0.5;
        if (!kill) _host.Quit();
        _host.Dispose();
        _log?.Dispose();
        Restarts++;
        // Now and then the player comes back hours later (the day's rewards, the next line, the vendor's deals), or
        // brings the save of a longer game from another device: the same save with more in the purse.
        // A poorer save is brought while the coin-short tips are not seen yet and the shop is shut: the bell is on the
        // counter then, with a purse short of its price.
        var poor = !intro && shut && _broughtRich && _simulated - _lastImport > ImportGapSeconds &&
                   (!Screens.Seen.Contains(StressScreens.ClockTip) || !Screens.Seen.Contains(StressScreens.WindowName(UIWindow.Tip)));
        if (!intro && !poor && _random.NextDouble() < 0.3)
        {
            _clock.Advance(TimeSpan.FromMinutes(_random.Range(30, 30 * 60)));
            LaterReturns++;
        }
        var bring = _bringNow && !intro;
        _bringNow = false;
        if (poor || bring || (!intro && _simulated - _lastImport > ImportGapSeconds && _random.NextDouble() < 0.4))
        {
            var brought = new MemoryKeyStore();
            brought.ReplaceAll(_store.AllKeys());
            // Every second save is a poorer one: the coin-short notes and offers come up with it.
            // The first save brought is a richer one (the second kitchen's price), then every second one.
            var rich = !_broughtRich || (!poor && Imports % 2 == 0);
            _broughtRich = true;
            var coins = rich ? owed + BroughtCoins : PoorCoins;
            brought.SetInt(nameof(BrindleSaveNames.IntKeys.coins), coins);
            brought.SetInt(nameof(BrindleSaveNames.IntKeys.gems), brought.GetInt(nameof(BrindleSaveNames.IntKeys.gems)) + BroughtGems);
            brought.SetInt(BoardCoins.UnpaidKey, 0);
            // ... and further along: the bakery a star short of its next level, every customer a heart short of a gift.
            var bridge = new BrindleSavebridge_KeyStore(brought);
            brought.SetFloat(nameof(BrindleSaveNames.FloatKeys.experience), Math.Max(0f, nextLevel - 1f));
            for (var kitchen = 0; kitchen < KitchenSelector.KitchenCount; kitchen++)
                for (var id = 0; id < BroughtCustomers; id++)
                {
                    var level = bridge.GetFixedInt(BrindleSaveNames.FixedIntKeys.ClientLoveLevel_, BrindleSaveNames.FixedIntKeys.Kitchen_, id, kitchen);
                    if (level >= LoveRules.TopLoveLevel) continue;
                    bridge.SetFixedInt(BrindleSaveNames.FixedIntKeys.ClientLove_, BrindleSaveNames.FixedIntKeys.Kitchen_, id, kitchen, LoveRules.LimitFor(level) - 1);
                }
            Directory.CreateDirectory(_folder);
            _import = Path.Combine(_folder, "brought.json");
            SaveTransfer.Export(brought, _import);
            owed = coins;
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
        // The pieces out on the counter (lying, flying or hidden by a kitchen change) are what a killed game pays at
        // its next start: the save must count every one of them.
        if (BoardCoins.instance != null && _store.GetInt(BoardCoins.UnpaidKey) != PiecesOut())
            Fail("the save counts " + _store.GetInt(BoardCoins.UnpaidKey) + " unpaid pieces on the counter, the counter has " + PiecesOut());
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
    private const int PoorCoins = 20;
    private const double ImportGapSeconds = 180;
    /// <summary>How long the shop stays shut before the hand goes for the arcade: the player's errands come first.</summary>
    private const double ErrandSeconds = 20;
    private const int BroughtCustomers = 16;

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

    private static int PiecesOut() => BoardCoins.instance?.Pieces.Count(c => !c.InQueue) ?? 0;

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
