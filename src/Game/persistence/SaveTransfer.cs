/*
 * Turns a key store into one JSON document and back again. Export builds the bytes with ToJson,
 * then swaps them in through a temporary file. Import goes the other way: it reads the bytes, has
 * TryRead check the header and each key, and hands the finished list to the store's ReplaceAll as
 * the last step. TryValue is the reading counterpart of KindText and ValueElement, so a change to
 * how a kind is written must be made on both sides. The class keeps no state; failures on import
 * come back as text, while Export lets exceptions reach its caller.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// Moves a whole save in and out as JSON, for backups, bug reports and moving to another machine.
/// An import reads and checks the whole file first and only then replaces the save, so a broken or
/// foreign file never leaves the player with half a save.
/// </summary>
public static class SaveTransfer
{
    /// <summary>
    /// Written into each export and compared exactly on reading, so changing it makes files
    /// exported earlier unreadable.
    /// </summary>
    public const string Format = "brindlewood-save";
    /// <summary>
    /// TryRead accepts only this exact number. Raising it refuses older exports unless reading code
    /// for them is added.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// The kind words are part of the file format: KindText writes them and TryValue matches them
    /// case-sensitively, so "Int" is refused.
    /// </summary>
    public const string IntKind = "int";
    public const string FloatKind = "float";
    public const string StringKind = "string";

    /// <summary>Limits for reading: far above any real save, low enough that a stray file cannot flood the store.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;
    /// <summary>
    /// The limits are inclusive: exactly 200,000 keys pass and 200,001 are refused.
    /// </summary>
    public const int MaxKeys = 200_000;
    public const int MaxKeyLength = 1024;
    /// <summary>
    /// Counted in UTF-16 characters, not bytes: 8,388,608 of them for one string value.
    /// </summary>
    public const int MaxTextLength = 8 * 1024 * 1024;

    /// <summary>
    /// JSON has no number form for these three values, so ValueElement writes them as text and
    /// TryValue turns the same spelling back into a float.
    /// </summary>
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>Writes every key of <paramref name="store"/> to <paramref name="file"/>. Throws <see cref="IOException"/>
    /// or <see cref="UnauthorizedAccessException"/> when the file cannot be written; a half-written file never
    /// replaces an old one.</summary>
    public static void Export(IKeyStore store, string file)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentException.ThrowIfNullOrEmpty(file);
        // The JSON is complete in memory before the disk is touched, so a failure while converting
        // leaves no folder or file behind.
        var bytes = ToJson(store);
        // Made absolute first, so that a bare name such as "save.json" also gets a folder part.
        var path = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // The temporary file sits in the target's own folder, so the move is a rename and not a
        // copy between drives. The GUID keeps two exports to the same path from writing into each
        // other's temporary file.
        var temp = path + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // After a successful move the temporary name no longer exists, so this deletes
            // something only when the write or the move failed.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>The export of <paramref name="store"/> as UTF-8 JSON.</summary>
    public static byte[] ToJson(IKeyStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var keys = new List<SaveFileKey>();
        // Keys go out in the order the store lists them, and TryRead keeps that order on the way
        // back.
        foreach (var entry in store.AllKeys())
            keys.Add(new SaveFileKey { Key = entry.Key, Kind = KindText(entry.Kind), Value = ValueElement(entry) });
        var save = new SaveFile { Format = Format, Version = Version, Keys = keys };
        return JsonSerializer.SerializeToUtf8Bytes(save, SaveTransferJsonContext.Default.SaveFile);
    }

    /// <summary>
    /// Anything that is not Int or Float is labelled a string. ValueElement has the same fallback
    /// and casts to string there, so a new KeyKind needs an arm in both methods.
    /// </summary>
    private static string KindText(KeyKind kind) => kind switch
    {
        KeyKind.Int => IntKind,
        KeyKind.Float => FloatKind,
        _ => StringKind,
    };

    /// <summary>
    /// The casts rely on the entry's value matching its Kind; a mismatch throws instead of writing
    /// a wrong value. A float of 1.5 becomes the number 1.5, while positive infinity becomes the
    /// text "Infinity", because the serializer by default refuses to write non-finite numbers.
    /// </summary>
    private static JsonElement ValueElement(KeyEntry entry)
    {
        var json = SaveTransferJsonContext.Default;
        return entry.Kind switch
        {
            KeyKind.Int => JsonSerializer.SerializeToElement((int)entry.Value, json.Int32),
            KeyKind.Float => (float)entry.Value switch
            {
                var f when float.IsNaN(f) => JsonSerializer.SerializeToElement(NaNText, json.String),
                float.PositiveInfinity => JsonSerializer.SerializeToElement(PositiveInfinityText, json.String),
                float.NegativeInfinity => JsonSerializer.SerializeToElement(NegativeInfinityText, json.String),
                var f => JsonSerializer.SerializeToElement(f, json.Single),
            },
            _ => JsonSerializer.SerializeToElement((string)entry.Value, json.String),
        };
    }

    /// <summary>
    /// Replaces everything in <paramref name="store"/> with the keys in <paramref name="file"/>. False, with the
    /// reason in <paramref name="error"/>, when the file cannot be read or is not a whole, valid save; the store
    /// is then left exactly as it was.
    /// </summary>
    public static bool Import(IKeyStore store, string file, out string error)
    {
        ArgumentNullException.ThrowIfNull(store);
        // Only null throws here. An empty path makes FileInfo throw an ArgumentException, which is
        // caught below and reported through the error text like other bad paths.
        ArgumentNullException.ThrowIfNull(file);
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                error = "cannot import " + file + ": there is no such file";
                return false;
            }
            // The size is checked before reading, so an oversized file is never loaded into
            // memory. The limit is 67,108,864 bytes, and a file of exactly that size passes.
            if (info.Length > MaxFileBytes)
            {
                error = "cannot import " + file + ": " + Number(info.Length) + " bytes is too large for a save (at most " + Number(MaxFileBytes) + ")";
                return false;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "cannot import " + file + ": " + e.Message;
            return false;
        }
        // Nothing up to this point has touched the store, so returning here leaves the save as it
        // was.
        if (!TryRead(bytes, out var entries, out var why))
        {
            error = "cannot import " + file + ": " + why + "; the save was not changed";
            return false;
        }
        // The only call that changes the store. The message below is true only if ReplaceAll is
        // all or nothing, so an IKeyStore must keep its old keys when it returns false.
        if (!store.ReplaceAll(entries))
        {
            error = "cannot import " + file + ": the save could not be written; the save was not changed";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Checks a whole export; on success <paramref name="entries"/> holds every key, in file order.</summary>
    public static bool TryRead(ReadOnlySpan<byte> json, out List<KeyEntry> entries, out string error)
    {
        // Filled as keys pass their checks. After a failure it can hold the keys before the bad
        // one, so callers must ignore it when the result is false, as Import does.
        entries = new List<KeyEntry>();
        // Repeats Import's limit because this method can also be called directly with bytes that
        // did not come through Import.
        if (json.Length > MaxFileBytes)
        {
            error = "too large for a save";
            return false;
        }
        SaveFile? save;
        try
        {
            save = JsonSerializer.Deserialize(json, SaveTransferJsonContext.Default.SaveFile);
        }
        catch (JsonException e)
        {
            error = "not a save file (" + e.Message + ")";
            return false;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or DecoderFallbackException)
        {
            error = "not a save file (" + e.Message + ")";
            return false;
        }
        // Reached when the whole document is the JSON literal null. A file of zero bytes is not
        // valid JSON and ends in the JsonException branch instead.
        if (save == null)
        {
            error = "not a save file (it is empty)";
            return false;
        }
        if (!string.Equals(save.Format, Format, StringComparison.Ordinal))
        {
            error = "not a Brindlewood save (format is \"" + save.Format + "\", expected \"" + Format + "\")";
            return false;
        }
        // Both directions are refused, with different words: version 2 is reported as made by a
        // newer game, version 0 as unknown.
        if (save.Version != Version)
        {
            error = save.Version > Version
                ? "the save is version " + Number(save.Version) + ", made by a newer game; this one reads version " + Number(Version)
                : "the save version " + Number(save.Version) + " is unknown; this game reads version " + Number(Version);
            return false;
        }
        if (save.Keys.Count > MaxKeys)
        {
            error = "the save has " + Number(save.Keys.Count) + " keys, more than the " + Number(MaxKeys) + " a save may hold";
            return false;
        }

        // The serializer refuses repeated fields within one object, but two list items naming the
        // same key are valid JSON, so they are caught here. The comparison is ordinal: "Coins" and
        // "coins" count as two keys.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < save.Keys.Count; i++)
        {
            var k = save.Keys[i];
            // The index counts from zero, so the third key is reported as keys[2].
            var where = "keys[" + Number(i) + "]";
            // The serializer's null checks cover properties but not list items, so a null in the
            // list arrives here and must be refused before its Key is read.
            if (k == null)
            {
                error = where + " is null, not a key";
                return false;
            }
            where += " (\"" + Shorten(k.Key) + "\")";
            if (k.Key.Length > MaxKeyLength)
            {
                error = where + ": the key is longer than " + Number(MaxKeyLength) + " characters";
                return false;
            }
            if (!seen.Add(k.Key))
            {
                error = where + ": the key is there twice";
                return false;
            }
            KeyEntry entry;
            string why;
            bool valid;
            // A value keeps its raw bytes until read: broken UTF-8 inside a text only shows up here.
            try { valid = TryValue(k, out entry, out why); }
            catch (InvalidOperationException)
            {
                error = where + ": the text is not valid UTF-8";
                return false;
            }
            if (!valid)
            {
                error = where + ": " + why;
                return false;
            }
            entries.Add(entry);
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Accepts a value only when its JSON type fits the declared kind; nothing is converted between
    /// kinds. Reading a text with broken UTF-8 throws InvalidOperationException, which TryRead
    /// catches and reports.
    /// </summary>
    private static bool TryValue(SaveFileKey k, out KeyEntry entry, out string error)
    {
        entry = default;
        error = "";
        var v = k.Value;
        switch (k.Kind)
        {
            case IntKind:
                // The type is tested first because TryGetInt32 throws on anything but a number. It
                // returns false for fractions and overflow, so 1.5 and 2147483648 are both
                // refused.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
                {
                    error = "an int needs a whole number from " + Number(int.MinValue) + " to " + Number(int.MaxValue) + ", not " + Describe(v);
                    return false;
                }
                entry = new KeyEntry(k.Key, KeyKind.Int, i);
                return true;
            case FloatKind:
                // A number too large for a float, such as 1e39, can parse as infinity, so the
                // finite check refuses it. Infinity is accepted only when spelled out as text.
                if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f))
                {
                    entry = new KeyEntry(k.Key, KeyKind.Float, f);
                    return true;
                }
                if (v.ValueKind == JsonValueKind.String)
                {
                    // Only the three exact spellings count. Other text, even a quoted number such
                    // as "1.5", gives null and falls through to the error.
                    float? named = v.GetString() switch
                    {
                        NaNText => float.NaN,
                        PositiveInfinityText => float.PositiveInfinity,
                        NegativeInfinityText => float.NegativeInfinity,
                        _ => null,
                    };
                    if (named is { } n)
                    {
                        entry = new KeyEntry(k.Key, KeyKind.Float, n);
                        return true;
                    }
                }
                error = "a float needs a number within the float range (or \"NaN\", \"Infinity\", \"-Infinity\"), not " + Describe(v);
                return false;
            case StringKind:
                if (v.ValueKind != JsonValueKind.String)
                {
                    error = "a string needs a JSON string, not " + Describe(v);
                    return false;
                }
                // GetString returns null only for a JSON null, which the check above has ruled
                // out; an empty text is a valid value.
                var s = v.GetString() ?? "";
                if (s.Length > MaxTextLength)
                {
                    error = "the text is longer than " + Number(MaxTextLength) + " characters";
                    return false;
                }
                entry = new KeyEntry(k.Key, KeyKind.String, s);
                return true;
            default:
                error = "unknown kind \"" + Shorten(k.Kind) + "\" (expected \"" + IntKind + "\", \"" + FloatKind + "\" or \"" + StringKind + "\")";
                return false;
        }
    }

    /// <summary>Empties the store and writes <paramref name="entries"/> into it.</summary>
    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => "the text \"" + Shorten(v.GetString() ?? "") + "\"",
        JsonValueKind.Number => Shorten(v.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };

    /// <summary>
    /// Keeps error messages readable when a file holds huge texts: 40 characters pass unchanged, 41
    /// become the first 40 and an ellipsis.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 40 ? s : string.Concat(s.AsSpan(0, 40), "…");

    /// <summary>
    /// Invariant culture keeps the digits and minus sign in messages the same on every machine.
    /// </summary>
    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
