/*
 * Awaits both warm-ups without creating a TestGame here, so that a preparation step leaning on a
 * running game shows up as a failure, and gives up after 60 seconds instead of hanging the run.
 */
namespace Brindlewood.Game.Tests.App;

/// <summary>What the splash prepares on worker threads needs no running game there.</summary>
public class WarmUpTests
{
    [Fact]
    public async Task TheSoundsAreMadeOnAWorkerThreadWithNoGameRunningOnIt()
    {
        await SoundWarmUp.Start().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(SoundWarmUp.IsDone);
        Assert.All(GameSounds.Types, type => Assert.True(GameSounds.IsMade(type), type + " was not made"));
        Assert.True(BakeryMusic.IsMade);
    }

    [Fact]
    public async Task TheBakerysPicturesArePaintedOnAWorkerThreadWithNoGameRunningOnIt()
    {
        // Must outlive the awaited painting, which is handed this library.
        using var art = new Engine.Art.ArtLibrary(Art.ArtComposer.FindArtRoot(), 0.5f);
        var painted = await ArtWarmUp.Start(art).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(painted > 10, "only " + painted + " pictures painted");
    }
}
