using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// A back-end of the typed save. It turns registry members and ids into stored values; it keeps no game
/// data of its own. Reads of anything never written give 0, 0f or "". No operation throws for a missing
/// or odd key: the game plays on with the default.
/// </summary>
public abstract class BrindleSaveBridge
{
    public abstract void SetInt(IntKeys key, int value);
    public abstract int GetInt(IntKeys key);

    public abstract void SetFixedInt(FixedIntKeys key, int id, int value);
    public abstract int GetFixedInt(FixedIntKeys key, int id);
    public abstract int GetFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId);
    public abstract bool HasFixedInt(FixedIntKeys key, int id);
    public abstract bool HasFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId);
    public abstract void SetFixedInt(FixedIntKeys key, FixedIntKeys secondKey, int id, int secondId, int value);

    public abstract float GetFixedFloat(FixedFloatKeys key, int id);
    public abstract void SetFixedFloat(FixedFloatKeys key, int id, float value);

    public abstract void SetFloat(FloatKeys key, float value);
    public abstract float GetFloat(FloatKeys key);

    public abstract void SetString(StringKeys key, string value);
    public abstract string GetString(StringKeys key);

    public abstract void SetDate(FixedStringKeys key, int id, string value);
    public abstract string GetDate(FixedStringKeys key, int id);

    public abstract void SetPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID, int Value);
    public abstract int GetPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID);
    public abstract bool HasPairedIntValue(MixedKeys KeyType, int FirstID, int SecondID);

    /// <summary>The paired value with <paramref name="ExtraKey"/> in front of its key, e.g. "Kitchen_1" for kitchen 1.</summary>
    public abstract void SetPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID, int Value);
    public abstract int GetPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID);
    public abstract bool HasPairedIntValue(MixedKeys KeyType, string ExtraKey, int FirstID, int SecondID);

    public abstract void SetSerializedData(string SerializedData);
    public abstract string GetSerializedData();
}
