/*
 * Checks the bell that opens a shut shop, from the tap on the counter to the end of the ringing.
 * ShutBakery sets the scene, Bell is the object that is tapped and Ringing shows whether the tap
 * was accepted. A bell can be free, cost coins or ask for a video, and the shop opens only when
 * the ringing is over, so tests that look for an open shop must first run past that time.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

public class CounterBellTests
{
    private static Clock Bell => CanvasManager.instance!.daily!.Bell;
    private static ClockBFD Ringing => CanvasManager.instance!.daily!.Ringing;

    /// <summary>A bakery whose shop is shut, the door a few minutes from opening, the bell on the counter.</summary>
    private static TestGame ShutBakery(TestGameOptions? options = null)
    {
        var game = new TestGame(options ?? DailyStage.Taken);
        game.Runtime.MakeCurrent();
        // The door time has to be stored before the bakery is entered, so that the shop is found
        // shut. A time still ahead in a kept store is left as it is.
        if (!ClosedBefore(game)) DateEvents.UpdateDatePair(ClientsManager.ClientDateKey + "_Kitchen_0", DateEvents.DeviceNow.AddMinutes(3));
        game.EnterBakery();
        game.SettleSplash();
        game.Run(0.2);
        Assert.False(ClientsManager.isShopOpen);
        return game;
    }

    private static bool ClosedBefore(TestGame game) => DateEvents.GetDate(ClientsManager.ClientDateKey + "_Kitchen_0") > DateEvents.DeviceNow;

    [Fact]
    public void UnderAnOpenWindowTheBellFadesAwayAndATapWhereItStandsNeverRingsIt()
    {
        using var game = ShutBakery();
        // Enough coins to pay for the bell, so the unchanged 2000 below shows that the tap was not
        // taken, rather than refused for lack of money.
        Inventory.SetCoins(2000);
        Bell.type = eClockType.Currency;
        Bell.UpdateTag();
        var group = Bell.GameObject.GetComponent<Brindlewood.Engine.Rendering.CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);

        Wardrobe.instance!.Open();
        game.Run(0.5);
        Assert.Equal(0f, group.Alpha);
        game.Host.Tap(Bell.GameObject);
        game.Run(0.3);
        Assert.False(Ringing.Ringing);
        Assert.Equal(2000, DailyStage.CoinsNow());

        Wardrobe.instance.Close();
        game.Run(0.8);
        Assert.Equal(1f, group.Alpha);
        game.Host.Tap(Bell.GameObject);
        game.Run(0.3);
        Assert.True(Ringing.Ringing);
    }

    /// <summary>
    /// The coin bell costs 150, so 400 becomes 250; the other two leave the coins alone. A video
    /// bell rings only for the answer "1", and after "0" or "closed" the shop stays shut.
    /// </summary>
    [Theory]
    [InlineData(eClockType.Currency, 400, null, true, 250)]
    [InlineData(eClockType.Free, 400, null, true, 400)]
    [InlineData(eClockType.Ad, 400, "1", true, 400)]
    [InlineData(eClockType.Ad, 400, "0", false, 400)]
    [InlineData(eClockType.Ad, 400, "closed", false, 400)]
    public void EachKindOfBellRingsForItsPriceAndTheEndOfTheRingingOpensTheShop(eClockType kind, int coins, string? answer, bool opens, int coinsAfter)
    {
        using var game = ShutBakery();
        if (kind == eClockType.Free) TutorialManager.SetStage(TutorialStage.Intro);
        Inventory.SetCoins(coins);
        if (answer != null) game.Channel.VideoAnswer = answer;
        var finished = 0;
        var lessonHeard = 0;
        ClockBFD.OnFinished += () => finished++;
        TutorialEvents.BellWindowClosed += () => lessonHeard++;
        Assert.Same(Bell.GameObject, TutorialEvents.BellTarget?.Invoke());
        Bell.type = kind;
        Bell.UpdateTag();
        Assert.True(Bell.GameObject.ActiveInHierarchy);
        // Just the label of the bell's own kind may show, in the order free, coins, video.
        Assert.Equal([kind == eClockType.Free, kind == eClockType.Currency, kind == eClockType.Ad],
            new[] { Bell.FreeLabel!, Bell.CurrencyLabel!, Bell.AdLabel! }.Select(l => l.GameObject.ActiveSelf));
        Shots.Save(game.Host, "bell-on-counter-" + kind);

        game.Host.Tap(Bell.GameObject);
        game.Run(0.3);
        Assert.Equal(opens, Ringing.Ringing);
        if (opens) Shots.Save(game.Host, "bell-ringing-" + kind);
        Assert.Equal(coinsAfter, DailyStage.CoinsNow());
        // The bell is already paid for here, yet the door stays shut until RingSeconds have
        // passed.
        Assert.False(ClientsManager.isShopOpen);

        game.Run(ClockBFD.RingSeconds + 0.2);
        Assert.Equal(opens, ClientsManager.isShopOpen);
        Assert.Equal(opens ? 1 : 0, finished);
        // The tutorial's event must come exactly as often as the bell's own: once when it rang,
        // not at all when it did not.
        Assert.Equal(finished, lessonHeard);
        Assert.False(Ringing.Ringing);
    }

    [Fact]
    public void AVideoBellTappedTwiceBeforeItsAnswerAsksOnceAndAFailedOneCanBeTriedAgain()
    {
        using var game = ShutBakery();
        game.Channel.VideoAnswer = null;
        Bell.type = eClockType.Ad;
        Bell.OnBellTap();
        Bell.OnBellTap();
        Assert.Equal(1, game.Channel.RewardedVideoRequests);
        game.Channel.Answer("0");
        game.Run(0.2);
        Assert.False(Ringing.Ringing);

        Bell.OnBellTap();
        // The number counts requests since the start: the two quick taps made one, and this tap
        // after the failed video makes the second.
        Assert.Equal(2, game.Channel.RewardedVideoRequests);
        game.Channel.Answer("1");
        game.Run(0.2);
        Assert.True(Ringing.Ringing);
    }

    [Fact]
    public void ABellPaidForInAGameKilledWhileItRingsOpensTheShopWhenTheGameComesBack()
    {
        using var game = ShutBakery(DailyStage.Taken with { Store = TestStore.TempFolder });
        Inventory.SetCoins(400);
        Bell.OnBellTap();
        game.Run(0.2);
        Assert.True(Ringing.Ringing);
        // The game ends after the coins are taken but before the shop opens, so only what is in
        // the store can bring the opening back.
        game.KillAndReopen();
        game.EnterBakery();
        game.Run(0.5);
        Assert.True(ClientsManager.isShopOpen);
        Assert.Equal(250, DailyStage.CoinsNow());
        // The mark must be gone once the shop has opened, or a later start would open it again
        // without payment. The 250 coins show that the bell was charged once.
        Assert.False(game.Store.HasKey(ClockBFD.PendingKey));
    }

    /// <summary>
    /// Each entry is one showing of the tag. In the intro only the first says free; once the
    /// tutorial is over none does.
    /// </summary>
    [Theory]
    [InlineData(TutorialStage.Intro, new[] { true, false, false })]
    [InlineData(TutorialStage.Over, new[] { false, false, false })]
    public void ThePriceTagSaysFreeOnlyOverABellThatIsFreeAndOnlyTheFirstTime(TutorialStage stage, bool[] free)
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        TutorialManager.SetStage(stage);
        var go = new Brindlewood.Engine.GameObject("Tag", game.Scene);
        // Switched off before the components are added, so the tag is first shown in the loop
        // below, with its label already set.
        go.SetActive(false);
        var label = go.AddComponent(new Brindlewood.Engine.UI.Label());
        go.AddComponent(new BellFreeLabel { label = label });
        var shown = new List<bool>();
        for (var i = 0; i < free.Length; i++)
        {
            go.SetActive(true);
            shown.Add(label.Text == LanguageWizard.GetGameText("General_Free"));
            go.SetActive(false);
        }
        Assert.Equal(free, shown);
    }
}
