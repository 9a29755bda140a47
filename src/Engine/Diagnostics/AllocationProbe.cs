namespace Brindlewood.Engine.Diagnostics;

/// <summary>
/// Counts the managed bytes each kind of component, routine owner and engine system allocates on the main thread,
/// while it is set on a runtime (<see cref="Runtime.AllocationProbe"/>). A tool for finding what allocates in
/// steady frames; off (null) in the game, where it costs one null check per call.
/// </summary>
public sealed class AllocationProbe
{
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);

    public void Add(string where, long bytes)
    {
        if (bytes <= 0) return;
        _bytes[where] = _bytes.GetValueOrDefault(where) + bytes;
    }

    /// <summary>The biggest allocators first.</summary>
    public IEnumerable<KeyValuePair<string, long>> Top(int count) => _bytes.OrderByDescending(kv => kv.Value).Take(count);

    public void Clear() => _bytes.Clear();
}
