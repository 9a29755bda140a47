namespace Brindlewood.Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, looping or holding its last frame.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, bool loop, float speed)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    /// <summary>May be null for an empty state that only waits for a transition.</summary>
    public AnimationClip? Clip { get; }
    public bool Loop { get; }
    public float Speed { get; }
    public IReadOnlyList<AnimatorTransition> OutgoingTransitions => Transitions;

    /// <summary>Clip length, never zero, so normalised time is always defined.</summary>
    internal float Length => MathF.Max(Clip?.Length ?? 0f, 1e-4f);

    public override string ToString() => Name;
}
