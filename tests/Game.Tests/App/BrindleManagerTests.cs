/*
 * Checks that the bakery's two hubs hand out the same objects that the game's static instances
 * hold. The log is captured before the game is made, so lines written while the managers start are
 * counted and a double start would show. The second test repeats its checks after a restart, when
 * a reference kept from the old bakery would no longer match.
 */
namespace Brindlewood.Game.Tests.App;

/// <summary>The bakery's tool managers: gathered once, started once each, handed out by kind.</summary>
public class BrindleManagerTests
{
    [Fact]
    public void TheBakerysManagersAreGatheredStartedAndHandedOutByKind()
    {
        using var log = Brindlewood.Engine.Log.Capture();
        using var game = TestGame.InTheBakery();
        var hub = BrindleManager.Instance!;
        Assert.Same(PopupNavigationController.instance, hub.GetManager<PopupNavigationController>());
        Assert.NotNull(hub.GetManager<ToolSettingsManager>());
        // Asking for this kind gives null, not one of the managers found above.
        Assert.Null(hub.GetManager<BrindleToolManager>());
        // Single fails on no line as well as on two, so each manager must start exactly once.
        foreach (var line in new[] { "Init on CrossPlatform Manager", "Init From Daily Reward Manager", "Init ToolGeneralManager" })
            Assert.Single(log.Messages, m => m == line);
    }

    [Fact]
    public void TheHubHandsOutTheGamesOwnServicesAndFindsThemAgainAfterARestart()
    {
        using var log = Brindlewood.Engine.Log.Capture();
        using var game = TestGame.InTheBakery();
        foreach (var round in new[] { "first", "after a restart" })
        {
            var hub = Brindle.Instance;
            Assert.True(hub != null, "no hub " + round);
            Assert.Same(CanvasManager.instance, hub!.RateMe);
            Assert.Same(ToolAdsManager.instance, hub.Ads);
            Assert.NotNull(hub.Notifications);
            Assert.False(hub.Notifications!.IsDestroyed);
            Assert.NotNull(hub.Share);
            Assert.Same(ToolAudioManager._aManager, hub.Audio);
            // Only the first round restarts, so the bakery is entered twice in all, which is where
            // the count of two below comes from.
            if (round != "first") continue;
            game.Restart();
            game.EnterBakery();
        }
        // The adverts start once per bakery, not once more from the hub.
        Assert.Equal(2, log.Messages.Count(m => m == "Init On Ads Manager"));
    }
}
