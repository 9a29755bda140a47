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
        AssertNoAllocations(game, frames: 120);
        Assert.True(Mixes.instance.isCooking);
    }

    private static void AssertNoAllocations(TestGame game, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) game.Host.Step();
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Assert.True(perFrame == 0, perFrame.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " B per steady frame");
    }
}

/// <summary>Tests that count the bytes their thread allocates run alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFrames
{
    public const string Name = "Steady frames";
}
