using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

using static Brindlewood.KitchenSteps;

namespace Brindlewood;

/// <summary>
/// Kitchen runs (not to be confused with the arcade's <c>MinigameManager</c>, in the minigames folder). Pressing
/// Cook on a cookbook hands the recipe to <see cref="InitMiniGameList"/>, which starts a run: the choosing stage
/// picks the bun's shape and filling, then a <see cref="Kitchen"/> plays its steps, and at the end the new bun is
/// shown and filed into a free bread slot. The showcase hides while a run is on.
/// </summary>
public sealed class MiniGameManager : Component
{
    public delegate void ManagerCalls(Kitchen kitchen);
    public delegate void ManagerEmptyCalls();

    /// <summary>Why a run could not start.</summary>
    public enum Refusal { None, NoFreeSlot, Cooking, RunUnderWay }

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public MiniGameManager? instance;
        public ManagerCalls? OnRecipeStarted;
        public ManagerEmptyCalls? OnRecipeFinished;
        public int IngredientType;
        public int IngredientSubType;
    }

    private static Shared S => GameState.Of<Shared>();

    public static MiniGameManager? instance { get => S.instance; set => S.instance = value; }
    public static event ManagerCalls? OnRecipeStarted { add => S.OnRecipeStarted += value; remove => S.OnRecipeStarted -= value; }
    public static event ManagerEmptyCalls? OnRecipeFinished { add => S.OnRecipeFinished += value; remove => S.OnRecipeFinished -= value; }
    /// <summary>The recipe id of the bun being cooked (0 until a run sets it).</summary>
    public static int IngredientType { get => S.IngredientType; set => S.IngredientType = value; }
    /// <summary>The product index of the bun being cooked within its recipe.</summary>
    public static int IngredientSubType { get => S.IngredientSubType; set => S.IngredientSubType = value; }

    public RecipeMiniGameList? CurrentList;
    public float[] Scores = [];
    public int GameListStep;
    public BFD_NewIngredient? NewIngredientBFD;
    /// <summary>The screen of the run: shown from the first stage to the closing of the new-bun panel.</summary>
    public GameObject? RunScreen;
    public GameObject? MiniControllerNode;
    public GameObject? MicroGameScreen;
    public MiniController_Feeling? feeling;
    public MiniController_Tap? tapStage;
    public MiniController_Swipe? swipeStage;
    public MiniController_Oven? ovenStage;
    public WinnerUI? winnerUI;
    /// <summary>The line on the new-bun panel under the picture.</summary>
    public Brindlewood.Engine.UI.Label? ResultLine;

    /// <summary>The run under way, or null.</summary>
    public Kitchen? ActiveKitchen => CurrentList?.ActiveKitchen;

    /// <summary>A run is on screen (from the choosing stage to the new-bun panel's closing).</summary>
    public bool RunOpen => RunScreen is { ActiveSelf: true };

    /// <summary>The shop's experience for a run without a wrong answer (half a perfect customer's visit).</summary>
    public const float FlawlessRunExperience = 5f;

    /// <summary>The last finished run's wrong answers.</summary>
    public int LastWrongAnswers { get; private set; } = -1;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        // The cook-book panel's Cook button starts a run here.
        CookBook.CookingRequested += Cook;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        CookBook.CookingRequested -= Cook;
        instance = null;
    }

    private void Cook(int recipe) => InitMiniGameList(recipe);

    protected override bool WantsTicks => false;

    /// <summary>Why a run of a cookbook could not start now, or <see cref="Refusal.None"/>.</summary>
    public Refusal CanStart()
    {
        if (RunOpen) return Refusal.RunUnderWay;
        if (Mixes.instance is { isCooking: true }) return Refusal.Cooking;
        if (!BreadInventory.AreSlotsAvaiable()) return Refusal.NoFreeSlot;
        return Refusal.None;
    }

    /// <summary>The friendly line for a refusal.</summary>
    public static string RefusalText(Refusal refusal) => refusal switch
    {
        Refusal.NoFreeSlot => LanguageWizard.GetExtraText("Kitchen_NoSlot"),
        Refusal.Cooking or Refusal.RunUnderWay => LanguageWizard.GetExtraText("Kitchen_Busy"),
        _ => "",
    };

    /// <summary>Starts a kitchen run of the cookbook <paramref name="RecipeID"/>; a refusal is told in the tip window.</summary>
    public Refusal InitMiniGameList(int RecipeID)
    {
        var refusal = CanStart();
        if (refusal != Refusal.None)
        {
            CanvasManager.instance?.OpenGoldLess(RefusalText(refusal), null, offer: false, coin: false);
            return refusal;
        }
        IngredientType = RecipeID;
        IngredientSubType = 0;
        LastWrongAnswers = -1;
        CurrentList = RecipeMiniGameList.For(RecipeID);
        RunScreen?.SetActive(true);
        NewIngredientBFD?.GameObject.SetActive(false);
        Shop.instance?.DisableShop();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        StartChoosing(Recipes.GetRecipe(RecipeID));
        return Refusal.None;
    }

    private void StartChoosing(RecipeData recipe)
    {
        if (feeling == null)
        {
            StartKitchen();
            return;
        }
        feeling.Feeling = recipe.RecipeShapes.Select((s, i) => recipe.ShapeSprite.ElementAtOrDefault(i) ?? recipe.products.FirstOrDefault(p => p.shape == s)?.sprite).ToArray();
        feeling.Fillings = recipe.RecipeFillings.Select((f, i) => recipe.FillingSprite.ElementAtOrDefault(i) ?? recipe.products.FirstOrDefault(p => p.filling == f)?.sprite).ToArray();
        feeling.Chosen = (shape, filling) =>
        {
            InjectSubType(shape, filling, Math.Max(1, recipe.RecipeFillings.Count));
            // The catalogue's own product of that pair, where its list is laid out otherwise.
            if (shape < recipe.RecipeShapes.Count && filling < recipe.RecipeFillings.Count)
            {
                var listed = recipe.GetProductID(recipe.RecipeShapes[shape], recipe.RecipeFillings[filling]);
                if (listed >= 0) IngredientSubType = listed;
            }
            StartKitchen();
        };
        feeling.Trigger();
    }

    private void StartKitchen()
    {
        var go = new GameObject("Kitchen", GameObject.Scene, MiniControllerNode?.Transform ?? Transform);
        var kitchen = go.AddComponent(new Kitchen
        {
            MicroGameScreen = MicroGameScreen,
            winnerUI = winnerUI,
            StageFor = StageFor,
        });
        if (CurrentList != null) CurrentList.ActiveKitchen = kitchen;
        kitchen.OnRecipeFinished += OnGameFinished;
        StartMiniGame(IngredientType);
        kitchen.InitMicroGame(CurrentList?.MicroGames);
    }

    /// <summary>Which stage hosts a kind of game.</summary>
    public MiniController_Base? StageFor(eMicroTypes type) => type switch
    {
        eMicroTypes.Oven => ovenStage,
        eMicroTypes.Tap or eMicroTypes.Climb or eMicroTypes.Punch => tapStage,
        _ => swipeStage,
    };

    public void StartMiniGame(int id)
    {
        if (CurrentList?.ActiveKitchen is { } kitchen) S.OnRecipeStarted?.Invoke(kitchen);
    }

    public void OnGameFinished(Kitchen caller)
    {
        caller.OnRecipeFinished -= OnGameFinished;
        LastWrongAnswers = caller.WrongAnswers;
        if (CurrentList != null) CurrentList.ActiveKitchen = null;
        foreach (var stage in new MiniController_Base?[] { tapStage, swipeStage, ovenStage }) stage?.GameObject.SetActive(false);
        MicroGameScreen?.SetActive(false);
        var recipe = Recipes.GetRecipe(IngredientType);
        var product = recipe.ProductAt(IngredientSubType) ?? recipe.products.FirstOrDefault();
        var sub = product == null ? 0 : recipe.products.IndexOf(product);
        NewIngredientBFD?.EnableBFD(product?.sprite);
        if (caller.WrongAnswers == 0)
        {
            ResultLine?.UpdateText(LanguageWizard.GetExtraText("Kitchen_Perfect"));
            // A run without a wrong answer teaches the shop something too.
            ShopExperience.AddExperience(FlawlessRunExperience);
        }
        var slot = BreadInventory.GetAvaiableSlot();
        // The bun the run cooked goes on the shelf: its recipe and product, never an empty pair.
        if (slot >= 0 && IngredientType > 0) BreadInventory.SetSlotIngredientType(slot, IngredientType, sub);
        if (IngredientType > 0) recipe.UnlockProduct(sub);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.FinishCooking);
    }

    public void CloseBFD()
    {
        NewIngredientBFD?.GameObject.SetActive(false);
        RunScreen?.SetActive(false);
        S.OnRecipeFinished?.Invoke();
        Shop.EnableShop();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>The product index of a feeling and filling in a list laid out feeling by feeling.</summary>
    public static void InjectSubType(int Feelling, int Filling, int MaxFillings)
    {
        IngredientSubType = KitchenRules.SubType(Feelling, Filling, MaxFillings);
        Log.Info("New SubType: " + IngredientSubType.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                 " using feelling: " + Feelling.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                 " and filling: " + Filling.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
