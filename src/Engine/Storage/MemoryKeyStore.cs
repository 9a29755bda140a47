/*
 * Keeps the keys in one dictionary that lasts as long as the object; the inherited typed getters
 * and setters reach it through TryGet and Set, and every access holds the same lock.
 */
namespace Brindlewood.Engine.Storage;

/// <summary>A key store that lives only in memory: for tests and for a game that runs without a save.</summary>
public sealed class MemoryKeyStore : TypedKeyStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public override bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    public override void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _values.Remove(key);
    }

    public override void DeleteAll()
    {
        lock (_gate) _values.Clear();
    }

    public override IReadOnlyList<KeyEntry> AllKeys()
    {
        // ToArray runs the lazy query before the lock is released, so later writes cannot change
        // the returned list.
        lock (_gate)
            return _values.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => new KeyEntry(p.Key, p.Value.Kind, p.Value.Boxed)).ToArray();
    }

    public override bool ReplaceAll(IReadOnlyList<KeyEntry> entries)
    {
        // Filled before the old keys are cleared, so an entry whose value does not match its kind
        // throws with the store unchanged; a repeated key keeps its last value.
        var fresh = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var e in entries) fresh[e.Key] = ValueOf(e);
        lock (_gate)
        {
            _values.Clear();
            foreach (var (k, v) in fresh) _values[k] = v;
        }
        return true;
    }

    private protected override void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _values[key] = value;
    }

    private protected override bool TryGet(string key, KeyKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A key set as Float fails the check for Int, so GetInt returns its fallback.
        lock (_gate)
            return _values.TryGetValue(key, out value) && value.Kind == kind;
    }
}
