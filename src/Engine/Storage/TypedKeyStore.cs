namespace Brindlewood.Engine.Storage;

/// <summary>
/// The typed reads and writes every key store offers, over one untyped pair: store a value, and read a value
/// back when it is of the kind asked for (a key of another kind reads as the default).
/// </summary>
public abstract class TypedKeyStore : IKeyStore
{
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, KeyKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, KeyKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, KeyKind.String, out var v) ? v.String ?? "" : defaultValue;

    public abstract bool HasKey(string key);
    public abstract void DeleteKey(string key);
    public abstract void DeleteAll();
    public abstract IReadOnlyList<KeyEntry> AllKeys();
    public abstract bool ReplaceAll(IReadOnlyList<KeyEntry> entries);

    /// <summary>A store whose writes are all lost or all kept together with the process (one in memory) needs no batch.</summary>
    public virtual IDisposable Batch() => NoBatch.Instance;

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose()
        {
        }
    }

    private protected static StoredValue ValueOf(KeyEntry e) => e.Kind switch
    {
        KeyKind.Int => StoredValue.Of((int)e.Value),
        KeyKind.Float => StoredValue.Of((float)e.Value),
        _ => StoredValue.Of((string)e.Value),
    };

    private protected abstract void Set(string key, StoredValue value);
    private protected abstract bool TryGet(string key, KeyKind kind, out StoredValue value);
}
