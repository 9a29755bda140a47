/*
 * Plays the first-run intro from start to finish through simulated taps and drags. PlayIntro is
 * the engine: it watches the current tutorial block, notes each new step in a list, and on every
 * pass makes the one move a player could make next. SendLineAway deals with speech balloons, the
 * tutorial guide supplies the points to tap or drag, and ServeByHand takes over in the step where
 * the hand no longer leads. The tests first enter the bakery and settle the splash, then run the
 * loop to its end or to a named step and inspect the save, the queue and the screen.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Game.Tests.Scenario;

/// <summary>
/// A new player's very first game, played with nothing but the pointer: from the splash through the whole intro,
/// doing what the hand shows and sending each line away, then serving the lesson's three customers by hand.
/// </summary>
public class FirstRunByPointerTests
{
    private static TestGameOptions FirstRun(int language = Languages.English) =>
        TestGameOptions.FirstRun.InWindow(1080, 1920) with { DeviceLanguage = language };

    [Fact]
    public void ANewPlayerFollowsTheHandThroughTheIntroAndEndsWithCoinsStarsAndTheShopInItsCycle()
    {
        using var world = new TestGame(FirstRun());
        var queue = world.EnterBakery();
        world.SettleSplash();
        var host = world.Host;
        var seen = new List<string>();

        Assert.True(PlayIntro(world, seen, shots: "intro_en_"), "the intro stopped at " + Current() + " after " + string.Join(", ", seen));

        // The stars step ends at once when the visit's stars have already landed.
        Assert.Equal(
            ["Intro_Welcome", "Intro_Bubble", "Intro_OpenBook", "Intro_TakeBook", "Intro_Shape", "Intro_Filling", "Intro_Bake",
                "Intro_Hurry", "Intro_Serve", "Intro_Coins", "Intro_StarsLine", "Intro_MoreCustomers", "Intro_ServeAll", "Intro_Break",
                "Bell_Line", "Bell_Ring"],
            seen.Where(s => s != "Intro_Stars"));
        var store = world.Store;
        Assert.Equal(1, store.GetInt(TutorialManager.MainTutorialKey));
        Assert.Equal(1, store.GetInt(TutorialManager.FirstTutorialKey));
        // The bell lesson came with the break and is done too.
        Assert.Equal(1, store.GetInt(TutorialManager.SecondTutorialKey));
        Assert.True(TutorialManager.isBellTutorialOver);
        // Ringing the bell costs BellPrice, so the purse is measured against what remains of the
        // starting coins after paying for it; anything above that was earned.
        Assert.True(Inventory.GetCoinCount() > Inventory.StartingCoins - ClientsManager.BellPrice, "coins " + Inventory.GetCoinCount());
        Assert.True(ShopExperience.GetExperience() > 5f, "no experience was earned");
        // One customer is served under the hand's guidance and three more in the lesson: 1 + 3 =
        // 4.
        Assert.Equal(4, queue.servedNumber);
        Assert.True(host.Find("Baker").ActiveSelf);
        Assert.True(host.Find(MixingTableScene.BookOnTableName).ActiveInHierarchy);

        // The bell called the next line in: the shop is in its normal cycle, with nothing left to teach.
        Assert.True(host.RunUntil(() => ClientsManager.isShopOpen, maxSeconds: 5), "the bell opened nothing");
        Assert.Null(TutorialManager.CurrentBlock);
        Assert.True(world.WaitForCustomerAtCounter(10).GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Languages.Thai, "intro_th_")]
    [InlineData(Languages.Japanese, "intro_ja_")]
    public void TheIntrosLinesFitTheirBalloonsInOtherScripts(int language, string shots)
    {
        using var world = new TestGame(FirstRun(language));
        world.EnterBakery();
        world.SettleSplash();
        var seen = new List<string>();
        Assert.True(PlayIntro(world, seen, shots, until: "Intro_Coins"), "the intro stopped at " + Current());
        // Checks the text the balloons hold when the coins step begins, skipping empty ones: it
        // must fit and have a glyph for every character.
        foreach (var balloon in Chat.instance!.container)
            if (balloon?.label is { } label && label.Text.Length > 0) Assert.True(label.Measure() is { Fits: true, MissingGlyphCount: 0 }, label.Text);
    }

    // Where the player left, and what the next start shows.
    [Theory]
    [InlineData("Intro_Bubble")]
    [InlineData("Intro_TakeBook")]
    [InlineData("Intro_Hurry")]
    [InlineData("Intro_Coins")]
    [InlineData("Intro_ServeAll")]
    [InlineData("Intro_Break")]
    public void LeavingTheIntroAnywhereStartsItAgainFromAFreshBakeryWithTheSettingsKept(string leftAt)
    {
        using var world = new TestGame(FirstRun());
        world.EnterBakery();
        world.SettleSplash();
        // Written before the intro is played, to show that starting the lesson over resets
        // progress but leaves settings alone.
        world.Store.SetInt(ColorBlindSymbols.Key, 0);
        // PlayIntro returns the moment this step appears, before waiting or acting on it, so the
        // restart interrupts the step at its very beginning.
        Assert.True(PlayIntro(world, [], shots: null, until: leftAt), "the intro never got to " + leftAt);

        world.Restart();
        var queue = world.EnterBakery();
        world.Host.RunFor(0.5);

        // The half second just run may already have moved the intro on to its second step, so
        // Intro_Bubble counts as Intro_Welcome here.
        Assert.Equal("Intro_Welcome", Current() is "Intro_Bubble" ? "Intro_Welcome" : Current());
        Assert.Equal(0, queue.servedNumber);
        Assert.Equal(Inventory.StartingCoins, Inventory.GetCoinCount());
        Assert.Equal(0f, ShopExperience.GetExperience());
        Assert.True(TutorialManager.isIntroTutorial && TutorialManager.isFirstTutorial);
        // The key is checked as well as its value, so a dropped setting could not pass by merely
        // reading as 0.
        Assert.True(world.Store.HasKey(ColorBlindSymbols.Key));
        Assert.Equal(0, world.Store.GetInt(ColorBlindSymbols.Key));
        Assert.Equal(0, queue.mainClient?.id);
        for (var s = 0; s < BreadInventory.limit; s++) Assert.True(BreadInventory.isSlotEmpty(s));
    }

    [Fact]
    public void AWindowOpenedWhileTheBellLessonTalksMakesWayForTheBellItsHandPointsAt()
    {
        using var world = new TestGame(FirstRun());
        world.EnterBakery();
        world.SettleSplash();
        var host = world.Host;
        var seen = new List<string>();
        Assert.True(PlayIntro(world, seen, shots: null, until: "Bell_Line"), "the intro stopped at " + Current());

        // The player opens the wardrobe from the menu while the bell's lesson is still talking.
        var wardrobe = CanvasManager.instance!.Window(UIWindow.Wardrobe)!;
        wardrobe.SetActive(true);
        host.RunFor(0.5);
        Assert.True(CanvasManager.IsShown(wardrobe));

        // Continues with the same list: its last entry is already Bell_Line, so that step isn't
        // noted twice and play resumes at once with the wardrobe still open.
        Assert.True(PlayIntro(world, seen, shots: null), "the bell lesson stopped at " + Current() + " after " + string.Join(", ", seen));
        Assert.Contains("Bell_Ring", seen);
        Assert.True(TutorialManager.isBellTutorialOver);
        Assert.False(CanvasManager.IsShown(wardrobe));
    }

    private static string? Current() => TutorialManager.CurrentBlock?.GameObject.Name;

    /// <summary>Plays until the intro is done (or the step <paramref name="until"/> runs); false when it got stuck.</summary>
    internal static bool PlayIntro(TestGame world, List<string> seen, string? shots, string? until = null, Action<string>? shot = null)
    {
        var host = world.Host;
        // Measured on the host's own clock: 240 seconds of game time, after which the intro counts
        // as stuck.
        var deadline = host.Elapsed + 240;
        while (host.Elapsed < deadline)
        {
            var step = Current();
            // Compares with the last entry only, so a step lasting many passes is noted once, but
            // one that returns after another is noted again.
            if (step != null && (seen.Count == 0 || seen[^1] != step))
            {
                seen.Add(step);
                if (step == until) return true;
                host.RunFor(0.8);
                // With "intro_en_", Intro_Welcome is saved as intro_en_welcome and Bell_Line as
                // intro_en_bell_line.
                if (shots != null) Shots.Save(host, shots + step.Replace("Intro_", "", StringComparison.Ordinal).ToLowerInvariant());
                shot?.Invoke(step);
            }
            // Reaching the end is success only when no particular step was asked for; otherwise
            // the loop has run past it without meeting it.
            if (TutorialManager.isTutorialOver && step == null && host.Elapsed > 1) return until == null;
            // Balloons come before the hand, and the hand before serving. A successful move starts
            // a new pass, because it may have changed the step, the balloon or the guide.
            if (SendLineAway(host)) continue;
            // The guide with both ends set asks for a drag; with only From set it asks for a tap.
            if (TutorialGuide.instance is { From: { } from } guide)
            {
                if (guide.To is { } to) host.Drag(from, to, steps: 12);
                else host.Tap(from);
                host.RunFor(0.3);
                continue;
            }
            if (step == "Intro_ServeAll" && ServeByHand(world)) continue;
            host.RunFor(0.1);
        }
        return false;
    }

    /// <summary>A line waiting for a tap, all typed out: the player taps it away.</summary>
    private static bool SendLineAway(HeadlessHost host)
    {
        foreach (var balloon in Chat.instance!.container)
        {
            if (balloon is not { locked: false } b || !b.GameObject.ActiveInHierarchy) continue;
            host.RunFor(0.3);
            host.Tap(b.GameObject);
            host.RunFor(0.3);
            // One tap may leave the balloon showing, so it gets a second. The result is true
            // either way, and a balloon that still stays is met again on the next pass.
            if (b.GameObject.ActiveInHierarchy)
            {
                host.Tap(b.GameObject);
                host.RunFor(0.2);
            }
            return true;
        }
        return false;
    }

    /// <summary>The lesson's customers, served as a player would: jars, the bake button, taps, the bun to the customer, the coins.</summary>
    private static bool ServeByHand(TestGame world)
    {
        var host = world.Host;
        // Makes one move per call and returns true if it did something, so a whole order takes
        // several calls: coins first, then a running bake, then a ready bun, and only then a new
        // bake.
        if (BoardCoins.instance?.FirstToPickUp() is { } coin)
        {
            host.TapWorld(coin.Transform.Position);
            return true;
        }
        // Nothing can be served while there is no customer, while they are still walking or
        // hidden, or once their orders are done; false makes the caller wait a little and look
        // again.
        if (ClientsManager.instance?.mainClient is not { walking: false, OrdersLeft: > 0 } client || !client.GameObject.ActiveInHierarchy) return false;
        var table = Mixes.instance!;
        if (table.isCooking)
        {
            host.Tap(host.Find(MixingTableScene.TapAreaName));
            return true;
        }
        var recipe = Recipes.GetRecipe(client.RecipeType);
        var asked = recipe.ProductAt(client.RecipeSubType)!;
        // A bun already on a plate that matches the order is carried over before anything new is
        // baked.
        for (var s = 0; s < BreadInventory.limit; s++)
        {
            if (BreadInventory.isSlotEmpty(s) || BreadInventory.GetSlotIngredientSubType(s) != client.RecipeSubType) continue;
            var from = Shop.instance!.grid!.slots[s].BunPosition;
            world.Drag(from, client.Transform.Position + new Vector2(0, -420), steps: 12);
            host.RunFor(0.6);
            return true;
        }
        // With no matching bun and no free plate, a new bake would have nowhere to land.
        if (!BreadInventory.AreSlotsAvaiable()) return false;
        // The jars are named by position in the recipe's lists, so a shape at index 2 means
        // tapping ShapeSlot2.
        host.Tap(host.Find("ShapeSlot" + recipe.RecipeShapes.IndexOf(asked.shape)));
        host.Tap(host.Find("FillingSlot" + recipe.RecipeFillings.IndexOf(asked.filling)));
        host.Step();
        if (!table.CookButtonShown) return false;
        host.Tap(host.Find(MixingTableScene.CookButtonName));
        // Neither wait is checked for running out of time; a bake that is still going is picked up
        // by the isCooking branch on the next call.
        host.RunUntil(() => !table.isCooking, maxSeconds: 12);
        host.RunUntil(() => !BreadInventory.AreSlotsAvaiable() || Enumerable.Range(0, BreadInventory.limit).Any(s => !BreadInventory.isSlotEmpty(s)), maxSeconds: 4);
        host.RunFor(0.5);
        return true;
    }
}
