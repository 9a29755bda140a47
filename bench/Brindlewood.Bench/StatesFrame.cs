using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Bench;

/// <summary>
/// One state of the game the frame benchmark measures: how the game gets there (taps through its menus, or the
/// opening call a flow of the game makes), whether the game's own player plays it meanwhile, when it has ended on its
/// own, and how it is put away again.
/// </summary>
internal sealed record BenchState(
    string Name,
    Func<StateScript, IEnumerable<object?>> Reach,
    Func<StateScript, IEnumerable<object?>>? Leave = null,
    Func<bool>? Over = null,
    bool Played = false,
    int Warmup = 60,
    bool KeepPlayer = false);

/// <summary>
/// The game in every busy state a player meets, one after another in one window: each screen over the open bakery
/// (customers coming in and waiting), the arcade with its two games, each of the nine kitchen games played by the
/// game's own player, the ringing bell and the second kitchen served by the player. Each state is reached through the
/// game's flows at a sixtieth of a second a frame, warmed up, then measured like the bakery; a round's figures are
/// written as one line of JSON named by its state.
/// </summary>
internal sealed class StatesFrame(int warmupFrames, int frames, string dataDirectory, int seed, IReadOnlyList<BenchState> states)
    : GameFrame(warmupFrames, frames, dataDirectory, seed, busy: false)
{
    private readonly StateScript _script = new();
    private IEnumerator<object?>? _step;
    private int _index = -1;
    private bool _leaving;
    private bool _settled;
    private AutoPlayer? _player;

    protected override void BeforeBoot(Runtime runtime, string data)
    {
        // The bakery past its first-run lessons, as a player meets it on any later day.
        Directory.CreateDirectory(data);
        var store = new SqliteKeyStore(Path.Combine(data, BrindlewoodGame.SaveFileName));
        TutorialManager.SetStage(store, TutorialStage.Over);
        runtime.Services.Set<IKeyStore>(store);
        runtime.Quitting += store.Dispose;
    }

    protected override void OnPlayable()
    {
        // The game's own player stays a few seconds: it passes the day's reward and the notices that greet a player.
        _player = Host.Runtime.GetSystem<AutoPlayer>();
        _step = Settle().GetEnumerator();
    }

    private IEnumerable<object?> Settle()
    {
        foreach (var f in _script.Seconds(8)) yield return f;
        StopPlayer();
        foreach (var f in _script.Tidy()) yield return f;
        _settled = true;
    }

    protected override bool Preparing => !Playable || _step != null || _index < 0;

    protected override bool RoundOver => _index >= 0 && _index < states.Count && states[_index].Over is { } over && over();

    protected override void BeforeStep()
    {
        if (!Playable) return;
        _script.Bind(Host);
        while (_step != null)
        {
            if (_step.MoveNext()) return;
            _step = null;
            if (_leaving || _index < 0) Next();
            else BeginMeasuring();
        }
    }

    private void Next()
    {
        _leaving = false;
        if (!_settled) return;
        _index++;
        if (_index >= states.Count) return;
        var state = states[_index];
        Console.Out.WriteLine("state " + state.Name);
        _step = state.Reach(_script).GetEnumerator();
    }

    private void BeginMeasuring()
    {
        var state = states[_index];
        if (state.Played && Host.Runtime.GetSystem<AutoPlayer>() == null)
        {
            _player = new AutoPlayer(Host.Runtime, 5, always: true);
            Host.Runtime.AddSystem(_player);
        }
        WarmupFrames = state.Warmup;
    }

    protected override bool NextRound(ChildFigures figures)
    {
        figures.State = states[_index].Name;
        if (_index + 1 >= states.Count) return false;
        _leaving = true;
        var leave = states[_index].Leave;
        if (!states[_index].KeepPlayer) StopPlayer();
        _step = (leave ?? (s => s.Tidy()))(_script).GetEnumerator();
        return true;
    }

    protected override void Complete(ChildFigures figures)
    {
        if (_index >= 0 && _index < states.Count) figures.State = states[_index].Name;
        base.Complete(figures);
    }

    private void StopPlayer()
    {
        if (Host.Runtime.GetSystem<AutoPlayer>() is { } player) Host.Runtime.RemoveSystem(player);
        _player = null;
    }
}

/// <summary>
/// The hand and the patience of the states run: taps on objects by path, the back key, waits in frames. Each step is
/// a sequence of frames (one item a frame); the pointer samples go through the game's input queue like the built-in
/// player's.
/// </summary>
internal sealed class StateScript
{
    private HostServices? _services;

    public void Bind(HostServices services) => _services = services;

    private Runtime Runtime => _services!.Runtime;

    public GameObject? Find(string path) => Runtime.Scenes.Find(path);

    public IEnumerable<object?> Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    public IEnumerable<object?> Seconds(double s) => Frames((int)Math.Ceiling(s * 60));

    public IEnumerable<object?> Until(Func<bool> done, double maxSeconds, string what = "")
    {
        for (var i = 0; i < maxSeconds * 60; i++)
        {
            if (done()) yield break;
            yield return null;
        }
        if (what.Length > 0) Console.Out.WriteLine("  still waiting for " + what);
    }

    public IEnumerable<object?> Tap(string path)
    {
        if (Find(path) is not { } target)
        {
            Console.Out.WriteLine("  nothing at " + path);
            yield break;
        }
        foreach (var f in Tap(target)) yield return f;
    }

    public IEnumerable<object?> Tap(GameObject target)
    {
        var window = Runtime.Services.Get<IGameWindow>();
        var at = ScreenPoints.WindowPointOf(window.Width, window.Height, target);
        _services!.Input.PushPlayerPointer(new PointerSample(PointerAction.Down, at));
        yield return null;
        _services.Input.PushPlayerPointer(new PointerSample(PointerAction.Up, at));
        yield return null;
    }

    public IEnumerable<object?> Back()
    {
        _services!.Input.PushKey(Key.Escape, true);
        yield return null;
        _services.Input.PushKey(Key.Escape, false);
        yield return null;
    }

    public static bool SomethingOpen() =>
        PopupNavigationController.instance is { Depth: > 0 }
        || CanvasManager.instance?.AnyWindowShown() == true
        || KeepsakeWindow.AnyOpen
        || LanguagePanelOpen();

    private static bool LanguagePanelOpen() => CanvasManager.instance?.languagePicker is { IsOpen: true };

    /// <summary>Closes with the back key whatever is open, one press at a time, as a player would.</summary>
    public IEnumerable<object?> Tidy()
    {
        for (var i = 0; i < 8 && SomethingOpen(); i++)
        {
            if (Verbose)
                Console.Out.WriteLine("  back: popups " + (PopupNavigationController.instance?.Depth ?? -1) + ", window " + (CanvasManager.instance?.AnyWindowShown() == true) +
                    ", keepsake " + KeepsakeWindow.AnyOpen + ", picker " + LanguagePanelOpen() + ", menu " + MainMenu.instance?.IsOpen);
            foreach (var f in Back()) yield return f;
            foreach (var f in Seconds(0.6)) yield return f;
        }
    }

    private static readonly bool Verbose = Environment.GetEnvironmentVariable("BRINDLEWOOD_BENCH_VERBOSE") != null;

    public const string Menu = "Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.ButtonName;
    public const string Entries = "Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.DropDownName + "/";

    /// <summary>Drops the menu down (again, should it be busy) and taps one of its entries.</summary>
    public IEnumerable<object?> FromMenu(string entry)
    {
        if (ShopUpgrader.instance is { IsOpen: true })
        {
            foreach (var f in Tap(ExperienceHud.TakeButtonName)) yield return f;
            foreach (var f in Seconds(0.6)) yield return f;
        }
        for (var tries = 0; tries < 3 && MainMenu.instance is { IsOpen: false }; tries++)
        {
            foreach (var f in Tap(Menu)) yield return f;
            foreach (var f in Seconds(0.4)) yield return f;
        }
        if (Verbose) Console.Out.WriteLine("  menu " + (MainMenu.instance == null ? "missing" : MainMenu.instance.IsOpen ? "down" : "up") + ", popups " + (PopupNavigationController.instance?.Depth ?? -1) + " " + PopupNavigationController.instance?.Top?.GameObject.Name);
        foreach (var f in Tap(Entries + entry)) yield return f;
        foreach (var f in Seconds(0.7)) yield return f;
    }
}

/// <summary>The states the benchmark walks through, in an order that needs few changes of scene.</summary>
internal static class BenchStates
{
    private const string ArcadeButton = "Hud/Panel/MiniGameButton";
    private const string ArcadeMenu = ArcadeScreen.Name + "/Layer/Screen/Selector/";

    public static IReadOnlyList<BenchState> All()
    {
        var list = new List<BenchState>
        {
            new("menu", s => Seq(s.Tap(StateScript.Menu), s.Seconds(0.6))),
            new("settings", s => s.FromMenu(MainMenu.SettingsEntry)),
            new("language picker", s => Seq(s.FromMenu(MainMenu.SettingsEntry),
                s.Tap(SettingsScreen.ScreenName + "/Window/Panel/" + SettingsScreen.LanguageRowName), s.Seconds(0.7))),
            new("album", s => s.FromMenu(KeepsakeScreens.AlbumButtonName)),
            new("gift log", s => s.FromMenu(KeepsakeScreens.GiftLogButtonName)),
            new("trinket card", s => Seq(Do(() =>
            {
                TrinketBFD.LastClient = 0;
                TrinketBFD.instance?.AfterBFDCall();
            }), s.Seconds(0.8))),
            new("memento puzzle", s => Seq(Do(() => PhotoPuzzle.instance?.PuzzleAfterBFDCall(1)), s.Seconds(1.0))),
            new("wardrobe", s => Seq(Do(() => Inventory.SetCoins(20000)), s.FromMenu(ProgressionScreens.WardrobeEntry))),
            new("kitchens window", s => s.FromMenu(ProgressionScreens.KitchensEntry)),
            new("cookbooks shop", s => s.FromMenu(ProgressionScreens.CookbooksEntry)),
            new("bank", s => s.FromMenu("Bank")),
            new("gem dog", s => Seq(s.Tap("Hud/Panel/GemDogButton"), s.Seconds(0.7))),
            new("daily reward", s => s.FromMenu("DailyReward")),
            new("exit question", s => Seq(s.Back(), s.Seconds(0.7))),
            // The shop shuts for the arcade, which opens only then.
            new("arcade menu", s => InTheArcade(s), Leave: s => s.Frames(1)),
            // The built-in player picks the ball game first, then whack-a-bun.
            new("ball game", s => Seq(InTheArcade(s), Do(() => Played(s)), s.Until(() => Arcade?.CurrentGame == MinigameManager.BallGame, 5, "the ball game")),
                Leave: s => Seq(Do(() => Arcade?.SetSelector()), s.Frames(2)), Played: true, Warmup: 120, KeepPlayer: true),
            new("whack-a-bun", s => Seq(InTheArcade(s), Do(() => Played(s)), s.Until(() => Arcade?.CurrentGame == MinigameManager.WhackABun, 5, "whack-a-bun")),
                Leave: s => Seq(Do(() => Arcade?.SetSelector()), s.Frames(2)), Played: true, Warmup: 120),
        };
        foreach (var kind in Enum.GetValues<eMicroTypes>())
            list.Add(new("micro " + kind, s => Micro(s, kind), Leave: LeaveMicro, Over: () => Arcade?.FreeGame is not { Finished: false }, Played: true, Warmup: 30));
        list.Add(new("bell ringing", s => Seq(
            CloseArcade(s), s.Seconds(0.5), Do(() => Inventory.SetCoins(20000)), ShutShop(s),
            s.Until(() => CanvasManager.instance?.daily?.Bell is { GameObject.ActiveInHierarchy: true }, 5, "the bell"),
            Bell(s), s.Until(() => CanvasManager.instance?.daily?.Ringing.Ringing == true, 2, "the bell to ring")),
            Leave: s => s.Until(() => ClientsManager.isShopOpen, 5, "the shop to open"),
            Over: () => CanvasManager.instance?.daily?.Ringing.Ringing != true, Warmup: 10));
        list.Add(new("second kitchen, served", s => Seq(
            Do(() => Inventory.SetCoins(20000)), s.FromMenu(ProgressionScreens.KitchensEntry),
            s.Tap(ProgressionScreens.KitchenScreenName + "/Window/Panel/" + ProgressionScreens.ActionButtonName),
            s.Until(() => !KitchenSelector.Switching && CanvasManager.instance?.transitionManager is not { Busy: true }, 10, "the kitchen switch"),
            s.Seconds(1), Do(() => Console.Error.WriteLine("  kitchen " + Recipes.currentKitchen))),
            Played: true, Warmup: 300));
        return list;
    }

    private static MinigameManager? Arcade => MinigameManager.instance;

    private static IEnumerable<object?> Bell(StateScript s)
    {
        if (CanvasManager.instance?.daily?.Bell is not { } bell) yield break;
        foreach (var f in s.Tap(bell.GameObject)) yield return f;
    }

    private static IEnumerable<object?> ShutShop(StateScript s)
    {
        if (ClientsManager.instance is not { } queue) yield break;
        if (ClientsManager.isShopOpen)
        {
            // A wait of more than a minute: the bell is offered only then.
            for (var i = 0; i < 3; i++) queue.TriggerDoorCountDown();
            queue.CloseShop(true);
        }
        foreach (var f in s.Seconds(0.5)) yield return f;
    }

    private static IEnumerable<object?> CloseArcade(StateScript s)
    {
        if (Arcade?.CloseButton is not { } close) yield break;
        foreach (var f in s.Tap(close)) yield return f;
    }

    // The player is added when the state is measured; here it is added at once, for it chooses the game itself.
    private static void Played(StateScript s)
    {
        var runtime = Runtime.Current;
        if (runtime.GetSystem<AutoPlayer>() != null) return;
        runtime.AddSystem(new AutoPlayer(runtime, 5, always: true));
    }

    /// <summary>The shop shut (the arcade opens only then, for a few minutes of the device's clock) and the arcade open at its menu.</summary>
    private static IEnumerable<object?> InTheArcade(StateScript s)
    {
        if (ClientsManager.isShopOpen && ClientsManager.instance is { } queue)
        {
            // The longest wait the door knows, so the shop stays shut through the arcade's games.
            for (var i = 0; i < 6; i++) queue.TriggerDoorCountDown();
            queue.CloseShop(true);
            foreach (var f in s.Seconds(0.5)) yield return f;
        }
        if (Arcade is not { IsOpen: true })
        {
            foreach (var f in s.Until(() => s.Find(ArcadeButton) != null, 5, "the arcade button")) yield return f;
            foreach (var f in s.Tap(ArcadeButton)) yield return f;
            foreach (var f in s.Seconds(0.6)) yield return f;
        }
        foreach (var f in s.Until(() => Arcade is { IsOpen: true, selector.ActiveSelf: true } || Arcade?.CurrentGame >= 0, 5, "the arcade menu")) yield return f;
    }

    private static IEnumerable<object?> Micro(StateScript s, eMicroTypes kind)
    {
        foreach (var f in InTheArcade(s)) yield return f;
        foreach (var f in s.Until(() => Arcade is { IsOpen: true, selector.ActiveSelf: true }, 5, "the arcade menu")) yield return f;
        foreach (var f in s.Tap(ArcadeMenu + "Micro_" + kind)) yield return f;
        foreach (var f in s.Until(() => Arcade?.FreeGame is { WaitingForStart: true }, 4, kind + "'s instructions")) yield return f;
        if (Arcade?.FreeGame?.TutorialWindow?.Transform.Find("Panel/Start") is { } start)
            foreach (var f in s.Tap(start.GameObject)) yield return f;
        foreach (var f in s.Until(() => Arcade?.FreeGame is { OnPlay: true }, 3, kind + " in play")) yield return f;
    }

    private static IEnumerable<object?> LeaveMicro(StateScript s)
    {
        foreach (var f in s.Until(() => Arcade is { selector.ActiveSelf: true }, 5)) yield return f;
        if (Arcade is { selector.ActiveSelf: false } arcade) arcade.SetSelector();
        yield return null;
    }

    private static IEnumerable<object?> Do(Action action)
    {
        action();
        yield return null;
    }

    private static IEnumerable<object?> Seq(params IEnumerable<object?>[] steps)
    {
        foreach (var step in steps)
        foreach (var f in step)
            yield return f;
    }
}
