namespace Brindlewood.Game.Tests.App;

/// <summary>Global objects: one per running game, woken when made, listed, and made anew after a release.</summary>
public class GlobalObjectTests
{
    private sealed class Bus : GlobalObject<Bus>
    {
        public int Woken { get; private set; }
        public override void Active() => Woken++;
    }

    [Fact]
    public void TheFirstRequestMakesAndWakesOneThatLaterRequestsShareUntilItIsReleased()
    {
        using var game = TestGame.InTheBakery();
        Assert.False(Bus.Exists);
        var bus = Bus.Instance;
        Assert.Same(bus, Bus.Instance);
        Assert.Equal(1, bus.Woken);
        Assert.Contains(bus, GlobalObjectManager.Objects);

        bus.Release();
        Assert.DoesNotContain(bus, GlobalObjectManager.Objects);
        var next = Bus.Instance;
        Assert.NotSame(bus, next);
        Assert.Equal(1, next.Woken);

        // Another game has its own.
        using var other = TestGame.InTheBakery();
        other.Runtime.MakeCurrent();
        Assert.False(Bus.Exists);
        game.Runtime.MakeCurrent();
        Assert.Same(next, Bus.Instance);
    }
}
