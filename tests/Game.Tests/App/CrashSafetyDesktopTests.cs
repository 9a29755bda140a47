using System.Diagnostics;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.App;

/// <summary>
/// The real game killed outright at random moments while it plays itself: every time it comes back, the save opens,
/// passes its check, and still has every key and coin the last export showed.
/// </summary>
[Trait("Category", "Smoke")]
public sealed class CrashSafetyDesktopTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-crash-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void KilledAtRandomMomentsTheGameLosesNothingItHadSaved()
    {
        var data = Path.Combine(_dir, "data");
        var random = new Random(2024);
        var last = new MemoryKeyStore();
        // A returning player's save: an unfinished intro starts again from nothing, which is not what this is about.
        Directory.CreateDirectory(data);
        using (var first = new SqliteKeyStore(Path.Combine(data, BrindlewoodGame.SaveFileName))) TutorialManager.SetStage(first, TutorialStage.Over);
        const int kills = 4;
        for (var round = 0; round < kills; round++)
        {
            using (var game = DesktopRun.Launch("--data-dir", data, "--windowed", "540x960", "--autoplay", "--seed", (round + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)))
            {
                // Long enough for the day's reward, the dissolve and a first bun now and then; short enough to cut a
                // line, a bake or a purchase anywhere.
                Thread.Sleep(TimeSpan.FromSeconds(10 + random.NextDouble() * 12));
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            // The save opens where it is (nothing moved aside as damaged) and holds what the last export showed.
            using (var capture = Engine.Log.Capture())
            using (var store = new SqliteKeyStore(Path.Combine(data, BrindlewoodGame.SaveFileName)))
            {
                Assert.True(store.IsPersistent);
                Assert.DoesNotContain(capture.Messages, m => m.StartsWith("Save store", StringComparison.Ordinal));
                foreach (var entry in last.AllKeys()) Assert.True(store.HasKey(entry.Key), "round " + round + ": lost the key " + entry.Key);
                Assert.True(store.GetInt("coins") + BoardCoins.CoinValue * store.GetInt(BoardCoins.UnpaidKey) >= last.GetInt("coins"),
                    "round " + round + ": coins went from " + last.GetInt("coins") + " to " + store.GetInt("coins"));
            }
            Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));

            var export = Path.Combine(_dir, "export-" + round + ".json");
            var run = DesktopRun.Start("--data-dir", data, "--export-save", export);
            Assert.True(run.Code == 0, run.Output);
            last = new MemoryKeyStore();
            Assert.True(SaveTransfer.Import(last, export, out var error), error);
        }
        Assert.True(last.GetInt("servedNumber") > 0, "the game never got to serve anyone between the kills");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
