using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The game's own player. It plays through the same pointer events a person's mouse makes (never reaching into the
/// game's state to change it): it looks at the screen as a player would, asks its skills what to do, and moves its
/// hand, one pointer sample a frame, pausing a little between actions like a person does (small delays drawn from
/// a sequence of its own, seeded, so a run replays exactly and the game's draws are never shifted).
/// <para>
/// With <c>--autoplay</c> it plays from the first frame. Otherwise it is the attract mode: after
/// <see cref="IdleSeconds"/> without a person's input it takes over, and any input of a person hands the game back at
/// once (a press it was holding is cancelled).
/// </para>
/// </summary>
public sealed class AutoPlayer : IEngineSystem
{
    public const string Option = "autoplay";

    /// <summary>How long the game waits for a person before the attract mode starts playing.</summary>
    public const float IdleSeconds = 90f;

    private readonly Runtime _runtime;
    private readonly InputQueue _input;
    private readonly IGameWindow _window;
    private readonly List<IAutoPlaySkill> _skills;
    private readonly AutoPlayHand _hand = new();
    private long _personInputs;
    private float _idle;
    private float _pause;

    public AutoPlayer(Runtime runtime, int seed, bool always)
    {
        _runtime = runtime;
        _input = runtime.Services.Get<InputQueue>();
        _window = runtime.Services.Get<IGameWindow>();
        Always = always;
        Playing = always;
        Random = new SeededRandom(unchecked(seed * 7919 + 17));
        _skills = DefaultSkills();
        _personInputs = _input.PersonInputCount;
    }

    /// <summary>Plays from the start (<c>--autoplay</c>) rather than as the attract mode.</summary>
    public bool Always { get; }

    /// <summary>The player is playing now.</summary>
    public bool Playing { get; private set; }

    /// <summary>The player's own draws: pauses and small choices.</summary>
    public SeededRandom Random { get; }

    /// <summary>Buns the player carried to a customer.</summary>
    public int BunsHandedOver { get; internal set; }

    /// <summary>Bakes the player started.</summary>
    public int BakesStarted { get; internal set; }

    /// <summary>The skills in the order they are asked; a later screen adds its own.</summary>
    public IList<IAutoPlaySkill> Skills => _skills;

    /// <summary>Starts the player for the running game: from the first frame with <c>--autoplay</c>, else as the attract mode.</summary>
    public static AutoPlayer Install(Runtime runtime, GameOptions options)
    {
        var always = options.HasExtra(Option);
        var seed = runtime.Services.Get<GameDrawSource>().CurrentSeed;
        var player = new AutoPlayer(runtime, seed, always);
        runtime.Services.Set(player);
        runtime.AddSystem(player);
        runtime.Quitting += () => { if (player.BakesStarted > 0 || player.Always) Log.Info(player.Summary()); };
        if (always) Log.Info("Autoplay: the built-in player plays (seed " + seed.ToString(CultureInfo.InvariantCulture) + ")");
        return player;
    }

    public static List<IAutoPlaySkill> DefaultSkills()
    {
        // A kitchen run and an open arcade cover the bakery: they are played before the bakery's skills, and the
        // arcade is opened only when nothing else wants doing.
        var arcade = new ArcadeSkill();
        return
        [
            new PassSplashSkill(),
            new AnswerPopupSkill(),
            new CloseNoticeSkill(),
            new MicroGameSkill(),
            new KitchenRunSkill(),
            arcade,
            // A letter over everything, and a lesson holding every other tap back, come before any errand.
            new TakeLevelSkill(),
            new FollowHandSkill(),
            new ShopErrandsSkill(),
            new ClaimDailyRewardSkill(),
            new CloseAdvertNoticeSkill(),
            new VisitBankSkill(),
            new VisitGemDogSkill(),
            new RingBellSkill(),
            new SettingsVisitSkill(),
            new CloseSettingsSkill(),
            new CloseCrossPromoSkill(),
            new CentreViewSkill(),
            new ReadChatSkill(),
            new OpenRewardDisplaySkill(),
            new KeepsakesSkill(),
            new PickUpCoinsSkill(),
            new CollectPresentSkill(),
            new ServeBunSkill(),
            new ClearPlatesSkill(),
            new BakeSkill(),
            arcade.Door,
            new BrowseKeepsakesSkill(),
            new CloseStrayWindowSkill(),
        ];
    }

    /// <summary>What the player did and what the screen shows now, for the log.</summary>
    public string Summary()
    {
        var scene = Find("Splash") != null ? "the splash"
            : ClientsManager.instance is not { } queue ? "no bakery"
            : !ClientsManager.isShopOpen ? "the bakery, closed"
            : queue.mainClient is { walking: false } c && c.GameObject.ActiveInHierarchy ? "the bakery, open, with a customer at the counter"
            : "the bakery, open, with customers on their way";
        return "Autoplay: " + BakesStarted.ToString(CultureInfo.InvariantCulture) + " bakes, " +
               BunsHandedOver.ToString(CultureInfo.InvariantCulture) + " buns handed over; the screen shows " + scene;
    }

    void IEngineSystem.Frame(float dt, float unscaledDt)
    {
        if (!Always) WatchForPerson(unscaledDt);
        if (!Playing) return;
        if (_hand.Busy)
        {
            _hand.Step(_input);
            return;
        }
        if (_pause > 0f)
        {
            _pause -= unscaledDt;
            return;
        }
        foreach (var skill in _skills)
        {
            if (!skill.TryAct(this)) continue;
            if (_pause <= 0f) Hesitate(0.25f, 0.8f);
            if (_hand.Busy) _hand.Step(_input);
            return;
        }
    }

    private void WatchForPerson(float unscaledDt)
    {
        var count = _input.PersonInputCount;
        // A person touched the game, or it went to the background (waiting for its player, not idle: the attract
        // mode only plays in front of them).
        if (count != _personInputs || _runtime.IsPaused)
        {
            _personInputs = count;
            _idle = 0f;
            if (!Playing) return;
            Playing = false;
            _hand.LetGo(_input);
            Log.Info("Autoplay: a player is back, handing the game over");
            return;
        }
        if (Playing) return;
        _idle += unscaledDt;
        if (_idle < IdleSeconds) return;
        Playing = true;
        _pause = 0f;
        Log.Info("Autoplay: nobody has played for a while, the bakery plays itself");
    }

    /// <summary>Waits between <paramref name="min"/> and <paramref name="max"/> seconds before the next action.</summary>
    public void Hesitate(float min, float max) => _pause = min + (float)Random.NextDouble() * (max - min);

    // ---- the hand ----

    public void Tap(GameObject target) => _hand.Tap(ScreenPoints.WindowPointOf(_window.Width, _window.Height, target));

    public void TapWorld(Vector2 world) => _hand.Tap(ScreenPoints.WorldToWindow(_window.Width, _window.Height, world));

    public void TapReference(Vector2 reference) => _hand.Tap(ScreenPoints.ReferenceToWindow(_window.Width, _window.Height, reference));

    public void HoverReference(Vector2 reference) => _hand.Hover(ScreenPoints.ReferenceToWindow(_window.Width, _window.Height, reference));

    public void DragReference(Vector2 from, Vector2 to, int steps = 12) =>
        _hand.Drag(ScreenPoints.ReferenceToWindow(_window.Width, _window.Height, from), ScreenPoints.ReferenceToWindow(_window.Width, _window.Height, to), steps);

    public void DragWorld(Vector2 from, Vector2 to) =>
        _hand.Drag(ScreenPoints.WorldToWindow(_window.Width, _window.Height, from), ScreenPoints.WorldToWindow(_window.Width, _window.Height, to));

    public void DragReference(Vector2 from, Vector2 to) =>
        _hand.Drag(ScreenPoints.ReferenceToWindow(_window.Width, _window.Height, from), ScreenPoints.ReferenceToWindow(_window.Width, _window.Height, to));

    /// <summary>An active object by name or path, or null.</summary>
    public GameObject? Find(string nameOrPath) => _runtime.Scenes.Find(nameOrPath);
}
