namespace Brindlewood.Engine;

/// <summary>Registered scene builders, the loaded scenes and background loads.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _scenes = new();
    private readonly List<SceneLoadOperation> _pending = new();

    internal SceneManager()
    {
        ActiveScene = new Scene("Untitled", activated: true);
        _scenes.Add(ActiveScene);
    }

    /// <summary>The scene that new objects without a parent go into.</summary>
    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> Loaded => _scenes;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    /// <summary>Builds and activates a scene at once; unless additive, every other scene is unloaded first.</summary>
    public Scene LoadScene(string name, bool additive = false)
    {
        if (!additive)
            foreach (var s in _scenes.ToArray()) Unload(s);
        var scene = new Scene(name, activated: false);
        _scenes.Add(scene);
        if (!additive || _scenes.Count == 1) ActiveScene = scene;
        Build(scene);
        scene.Activate();
        return scene;
    }

    /// <summary>Starts building a scene additively; it is built on the next frame and activated when allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var scene = new Scene(name, activated: false);
        _scenes.Add(scene);
        var op = new SceneLoadOperation(scene);
        _pending.Add(op);
        return op;
    }

    /// <summary>Moves every root of <paramref name="source"/> into <paramref name="destination"/> and drops the source.</summary>
    public void MergeScenes(Scene source, Scene destination)
    {
        if (source == destination) return;
        if (!source.IsActivated) source.Activate();
        source.MoveAllRootsTo(destination);
        _scenes.Remove(source);
        if (ActiveScene == source) ActiveScene = destination;
    }

    public void Unload(Scene scene)
    {
        scene.Unload();
        _scenes.Remove(scene);
        _pending.RemoveAll(p => p.Scene == scene);
        if (ActiveScene == scene)
        {
            if (_scenes.Count == 0) _scenes.Add(new Scene("Untitled", activated: true));
            ActiveScene = _scenes[0];
        }
    }

    public Scene? GetSceneByName(string name) => _scenes.FirstOrDefault(s => s.Name == name);

    public GameObject? Find(string nameOrPath)
    {
        foreach (var s in _scenes)
        {
            if (!s.IsActivated) continue;
            var found = s.Find(nameOrPath);
            if (found != null && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    /// <summary>Advances background loads; called once per frame by the runtime.</summary>
    internal void Tick()
    {
        if (_pending.Count == 0) return;
        foreach (var op in _pending.ToArray())
        {
            if (!op.Built)
            {
                Build(op.Scene);
                op.Built = true;
                op.Progress = 0.9f;
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            op.Scene.Activate();
            op.Progress = 1f;
            op.IsDone = true;
            _pending.Remove(op);
            op.RaiseCompleted();
        }
    }

    private void Build(Scene scene)
    {
        if (_builders.TryGetValue(scene.Name, out var build)) build(scene);
        else Log.Error("Scene not found: " + scene.Name);
    }
}
