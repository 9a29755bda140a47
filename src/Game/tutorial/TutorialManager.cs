using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The guided first run's flags and the questions the rest of the game asks about them. The lessons
/// themselves are not in the game yet, so nothing could ever finish them: until a stage is set
/// (<see cref="SetStage"/>, which tests and the coming lessons use) every flag counts as done and the game
/// plays as after the tutorial. Once in use, a flag is done when its key holds a value other than 0.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string MainTutorialKey = "MAIN_TUTORIAL";
    public const string FirstTutorialKey = "FIRST_TUTORIAL";
    public const string SecondTutorialKey = "SECOND_TUTORIAL";
    public const string PurchaseBookTutorial = "PURCHASEBOOK_TUTORIAL";
    public const string RankSystemTutorial = "RANKSYSTEM_TUTORIAL";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public TutorialManager? instance;
        public bool FlagsInUse;
    }

    private static Shared S => GameState.Of<Shared>();

    public static TutorialManager? instance { get => S.instance; set => S.instance = value; }

    /// <summary>Whether the stored flags decide; false until the guided run exists or a stage is set.</summary>
    public static bool FlagsInUse { get => S.FlagsInUse; private set => S.FlagsInUse = value; }

    public static bool isIntroTutorial => !Done(MainTutorialKey);
    public static bool isTutorialOver => !isIntroTutorial;
    public static bool isFirstTutorial => !Done(FirstTutorialKey);
    public static bool isSecondTutorial => !isIntroTutorial && !Done(SecondTutorialKey);
    public static bool isRankingTutorial => !isSecondTutorial && !Done(RankSystemTutorial);
    public static bool isBookTutorial => !Done(PurchaseBookTutorial);

    /// <summary>Writes the flags so that <paramref name="stage"/> is the part under way (everything before it done).</summary>
    public static void SetStage(TutorialStage stage)
    {
        FlagsInUse = true;
        var store = BrindleSave.Store;
        Write(store, MainTutorialKey, stage is not TutorialStage.Intro);
        Write(store, FirstTutorialKey, stage is not (TutorialStage.Intro or TutorialStage.First));
        Write(store, SecondTutorialKey, stage is TutorialStage.Ranking or TutorialStage.Book or TutorialStage.Over);
        Write(store, RankSystemTutorial, stage is TutorialStage.Book or TutorialStage.Over);
        Write(store, PurchaseBookTutorial, stage is TutorialStage.Over);
    }

    /// <summary>Lets the baker nap when the shop closes from now on.</summary>
    public static void CanSleepTutorialKey() => BrindleSave.Store.SetInt("CAN_SLEEP_", Recipes.currentKitchen);

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static bool Done(string key) => !FlagsInUse || BrindleSave.Store.GetInt(key) != 0;

    private static void Write(IKeyStore store, string key, bool done)
    {
        if (done) store.SetInt(key, 1);
        else store.DeleteKey(key);
    }
}
