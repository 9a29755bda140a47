using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// A save in memory that keeps a journal of what reached it, commit by commit, as the file would take it: each
/// write on its own, or a whole batch as one. <see cref="AsKilledAfter"/> gives the save a game killed after any
/// commit would have left, so a test can kill a write at every point it has.
/// </summary>
public sealed class JournalKeyStore : IKeyStore
{
    private readonly MemoryKeyStore _live = new();
    private readonly List<List<Action<IKeyStore>>> _commits = new();
    private List<Action<IKeyStore>>? _batch;
    private int _depth;
    private KeyEntry[] _marked = [];
    private int _markedAt;

    /// <summary>The commits made since the last <see cref="Mark"/>.</summary>
    public int CommitsSinceMark => _commits.Count - _markedAt;

    /// <summary>How many keys each commit since the mark wrote, in order.</summary>
    public IReadOnlyList<int> CommitSizes => _commits.Skip(_markedAt).Select(c => c.Count).ToArray();

    /// <summary>Remembers the save as it is now: the point a kill is counted from.</summary>
    public void Mark()
    {
        _marked = _live.AllKeys().ToArray();
        _markedAt = _commits.Count;
    }

    /// <summary>The save as it stood at the mark with the first <paramref name="commits"/> commits after it.</summary>
    public MemoryKeyStore AsKilledAfter(int commits)
    {
        var store = new MemoryKeyStore();
        store.ReplaceAll(_marked);
        foreach (var commit in _commits.Skip(_markedAt).Take(commits))
            foreach (var write in commit) write(store);
        return store;
    }

    public void SetInt(string key, int value) => Write(s => s.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(s => s.SetFloat(key, value));
    public void SetString(string key, string value) => Write(s => s.SetString(key, value));
    public void DeleteKey(string key) => Write(s => s.DeleteKey(key));
    public void DeleteAll() => Write(s => s.DeleteAll());

    public bool ReplaceAll(IReadOnlyList<KeyEntry> entries)
    {
        var copy = entries.ToArray();
        Write(s => s.ReplaceAll(copy));
        return true;
    }

    public int GetInt(string key, int defaultValue = 0) => _live.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _live.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _live.GetString(key, defaultValue);
    public bool HasKey(string key) => _live.HasKey(key);
    public IReadOnlyList<KeyEntry> AllKeys() => _live.AllKeys();

    public IDisposable Batch()
    {
        if (_depth++ == 0) _batch = new List<Action<IKeyStore>>();
        return new Scope(this);
    }

    private void Write(Action<IKeyStore> write)
    {
        write(_live);
        if (_batch != null) _batch.Add(write);
        else _commits.Add([write]);
    }

    private void End()
    {
        if (--_depth > 0 || _batch == null) return;
        if (_batch.Count > 0) _commits.Add(_batch);
        _batch = null;
    }

    private sealed class Scope(JournalKeyStore store) : IDisposable
    {
        private JournalKeyStore? _store = store;

        public void Dispose()
        {
            var s = _store;
            _store = null;
            s?.End();
        }
    }
}
