using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brindlewood.Engine.Storage;

/// <summary>
/// The save on disk: one SQLite table of (key, kind, value) in WAL mode, every set committed on its own
/// (autocommit) unless a <see cref="Batch"/> gathers several into one transaction, reads served from an in-memory copy. A file that cannot be read as our save (garbage,
/// cut short, a folder in its place) is moved aside to "&lt;name&gt;.corrupt-&lt;n&gt;" and the game starts a
/// fresh save rather than crash; if even a fresh file cannot be made, the game plays on without saving.
/// </summary>
public sealed class SqliteKeyStore : TypedKeyStore, IStoreHealth, IDisposable
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";

    private readonly Dictionary<string, StoredValue> _cache = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private SqliteParameter _pKey = null!, _pKind = null!, _pValue = null!, _pDeleteKey = null!;
    private bool _disposed;
    // The open batch's transaction (null outside one, or when the batch could not begin) and how deep batches nest.
    private SqliteTransaction? _batch;
    private int _batchDepth;

    public SqliteKeyStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        Open();
    }

    public string FilePath { get; }

    /// <summary>False when no save file could be opened or made: sets then last only for this session.</summary>
    public bool IsPersistent => _connection != null;

    /// <summary>Why progress is not being saved: the save could not be opened or made, or the last write failed.</summary>
    public string? Problem { get; private set; }

    private void Open()
    {
        var dir = Path.GetDirectoryName(FilePath);
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save store could not be created, playing without saving: " + e.Message);
            Problem = "the save folder cannot be made (" + Why(e.Message) + ")";
            return;
        }

        if (TryOpen(out var failure, out var unreadable)) return;
        if (!unreadable)
        {
            Log.Error("Save store could not be opened, playing without saving: " + failure);
            Problem = "the save cannot be opened (" + Why(failure) + ")";
            return;
        }

        string aside;
        try { aside = MoveAside(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save store could not be opened, playing without saving: " + failure + "; " + e.Message);
            Problem = "the save cannot be opened (" + Why(failure) + ")";
            return;
        }
        Log.Warning("Save store could not be opened, starting fresh: " + failure + " (old file kept as " + Path.GetFileName(aside) + ")");
        if (!TryOpen(out failure, out _))
        {
            Log.Error("Save store could not be created, playing without saving: " + failure);
            Problem = "a new save cannot be made (" + Why(failure) + ")";
        }
    }

    /// <summary>Opens the file, checks it and fills the cache. <paramref name="unreadable"/> tells a damaged
    /// file (move it aside) from a passing trouble such as a lock held by another process (leave it be).</summary>
    private bool TryOpen(out string failure, out bool unreadable)
    {
        failure = "";
        unreadable = false;
        if (Directory.Exists(FilePath))
        {
            failure = "a folder is in the way";
            unreadable = true;
            return false;
        }

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection for the whole run; without pooling, Dispose really closes the file.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            // WAL with synchronous=NORMAL: every commit is handed to the OS (written to the WAL file) before
            // the set returns, so killing the game loses nothing committed; only a power cut or OS crash can
            // drop the last few commits, and even then the file stays consistent. FULL would also fsync each
            // commit, costing milliseconds per set, which the game cannot pay when it saves every tap.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            var check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                failure = "integrity check failed: " + check;
                unreadable = true;
                connection.Dispose();
                return false;
            }
            Execute(connection, CreateTable);
            _cache.Clear();
            LoadInto(connection, _cache);
            Prepare(connection);
            _connection = connection;
            return true;
        }
        catch (SqliteException e)
        {
            failure = e.Message;
            unreadable = IsDamage(e) && FileLooksDamaged();
            DisposeCommands();
            connection.Dispose();
            return false;
        }
    }

    // Errors that say the file is not (or no longer) a save we can read. Locks, a full disk, missing
    // permissions, a journal that cannot be opened or memory are passing troubles: the file may be fine, so it
    // is never moved for them.
    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xff) switch
    {
        1 => true,   // SQLITE_ERROR: not our schema
        10 => e.SqliteExtendedErrorCode == 522, // SQLITE_IOERR_SHORT_READ: a cut file; other I/O errors pass
        11 => true,  // SQLITE_CORRUPT
        24 => true,  // SQLITE_FORMAT
        26 => true,  // SQLITE_NOTADB
        _ => false,
    };

    // The error alone can blame the save for trouble beside it: the file itself must be one we could read
    // (a regular file we may open) for it to be called damaged.
    private bool FileLooksDamaged()
    {
        try
        {
            using var f = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void LoadInto(SqliteConnection connection, Dictionary<string, StoredValue> into)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var nullValue = reader.IsDBNull(2);
            switch ((KeyKind)reader.GetInt32(1))
            {
                case KeyKind.Int:
                    into[key] = StoredValue.Of(nullValue ? 0 : (int)reader.GetInt64(2));
                    break;
                case KeyKind.Float:
                    // SQLite keeps a NaN as NULL.
                    into[key] = StoredValue.Of(nullValue ? float.NaN : (float)reader.GetDouble(2));
                    break;
                case KeyKind.String:
                    into[key] = StoredValue.Of(nullValue ? "" : reader.GetString(2));
                    break;
            }
        }
    }

    private void Prepare(SqliteConnection connection)
    {
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _pKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _pKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _pValue = _upsert.Parameters.Add("$value", SqliteType.Text);
        _pKey.Value = "";
        _pKind.Value = 0;
        _pValue.Value = "";
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM entries WHERE key = $key";
        _pDeleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _pDeleteKey.Value = "";
        _delete.Prepare();

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM entries";
        _deleteAll.Prepare();
    }

    private string MoveAside()
    {
        var n = 1;
        while (File.Exists(FilePath + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture)) ||
               Directory.Exists(FilePath + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture))) n++;
        var aside = FilePath + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture);
        // A journal left beside a damaged file would be replayed into the fresh one: it goes along. Either
        // everything moves or, if one move fails, what moved goes back, so nothing is split from its journal.
        var moved = new List<(string From, string To)>();
        try
        {
            Move(FilePath, aside);
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(FilePath + suffix)) Move(FilePath + suffix, aside + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            for (var i = moved.Count - 1; i >= 0; i--)
            {
                try { Move(moved[i].To, moved[i].From, record: false); }
                catch (Exception back) when (back is IOException or UnauthorizedAccessException)
                {
                    Log.Error("Save store: " + moved[i].To + " could not be moved back: " + back.Message);
                }
            }
            throw;
        }
        return aside;

        void Move(string from, string to, bool record = true)
        {
            if (Directory.Exists(from)) Directory.Move(from, to);
            else File.Move(from, to);
            if (record) moved.Add((from, to));
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    public override bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            return _cache.ContainsKey(key);
        }
    }

    public override void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (!_cache.Remove(key) || _delete == null) return;
            _pDeleteKey.Value = key;
            Run(_delete, key);
        }
    }

    public override void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _cache.Clear();
            if (_deleteAll != null) Run(_deleteAll, "*");
        }
    }

    public override IReadOnlyList<KeyEntry> AllKeys()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return _cache.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => new KeyEntry(p.Key, p.Value.Kind, p.Value.Boxed)).ToArray();
        }
    }

    public override bool ReplaceAll(IReadOnlyList<KeyEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var fresh = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var e in entries) fresh[e.Key] = ValueOf(e);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_connection != null)
            {
                // Inside a batch the keys are replaced within its transaction, behind a savepoint that a failure
                // rolls back to, so the batch's own writes stay.
                var inBatch = _batch != null;
                var tx = _batch ?? _connection.BeginTransaction();
                try
                {
                    if (inBatch) tx.Save(ReplaceSavepoint);
                    using (var clear = _connection.CreateCommand())
                    {
                        clear.Transaction = tx;
                        clear.CommandText = "DELETE FROM entries";
                        clear.ExecuteNonQuery();
                    }
                    using (var insert = _connection.CreateCommand())
                    {
                        insert.Transaction = tx;
                        insert.CommandText = "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value)";
                        var key = insert.Parameters.Add("$key", SqliteType.Text);
                        var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
                        var value = insert.Parameters.Add("$value", SqliteType.Text);
                        foreach (var (k, v) in fresh)
                        {
                            key.Value = k;
                            kind.Value = (int)v.Kind;
                            Bind(value, v);
                            insert.ExecuteNonQuery();
                        }
                    }
                    if (inBatch) tx.Release(ReplaceSavepoint);
                    else tx.Commit();
                }
                catch (SqliteException e)
                {
                    // Rolled back (to the savepoint inside a batch): the file and the cache are as they were.
                    try
                    {
                        if (inBatch) tx.Rollback(ReplaceSavepoint);
                    }
                    catch (SqliteException) { }
                    Log.Error("Save store could not replace its keys, the save was not changed: " + e.Message);
                    return false;
                }
                finally
                {
                    if (!inBatch) tx.Dispose();
                }
            }
            _cache.Clear();
            foreach (var (k, v) in fresh) _cache[k] = v;
            return true;
        }
    }

    private const string ReplaceSavepoint = "replace_all";

    public override IDisposable Batch()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_batchDepth++ == 0 && _connection != null)
            {
                try
                {
                    _batch = _connection.BeginTransaction();
                    UseTransaction(_batch);
                }
                catch (SqliteException e)
                {
                    // The writes then commit one by one, as outside a batch.
                    Log.Error("Save store could not begin a batch, its writes are saved one by one: " + e.Message);
                    _batch = null;
                }
            }
            return new BatchScope(this);
        }
    }

    private void EndBatch()
    {
        lock (_gate)
        {
            if (_batchDepth == 0 || --_batchDepth > 0 || _batch is not { } tx) return;
            _batch = null;
            try { tx.Commit(); }
            catch (SqliteException e)
            {
                Log.Error("Save store could not commit a batch of writes: " + e.Message);
                Problem = "writing the save failed (" + Why(e.Message) + ")";
            }
            finally
            {
                UseTransaction(null);
                tx.Dispose();
            }
        }
    }

    private void UseTransaction(SqliteTransaction? tx)
    {
        if (_upsert != null) _upsert.Transaction = tx;
        if (_delete != null) _delete.Transaction = tx;
        if (_deleteAll != null) _deleteAll.Transaction = tx;
    }

    /// <summary>Ends its batch once, however often it is disposed.</summary>
    private sealed class BatchScope(SqliteKeyStore store) : IDisposable
    {
        private SqliteKeyStore? _store = store;

        public void Dispose()
        {
            var s = _store;
            _store = null;
            s?.EndBatch();
        }
    }

    private static void Bind(SqliteParameter parameter, StoredValue value)
    {
        switch (value.Kind)
        {
            case KeyKind.Int:
                parameter.SqliteType = SqliteType.Integer;
                parameter.Value = value.Int;
                break;
            case KeyKind.Float:
                parameter.SqliteType = SqliteType.Real;
                parameter.Value = float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float;
                break;
            default:
                parameter.SqliteType = SqliteType.Text;
                parameter.Value = value.String ?? "";
                break;
        }
    }

    private protected override void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            // The game saves the same value over and over (every frame in places): skip the disk then.
            if (_cache.TryGetValue(key, out var old) && old.Equals(value)) return;
            _cache[key] = value;
            if (_upsert == null) return;
            _pKey.Value = key;
            _pKind.Value = (int)value.Kind;
            Bind(_pValue, value);
            Run(_upsert, key);
        }
    }

    // A failed write (disk full, file yanked away) must not stop the game: the value stays in memory
    // for this session and the log says what was lost.
    private void Run(SqliteCommand cmd, string key)
    {
        try { cmd.ExecuteNonQuery(); }
        catch (SqliteException e)
        {
            Log.Error("Save store write of \"" + key + "\" failed: " + e.Message);
            Problem = "writing the save failed (" + Why(e.Message) + ")";
        }
    }

    private protected override bool TryGet(string key, KeyKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            return _cache.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    // SQLite's messages end with a full stop of their own; the problem is read inside a sentence.
    private static string Why(string message) => message.Trim().TrimEnd('.');

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private void DisposeCommands()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _upsert = _delete = _deleteAll = null;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            // A batch still open is dropped, as a killed game would leave it.
            _batch?.Dispose();
            _batch = null;
            DisposeCommands();
            _connection?.Dispose();
            _connection = null;
        }
    }
}
