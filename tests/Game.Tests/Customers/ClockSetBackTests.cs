using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>A device clock set back after the shop closed never keeps the door shut longer than its longest count-down.</summary>
public class ClockSetBackTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(24 * 3)]
    public void TheDoorOpensWithinTheLongestCountDownWhenTheClockGoesBack(double hoursBack)
    {
        using var game = TestGame.AtTheCounter();
        game.ServeWholeLine();
        Assert.False(ClientsManager.isShopOpen);

        game.Clock.Now = game.Clock.Now.AddHours(-hoursBack);
        game.Run(0.2);
        var wait = game.Queue.NextClientTime - game.Clock.Now;
        Assert.InRange(wait.TotalMinutes, 0, ClientsManager.LongestCountDownMinutes);

        game.Clock.Advance(TimeSpan.FromMinutes(ClientsManager.LongestCountDownMinutes) + TimeSpan.FromSeconds(2));
        Assert.True(game.Host.RunUntil(() => ClientsManager.isShopOpen, maxSeconds: 3));
    }
}
