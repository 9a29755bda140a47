/*
 * Exercises the wardrobe at two depths: VanityUnlocker alone, and the whole screen driven by taps
 * in a staged bakery. Ownership and what is worn live in the save, so a test may prepare them with
 * one unlocker and read them through another, or through the drawer opened later. Items are
 * numbered from 0 to 23 within a kind, and -1 stands for wearing nothing. What is owned holds for
 * both kitchens, while what is worn is kept for each kitchen by its index. Anything to be owned
 * beforehand is unlocked before the wardrobe opens.
 */
using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The wardrobe: surprise purchases, wearing and taking off, and what is worn in each kitchen.</summary>
public class WardrobeTests
{
    private const string Accept = "Hud/Panel/GoldLess/Panel/AdButton";

    private static string Kind(eVanityType type) => KitchenStage.WardrobePanel + "/" + type;

    [Theory]
    [InlineData(eVanityType.hat)]
    [InlineData(eVanityType.clothes)]
    [InlineData(eVanityType.tabletop)]
    public void SurprisesNeverRepeatAnOwnedItemAndStopOnceAllTwentyFourAreOwned(eVanityType type)
    {
        using var game = new TestGame(TestGameOptions.Rules with { Seed = 77 });
        var unlocker = new VanityUnlocker(type);
        var got = new List<int>();
        for (var i = 0; i < VanityItem.ItemsPerKind; i++) got.Add(unlocker.UnlockRandom());

        // Sorted, the draws must be exactly 0 to 23, which rules out both repeats and gaps;
        // unsorted they must differ from that, so simply handing out the next number would fail.
        // The seed is set so that the outcome does not vary between runs.
        Assert.Equal(Enumerable.Range(0, VanityItem.ItemsPerKind), got.Order());
        Assert.NotEqual(Enumerable.Range(0, VanityItem.ItemsPerKind), got);
        Assert.True(unlocker.AllUnlocked());
        Assert.Equal(-1, unlocker.UnlockRandom());
        // Owning is written to the save: a new look at it agrees.
        Assert.True(new VanityUnlocker(type).AllUnlocked());
    }

    [Fact]
    public void NothingIsOwnedOrRecordedForTheEmptyItemAndOnlyOwnedItemsAreWorn()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        var hats = new VanityUnlocker(eVanityType.hat);
        hats.UnlockID(-1);
        // Unlocking -1 must not leave even a key behind in the save.
        Assert.False(BrindleSave.HasFixedInt(FixedIntKeys.Hats_, -1));
        // Item 7 is not owned yet, so the request is ignored and -1 stays; the same call succeeds
        // once 7 is unlocked.
        hats.EquipItem(7);
        Assert.Equal(-1, hats.EquipedValue);
        hats.UnlockID(7);
        hats.EquipItem(7);
        Assert.Equal(7, hats.EquipedValue);
        Assert.Equal(7, BrindleSave.GetFixedInt(FixedIntKeys.Hats_, FixedIntKeys.Kitchen_, -1, 0));
        // Equipping -1 takes the hat off, and needs no ownership although -1 can never be
        // unlocked.
        hats.EquipItem(-1);
        Assert.Equal(-1, hats.EquipedValue);
    }

    /// <summary>
    /// Paying rows hold exactly the price (hat 500, clothes 700, tabletop 400), so the purse must
    /// end at 0; the refused rows are one coin short.
    /// </summary>
    [Theory]
    // kind, coins, whether a new item is bought
    [InlineData(eVanityType.hat, 499, false)]
    [InlineData(eVanityType.hat, 500, true)]
    [InlineData(eVanityType.clothes, 699, false)]
    [InlineData(eVanityType.clothes, 700, true)]
    [InlineData(eVanityType.tabletop, 400, true)]
    public void ASurprisePaysItsPriceAndIsPutOnBehindTheCurtain(eVanityType type, int coins, bool bought)
    {
        using var game = KitchenStage.Bakery(coins);
        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        var wardrobe = game.Wardrobe();
        game.Host.Tap(KitchenStage.WardrobePanel + "/" + ProgressionScreens.TabNames[(int)type]);
        game.Host.Tap(Kind(type) + "/" + ProgressionScreens.BuyButtonName);
        game.Host.RunFor(1.2);

        var drawer = wardrobe.Current!;
        Assert.Equal(type, drawer.type);
        Assert.Equal(bought ? 23 : 24, drawer.Unlocker!.LockedIds.Count);
        Assert.Equal(bought ? 0 : coins, Inventory.GetCoinCount());
        // Too few coins open the window with its video offer instead of buying, and a successful
        // purchase must not open it.
        Assert.Equal(!bought, CanvasManager.instance!.goldLess is { IsOpen: true, IsOffer: true });
        var worn = VanityUnlocker.GetSavedValue(type, 0);
        if (!bought)
        {
            Assert.Equal(-1, worn);
            return;
        }
        // Single() throws unless exactly one item was unlocked, so this checks the count as well
        // as that the bought item is the worn one.
        Assert.Equal(drawer.Unlocker.UnlockedIds.Single(), worn);
        // The new item's page is the one shown, its place marked as worn.
        Assert.Equal(worn > 11 ? 1 : 0, drawer.pageChanger!.currentPage);
        // Slots are indexed by item number across both pages of twelve, so item 14 is slots[14]
        // although it sits on the second page.
        Assert.True(drawer.slots[worn]!.removeButton!.ActiveSelf);
        if (type == eVanityType.hat) Assert.Same(VanityItem.GetVanityItem(type, worn)!.Contents[0], game.Host.Find("Bakery/Baker").GetComponent<BunnyDresser>()!.BodyParts[0]!.Sprite);
    }

    [Fact]
    public void OnceEverythingIsOwnedTheButtonGoesAndNoCoinIsTaken()
    {
        using var game = KitchenStage.Bakery(5000);
        var hats = new VanityUnlocker(eVanityType.hat);
        for (var i = 0; i < VanityItem.ItemsPerKind; i++) hats.UnlockID(i);
        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        var drawer = game.Wardrobe().Current!;
        Assert.False(drawer.PurchaseButton!.GameObject.ActiveSelf);
        Assert.True(drawer.allOwned!.ActiveSelf);
        // Called directly because the hidden button can't be tapped; the purse is well above a
        // hat's 500, so an unchanged balance shows that owning everything is what stopped it.
        drawer.TryPurchaseRandom();
        Assert.Equal(5000, Inventory.GetCoinCount());
    }

    [Fact]
    public void TappingTheWornHatTakesItOffAndTappingItAgainPutsItBack()
    {
        using var game = KitchenStage.Bakery(0);
        new VanityUnlocker(eVanityType.hat).UnlockID(4);
        var dresser = game.Host.Find("Bakery/Baker").GetComponent<BunnyDresser>()!;
        // Taken before anything is worn, to compare against later: taking the hat off must bring
        // back this very sprite, not leave an empty head.
        var chefHat = dresser.BodyParts[0]!.Sprite;
        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        var slot = Kind(eVanityType.hat) + "/Page0/Item4";

        game.Host.Tap(slot);
        game.Host.RunFor(1.0);
        Assert.Equal(4, BunnyDresser.CurrentHatID);
        Assert.NotSame(chefHat, dresser.BodyParts[0]!.Sprite);
        game.Host.Tap(slot);
        game.Host.RunFor(1.0);
        Assert.Equal(-1, BunnyDresser.CurrentHatID);
        Assert.Equal(-1, VanityUnlocker.GetSavedValue(eVanityType.hat, 0));
        Assert.Same(chefHat, dresser.BodyParts[0]!.Sprite);
        game.Host.Tap(slot);
        game.Host.RunFor(1.0);
        Assert.Equal(4, VanityUnlocker.GetSavedValue(eVanityType.hat, 0));
    }

    [Fact]
    public void WhatIsWornIsStoredEvenWithNothingListening()
    {
        using var game = KitchenStage.Bakery(0);
        new VanityUnlocker(eVanityType.clothes).UnlockID(9);
        // With the baker's dresser destroyed before the wardrobe opens, it can't do the storing,
        // so the tap on the item has to reach the save without it.
        Component.Destroy(game.Host.Find("Bakery/Baker").GetComponent<BunnyDresser>());
        game.Host.Step();
        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        game.Host.Tap(KitchenStage.WardrobePanel + "/" + ProgressionScreens.TabNames[1]);
        game.Host.Tap(Kind(eVanityType.clothes) + "/Page0/Item9");
        game.Host.RunFor(1.0);
        Assert.Equal(9, VanityUnlocker.GetSavedValue(eVanityType.clothes, 0));
    }

    [Fact]
    public void ThreeVideosADayThenTheNoticeThatTodaysAreUsedUp()
    {
        using var game = KitchenStage.Bakery(0);
        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        var drawer = game.Wardrobe().Current!;
        var tip = CanvasManager.instance!.goldLess!;
        // The purse is empty, so each attempt turns into a video offer, and accepting it yields
        // one item. After three the allowance is spent, and the fourth attempt must show the
        // notice and unlock nothing.
        for (var i = 0; i < DailyVideoAllowance.Wardrobe.PerDay; i++)
        {
            drawer.TryPurchaseRandom();
            Assert.True(tip.IsOffer);
            game.Host.RunFor(0.3);
            game.Host.Tap(Accept);
            game.Host.RunFor(1.2);
        }
        Assert.Equal(3, drawer.Unlocker!.UnlockedIds.Count);
        drawer.TryPurchaseRandom();
        Assert.Equal("AdNumber", FirstIn.Adverts?.Showing?.Name);
        Assert.Equal(3, drawer.Unlocker.UnlockedIds.Count);
    }

    [Fact]
    public void OwnedItemsAreSharedByTheKitchensWhileEachKitchenWearsItsOwnAndKeepsItAcrossARestart()
    {
        // Kitchen 0 wears hat 3 and mat 2, and hat 8 is owned but left off, so that the second
        // kitchen has something different to put on.
        using var game = KitchenStage.Bakery(4000);
        var hats = new VanityUnlocker(eVanityType.hat);
        hats.UnlockID(3);
        hats.UnlockID(8);
        hats.EquipItem(3);
        new VanityUnlocker(eVanityType.tabletop).UnlockID(2);
        new VanityUnlocker(eVanityType.tabletop).EquipItem(2);
        game.Host.Find("Bakery/Baker").GetComponent<BunnyDresser>()!.LoadBunny();

        // The second kitchen starts with nothing worn, yet hat 3 is still unlocked there.
        game.SwitchKitchen();
        Assert.Equal(-1, BunnyDresser.CurrentHatID);
        Assert.Equal(-1, TableDresser.CurrentMatID);
        Assert.False(new VanityUnlocker(eVanityType.hat).isLocked(3));
        new VanityUnlocker(eVanityType.hat).EquipItem(8);
        game.Host.Find("Bakery/Baker").GetComponent<BunnyDresser>()!.LoadBunny();
        Assert.Equal(8, BunnyDresser.CurrentHatID);

        game.SwitchKitchen();
        Assert.Equal(3, BunnyDresser.CurrentHatID);
        Assert.Equal(2, TableDresser.CurrentMatID);

        game.Restart();
        game.EnterBakery();
        game.SettleSplash();
        Assert.Equal(0, Recipes.currentKitchen);
        Assert.Equal(3, BunnyDresser.CurrentHatID);
        // Read by kitchen index while kitchen 0 is the current one, so the other kitchen's hat is
        // checked without switching to it.
        Assert.Equal(8, VanityUnlocker.GetSavedValue(eVanityType.hat, 1));
    }
}
