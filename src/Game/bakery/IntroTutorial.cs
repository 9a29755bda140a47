using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Builds the lessons as chains of steps under the tutorial manager. The intro teaches the whole loop once: the first
/// customer walks in, the player opens the cookbooks, takes the first one, puts a shape and a filling on the table,
/// bakes and hurries the bake, hands the bun over, picks up the coins and sees the first stars of experience; then
/// three more customers come with the lesson's fixed orders, and when they are served the shop takes its first
/// break and the intro is done. The later lessons (the bell, the first cookbook bought) start when their moment
/// comes.
/// </summary>
public static class IntroTutorial
{
    public const string RootName = "Tutorial";
    /// <summary>The first customer's bun: cookbook 1, product 2.</summary>
    public const int FirstBook = 1;
    public const int FirstProduct = 2;
    /// <summary>A serving step with no bun anywhere for this long goes back to baking one.</summary>
    public const float NoBunSeconds = 5f;

    /// <summary>What the lessons point at, found in the built bakery.</summary>
    public sealed class Targets
    {
        public GameObject? Baker;
        public GameObject? Table;
    }

    public static TutorialManager Build(Scene scene, Targets targets)
    {
        var root = new GameObject(RootName, scene);
        var steps = new List<TutorialBlock>();

        T Step<T>(string name, T block) where T : TutorialBlock
        {
            var go = new GameObject(name, scene, root.Transform);
            go.AddComponent(block);
            go.SetActive(false);
            steps.Add(block);
            return block;
        }

        static GameObject? Find(string name) => Runtime.Current.Scenes.Find(name);
        static Mixes? Table() => Mixes.instance;

        // ---- the intro ----

        var welcome = Step("Intro_Welcome", new TutorialBlock());
        Say(welcome, "tutorial_1", eChatContainer.Top, tapToGo: true);
        welcome.OnBlockStart += () =>
        {
            targets.Baker?.SetActive(true);
            ClientsManager.instance?.TriggerTutorialStart();
        };

        var bubble = Step("Intro_Bubble", new TutorialBlock { HoldsBackTaps = false });
        // The picture in the bubble: the first order always shows the bun itself.
        bubble.PointAt = () => ClientRequestsData.instance?.resultImage?.GameObject is { ActiveInHierarchy: true } picture
            ? picture
            : ClientsManager.instance?.Bubbles?.Bubble(0)?.GameObject;
        Say(bubble, "tutorial_2", eChatContainer.Middle, tapToGo: true);

        var open = Step("Intro_OpenBook", new TutorialBlockOnSelectorOpen());
        open.OnBlockStart += () => targets.Table?.SetActive(true);
        open.PointAt = () => Find(MixingTableScene.BookOnTableName);
        Say(open, "tutorial_3", eChatContainer.Top);

        var take = Step("Intro_TakeBook", new TutorialBlockOnDrag { Wanted = Mixes.eMixStep.book });
        take.PointAt = () => Find("BookSlot" + FirstBook);
        take.DragTo = () => Find(MixingTableScene.TableTopName);
        take.Stuck = () => !(Table()?.BookSelectorWindow?.ActiveInHierarchy ?? false);
        take.RecoverTo = open;
        Say(take, "tutorial_4", eChatContainer.Top);

        var shape = Step("Intro_Shape", new TutorialBlockOnDrag { Wanted = Mixes.eMixStep.feeling });
        shape.OnBlockStart += () => Table()?.EnableFeelingAtIndex(FirstIngredients().Shape);
        shape.PointAt = () => Find("ShapeSlot" + FirstIngredients().Shape);
        shape.DragTo = () => Find(MixingTableScene.TableTopName);
        Say(shape, "tutorial_5", eChatContainer.Top);

        var filling = Step("Intro_Filling", new TutorialBlockOnDrag { Wanted = Mixes.eMixStep.filling });
        filling.OnBlockStart += () => Table()?.EnableFillingAtIndex(FirstIngredients().Filling);
        filling.PointAt = () => Find("FillingSlot" + FirstIngredients().Filling);
        filling.DragTo = () => Find(MixingTableScene.TableTopName);
        // A shape taken off the table again (another shape chosen) sends the lesson back a step.
        filling.Stuck = () => !(Table()?.HasOnTable(Mixes.eMixStep.feeling) ?? true);
        filling.RecoverTo = shape;
        Say(filling, "tutorial_6", eChatContainer.Top);

        var bake = Step("Intro_Bake", new TutorialBlockOnMix { onMixStart = true });
        bake.PointAt = () => Find(MixingTableScene.CookButtonName);
        Say(bake, "tutorial_7", eChatContainer.Top, keepLine: true);

        var hurry = Step("Intro_Hurry", new TutorialBlockOnMix { onMixStart = false });
        hurry.PointAt = () => Find(MixingTableScene.TapAreaName);
        hurry.OnBlockFinish += CloseChat;

        var serve = Step("Intro_Serve", new TutorialBlockSatisfied());
        serve.PointAt = () => BunPlate();
        serve.DragTo = () => Find(ShopDragger.CustomerArea);
        var since = 0f;
        serve.OnBlockStart += () => since = Time.time;
        // The bun went somewhere else (the baker ate it): bake another.
        serve.Stuck = () => BunPlate() == null && !(Table()?.isCooking ?? false) && Time.time - since > NoBunSeconds &&
                            ClientsManager.instance?.mainClient != null;
        serve.RecoverTo = shape;
        Say(serve, "tutorial_8", eChatContainer.Bottom);

        var coins = Step("Intro_Coins", new TutorialBlockOnCoins { AboveCounterCoins = true });
        coins.PointAt = () => BoardCoins.instance?.FirstToPickUp()?.GameObject;
        Say(coins, "tutorial_9", eChatContainer.Top);

        var stars = Step("Intro_Stars", new TutorialBlockOnExperience());
        var starsLine = Step("Intro_StarsLine", new TutorialBlock { HoldsBackTaps = false });
        starsLine.PointAt = () => Find(ExperienceHud.StarName);
        SayExtra(starsLine, "Tutorial_Experience", eChatContainer.Middle);

        var more = Step("Intro_MoreCustomers", new TutorialBlock());
        Say(more, "tutorial_10", eChatContainer.Top, tapToGo: true);
        more.OnBlockFinish += () =>
        {
            TutorialManager.FinishFirstTutorial();
            if (Table() is { } table)
                foreach (var (s, f) in LessonIngredients())
                {
                    table.EnableFeelingAtIndex(s);
                    table.EnableFillingAtIndex(f);
                }
            ClientsManager.instance?.TriggerTutorialStart();
        };

        var serveAll = Step("Intro_ServeAll", new TutorialBlockOnClientsEmpty { HoldsBackTaps = false });
        // Free play, with the hand still showing the next thing to do for whoever looks for it.
        serveAll.PointAt = () => NextMove().At;
        serveAll.DragTo = () => NextMove().To;
        var hints = root.AddComponent(new IntroOrderHints());
        serveAll.OnBlockStart += hints.Listen;
        serveAll.OnBlockFinish += hints.Stop;

        var rest = Step("Intro_Break", new TutorialBlock());
        Say(rest, "tutorial_11", eChatContainer.Top, tapToGo: true);
        rest.OnBlockFinish += () =>
        {
            FinishTutorialBlock.End(0);
            TutorialManager.CanSleepTutorialKey();
            // The break is the bell's moment: it comes out on the table, and its lesson follows.
            if (!ClientsManager.isShopOpen && Table()?.BellButton is { } bell)
            {
                bell.SetActive(true);
                bell.GetComponent<Clock>()?.SetActiveBell();
            }
            LessonStarts.TryStartBellTutorial();
        };

        Chain(welcome, bubble, open, take, shape, filling, bake, hurry, serve, coins, stars, starsLine, more, serveAll, rest);

        // ---- the bell ----

        var bellLine = Step("Bell_Line", new TutorialBlock { HoldsBackTaps = false });
        bellLine.PointAt = () => TutorialEvents.BellTarget?.Invoke();
        Say(bellLine, "tutorial_12", eChatContainer.Top, tapToGo: true);
        var ring = Step("Bell_Ring", new TutorialBlockOnBellUsed());
        ring.PointAt = () => TutorialEvents.BellTarget?.Invoke();
        // The door opened by itself first: the lesson has nothing left to show.
        ring.Stuck = () => ClientsManager.isShopOpen;
        // A window opened while the lesson was talking would stand over the bell (which steps away under windows)
        // while the lesson holds every other tap back: the windows go, so the bell the hand points at can be rung.
        ring.OnBlockStart += () =>
        {
            for (var i = 0; i < 8 && CanvasManager.instance is { } canvas && canvas.AnyWindowShown(); i++)
                if (!canvas.CloseTopWindow()) break;
        };
        ring.OnBlockFinish += () =>
        {
            TutorialManager.FinishSecondTutorial();
            FinishTutorialBlock.End(4);
        };
        Chain(bellLine, ring);

        // ---- the first cookbook bought ----

        var shelf = Step("Book_Shelf", new TutorialBlock { HoldsBackTaps = false });
        shelf.PointAt = () => TutorialEvents.ShelfTarget?.Invoke();
        Say(shelf, "first_book_1", eChatContainer.Middle, tapToGo: true);
        var buy = Step("Book_Buy", new TutorialBlockOnCookbookBought { HoldsBackTaps = false });
        buy.PointAt = () => TutorialEvents.ShelfTarget?.Invoke();
        // Spent elsewhere: the lesson waits for another day with enough coins.
        buy.Stuck = () => Inventory.GoldCount < Recipes.bookPrice;
        var arrows = Step("Book_Arrows", new TutorialBlock { HoldsBackTaps = false });
        arrows.PointAt = () => Find(MixingTableScene.BookOnTableName);
        Say(arrows, "first_book_2", eChatContainer.Top, tapToGo: true);
        arrows.OnBlockFinish += () => FinishTutorialBlock.End(2);
        buy.RecoverTo = null;
        Chain(shelf, buy, arrows);

        root.AddComponent(new LessonStarts());
        var manager = root.AddComponent(new TutorialManager
        {
            StartBlock = welcome,
            SecondTutorialBlock = bellLine,
            BellTutorialBlock = bellLine,
            BookTutorialBlock = shelf,
            MainBunny = targets.Baker,
            ChangeRecipeButton = targets.Table,
        });
        return manager;
    }

    /// <summary>The shape and filling places of the first customer's bun in the first cookbook.</summary>
    public static (int Shape, int Filling) FirstIngredients() => IngredientsOf(FirstBook, FirstProduct);

    /// <summary>The places of the buns the lesson's later orders ask for (products 0 to 5 of the first cookbook).</summary>
    public static IEnumerable<(int Shape, int Filling)> LessonIngredients()
    {
        for (var p = 0; p <= 5; p++) yield return IngredientsOf(FirstBook, p);
    }

    private static (int Shape, int Filling) IngredientsOf(int book, int product)
    {
        var recipe = Recipes.GetRecipe(book);
        if (recipe.ProductAt(product) is not { } bun) return (0, 0);
        return (Math.Max(0, recipe.RecipeShapes.IndexOf(bun.shape)), Math.Max(0, recipe.RecipeFillings.IndexOf(bun.filling)));
    }

    /// <summary>
    /// The next thing to do for the customer at the counter: pick up coins, hurry the bake, carry the bun it asked
    /// for, or put its shape and filling on the table and bake. Nothing while a bun is on its way to its plate.
    /// </summary>
    public static (GameObject? At, GameObject? To) NextMove()
    {
        static GameObject? Find(string name) => Runtime.Current.Scenes.Find(name);
        if (BoardCoins.instance?.FirstToPickUp() is { } coin) return (coin.GameObject, null);
        if (ClientsManager.instance?.mainClient is not { walking: false, OrdersLeft: > 0 } client || !client.GameObject.ActiveInHierarchy ||
            ClientsManager.TryingSpawningLove || Mixes.instance is not { } table)
            return (null, null);
        var tapArea = Find(MixingTableScene.TapAreaName);
        if (table.isCooking) return (tapArea, null);
        if (tapArea != null) return (null, null); // the bun is flying to its plate
        var recipe = Recipes.GetRecipe(client.RecipeType);
        if (recipe.ProductAt(client.RecipeSubType) is not { } bun) return (null, null);
        if (Shop.instance?.grid is { } grid)
            for (var s = 0; s < grid.slots.Length; s++)
                if (!BreadInventory.isSlotEmpty(s) && BreadInventory.GetSlotIngredientType(s) == recipe.id &&
                    BreadInventory.GetSlotIngredientSubType(s) == client.RecipeSubType)
                    return (grid.slots[s].GameObject, Find(ShopDragger.CustomerArea));
        if (!BreadInventory.AreSlotsAvaiable()) return (BunPlate(), Find(ShopDragger.CustomerArea));
        var shape = recipe.RecipeShapes.IndexOf(bun.shape);
        var filling = recipe.RecipeFillings.IndexOf(bun.filling);
        if (!table.HasOnTable(Mixes.eMixStep.feeling) || table.MixValues[1] != shape)
            return (Find("ShapeSlot" + shape), Find(MixingTableScene.TableTopName));
        if (!table.HasOnTable(Mixes.eMixStep.filling) || table.MixValues[2] != filling)
            return (Find("FillingSlot" + filling), Find(MixingTableScene.TableTopName));
        return table.CookButtonShown ? (Find(MixingTableScene.CookButtonName), null) : (null, null);
    }

    /// <summary>The plate holding a bun, if any.</summary>
    public static GameObject? BunPlate()
    {
        if (Shop.instance?.grid is not { } grid) return null;
        for (var i = 0; i < grid.slots.Length; i++)
            if (!BreadInventory.isSlotEmpty(i) && grid.slots[i] is { } slot && slot.GameObject.ActiveInHierarchy) return slot.GameObject;
        return null;
    }

    private static void Chain(params TutorialBlock[] blocks)
    {
        for (var i = 0; i + 1 < blocks.Length; i++) blocks[i].NextStep = blocks[i + 1];
    }

    /// <summary>The step says a line of the tutorial table: sent away by a tap (which ends the step), or held while
    /// the step waits for its game event and closed when it ends (unless the next step goes on with it).</summary>
    private static void Say(TutorialBlock block, string row, eChatContainer place, bool tapToGo = false, bool keepLine = false)
    {
        var line = block.GameObject.AddComponent(new ChatTriggerer { MessageID = row, container = place, locked = !tapToGo, blocksTaps = tapToGo });
        block.OnBlockStart += line.Trigger;
        if (tapToGo) line.OnChatEnded += block.Finish;
        else if (!keepLine) block.OnBlockFinish += CloseChat;
    }

    /// <summary>A line of the extra table, sent away by a tap that ends the step.</summary>
    private static void SayExtra(TutorialBlock block, string row, eChatContainer place)
    {
        block.OnBlockStart += () => Chat.instance?.TiggerChat((int)place, LanguageWizard.GetExtraText(row), () =>
        {
            Chat.instance?.CloseChat();
            block.Finish();
        }, null, false, true);
    }

    private static void CloseChat() => Chat.instance?.CloseChat();
}
