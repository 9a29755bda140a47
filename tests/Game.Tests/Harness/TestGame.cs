using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Art;

namespace Brindlewood.Game.Tests.Harness;

/// <summary>
/// One game for one test, booted from <see cref="TestGameOptions"/> the way the desktop boots it: a command line
/// (<c>--data-dir</c>, <c>--seed</c>, <c>--windowed</c> and the test's own), the services the test decides bound
/// first (the store, the device clock, the channel SDK), the game binding the rest. Its steps read like the
/// player's story: enter the bakery, wait for a customer, hand over buns, pick up the coins, close the game and
/// open it again on the same save.
/// <para>
/// Every game has its own runtime, made current on the test's thread whenever the host is used, so tests run side
/// by side. A game with <see cref="TestScene.None"/> has no host: its runtime is current from boot on.
/// </para>
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly IKeyStore? _memory;
    private readonly ManualDeviceClock? _clock;
    private readonly TestChannelSdk? _channel;
    private readonly bool _ownsFolder;
    private HeadlessHost? _host;
    private Runtime _runtime = null!;
    private ArtLibrary? _stageArt;
    private bool _open;
    private bool _tutorialWritten;

    public TestGame(TestGameOptions? options = null)
    {
        Options = options ?? TestGameOptions.Bakery;
        var store = Options.Store;
        _ownsFolder = store.OnDisk && store.Folder == null;
        DataDirectory = store.Folder ?? Path.Combine(Path.GetTempPath(), "bw-test-" + Guid.NewGuid().ToString("N"));
        _memory = store.OnDisk ? null : store.Given ?? new MemoryKeyStore();
        if (Options.Clock is { } clock) _clock = new ManualDeviceClock(clock.StartUtc, clock.LocalOffset);
        if (Options.Channel == ChannelSdkKind.Test) _channel = new TestChannelSdk();
        try
        {
            Boot();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>A game whose player has tapped through the splash into the bakery and seen the splash fade.</summary>
    public static TestGame InTheBakery(TestGameOptions? options = null) => Played(options, game =>
    {
        game.EnterBakery();
        game.SettleSplash();
    });

    /// <summary>A game in the open bakery with the first customer standing at the counter (see <see cref="OpenShop"/>).</summary>
    public static TestGame AtTheCounter(TestGameOptions? options = null) => Played(options, game => game.OpenShop());

    /// <summary>Boots a game and plays the start of its story; a game whose start fails is closed again.</summary>
    private static TestGame Played(TestGameOptions? options, Action<TestGame> start)
    {
        var game = new TestGame(options);
        try
        {
            start(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public TestGameOptions Options { get; }
    /// <summary>The data folder on the command line; it holds the save file only when the store is on disk.</summary>
    public string DataDirectory { get; }
    public int Seed => Options.Seed;

    /// <summary>The host the game runs in; a game without a scene has none.</summary>
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("this game has no host: it runs the rules on a bare runtime");
    public Runtime Runtime => _host?.Runtime ?? _runtime;

    /// <summary>The save: the store in memory, or the one the game opened in its data folder.</summary>
    public IKeyStore Store => _memory ?? _runtime.Services.Get<IKeyStore>();
    public ManualDeviceClock Clock => _clock ?? throw new InvalidOperationException("this game runs on the machine's own clock");
    public ICorrectedClock Corrected => _runtime.Services.Get<ICorrectedClock>();

    /// <summary>The test SDK the game talks to: the test decides how its videos end.</summary>
    public TestChannelSdk Channel => _channel ?? throw new InvalidOperationException("this game talks to the desktop SDK");
    /// <summary>The SDK every feature finds.</summary>
    public IChannelSdk Sdk => Current(() => ChannelSdk.Current);
    public DesktopChannelSdk Desktop => Sdk as DesktopChannelSdk ?? throw new InvalidOperationException("this game talks to the test SDK");

    /// <summary>The scene the game shows now (the stage, the test's own scene, the bakery).</summary>
    public Scene Scene => _runtime.Scenes.ActiveScene;
    public ArtLibrary Art => _runtime.Services.Get<ArtLibrary>();
    public ArtSprites Sprites => _runtime.Services.Get<ArtSprites>();
    public CodeArt Code => _runtime.Services.Get<CodeArt>();

    public ClientsManager Queue => Current(() => ClientsManager.instance) ?? throw new InvalidOperationException("the bakery is not open yet");
    /// <summary>The showcase with the bread slots, and the hand that carries a bun from them.</summary>
    public Shop Shop => Current(() => Shop.instance) ?? throw new InvalidOperationException("no showcase");
    public ShopDragger Dragger => Current(() => ShopDragger.instance) ?? throw new InvalidOperationException("no drag hand");
    public Camera Camera => Current(() => Camera.main) ?? throw new InvalidOperationException("no main camera");
    public BoardCoins Board => Current(() => BoardCoins.instance) ?? throw new InvalidOperationException("no counter coins");
    /// <summary>The reward particles, when the scene has them.</summary>
    public ParticleManager? Manager => Current(() => ParticleManager.instance);
    /// <summary>The coin and gem counters at the top.</summary>
    public CurrencyUI Counters =>
        Current(() => _runtime.Scenes.Find("CurrencyHud"))?.GetComponent<CurrencyUI>() ?? throw new InvalidOperationException("no currency counters");
    /// <summary>The counters' labels, as the player reads them.</summary>
    public string CoinText => Counters.coinLabel!.Text;
    public string GemText => Counters.gemLabel!.Text;

    // ---- opening, closing ----

    /// <summary>Closes the game and opens it again on the same save, clock and SDK, as a player would.</summary>
    public void Restart()
    {
        Quit();
        Boot();
    }

    /// <summary>The game is killed outright (nothing hears it is quitting) and opened again on the same save.</summary>
    public void KillAndReopen()
    {
        if (_open && _host != null)
        {
            _open = false;
            _host.Dispose();
        }
        Boot();
    }

    /// <summary>Closes the game as the player does: everything hears it is quitting, then the scenes go.</summary>
    public void Quit()
    {
        if (!_open) return;
        _open = false;
        if (_host != null)
        {
            _host.Quit();
            _host.Dispose();
        }
        else _runtime.NotifyQuit();
        _stageArt?.Dispose();
        _stageArt = null;
    }

    public void Dispose()
    {
        Quit();
        if (!_ownsFolder) return;
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // ---- the player's story ----

    /// <summary>Taps through the splash and steps until the bakery scene is awake (its first frame has run).</summary>
    public ClientsManager EnterBakery()
    {
        Host.RunFor(0.2);
        Host.Tap(new Vector2(540, 960));
        if (!Host.RunUntil(() => ClientsManager.instance != null, maxSeconds: 6))
            throw new InvalidOperationException("the bakery never opened");
        return Queue;
    }

    /// <summary>Steps until the splash has faded away too.</summary>
    public void SettleSplash()
    {
        if (!Host.RunUntil(() => GameObject.Find(SplashScene.Name) == null, maxSeconds: 3))
            throw new InvalidOperationException("the splash never went");
        // The bakery comes in through the dissolve; taps wait for it to clear.
        if (!Host.RunUntil(() => Current(() => CanvasManager.instance?.transitionManager) is not { Busy: true }, maxSeconds: 3))
            throw new InvalidOperationException("the dissolve never cleared");
    }

    public const string MenuButtonPath = "Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.ButtonName;
    public const string SettingsEntryPath = "Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.DropDownName + "/" + MainMenu.SettingsEntry;
    public const string SettingsPanelPath = SettingsScreen.ScreenName + "/Window/Panel";

    /// <summary>Opens the menu and taps its settings entry, as a player does; steps until the screen has moved in.</summary>
    public SettingsScreen OpenSettings()
    {
        Host.Tap(MenuButtonPath);
        Host.RunFor(0.35);
        Host.Tap(SettingsEntryPath);
        Host.RunFor(0.45);
        return Host.Find(SettingsScreen.ScreenName).GetComponent<SettingsScreen>()!;
    }

    /// <summary>Opens the settings and their language row: the picker, moved in.</summary>
    public LanguagePanel OpenLanguagePicker()
    {
        OpenSettings();
        return OpenLanguagePickerFromSettings();
    }

    /// <summary>Taps the open settings' language row: the picker, moved in.</summary>
    public LanguagePanel OpenLanguagePickerFromSettings()
    {
        Host.Tap(SettingsPanelPath + "/" + SettingsScreen.LanguageRowName);
        Host.RunFor(0.45);
        return Host.Find(LanguagePanel.PanelName).GetComponent<LanguagePanel>()!;
    }

    /// <summary>Enters the bakery, lets the splash fade and waits for the first customer at the counter.</summary>
    public Client OpenShop()
    {
        EnterBakery();
        SettleSplash();
        return WaitForCustomerAtCounter();
    }

    /// <summary>Steps frames until the customer at the counter can take a bun.</summary>
    public Client WaitForCustomerAtCounter(double maxSeconds = 10)
    {
        if (!Host.RunUntil(() => Queue.mainClient is { walking: false } c && c.GameObject.ActiveSelf, maxSeconds))
            throw new InvalidOperationException("no customer came to the counter");
        return Queue.mainClient!;
    }

    /// <summary>Serves every customer of the line the bun it asked for, one after another, until the shop closes;
    /// returns who came to the counter, in order.</summary>
    public List<Client> ServeWholeLine(double maxSeconds = 120)
    {
        var served = new List<Client>();
        var spent = 0.0;
        while (ClientsManager.isShopOpen)
        {
            var client = WaitForCustomerAtCounter();
            served.Add(client);
            var (recipe, product) = RightBun(client);
            if (!Queue.DropSlotIngredient(recipe, product, 0, 0)) throw new InvalidOperationException("the customer refused its own order");
            var start = Host.Elapsed;
            Host.RunUntil(() => Queue.mainClient != client || !ClientsManager.isShopOpen, maxSeconds: 15);
            spent += Host.Elapsed - start;
            if (spent > maxSeconds) throw new InvalidOperationException("the line never ended");
        }
        return served;
    }

    /// <summary>The bun the customer at the counter asked for: its own product always answers its order.</summary>
    public static (int Recipe, int Product) RightBun(Client client) => (client.RecipeType, client.RecipeSubType);

    /// <summary>A bun of the same cookbook that answers none of the kinds of order the customer may have.</summary>
    public static (int Recipe, int Product) WrongBun(Client client)
    {
        var recipe = Recipes.GetRecipe(client.RecipeType);
        var asked = recipe.ProductAt(client.RecipeSubType)!;
        for (var i = 0; i < recipe.products.Count; i++)
        {
            var p = recipe.products[i];
            if (p.shape != asked.shape && p.color != asked.color) return (client.RecipeType, i);
        }
        throw new InvalidOperationException("the cookbook has no product unlike the one asked for");
    }

    /// <summary>Puts a bun into a bread slot as the mixing table would, and lets the showcase redraw.</summary>
    public void Stock(int slot, int recipe, int product)
    {
        BreadInventory.SetSlotIngredientType(slot, recipe, product);
        Shop.EnableShop();
        Mixes.instance?.CheckIngredientDoors();
        Host.Step();
    }

    /// <summary>Puts <paramref name="count"/> coin pieces on the counter, paid by a customer standing at x 600.</summary>
    public List<LerpCoin> Pay(int count, int slot = 1, int shop = 3)
    {
        var board = Board;
        var before = board.OnCounter.ToHashSet();
        board.SpawnAtClient(new Vector2(600, 1190), count, shop, slot);
        return board.OnCounter.Where(c => !before.Contains(c)).ToList();
    }

    /// <summary>Steps until every piece given lies still.</summary>
    public void Settle(IEnumerable<LerpCoin> coins) => Host.RunUntil(() => coins.All(c => c.interactable), maxSeconds: 3);

    /// <summary>Taps whichever piece lies on top of the counter, as the player does, until none is left or
    /// <paramref name="atMost"/> taps were made; returns the taps.</summary>
    public int PickUpCoins(int atMost = 40)
    {
        var board = Board;
        var taps = 0;
        while (taps < atMost && board.OnCounter.LastOrDefault() is { } top)
        {
            taps++;
            Host.TapWorld(top.Transform.Position);
            Host.RunFor(0.05);
        }
        return taps;
    }

    /// <summary>Steps frames of a sixtieth of a second until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds) => Host.RunFor(seconds, HeadlessHost.DefaultFrameSeconds);

    // ---- a hand at world points, one frame per pointer sample, as the player's mouse would ----

    public void Press(Vector2 world) => Sample(PointerAction.Down, world);
    public void Move(Vector2 world) => Sample(PointerAction.Move, world);
    public void Release(Vector2 world) => Sample(PointerAction.Up, world);

    public void Tap(Vector2 world)
    {
        Press(world);
        Release(world);
    }

    /// <summary>Presses on <paramref name="from"/> and carries the pointer to <paramref name="to"/> in
    /// <paramref name="steps"/> moves without letting go.</summary>
    public void Carry(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
    }

    /// <summary>Carries the pointer from one world point to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Carry(from, to, steps);
        Release(to);
    }

    private void Sample(PointerAction action, Vector2 world)
    {
        Host.Pointer(action, Host.WorldToWindow(world));
        Host.Step();
    }

    /// <summary>Every stored key with its value, for comparing whole saves.</summary>
    public Dictionary<string, object> Snapshot() => Store.AllKeys().ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);

    // ---- boot ----

    private void Boot()
    {
        var options = CommandLine();
        if (Options.Scene is TestScene.Bare)
        {
            _host = null;
            _runtime = new Runtime();
            BindTestServices(_runtime);
            GameServices.BindCore(_runtime, options);
        }
        else
        {
            _host = new HeadlessHost(new Entry(this), options);
            _runtime = _host.Runtime;
        }
        _open = true;
        if (Options.AdPlaceholders) Store.SetInt(DesktopChannelSdk.PlaceholdersKey, 1);
        // A save the test brought (a store it filled, a folder it keeps) is played as it is.
        if (Options.Tutorial is { } stage && !_tutorialWritten && Options.Store.Given == null && Options.Store.Folder == null)
        {
            TutorialManager.SetStage(Store, stage);
            _tutorialWritten = true;
        }
        if (Options.Scene is TestScene.Built) _host!.Step();
    }

    /// <summary>The command line the desktop would be given for these options.</summary>
    private GameOptions CommandLine()
    {
        var parser = new GameOptionParser();
        new AutoPlayGame().RegisterOptions(parser);
        var args = new List<string>
        {
            "--data-dir", DataDirectory,
            "--seed", Options.Seed.ToString(CultureInfo.InvariantCulture),
            "--windowed", Options.Width.ToString(CultureInfo.InvariantCulture) + "x" + Options.Height.ToString(CultureInfo.InvariantCulture),
        };
        args.AddRange(Options.Arguments);
        return parser.Parse(args);
    }

    /// <summary>What the test decides, bound before the game binds the rest (it keeps what is already there).</summary>
    private void BindTestServices(Runtime runtime)
    {
        if (_memory != null) runtime.Services.Set(_memory);
        if (_clock != null) runtime.Services.Set<IDeviceClock>(_clock);
        runtime.Services.Set<IDeviceFacts>(new TestDeviceFacts(Options.DeviceLanguage));
        Options.Bind?.Invoke(runtime);
        if (_channel != null)
        {
            runtime.Services.Set<IChannelSdk>(_channel);
            // The test SDK makes its mailbox on first use, which may be inside a tap; the runtime cannot take a
            // new system in the middle of a frame, so it is made here, as the desktop SDK does at boot.
            ChannelMailbox.For(runtime);
        }
    }

    private void BootScene(Runtime runtime, GameOptions options)
    {
        BindTestServices(runtime);
        switch (Options.Scene)
        {
            case TestScene.WholeGame:
                // The splash lets the bakery in once the sounds are made, on worker threads in real time; a test's clock
                // runs far faster, so the sounds (kept for the process) are made before the first game boots.
                SoundWarmUp.Start().Wait();
                // With --autoplay among the arguments the game's own player plays it.
                new AutoPlayGame(new BrindlewoodGame()).Boot(runtime, options);
                var savesOnly = Options.Arguments.Any(a => a is "--export-save" or "--import-save");
                if (!Options.DailyRewardDue && !savesOnly && DateEvents.GetDate(DailyReward.DailyRewardKey) == DateTime.MinValue)
                    DateEvents.UpdateDatePair(DailyReward.DailyRewardKey, DailyDates.Tomorrow(DateEvents.CorrectedNow));
                break;
            case TestScene.EmptyStage stage:
                GameServices.BindCore(runtime, options);
                BuildStage(runtime, stage);
                break;
            case TestScene.Built built:
                GameServices.BindCore(runtime, options);
                runtime.Scenes.Register(built.Name, built.Build);
                runtime.Scenes.LoadScene(built.Name);
                break;
            default:
                throw new InvalidOperationException("no way to boot " + Options.Scene);
        }
    }

    private void BuildStage(Runtime runtime, TestScene.EmptyStage stage)
    {
        var window = runtime.Services.Get<IGameWindow>();
        var textures = runtime.Services.Get<ITextureFactory>();
        _stageArt = new ArtLibrary(stage.ArtRoot ?? ArtComposer.FindArtRoot(), new ScreenLayout(window.Width, window.Height).Scale * 1920f / stage.ViewHeight);
        runtime.Services.Set(_stageArt);
        runtime.Services.Set(new ArtSprites(_stageArt, textures));
        runtime.Services.Set(new CodeArt(_stageArt, textures));
        runtime.Scenes.Register(TestScene.EmptyStage.Name, scene =>
        {
            var cam = new GameObject("Main Camera", scene);
            cam.AddComponent(new Camera { ViewHeight = stage.ViewHeight, Background = Color.FromHex("#FFF1D6") });
            cam.Transform.LocalPosition = stage.CameraCentre;
        });
        runtime.Scenes.LoadScene(TestScene.EmptyStage.Name);
    }

    /// <summary>Reads a class-wide name of this game: its runtime is made current first.</summary>
    private T Current<T>(Func<T> read)
    {
        _runtime.MakeCurrent();
        return read();
    }

    /// <summary>The game as the host sees it; booting hands over to the test's choice of scene.</summary>
    private sealed class Entry(TestGame game) : IGameEntry
    {
        private readonly AutoPlayGame _game = new();

        public string Title => _game.Title;

        public void RegisterOptions(GameOptionParser parser) => _game.RegisterOptions(parser);

        public void Boot(Runtime runtime, GameOptions options) => game.BootScene(runtime, options);
    }
}
