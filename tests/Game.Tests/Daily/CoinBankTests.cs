/*
 * Checks the coin bank: the free gift, the served-buns reward and its doubled form, the pair of
 * small videos, the big video and the offer wall credit. OpenBank enters the bakery and opens the
 * window, Listen records the notices shown for refused presses, and Paid measures what a press
 * earned. The clock is moved by hand, since most limits here are waits of minutes or end at
 * midnight. Where VideoAnswer is null, the channel holds the videos until the test answers them.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

public class CoinBankTests
{
    private static BankIAP Bank => CanvasManager.instance!.daily!.Bank;

    private sealed class Notices : IClientEventListener
    {
        public readonly List<ClientEventType> Heard = new();
        public void OnClientEventHandler(ClientEventType type, object?[] parameters) => Heard.Add(type);
    }

    /// <summary>
    /// One recorder takes the three kinds of refusal, so the list keeps their order across kinds.
    /// The tests call it after OpenBank, so notices raised while the bank opens are not in it.
    /// </summary>
    private static Notices Listen()
    {
        var n = new Notices();
        foreach (var t in new[] { ClientEventType.ShowTips, ClientEventType.ShowNobody, ClientEventType.TimeTips })
            EventManager.Instance.RegisterClientEventListener(t, n);
        return n;
    }

    private static TestGame OpenBank(TestGameOptions? options = null)
    {
        var game = TestGame.InTheBakery(options ?? DailyStage.Taken);
        game.Run(1.2);
        BankIAP.OpenBank();
        game.Run(0.2);
        return game;
    }

    /// <summary>
    /// Gives the change in coins over the press and the short run after it, so a reward paid a few
    /// frames later is still counted. A refused press gives 0.
    /// </summary>
    private static int Paid(TestGame game, Action press, double run = 0.2)
    {
        var before = DailyStage.CoinsNow();
        press();
        game.Run(run);
        return DailyStage.CoinsNow() - before;
    }

    [Fact]
    public void TheFreeGiftTakenAtOneMinuteToMidnightComesBackAtMidnight()
    {
        using var game = OpenBank();
        var notices = Listen();
        game.AdvanceTo(23, 59);
        Assert.Equal(BankIAP.FreeCoins, Paid(game, Bank.FreeReward));
        Assert.Equal("0/1", Bank.FreeText!.Text);
        Assert.False(Bank.Freebutton!.GameObject.ActiveSelf);
        // One second before midnight the gift is still refused, and just after midnight it pays
        // again, about a minute after it was first taken. The limit is therefore the calendar day
        // and not 24 hours.
        game.AdvanceTo(23, 59, 59);
        Assert.Equal(0, Paid(game, Bank.FreeReward));
        Assert.Equal([ClientEventType.ShowTips], notices.Heard);
        game.AdvanceTo(0, 0, 0);
        game.AdvanceSeconds(0.5);
        Assert.Equal(BankIAP.FreeCoins, Paid(game, Bank.FreeReward));
    }

    /// <summary>
    /// 24 buns are one short and pay nothing; 25 and 60 pay the same, so buns above the limit earn
    /// no more.
    /// </summary>
    [Theory]
    [InlineData(24, 0, ClientEventType.ShowNobody)]
    [InlineData(25, BankIAP.ServedCoins, ClientEventType.ShowTips)]
    [InlineData(60, BankIAP.ServedCoins, ClientEventType.ShowTips)]
    public void TheServedRewardNeedsTwentyFiveBunsAndPaysOneOfItsFormsADay(int served, int paid, ClientEventType after)
    {
        using var game = OpenBank();
        var notices = Listen();
        game.Store.SetInt(ServedToday.CountKey, served);
        Assert.Equal(paid, Paid(game, Bank.ServedReward));
        // The first press may have raised a notice of its own, so the list is emptied to leave
        // just the two refusals below. Both are refused before a video is asked for.
        notices.Heard.Clear();
        Assert.Equal(0, Paid(game, Bank.DoubleServedReward));
        Assert.Equal(0, Paid(game, Bank.ServedReward));
        Assert.Equal([after, after], notices.Heard);
        Assert.Equal(served < 25 ? 0 : 0, game.Channel.RewardedVideoRequests);
    }

    /// <summary>
    /// The answer must be exactly "1": the "11" case would pay if the check looked only at the
    /// first character. An unpaid try leaves the reward ready for the same day.
    /// </summary>
    [Theory]
    [InlineData("1", BankIAP.DoubleServedCoins)]
    [InlineData("0", 0)]
    [InlineData("", 0)]
    [InlineData("11", 0)]
    public void TheDoubledServedRewardPaysOnlyForAVideoWatchedToTheEnd(string answer, int paid)
    {
        using var game = OpenBank();
        game.Store.SetInt(ServedToday.CountKey, 30);
        game.Channel.VideoAnswer = answer;
        Assert.Equal(paid, Paid(game, Bank.DoubleServedReward));
        Assert.Equal(paid == 0, BankIAP.ServedReady);
    }

    [Fact]
    public void ARewardAskedForTwiceBeforeItsAnswerPaysOnce()
    {
        using var game = OpenBank();
        game.Store.SetInt(ServedToday.CountKey, 30);
        game.Channel.VideoAnswer = null;
        Bank.DoubleServedReward();
        Bank.DoubleServedReward();
        Bank.BigVideoReward();
        Bank.BigVideoReward();
        // Four presses hold two videos, one for each reward, so a waiting request blocks its own
        // reward but not the other.
        Assert.Equal(2, game.Channel.HeldVideos);
        var before = DailyStage.CoinsNow();
        game.Channel.Answer("1");
        game.Channel.Answer("1");
        game.Run(0.2);
        Assert.Equal(BankIAP.DoubleServedCoins + BankIAP.BigVideoCoins, DailyStage.CoinsNow() - before);
    }

    [Fact]
    public void AGameClosedBeforeTheVideoAnswersPaysNothingAndLosesNoOffer()
    {
        using var game = OpenBank(DailyStage.Taken with { Store = TestStore.TempFolder });
        game.Store.SetInt(ServedToday.CountKey, 30);
        game.Channel.VideoAnswer = null;
        Bank.DoubleServedReward();
        Bank.VideoReward();
        var coins = DailyStage.CoinsNow();
        game.Restart();
        game.EnterBakery();
        game.Run(1.2);
        Assert.Equal(coins, DailyStage.CoinsNow());
        Assert.True(BankIAP.ServedReady);
        Assert.True(BankIAP.PairReady);
        // Both turns of the pair are still there: a turn is used when the video pays, not when it
        // is asked for.
        Assert.Equal(2, BankIAP.AdNumber);
    }

    [Fact]
    public void TheVideoPairWaitsAMinuteThenTheBigVideoWaitsFiveAndEverythingComesBackAtMidnight()
    {
        using var game = OpenBank();
        var notices = Listen();
        // Mid-afternoon leaves room for the waits below without midnight bringing the turns back
        // early.
        game.AdvanceTo(15, 0);
        Assert.Equal(BankIAP.VideoCoins, Paid(game, Bank.VideoReward));
        Assert.Equal("1/2", Bank.AdText!.Text);
        Assert.True(Bank.TimeText!.GameObject.ActiveSelf);
        Assert.Equal(0, Paid(game, Bank.VideoReward));
        game.AdvanceSeconds(30);
        game.Run(0.1);
        Assert.Equal("30" + LanguageWizard.GetExtraText("Bank_Seconds"), Bank.TimeText.Text);
        Shots.Save(game.Host, "coin-bank");
        // 30 s and 31 s make 61 s, just past the one-minute wait. In the same way the 301 s below
        // just pass the five minutes before the big video.
        game.AdvanceSeconds(31);
        Assert.Equal(BankIAP.VideoCoins, Paid(game, Bank.VideoReward));
        Assert.Equal(0, Paid(game, Bank.VideoReward));
        Assert.Equal(0, Paid(game, Bank.BigVideoReward));
        game.AdvanceSeconds(301);
        Assert.Equal(BankIAP.BigVideoCoins, Paid(game, Bank.BigVideoReward));
        Assert.Equal(0, Paid(game, Bank.BigVideoReward));
        // In order: the pair still waiting, the pair used up, the big video still waiting, the big
        // video used up. TimeTips means come back later, ShowTips means no more today.
        Assert.Equal([ClientEventType.TimeTips, ClientEventType.ShowTips, ClientEventType.TimeTips, ClientEventType.ShowTips], notices.Heard);

        game.AdvanceTo(0, 0, 1);
        Assert.Equal(BankIAP.VideoCoins, Paid(game, Bank.VideoReward));
        game.AdvanceSeconds(61);
        Assert.Equal(BankIAP.VideoCoins, Paid(game, Bank.VideoReward));
    }

    [Fact]
    public void AFailedVideoOfThePairUsesNoTurn()
    {
        using var game = OpenBank();
        game.Channel.ScriptVideoAnswers("0", "0", "0", "1");
        // The three tries follow one another with no clock moved, so a failed video starts no wait
        // either.
        for (var i = 0; i < 3; i++) Assert.Equal(0, Paid(game, Bank.VideoReward));
        Assert.Equal(2, BankIAP.AdNumber);
        Assert.Equal(BankIAP.VideoCoins, Paid(game, Bank.VideoReward));
        Assert.Equal(1, BankIAP.AdNumber);
    }

    [Fact]
    public void TheBigVideoCanBeTakenOnANewGameBeforeThePair()
    {
        using var game = OpenBank();
        // No earlier video has started the five-minute wait here, so the big one pays at once.
        Assert.Equal(BankIAP.BigVideoCoins, Paid(game, Bank.BigVideoReward));
    }

    /// <summary>
    /// Credits from 1 up to and including MaxCoins are paid in full. One coin more is refused
    /// outright, not cut down to the limit, and the reward panel stays shut.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(500, true)]
    [InlineData(OutsideAmount.MaxCoins, true)]
    [InlineData(OutsideAmount.MaxCoins + 1, false)]
    [InlineData(0, false)]
    [InlineData(-50, false)]
    [InlineData(int.MaxValue, false)]
    [InlineData(int.MinValue, false)]
    public void AnOfferWallCreditIsPaidOnlyWhenPositiveAndBounded(int credit, bool paid)
    {
        using var game = OpenBank();
        var manager = ToolAdsManager.instance!;
        Assert.Equal(paid ? credit : 0, Paid(game, () => manager.OnOfferwallCreditReceived(credit)));
        Assert.Equal(paid, Bank.offerWallRewardPanel!.ActiveSelf);
    }

    [Fact]
    public void ServedBunsAreCountedPerDayEvenWhenMidnightPassesWhileTheGameRuns()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        game.AdvanceTo(23, 59, 50);
        for (var i = 0; i < 30; i++) ServedToday.Add();
        Assert.Equal(30, ServedToday.Count);
        // 23:59:50 plus 20 s is ten seconds past midnight. Count already reads 0 before a new bun
        // is added, so the change of day does not depend on a restart or on Add.
        game.AdvanceSeconds(20);
        Assert.Equal(0, ServedToday.Count);
        Assert.Equal(1, ServedToday.Add());
        Assert.Equal(DateEvents.CorrectedNow.Date.AddDays(1), DateEvents.GetDate(ServedToday.DateKey));
    }
}
