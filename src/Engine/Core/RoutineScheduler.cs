using System.Collections;

namespace Brindlewood.Engine;

/// <summary>
/// Runs routines. A routine runs at once up to its first yield when started; then it is resumed after the
/// per-frame updates (frame, seconds, until, while, routine waits), after each fixed step (fixed waits) or at
/// the end of the frame. Starting or stopping routines from inside a routine or a tick is safe: new routines
/// join the schedule after the current pass.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _pass = new();

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            // An inactive component cannot run routines; the routine ends before it begins.
            Log.Warning("Routine could not be started because " + owner.GetType().Name + " on " + owner.GameObject + " is inactive.");
            r.IsDone = true;
            return r;
        }
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        r.IsDone = true;
        r.Stack.Clear();
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) Stop(r);
    }

    internal void AfterFixedStep() => Resume(Routine.WaitKind.Fixed);
    internal void AfterUpdate() => Resume(null);
    internal void EndOfFrame() => Resume(Routine.WaitKind.EndOfFrame);

    private void Resume(Routine.WaitKind? only)
    {
        _pass.Clear();
        _pass.AddRange(_routines);
        var time = Runtime.Current.Time;
        foreach (var r in _pass)
        {
            if (r.IsDone) continue;
            bool ready;
            if (only.HasValue) ready = r.Kind == only.Value;
            else
            {
                ready = r.Kind switch
                {
                    Routine.WaitKind.Frame => true,
                    Routine.WaitKind.Seconds => time.TimeAsDouble >= r.WakeAt,
                    Routine.WaitKind.Realtime => time.UnscaledTimeAsDouble >= r.WakeAt,
                    Routine.WaitKind.Until => r.Condition!(),
                    Routine.WaitKind.While => !r.Condition!(),
                    Routine.WaitKind.Routine => r.Awaited!.IsDone,
                    _ => false,
                };
            }
            if (ready && !r.IsDone) Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private static void Advance(Routine r)
    {
        var time = Runtime.Current.Time;
        while (r.Stack.Count > 0 && !r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            var probe = Runtime.Current.AllocationProbe;
            var before = probe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error("Routine of " + r.Owner.GetType().Name + " failed: " + e);
                r.IsDone = true;
                r.Stack.Clear();
                return;
            }
            if (probe != null && GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
                probe.Add("routine of " + r.Owner.GetType().Name, bytes);
            if (r.IsDone) return; // stopped from inside itself
            if (!moved) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    r.Kind = Routine.WaitKind.Frame; return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.Seconds; r.WakeAt = time.TimeAsDouble + w.Seconds; return;
                case WaitForSecondsRealtime w:
                    r.Kind = Routine.WaitKind.Realtime; r.WakeAt = time.UnscaledTimeAsDouble + w.Seconds; return;
                case WaitForFixedUpdate:
                    r.Kind = Routine.WaitKind.Fixed; return;
                case WaitForEndOfFrame:
                    r.Kind = Routine.WaitKind.EndOfFrame; return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    r.Kind = Routine.WaitKind.Until; r.Condition = u.Condition; return;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    r.Kind = Routine.WaitKind.While; r.Condition = w.Condition; return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Kind = Routine.WaitKind.Routine; r.Awaited = other; return;
                case IEnumerator nested:
                    r.Stack.Push(nested); continue;
                default:
                    r.Kind = Routine.WaitKind.Frame; return;
            }
        }
        if (r.Stack.Count == 0) r.IsDone = true;
    }

    internal void Clear()
    {
        foreach (var r in _routines) Stop(r);
        _routines.Clear();
    }
}
