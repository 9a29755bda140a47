using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The game's typed save, reached from anywhere, over the running game's key store (bound at boot; a game with
/// no store bound fails at the first read or write rather than losing progress silently).
/// </summary>
public static class BrindleSave
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public BrindleSavebridge_KeyStore? bridge;
        public BrindleSaveRaw? rawData;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The active back-end over the running game's store.</summary>
    public static BrindleSaveBridge bridge => KeyStoreBridge;

    /// <summary>The key store the save writes to; components with keys of their own use it directly.</summary>
    public static IKeyStore Store => GameState.Service<IKeyStore>();

    /// <summary>The last snapshot taken or loaded; null until then.</summary>
    public static BrindleSaveRaw? rawData { get => S.rawData; private set => S.rawData = value; }

    private static BrindleSavebridge_KeyStore KeyStoreBridge
    {
        get
        {
            var shared = S;
            var store = Store;
            if (shared.bridge == null || !ReferenceEquals(shared.bridge.Store, store)) shared.bridge = new BrindleSavebridge_KeyStore(store);
            return shared.bridge;
        }
    }

    /// <summary>
    /// Gathers the writes until the scope is disposed into one commit: what takes several keys (a price and the thing
    /// bought, a date and its payout) reaches the save whole or not at all, however the game is stopped.
    /// </summary>
    public static IDisposable Batch() => Store.Batch();

    public static void SetInt(IntKeys key, int value) => bridge.SetInt(key, value);
    public static int GetInt(IntKeys key) => bridge.GetInt(key);

    public static void SetFixedInt(FixedIntKeys key, int id, int value) => bridge.SetFixedInt(key, id, value);
    public static int GetFixedInt(FixedIntKeys key, int id) => bridge.GetFixedInt(key, id);

    public static int GetFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondID) =>
        bridge.GetFixedInt(key, secondKey, id, secondID);

    /// <summary>True once the key was written, even with 0: tells "never set" from a stored 0.</summary>
    public static bool HasFixedInt(FixedIntKeys key, int id) => bridge.HasFixedInt(key, id);

    public static bool HasFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondID) =>
        bridge.HasFixedInt(key, secondKey, id, secondID);

    public static void SetFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondID, int value) =>
        bridge.SetFixedInt(key, secondKey, id, secondID, value);

    public static float GetFixedFloat(FixedFloatKeys key, int id) => bridge.GetFixedFloat(key, id);
    public static void SetFixedFloat(FixedFloatKeys key, int id, float value) => bridge.SetFixedFloat(key, id, value);

    public static void SetFloat(FloatKeys key, float value) => bridge.SetFloat(key, value);
    public static float GetFloat(FloatKeys key) => bridge.GetFloat(key);

    public static void SetString(StringKeys key, string value) => bridge.SetString(key, value);
    public static string GetString(StringKeys key) => bridge.GetString(key);

    public static void SetDate(FixedStringKeys key, int id, string value) => bridge.SetDate(key, id, value);
    public static string GetDate(FixedStringKeys key, int id) => bridge.GetDate(key, id);

    public static void SetPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID, int Value) =>
        bridge.SetPairedIntValue(KeyType, FirstID, SecondID, Value);

    public static int GetPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID) =>
        bridge.GetPairedIntValue(KeyType, FirstID, SecondID);

    public static bool HasPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID) =>
        bridge.HasPairedIntValue(KeyType, FirstID, SecondID);

    public static void SetPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID, int Value) =>
        bridge.SetPairedIntValue(KeyType, ExtraKey, FirstID, SecondID, Value);

    public static int GetPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID) =>
        bridge.GetPairedIntValue(KeyType, ExtraKey, FirstID, SecondID);

    public static bool HasPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID) =>
        bridge.HasPairedIntValue(KeyType, ExtraKey, FirstID, SecondID);

    /// <summary>Takes a snapshot of the plain values and keeps it in the save as Base64 text.</summary>
    public static void SerializeCurrentData()
    {
        rawData ??= new BrindleSaveRaw();
        rawData.FillFromCurrentData(bridge);
        bridge.SetSerializedData(ByteUtilities.ObjectToByteString(rawData));
    }

    /// <summary>
    /// Writes the stored snapshot back into the save. With no snapshot stored nothing changes and
    /// <see cref="rawData"/> is empty; a snapshot that cannot be read changes nothing at all. False then.
    /// </summary>
    public static bool LoadSerializedData()
    {
        var text = bridge.GetSerializedData();
        if (text.Length == 0)
        {
            rawData = new BrindleSaveRaw();
            return false;
        }
        if (!ByteUtilities.TryStringByteToObject<BrindleSaveRaw>(text, out var raw, out var error) || raw == null)
        {
            Log.Error("Save: the stored snapshot cannot be read (" + error + "), nothing was changed");
            return false;
        }
        rawData = raw;
        raw.LoadIntoCurrentData(bridge);
        return true;
    }
}
