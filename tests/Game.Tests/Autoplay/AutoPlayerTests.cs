using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>The game's own player plays a fresh bakery through the pointer alone.</summary>
public class AutoPlayerTests
{
    private static readonly DateTime Morning = new(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void OnAFreshGameThePlayerServesTheLineRightAndPicksUpTheCoins()
    {
        var store = new MemoryKeyStore();
        var clock = new ManualDeviceClock(Morning, TimeSpan.FromHours(2));
        using var host = new HeadlessHost(new AutoPlayGame(PreparedGame.On(store, clock)), Options(seed: 11), 540, 960);
        var served = 0;
        var right = 0;
        host.Runtime.MakeCurrent();
        ClientsManager.OnClientSatisfied += _ => served++;
        Client.OnFoodDelivered += _ => { if (ClientsManager.instance!.isHappy) right++; };

        for (var t = 0; t < 240 && (served < 8 || ClientsManager.isShopOpen); t++)
        {
            host.RunFor(1);
            if (t == 40) Shots.Save(host, "autoplay_serving");
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        var player = host.Runtime.Services.Get<AutoPlayer>();
        Assert.True(served >= 5, "served " + served + ", bakes " + player.BakesStarted + ", handed " + player.BunsHandedOver);
        Assert.True(right >= served * 3 / 4, right + " of " + served + " right");
        Assert.True(Inventory.GetCoinCount() > 300, "coins " + Inventory.GetCoinCount());
    }

    private static GameOptions Options(int seed) => new()
    {
        Seed = seed,
        Extras = new Dictionary<string, string?>(StringComparer.Ordinal) { [AutoPlayer.Option] = null },
    };
}
