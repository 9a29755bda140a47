/*
 * Plays kitchen runs end to end and checks what each leaves behind: the shelf slot, the
 * wrong-answer count, the shop's experience and any refusal. CookAndPlay starts a run by tapping a
 * book in the arcade, then steps the host until the static OnRecipeFinished event fires, so a test
 * has to add an AutoPlayer to the runtime before calling it. The other tests start runs through
 * InitMiniGameList or the cookbook panel, to reach a refusal, a spoiled first step or the opening
 * stage. Run state is read from MiniGameManager, partly through statics, and shelf state from
 * BreadInventory.
 */
using Brindlewood.Game.Tests.Harness;
using Brindlewood.Game.Tests.Progression;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>Kitchen runs from a cookbook's Cook to a bun on the shelf, played by the game's own player through the pointer.</summary>
public class KitchenRunScenarioTests
{
    /// <summary>
    /// Kind and rank of each game the last CookAndPlay saw finish, kept outside its return value so
    /// that a failed step count can name them. The next run overwrites it.
    /// </summary>
    private static string Played = "";

    /// <summary>Presses Cook on the cookbook's button and lets the player play until the new bun is shelved.</summary>
    private static (int Steps, int Wrong) CookAndPlay(TestGame game, int book, bool shots = false)
    {
        var finished = 0;
        // Held in a variable because the event is static: the same delegate has to be handed back
        // to remove it after the run.
        MiniGameManager.ManagerEmptyCalls count = () => finished++;
        MiniGameManager.OnRecipeFinished += count;
        var arcade = ArcadeDesk.OpenArcade(game);
        game.Host.Tap(ArcadeDesk.Screen + "/Selector/Book_" + book);
        var kitchen = MiniGameManager.instance!;
        // The tap has taken effect by the time Tap returns: the run is open and the arcade has
        // closed itself.
        Assert.True(kitchen.RunOpen);
        Assert.False(arcade.IsOpen);
        // The highest step seen, not the latest, so the count survives the kitchen going away or
        // resetting at the end of the run.
        var steps = 0;
        // The condition below is polled again and again while a banner is up; Add returns true
        // only for a new name, so each picture is saved once.
        var shot = new HashSet<string>();
        var played = new List<string>();
        MicroGame_Base? last = null;
        // The condition also does the watching: on each poll it records progress and pictures, and
        // only its last line decides when to stop.
        Assert.True(game.Host.RunUntil(() =>
        {
            if (kitchen.ActiveKitchen is { } k)
            {
                steps = Math.Max(steps, k.CurrentStep);
                // A finished game can stay current for several polls, so comparing it with the
                // last one recorded lists it once.
                if (k.currentMicroGame is { Finished: true } g && g != last)
                {
                    last = g;
                    played.Add(g.Kind + " " + g.rank);
                }
            }
            // Add comes last in the chain, so a picture's name is used up only once the thing to
            // photograph is on screen.
            if (shots && kitchen.winnerUI?.RankBanner is { ActiveSelf: true } && shot.Add("rank")) Shots.Save(game.Host, "kitchen_rank_banner");
            if (shots && kitchen.feeling is { GameObject.ActiveSelf: true, step: 1 } && shot.Add("feeling")) Shots.Save(game.Host, "kitchen_feeling");
            if (shots && kitchen.NewIngredientBFD is { GameObject.ActiveSelf: true } && shot.Add("bun")) Shots.Save(game.Host, "kitchen_new_bun");
            return finished > 0;
        }, maxSeconds: 90), "the run never ended");
        MiniGameManager.OnRecipeFinished -= count;
        Played = string.Join(", ", played);
        return (steps, kitchen.LastWrongAnswers);
    }

    [Fact]
    public void RunsFillTheShelfFromTheTopSlotDownAndAFullShelfRefusesTheNext()
    {
        using var game = ArcadeDesk.Closed(seed: 41);
        // The slot each run must fill, counting down from index 2. The same number seeds the
        // player, so the three runs are played from different seeds, and only the first takes
        // pictures.
        foreach (var expected in new[] { 2, 1, 0 })
        {
            // Only the skills of the run itself: the player does not wander off to other screens.
            var hand = new AutoPlayer(game.Runtime, seed: expected, always: true);
            hand.Skills.Clear();
            hand.Skills.Add(new MicroGameSkill());
            hand.Skills.Add(new KitchenRunSkill());
            game.Runtime.AddSystem(hand);
            // Read before the run, since a flawless run raises it by FlawlessRunExperience, capped
            // at CurrentLimit.
            var experience = ShopExperience.GetExperience();
            var (steps, wrong) = CookAndPlay(game, book: 1, shots: expected == 2);
            // Only a run without a wrong answer adds to the shop's experience.
            Assert.Equal(wrong == 0 ? Math.Min(ShopExperience.CurrentLimit, experience + MiniGameManager.FlawlessRunExperience) : experience, ShopExperience.GetExperience(), 3);
            Assert.True(steps == 3, "steps played: " + Played);
            // Every step ends with a rank, perfect or not.
            Assert.InRange(wrong, 0, 3);
            // Book 1 yields ingredient type 1, so the slot must hold the type of the book that was
            // tapped.
            Assert.Equal(1, BreadInventory.GetSlotIngredientType(expected));
            Assert.Equal(MiniGameManager.IngredientSubType, BreadInventory.GetSlotIngredientSubType(expected));
        }
        // The shelf is full: the next Cook is refused with a friendly word and nothing starts.
        var arcade = ArcadeDesk.OpenArcade(game);
        // Tapped directly because CookAndPlay asserts that the run opens, which is just what must
        // not happen here.
        game.Host.Tap(ArcadeDesk.Screen + "/Selector/Book_1");
        Assert.False(MiniGameManager.instance!.RunOpen);
        Assert.True(arcade.IsOpen);
        Assert.Equal(LanguageWizard.GetExtraText("Kitchen_NoSlot"), arcade.Message!.Text);
        // Asking the manager itself gives the reason as a value, which the tap shows only as text.
        Assert.Equal(MiniGameManager.Refusal.NoFreeSlot, MiniGameManager.instance.InitMiniGameList(1));
    }

    [Fact]
    public void WhileTheTableIsCookingTheKitchenSaysItIsBusyAndStartsNothing()
    {
        using var game = ArcadeDesk.Closed();
        var kitchen = MiniGameManager.instance!;
        // A bake under way on the mixing table.
        Mixes.instance!.isCooking = true;
        Assert.Equal(MiniGameManager.Refusal.Cooking, kitchen.InitMiniGameList(2));
        Assert.False(kitchen.RunOpen);
        // The refused call asked for book 2; a type still at 0 shows that it was turned away
        // before the choice was stored.
        Assert.Equal(0, MiniGameManager.IngredientType);
        var tip = CanvasManager.instance!.goldLess!;
        Assert.True(tip.IsOpen);
        Assert.False(tip.IsOffer);
        Assert.Equal(LanguageWizard.GetExtraText("Kitchen_Busy"), tip.tiptext!.Text);
        // Clearing the flag is enough to lift the refusal.
        Mixes.instance.isCooking = false;
        Assert.Equal(MiniGameManager.Refusal.None, kitchen.CanStart());
    }

    [Fact]
    public void ARunWithOneSpoiledStepCountsOneWrongAnswerAndStillShelvesItsBun()
    {
        using var game = ArcadeDesk.Closed(seed: 43);
        var hand = new AutoPlayer(game.Runtime, seed: 3, always: true);
        hand.Skills.Clear();
        // Without MicroGameSkill the player brings the run as far as the first game but leaves
        // that game to the test.
        hand.Skills.Add(new KitchenRunSkill());
        game.Runtime.AddSystem(hand);
        var kitchen = MiniGameManager.instance!;
        var finished = 0;
        MiniGameManager.OnRecipeFinished += () => finished++;
        Assert.Equal(MiniGameManager.Refusal.None, kitchen.InitMiniGameList(1));
        MicroGame_Base? first = null;
        // The condition also assigns the game it finds, so first is set once the wait succeeds; it
        // stays null while no kitchen or game is active.
        Assert.True(game.Host.RunUntil(() => (first = kitchen.ActiveKitchen?.currentMicroGame) is { WaitingForStart: true }, maxSeconds: 20));
        // The game waits behind its tutorial window, so Start has to be tapped before there is any
        // play to spoil.
        game.Host.Tap(first!.TutorialWindow!.Transform.Find("Panel/Start")!.GameObject);
        MicroGameTests.Spoil(game, first);
        Assert.True(game.Host.RunUntil(() => first.Finished, maxSeconds: 20));
        Assert.Equal(eRank.D, first.rank);
        // The banner follows the end of the game after a short delay, hence a wait instead of a
        // direct check.
        Assert.True(game.Host.RunUntil(() => kitchen.winnerUI!.Shown != null, maxSeconds: 3));
        Assert.Equal(eRank.D, kitchen.winnerUI!.Shown);
        // The other steps are played well.
        hand.Skills.Insert(0, new MicroGameSkill());
        // Read in mid-run, after the spoiled step: the end of the run must add nothing to it.
        var experience = ShopExperience.GetExperience();
        Assert.True(game.Host.RunUntil(() => finished > 0, maxSeconds: 60), "the run never ended");
        Assert.Equal(1, kitchen.LastWrongAnswers);
        Assert.Equal(experience, ShopExperience.GetExperience(), 3);
        // One spoiled step does not cost the bun, which goes to slot 2, the first to be filled on
        // an empty shelf.
        Assert.Equal(1, BreadInventory.GetSlotIngredientType(2));
    }

    [Fact]
    public void TheCookBookPanelsCookButtonStartsAKitchenRunOfTheChosenBook()
    {
        using var game = KitchenStage.Bakery(0);
        var kitchen = MiniGameManager.instance!;
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        game.Host.Tap(KitchenStage.ShelfPanel + "/" + ProgressionScreens.OpenCookBookName);
        // Gives the cookbook screen time to open before its book and Cook button are tapped.
        game.Host.RunFor(0.2);
        game.Host.Tap(ProgressionScreens.CookBookScreenName + "/Window/Panel/Book1");
        game.Host.Tap(ProgressionScreens.CookBookScreenName + "/Window/Panel/" + ProgressionScreens.CookButtonName);
        Assert.True(kitchen.RunOpen);
        Assert.Equal(1, MiniGameManager.IngredientType);
        Assert.False(CookBook.instance!.IsOpen);
        // Half a second into the run the choosing stage must be up, so the panel leads into the
        // same opening as a run from the arcade.
        game.Host.RunFor(0.5);
        Assert.True(kitchen.feeling!.GameObject.ActiveSelf);
        Shots.Save(game.Host, "kitchen_from_cookbook");
    }
}
