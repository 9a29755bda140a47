/*
 * Holds the lock on a data folder from the test process and starts the real executable on it. The
 * refused run must exit with code 1, name the folder on its error output and leave the save's
 * bytes as they were. An export is allowed while the lock is held, and a normal run works again
 * once it is released.
 */
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.App;

/// <summary>The real executable refuses a data folder another game holds, and leaves that game's save alone.</summary>
[Trait("Category", "Smoke")]
public sealed class DataFolderDesktopTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "bw-lock-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void ASecondGameOnTheSameFolderSaysSoAndWritesNothing()
    {
        // The store is closed again before the bytes are read, so the copy compared later is of a
        // finished save.
        using (var store = new SqliteKeyStore(Path.Combine(_data, BrindlewoodGame.SaveFileName))) store.SetInt("coins", 777);
        var saveBefore = File.ReadAllBytes(Path.Combine(_data, BrindlewoodGame.SaveFileName));

        using (var first = DataFolderLock.TryAcquire(_data, out var error))
        {
            Assert.True(first != null, error);
            // The lock is refused even to the process that already holds it.
            Assert.Null(DataFolderLock.TryAcquire(_data, out _));
            var second = DesktopRun.Start("--data-dir", _data, "--quit-after", "2");
            Assert.True(second.Code == 1, "exit code " + second.Code + "\n" + second.Output);
            Assert.Contains("the game is already running on " + _data, second.Stderr, StringComparison.Ordinal);
            Assert.Equal(saveBefore, File.ReadAllBytes(Path.Combine(_data, BrindlewoodGame.SaveFileName)));
            // A missing window file shows that the refused run left no settings behind either.
            Assert.False(File.Exists(Path.Combine(_data, GameFiles.WindowFile)));

            // Reading the save out is harmless beside a running game.
            var export = DesktopRun.Start("--data-dir", _data, "--export-save", Path.Combine(_data, "out.json"));
            Assert.True(export.Code == 0, export.Output);
        }

        // The lock was disposed at the end of the block above, so the same folder must now open
        // normally.
        var afterwards = DesktopRun.Start("--data-dir", _data, "--quit-after", "1");
        Assert.True(afterwards.Code == 0, "exit code " + afterwards.Code + "\n" + afterwards.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
