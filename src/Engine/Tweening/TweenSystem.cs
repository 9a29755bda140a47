namespace Brindlewood.Engine.Tweening;

/// <summary>
/// Runs every tween of a runtime once per frame, after component updates, on the engine clock (scaled unless a
/// tween asks for unscaled time). Tween and sequence objects are pooled: a steady frame allocates nothing.
/// A tween whose target was destroyed stops quietly, without its completion callback.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<TweenNode> _active = new();
    private readonly Stack<Tweener> _tweenerPool = new();
    private readonly Stack<TweenSequence> _sequencePool = new();
    private readonly EngineTime? _clock;

    /// <param name="clock">The clock whose frame count tells tweens started during a frame to wait for the next.</param>
    public TweenSystem(EngineTime? clock = null) => _clock = clock;

    /// <summary>The runtime's tween system, added on first use.</summary>
    public static TweenSystem For(Runtime runtime)
    {
        var s = runtime.GetSystem<TweenSystem>();
        if (s == null)
        {
            s = new TweenSystem(runtime.Time);
            runtime.AddSystem(s);
        }
        return s;
    }

    /// <summary>Tweens and sequences playing at the top level (nested ones count with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var node in _active)
                if (!node.Finished && node.Parent == null) n++;
            return n;
        }
    }

    /// <summary>Finished tween objects waiting to be reused.</summary>
    public int PooledCount => _tweenerPool.Count + _sequencePool.Count;

    internal Tweener NewTweener(TweenProperty property, object? target, float duration)
    {
        var t = _tweenerPool.Count > 0 ? _tweenerPool.Pop() : new Tweener();
        t.System = this;
        t.Property = property;
        t.Target = target;
        t.Duration = MathF.Max(0f, duration);
        Add(t);
        return t;
    }

    internal TweenSequence NewSequence()
    {
        var s = _sequencePool.Count > 0 ? _sequencePool.Pop() : new TweenSequence();
        s.System = this;
        Add(s);
        return s;
    }

    private void Add(TweenNode node)
    {
        node.InList = true;
        node.CreatedFrame = _clock?.FrameCount ?? -1;
        _active.Add(node);
    }

    void IEngineSystem.Frame(float dt, float unscaledDt)
    {
        // Tweens started during this frame (in updates or in callbacks of this pass) begin next frame.
        var frame = _clock?.FrameCount ?? -2;
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var node = _active[i];
            if (node.Finished || node.Parent != null || node.Paused || node.CreatedFrame == frame) continue;
            Advance(node, node.Unscaled ? unscaledDt : dt);
        }
        Compact();
    }

    private static void Advance(TweenNode node, float dt)
    {
        if (node.TargetGone)
        {
            Finish(node);
            return;
        }
        try
        {
            node.Elapsed += dt;
            node.Goto(node.Elapsed);
            if (node.Finished || node.Elapsed < node.Span) return;
            Finish(node);
            Invoke(node.Completed);
        }
        catch (Exception e)
        {
            Log.Error("Tween on " + (node.Target?.ToString() ?? "(no target)") + " failed: " + e);
            Finish(node);
        }
    }

    /// <summary>Stops a node; its handles go quiet at once and the object returns to the pool after the frame.</summary>
    internal static void Finish(TweenNode node)
    {
        if (node.Finished) return;
        node.Finished = true;
        node.Generation++;
    }

    /// <summary>Stops a top-level node, optionally jumping it to its end and calling its completion first.</summary>
    internal void Kill(TweenNode node, bool complete)
    {
        if (node.Finished || node.Parent != null) return;
        if (complete && !float.IsInfinity(node.Span) && !node.TargetGone)
        {
            node.Elapsed = node.Span;
            try { node.Goto(node.Elapsed); }
            catch (Exception e) { Log.Error("Tween failed while completing: " + e); }
            if (node.Finished) return;
            Finish(node);
            Invoke(node.Completed);
            return;
        }
        Finish(node);
    }

    /// <summary>Stops every tween and sequence that animates <paramref name="target"/> (a transform, renderer,
    /// group, object or whatever was given to SetTarget). A game object also matches its own components and
    /// transform. Returns how many were stopped.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.Finished || node.Parent != null || !node.Animates(target)) continue;
            Kill(node, complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var node in _active)
            if (!node.Finished && node.Parent == null && node.Animates(target)) return true;
        return false;
    }

    public void KillAll()
    {
        foreach (var node in _active)
            if (node.Parent == null) Finish(node);
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var node = _active[r];
            if (node.Parent != null) { node.InList = false; continue; }
            if (node.Finished) { Recycle(node); continue; }
            _active[w++] = node;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    internal void Recycle(TweenNode node)
    {
        if (!node.Finished) { node.Finished = true; node.Generation++; }
        if (node is TweenSequence s)
        {
            s.ReleaseChildren(this);
            s.Clear();
            _sequencePool.Push(s);
        }
        else if (node is Tweener t)
        {
            t.Clear();
            _tweenerPool.Push(t);
        }
    }

    internal static void Invoke(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Error("Tween callback failed: " + e); }
    }
}
