using System.Diagnostics.Tracing;

namespace Brindlewood.Bench;

/// <summary>
/// With BRINDLEWOOD_ALLOC_TYPES set, a child counts the runtime's allocation samples (one per ~100 KB) by type and
/// prints the top ones at the end, to find what allocates in measured frames.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);
    public bool Counting { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: AllocationTick
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
        var type = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    /// <summary>Prints the top types of the round that ended (named by <paramref name="round"/>) and starts counting afresh.</summary>
    public void Print(string round)
    {
        lock (_bytes)
        {
            foreach (var (type, bytes) in _bytes.OrderByDescending(kv => kv.Value).Take(25))
                Console.Error.WriteLine("alloc " + (round.Length > 0 ? round + " " : "") + bytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + type);
            _bytes.Clear();
        }
    }
}
