namespace Brindlewood.Engine;

/// <summary>
/// Everything that belongs to one running game, found by type: the services the host and the game bind at
/// boot (clocks, store, audio, texture factory...), the class-wide singletons of the scene, and the state
/// objects that hold what would otherwise be static fields and events.
/// <para>
/// Rules of use:
/// <list type="bullet">
/// <item>A service is bound once, at boot, with <see cref="Set{T}"/>. <see cref="Get{T}"/> fails loudly when it
/// never was; <see cref="Find{T}"/> is for services that are optional by design (and for singletons, which come
/// and go with their scene).</item>
/// <item>A state object (<see cref="Local{T}"/>) is made on first use and lives as long as the runtime, so a new
/// runtime starts from fresh state without anything resetting itself.</item>
/// <item>Entries are keyed by the type asked for, not the type of the object: <c>Set&lt;IKeyStore&gt;(store)</c>
/// and <c>Set(store)</c> with a <c>MemoryKeyStore</c> are two different entries.</item>
/// </list>
/// Lookups are an array index per type, cheap enough for names read every frame.
/// </para>
/// </summary>
public sealed class ServiceRegistry
{
    private static int _nextSlot;
    private object?[] _slots = new object?[64];

    // One index per type for the whole process; each registry keeps its own array.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _nextSlot) - 1;
    }

    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        var i = Slot<T>.Index;
        if (i >= _slots.Length) Array.Resize(ref _slots, Math.Max(i + 1, _slots.Length * 2));
        _slots[i] = service;
    }

    /// <summary>Forgets the entry of type <typeparamref name="T"/>, if any.</summary>
    public void Remove<T>() where T : class
    {
        var i = Slot<T>.Index;
        if (i < _slots.Length) _slots[i] = null;
    }

    /// <summary>Sets the entry, or forgets it when <paramref name="value"/> is null (a singleton going away).</summary>
    public void SetOrRemove<T>(T? value) where T : class
    {
        if (value == null) Remove<T>();
        else Set(value);
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException("service not registered: " + typeof(T).Name +
                                                          " (bind it at boot, or use its null version if it is optional)");

    public bool TryGet<T>(out T service) where T : class
    {
        var s = Find<T>();
        service = s!;
        return s != null;
    }

    public T? Find<T>() where T : class
    {
        var i = Slot<T>.Index;
        return i < _slots.Length ? (T?)_slots[i] : null;
    }

    /// <summary>The runtime's own <typeparamref name="T"/>, made on first use.</summary>
    public T Local<T>() where T : class, new()
    {
        var i = Slot<T>.Index;
        if (i < _slots.Length && _slots[i] is T found) return found;
        var made = new T();
        Set(made);
        return made;
    }
}
