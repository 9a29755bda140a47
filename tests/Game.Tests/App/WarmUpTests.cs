namespace Brindlewood.Game.Tests.App;

/// <summary>What the splash prepares on worker threads needs no running game there.</summary>
public class WarmUpTests
{
    [Fact]
    public void TheSoundsAreMadeOnAWorkerThreadWithNoGameRunningOnIt()
    {
        var warm = SoundWarmUp.Start();
        Assert.True(warm.Wait(TimeSpan.FromSeconds(60)), "the sounds took more than a minute");
        Assert.Null(warm.Exception);
        Assert.NotNull(BakingSounds.For(ACollectionType.FinishCooking));
        Assert.All(CoinSounds.Variations, clink => Assert.True(clink.IsValueCreated));
    }
}
