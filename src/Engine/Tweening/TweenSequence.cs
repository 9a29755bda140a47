/*
 * Plays child nodes and callbacks on one eased timeline, itself a node with delay and loops.
 * Insert, Append and Join place children and stretch Duration. The base Goto turns elapsed time
 * into a round and a progress for Render, which drives each child through its own Goto. Flags on
 * the entries limit completions and callbacks to one firing per round, until Rewind clears them.
 */
namespace Brindlewood.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. Children are rendered so that, for each property, the child
/// that began last wins; children not yet begun are rewound to their start in reverse order, so after a
/// restart the earliest child's start value shows.
/// </summary>
internal sealed class TweenSequence : TweenNode
{
    private struct Child
    {
        public TweenNode Node;
        public float Start;
        public float Span;
        public bool Done;
    }

    private struct Callback
    {
        public float At;
        public Action Action;
        public bool Fired;
    }

    private readonly List<Child> _children = new();
    private readonly List<Callback> _callbacks = new();
    private float _lastStart;

    internal int ChildCount => _children.Count;

    internal void Insert(float at, TweenNode node)
    {
        if (node == this || node.Parent != null) throw new InvalidOperationException("a tween can be in one sequence only");
        if (at < 0f) at = 0f;
        // Set before Span is read: an endless child then counts as one round, so its span stays
        // finite.
        node.Parent = this;
        var span = node.Span;
        _children.Add(new Child { Node = node, Start = at, Span = span });
        _lastStart = at;
        Duration = MathF.Max(Duration, at + span);
    }

    internal void Append(TweenNode node) => Insert(Duration, node);

    /// <summary>
    /// After Append of a 2 s child at 0, joining a 3 s child starts it at 0 too and makes Duration
    /// 3, where the next Append begins.
    /// </summary>
    internal void Join(TweenNode node) => Insert(_lastStart, node);

    internal void AppendInterval(float seconds) => Duration += MathF.Max(0f, seconds);

    internal void InsertCallback(float at, Action action)
    {
        _callbacks.Add(new Callback { At = MathF.Max(0f, at), Action = action });
        Duration = MathF.Max(Duration, at);
    }

    protected override void Render(float p, bool forward)
    {
        Started = true;
        var time = Easing.Evaluate(Ease, p) * Duration;

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            if (time < c.Start && c.Node.Started) c.Node.Goto(0f);
        }

        // Runs in insertion order, so of two begun children writing one property the later entry
        // wins; the capped time holds ended children at their end.
        for (var i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (time < c.Start) continue;
            var local = MathF.Min(time - c.Start, c.Span);
            c.Node.Goto(local);
            if (Finished) return;
            if (forward && !c.Done && local >= c.Span)
            {
                c.Done = true;
                // Stored before the call because c is a copy, and a callback that completes the
                // sequence renders it again.
                _children[i] = c;
                if (!c.Node.TargetGone) TweenSystem.Invoke(c.Node.Completed);
                if (Finished) return;
            }
        }

        for (var i = 0; i < _callbacks.Count; i++)
        {
            var cb = _callbacks[i];
            // With a callback at 1 s, a forward round fires it once time reaches 1, a yoyo return
            // once time is back down to 1.
            if (cb.Fired || (forward ? time < cb.At : time > cb.At)) continue;
            cb.Fired = true;
            _callbacks[i] = cb;
            TweenSystem.Invoke(cb.Action);
            if (Finished) return;
        }
    }

    internal override void Rewind()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            c.Done = false;
            _children[i] = c;
            // Keeps the child's next Goto from first finishing a round left over from the parent's
            // previous one.
            c.Node.LastLoop = -1;
            c.Node.Rewind();
        }
        for (var i = 0; i < _callbacks.Count; i++)
        {
            var cb = _callbacks[i];
            cb.Fired = false;
            _callbacks[i] = cb;
        }
    }

    internal override bool Animates(object target)
    {
        if (base.Animates(target)) return true;
        foreach (var c in _children)
            if (c.Node.Animates(target)) return true;
        return false;
    }

    /// <summary>Hands the children back to the pool along with this sequence.</summary>
    internal void ReleaseChildren(TweenSystem system)
    {
        // Has to run before Clear, which empties the list; nested sequences release their own
        // children through Recycle.
        foreach (var c in _children) system.Recycle(c.Node);
    }

    internal override void Clear()
    {
        base.Clear();
        _children.Clear();
        _callbacks.Clear();
        _lastStart = 0f;
    }
}
