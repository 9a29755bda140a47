namespace Brindlewood;

/// <summary>
/// A service of the running game made on first request (an event bus, a cache of looks): its one
/// <see cref="Instance"/> is woken with <see cref="Active"/> and listed with the <see cref="GlobalObjectManager"/>;
/// <see cref="Release"/> lets it go, and the next request makes a new one.
/// </summary>
public abstract class GlobalObject<T> where T : GlobalObject<T>, new()
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public T? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static bool Exists => S.instance != null;

    public static T Instance
    {
        get
        {
            if (S.instance is { } made) return made;
            var created = new T();
            S.instance = created;
            created.Active();
            GlobalObjectManager.Register(created);
            return created;
        }
    }

    public virtual void Init() { }

    public virtual void Active() { }

    public virtual void Release()
    {
        if (ReferenceEquals(S.instance, this)) S.instance = null;
        GlobalObjectManager.Forget(this);
    }
}

/// <summary>The running game's global objects, in the order they were made.</summary>
public static class GlobalObjectManager
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public readonly List<object> objects = new();
    }

    private static Shared S => GameState.Of<Shared>();

    public static IReadOnlyList<object> Objects => S.objects;

    internal static void Register(object global)
    {
        if (!S.objects.Contains(global)) S.objects.Add(global);
    }

    internal static void Forget(object global) => S.objects.Remove(global);
}
