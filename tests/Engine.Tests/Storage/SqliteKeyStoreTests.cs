/*
 * Tests what the SQLite key store leaves on disk: values after a reopen, after a killed process,
 * inside unfinished batches and after the save file was damaged. A typical test writes through one
 * store, closes it or kills the process that owned it, then opens a second store on the same
 * SavePath and compares. The kill tests start a separate helper process through StartHelper, wait
 * for its first output line so that the work is known to have begun, and kill it. The damage tests
 * spoil the file before opening and also read the captured log, so they depend on the exact
 * wording of its messages.
 */
using System.Diagnostics;
using System.Globalization;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Engine.Tests.Storage;

public sealed class SqliteKeyStoreTests : IDisposable
{
    private readonly TempDir _dir = new();
    private string SavePath => _dir.File("save.db");

    [Fact]
    public void EverythingComesBackAfterReopening()
    {
        using (var store = new SqliteKeyStore(SavePath))
        {
            store.SetInt("coins", int.MinValue);
            store.SetInt("gems", int.MaxValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("huge", float.MaxValue);
            // NaN and the infinities are stored as well, since a column or conversion that turns
            // them into null or text would lose them.
            store.SetFloat("broken", float.NaN);
            store.SetFloat("cold", float.NegativeInfinity);
            store.SetString("name", "Łucja 🐰 ขนมปัง");
            store.SetString("empty", "");
            store.SetInt("changed", 1);
            store.SetString("changed", "now text");
            store.SetInt("gone", 3);
            store.DeleteKey("gone");
        }

        using var reopened = new SqliteKeyStore(SavePath);
        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        Assert.Equal(int.MaxValue, reopened.GetInt("gems"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("huge"));
        Assert.True(float.IsNaN(reopened.GetFloat("broken")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("cold"));
        Assert.Equal("Łucja 🐰 ขนมปัง", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal(KeyKind.String, reopened.AllKeys().Single(e => e.Key == "changed").Kind);
        Assert.Equal("now text", reopened.GetString("changed"));
        Assert.False(reopened.HasKey("gone"));
        // Ten keys were set and "gone" was deleted, which leaves nine; "changed" counts once
        // although it was set twice.
        Assert.Equal(9, reopened.AllKeys().Count);
    }

    [Fact]
    public void DeleteAllIsKeptOnDisk()
    {
        using (var store = new SqliteKeyStore(SavePath))
        {
            store.SetInt("a", 1);
            store.DeleteAll();
            store.SetInt("b", 2);
        }
        using var reopened = new SqliteKeyStore(SavePath);
        // The key set after DeleteAll must be the only one: neither the deletion nor the later
        // write may be lost.
        Assert.Equal(new[] { new KeyEntry("b", KeyKind.Int, 2) }, reopened.AllKeys());
    }

    /// <summary>
    /// The helper writes 170 ints, floats and strings, then changes three of those keys, reports
    /// "done" and is killed. Each set must therefore be durable by the time the line is printed,
    /// without help from an orderly close.
    /// </summary>
    [Fact]
    public async Task KillingTheGameRightAfterABurstOfSetsLosesNothing()
    {
        using var child = StartHelper();
        try
        {
            // Bounded so a stuck helper fails the test instead of hanging the run.
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal("done", line);
        }
        finally
        {
            // Killing in the finally block ends the helper even when the read timed out or the
            // assertion failed. Waiting for the exit ensures that its file handles are released
            // before the save is opened here.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        // A zero exit code would mean that the helper ended normally, and the test would then
        // prove nothing about a kill.
        Assert.NotEqual(0, child.ExitCode);

        using var store = new SqliteKeyStore(SavePath);
        for (var i = 0; i < 170; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            // Index 0 of coins, 1 of timer and 2 of name are skipped because the helper changed
            // them last; they are checked after the loop.
            if (i != 0) Assert.Equal(i * 7, store.GetInt("coins/" + n));
            if (i != 1) Assert.Equal(i * 0.25f, store.GetFloat("timer/" + n));
            if (i != 2) Assert.Equal("bun-" + n, store.GetString("name/" + n));
        }
        Assert.Equal("now a string", store.GetString("coins/0"));
        Assert.Equal(99, store.GetInt("timer/1"));
        Assert.False(store.HasKey("name/2"));
        // Three kinds times 170 is 510 keys, less the deleted "name/2": 509.
        Assert.Equal(3 * 170 - 1, store.AllKeys().Count);
    }

    /// <summary>
    /// The delays spread the kill over different moments of the replacing, from right after the
    /// first line to well into later rounds. Whatever the moment, the outcome must be one complete
    /// round.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(150)]
    public async Task AGameKilledWhileReplacingTheSaveKeepsOneWholeSave(int killAfterMs)
    {
        using var child = StartHelper("replace");
        try
        {
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal("replacing", line);
            await Task.Delay(killAfterMs);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqliteKeyStore(SavePath);
        var keys = store.AllKeys();
        // Every key is there, and all of them come from the same round: never half of one and half of the next.
        Assert.Equal(20000, keys.Count);
        // The values carry the round number, so comparing all of them with the first one exposes a
        // mixture. At least round 1 must be there, because "replacing" was printed before the
        // kill.
        var round = (int)keys[0].Value;
        Assert.True(round >= 1);
        Assert.All(keys, k => Assert.Equal(round, (int)k.Value));
    }

    /// <summary>
    /// Like the replace test, but each batch is a purchase that lowers coins by 3, raises the
    /// counter and adds 200 owned keys. The counter tells how many purchases were saved, and the
    /// other figures are derived from it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(120)]
    public async Task AGameKilledInTheMiddleOfABatchKeepsAllOfItOrNone(int killAfterMs)
    {
        using var child = StartHelper("batch");
        try
        {
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal("buying", line);
            await Task.Delay(killAfterMs);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqliteKeyStore(SavePath);
        // Every purchase that reached the save is whole (paid, owned, counted), and nothing of a later one is there.
        var bought = store.GetInt("bought");
        Assert.True(bought >= 1);
        // With bought at 2, coins must be 999,999,994.
        Assert.Equal(1_000_000_000 - 3 * bought, store.GetInt("coins"));
        // The two ones are the keys "coins" and "bought"; two purchases give 402 keys in total.
        Assert.Equal(1 + 1 + 200 * bought, store.AllKeys().Count);
        // Key 199 is the last item of the latest counted purchase, so that purchase was saved to
        // its end.
        Assert.True(store.HasKey("owned/" + bought.ToString(CultureInfo.InvariantCulture) + "/199"));
    }

    /// <summary>
    /// Compares two views of one save: the store's own reads, which see writes at once, and
    /// ReadFromFile, which sees only what was committed.
    /// </summary>
    [Fact]
    public void ABatchReachesTheFileOnlyWhenItEnds()
    {
        using (var store = new SqliteKeyStore(SavePath))
        {
            store.SetInt("coins", 300);
            using (store.Batch())
            {
                store.SetInt("coins", 200);
                // A nested batch must not commit on its own; only the end of the outermost one
                // does.
                using (store.Batch()) store.SetInt("book/2", 1);
                // The inner batch ended, the outer did not: a second reader of the file still sees none of it,
                // while the game reads its own writes at once.
                Assert.Equal(200, store.GetInt("coins"));
                Assert.Equal(300, ReadFromFile("coins"));
                Assert.Null(ReadFromFile("book/2"));
            }
            Assert.Equal(200, ReadFromFile("coins"));
            Assert.Equal(1, ReadFromFile("book/2"));

            // A batch that never ends (the game was killed in it) leaves the file as it was before the batch.
            var open = store.Batch();
            store.SetInt("coins", 100);
            store.DeleteKey("book/2");
            // ReplaceAll has to join the open batch too: the store then reads 5 while the file
            // keeps 200.
            Assert.True(store.ReplaceAll([new KeyEntry("coins", KeyKind.Int, 5), new KeyEntry("imported", KeyKind.Int, 1)]));
            Assert.Equal(5, store.GetInt("coins"));
            Assert.Equal(200, ReadFromFile("coins"));
            // Keeps the batch object reachable up to here, so that garbage collection cannot
            // reclaim it during the checks above.
            GC.KeepAlive(open);
        }
        using var reopened = new SqliteKeyStore(SavePath);
        // Closing the store with the batch still open must discard it: coins is back at 200,
        // "book/2" is not deleted and "imported" never arrived.
        Assert.Equal((200, 1, false), (reopened.GetInt("coins"), reopened.GetInt("book/2"), reopened.HasKey("imported")));
    }

    /// <summary>
    /// Reads a value past the store, over a second connection, so uncommitted writes stay invisible
    /// to it. SQLite integers arrive as long; a missing key, or a value of another type, gives
    /// null.
    /// </summary>
    private long? ReadFromFile(string key)
    {
        // Without pooling, disposing the connection really closes the file, and no idle handle
        // hinders later opens or the folder's deletion.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + SavePath + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM entries WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        return cmd.ExecuteScalar() is long value ? value : null;
    }

    [Fact]
    public void ReplacingTheSaveSwapsEveryKeyAndSurvivesAReopen()
    {
        using (var store = new SqliteKeyStore(SavePath))
        {
            store.SetInt("coins", 300);
            store.SetString("old", "gone soon");
            Assert.True(store.ReplaceAll([new KeyEntry("coins", KeyKind.Int, 45), new KeyEntry("timer", KeyKind.Float, 2.5f),
                new KeyEntry("name", KeyKind.String, "Bun")]));
            Assert.False(store.HasKey("old"));
            Assert.Equal(45, store.GetInt("coins"));
        }
        using var reopened = new SqliteKeyStore(SavePath);
        // The entries were handed over as coins, timer, name; listing them gives ordinal order
        // instead.
        Assert.Equal(["coins", "name", "timer"], reopened.AllKeys().Select(k => k.Key));
        Assert.Equal((45, 2.5f, "Bun"), (reopened.GetInt("coins"), reopened.GetFloat("timer"), reopened.GetString("name")));
    }

    /// <summary>
    /// Runs the helper on this test's save file. The arguments are the helper's dll for the dotnet
    /// host, then the save path, then an optional mode ("replace" or "batch"); without a mode it
    /// does the burst of sets. The caller owns the process and must kill it.
    /// </summary>
    private Process StartHelper(params string[] extra)
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "StoreKillHelper.dll");
        Assert.True(File.Exists(helper), "the kill helper is built beside the tests: " + helper);
        // The tests read the helper's progress from its standard output, and redirecting streams
        // requires UseShellExecute to be false.
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(SavePath);
        foreach (var e in extra) start.ArgumentList.Add(e);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Looks for the host in order of certainty: the path the dotnet CLI passes on, if that file
    /// exists, then the current process if it is dotnet itself, and last the bare name, which the
    /// system looks up on the PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    /// <summary>
    /// Pairs a label, shown when an assertion fails, with an action that puts something unreadable
    /// at the save path. The garbage uses fixed seeds, so each run meets the same bytes.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Garbage(8192, seed: 1)) },
        { "a header with garbage after it", path =>
            File.WriteAllBytes(path, "SQLite format 3\0"u8.ToArray().Concat(Garbage(8192, seed: 2)).ToArray()) },
        { "a save cut short", path =>
            {
                // WriteBigSave has closed its store when it returns, so the file can be opened
                // again and shortened.
                WriteBigSave(path);
                using var f = new FileStream(path, FileMode.Open);
                f.SetLength(f.Length / 3);
            } },
        { "a save with its first page cut", path =>
            {
                WriteBigSave(path);
                using var f = new FileStream(path, FileMode.Open);
                // The 100-byte SQLite header survives, but the rest of the first page is
                // incomplete.
                f.SetLength(1000);
            } },
        { "a folder in its place", path =>
            {
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "not a save");
            } },
    };

    [Theory, MemberData(nameof(Damages))]
    public void AnUnreadableSaveIsMovedAsideAndTheGameStartsFresh(string what, Action<string> damage)
    {
        damage(SavePath);

        // Capturing starts before the store is built, because the message is logged while it
        // opens.
        using (var capture = Log.Capture())
        using (var store = new SqliteKeyStore(SavePath))
        {
            Assert.True(capture.Contains("Save store could not be opened, starting fresh: "), what);
            Assert.True(store.IsPersistent, what);
            Assert.Empty(store.AllKeys());
            store.SetInt("coins", 42);
        }

        // The damaged item keeps its nature when it is moved, so the folder case leaves a
        // directory and the others a file.
        Assert.True(File.Exists(SavePath + ".corrupt-1") || Directory.Exists(SavePath + ".corrupt-1"), what);
        using (var capture = Log.Capture())
        using (var reopened = new SqliteKeyStore(SavePath))
        {
            Assert.Equal(42, reopened.GetInt("coins"));
            // The second open must be silent, which shows that the fresh save is a sound database
            // and is not moved aside in turn.
            Assert.DoesNotContain(capture.Messages, m => m.StartsWith("Save store", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Failing to open is not proof of damage. When the obstacle lies beside the save, the store
    /// must go on without persistence and leave the file where it is.
    /// </summary>
    [Fact]
    public void AHealthySaveIsNotMovedAsideForTroubleBesideIt()
    {
        using (var store = new SqliteKeyStore(SavePath)) store.SetInt("coins", 640);
        // Its journal cannot be made: a folder stands where it goes.
        Directory.CreateDirectory(SavePath + "-wal");
        using (var capture = Log.Capture())
        using (var store = new SqliteKeyStore(SavePath))
        {
            Assert.False(store.IsPersistent);
            Assert.True(capture.Contains("Save store could not be opened, playing without saving: "));
            Assert.False(capture.Contains("starting fresh"));
        }
        Assert.False(File.Exists(SavePath + ".corrupt-1"));

        // With the obstacle gone, the same file opens normally and still holds 640.
        Directory.Delete(SavePath + "-wal");
        using var healthy = new SqliteKeyStore(SavePath);
        Assert.True(healthy.IsPersistent);
        Assert.Equal(640, healthy.GetInt("coins"));
    }

    /// <summary>
    /// The second damaged save must take the next free number rather than overwrite the first copy.
    /// Different seeds and lengths make the two distinguishable, and both copies are compared byte
    /// for byte.
    /// </summary>
    [Fact]
    public void EachDamagedSaveKeepsItsOwnCopy()
    {
        var first = Garbage(5000, seed: 3);
        var second = Garbage(6000, seed: 4);
        File.WriteAllBytes(SavePath, first);
        // Opening is enough to move the damaged file aside; the store is closed at once so the
        // path can be written again.
        new SqliteKeyStore(SavePath).Dispose();
        File.WriteAllBytes(SavePath, second);
        new SqliteKeyStore(SavePath).Dispose();

        Assert.Equal(first, File.ReadAllBytes(SavePath + ".corrupt-1"));
        Assert.Equal(second, File.ReadAllBytes(SavePath + ".corrupt-2"));
    }

    /// <summary>
    /// SQLite accepts a file of zero length as a new database, so neither a log message nor a moved
    /// copy may appear.
    /// </summary>
    [Fact]
    public void AnEmptyFileIsAFreshSaveNotDamage()
    {
        File.WriteAllBytes(SavePath, Array.Empty<byte>());
        using var capture = Log.Capture();
        using var store = new SqliteKeyStore(SavePath);
        store.SetInt("a", 1);
        Assert.DoesNotContain(capture.Messages, m => m.StartsWith("Save store", StringComparison.Ordinal));
        Assert.False(File.Exists(SavePath + ".corrupt-1"));
    }

    /// <summary>
    /// Stores 400 strings of 200 characters, 80,000 in all, so the file spans many pages and
    /// cutting it to a third removes real content.
    /// </summary>
    private static void WriteBigSave(string path)
    {
        using var store = new SqliteKeyStore(path);
        for (var i = 0; i < 400; i++)
            store.SetString("order/" + i.ToString(CultureInfo.InvariantCulture), new string('x', 200));
    }

    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public void Dispose() => _dir.Dispose();
}
