using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The guided first run: the one-time flags that record which lessons are done (integer keys, done when they hold a
/// value other than 0), the questions the rest of the game asks about them, the lessons' starts and finishes and the
/// two one-time hints (the first keepsake, the first photo). The lessons themselves are chains of
/// <see cref="TutorialBlock"/>s built by <see cref="IntroTutorial"/>; the one running now is <see cref="CurrentBlock"/>.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string MainTutorialKey = "MAIN_TUTORIAL";
    public const string FirstTutorialKey = "FIRST_TUTORIAL";
    public const string SecondTutorialKey = "SECOND_TUTORIAL";
    public const string PurchaseIngredientKeyTutorial = "INGREDIENTPURCHASE_TUTORIAL";
    public const string PurchaseBookTutorial = "PURCHASEBOOK_TUTORIAL";
    public const string RankSystemTutorial = "RANKSYSTEM_TUTORIAL";
    /// <summary>The bell lesson shares the rank lesson's key: finishing either marks both.</summary>
    public const string BellSystemTutorial = "RANKSYSTEM_TUTORIAL";
    public const string TrinketFirstTutorialKey = "TRINKET_FIRST_TUTORIAL";
    public const string CanSleepKey = "CAN_SLEEP_";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public TutorialManager? instance;
        public TutorialBlock? CurrentBlock;
    }

    private static Shared S => GameState.Of<Shared>();

    public static TutorialManager? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The block that is running now (shown and waiting for its game event), or null.</summary>
    public static TutorialBlock? CurrentBlock { get => S.CurrentBlock; internal set => S.CurrentBlock = value; }

    // ---- scene ----

    public TutorialBlock? StartBlock;
    public TutorialBlock? SecondTutorialBlock;
    public TutorialBlock? RankSystemBlock;
    public TutorialBlock? BellTutorialBlock;
    public TutorialBlock? BookTutorialBlock;
    /// <summary>The baker bunny: hidden until the intro brings it in.</summary>
    public GameObject? MainBunny;
    /// <summary>What opens the recipe selector (the cookbook on the table and the table around it).</summary>
    public GameObject? ChangeRecipeButton;
    public string FirstTrinketString = "FirstTrinket";
    public string FirstPictureString = "FirstPic";

    private bool _trinketHint;
    private bool _photoHint;

    // ---- questions ----

    public static bool isIntroTutorial => !Done(MainTutorialKey);
    public static bool isTutorialOver => !isIntroTutorial;
    public static bool isFirstTutorial => !Done(FirstTutorialKey);
    public static bool isSecondTutorial => !isIntroTutorial && !Done(SecondTutorialKey);
    public static bool isRankingTutorial => !isSecondTutorial && !Done(RankSystemTutorial);
    public static bool isBookTutorial => !Done(PurchaseBookTutorial);
    /// <summary>Whether the bell lesson is done (its flag is set).</summary>
    public static bool isBellTutorialOver => Done(BellSystemTutorial);

    private static bool Done(string key) => BrindleSave.Store.GetInt(key) != 0;

    // ---- life ----

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance = this;
        // The table hides itself while the intro runs; the intro shows it when the cookbook is taught.
        if (isIntroTutorial) MainBunny?.SetActive(false);
        else
        {
            MainBunny?.SetActive(true);
            ChangeRecipeButton?.SetActive(true);
        }
        var store = BrindleSave.Store;
        if (!store.HasKey(FirstPictureString))
        {
            TutorialEvents.PhotoShown += CallFirstPictureTutorial;
            _photoHint = true;
        }
        if (!store.HasKey(FirstTrinketString))
        {
            TutorialEvents.TrinketShown += CallFirstTrinketTutorial;
            _trinketHint = true;
        }
    }

    protected override void Start()
    {
        if (isIntroTutorial) StartBlock?.Trigger();
    }

    protected override void OnDestroy()
    {
        StopHints();
        if (CurrentBlock is { } running && running.GameObject.Scene == GameObject.Scene) CurrentBlock = null;
        if (instance == this) instance = null;
    }

    private void StopHints()
    {
        if (_photoHint) TutorialEvents.PhotoShown -= CallFirstPictureTutorial;
        if (_trinketHint) TutorialEvents.TrinketShown -= CallFirstTrinketTutorial;
        _photoHint = _trinketHint = false;
    }

    // ---- starts and finishes ----

    public void StartBookTutorial() => BookTutorialBlock?.Trigger();
    // No lesson teaches buying ingredients or the ranks: both are learnt in play, so these starts have nothing to do.
    public void StartPurchaseIngredientTutorial() { }
    public void StartRankSystem() { }

    public static void FinishTutorial()
    {
        Log.Info("FINISH TUTORIAL");
        BrindleSave.Store.SetInt(MainTutorialKey, 1);
        if (Mixes.instance is { } table)
        {
            table.EnableFeelingAtIndex(0);
            table.EnableFillingAtIndex(0);
            table.EnableFeelingAtIndex(1);
            table.EnableFillingAtIndex(1);
        }
        instance?.MainBunny?.SetActive(true);
        instance?.ChangeRecipeButton?.SetActive(true);
    }

    public static void FinishFirstTutorial() => BrindleSave.Store.SetInt(FirstTutorialKey, 1);
    public static void FinishSecondTutorial() => BrindleSave.Store.SetInt(SecondTutorialKey, 1);
    public static void FinishPurchaseIngredientTutorial() => BrindleSave.Store.SetInt(PurchaseIngredientKeyTutorial, 1);
    public static void FinishBookTutorial() => BrindleSave.Store.SetInt(PurchaseBookTutorial, 1);
    public static void FinishRankTutorial() => BrindleSave.Store.SetInt(RankSystemTutorial, 1);
    public static void FinishBellTutorial() => BrindleSave.Store.SetInt(BellSystemTutorial, 1);

    /// <summary>Lets the baker nap when the shop closes from now on.</summary>
    public static void CanSleepTutorialKey() => BrindleSave.Store.SetInt(CanSleepKey, Recipes.currentKitchen);

    /// <summary>Writes the flags so that <paramref name="stage"/> is the part under way (everything before it done).</summary>
    public static void SetStage(TutorialStage stage) => SetStage(BrindleSave.Store, stage);

    public static void SetStage(IKeyStore store, TutorialStage stage)
    {
        Write(store, MainTutorialKey, stage is not TutorialStage.Intro);
        Write(store, FirstTutorialKey, stage is not (TutorialStage.Intro or TutorialStage.First));
        Write(store, SecondTutorialKey, stage is TutorialStage.Ranking or TutorialStage.Book or TutorialStage.Over);
        Write(store, RankSystemTutorial, stage is TutorialStage.Book or TutorialStage.Over);
        Write(store, PurchaseBookTutorial, stage is TutorialStage.Over);
    }

    private static void Write(IKeyStore store, string key, bool done)
    {
        if (done) store.SetInt(key, 1);
        else store.DeleteKey(key);
    }

    // ---- one-time hints ----

    /// <summary>The first keepsake: a hint at the bottom, once ever.</summary>
    public void CallFirstTrinketTutorial()
    {
        var store = BrindleSave.Store;
        if (store.HasKey(TrinketFirstTutorialKey)) return;
        ShowHint("first_trinket");
        store.SetInt(FirstTrinketString, 1);
        if (_trinketHint) TutorialEvents.TrinketShown -= CallFirstTrinketTutorial;
        _trinketHint = false;
        store.SetInt(TrinketFirstTutorialKey, 1);
    }

    /// <summary>The first photo page: a hint at the bottom, once ever.</summary>
    public void CallFirstPictureTutorial()
    {
        var store = BrindleSave.Store;
        if (store.HasKey(FirstPictureString)) return;
        ShowHint("first_memoir");
        store.SetInt(FirstPictureString, 1);
        if (_photoHint) TutorialEvents.PhotoShown -= CallFirstPictureTutorial;
        _photoHint = false;
    }

    // A hint sends the whole chat away when tapped, so nothing is left holding the chat.
    // The hints speak about the keepsake card or the album just opened: the top balloon leaves the card's
    // buttons and the album's arrows free, so the player can read on and still tap through.
    private static void ShowHint(string row)
    {
        if (Chat.instance is not { } chat) return;
        chat.TiggerChat((int)eChatContainer.Top, LanguageWizard.GetTutorialText(row), null, null, false, false);
        chat.KeepAbove(TutorialEvents.HintsAbove);
    }
}
