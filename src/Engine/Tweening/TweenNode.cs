namespace Brindlewood.Engine.Tweening;

/// <summary>
/// Timing shared by single tweens and sequences: delay, loops, easing and callbacks. Nodes are pooled by the
/// <see cref="TweenSystem"/>; <see cref="Generation"/> changes when a node finishes, so old handles go quiet.
/// </summary>
internal abstract class TweenNode
{
    internal TweenSystem System = null!;
    internal int Generation;
    internal TweenSequence? Parent;
    internal bool InList;
    internal int CreatedFrame;

    internal float Delay;
    internal float Duration;
    /// <summary>Rounds to play; -1 plays forever (once when nested in a sequence).</summary>
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool Unscaled;
    internal bool Paused;
    internal object? Target;
    internal Action? Completed;

    internal float Elapsed;
    /// <summary>Set on the first render after the delay; a tween reads its start value then.</summary>
    internal bool Started;
    internal int LastLoop = -1;
    internal bool Finished;

    internal int EffectiveLoops => Parent != null && Loops < 0 ? 1 : Loops;

    /// <summary>Length including delay and every loop; infinite for endless loops at the top level.</summary>
    internal float Span => EffectiveLoops < 0 ? float.PositiveInfinity : Delay + EffectiveLoops * Duration;

    /// <summary>Shows the node as it is <paramref name="total"/> seconds after it was started (delay included).</summary>
    internal void Goto(float total)
    {
        if (total < Delay)
        {
            if (!Started) return; // not begun: leave the target alone
            total = Delay;
        }
        var t = total - Delay;
        var loops = EffectiveLoops;
        int loop;
        float p;
        if (Duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            p = 1f;
        }
        else if (loops >= 0 && t >= loops * Duration)
        {
            loop = loops - 1;
            p = 1f;
        }
        else
        {
            loop = (int)(t / Duration);
            p = Math.Clamp((t - loop * Duration) / Duration, 0f, 1f);
            if (loops >= 0 && loop >= loops) { loop = loops - 1; p = 1f; }
        }

        if (loop != LastLoop)
        {
            // Skipping into a later round first finishes the round we were in, so its callbacks still fire.
            if (LastLoop >= 0 && loop > LastLoop)
            {
                var lastBackward = IsBackward(LastLoop);
                Render(lastBackward ? 0f : 1f, !lastBackward);
                if (Finished) return;
            }
            if (LastLoop >= 0) Rewind();
            LastLoop = loop;
        }
        var backward = IsBackward(loop);
        Render(backward ? 1f - p : p, !backward);
    }

    private bool IsBackward(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Applies progress 0..1 of one round; <paramref name="forward"/> is false on yoyo return rounds.</summary>
    protected abstract void Render(float p, bool forward);

    /// <summary>Forgets which callbacks fired this round (a new round or the parent's new round begins).</summary>
    internal virtual void Rewind() { }

    /// <summary>Whether this node, or anything nested in it, animates <paramref name="target"/>.</summary>
    internal virtual bool Animates(object target)
    {
        if (Target == null) return false;
        if (ReferenceEquals(Target, target)) return true;
        return target is GameObject go && TargetObject(Target) == go;
    }

    internal bool TargetGone => IsGone(Target);

    internal static bool IsGone(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    private static GameObject? TargetObject(object target) => target switch
    {
        Component c => c.GameObject,
        Transform t => t.GameObject,
        _ => null,
    };

    /// <summary>Clears everything for the pool.</summary>
    internal virtual void Clear()
    {
        Parent = null;
        InList = false;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Unscaled = false;
        Paused = false;
        Target = null;
        Completed = null;
        Elapsed = 0f;
        Started = false;
        LastLoop = -1;
        Finished = false;
    }
}
