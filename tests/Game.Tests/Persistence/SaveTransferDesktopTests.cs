/*
 * Starts the desktop program as a separate process and checks its exit codes: 0 for success, 1 for
 * a failed import and 2 for an output path that is one of the save's own files. Each test prepares
 * its input in a temporary folder, runs the program on a data folder below it, then inspects the
 * files and stderr.
 */
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Persistence;

/// <summary>The real executable with --export-save and --import-save: what a script sees (exit code, stderr, files).</summary>
[Trait("Category", "Smoke")]
public sealed class SaveTransferDesktopTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets a folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-savedesk-" + Guid.NewGuid().ToString("N"));

    public SaveTransferDesktopTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void ASaveGoesOutAndBackInThroughTheCommandLine()
    {
        var data = Path.Combine(_dir, "data");
        var source = new MemoryKeyStore();
        source.SetInt("coins", 950);
        source.SetFloat("experience", 12.5f);
        source.SetString("UserName", "Hazel 🐰");
        SaveTransfer.Export(source, Path.Combine(_dir, "in.json"));

        // The data folder does not exist yet, so the 950 coins exported later can only have come
        // from this import. Only this run gets --quit-after; the export must end by itself.
        var import = RunDesktop("--data-dir", data, "--import-save", Path.Combine(_dir, "in.json"), "--quit-after", "1");
        Assert.True(import.Code == 0, "import: exit code " + import.Code + "\n" + import.Stderr + import.Stdout);

        var export = RunDesktop("--data-dir", data, "--export-save", Path.Combine(_dir, "out.json"));
        Assert.True(export.Code == 0, "export: exit code " + export.Code + "\n" + export.Stderr + export.Stdout);
        var back = new MemoryKeyStore();
        Assert.True(SaveTransfer.Import(back, Path.Combine(_dir, "out.json"), out var error), error);
        Assert.Equal(950, back.GetInt("coins"));
        Assert.Equal("Hazel 🐰", back.GetString("UserName"));
    }

    [Fact]
    public void ABadImportFailsWithTheReasonOnStderr()
    {
        var bad = Path.Combine(_dir, "bad.json");
        // Valid JSON with the right fields and only a foreign format name, so the reason must come
        // from the format check and not from the parser.
        File.WriteAllText(bad, "{\"format\":\"someone-else\",\"version\":1,\"keys\":[]}");

        var run = RunDesktop("--data-dir", Path.Combine(_dir, "data"), "--import-save", bad);

        Assert.True(run.Code == 1, "exit code " + run.Code + "\n" + run.Stderr + run.Stdout);
        Assert.Contains("not a Brindlewood save", run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// Exports from a data folder without a save, then imports text that is not JSON. Neither run
    /// gets --quit-after, so both must end on their own.
    /// </summary>
    [Fact]
    public void MovingASaveOutOrFailingToMoveOneInOpensNoWindow()
    {
        var data = Path.Combine(_dir, "data");
        var export = RunDesktop("--data-dir", data, "--export-save", Path.Combine(_dir, "out.json"));
        Assert.True(export.Code == 0, "export: exit code " + export.Code + "\n" + export.Stderr + export.Stdout);
        var bad = Path.Combine(_dir, "bad.json");
        File.WriteAllText(bad, "not json");
        var import = RunDesktop("--data-dir", data, "--import-save", bad);
        Assert.Equal(1, import.Code);

        // A window remembers its size when it closes; none was ever opened.
        Assert.True(File.Exists(Path.Combine(_dir, "out.json")));
        Assert.False(File.Exists(Path.Combine(data, "window.json")));
    }

    /// <summary>
    /// Covers the database and the names SQLite uses for its companion files, since writing over
    /// those can damage the save as well.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "save.db")]
    [InlineData("--screenshot", "save.db-wal")]
    [InlineData("--export-save", "save.db")]
    [InlineData("--export-save", "save.db-journal")]
    public void OutputPointedAtTheLiveSaveIsRefusedAndTheSaveKept(string option, string file)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // The block closes the store before the program starts, so the 640 is on disk and the test
        // holds no lock on the file.
        using (var store = new SqliteKeyStore(Path.Combine(data, BrindlewoodGame.SaveFileName))) store.SetInt("coins", 640);

        var run = RunDesktop("--data-dir", data, option, Path.Combine(data, file), "--quit-after", "1");

        Assert.True(run.Code == 2, "exit code " + run.Code + "\n" + run.Stderr + run.Stdout);
        Assert.Contains("would write over the game's own file", run.Stderr, StringComparison.Ordinal);
        using var after = new SqliteKeyStore(Path.Combine(data, BrindlewoodGame.SaveFileName));
        Assert.Equal(640, after.GetInt("coins"));
    }

    private static DesktopRun RunDesktop(params string[] args) => DesktopRun.Start(args);
}
