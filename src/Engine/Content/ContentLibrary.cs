using System.Diagnostics.CodeAnalysis;

namespace Brindlewood.Engine.Content;

/// <summary>
/// Everything the game loads by path: prefabs (C# builders), data (built on first load, then shared) and
/// whole families behind a prefix ("art/", "sounds/") answered by a provider. Paths use '/' and are
/// case-sensitive. The host registers one library on <see cref="Runtime.Services"/>.
/// A path that resolves to nothing logs "Content not found: &lt;path&gt;" once and loads as null.
/// </summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, Func<Transform?, GameObject>> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DataEntry> _data = new(StringComparer.Ordinal);
    private readonly List<Provider> _providers = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>The running game's library.</summary>
    public static ContentLibrary Current => Runtime.Current.Services.Get<ContentLibrary>();

    public IEnumerable<string> PrefabPaths { get { lock (_gate) return _prefabs.Keys.ToArray(); } }
    public IEnumerable<string> DataPaths { get { lock (_gate) return _data.Keys.ToArray(); } }

    /// <summary>
    /// The families behind a prefix, each with the paths it says it answers (null when it was registered without
    /// a list), so a content check can walk every path a family serves.
    /// </summary>
    public IReadOnlyList<(string Prefix, Type Type, IReadOnlyList<string>? Paths)> ProviderFamilies
    {
        get { lock (_gate) return _providers.Select(p => (p.Prefix, p.Type, p.Paths?.Invoke())).ToArray(); }
    }

    public void RegisterPrefab(string path, Func<Transform?, GameObject> build)
    {
        CheckPath(path, nameof(path));
        ArgumentNullException.ThrowIfNull(build);
        lock (_gate)
        {
            if (!_prefabs.TryAdd(path, build)) throw Twice(path);
        }
    }

    /// <summary>Data built by <paramref name="build"/> on its first load; every load after gets the same object.</summary>
    public void RegisterData<T>(string path, Func<T> build) where T : class
    {
        CheckPath(path, nameof(path));
        ArgumentNullException.ThrowIfNull(build);
        lock (_gate)
        {
            if (!_data.TryAdd(path, new DataEntry(build))) throw Twice(path);
        }
    }

    /// <summary>
    /// Answers loads of <typeparamref name="T"/> (or a base of it) for paths under <paramref name="prefix"/>.
    /// The provider gets the whole path and returns null for what it does not have; it does its own caching.
    /// The longest matching prefix is asked first. <paramref name="paths"/>, when given, lists every path the family
    /// answers (see <see cref="ProviderFamilies"/>).
    /// </summary>
    public void RegisterProvider<T>(string prefix, Func<string, T?> provider, Func<IReadOnlyList<string>>? paths = null) where T : class
    {
        CheckPath(prefix, nameof(prefix));
        ArgumentNullException.ThrowIfNull(provider);
        lock (_gate)
        {
            if (_providers.Any(p => p.Type == typeof(T) && string.Equals(p.Prefix, prefix, StringComparison.Ordinal)))
                throw new InvalidOperationException("Content provider registered twice: " + prefix + " for " + typeof(T).Name);
            _providers.Add(new Provider(prefix, typeof(T), provider, paths));
            // Stable: among equal prefixes the first registered is asked first.
            var sorted = _providers.OrderByDescending(p => p.Prefix.Length).ToList();
            _providers.Clear();
            _providers.AddRange(sorted);
        }
    }

    public bool HasPrefab(string path)
    {
        lock (_gate) return _prefabs.ContainsKey(path);
    }

    /// <summary>Builds the prefab at <paramref name="path"/> under <paramref name="parent"/> (the active scene's root when null).</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        Func<Transform?, GameObject>? build;
        lock (_gate) _prefabs.TryGetValue(path, out build);
        if (build == null)
        {
            ReportMissing(path, "");
            return null;
        }
        try
        {
            return build(parent);
        }
        catch (Exception e)
        {
            Log.Error("Content failed to build: " + path + ": " + e);
            return null;
        }
    }

    public T? Load<T>(string path) where T : class => Resolve<T>(path, quiet: false, out var value) ? value : null;

    /// <summary>Like <see cref="Load{T}"/> but says nothing when the path is missing (for optional content).</summary>
    public bool TryLoad<T>(string path, [NotNullWhen(true)] out T? value) where T : class => Resolve(path, quiet: true, out value);

    private bool Resolve<T>(string path, bool quiet, [NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        if (string.IsNullOrEmpty(path))
        {
            if (!quiet) ReportMissing(path ?? "", "");
            return false;
        }

        DataEntry? entry;
        Provider[] providers;
        lock (_gate)
        {
            _data.TryGetValue(path, out entry);
            providers = _providers.ToArray();
        }

        if (entry != null)
        {
            var built = entry.Get(path);
            if (built is T typed)
            {
                value = typed;
                return true;
            }
            if (built != null)
            {
                if (!quiet) ReportMissing(path, " (it holds " + built.GetType().Name + ", not " + typeof(T).Name + ")");
                return false;
            }
        }

        foreach (var p in providers)
        {
            if (!typeof(T).IsAssignableFrom(p.Type) || !path.StartsWith(p.Prefix, StringComparison.Ordinal)) continue;
            object? found;
            try { found = p.Load(path); }
            catch (Exception e)
            {
                Log.Error("Content provider for " + p.Prefix + " failed on " + path + ": " + e);
                continue;
            }
            if (found is T typed)
            {
                value = typed;
                return true;
            }
        }

        if (!quiet) ReportMissing(path, "");
        return false;
    }

    private void ReportMissing(string path, string detail)
    {
        bool first;
        lock (_gate) first = _reported.Add(path);
        if (first) Log.Warning("Content not found: " + path + detail);
    }

    private static void CheckPath(string path, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(path, name);
        if (path.Contains('\\') || path.StartsWith('/'))
            throw new ArgumentException("content paths use '/' and start without one: " + path, name);
    }

    private static InvalidOperationException Twice(string path) => new("Content path registered twice: " + path);

    private sealed record Provider(string Prefix, Type Type, Func<string, object?> Load, Func<IReadOnlyList<string>>? Paths);

    /// <summary>Data built once; a builder that throws is reported once and the path then loads as null.</summary>
    private sealed class DataEntry
    {
        private readonly Func<object?> _build;
        private readonly object _gate = new();
        private object? _value;
        private bool _done;

        public DataEntry(Func<object?> build) => _build = build;

        public object? Get(string path)
        {
            lock (_gate)
            {
                if (_done) return _value;
                _done = true;
                try { _value = _build(); }
                catch (Exception e) { Log.Error("Content failed to build: " + path + ": " + e); }
                return _value;
            }
        }
    }
}
