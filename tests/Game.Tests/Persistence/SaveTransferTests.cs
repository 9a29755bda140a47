/*
 * Checks SaveTransfer, which writes a key store to a JSON file and reads one back, for exact round
 * trips, the shape of the file and the refusal of bad input. OddSave supplies values that are hard
 * to carry over, and AssertSameSave compares two stores by key, kind and value. The refusal tests
 * put a bad.json in the test's folder and call AssertRefused, which imports it into a filled store
 * and requires that store to stay as it was. The missing-file test uses the same name and relies
 * on nothing having been written there.
 */
using System.Text;
using System.Text.Json;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Persistence;

public sealed class SaveTransferTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-transfer-" + Guid.NewGuid().ToString("N"));

    public SaveTransferTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Inside this class the name File means this helper, which is why the framework's class is
    /// written out as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    /// <summary>A save with the values that break careless writers: float edges, every script, JSON's own characters.</summary>
    private static MemoryKeyStore OddSave()
    {
        var s = new MemoryKeyStore();
        s.SetInt("coins", 300);
        s.SetInt("ClientStar_-1", -1);
        s.SetInt("min", int.MinValue);
        s.SetInt("max", int.MaxValue);
        s.SetInt("zero", 0);
        // A float may need nine digits to come back exactly, so 0.1f and 1f / 3f catch a writer
        // that rounds. Negative zero and 1e-40f, which lies below the smallest normal float of
        // about 1.18e-38, catch one that drops the sign or flushes to zero. NaN and the infinities
        // have no JSON number form and must travel as text.
        s.SetFloat("experience", 0.1f);
        s.SetFloat("third", 1f / 3f);
        s.SetFloat("nan", float.NaN);
        s.SetFloat("inf", float.PositiveInfinity);
        s.SetFloat("-inf", float.NegativeInfinity);
        s.SetFloat("negzero", -0f);
        s.SetFloat("epsilon", float.Epsilon);
        s.SetFloat("subnormal", 1e-40f);
        s.SetFloat("big", float.MaxValue);
        s.SetFloat("small", float.MinValue);
        s.SetString("UserName", "Pip 🐰 the baker");
        // The zero-width spaces between the Thai words are invisible but belong to the value, so
        // trimming or cleaning text would break it.
        s.SetString("thai", "กระต่าย\u200Bขนมปัง\u200Bอร่อย");
        s.SetString("arabic", "أرنب الخباز");
        s.SetString("cjk", "パン屋のうさぎ 面包店");
        s.SetString("json", "quote \" backslash \\ slash / newline \n tab \t bell \u0007 </script>");
        s.SetString("empty", "");
        // Text that is itself JSON must stay one string and not be taken apart on the way.
        s.SetString("BRINDLE_CROSS_PROMOTION_JSON_STRING", "{\"games\":[{\"name\":\"x\"}]}");
        s.SetString("ключ 🔑", "значение");
        return s;
    }

    /// <summary>
    /// Compares keys and kinds as sequences, so both stores must list their keys in the same order.
    /// That check also proves the lengths equal, which keeps the index into the second list in
    /// range.
    /// </summary>
    private static void AssertSameSave(IKeyStore expected, IKeyStore actual)
    {
        var e = expected.AllKeys();
        var a = actual.AllKeys();
        Assert.Equal(e.Select(k => (k.Key, k.Kind)), a.Select(k => (k.Key, k.Kind)));
        for (var i = 0; i < e.Count; i++)
        {
            // Compares floats by their bits, because == calls -0f and 0f equal and would miss a
            // lost sign. Any NaN matches any other NaN, as its payload bits need not survive the
            // text form.
            if (e[i].Kind == KeyKind.Float)
                Assert.True(BitConverter.SingleToInt32Bits((float)e[i].Value) == BitConverter.SingleToInt32Bits((float)a[i].Value) ||
                            (float.IsNaN((float)e[i].Value) && float.IsNaN((float)a[i].Value)),
                    e[i].Key + ": " + e[i].Value + " came back as " + a[i].Value);
            else Assert.Equal(e[i].Value, a[i].Value);
        }
    }

    [Fact]
    public void EveryKeyOfEveryKindComesBackExactly()
    {
        var source = OddSave();
        var target = new MemoryKeyStore();
        // The target starts with a key the file lacks and with "coins" as a string. Import must
        // replace the whole save and not merge into it: "stale" goes, and "coins" becomes the int
        // 300.
        target.SetInt("stale", 1);
        target.SetString("coins", "not a number");

        SaveTransfer.Export(source, File("save.json"));
        Assert.True(SaveTransfer.Import(target, File("save.json"), out var error), error);

        AssertSameSave(source, target);
        Assert.False(target.HasKey("stale"));
    }

    [Fact]
    public void TheExportIsPlainJsonOfTypedKeys()
    {
        var store = new MemoryKeyStore();
        store.SetInt("coins", 300);
        store.SetFloat("nan", float.NaN);
        store.SetString("UserName", "Pip");

        SaveTransfer.Export(store, File("save.json"));

        using var doc = JsonDocument.Parse(System.IO.File.ReadAllBytes(File("save.json")));
        var root = doc.RootElement;
        Assert.Equal("brindlewood-save", root.GetProperty("format").GetString());
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        var keys = root.GetProperty("keys").EnumerateArray()
            .Select(k => (k.GetProperty("key").GetString()!, k.GetProperty("kind").GetString()!, k.GetProperty("value").GetRawText())).ToArray();
        // The keys were set as coins, nan, UserName but are expected in ordinal order, where
        // capital U (85) comes before small c (99). The raw text keeps the quotes, so it shows 300
        // as a bare number and NaN as a string.
        Assert.Equal(new[] { ("UserName", "string", "\"Pip\""), ("coins", "int", "300"), ("nan", "float", "\"NaN\"") }, keys);
        // No temporary file may be left beside the export.
        Assert.Equal(new[] { "save.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Neither "backups" nor "today" exists at first, so the export must create both. The second
    /// export has to replace the first: the import must read 2, not the older 1.
    /// </summary>
    [Fact]
    public void AnExportReplacesAnOlderFileAndMakesItsFolder()
    {
        var path = Path.Combine(_dir, "backups", "today", "save.json");
        var store = new MemoryKeyStore();
        store.SetInt("gems", 1);
        SaveTransfer.Export(store, path);
        store.SetInt("gems", 2);
        SaveTransfer.Export(store, path);

        var back = new MemoryKeyStore();
        Assert.True(SaveTransfer.Import(back, path, out _));
        Assert.Equal(2, back.GetInt("gems"));
    }

    /// <summary>
    /// The rows below cut this text or alter it with Replace, which does nothing when its search
    /// text is absent. A change of spacing or field values here can leave a row holding a valid
    /// save, and that row then fails.
    /// </summary>
    private const string Good = "{\"format\":\"brindlewood-save\",\"version\":1,\"keys\":[{\"key\":\"coins\",\"kind\":\"int\",\"value\":300}]}";

    /// <summary>
    /// Puts the given entry second, which is why messages name keys[1]. The valid "gems" entry
    /// before it is not in OddSave, so an import that stored keys while still reading would leave
    /// it behind and be caught.
    /// </summary>
    private static string WithKey(string key) =>
        "{\"format\":\"brindlewood-save\",\"version\":1,\"keys\":[{\"key\":\"gems\",\"kind\":\"int\",\"value\":1}," + key + "]}";

    /// <summary>
    /// Each row gives a label, the file's content and a part of the expected message. Several sit
    /// just past a limit: 3000000000 is above int.MaxValue (2147483647), 1e39 is above the float
    /// maximum of about 3.4e38, and the long key has one character more than MaxKeyLength. Kinds
    /// and the text forms of floats are case-sensitive, so "Int" and "nan" are refused.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "empty file", "", "not a save file" },
        { "not JSON", "coins=300", "not a save file" },
        { "cut short", Good[..(Good.Length / 2)], "not a save file" },
        { "a list, not a save", "[1,2,3]", "not a save file" },
        { "null", "null", "not a save file" },
        { "another format", Good.Replace("brindlewood-save", "other-save", StringComparison.Ordinal), "not a Brindlewood save" },
        { "a newer version", Good.Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal), "newer game" },
        { "version 0", Good.Replace("\"version\":1", "\"version\":0", StringComparison.Ordinal), "version 0 is unknown" },
        { "version as text", Good.Replace("\"version\":1", "\"version\":\"1\"", StringComparison.Ordinal), "not a save file" },
        { "no keys list", "{\"format\":\"brindlewood-save\",\"version\":1}", "not a save file" },
        { "keys is null", "{\"format\":\"brindlewood-save\",\"version\":1,\"keys\":null}", "not a save file" },
        { "format is null", Good.Replace("\"brindlewood-save\"", "null", StringComparison.Ordinal), "not a save file" },
        { "an unknown field", Good.Replace("\"version\":1", "\"version\":1,\"cheat\":true", StringComparison.Ordinal), "not a save file" },
        { "a field twice", Good.Replace("\"value\":300", "\"value\":300,\"value\":999999", StringComparison.Ordinal), "not a save file" },
        { "text after the save", Good + "{}", "not a save file" },
        { "a comment", "// my save\n" + Good, "not a save file" },
        { "a key twice", WithKey("{\"key\":\"gems\",\"kind\":\"int\",\"value\":2}"), "keys[1] (\"gems\"): the key is there twice" },
        { "a null key entry", WithKey("null"), "keys[1] is null" },
        { "a key without a name", WithKey("{\"kind\":\"int\",\"value\":2}"), "not a save file" },
        { "a key without a value", WithKey("{\"key\":\"a\",\"kind\":\"int\"}"), "not a save file" },
        { "an unknown kind", WithKey("{\"key\":\"a\",\"kind\":\"bool\",\"value\":true}"), "unknown kind \"bool\"" },
        { "a kind in capitals", WithKey("{\"key\":\"a\",\"kind\":\"Int\",\"value\":1}"), "unknown kind \"Int\"" },
        { "an int with a fraction", WithKey("{\"key\":\"a\",\"kind\":\"int\",\"value\":1.5}"), "an int needs a whole number" },
        { "an int too large", WithKey("{\"key\":\"a\",\"kind\":\"int\",\"value\":3000000000}"), "an int needs a whole number" },
        { "an int as text", WithKey("{\"key\":\"a\",\"kind\":\"int\",\"value\":\"300\"}"), "an int needs a whole number" },
        { "an int that is null", WithKey("{\"key\":\"a\",\"kind\":\"int\",\"value\":null}"), "not null" },
        { "a float beyond the float range", WithKey("{\"key\":\"a\",\"kind\":\"float\",\"value\":1e39}"), "a float needs a number" },
        { "a float as other text", WithKey("{\"key\":\"a\",\"kind\":\"float\",\"value\":\"nan\"}"), "a float needs a number" },
        { "a float that is a list", WithKey("{\"key\":\"a\",\"kind\":\"float\",\"value\":[1]}"), "not a list" },
        { "a string that is a number", WithKey("{\"key\":\"a\",\"kind\":\"string\",\"value\":5}"), "a string needs a JSON string" },
        { "a string that is an object", WithKey("{\"key\":\"a\",\"kind\":\"string\",\"value\":{\"x\":1}}"), "not an object" },
        { "a key name too long", WithKey("{\"key\":\"" + new string('k', SaveTransfer.MaxKeyLength + 1) + "\",\"kind\":\"int\",\"value\":1}"), "longer than 1024" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNotAWholeValidSaveIsRefusedAndChangesNothing(string what, string content, string message)
    {
        // Writes no byte order mark, so the file holds just the row's content and the empty row is
        // really zero bytes long.
        System.IO.File.WriteAllText(File("bad.json"), content, new UTF8Encoding(false));
        AssertRefused(what, message);
    }

    [Theory]
    [InlineData("{\"key\":\"a\",\"kind\":\"string\",\"value\":\"XX\"}", "keys[1] (\"a\"): the text is not valid UTF-8")]
    [InlineData("{\"key\":\"XX\",\"kind\":\"string\",\"value\":\"a\"}", "not a save file")]
    public void AFileThatIsNotUtf8IsRefused(string key, string message)
    {
        // A C# string cannot carry broken UTF-8 through the encoder, so XX marks two bytes to
        // overwrite afterwards. 0xC3 opens a two-byte sequence, but 0x28 is not a continuation
        // byte (0x80 to 0xBF). In a value the message can still name the key; in a key name the
        // whole file is refused.
        var bytes = Encoding.UTF8.GetBytes(WithKey(key));
        var at = Array.IndexOf(bytes, (byte)'X');
        bytes[at] = 0xC3;
        bytes[at + 1] = 0x28;
        System.IO.File.WriteAllBytes(File("bad.json"), bytes);
        AssertRefused("broken UTF-8", message);
    }

    [Fact]
    public void AFileTooLargeForASaveIsRefusedUnread()
    {
        // SetLength makes the file one byte longer than the limit without writing any content, and
        // the block closes it before the import opens it.
        using (var f = new FileStream(File("bad.json"), FileMode.Create)) f.SetLength(SaveTransfer.MaxFileBytes + 1);
        AssertRefused("huge file", "too large for a save");
    }

    [Fact]
    public void AMissingFileIsRefused() => AssertRefused("no file", "there is no such file");

    /// <summary>
    /// Needs bad.json to be in place already, or absent for the missing-file case. It copies the
    /// store by kind before the import, so a refused import that changed, added or removed a key
    /// shows up in the final comparison. The error must hold both the reason and the file name.
    /// </summary>
    private void AssertRefused(string what, string message)
    {
        var store = OddSave();
        var before = new MemoryKeyStore();
        foreach (var e in store.AllKeys())
        {
            if (e.Kind == KeyKind.Int) before.SetInt(e.Key, (int)e.Value);
            else if (e.Kind == KeyKind.Float) before.SetFloat(e.Key, (float)e.Value);
            else before.SetString(e.Key, (string)e.Value);
        }

        Assert.False(SaveTransfer.Import(store, File("bad.json"), out var error), what);

        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Contains("bad.json", error, StringComparison.Ordinal);
        AssertSameSave(before, store);
    }
}
