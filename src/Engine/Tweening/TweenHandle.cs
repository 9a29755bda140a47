using System.Numerics;

namespace Brindlewood.Engine.Tweening;

/// <summary>
/// A running tween or sequence, with fluent settings. Handles are cheap values; once the tween finishes (or is
/// killed) its handle goes quiet: settings and commands do nothing and <see cref="IsActive"/> is false, even
/// after the pooled object is reused by another tween. A tween added to a sequence is driven by the sequence:
/// pause, kill or complete the sequence instead.
/// </summary>
public readonly struct TweenHandle
{
    internal readonly TweenNode? Node;
    internal readonly int Generation;

    internal TweenHandle(TweenNode node)
    {
        Node = node;
        Generation = node.Generation;
    }

    /// <summary>Still playing (or waiting for its delay, or paused).</summary>
    public bool IsActive => Node != null && Node.Generation == Generation && !Node.Finished;

    public bool IsPlaying => Live is { } n && !n.Paused;

    private TweenNode? Live => IsActive ? Node : null;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>Seconds from start to end, delay and loops included (infinite for endless loops).</summary>
    public float TotalDuration => Live?.Span ?? 0f;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } n) n.Ease = ease;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } n) n.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: forever).</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } n)
        {
            n.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            n.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on unscaled time, so it keeps moving while the game is slowed or paused by time scale.</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        if (Live is { } n) n.Unscaled = unscaled;
        return this;
    }

    /// <summary>What <see cref="Tween.Kill"/> finds this tween by; a destroyed component or object stops it.</summary>
    public TweenHandle SetTarget(object target)
    {
        if (Live is { } n) n.Target = target;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when killed or when its target is destroyed).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } n) n.Completed += callback;
        return this;
    }

    /// <summary>Starts from this value instead of the value found when the tween begins.</summary>
    public TweenHandle From(float value) => SetFrom(new Vector4(value, 0, 0, 0));

    public TweenHandle From(Vector2 value) => SetFrom(Tweener.V(value));

    public TweenHandle From(Color value) => SetFrom(Tweener.C(value));

    private TweenHandle SetFrom(Vector4 v)
    {
        if (Live is Tweener t)
        {
            t.From = v;
            t.HasFrom = true;
        }
        return this;
    }

    public void Pause()
    {
        if (Live is { } n) n.Paused = true;
    }

    public void Play()
    {
        if (Live is { } n) n.Paused = false;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } n) n.System.Kill(n, complete);
    }

    /// <summary>Jumps to the end and calls OnComplete.</summary>
    public void Complete() => Kill(complete: true);
}
