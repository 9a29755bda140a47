namespace Brindlewood;

/// <summary>
/// A snapshot of the plain save values (coins, gems, shop level, experience, the player's name...). Zero and
/// empty values are left out, so a snapshot of a fresh save is three empty maps. The byte form lists each
/// map as a count and (member, value) entries in member order.
/// </summary>
public sealed class BrindleSaveRaw : IByteRecord<BrindleSaveRaw>
{
    public Dictionary<BrindleSaveNames.IntKeys, int> IntKeys { get; private set; } = new();
    public Dictionary<BrindleSaveNames.FloatKeys, float> FloatKeys { get; private set; } = new();
    public Dictionary<BrindleSaveNames.StringKeys, string> StringKeys { get; private set; } = new();

    public bool IsEmpty => IntKeys.Count == 0 && FloatKeys.Count == 0 && StringKeys.Count == 0;

    /// <summary>Replaces the maps by what the save holds now, leaving out 0, 0f and "".</summary>
    public void FillFromCurrentData(BrindleSaveBridge save)
    {
        ArgumentNullException.ThrowIfNull(save);
        IntKeys = new();
        FloatKeys = new();
        StringKeys = new();
        foreach (var key in Enum.GetValues<BrindleSaveNames.IntKeys>())
        {
            var v = save.GetInt(key);
            if (v != 0) IntKeys[key] = v;
        }
        foreach (var key in Enum.GetValues<BrindleSaveNames.FloatKeys>())
        {
            var v = save.GetFloat(key);
            if (v != 0f) FloatKeys[key] = v;
        }
        foreach (var key in Enum.GetValues<BrindleSaveNames.StringKeys>())
        {
            var v = save.GetString(key);
            if (v.Length != 0) StringKeys[key] = v;
        }
    }

    /// <summary>Writes every value the snapshot holds into the save; values it does not hold are left alone.</summary>
    public void LoadIntoCurrentData(BrindleSaveBridge save)
    {
        ArgumentNullException.ThrowIfNull(save);
        foreach (var key in Enum.GetValues<BrindleSaveNames.IntKeys>())
            if (IntKeys.TryGetValue(key, out var v)) save.SetInt(key, v);
        foreach (var key in Enum.GetValues<BrindleSaveNames.FloatKeys>())
            if (FloatKeys.TryGetValue(key, out var v)) save.SetFloat(key, v);
        foreach (var key in Enum.GetValues<BrindleSaveNames.StringKeys>())
            if (StringKeys.TryGetValue(key, out var v)) save.SetString(key, v);
    }

    // ---- bytes ----

    public static string RecordTag => nameof(BrindleSaveRaw);

    public void WriteTo(BinaryWriter writer)
    {
        WriteMap(writer, IntKeys, (w, v) => w.Write(v));
        WriteMap(writer, FloatKeys, (w, v) => w.Write(v));
        WriteMap(writer, StringKeys, (w, v) => w.Write(v ?? ""));
    }

    public static BrindleSaveRaw ReadFrom(BinaryReader reader) => new()
    {
        IntKeys = ReadMap<BrindleSaveNames.IntKeys, int>(reader, r => r.ReadInt32()),
        FloatKeys = ReadMap<BrindleSaveNames.FloatKeys, float>(reader, r => r.ReadSingle()),
        StringKeys = ReadMap<BrindleSaveNames.StringKeys, string>(reader, r => r.ReadString()),
    };

    private static void WriteMap<TKey, TValue>(BinaryWriter writer, Dictionary<TKey, TValue> map, Action<BinaryWriter, TValue> write)
        where TKey : struct, Enum
    {
        writer.Write(map.Count);
        foreach (var pair in map.OrderBy(p => Convert.ToInt32(p.Key, System.Globalization.CultureInfo.InvariantCulture)))
        {
            writer.Write(Convert.ToInt32(pair.Key, System.Globalization.CultureInfo.InvariantCulture));
            write(writer, pair.Value);
        }
    }

    private static Dictionary<TKey, TValue> ReadMap<TKey, TValue>(BinaryReader reader, Func<BinaryReader, TValue> read)
        where TKey : struct, Enum
    {
        var count = reader.ReadInt32();
        var members = Enum.GetValues<TKey>().Length;
        if (count < 0 || count > members) throw new InvalidDataException(typeof(TKey).Name + " holds " + count + " values");
        var map = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++)
        {
            var raw = reader.ReadInt32();
            var key = (TKey)Enum.ToObject(typeof(TKey), raw);
            if (!Enum.IsDefined(key)) throw new InvalidDataException(typeof(TKey).Name + " has no member " + raw);
            if (!map.TryAdd(key, read(reader))) throw new InvalidDataException(typeof(TKey).Name + "." + key + " is there twice");
        }
        return map;
    }
}
