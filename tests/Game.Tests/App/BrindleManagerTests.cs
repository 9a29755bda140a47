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
        Assert.Null(hub.GetManager<BrindleToolManager>());
        foreach (var line in new[] { "Init on CrossPlatform Manager", "Init From Daily Reward Manager", "Init ToolGeneralManager" })
            Assert.Single(log.Messages, m => m == line);
    }
}
