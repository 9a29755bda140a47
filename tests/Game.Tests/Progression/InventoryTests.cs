/*
 * Drives Inventory's static purse through its public calls and checks four outlets: the getters,
 * the change events, the stored values and the counter text on the stage. Each test creates its
 * TestGame before touching Inventory, because the balances load from that game's store, and the
 * using disposes it at the end. Stages built from PurseStage.Options() have the visible counters,
 * while TestGameOptions.Rules serves the tests that need no counter text. SetBalance and Balance
 * let one purchase theory run the same steps for coins and gems.
 */
using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The purse's balances: the first run's coins, paying, spending by currency and refusing what would mint coins.</summary>
public class InventoryTests
{
    [Fact]
    public void ANewGameShowsThreeHundredCoinsAndNoGemsAndARestartBeforeAnyChangeStillDoes()
    {
        using var stage = new TestGame(PurseStage.Options());
        Assert.Equal(("300", "0"), (stage.CoinText, stage.GemText));
        Assert.Equal((300, 0), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
        // The stored flag marks the starting coins as given; without it the restarts below could
        // not tell a new purse from a used one.
        Assert.Equal(1, stage.Store.GetInt(Inventory.InitGoldKey));

        // Restarting with nothing changed catches both a second grant, which would show 600, and a
        // grant that was never stored.
        stage.Restart();
        Assert.Equal(("300", "0"), (stage.CoinText, stage.GemText));
        Inventory.AddCoins(20);
        Inventory.AddGem(3);
        stage.Restart();
        // The starting coins are given once: a later run reads the purse as it was left.
        Assert.Equal(("320", "3"), (stage.CoinText, stage.GemText));
    }

    [Fact]
    public void ASaveBeforeTheFirstLoadLeavesTheStoredBalancesAlone()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        var store = game.Store;
        // With the flag already 1, the later load must read the stored 77 instead of granting 300.
        store.SetInt(Inventory.InitGoldKey, 1);
        BrindleSave.SetInt(IntKeys.coins, 77);
        BrindleSave.SetInt(IntKeys.gems, 4);

        // Nothing has read the purse yet: its empty balances must not be written over the stored ones.
        Inventory.SaveData();
        Assert.False(Inventory.DataLoaded);
        // The raw store is read before the getters: DataLoaded was still false, and asking for a
        // count is what brings 77 and 4 in.
        Assert.Equal((77, 4), (BrindleSave.GetInt(IntKeys.coins), BrindleSave.GetInt(IntKeys.gems)));
        Assert.Equal((77, 4), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
    }

    [Fact]
    public void LoadingAndUpdatingAnnounceGemsFirstThenCoins()
    {
        using var stage = new TestGame(PurseStage.Options());
        // Both events write to one list, so their order relative to each other can be checked.
        var heard = new List<string>();
        Inventory.GemCountChanged += v => heard.Add("gems " + v);
        Inventory.CoinCountChanged += v => heard.Add("coins " + v);
        Inventory.UpdateData();
        Inventory.LoadSavedData();
        // Each call announces both currencies even though no balance changed, giving two pairs.
        Assert.Equal(new[] { "gems 0", "coins 300", "gems 0", "coins 300" }, heard);
    }

    [Theory]
    // currency, balance, price, paid, balance after
    [InlineData(eCurrencyType.coin, 120, 120, true, 0)]
    [InlineData(eCurrencyType.coin, 120, 121, false, 120)]
    [InlineData(eCurrencyType.coin, 120, 0, true, 120)]
    [InlineData(eCurrencyType.coin, 120, -50, false, 120)]
    [InlineData(eCurrencyType.gem, 7, 7, true, 0)]
    [InlineData(eCurrencyType.gem, 7, 8, false, 7)]
    [InlineData(eCurrencyType.gem, 7, -1, false, 7)]
    public void APurchasePaysOnlyWhatThePurseHoldsAndNeverANegativePrice(eCurrencyType currency, int balance, int price, bool paid, int after)
    {
        using var stage = new TestGame(PurseStage.Options());
        SetBalance(currency, balance);
        // Listening starts after SetBalance, so the setup's own change is not counted.
        var changes = new List<int>();
        if (currency == eCurrencyType.coin) Inventory.CoinCountChanged += changes.Add;
        else Inventory.GemCountChanged += changes.Add;
        using var log = Log.Capture();

        var ok = currency == eCurrencyType.coin ? Inventory.PurchaseWithCoins(price) : Inventory.PurchaseWithGems(price);

        Assert.Equal(paid, ok);
        Assert.Equal(after, Balance(currency));
        // A refusal announces nothing, but a paid price of 0 still does: 120 coins at price 0
        // gives the single entry 120.
        Assert.Equal(paid ? new[] { after } : [], changes);
        // No save is called here, so a purchase has to store the new balance itself.
        Assert.Equal(after, BrindleSave.GetInt(currency == eCurrencyType.coin ? IntKeys.coins : IntKeys.gems));
        // Only a negative price is logged; a price that is merely too high, such as 121 against
        // 120, is refused silently.
        Assert.Equal(price < 0, log.Contains("negative price"));
        stage.Run(0.1);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), currency == eCurrencyType.coin ? stage.CoinText : stage.GemText);
    }

    /// <summary>
    /// CanSpend and Spend part ways for free: the first says false, the second succeeds and takes
    /// nothing, even at 500 with an empty purse. Fiat and experience are refused by both, even at
    /// price 0.
    /// </summary>
    [Theory]
    // type, coins, gems, price, can spend, spent, coins after, gems after
    [InlineData(eCurrencyType.coin, 50, 5, 20, true, true, 30, 5)]
    [InlineData(eCurrencyType.coin, 50, 5, 60, false, false, 50, 5)]
    [InlineData(eCurrencyType.gem, 50, 5, 5, true, true, 50, 0)]
    [InlineData(eCurrencyType.gem, 50, 5, 6, false, false, 50, 5)]
    [InlineData(eCurrencyType.free, 0, 0, 500, false, true, 0, 0)]
    [InlineData(eCurrencyType.free, 0, 0, 0, false, true, 0, 0)]
    [InlineData(eCurrencyType.fiat, 50, 5, 0, false, false, 50, 5)]
    [InlineData(eCurrencyType.experience, 50, 5, 1, false, false, 50, 5)]
    [InlineData(eCurrencyType.coin, 50, 5, -10, false, false, 50, 5)]
    [InlineData(eCurrencyType.gem, 50, 5, -10, false, false, 50, 5)]
    public void SpendingGoesByTheCurrencyOfThePriceTag(eCurrencyType type, int coins, int gems, int price, bool can, bool spent, int coinsAfter, int gemsAfter)
    {
        using var stage = new TestGame(PurseStage.Options());
        Inventory.SetCoins(coins);
        Inventory.SetGems(gems);
        Assert.Equal(can, Inventory.CanSpend(type, price));
        Assert.Equal(spent, Inventory.Spend(type, price));
        // This also shows that asking CanSpend costs nothing: 50 coins at price 20 must leave 30,
        // not 10.
        Assert.Equal((coinsAfter, gemsAfter), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
    }

    [Fact]
    public void NegativeAmountsAreRefusedWithALogLineAndMintNothing()
    {
        using var stage = new TestGame(PurseStage.Options());
        Inventory.SetCoins(40);
        Inventory.SetGems(2);
        var sounds = new List<ACollectionType>();
        ToolAudioManager.SoundRequested += sounds.Add;
        using var log = Log.Capture();

        Inventory.AddCoins(-30);
        Inventory.AddGem(-2);
        Inventory.AddAnimatedCoins(-30, PurseStage.SlotSpot);
        Inventory.AddAnimatedGems(-2, PurseStage.SlotSpot);
        // A second of stepped time lets any delayed payout or sound from the animated calls show
        // up before the checks.
        stage.Run(1.0);

        Assert.Equal((40, 2), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
        // Four refused calls, one line each.
        Assert.Equal(4, log.Messages.Count(m => m.Contains("negative amount", StringComparison.Ordinal)));
        Assert.Empty(sounds);
        // Zero made means the animated calls stopped before the manager produced anything to fly.
        Assert.Equal(0, stage.Manager!.Made);
    }

    [Fact]
    public void CoinsChimeWhenAddedAndGemsDoNot()
    {
        using var stage = new TestGame(PurseStage.Options());
        var sounds = new List<ACollectionType>();
        ToolAudioManager.SoundRequested += sounds.Add;
        // The gem goes first, while the list is empty, so the one sound heard later can only come
        // from the coin.
        Inventory.AddGem(1);
        Assert.Empty(sounds);
        Inventory.AddCoins(1);
        Assert.Equal(new[] { ACollectionType.CoinsSingle }, sounds);
        Assert.Equal(ACollectionGroup.SFX, ToolAudioManager._cManager.GetCollectionByName(ACollectionType.CoinsSingle)!.audioGroup);
    }

    [Fact]
    public void EveryCoinClinkIsShortAudibleAndWellUnderFullScale()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        // A reward plays fifteen in a row: each must be brief and never clip.
        var clinks = ToolAudioManager._cManager.GetCollectionByName(ACollectionType.CoinsSingle)!;
        foreach (var clip in clinks.audioClips)
        {
            Assert.InRange(clip.Length, 0.1, 0.35);
            var peak = 0f;
            // The peak takes absolute values so negative swings count too: samples of -0.5 and 0.3
            // peak at 0.5. The lower bound below rejects near-silent clips, the upper one keeps
            // headroom.
            foreach (var s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
            Assert.InRange(peak, 0.2f, 0.6f);
        }
        // Fifteen in a row never sound like a machine: the picks wander over every clink.
        Assert.True(clinks.bankCount >= 3);
        // Each read of audioClip makes a new pick; 80 reads leave ample room to meet every clip in
        // the bank at least once.
        Assert.Equal(clinks.bankCount, Enumerable.Range(0, 80).Select(_ => clinks.audioClip).Distinct().Count());
    }

    /// <summary>
    /// Free shares the gem's icon code; only coin differs.
    /// </summary>
    [Theory]
    [InlineData(eCurrencyType.coin, "<sprite=29>")]
    [InlineData(eCurrencyType.gem, "<sprite=26>")]
    [InlineData(eCurrencyType.free, "<sprite=26>")]
    public void EachCurrencyHasItsInlineIcon(eCurrencyType type, string code) => Assert.Equal(code, Inventory.GetEmojiCode(type));

    /// <summary>
    /// Any currency other than coin lands on the gems here and in Balance, so callers pass only
    /// coin or gem.
    /// </summary>
    private static void SetBalance(eCurrencyType currency, int value)
    {
        if (currency == eCurrencyType.coin) Inventory.SetCoins(value); else Inventory.SetGems(value);
    }

    private static int Balance(eCurrencyType currency) =>
        currency == eCurrencyType.coin ? Inventory.GetCoinCount() : Inventory.GetGemCount();
}
