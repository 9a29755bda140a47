namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// The purse's arithmetic on plain values: spending by currency, refusing what would mint coins, rewards in the
/// balance at once and on the counters as their particles land. Nothing is booted.
/// </summary>
public class PurseRulesTests
{
    // 120 coins (30 of them still flying) and 7 gems (2 flying).
    private static readonly Purse Full = new(120, 7, 30, 2);

    public static TheoryData<string, eCurrencyType, int, Purse?> Spending() => new()
    {
        // what is bought, its currency, its price, the purse after (none: refused)
        { "all the coins", eCurrencyType.coin, 120, new Purse(0, 7, 0, 2) },
        { "a coin too many", eCurrencyType.coin, 121, null },
        { "nothing, in coins", eCurrencyType.coin, 0, new Purse(120, 7, 0, 2) },
        { "a negative coin price", eCurrencyType.coin, -50, null },
        { "all the gems", eCurrencyType.gem, 7, new Purse(120, 0, 30, 0) },
        { "a gem too many", eCurrencyType.gem, 8, null },
        { "a negative gem price", eCurrencyType.gem, -1, null },
        { "a free thing", eCurrencyType.free, 500, Full },
        { "a free thing at a negative price", eCurrencyType.free, -5, Full },
        { "something for real money", eCurrencyType.fiat, 0, null },
        { "something for shop experience", eCurrencyType.experience, 1, null },
    };

    [Theory]
    [MemberData(nameof(Spending))]
    public void SpendingPaysFromTheBalanceOfThePricesCurrencyAndLandsWhatOfItWasFlying(string what, eCurrencyType currency, int price, Purse? after)
    {
        Assert.True(after == Full.Spend(currency, price), what + ": " + Full.Spend(currency, price));
        // Whether the purse can pay says the same, except that a free thing is never paid from it.
        Assert.Equal(after != null && currency != eCurrencyType.free, Full.CanSpend(currency, price));
    }

    public static TheoryData<string, eCurrencyType, int, Purse> Credits() => new()
    {
        // what comes in, its currency, the amount, the purse after
        { "coins", eCurrencyType.coin, 25, new Purse(145, 7, 30, 2) },
        { "gems", eCurrencyType.gem, 3, new Purse(120, 10, 30, 2) },
        { "no coins", eCurrencyType.coin, 0, Full },
        { "negative coins", eCurrencyType.coin, -30, Full },
        { "negative gems", eCurrencyType.gem, -2, Full },
        { "shop experience", eCurrencyType.experience, 40, Full },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public void ACreditAddsToItsBalanceAndNeverTakesAway(string what, eCurrencyType currency, int amount, Purse after)
    {
        Assert.True(after == Full.Credit(currency, amount), what + ": " + Full.Credit(currency, amount));
    }

    [Theory]
    [InlineData(999_999_990, 5, 999_999_995, 5)]
    [InlineData(999_999_990, 50, Purse.MaxBalance, 9)]
    [InlineData(Purse.MaxBalance, 1, Purse.MaxBalance, 0)]
    [InlineData(Purse.MaxBalance, int.MaxValue, Purse.MaxBalance, 0)]
    public void ABalanceFillsUpToItsLargestAndNeverWrapsRound(int coins, int amount, int after, int flying)
    {
        Assert.Equal(after, new Purse(coins, 0).Credit(eCurrencyType.coin, amount).Coins);
        var launched = new Purse(coins, 0).Launch(eCurrencyType.coin, amount);
        Assert.Equal((after, flying), (launched.Coins, launched.CoinsInFlight));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    [InlineData(int.MinValue, true)]
    public void AmountsBelowZeroAreRefused(int amount, bool refused) => Assert.Equal(refused, Purse.Refuses(amount));

    [Fact]
    public void ARewardIsInTheBalanceAtOnceAndOnTheCounterAsItsParticlesLand()
    {
        var purse = new Purse(300, 4);
        purse = purse.Launch(eCurrencyType.coin, 16).Launch(eCurrencyType.gem, 3);
        Assert.Equal((316, 7), (purse.Coins, purse.Gems));
        Assert.Equal((300, 4), (purse.Shown(eCurrencyType.coin), purse.Shown(eCurrencyType.gem)));

        var shown = new List<int>();
        var (particles, last) = Purse.SplitReward(16);
        for (var i = 0; i < particles; i++)
        {
            purse = purse.Land(eCurrencyType.coin, i == particles - 1 ? last : 1);
            shown.Add(purse.Shown(eCurrencyType.coin));
        }
        Assert.Equal([.. Enumerable.Range(301, 14), 316], shown);
        Assert.Equal((0, 3), (purse.CoinsInFlight, purse.GemsInFlight));
        Assert.False(purse.AllLanded);

        // A particle landing after its reward was settled can never leave less than nothing flying.
        purse = purse.Settle(eCurrencyType.gem).Land(eCurrencyType.gem, 2);
        Assert.Equal((316, 7, 0, 0), (purse.Coins, purse.Gems, purse.CoinsInFlight, purse.GemsInFlight));
        Assert.True(purse.AllLanded);
    }

    [Fact]
    public void SettlingLandsEverythingAndLeavesTheBalancesAlone()
    {
        Assert.Equal(new Purse(120, 7), Full.SettleAll());
        Assert.Equal(new Purse(120, 7, 0, 2), Full.Settle(eCurrencyType.coin));
        Assert.Equal(Full, Full.Settle(eCurrencyType.free));
        Assert.Equal(Full, Full.Launch(eCurrencyType.coin, -5));
    }

    [Theory]
    // amount, particles, what the last one carries
    [InlineData(-3, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(15, 15, 1)]
    [InlineData(16, 15, 2)]
    [InlineData(200, 15, 186)]
    public void ARewardFliesOneParticlePerCoinUpToFifteenTheLastCarryingTheRest(int amount, int particles, int last)
    {
        Assert.Equal((particles, last), Purse.SplitReward(amount));
        Assert.Equal((particles, last), Inventory.SplitReward(amount));
    }
}
