using System.Collections.Concurrent;

namespace Brindlewood.Engine.Web;

/// <summary>
/// Brings work from other threads onto the engine's thread: anything posted runs at the start of the next
/// frame, before input, in the order posted. A callback that throws is logged and the rest still run.
/// </summary>
public sealed class MainThreadDispatcher : IEngineSystem
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>The runtime's dispatcher, added to it the first time it is asked for.</summary>
    public static MainThreadDispatcher Install(Runtime runtime)
    {
        var existing = runtime.GetSystem<MainThreadDispatcher>();
        if (existing != null) return existing;
        var dispatcher = new MainThreadDispatcher();
        runtime.AddSystem(dispatcher);
        return dispatcher;
    }

    /// <summary>Callbacks waiting for the next frame.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Queues a callback for the engine's thread; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    public void BeforeFrame() => RunPending();

    /// <summary>Runs what was queued so far; callbacks posted while running wait for the next frame.</summary>
    public void RunPending()
    {
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Error("Main-thread callback failed: " + e); }
        }
    }
}
