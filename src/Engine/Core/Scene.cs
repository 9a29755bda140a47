namespace Brindlewood.Engine;

/// <summary>
/// A set of root objects. A scene built in the background stays unactivated (its objects are not active
/// and receive no lifecycle calls) until it is activated.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool activated)
    {
        Name = name;
        IsActivated = activated;
    }

    public string Name { get; }
    public bool IsActivated { get; private set; }
    public bool IsUnloaded { get; private set; }
    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    internal void Activate()
    {
        if (IsActivated) return;
        IsActivated = true;
        foreach (var r in _roots.ToArray())
            if (r.ActiveSelf) r.OnHierarchyActiveChanged(false);
    }

    internal void MoveAllRootsTo(Scene destination)
    {
        foreach (var r in _roots.ToArray())
        {
            _roots.Remove(r);
            destination.AddRoot(r);
            r.MoveToScene(destination);
        }
    }

    internal void Unload()
    {
        foreach (var r in _roots.ToArray()) r.DestroyNow();
        _roots.Clear();
        IsUnloaded = true;
    }

    /// <summary>Finds a root or descendant by a '/'-separated path, or any object by plain name.</summary>
    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            var rootName = nameOrPath.AsSpan(0, slash);
            var rest = nameOrPath.AsSpan(slash + 1);
            foreach (var r in _roots)
                if (rootName.SequenceEqual(r.Name) && r.Transform.Find(rest) is { } t) return t.GameObject;
            return null;
        }
        foreach (var r in _roots)
        {
            if (r.Name == nameOrPath) return r;
            var d = r.Transform.FindDeep(nameOrPath);
            if (d != null) return d.GameObject;
        }
        return null;
    }

    public override string ToString() => Name;
}
