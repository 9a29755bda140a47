using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>The game's own player plays a fresh bakery through the pointer alone.</summary>
public class AutoPlayerTests
{
    [Fact]
    public void OnAFreshGameThePlayerServesTheLineRightAndPicksUpTheCoins()
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 11, Arguments = ["--autoplay"] });
        var served = 0;
        var right = 0;
        game.Runtime.MakeCurrent();
        ClientsManager.OnClientSatisfied += _ => served++;
        Client.OnFoodDelivered += _ => { if (ClientsManager.instance!.isHappy) right++; };

        for (var t = 0; t < 240 && (served < 8 || ClientsManager.isShopOpen); t++)
        {
            game.Run(1);
            game.Clock.Advance(TimeSpan.FromSeconds(1));
            if (t == 40) Shots.Save(game.Host, "autoplay_serving");
        }

        var player = game.Runtime.Services.Get<AutoPlayer>();
        Assert.True(served >= 5, "served " + served + ", bakes " + player.BakesStarted + ", handed " + player.BunsHandedOver);
        Assert.True(right >= served * 3 / 4, right + " of " + served + " right");
        Assert.True(Inventory.GetCoinCount() > 300, "coins " + Inventory.GetCoinCount());
    }

    [Fact]
    public void WithoutAutoplayAHeadlessGameHasNoPlayerOfItsOwn()
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory });
        Assert.Null(game.Runtime.Services.Find<AutoPlayer>());
    }
}
