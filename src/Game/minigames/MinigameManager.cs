using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.UI;

using static Brindlewood.KitchenSteps;

namespace Brindlewood;

/// <summary>
/// The arcade (not to be confused with <c>MiniGameManager</c>, which runs kitchen runs, in baking/kitchen): a menu
/// of games sharing one score and one best-score label. Its own games are the ball game and whack-a-bun; the
/// kitchen's micro-games can be played from it for free, each keeping its best rank, and an owned cookbook can be
/// taken into a kitchen run from it.
/// </summary>
public sealed class MinigameManager : Component
{
    public const int BallGame = 0;
    public const int WhackABun = 1;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public MinigameManager? instance;
        public Action<int>? OnCoinsPaid;
    }

    private static Shared S => GameState.Of<Shared>();

    public static MinigameManager? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The arcade put coins in the purse (a hit, a coin bubble).</summary>
    public static event Action<int>? OnCoinsPaid { add => S.OnCoinsPaid += value; remove => S.OnCoinsPaid -= value; }

    /// <summary>Pays the arcade's coins, flying from <paramref name="from"/> (a world point) when given.</summary>
    public static void PayCoins(int amount, System.Numerics.Vector2? from = null)
    {
        if (from is { } at) Inventory.AddAnimatedCoins(amount, at);
        else Inventory.AddCoins(amount);
        S.OnCoinsPaid?.Invoke(amount);
    }

    /// <summary>The arcade's screen, shown while the arcade is open; the manager itself lives on the always-active root.</summary>
    public GameObject? Screen;
    public GameObject? CloseButton;
    public CounterLabel? currentScoreText;
    public CounterLabel? highScoreText;
    public GameObject[] scoreObjs = [];
    public GameObject[] minigames = [];
    public GameObject? selector;
    /// <summary>Where a micro-game is played for free, and its banner.</summary>
    public GameObject? MicroArea;
    public MicroBanner? Banner;
    public Label? Message;
    /// <summary>The best rank under each micro-game's tile, by kind.</summary>
    public Label?[] MicroRanks = [];
    /// <summary>The cookbook buttons of the kitchen-run row, by cookbook id − 1.</summary>
    public GameObject?[] Books = [];

    /// <summary>The micro-game played for free, while one is.</summary>
    public MicroGame_Base? FreeGame { get; private set; }

    /// <summary>The game on show (an index of <see cref="minigames"/>), or −1 at the menu.</summary>
    public int CurrentGame { get; private set; } = -1;

    public bool IsOpen => Screen is { ActiveSelf: true };

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override bool WantsTicks => false;

    /// <summary>Opens the arcade at its menu.</summary>
    public void Open()
    {
        Screen?.SetActive(true);
        // The shop's button waits under the arcade until it closes.
        CanvasManager.instance?.MiniGameButton?.SetActive(false);
        SetSelector();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>The menu: no game on show, the score labels away.</summary>
    public void SetSelector()
    {
        StopAllRoutines();
        EndFreeGame();
        // The menu shows whether or not the screen has score labels.
        selector?.SetActive(true);
        foreach (var o in scoreObjs) o.SetActive(false);
        foreach (var g in minigames) g.SetActive(false);
        MicroArea?.SetActive(false);
        Message?.UpdateText("");
        CurrentGame = -1;
        ShowMicroRanks();
        ShowBooks();
    }

    /// <summary>Starts the arcade game <paramref name="gameID"/>; an id outside the list is refused.</summary>
    public bool SetGame(int gameID)
    {
        if (gameID < 0 || gameID >= minigames.Length)
        {
            Log.Warning("Arcade: no game " + gameID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }
        foreach (var o in scoreObjs) o.SetActive(true);
        selector?.SetActive(false);
        minigames[gameID].SetActive(true);
        CurrentGame = gameID;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        return true;
    }

    /// <summary>Plays a kitchen micro-game for free.</summary>
    public void PlayMicro(eMicroTypes type)
    {
        EndFreeGame();
        selector?.SetActive(false);
        MicroArea?.SetActive(true);
        var made = ContentLibrary.Current.Instantiate(MicroGameBuilder.PathPrefix + type, MicroArea?.Transform);
        FreeGame = made?.GetComponent<MicroGame_Base>();
        if (FreeGame == null) return;
        FreeGame.Banner = Banner;
        FreeGame.OnFinish += FreeGameEnded;
        FreeGame.Init();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    private void FreeGameEnded(MicroGame_Base game)
    {
        KitchenRules.RecordRank(game.Kind, game.rank);
        StartRoutine(BackToMenu());
    }

    private IEnumerator BackToMenu()
    {
        yield return new WaitForSeconds(Kitchen.StepPause);
        SetSelector();
    }

    private void EndFreeGame()
    {
        if (FreeGame == null) return;
        FreeGame.OnFinish -= FreeGameEnded;
        GameObject.Destroy(FreeGame.GameObject);
        FreeGame = null;
    }

    /// <summary>Takes the cookbook <paramref name="recipeId"/> into a kitchen run, or says why not.</summary>
    public void Cook(int recipeId)
    {
        if (MiniGameManager.instance is not { } kitchen) return;
        var refusal = kitchen.CanStart();
        if (refusal != MiniGameManager.Refusal.None)
        {
            Message?.UpdateText(MiniGameManager.RefusalText(refusal));
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.RadioOff);
            return;
        }
        Close();
        kitchen.InitMiniGameList(recipeId);
    }

    /// <summary>The close button: back to the menu from a game, away from the menu.</summary>
    public void Back()
    {
        if (CurrentGame >= 0 || FreeGame != null) SetSelector();
        else Close();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>Closes the arcade (the back key may also hide its screen; <see cref="ScreenHidden"/> hears both).</summary>
    public void Close() => Screen?.SetActive(false);

    /// <summary>The screen went away: whatever was playing stops, and the shop's button comes back.</summary>
    public void ScreenHidden()
    {
        SetSelector();
        var over = TutorialManager.isTutorialOver;
        var book = TutorialManager.isBookTutorial;
        Log.Info("Arcade closed: tutorial over " + over + ", cookbook tutorial to come " + book);
        // The cookbook lesson starts here: the shop closed, a book left to buy and the money for it, no bank open.
        if (over && book && Recipes.NextBookAffordable(Inventory.GetCoinCount()) && !(BankIAP.instance?.IsOpen ?? false) && TutorialManager.CurrentBlock == null)
            TutorialManager.instance?.StartBookTutorial();
        if (!ClientsManager.isShopOpen && over) CanvasManager.instance?.MiniGameButton?.SetActive(true);
    }

    private void ShowMicroRanks()
    {
        for (var i = 0; i < MicroRanks.Length; i++)
        {
            var best = KitchenRules.BestRank((eMicroTypes)i);
            MicroRanks[i]?.UpdateText(best?.ToString() ?? "–");
        }
    }

    private void ShowBooks()
    {
        for (var i = 0; i < Books.Length; i++)
        {
            if (Books[i] is not { } book) continue;
            var owned = Recipes.IsTypeUnlocked(i + 1);
            book.SetActive(owned);
            if (owned && book.Transform.Find("Cover")?.GameObject.GetComponent<Image>() is { } cover) cover.Sprite = Recipes.GetRecipe(i + 1).BookSprite;
        }
    }
}
