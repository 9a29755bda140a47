/*
 * Tests the vendor that sells a daily run of deals, starting with a free gem gift, and renews them
 * at ten o'clock. The first tests call GemDogRules directly for the gift table, reset time, price
 * text and decoration growth. The middle ones open the vendor in a simulated bakery, tap its
 * single slot and compare purse, current deal and streak, using the clock steps of DailyStage. The
 * last two read the deals catalogue, first from damaged text and then as shipped.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

public class GemDogTests
{
    /// <summary>
    /// Looked up through CanvasManager.instance at each use, so it follows the game the running
    /// test has created rather than holding on to an earlier one.
    /// </summary>
    private static GemDogUI Vendor => CanvasManager.instance!.daily!.Vendor;
    private static SellSlot Slot => Vendor.slot!;

    /// <summary>
    /// The day index counts from 0. The first week gives 2 gems on its second day and 3 on its
    /// seventh; later weeks give 1 a day until the seventh, which gives 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 1, 1, 1, 1, 3 })]
    [InlineData(true, new[] { 1, 1, 1, 1, 1, 1, 2 })]
    public void TheFreeGiftsOfAWeekFollowTheStreakTable(bool firstWeekDone, int[] gems) =>
        Assert.Equal(gems, Enumerable.Range(0, 7).Select(d => GemDogRules.StreakQuantity(d, firstWeekDone)));

    /// <summary>
    /// The reset is strictly later than now: at exactly 10:00:00 the answer is the next day's ten
    /// o'clock, while one second earlier it is still today's.
    /// </summary>
    [Theory]
    [InlineData("2024-06-03 09:59:59", "2024-06-03 10:00:00")]
    [InlineData("2024-06-03 10:00:00", "2024-06-04 10:00:00")]
    [InlineData("2024-06-03 23:30:00", "2024-06-04 10:00:00")]
    [InlineData("2024-06-03 00:00:00", "2024-06-03 10:00:00")]
    public void TheDealsStartAgainAtTheNextTenOClock(string now, string next) =>
        Assert.Equal(DateEvents.StringToDate(next), GemDogRules.NextReset(DateEvents.StringToDate(now)));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1200, "1,200")]
    [InlineData(1234567, "1,234,567")]
    public void PricesAreWrittenWithThousandsAndZeroIsZero(int value, string text) => Assert.Equal(text, GemDogRules.Price(value));

    [Fact]
    public void EveryFifthDealShowsOneMoreDecorationUntilAllAreShown()
    {
        // Both values returned by Grow are fed into the next call, so fill carries the progress
        // between decorations. With two decorations the count rises on the 5th and 10th deals,
        // then stays at 2 however many follow.
        var (fill, shown) = (0f, 0);
        var seen = new List<int>();
        for (var deal = 0; deal < 20; deal++)
        {
            (fill, shown) = GemDogRules.Grow(fill, shown, decorations: 2);
            seen.Add(shown);
        }
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2], seen);
    }

    [Fact]
    public void ADayOfDealsPaysEachAtTheTapEndsSoldOutAndStartsAgainAtTen()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        Inventory.SetCoins(2000);
        Inventory.SetGems(0);
        Vendor.Open();
        game.Run(0.3);
        Assert.True(Vendor.IsOpen);
        Assert.Equal(0, Vendor.CurrentSaleID);
        Shots.Save(game.Host, "gem-dog-vendor");

        var deals = Vendor.SaleProducts;
        var coins = 2000;
        var gems = 0;
        for (var i = 0; i < deals.Count; i++)
        {
            var deal = deals[i];
            var wants = deal.CostType == eCurrencyType.free ? "" : Inventory.GetEmojiCode(deal.CostType) + GemDogRules.Price(deal.CostValue);
            if (deal.CostType != eCurrencyType.free) Assert.Equal(wants, Slot.CostLabel!.Text);
            // Gems start at 0, so the purse is topped up to exactly the price when it falls short;
            // otherwise the deal would be refused and the loop could not reach the end of the
            // list.
            if (deal.CostType == eCurrencyType.gem && gems < deal.CostValue)
            {
                Inventory.SetGems(deal.CostValue);
                gems = deal.CostValue;
            }
            game.Host.Tap(Slot.tap!.GameObject);
            game.Run(0.1);
            if (deal.CostType == eCurrencyType.coin) coins -= deal.CostValue;
            if (deal.CostType == eCurrencyType.gem) gems -= deal.CostValue;
            // The free gift pays by the streak table, not by the catalogue's product value. For
            // the other deals, product type 1 adds gems and anything else adds coins.
            var value = deal.CostType == eCurrencyType.free ? GemDogRules.FirstWeekRewards[0] : deal.ProductValue;
            if (deal.CostType == eCurrencyType.free || deal.ProductType == 1) gems += value;
            else coins += value;
            Assert.Equal((coins, gems), (DailyStage.CoinsNow(), DailyStage.GemsNow()));
        }
        Assert.True(Vendor.SoldOut);
        Assert.False(Slot.Interactable);
        // One more tap on the sold-out slot must leave both balances as they were.
        game.Host.Tap(Slot.tap!.GameObject);
        game.Run(0.1);
        Assert.Equal((coins, gems), (DailyStage.CoinsNow(), DailyStage.GemsNow()));
        Assert.Equal(1, SellSlot.TotalDailyRewards);

        // Ten o'clock: the same day's deals start again, with the free gift first and a dot on the button.
        Vendor.Close();
        // One second before the reset, 31 seconds of running must leave the vendor sold out; after
        // the move to 10:00:01 the same run must bring back deal 0. The test makes no direct call
        // to the time check, so the game has to find the reset itself.
        game.AdvanceTo(9, 59, 59);
        game.Run(31);
        Assert.True(Vendor.SoldOut);
        game.AdvanceTo(10, 0, 1);
        game.Run(31);
        Assert.Equal(0, Vendor.CurrentSaleID);
        Assert.True(CanvasManager.instance!.daily!.GemDog.dailyNotification!.ActiveSelf);
        Vendor.Open();
        game.Run(0.1);
        Assert.False(CanvasManager.instance.daily.GemDog.dailyNotification.ActiveSelf);
        Assert.Equal(eCurrencyType.free, Slot.costType);
        // Index 1 is the second day of the streak, so the renewed gift is 2 gems rather than
        // another 1.
        Assert.Equal(GemDogRules.FirstWeekRewards[1], Slot.productValue);
    }

    [Fact]
    public void ADealThePurseCannotPayTakesNothingAndStepsAside()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        Vendor.Open();
        game.Run(0.1);
        Slot.OnTap(); // the free gift
        Inventory.SetCoins(10);
        // Taken after the coins are cut to 10, so the comparison sees just the effect of the
        // refused tap. The sale number is included because the unpaid deal must stay current, even
        // though the vendor closes.
        var before = (DailyStage.CoinsNow(), DailyStage.GemsNow(), Vendor.CurrentSaleID);
        Slot.OnTap();
        game.Run(0.1);
        Assert.Equal(before, (DailyStage.CoinsNow(), DailyStage.GemsNow(), Vendor.CurrentSaleID));
        Assert.False(Vendor.IsOpen);
    }

    [Fact]
    public void AWeekOfFreeGiftsTicksEachDayAndTheNextWeekUsesTheLaterTable()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        var gifts = new List<int>();
        for (var day = 0; day < 8; day++)
        {
            if (day > 0)
            {
                // A day and one second is sure to pass a ten o'clock whatever the starting time.
                // The check is then called directly, so no long run is needed.
                game.AdvanceSeconds(24 * 3600 + 1);
                GemDogManager.instance!.CheckGemDogTimes();
            }
            Vendor.Open();
            game.Run(0.1);
            var before = DailyStage.GemsNow();
            Slot.OnTap();
            gifts.Add(DailyStage.GemsNow() - before);
            // The streak counts 1 to 7 and the eighth gift starts it again at 1, with the first
            // tick set and the second cleared. Both tables begin with 1 gem, so the amount alone
            // cannot show the change of table; FirstWeekDone does.
            Assert.Equal(day == 7 ? 1 : day + 1, SellSlot.TotalDailyRewards);
            Vendor.Close();
        }
        Assert.Equal([1, 2, 1, 1, 1, 1, 3, 1], gifts);
        Assert.True(SellSlot.FirstWeekDone);
        Assert.True(Slot.allDailyRewards[0].Taken);
        Assert.False(Slot.allDailyRewards[1].Taken);
    }

    /// <summary>
    /// In the first row the second deal is free yet costs 5 and the third yields -1, so two of four
    /// survive and the file's 2 awnings are kept. Text that is not JSON, or an empty deal list,
    /// gives the fallback of 3 deals and 3 awnings.
    /// </summary>
    [Theory]
    [InlineData("{\"awnings\":2,\"decorations\":4,\"deals\":[{\"costValue\":0,\"costType\":\"free\",\"productValue\":1,\"productType\":1},{\"costValue\":5,\"costType\":\"free\",\"productValue\":1,\"productType\":1},{\"costValue\":10,\"costType\":\"coin\",\"productValue\":-1,\"productType\":0},{\"costValue\":10,\"costType\":\"coin\",\"productValue\":1,\"productType\":1}]}", 2, 2)]
    [InlineData("not a catalogue", 3, 3)]
    [InlineData("{\"deals\":[]}", 3, 3)]
    public void TheDealsFileIsCheckedAndAnUnreadableOneGivesTheShortList(string text, int deals, int awnings)
    {
        var path = Path.Combine(Path.GetTempPath(), "gemdog-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        try
        {
            using var log = Brindlewood.Engine.Log.Capture();
            var catalogue = GemDogCatalogue.Read(path);
            Assert.Equal(deals, catalogue.Deals.Count);
            Assert.Equal(awnings, catalogue.Awnings);
            Assert.All(catalogue.Deals, d => Assert.True(d.ProductValue > 0 && (d.CostType == eCurrencyType.free) == (d.CostValue == 0)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TheShippedDealsCannotBeTradedRoundForProfit()
    {
        var deals = GemDogCatalogue.Read(GemDogCatalogue.PathOf).Deals.Where(d => d.CostType != eCurrencyType.free).ToList();
        Assert.NotEmpty(deals);
        // Coins per gem when buying gems, and when selling them: selling may never fetch more than buying costs.
        var buy = deals.Where(d => d.CostType == eCurrencyType.coin && d.ProductType == 1).Min(d => (double)d.CostValue / d.ProductValue);
        var sell = deals.Where(d => d.CostType == eCurrencyType.gem && d.ProductType == 0).Max(d => (double)d.ProductValue / d.CostValue);
        Assert.True(sell < buy, "a gem bought for " + buy + " coins sells for " + sell);
    }
}
