namespace Brindlewood.Engine.Storage;

/// <summary>
/// The game's save: named ints, floats and strings. Each key holds one kind at a time; setting a key
/// of another kind replaces it. Reading a missing key, or a key through the getter of another kind,
/// returns the default (0, 0f, "") or the given fallback — a wrong-kind read never converts.
/// </summary>
public interface IKeyStore
{
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every stored key with its kind and value, ordered by key (ordinal), for save export.</summary>
    IReadOnlyList<KeyEntry> AllKeys();

    /// <summary>
    /// Replaces every key with <paramref name="entries"/> at once (save import): a store on disk does it in one
    /// transaction, so a game killed halfway keeps the old save or the new one, never a mix. False, with the store
    /// unchanged, when the new keys could not be written.
    /// </summary>
    bool ReplaceAll(IReadOnlyList<KeyEntry> entries);

    /// <summary>
    /// Starts a batch: the writes made until the returned scope is disposed reach the save together, so a game
    /// killed halfway through something that takes several keys (a price paid and the thing bought) keeps all of
    /// it or none. Reads see each write at once; batches nest, and only the outermost one commits.
    /// </summary>
    IDisposable Batch();
}
