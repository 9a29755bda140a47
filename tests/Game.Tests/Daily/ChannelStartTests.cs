/*
 * Covers what happens around the start of the bakery: the badges on the menu buttons, the channel
 * login, the daily count of served buns, and the event bus that carries notices and adverts. Tests
 * that restart the game use a store in a temporary folder, since they check what is read back from
 * it. The bus tests dispatch an event and then look at the test channel, at the card on screen or
 * at a recording listener.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

public class ChannelStartTests
{
    /// <summary>
    /// Keeps each event with its parameters in order of arrival, so a test can check both how often
    /// it was called and with what.
    /// </summary>
    private sealed class Heard : IClientEventListener
    {
        public readonly List<(ClientEventType, object?[])> Events = new();
        public void OnClientEventHandler(ClientEventType type, object?[] parameters) => Events.Add((type, parameters));
    }

    private sealed class Throws : IClientEventListener
    {
        public void OnClientEventHandler(ClientEventType type, object?[] parameters) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The text must hold the eight buttons, each with "0" or "1". The longest case names all eight
    /// but gives ShopImage the value "2", and the whole text is refused for it rather than that one
    /// button.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("not json at all, longer")]
    [InlineData("{\"MenuImage\":\"0\"}")]
    [InlineData("{\"MenuImage\":\"0\",\"ShopImage\":\"2\",\"TrinketsImage\":\"0\",\"MatsImage\":\"0\",\"HatsImage\":\"0\",\"OutfitsImage\":\"0\",\"KitchensImage\":\"0\",\"SettingsImage\":\"0\"}")]
    [InlineData("[1,2,3,4,5,6,7,8,9,10]")]
    public void ABadgeTextThatCannotBeReadIsNotTakenAsOne(string? text) => Assert.Null(FristTouch.Parse(text));

    [Fact]
    public void TheBadgeTextIsTheEightButtonsInOrderWithoutSpacesAndReadsBack()
    {
        // The place in the array decides the button: 1 is ShopImage, 4 is HatsImage and 7 is
        // SettingsImage. The stored text is compared to the letter, so a changed order or an added
        // space fails here.
        var pressed = new[] { false, true, false, false, true, false, false, true };
        var text = FristTouch.Write(pressed);
        Assert.Equal("{\"MenuImage\":\"0\",\"ShopImage\":\"1\",\"TrinketsImage\":\"0\",\"MatsImage\":\"0\",\"HatsImage\":\"1\",\"OutfitsImage\":\"0\",\"KitchensImage\":\"0\",\"SettingsImage\":\"1\"}", text);
        Assert.Equal(pressed, FristTouch.Parse(text));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"broken\":")]
    public void ThePressedButtonLosesItsBadgeForGoodAndADamagedTextStartsFresh(string? stored)
    {
        using var game = new TestGame(DailyStage.Taken with { Store = TestStore.TempFolder });
        game.Runtime.MakeCurrent();
        if (stored != null) game.Store.SetString(FristTouch.Key, stored);
        game.EnterBakery();
        game.SettleSplash();
        game.Run(0.2);
        var bankButton = CanvasManager.instance!.daily!.BankButton;
        var badge = bankButton.Transform.Find(FristTouch.BadgeName)!.GameObject;
        Assert.True(badge.ActiveSelf);
        // Missing and damaged texts end alike: a full text with no button pressed is written back
        // on entering, so the next start has something it can read.
        Assert.Equal(FristTouch.Write(new bool[8]), game.Store.GetString(FristTouch.Key));

        game.Host.Tap(bankButton.GameObject);
        game.Run(0.2);
        Assert.False(badge.ActiveSelf);
        CanvasManager.instance.daily.Bank.Close();

        game.Restart();
        game.EnterBakery();
        game.Run(0.2);
        var read = FristTouch.Parse(game.Store.GetString(FristTouch.Key))!;
        // Only place 1, the bank button, was pressed before the restart, which leaves seven of the
        // eight badges still to show.
        Assert.Equal(7, read.Count(p => !p));
        Assert.True(read[1]);
        Assert.False(CanvasManager.instance!.daily!.BankButton.Transform.Find(FristTouch.BadgeName)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBakeryLogsInOnceThroughTheChannelAndGoesOnWhenItFails(bool succeeds)
    {
        using var game = new TestGame(DailyStage.Taken);
        game.Channel.LoginSucceeds = succeeds;
        game.EnterBakery();
        game.Run(0.3);
        // One call in both cases: a failed login is not repeated during this time, and the adverts
        // are set up regardless.
        Assert.Equal(1, game.Channel.LoginCalls);
        Assert.Equal(succeeds, FirstIn.LoggedIn);
        Assert.NotNull(FirstIn.Adverts);
        // A switch of account after the login must drop the logged-in state; in the failing case
        // it simply stays false.
        game.Channel.LoginListener!.OnAccountSwitched();
        Assert.False(FirstIn.LoggedIn);
    }

    [Fact]
    public void TheDesktopChannelLogsInAtOnce()
    {
        using var game = new TestGame(TestGameOptions.Desktop);
        game.EnterBakery();
        game.Run(0.3);
        Assert.True(FirstIn.LoggedIn);
    }

    [Fact]
    public void TheFirstStartOfADayCountsServedBunsFromNoneAndASecondStartKeepsTheCount()
    {
        using var game = new TestGame(DailyStage.Taken with { Store = TestStore.TempFolder });
        game.EnterBakery();
        game.Run(0.2);
        for (var i = 0; i < 12; i++) ServedToday.Add();
        game.Restart();
        game.EnterBakery();
        game.Run(0.2);
        Assert.Equal(12, game.Store.GetInt(ServedToday.CountKey));
        // Moves on to one second past the next midnight. The restart before this fell on the same
        // day and kept the 12; the one after it falls on a new day and starts from 0, with the
        // stored date set to the midnight that follows.
        game.AdvanceTo(0, 0, 1);
        game.Restart();
        game.EnterBakery();
        game.Run(0.2);
        Assert.Equal(0, game.Store.GetInt(ServedToday.CountKey));
        Assert.Equal(DateEvents.CorrectedNow.Date.AddDays(1), DateEvents.GetDate(ServedToday.DateKey));
    }

    [Theory]
    [InlineData(ClientEventType.ShowTips, "Tips")]
    [InlineData(ClientEventType.ShowNobody, "Nobody")]
    [InlineData(ClientEventType.TimeTips, "TimeTips")]
    [InlineData(ClientEventType.ShowAdNumber, "AdNumber")]
    [InlineData(ClientEventType.ShowAdNoLoading, "AdNoLoading")]
    public void EachNoticeOnTheAdvertBusShowsItsCardAndATapClosesIt(ClientEventType type, string card)
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        game.Run(0.2);
        EventManager.Dispatch(type, "someone");
        game.Run(0.2);
        Assert.Equal(card, FirstIn.Adverts!.Showing?.Name);
        if (type == ClientEventType.ShowNobody) Shots.Save(game.Host, "advert-notice-nobody");
        // The tap goes to the card's Panel child, so a card without a child of that name would
        // break this test.
        game.Host.Tap(FirstIn.Adverts.Showing!.Transform.Find("Panel")!.GameObject);
        game.Run(0.1);
        Assert.Null(FirstIn.Adverts.Showing);
    }

    [Fact]
    public void AdvertsAskedOnTheBusGoToTheChannel()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        game.Run(0.2);
        // Read before the dispatch so that interstitials already shown on the way into the bakery
        // do not count.
        var interstitials = game.Channel.InterstitialCalls;
        EventManager.Dispatch(ClientEventType.ShowBanner);
        EventManager.Dispatch(ClientEventType.ShowInter);
        EventManager.Dispatch(ClientEventType.ShowBigNative);
        Assert.True(game.Channel.BannerShown);
        Assert.Equal("0", game.Channel.LastBannerPosition);
        Assert.True(game.Channel.NativeAdShown);
        Assert.Equal(interstitials + 1, game.Channel.InterstitialCalls);
        EventManager.Dispatch(ClientEventType.HideBanner);
        EventManager.Dispatch(ClientEventType.HideBigNative);
        Assert.False(game.Channel.BannerShown);
        Assert.False(game.Channel.NativeAdShown);
    }

    [Fact]
    public void TheBusPassesTheParametersToEveryListenerOfTheTypeEvenWhenOneFails()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        game.Runtime.MakeCurrent();
        var heard = new Heard();
        var bus = EventManager.Instance;
        // The failing listener is registered ahead of the recording one, so an exception that
        // stopped the delivery would leave Heard empty.
        bus.RegisterClientEventListener(ClientEventType.ShowTips, new Throws());
        bus.RegisterClientEventListener(ClientEventType.ShowTips, heard);
        bus.RegisterClientEventListener(ClientEventType.ShowTips, heard);
        using var log = Brindlewood.Engine.Log.Capture();
        bus.DispatchClientEvent(ClientEventType.ShowTips, "bank", 3);
        bus.DispatchClientEvent(ClientEventType.TimeTips, "nobody hears this");
        // One event after all this shows three things: the exception did not stop the delivery,
        // registering the same listener twice delivers once, and an event of another type does not
        // reach it.
        Assert.Single(heard.Events);
        Assert.Equal(["bank", 3], heard.Events[0].Item2);
        bus.UnRegisterClientEventListener(ClientEventType.ShowTips, heard);
        bus.DispatchClientEvent(ClientEventType.ShowTips);
        Assert.Single(heard.Events);
    }

    [Fact]
    public void EveryFifthPressOfTheCountedMenuButtonShowsOneInterstitial()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        var menu = CanvasManager.instance!.GameObject.GetComponent<MenuAdverts>()!;
        var shown = new List<int>();
        var before = game.Channel.InterstitialCalls;
        for (var i = 0; i < 10; i++)
        {
            menu.ButtonOnclick();
            shown.Add(game.Channel.InterstitialCalls - before);
        }
        // The list holds running totals: the fifth press brings the first interstitial, the next
        // four add none, and the tenth brings the second.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 2], shown);
    }
}
