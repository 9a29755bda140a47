using System.Numerics;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Persistence;

/// <summary>A save that cannot be written is told to the player once, and the game plays on.</summary>
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "bw-noticed-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void APlayerWhoseProgressCannotBeSavedIsToldWhyOnceAndKeepsPlaying()
    {
        // Something stands where the save's journal must go: the save cannot be opened.
        Directory.CreateDirectory(Path.Combine(_data, BrindlewoodGame.SaveFileName + "-wal"));
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.InFolder(_data) });
        var host = game.Host;
        var window = CanvasManager.instance!.goldLess!;
        Assert.True(host.RunUntil(() => window.IsOpen, maxSeconds: 3));
        Assert.False(window.IsOffer);
        Shots.Save(host, "save_problem_notice");
        Assert.StartsWith("Your progress can't be saved: the save cannot be opened (", window.tiptext!.Text, StringComparison.Ordinal);

        host.Tap(new Vector2(540, 1850));
        Assert.False(window.IsOpen);
        host.RunFor(5);
        Assert.False(window.IsOpen);
        Assert.True(ClientsManager.instance!.mainClient != null, "the bakery plays on");
        Shots.Save(host, "save_problem_notice_closed");
    }

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
