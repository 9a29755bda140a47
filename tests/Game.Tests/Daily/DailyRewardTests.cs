/*
 * Checks how the daily reward pays coins, moves through its seven-day week and counts down to
 * midnight. Two theories test the pure rules in DailyRewardRules; the other tests drive a
 * simulated game. Those set up the state first, enter the bakery, move the device clock with
 * AdvanceTo and let the game run a little, then compare the purse, the window and
 * DailyReward.RewardDay. Coins are read through DailyStage.CoinsNow, which lands coins still in
 * flight before counting.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

public class DailyRewardTests
{
    /// <summary>
    /// The last negative row pins the lower bound: a deadline one hour past reads 00:00:00, not a
    /// negative time.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 9, "03:05:09")]
    [InlineData(0, 0, 0, "00:00:00")]
    [InlineData(23, 59, 59, "23:59:59")]
    [InlineData(0, 10, 0, "00:10:00")]
    [InlineData(-1, 0, 0, "00:00:00")]
    public void TheCountDownReadsHoursMinutesAndSecondsInTwoDigits(int h, int m, int s, string text) =>
        Assert.Equal(text, DailyRewardRules.CountDown(new TimeSpan(h, m, s)));

    /// <summary>
    /// The day index counts from 0 while rewardDay counts from 1, so index i is today when i + 1
    /// equals rewardDay. With rewardDay 3, indexes 0 and 1 are old, 2 is today and 3 to 6 are next;
    /// with 0 nothing has been taken and all seven are next.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { eDailyState.today, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next })]
    [InlineData(3, new[] { eDailyState.old, eDailyState.old, eDailyState.today, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next })]
    [InlineData(7, new[] { eDailyState.old, eDailyState.old, eDailyState.old, eDailyState.old, eDailyState.old, eDailyState.old, eDailyState.today })]
    [InlineData(0, new[] { eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next, eDailyState.next })]
    public void EachDayOfTheWeekShowsWhetherItWasTakenIsTodaysOrIsToCome(int rewardDay, eDailyState[] states) =>
        Assert.Equal(states, Enumerable.Range(0, 7).Select(i => DailyRewardRules.StateOf(i, rewardDay)));

    [Fact]
    public void EightDaysInARowPayTheWeekExactlyAndStartAgainAndSkippedDaysDoNotResetIt()
    {
        // Nine claims cover a seven-day week plus two days of the following one, which is why the
        // list ends in 50, 100 again and RewardDay ends at 2.
        using var game = new TestGame(DailyStage.Due);
        game.Runtime.MakeCurrent();
        var paid = new List<int>();
        var claimed = new List<int>();
        DailyReward.Claimed += claimed.Add;
        game.EnterBakery();
        game.SettleSplash();
        var reward = DailyReward.instance!;
        for (var day = 0; day < 9; day++)
        {
            if (day > 0)
            {
                // AdvanceTo goes to the next 00:00:01, so from the second round on it moves one
                // whole day. Calling it twice on round 6 passes a day without a claim, yet that
                // round still pays 100, the seventh amount.
                game.AdvanceTo(0, 0, 1);
                // The sixth day is skipped: nobody looks until the day after.
                if (day == 6) game.AdvanceTo(0, 0, 1);
                reward.TryGetReward();
            }
            // The first day's reward may already be paid while the bakery comes in.
            var before = day == 0 ? Inventory.StartingCoins : DailyStage.CoinsNow();
            game.Run(1.2);
            paid.Add(DailyStage.CoinsNow() - before);
            Assert.True(reward.IsOpen);
            reward.OnExit();
        }
        Assert.Equal([50, 100, 50, 100, 50, 50, 100, 50, 100], paid);
        Assert.Equal(paid, claimed);
        Assert.Equal(2, DailyReward.RewardDay);
    }

    [Fact]
    public void TheRewardIsPaidWhenDueOnceAndNeitherAnotherLookNorARestartNorAClosedWindowPaysAgain()
    {
        // The store is a temporary folder in place of the memory store in Due, because this test
        // kills the game and expects the reopened one to find the claim already recorded.
        using var game = TestGame.InTheBakery(DailyStage.Due with { Store = TestStore.TempFolder });
        game.Run(1.2);
        var reward = DailyReward.instance!;
        Assert.True(reward.IsOpen);
        Assert.Equal(Inventory.StartingCoins + 50, DailyStage.CoinsNow());
        Shots.Save(game.Host, "daily-reward-window");

        reward.TryGetReward();
        game.Run(1.2);
        game.KillAndReopen();
        game.EnterBakery();
        game.Run(1.5);
        // The instance is fetched again here, since the variable above belongs to the game that
        // was killed.
        Assert.False(DailyReward.instance!.IsOpen);
        Assert.Equal(Inventory.StartingCoins + 50, DailyStage.CoinsNow());
        Assert.Equal(1, DailyReward.RewardDay);
    }

    [Fact]
    public void TheWindowCountsDownToMidnightInThePlayersWords()
    {
        using var game = new TestGame(DailyStage.Due);
        game.EnterBakery();
        // From 20:54:51 to midnight is 3 hours, 5 minutes and 9 seconds, which gives the 03:05:09
        // expected below.
        game.AdvanceTo(20, 54, 51);
        DailyReward.instance!.TryGetReward();
        game.Run(1.2);
        Assert.Equal(LanguageWizard.GetGameText("UI_DailyReward_Time") + " 03:05:09", DailyReward.instance.CountLabel!.Text);
    }

    [Fact]
    public void ABakeryOpenedDuringTheTutorialPaysItsFirstRewardAfterTheNextMidnight()
    {
        using var game = new TestGame(DailyStage.Due);
        game.Runtime.MakeCurrent();
        // The tutorial stage has to be set before the bakery opens, because entering is what could
        // pay the first reward. Ending the tutorial later the same day still pays nothing; the 50
        // coins come after midnight.
        TutorialManager.SetStage(TutorialStage.Intro);
        game.EnterBakery();
        game.Run(1.2);
        Assert.Equal(Inventory.StartingCoins, DailyStage.CoinsNow());

        TutorialManager.SetStage(TutorialStage.Over);
        DailyReward.instance!.TryGetReward();
        game.Run(1.2);
        Assert.Equal(Inventory.StartingCoins, DailyStage.CoinsNow());

        game.AdvanceTo(0, 0, 1);
        DailyReward.instance.TryGetReward();
        game.Run(1.2);
        Assert.Equal(Inventory.StartingCoins + 50, DailyStage.CoinsNow());
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-3)]
    [InlineData(7)]
    public void ADamagedOrFinishedWeekStartsAgainWithTheFirstDay(int stored)
    {
        using var game = new TestGame(DailyStage.Due);
        game.Runtime.MakeCurrent();
        // The bad value is stored before entering, so the bakery meets it on its first look. 42
        // and -3 lie outside the week and 7 is a completed one; all three must lead to the first
        // amount, 50, and RewardDay 1.
        game.Store.SetInt(DailyReward.RewardDayKey, stored);
        game.EnterBakery();
        game.Run(1.2);
        Assert.Equal(Inventory.StartingCoins + 50, DailyStage.CoinsNow());
        Assert.Equal(1, DailyReward.RewardDay);
    }

    [Fact]
    public void AGameLeftOpenOverMidnightPaysTheNewDayItself()
    {
        using var game = TestGame.InTheBakery(DailyStage.Due);
        game.Run(1.2);
        DailyReward.instance!.OnExit();
        game.AdvanceTo(0, 0, 5);
        // TryGetReward is not called here: the running game has to notice the new date within
        // these 62 seconds. The total of 150 is the first day's 50 plus the second day's 100.
        game.Run(62);
        Assert.Equal(Inventory.StartingCoins + 150, DailyStage.CoinsNow());
        Assert.True(DailyReward.instance.IsOpen);
    }
}
