using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Delivers the channel SDK's results on the main thread, on a frame after the one they were posted in, so a
/// feature never hears back from inside its own call. Calls run in the order they were posted; one that throws
/// is logged and the rest still run.
/// </summary>
public sealed class ChannelMailbox : IEngineSystem
{
    private readonly EngineTime _clock;
    private readonly List<(int Frame, Action Call)> _pending = new();
    private readonly List<Action> _due = new();

    public ChannelMailbox(EngineTime clock) => _clock = clock;

    /// <summary>The runtime's mailbox, added on first use.</summary>
    public static ChannelMailbox For(Runtime runtime)
    {
        var mailbox = runtime.GetSystem<ChannelMailbox>();
        if (mailbox == null)
        {
            mailbox = new ChannelMailbox(runtime.Time);
            runtime.AddSystem(mailbox);
        }
        return mailbox;
    }

    /// <summary>Results posted and not yet delivered.</summary>
    public int PendingCount => _pending.Count;

    public void Post(Action call) => _pending.Add((_clock.FrameCount, call));

    void IEngineSystem.Frame(float dt, float unscaledDt)
    {
        if (_pending.Count == 0) return;
        var now = _clock.FrameCount;
        _due.Clear();
        // Collect first: a delivered call may post again, and that one waits for the next frame.
        for (var i = 0; i < _pending.Count; i++)
            if (_pending[i].Frame < now) _due.Add(_pending[i].Call);
        if (_due.Count == 0) return;
        // Compacted by hand: a lambda here would capture `now`, and C# builds that closure on every call.
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
            if (_pending[i].Frame >= now) _pending[kept++] = _pending[i];
        _pending.RemoveRange(kept, _pending.Count - kept);
        foreach (var call in _due)
        {
            try { call(); }
            catch (Exception e) { Log.Error("A channel SDK callback failed: " + e); }
        }
        _due.Clear();
    }
}
