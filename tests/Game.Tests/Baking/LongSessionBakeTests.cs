using Brindlewood.Engine;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Baking;

/// <summary>A bake left alone takes as long after a whole day of play as it does at the start.</summary>
public class LongSessionBakeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(100)]
    public void ABakeLeftAloneTakesItsTimeHowEverLongTheGameHasRun(double hours)
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 7 });
        var host = game.Host;
        host.Runtime.Time.StartAtUptime(hours * 3600);
        game.OpenShop();

        host.Tap(host.Find("ShapeSlot0"));
        host.Tap(host.Find("FillingSlot0"));
        host.Step();
        host.Tap(host.Find(MixingTableScene.CookButtonName));
        var table = Mixes.instance!;
        Assert.True(table.isCooking);
        // Ten seconds, which the table's own taps at the start bring down to four.
        Assert.InRange(table.CookingEndTime - Time.time, 9.5, 10.0);
        var started = host.Elapsed;
        Assert.True(host.RunUntil(() => !table.isCooking, maxSeconds: 12));
        Assert.InRange(host.Elapsed - started, 3.9, 4.1);
    }
}
