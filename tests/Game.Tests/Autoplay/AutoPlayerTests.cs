/*
 * Lets the built-in player run real games and judges it by what changes in them: buns served,
 * coins, tutorial progress, windows closed and things bought. Some tests start it with --autoplay
 * and fetch it from the services. Others add an AutoPlayer by hand, with always: true to play from
 * the start or always: false to wait until nobody has touched the game for IdleSeconds. Where time
 * of day matters, the loops advance the device clock alongside the frames. Waits have an upper
 * limit, so a stuck player ends in a failed assertion.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>The game's own player plays a fresh bakery through the pointer alone.</summary>
public class AutoPlayerTests
{
    [Fact]
    public void OnAFreshGameThePlayerServesTheLineRightAndPicksUpTheCoins()
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 11, Arguments = ["--autoplay"] });
        var served = 0;
        var right = 0;
        // The events and managers below are static and are used for the runtime made current, so
        // this comes before the subscriptions.
        game.Runtime.MakeCurrent();
        ClientsManager.OnClientSatisfied += _ => served++;
        // Whether an order was right is read at the moment of delivery, before the next customer
        // can change isHappy.
        Client.OnFoodDelivered += _ => { if (ClientsManager.instance!.isHappy) right++; };

        // Stops early only when eight are served and the shop has shut, so a line that has begun
        // is played to its end. Otherwise it gives up after 240 seconds.
        for (var t = 0; t < 240 && (served < 8 || ClientsManager.isShopOpen); t++)
        {
            game.Run(1);
            game.Clock.Advance(TimeSpan.FromSeconds(1));
            if (t == 40) Shots.Save(game.Host, "autoplay_serving");
        }

        var player = game.Runtime.Services.Get<AutoPlayer>();
        Assert.True(served >= 5, "served " + served + ", bakes " + player.BakesStarted + ", handed " + player.BunsHandedOver);
        // Whole-number division rounds the bar down: 5 served need 15 / 4 = 3 right, and 8 served
        // need 6.
        Assert.True(right >= served * 3 / 4, right + " of " + served + " right");
        Assert.True(Inventory.GetCoinCount() > 300, "coins " + Inventory.GetCoinCount());
    }

    [Fact]
    public void OnAFirstRunThePlayerFollowsTheHandThroughTheIntroAndEarnsItsFirstStars()
    {
        using var game = new TestGame(TestGameOptions.FirstRun with { Store = TestStore.Memory, Seed = 7, Arguments = ["--autoplay"] });
        game.Runtime.MakeCurrent();
        using var log = Engine.Log.Capture();

        // Both conditions are needed: the tutorial must be marked as over and no block of it may
        // still be showing.
        for (var t = 0; t < 300 && !(TutorialManager.isTutorialOver && TutorialManager.CurrentBlock == null); t++)
        {
            game.Run(1);
            game.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(1, game.Store.GetInt(TutorialManager.MainTutorialKey));
        Assert.True(ShopExperience.GetExperience() > 5f, "experience " + ShopExperience.GetExperience());
        Assert.True(Inventory.GetCoinCount() > Inventory.StartingCoins, "coins " + Inventory.GetCoinCount());
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.LogLevel.Error);

        // And on into the normal game: the next line opens and is served.
        var served = game.Store.GetInt("servedNumber");
        // The intro has already served customers, so progress is counted from the number saved at
        // its end: three more are wanted.
        for (var t = 0; t < 240 && game.Store.GetInt("servedNumber") < served + 3; t++)
        {
            game.Run(1);
            game.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.True(game.Store.GetInt("servedNumber") >= served + 3, "served after the intro: " + (game.Store.GetInt("servedNumber") - served));
    }

    [Fact]
    public void ThePlayerAnswersNoWhenABackKeyPressAsksWhetherToLeave()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory });
        // This game was started without --autoplay, so the player added here is the one that
        // answers.
        var player = new AutoPlayer(game.Runtime, seed: 5, always: true);
        game.Runtime.AddSystem(player);
        game.Run(1);
        game.Host.PressKey(Brindlewood.Engine.Input.Key.Escape);
        // Kept short so that the question can be seen on top before the player has had time to
        // answer it.
        game.Run(0.1);
        Assert.Equal(PopupNavigationController.ExitPopupName, PopupNavigationController.instance!.Top?.GameObject.Name);
        Assert.True(game.Host.RunUntil(() => PopupNavigationController.instance!.Depth == 0, maxSeconds: 10));
        // An empty stack only shows that the question was answered. That no quit was requested
        // shows the answer was no.
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void WithoutAutoplayAHeadlessGameHasNoPlayerOfItsOwn()
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory });
        // Find gives null when there is no such service, which lets the absence be tested.
        Assert.Null(game.Runtime.Services.Find<AutoPlayer>());
    }

    [Fact]
    public void AsTheAttractModeThePlayerTakesOverAfterAWhileAndAPersonGetsTheGameBackAtOnce()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory });
        var player = new AutoPlayer(game.Runtime, seed: 3, always: false);
        game.Runtime.AddSystem(player);

        // Five seconds short of the limit, and then six more: the player must start within the one
        // second past IdleSeconds.
        game.Run(AutoPlayer.IdleSeconds - 5);
        Assert.False(player.Playing);
        game.Run(6);
        Assert.True(player.Playing);
        // Waits for a real bake or delivery, so that the takeover below interrupts a player at
        // work and not just a flag.
        Assert.True(game.Host.RunUntil(() => player.BakesStarted > 0 || player.BunsHandedOver > 0, maxSeconds: 30));

        // A person moves the mouse: the game is theirs again, and the player lets go of anything it held.
        game.Host.Pointer(Engine.Input.PointerAction.Move, new System.Numerics.Vector2(10, 10));
        game.Run(0.1);
        Assert.False(player.Playing);
        var bakes = player.BakesStarted;
        // This relies on IdleSeconds being longer than the 20 seconds run here, or the player
        // would rightly take over again and might bake.
        game.Run(20);
        Assert.Equal(bakes, player.BakesStarted);
        Assert.False(game.Dragger.OnDrag);

        // In the background the game waits for its player: the idle time does not count.
        game.Runtime.SetPaused(true);
        // Together with the 20 seconds before the pause this is well past the limit, so a clock
        // that counted paused time would start the player.
        game.Run(AutoPlayer.IdleSeconds + 5);
        Assert.False(player.Playing);
    }

    [Fact]
    public void ThePlayerTapsAHeartDisplayOpenReadsTheKeepsakesAndCollectsAPresent()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory });
        var player = new AutoPlayer(game.Runtime, seed: 9, always: true);
        var client = game.WaitForCustomerAtCounter();
        var queue = game.Queue;
        // Puts the customer exactly one visit's hearts below the first limit, so the single spawn
        // below fills the display.
        queue.SetClientLove(client.id, LoveRules.LimitFor(0) - LoveBar.HeartsPerVisit);
        // Set by hand because the hearts are spawned directly here. The flag must be down again
        // before the keepsakes count as finished.
        ClientsManager.TryingSpawningLove = true;
        LoveBar.instance!.SpawnLoveExperience(client);
        // The player joins only now, so it cannot serve the customer while the scene is being set
        // up.
        game.Runtime.AddSystem(player);

        Assert.True(game.Host.RunUntil(() => ClientsGifts.IsTrinketUnlocked(client.id, 0), maxSeconds: 15), "the heart display was never opened");
        Assert.True(game.Host.RunUntil(() => !KeepsakeWindow.AnyOpen && !ClientsManager.TryingSpawningLove, maxSeconds: 20), "the keepsake windows stayed open");

        BoardGiftsSpawner.instance!.SpawnAtClient(client.Transform.Position, 1, client.id, ClientsGifts.GetNextGift(client.id));
        // GetNextGift picks the present, so either of the first two gifts is accepted.
        Assert.True(game.Host.RunUntil(() => ClientsGifts.IsGiftUnlocked(client.id, 0) || ClientsGifts.IsGiftUnlocked(client.id, 1), maxSeconds: 15), "the present stayed on the counter");
        Assert.True(game.Host.RunUntil(() => !KeepsakeWindow.AnyOpen, maxSeconds: 20), "the album stayed open");
    }

    [Fact]
    public void BetweenLinesThePlayerBuysTheSeasideKitchenACookbookAndWardrobeItemsAndComesBack()
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 5, Arguments = ["--autoplay"] });
        game.Runtime.MakeCurrent();
        game.EnterBakery();
        Inventory.SetCoins(7000);
        var kitchens = new List<int>();
        KitchenSelector.OnKitchenChanged += kitchens.Add;
        // Single throws unless the player has exactly one errands skill, so the counters below
        // cannot belong to another.
        var errands = game.Runtime.Services.Get<AutoPlayer>().Skills.OfType<ShopErrandsSkill>().Single();

        // Ends once there have been two kitchen changes, a cookbook and a wardrobe visit, in
        // whatever order they come. If the 1200 turns run out first, the messages below carry the
        // errand counters to show which one is missing.
        for (var t = 0; t < 1200 && !(kitchens.Count >= 2 && errands.CookbooksBought > 0 && errands.WardrobeVisits > 0); t++)
        {
            game.Run(1);
            // While the door counts down the afternoon goes by faster.
            game.Clock.Advance(TimeSpan.FromSeconds(ClientsManager.isShopOpen ? 1 : 6));
        }

        Assert.True(KitchenSelector.IsKitchenUnlocked(1), "changes " + errands.KitchenChanges + ", books " + errands.CookbooksBought + ", wardrobe " + errands.WardrobeVisits + ", coins " + Inventory.GetCoinCount() + ", open " + ClientsManager.isShopOpen + ", tutorial over " + TutorialManager.isTutorialOver);
        Assert.True(kitchens.Count >= 2, "kitchens " + string.Join(",", kitchens) + " (errands " + errands.Started + ", given up " + errands.GivenUp + ", books " + errands.CookbooksBought + ", wardrobe " + errands.WardrobeVisits + ")");
        // The first change must go to kitchen 1 and the second back to kitchen 0, where the game
        // began.
        Assert.Equal([1, 0], kitchens.Take(2));
        Assert.True(errands.CookbooksBought > 0, "no cookbook bought");
        Assert.True(errands.WardrobeVisits > 0, "the wardrobe was never tried (errands " + errands.Started + ", given up " + errands.GivenUp + ", kitchens " + errands.KitchenChanges + ", books " + errands.CookbooksBought + ")");
        // A visit alone is not enough: at least one of the vanity types 0 to 2 must have an
        // unlocked item.
        Assert.True(Enumerable.Range(0, 3).Any(k => new VanityUnlocker((eVanityType)k).UnlockedIds.Count > 0), "nothing from the wardrobe");
    }

    [Fact]
    public void WithTheShopShutThePlayerClosesANewTrinketCardBeforeGoingToTheBellOrTheBank()
    {
        // The daily visits used to tap the bell and the bank through the card, over and over, and never got to it.
        using var game = Kitchen.ArcadeDesk.Closed();
        Inventory.SetCoins(5000);
        TrinketBFD.instance!.Open();
        game.Run(1);
        // Confirms the starting point, a card open over a shut shop, before the player is added.
        // Without it the wait below could succeed at once.
        Assert.True(KeepsakeWindow.AnyOpen && !ClientsManager.isShopOpen);
        game.Runtime.AddSystem(new AutoPlayer(game.Runtime, seed: 3, always: true));
        Assert.True(game.Host.RunUntil(() => !KeepsakeWindow.AnyOpen, maxSeconds: 20), "the card stayed open over the bakery");
    }
}
