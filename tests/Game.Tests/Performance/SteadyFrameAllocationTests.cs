using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Performance;

/// <summary>A bakery where nothing new happens draws its frames without allocating (no timing is measured).</summary>
[Collection(SteadyFrames.Name)]
public class SteadyFrameAllocationTests
{
    [Fact]
    public void AWaitingCustomerAndAnIdleTableCostNoAllocationsPerFrame()
    {
        using var game = TestGame.AtTheCounter();
        // Long enough for every picture of the scene to be painted and the first-call paths to be behind us.
        game.Run(5);
        AssertNoAllocations(game, frames: 300);
    }

    [Fact]
    public void TheMiddleOfABakeCostsNoAllocationsPerFrame()
    {
        using var game = TestGame.AtTheCounter();
        game.Run(5);
        game.Host.Tap(game.Host.Find("ShapeSlot0"));
        game.Host.Tap(game.Host.Find("FillingSlot0"));
        game.Host.Step();
        game.Host.Tap(game.Host.Find(MixingTableScene.CookButtonName));
        // Past the table's own taps at the start; the bowl bubbles and the smash glows.
        game.Run(1);
        Assert.True(Mixes.instance!.isCooking);
        AssertNoAllocations(game, frames: 40);
        Assert.True(Mixes.instance.isCooking);
    }

    // The smallest of a few rounds, each as long as asked: anything the game allocates in its frames shows in every
    // round, while the runtime's own one-off work (its background compilation catching up on a busy machine) can
    // land in one of them.
    private static void AssertNoAllocations(TestGame game, int frames)
    {
        var fewest = long.MaxValue;
        for (var round = 0; round < 3 && fewest != 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++) game.Host.Step();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var perFrame = fewest / (double)frames;
        Assert.True(perFrame == 0, perFrame.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " B per steady frame");
    }
}

/// <summary>Tests that count the bytes their thread allocates run alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFrames
{
    public const string Name = "Steady frames";
}
