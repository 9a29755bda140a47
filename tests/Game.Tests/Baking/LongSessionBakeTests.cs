using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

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
        using var host = new HeadlessHost(PreparedGame.On(new MemoryKeyStore()), new GameOptions { Seed = 7 }, 540, 960);
        host.Runtime.Time.StartAtUptime(hours * 3600);
        host.RunFor(0.2);
        host.Tap(new Vector2(540, 960));
        Assert.True(host.RunUntil(() => GameObject.Find("Splash") == null && ClientsManager.instance?.mainClient is { walking: false }, maxSeconds: 10));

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
