/*
 * Runs the save transfer switches through real boots of the game on a headless host. Launch boots
 * a game with the given arguments, either on a store held in memory or on the save file in a
 * temporary data folder, and the tests then look at the quit request, the exit code, the scene and
 * the resulting save. SaveTransfer is also called directly to prepare input files and to read
 * exported ones back. An export or a failed import must end the game before the bakery opens,
 * while a good import alone lets it start.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Persistence;

/// <summary>--export-save and --import-save as a player or a script would use them, on the headless host.</summary>
public sealed class SaveCommandLineTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so tests running at once cannot meet
    /// each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-savecli-" + Guid.NewGuid().ToString("N"));
    private readonly List<TestGame> _games = new();

    public SaveCommandLineTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Games go first because some keep their save inside the folder that is deleted next.
        foreach (var game in _games) game.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// This name hides System.IO.File within the class, which is why the tests spell that type out
    /// in full.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    /// <summary>Boots the game on <paramref name="store"/>, or on the real save file in the data folder when null.</summary>
    private HeadlessHost Launch(IKeyStore? store, params string[] args)
    {
        // With a null store, launches in one test share the same data folder, so the second finds
        // what the first saved.
        var game = new TestGame(TestGameOptions.Desktop with
        {
            Store = store != null ? TestStore.Holding(store) : TestStore.InFolder(Path.Combine(_dir, "data")),
            Arguments = args,
        });
        _games.Add(game);
        return game.Host;
    }

    private static MemoryKeyStore Save(int coins, string name)
    {
        var s = new MemoryKeyStore();
        s.SetInt("coins", coins);
        // 0.1 has no exact binary form, so the float only survives an export if the text holds
        // enough digits.
        s.SetFloat("experience", 0.1f);
        s.SetString("UserName", name);
        return s;
    }

    [Fact]
    public void ExportWritesTheSaveAndQuitsAtOnceWithSuccess()
    {
        var store = Save(300, "Pip");
        var host = Launch(store, "--export-save", File("out.json"));

        // Checked before any step is run: the quit is requested during the boot itself.
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(HostExitCodes.Ok, host.RunUntilQuit(5));
        Assert.Null(host.Runtime.Scenes.GetSceneByName(BakeryScene.Name));
        var back = new MemoryKeyStore();
        Assert.True(SaveTransfer.Import(back, File("out.json"), out var error), error);
        Assert.Equal(store.AllKeys(), back.AllKeys());
    }

    [Fact]
    public void ImportReplacesTheSaveAndTheGameStartsOnIt()
    {
        SaveTransfer.Export(Save(950, "Hazel"), File("in.json"));
        var store = Save(300, "Pip");
        // This key exists only in the old save. It must be gone afterwards, which shows that an
        // import replaces the save and does not merge into it.
        store.SetInt("TotalTrips", 12);

        var host = Launch(store, "--import-save", File("in.json"));

        host.Step();
        Assert.False(host.Runtime.QuitRequested);
        Assert.NotNull(host.Runtime.Scenes.GetSceneByName(BakeryScene.Name));
        Assert.Equal(950, BrindleSave.GetInt(BrindleSaveNames.IntKeys.coins));
        Assert.Equal("Hazel", BrindleSave.GetString(BrindleSaveNames.StringKeys.UserName));
        Assert.False(store.HasKey("TotalTrips"));
    }

    [Fact]
    public void ABadImportStopsTheGameWithAFailureAndKeepsTheSave()
    {
        // The file is well formed except that an int holds 1.5, so the refusal has to come from
        // checking the values.
        System.IO.File.WriteAllText(File("in.json"), "{\"format\":\"brindlewood-save\",\"version\":1,\"keys\":[{\"key\":\"coins\",\"kind\":\"int\",\"value\":1.5}]}");
        var store = Save(300, "Pip");
        var before = store.AllKeys();
        using var log = Log.Capture();

        var host = Launch(store, "--import-save", File("in.json"));

        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(HostExitCodes.Failure, host.RunUntilQuit(5));
        Assert.Null(host.Runtime.Scenes.GetSceneByName(BakeryScene.Name));
        Assert.Equal(before, store.AllKeys());
        Assert.True(log.Contains("keys[0] (\"coins\"): an int needs a whole number"));
    }

    [Fact]
    public void ImportAndExportTogetherConvertOneSaveIntoTheNext()
    {
        SaveTransfer.Export(Save(950, "Hazel"), File("in.json"));
        // The import takes effect before the export, so the output must match the 950 coins of the
        // input file and not the 300 the game was launched with.
        var host = Launch(Save(300, "Pip"), "--import-save", File("in.json"), "--export-save", File("out.json"));

        Assert.Equal(HostExitCodes.Ok, host.RunUntilQuit(5));
        Assert.Equal(System.IO.File.ReadAllBytes(File("in.json")), System.IO.File.ReadAllBytes(File("out.json")));
    }

    // Through the real save file: what was imported is what the next launch finds, odd floats included.
    [Fact]
    public void AnImportedSaveIsWhatTheNextLaunchPlays()
    {
        var source = Save(950, "Hazel 🐰");
        // Values a text format easily loses: the sign of zero, NaN, a number below the normal
        // float range, the largest float, and the lowest int under a key with a minus sign.
        source.SetFloat("negzero", -0f);
        source.SetFloat("nan", float.NaN);
        source.SetFloat("subnormal", 1e-40f);
        source.SetFloat("big", float.MaxValue);
        source.SetInt("ClientStar_-1", int.MinValue);
        SaveTransfer.Export(source, File("in.json"));

        var first = Launch(null, "--import-save", File("in.json"));
        Assert.False(first.Runtime.QuitRequested);
        // The first game has to quit before the second is launched on the same save file.
        first.Quit();

        var second = Launch(null, "--export-save", File("out.json"));
        Assert.Equal(HostExitCodes.Ok, second.RunUntilQuit(5));
        // Comparing the texts covers NaN and negative zero as well, which a comparison of float
        // values would miss or treat as equal to plain zero.
        Assert.Equal(System.IO.File.ReadAllText(File("in.json")), System.IO.File.ReadAllText(File("out.json")));
    }
}
