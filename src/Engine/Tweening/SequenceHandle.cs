namespace Brindlewood.Engine.Tweening;

/// <summary>
/// A sequence being built or played: tweens and callbacks on one timeline. Add children right after creating
/// them, with their settings already made; a child's timing is read when it is added.
/// </summary>
public readonly struct SequenceHandle
{
    private readonly TweenHandle _handle;

    internal SequenceHandle(TweenSequence sequence) => _handle = new TweenHandle(sequence);

    private TweenSequence? Live => _handle.IsActive ? (TweenSequence)_handle.Node! : null;

    public bool IsActive => _handle.IsActive;

    /// <summary>The timeline's length so far (one round, without the delay).</summary>
    public float Duration => Live?.Duration ?? 0f;

    public static implicit operator TweenHandle(SequenceHandle s) => s._handle;

    /// <summary>Adds a tween after everything added so far.</summary>
    public SequenceHandle Append(TweenHandle tween)
    {
        if (Live is { } s && Child(tween) is { } c) s.Append(c);
        return this;
    }

    /// <summary>Adds a tween starting together with the previously added one.</summary>
    public SequenceHandle Join(TweenHandle tween)
    {
        if (Live is { } s && Child(tween) is { } c) s.Join(c);
        return this;
    }

    /// <summary>Adds a tween starting <paramref name="atTime"/> seconds into the sequence.</summary>
    public SequenceHandle Insert(float atTime, TweenHandle tween)
    {
        if (Live is { } s && Child(tween) is { } c) s.Insert(atTime, c);
        return this;
    }

    public SequenceHandle AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public SequenceHandle AppendCallback(Action callback)
    {
        if (Live is { } s) s.InsertCallback(s.Duration, callback);
        return this;
    }

    public SequenceHandle InsertCallback(float atTime, Action callback)
    {
        Live?.InsertCallback(atTime, callback);
        return this;
    }

    private static TweenNode? Child(TweenHandle tween)
    {
        if (!tween.IsActive) return null;
        if (tween.Node!.Parent != null) throw new InvalidOperationException("that tween is already in a sequence");
        return tween.Node;
    }

    public SequenceHandle SetEase(Ease ease) { _handle.SetEase(ease); return this; }
    public SequenceHandle SetDelay(float seconds) { _handle.SetDelay(seconds); return this; }
    public SequenceHandle SetLoops(int loops, LoopType type = LoopType.Restart) { _handle.SetLoops(loops, type); return this; }
    public SequenceHandle SetUnscaled(bool unscaled = true) { _handle.SetUnscaled(unscaled); return this; }
    public SequenceHandle SetTarget(object target) { _handle.SetTarget(target); return this; }
    public SequenceHandle OnComplete(Action callback) { _handle.OnComplete(callback); return this; }
    public void Pause() => _handle.Pause();
    public void Play() => _handle.Play();
    public void Kill(bool complete = false) => _handle.Kill(complete);
    public void Complete() => _handle.Complete();
}
