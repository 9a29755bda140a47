using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The save over the engine's key store. Key texts: a plain member is its name ("coins"); a fixed member is
/// name + id ("ClientSteps_3", "ClientStarLevel_-1"); the two-key form is name + id + second name + second id
/// ("Slot_2Kitchen_1"); a paired value takes its two names from <see cref="MixedFixedIntKeys"/>
/// ("Recipe_2Feeling_1"), optionally after an extra text ("Kitchen_1Client_4Gift_0"). Ids are written in
/// invariant decimal, so a minus stays "-" whatever the player's language.
/// </summary>
public sealed class BrindleSavebridge_KeyStore : BrindleSaveBridge
{
    /// <summary>The key of the snapshot text.</summary>
    public const string SerializedDataKey = "SD";

    private readonly IKeyStore _store;

    // Member names are built once each: most calls then cost one store access and no enum formatting.
    private readonly Dictionary<IntKeys, string> _intKeys = new();
    private readonly Dictionary<FloatKeys, string> _floatKeys = new();
    private readonly Dictionary<StringKeys, string> _stringKeys = new();
    private readonly Dictionary<FixedIntKeys, string> _fixedIntKeys = new();
    private readonly Dictionary<FixedFloatKeys, string> _fixedFloatKeys = new();
    private readonly Dictionary<FixedStringKeys, string> _dateKeys = new();
    // Key texts with ids are read every frame in places (a customer's visit, the plates): each is built once.
    private readonly Dictionary<(FixedIntKeys, int), string> _fixedIntTexts = new();
    private readonly Dictionary<(FixedIntKeys, FixedIntKeys, int, int), string> _twoKeyTexts = new();
    private readonly Dictionary<(MixedKeys, string, int, int), string?> _pairedTexts = new();

    public BrindleSavebridge_KeyStore(IKeyStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    public IKeyStore Store => _store;

    // ---- key texts ----

    private static string Name<TKey>(Dictionary<TKey, string> cache, TKey key) where TKey : struct, Enum
    {
        if (!cache.TryGetValue(key, out var name))
        {
            name = key.ToString();
            cache[key] = name;
        }
        return name;
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    public string KeyText(IntKeys key) => Name(_intKeys, key);
    public string KeyText(FloatKeys key) => Name(_floatKeys, key);
    public string KeyText(StringKeys key) => Name(_stringKeys, key);
    public string KeyText(FixedIntKeys key, int id)
    {
        if (_fixedIntTexts.TryGetValue((key, id), out var text)) return text;
        return _fixedIntTexts[(key, id)] = Name(_fixedIntKeys, key) + Id(id);
    }
    public string KeyText(FixedFloatKeys key, int id) => Name(_fixedFloatKeys, key) + Id(id);
    public string KeyText(FixedStringKeys key, int id) => Name(_dateKeys, key) + Id(id);

    public string KeyText(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId)
    {
        if (_twoKeyTexts.TryGetValue((key, secondKey, id, secondId), out var text)) return text;
        return _twoKeyTexts[(key, secondKey, id, secondId)] =
            string.Concat(Name(_fixedIntKeys, key), Id(id), Name(_fixedIntKeys, secondKey), Id(secondId));
    }

    /// <summary>The key of a paired value, or null for a member without a pair.</summary>
    public static string? PairedKeyText(MixedKeys keyType, string extraKey, int firstId, int secondId)
    {
        if (!MixedFixedIntKeys.TryGetValue(keyType, out var pair)) return null;
        return string.Concat(extraKey, pair.First.ToString(), Id(firstId), pair.Second.ToString(), Id(secondId));
    }

    // A member without a pair has no key: the call is a mistake in the caller, so it is logged and
    // answered with the default instead of throwing out of a game frame.
    private string? PairedKey(MixedKeys keyType, string? extraKey, int firstId, int secondId)
    {
        var extra = extraKey ?? "";
        if (!_pairedTexts.TryGetValue((keyType, extra, firstId, secondId), out var key))
            _pairedTexts[(keyType, extra, firstId, secondId)] = key = PairedKeyText(keyType, extra, firstId, secondId);
        if (key == null) Log.Error("Save: " + keyType + " has no key pair and cannot hold a paired value");
        return key;
    }

    // ---- plain ----

    public override void SetInt(IntKeys key, int value) => _store.SetInt(KeyText(key), value);
    public override int GetInt(IntKeys key) => _store.GetInt(KeyText(key));
    public override void SetFloat(FloatKeys key, float value) => _store.SetFloat(KeyText(key), value);
    public override float GetFloat(FloatKeys key) => _store.GetFloat(KeyText(key));
    public override void SetString(StringKeys key, string value) => _store.SetString(KeyText(key), value ?? "");
    public override string GetString(StringKeys key) => _store.GetString(KeyText(key));

    // ---- fixed ----

    public override void SetFixedInt(FixedIntKeys key, int id, int value) => _store.SetInt(KeyText(key, id), value);
    public override int GetFixedInt(FixedIntKeys key, int id) => _store.GetInt(KeyText(key, id));
    public override bool HasFixedInt(FixedIntKeys key, int id) => _store.HasKey(KeyText(key, id));

    public override void SetFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId, int value) =>
        _store.SetInt(KeyText(key, secondKey, id, secondId), value);

    public override int GetFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId) =>
        _store.GetInt(KeyText(key, secondKey, id, secondId));

    public override bool HasFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId) =>
        _store.HasKey(KeyText(key, secondKey, id, secondId));

    public override float GetFixedFloat(FixedFloatKeys key, int id) => _store.GetFloat(KeyText(key, id));
    public override void SetFixedFloat(FixedFloatKeys key, int id, float value) => _store.SetFloat(KeyText(key, id), value);

    public override void SetDate(FixedStringKeys key, int id, string value) => _store.SetString(KeyText(key, id), value ?? "");
    public override string GetDate(FixedStringKeys key, int id) => _store.GetString(KeyText(key, id));

    // ---- paired ----

    public override void SetPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID, int Value) =>
        SetPairedIntValue(KeyType, "", FirstID, SecondID, Value);

    public override int GetPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID) =>
        GetPairedIntValue(KeyType, "", FirstID, SecondID);

    public override bool HasPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID) =>
        HasPairedIntValue(KeyType, "", FirstID, SecondID);

    public override void SetPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID, int Value)
    {
        var key = PairedKey(KeyType, ExtraKey, FirstID, SecondID);
        if (key != null) _store.SetInt(key, Value);
    }

    public override int GetPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID)
    {
        var key = PairedKey(KeyType, ExtraKey, FirstID, SecondID);
        return key == null ? 0 : _store.GetInt(key);
    }

    public override bool HasPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID)
    {
        var key = PairedKey(KeyType, ExtraKey, FirstID, SecondID);
        return key != null && _store.HasKey(key);
    }

    // ---- snapshot ----

    public override void SetSerializedData(string SerializedData) => _store.SetString(SerializedDataKey, SerializedData ?? "");
    public override string GetSerializedData() => _store.GetString(SerializedDataKey);
}
