using Brindlewood.Engine;
using Brindlewood;

namespace Brindlewood.Testing;

/// <summary>
/// Which of the game's screens a stress run has seen: every window of the bakery's list, the language picker, the
/// popups, the daily windows and offers, the keepsake windows, the second kitchen, the arcade and each of its games,
/// the kitchen run and its screens, and the lessons' balloons and hand. <see cref="Look"/> notes what is on screen
/// now; <see cref="Every"/> is what a long run must have seen.
/// </summary>
public sealed class StressScreens
{
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    /// <summary>A run this long (simulated minutes) must have seen <see cref="Every"/> screen.</summary>
    public const double LongRunMinutes = 20;

    public const string Splash = "splash";
    public const string LanguagePicker = "language picker";
    public const string ExitQuestion = "popup: the question before leaving";
    public const string ClockTip = "the bell's coin-short tip";
    public const string AdvertNotice = "advert notice";
    public const string SceneAdOffer = "advert offer: the counter's video";
    public const string CookieOffer = "advert offer: the cookie";
    public const string DreamOffer = "advert offer: the dream";
    public const string SecondKitchen = "the second kitchen";
    public const string BallGame = "arcade: the ball game";
    public const string WhackABun = "arcade: whack-a-bun";
    public const string KitchenRun = "kitchen run";
    public const string KitchenRunResult = "kitchen run: a step's result";
    public const string NewBunCard = "kitchen run: the new bun";
    public const string Intro = "lesson: the intro";
    public const string LessonHand = "lesson: the guide's hand";
    public const string ChatBalloon = "lesson: a chat balloon";
    public const string GemDogButton = "the gem dog at the door";
    public const string BellRung = "the counter bell rung";
    public const string TrinketCard = "keepsake: the new trinket card";
    public const string MementoPuzzle = "keepsake: the memento puzzle";
    public const string ShopLevelLetter = "the shop level's letter";
    public static string WindowName(UIWindow place) => "window: " + place;
    public static string MicroGame(eMicroTypes kind) => "micro-game: " + kind;

    /// <summary>Every screen a long run must reach.</summary>
    public static IReadOnlyList<string> Every { get; } = BuildEvery();

    private static string[] BuildEvery()
    {
        var all = new List<string> { Splash };
        foreach (var place in Enum.GetValues<UIWindow>())
        {
            // The games list needs the maker's web service, which a run on its own does not have; the bell, the
            // memento and the shop level have no window in the list (they are looked for by what they show).
            if (place is UIWindow.Count or UIWindow.CrossPromotion or UIWindow.Bell or UIWindow.Memento or UIWindow.ShopLevel) continue;
            all.Add(WindowName(place));
        }
        all.AddRange([LanguagePicker, ExitQuestion, ClockTip, AdvertNotice, SceneAdOffer, CookieOffer, DreamOffer, GemDogButton, BellRung,
            TrinketCard, MementoPuzzle, ShopLevelLetter,
            SecondKitchen, BallGame, WhackABun, KitchenRun, KitchenRunResult, NewBunCard, Intro, LessonHand, ChatBalloon]);
        foreach (var kind in Enum.GetValues<eMicroTypes>()) all.Add(MicroGame(kind));
        return all.ToArray();
    }

    public IReadOnlyCollection<string> Seen => _seen;

    /// <summary>What <see cref="Every"/> holds that the run never saw.</summary>
    public IReadOnlyList<string> Missing => Every.Where(s => !_seen.Contains(s)).ToArray();

    /// <summary>Notes a screen the run heard of rather than saw (a moment too short to be looked at).</summary>
    public void Note(string screen) => _seen.Add(screen);

    /// <summary>Notes the screens the current runtime shows now.</summary>
    public void Look()
    {
        var runtime = Runtime.Current;
        if (runtime.Scenes.Find("Splash") is { ActiveInHierarchy: true }) _seen.Add(Splash);
        if (CanvasManager.instance is { IsDestroyed: false } canvas)
        {
            for (var i = 0; i < canvas.UIWindows.Length; i++)
                if (CanvasManager.IsShown(canvas.UIWindows[i])) _seen.Add(WindowName((UIWindow)i));
            if (canvas.languagePicker is { IsDestroyed: false, IsOpen: true }) _seen.Add(LanguagePicker);
            if (canvas.ClockTipOpen) _seen.Add(ClockTip);
            if (canvas.daily is { } daily)
            {
                if (daily.SceneAd is { IsDestroyed: false, Offered: true }) _seen.Add(SceneAdOffer);
                if (daily.Cookie is { IsDestroyed: false, Offered: true }) _seen.Add(CookieOffer);
                if (daily.Dream is { IsDestroyed: false, Offered: true }) _seen.Add(DreamOffer);
                if (daily.GemDogButton is { IsDestroyed: false } dog && dog.GameObject.ActiveInHierarchy) _seen.Add(GemDogButton);
            }
        }
        if (PopupNavigationController.instance?.Top is { IsDestroyed: false } top && top.GameObject.Name == "AppExitPopup") _seen.Add(ExitQuestion);
        if (FirstIn.Adverts?.Showing != null) _seen.Add(AdvertNotice);
        if (ClientsManager.instance != null && Recipes.currentKitchen == 1) _seen.Add(SecondKitchen);
        if (MinigameManager.instance is { IsDestroyed: false, IsOpen: true } arcade)
        {
            if (arcade.CurrentGame == MinigameManager.BallGame) _seen.Add(BallGame);
            if (arcade.CurrentGame == MinigameManager.WhackABun) _seen.Add(WhackABun);
        }
        if (MicroGameSkill.ActiveGame() is { } micro) _seen.Add(MicroGame(micro.Kind));
        if (MiniGameManager.instance is { IsDestroyed: false } run)
        {
            if (run.RunOpen) _seen.Add(KitchenRun);
            if (run.winnerUI is { IsDestroyed: false } winner && winner.GameObject.ActiveInHierarchy) _seen.Add(KitchenRunResult);
            if (run.NewIngredientBFD is { IsDestroyed: false } card && card.GameObject.ActiveInHierarchy) _seen.Add(NewBunCard);
        }
        if (Inventory.DataLoaded && TutorialManager.isIntroTutorial) _seen.Add(Intro);
        if (TrinketBFD.instance is { IsDestroyed: false, IsOpen: true }) _seen.Add(TrinketCard);
        if (PhotoPuzzle.instance is { IsDestroyed: false, BfdNode: { ActiveInHierarchy: true } }) _seen.Add(MementoPuzzle);
        if (ShopUpgrader.instance is { IsDestroyed: false, IsOpen: true }) _seen.Add(ShopLevelLetter);
        if (Chat.ChatRunning) _seen.Add(ChatBalloon);
        if (TutorialGuide.instance is { IsDestroyed: false, From: not null }) _seen.Add(LessonHand);
    }
}
