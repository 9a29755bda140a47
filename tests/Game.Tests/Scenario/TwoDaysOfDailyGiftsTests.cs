/*
 * Plays one long test on a single TestGame, with local running totals of coins and gems that are
 * adjusted in the same expression that checks them. Start brings the bakery up, ShutShop and Tap
 * drive it, and Purse holds the live purse and the stored values against the totals. The steps
 * build on each other: each total, sale number and day count rests on the steps before, so moving
 * or dropping one means correcting what follows. Restarts in between show that a gift already
 * taken is not paid again.
 */
using Brindlewood.Game.Tests.Daily;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Scenario;

/// <summary>
/// Two days of a player who comes back for the daily things, played by taps: the daily reward, the bell, the
/// coin bank's gift and the gem dog's deals, with the purse and the save checked after every step and restart.
/// </summary>
public class TwoDaysOfDailyGiftsTests
{
    /// <summary>
    /// Looked up again at each use, so a step after a restart does not work with objects read
    /// before it.
    /// </summary>
    private static DailyScene.Built Daily => CanvasManager.instance!.daily!;

    private static void Purse(TestGame game, int coins, int gems, string step)
    {
        // CoinsNow and GemsNow take no game argument, so this game's runtime has to be the current
        // one before they are read.
        game.Runtime.MakeCurrent();
        Assert.True((coins, gems) == (DailyStage.CoinsNow(), DailyStage.GemsNow()),
            step + ": the purse holds " + DailyStage.CoinsNow() + " coins and " + DailyStage.GemsNow() + " gems, not " + coins + " and " + gems);
        // Catches a change that reached the purse in memory but was not written to the store.
        Assert.True((coins, gems) == (game.Store.GetInt("coins"), game.Store.GetInt("gems")), step + ": the save does not hold the purse");
    }

    private static void Tap(TestGame game, Brindlewood.Engine.GameObject target, double then = 0.4)
    {
        // Fails with the target's name when it is hidden, rather than later on a purse that did
        // not change.
        Assert.True(target.ActiveInHierarchy, target.Name + " is not on the screen");
        game.Host.Tap(target);
        game.Run(then);
    }

    /// <summary>The shop shuts with the door three minutes from opening: the bell goes on the counter.</summary>
    private static void ShutShop(TestGame game)
    {
        game.Runtime.MakeCurrent();
        // A door time still ahead keeps the shop shut, so that only the bell can explain the
        // opening checked after the ring.
        game.Queue.NextClientTime = DateEvents.DeviceNow.AddMinutes(3);
        game.Queue.CloseShop(false);
        game.Run(0.3);
    }

    private static void Start(TestGame game, bool restart)
    {
        if (restart) game.Restart();
        game.EnterBakery();
        game.SettleSplash();
        game.Run(1.2);
    }

    [Fact]
    public void APlayerWhoComesBackTheNextDayIsPaidEachGiftOnceAndKeepsEverythingAcrossRestarts()
    {
        using var game = new TestGame(DailyStage.Due with { Store = TestStore.TempFolder });
        var coins = Inventory.StartingCoins;
        var gems = 0;

        // Day one, ten in the morning.
        Start(game, restart: false);
        Assert.True(DailyReward.instance!.IsOpen);
        // The 50 coins are already in the purse while the panel is open; the collect tap below
        // only closes it, as the bell's total shows.
        Purse(game, coins += 50, gems, "the first daily reward");
        Assert.Equal(1, game.Store.GetInt(DailyReward.RewardDayKey));
        Tap(game, DailyReward.instance.collectButton!.GameObject);
        Assert.False(DailyReward.instance.IsOpen);

        ShutShop(game);
        // The short wait leaves the bell still ringing for the next check.
        Tap(game, Daily.Bell.GameObject, then: 0.3);
        Assert.True(Daily.Ringing.Ringing);
        Purse(game, coins -= ClientsManager.BellPrice, gems, "the bell");
        game.Run(ClockBFD.RingSeconds);
        Assert.True(ClientsManager.isShopOpen);

        Tap(game, Daily.BankButton.GameObject);
        Tap(game, Daily.Bank.Freebutton!.GameObject);
        Purse(game, coins += BankIAP.FreeCoins, gems, "the bank's free gift");
        Assert.False(Daily.Bank.Freebutton.GameObject.ActiveSelf);
        Tap(game, Daily.Bank.closeButton!.GameObject);

        Tap(game, Daily.GemDogButton.GameObject);
        Assert.True(Daily.Vendor.IsOpen);
        Tap(game, Daily.Vendor.slot!.tap!.GameObject);
        Purse(game, coins, gems += 1, "the gem dog's free gift");
        // The free gift moved the slot on to deal 1, so the same slot now sells this one; two
        // deals done make the saved sale number 2.
        var deal = Daily.Vendor.SaleProducts[1];
        Tap(game, Daily.Vendor.slot.tap.GameObject);
        Purse(game, coins -= deal.CostValue, gems += deal.ProductValue, "the gem dog's first paid deal");
        Tap(game, Daily.Vendor.closeButton!.GameObject);
        Assert.Equal(2, game.Store.GetInt(GemDogManager.SaleIdKey));

        Start(game, restart: true);
        Purse(game, coins, gems, "a restart on day one");
        Assert.False(DailyReward.instance!.IsOpen);
        Assert.False(BankIAP.FreeGiftReady);
        Assert.Equal(2, Daily.Vendor.CurrentSaleID);

        // Day two, a minute past ten.
        game.AdvanceTo(0, 0, 1);
        // Day one began at ten, so 10:01 is more than 24 hours after that start.
        game.AdvanceTo(10, 1);
        Start(game, restart: true);
        Assert.True(DailyReward.instance!.IsOpen);
        Purse(game, coins += 100, gems, "the second daily reward");
        Tap(game, DailyReward.instance.collectButton!.GameObject);

        Tap(game, Daily.BankButton.GameObject);
        Tap(game, Daily.Bank.Freebutton!.GameObject);
        Purse(game, coins += BankIAP.FreeCoins, gems, "the bank's gift on day two");
        Tap(game, Daily.Bank.closeButton!.GameObject);

        Tap(game, Daily.GemDogButton.GameObject);
        // The new day puts the sale number back from 2 to 0, so the slot offers a free gift again.
        Assert.Equal(0, Daily.Vendor.CurrentSaleID);
        Tap(game, Daily.Vendor.slot!.tap!.GameObject);
        Purse(game, coins, gems += GemDogRules.FirstWeekRewards[1], "the gem dog's second free gift");
        Tap(game, Daily.Vendor.closeButton!.GameObject);

        ShutShop(game);
        Tap(game, Daily.Bell.GameObject, then: ClockBFD.RingSeconds + 0.3);
        Purse(game, coins -= ClientsManager.BellPrice, gems, "the bell on day two");
        Assert.True(ClientsManager.isShopOpen);

        Start(game, restart: true);
        Purse(game, coins, gems, "a restart on day two");
        Assert.Equal(2, game.Store.GetInt(DailyReward.RewardDayKey));
        // Three deals were tapped over the two days, but the count is 2, matching the two free
        // ones.
        Assert.Equal(2, game.Store.GetInt(SellSlot.TotalDailyKey));
        Assert.False(DailyReward.instance!.IsOpen);
    }
}
