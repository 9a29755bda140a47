/*
 * Checks when the three advert offers (scene, cookie and dream) come up, what they pay and when
 * they come back. Show brings an offer up under its own conditions, Tap asks for its video and
 * Offered reads its state, so one theory can cover the three. With VideoAnswer set to null the
 * test channel holds a request until Answer is called, which lets a test act between the tap and
 * the result. Coins are compared before and after, so the starting balance does not matter.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

public class AdvertOfferTests
{
    private static DailyScene.Built Daily => CanvasManager.instance!.daily!;

    public enum Offer { Scene, Cookie, Dream }

    /// <summary>Brings the offer onto the screen the way the game does.</summary>
    private static void Show(TestGame game, Offer offer)
    {
        // The scene offer is up after 21 s of play and the cookie after 31 s. The dream depends on
        // the shop closing instead, and needs FirstAdKey in the store beforehand, because a
        // closing without that key only writes it and offers nothing.
        switch (offer)
        {
            case Offer.Scene:
                game.Run(21);
                Assert.True(Daily.SceneAd.Offered);
                break;
            case Offer.Cookie:
                game.Run(31);
                Assert.True(Daily.Cookie.Offered);
                break;
            case Offer.Dream:
                game.Store.SetInt(AdvertOfferRules.FirstAdKey, 1);
                Close(game);
                game.Run(0.1);
                Assert.True(Daily.Dream.Offered);
                break;
        }
    }

    /// <summary>The shop shuts with the door a few minutes from opening again.</summary>
    private static void Close(TestGame game)
    {
        game.Runtime.MakeCurrent();
        game.Queue.NextClientTime = DateEvents.DeviceNow.AddMinutes(3);
        game.Queue.CloseShop(false);
    }

    private static void Tap(Offer offer)
    {
        switch (offer)
        {
            case Offer.Scene: Daily.SceneAd.Redeem(); break;
            case Offer.Cookie: Daily.Cookie.RedeemAd(); break;
            case Offer.Dream: Daily.Dream.Tap(); break;
        }
    }

    private static bool Offered(Offer offer) => offer switch
    {
        Offer.Scene => Daily.SceneAd.Offered,
        Offer.Cookie => Daily.Cookie.Offered,
        _ => Daily.Dream.Offered,
    };

    /// <summary>
    /// Only the answer "1" pays. A refusal, an unknown word and an empty answer leave both the
    /// coins and the offer as they were.
    /// </summary>
    [Theory]
    [InlineData(Offer.Scene, "1", AdvertOfferRules.SceneAdCoins)]
    [InlineData(Offer.Scene, "0", 0)]
    [InlineData(Offer.Scene, "fail", 0)]
    [InlineData(Offer.Cookie, "1", AdvertOfferRules.CookieCoins)]
    [InlineData(Offer.Cookie, "0", 0)]
    [InlineData(Offer.Dream, "1", AdvertOfferRules.DreamCoins)]
    [InlineData(Offer.Dream, "0", 0)]
    [InlineData(Offer.Dream, "", 0)]
    public void EachOfferPaysOnceForAVideoWatchedToTheEndAndIsGoneWhenItHasPaid(Offer offer, string answer, int paid)
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        Show(game, offer);
        game.Channel.VideoAnswer = null;
        var before = DailyStage.CoinsNow();
        Tap(offer);
        // The second tap comes while the first video is still unanswered and must not ask for
        // another, or one offer could pay twice.
        Tap(offer);
        Assert.Equal(1, game.Channel.HeldVideos);
        game.Channel.Answer(answer);
        game.Run(0.2);
        Assert.Equal(paid, DailyStage.CoinsNow() - before);
        Assert.Equal(paid == 0, Offered(offer));
        // An unpaid offer can be tried again, so this tap leaves one new video held; a paid offer
        // is gone and asks for none.
        Tap(offer);
        Assert.Equal(paid == 0 ? 1 : 0, game.Channel.HeldVideos);
    }

    [Fact]
    public void AGameClosedBeforeAnOffersAnswerPaysNothing()
    {
        // The store lives in a temporary folder so that what was saved is still there after the
        // restart, while the unanswered video is not.
        using var game = TestGame.InTheBakery(DailyStage.Taken with { Store = TestStore.TempFolder });
        Show(game, Offer.Cookie);
        game.Channel.VideoAnswer = null;
        Tap(Offer.Cookie);
        var coins = DailyStage.CoinsNow();
        game.Restart();
        game.EnterBakery();
        game.Run(1);
        Assert.Equal(coins, DailyStage.CoinsNow());
        // The offer was not used up: its time is still the one it was shown for.
        Assert.True(DateEvents.GetDate(AdvertOfferRules.CookieKey) < DateEvents.CorrectedNow);
    }

    [Fact]
    public void AfterASceneOfferTheNextWaitsTwentyMinutesOnTheCorrectedClock()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        Show(game, Offer.Scene);
        Tap(Offer.Scene);
        game.Run(0.2);
        Assert.False(Daily.SceneAd.Offered);
        // 19 minutes are 1140 s, short of the 1200 s wait; the further 61 s below make 1201 s. The
        // run after each step gives the offer time to look at the clock again.
        game.AdvanceSeconds(19 * 60);
        game.Run(61);
        Assert.False(Daily.SceneAd.Offered);
        game.AdvanceSeconds(61);
        game.Run(61);
        Assert.True(Daily.SceneAd.Offered);
    }

    [Fact]
    public void TheCookieNeverShowsDuringTheTutorialAndEachLookThenPushesItBack()
    {
        using var game = new TestGame(DailyStage.Taken);
        game.Runtime.MakeCurrent();
        TutorialManager.SetStage(TutorialStage.Intro);
        game.EnterBakery();
        game.Run(50);
        Assert.False(Daily.Cookie.Offered);
        // Though nothing was shown, the cookie's stored time now lies a whole CookieGap ahead, so
        // ending the tutorial does not bring it up at once.
        var pushed = DateEvents.GetDate(AdvertOfferRules.CookieKey);
        Assert.Equal(DateEvents.CorrectedNow + AdvertOfferRules.CookieGap, pushed, TimeSpan.FromSeconds(1));

        TutorialManager.SetStage(TutorialStage.Over);
        game.Run(31);
        Assert.False(Daily.Cookie.Offered);
        game.AdvanceSeconds(46 * 60);
        game.Run(16);
        Assert.True(Daily.Cookie.Offered);
    }

    [Fact]
    public void TheFirstClosingAfterTheTutorialOffersNoDreamAndTheSecondDoes()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        game.Store.DeleteKey(AdvertOfferRules.FirstAdKey);
        Close(game);
        game.Run(0.1);
        Assert.False(Daily.Dream.Offered);
        Assert.True(game.Store.HasKey(AdvertOfferRules.FirstAdKey));
        // Ends the first closing so that the next Close counts as a second one; the same call
        // further down takes the dream offer away again.
        game.Queue.ForceTimeReset();
        game.Run(0.1);
        Close(game);
        game.Run(0.1);
        Assert.True(Daily.Dream.Offered);
        Shots.Save(game.Host, "dream-offer");
        game.Queue.ForceTimeReset();
        game.Run(0.1);
        Assert.False(Daily.Dream.Offered);
    }

    [Fact]
    public void AnOfferIsKeptOffTheScreenWhileNoVideoIsAvailable()
    {
        using var game = TestGame.InTheBakery(DailyStage.Taken);
        AdvertService.ReportVideoAvailable(false);
        // 35 s is longer than the 21 s and 31 s that Show needs, so the missing offers are due to
        // the missing video and not to a look taken too early.
        game.Run(35);
        Assert.False(Daily.Cookie.Offered);
        Assert.False(Daily.SceneAd.Offered);
        AdvertService.ReportVideoAvailable(true);
        game.Run(62);
        Assert.True(Daily.Cookie.Offered);
        Assert.True(Daily.SceneAd.Offered);
    }
}
