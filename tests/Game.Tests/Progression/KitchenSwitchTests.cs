/*
 * Drives the purchase of kitchen 1, the seaside one, and the moves between it and kitchen 0 in a
 * booted bakery, checking what follows the player and what stays with a kitchen. Each test builds
 * its own game with a chosen number of coins, acts by taps or SwitchKitchen, lets the host run,
 * and then reads the results. Much of that state is static, and Recipes.currentKitchen decides
 * whose books and bread slots a read returns. The order of switches and reads therefore matters: a
 * value to be compared later must be taken before the switch.
 */
using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>Buying the seaside kitchen and going between the two kitchens, as a player does it through the menu.</summary>
public class KitchenSwitchTests
{
    [Theory]
    // coins in the purse, whether the kitchen is bought
    [InlineData(3999, false)]
    [InlineData(4000, true)]
    [InlineData(5250, true)]
    public void TheSeasideKitchenCostsFourThousandAndWithoutThemTheCoinBankIsOffered(int coins, bool bought)
    {
        using var game = KitchenStage.Bakery(coins);
        // Counts requests for the coin bank. The handler has to be in place before the tap that
        // may raise it.
        var asked = 0;
        CoinBankLink.Requested += () => asked++;
        game.OpenFromMenu(ProgressionScreens.KitchensEntry);
        var selector = game.Selector();
        // The player stands in kitchen 0, so the menu opens on the other one, index 1.
        Assert.Equal(1, selector.CurrentIndex);
        Assert.True(selector.PriceLabel!.ActiveSelf);

        game.Host.Tap(KitchenStage.KitchenPanel + "/" + ProgressionScreens.ActionButtonName);
        // The change of kitchen and the closing of the menu must both be over before the state
        // they leave is read.
        game.Host.RunUntil(() => !KitchenSelector.Switching && !selector.IsOpen, maxSeconds: 6);

        Assert.Equal(bought, KitchenSelector.IsKitchenUnlocked(1));
        Assert.Equal(bought ? 1 : 0, Recipes.currentKitchen);
        // A purse of exactly 4000 ends at 0 and one of 5250 at 1250, while 3999 stays untouched.
        Assert.Equal(bought ? coins - 4000 : coins, Inventory.GetCoinCount());
        Assert.Equal(bought ? 0 : 1, asked);
        Assert.Equal(bought ? 1 : 0, BrindleSave.GetInt(IntKeys.KitchenState));
    }

    [Fact]
    public void AfterTheChangeTheRoomTheCustomersAndTheCriticAreTheSeasideOnesAndBackAgainTheVillageOnes()
    {
        using var game = KitchenStage.Bakery(4200, TestGameOptions.Bakery.InWindow(1080, 1920));
        var changes = new List<int>();
        KitchenSelector.OnKitchenChanged += changes.Add;
        // Kept from before the change, so that the identity check below can tell a new critic from
        // the old one.
        var oldCritic = game.Queue.Critic;

        game.SwitchKitchen();

        // The event passes the index of the kitchen entered, once per change. The same list is
        // read again after the way back, when it holds 1 and then 0.
        Assert.Equal([1], changes);
        Assert.Equal(1, KitchenBackground.CurrentBackground!.kitchen);
        Assert.Equal(1, KitchenSelector.CurrentKitchen);
        Assert.NotSame(oldCritic, game.Queue.Critic);
        // The room in the scene is the seaside one alone.
        Assert.Single(game.Host.Find("Bakery/Background").Transform.Children, t => !t.GameObject.IsDestroyed);
        Assert.NotNull(game.Host.Find("Bakery/Background/Kitchen_1/lanterns"));
        game.Host.RunFor(0.5);
        Shots.Save(game.Host, "kitchen_1_dusk");

        game.SwitchKitchen();
        Assert.Equal([1, 0], changes);
        Assert.Equal(0, Recipes.currentKitchen);
        Assert.Equal(0, KitchenBackground.CurrentBackground!.kitchen);
        Assert.NotNull(game.Host.Find("Bakery/Background/Kitchen_0/cat_clock"));
    }

    [Fact]
    public void EachKitchenKeepsItsOwnBooksBreadSlotsAndLineAndTheChangeClosesTheShopOnce()
    {
        using var game = KitchenStage.Bakery(4000);
        // Gives the village kitchen book 2. Its key has no kitchen in it, whereas the seaside
        // book's key, checked in the last test, also names the kitchen.
        BrindleSave.SetFixedInt(FixedIntKeys.Recipe_, 2, 1);
        // Slot 0 gets a bun of type 2, subtype 4, while the village is the current kitchen. The
        // same pair is expected after the return.
        game.Stock(0, 2, 4);
        var closings = 0;
        ClientsManager.ShopClosed += () => closings++;
        // Copied to a list of its own, because the switch fills the queue with other customers and
        // these must still be at hand to be found destroyed.
        var villagers = game.Queue.clients.ToList();

        game.SwitchKitchen();
        Assert.Equal(1, closings);
        Assert.False(Recipes.IsTypeUnlocked(2));
        Assert.Equal(0, BreadInventory.GetSlotIngredientType(0));
        Assert.All(villagers, c => Assert.True(c.GameObject.IsDestroyed));
        // The line is as long as before, though it is made of new customers.
        Assert.Equal(villagers.Count, game.Queue.clients.Count);
        // The showcase shows the seaside kitchen's empty slot.
        Assert.Equal(Recipes.RecipePath(1, 1), Recipes.RecipePath(Recipes.currentKitchen, 1));
        // Kitchen 1 is current here, so this bun goes to the seaside's slot 1 and must not show up
        // in the village's.
        game.Stock(1, 1, 2);

        game.SwitchKitchen();
        Assert.True(Recipes.IsTypeUnlocked(2));
        Assert.Equal((2, 4), (BreadInventory.GetSlotIngredientType(0), BreadInventory.GetSlotIngredientSubType(0)));
        Assert.Equal(0, BreadInventory.GetSlotIngredientType(1));
        // Setting the index by hand changes only whose slots are read, with no change of room. It
        // shows that the seaside bun outlived the return, and the next lines put the index back to
        // the room in view.
        Recipes.currentKitchen = 1;
        Assert.Equal((1, 2), (BreadInventory.GetSlotIngredientType(1), BreadInventory.GetSlotIngredientSubType(1)));
        Recipes.currentKitchen = 0;
    }

    [Fact]
    public void TheSeasideKitchenOpensItsOwnLineAtTheFirstVisitAndKeepsItsOwnCountDown()
    {
        using var game = KitchenStage.Bakery(4000);
        // Serving the line to its end closes the shop and leaves the village with a time for its
        // next opening.
        game.ServeWholeLine();
        Assert.False(ClientsManager.isShopOpen);
        // Taken before leaving, since NextClientTime gives the current kitchen's time and will
        // read differently in the other one.
        var villageOpening = game.Queue.NextClientTime;
        game.SwitchKitchen();
        // Never visited, the seaside kitchen has no count-down running: its first line comes in at once.
        var client = game.WaitForCustomerAtCounter(15);
        Assert.Contains(client, game.Queue.clients);
        var served = game.ServeWholeLine();
        Assert.NotEmpty(served);
        Assert.False(ClientsManager.isShopOpen);
        Assert.NotEqual(villageOpening, game.Queue.NextClientTime);
        game.SwitchKitchen();
        // The seaside line has set a time of its own meanwhile, yet the village gets back exactly
        // the one it had.
        Assert.Equal(villageOpening, game.Queue.NextClientTime);
        Assert.False(ClientsManager.isShopOpen);
    }

    [Fact]
    public void TheMenuDoesNothingWhileABunIsInTheOven()
    {
        using var game = KitchenStage.Bakery(9000);
        game.OpenFromMenu(ProgressionScreens.KitchensEntry);
        // Sets the cooking flag directly instead of baking. With 9000 coins in the purse the price
        // cannot be what stops the purchase.
        Mixes.instance!.isCooking = true;
        game.Selector().OnTap();
        // Runs on for a while, so that a purchase or a switch begun by the tap would show in the
        // checks.
        game.Host.RunFor(1.5);
        Assert.False(KitchenSelector.IsKitchenUnlocked(1));
        Assert.Equal(9000, Inventory.GetCoinCount());
        Assert.Equal(0, Recipes.currentKitchen);
    }

    [Fact]
    public void ARestartAlwaysBeginsInTheVillageKitchenWhereverThePlayerLeft()
    {
        using var game = KitchenStage.Bakery(4000);
        game.SwitchKitchen();
        Assert.Equal(1, KitchenSelector.CurrentKitchen);
        game.Restart();
        // The bakery has to be entered again after a restart before its background can be read.
        game.EnterBakery();
        Assert.Equal(0, Recipes.currentKitchen);
        Assert.Equal(0, KitchenBackground.CurrentBackground!.kitchen);
        // The purchase outlives the restart, although the place where the player stood does not.
        Assert.True(KitchenSelector.IsKitchenUnlocked(1));
    }

    [Fact]
    public void AnEveningInTheSeasideKitchenBuyItServeItsLineBuyABookAndWearTwoNewThings()
    {
        // The kitchen takes 4000, which leaves 1200 for the book and the two wardrobe items,
        // besides anything the line brings in.
        using var game = KitchenStage.Bakery(4000 + 300 + 500 + 400, TestGameOptions.Bakery.InWindow(1080, 1920));
        game.SwitchKitchen();
        Assert.Equal(1, Recipes.currentKitchen);
        Assert.NotEmpty(game.ServeWholeLine());

        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        game.Host.Tap(KitchenStage.ShelfPanel + "/PriceRow/" + ProgressionScreens.BuyButtonName);
        game.Host.Step();
        Assert.True(Recipes.IsTypeUnlocked(2));
        // The key holds both the book, 2, and the kitchen, 1, so the village's book 2 is not
        // marked by this purchase.
        Assert.True(BrindleSave.HasFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Kitchen_, 2, 1));
        game.Host.Tap(KitchenStage.ShelfPanel + "/Close");
        game.Host.RunFor(0.5);

        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        game.Host.Tap(KitchenStage.WardrobePanel + "/hat/" + ProgressionScreens.BuyButtonName);
        // Lets the curtain play out before the next tap in the same panel.
        game.Host.RunFor(1.2);
        game.Host.Tap(KitchenStage.WardrobePanel + "/" + ProgressionScreens.TabNames[2]);
        game.Host.Tap(KitchenStage.WardrobePanel + "/tabletop/" + ProgressionScreens.BuyButtonName);
        game.Host.RunFor(1.2);
        Shots.Save(game.Host, "kitchen_1_dressed");

        // The second argument is the kitchen. A value of 0 or more is an item put on there, and -1
        // means none, so the hat bought at the seaside leaves the village baker without one.
        Assert.True(VanityUnlocker.GetSavedValue(eVanityType.hat, 1) >= 0);
        Assert.True(VanityUnlocker.GetSavedValue(eVanityType.tabletop, 1) >= 0);
        Assert.Equal(-1, VanityUnlocker.GetSavedValue(eVanityType.hat, 0));
        Assert.Equal(VanityUnlocker.GetSavedValue(eVanityType.hat, 1), BunnyDresser.CurrentHatID);
        Assert.Equal(VanityUnlocker.GetSavedValue(eVanityType.tabletop, 1), TableDresser.CurrentMatID);
    }
}
