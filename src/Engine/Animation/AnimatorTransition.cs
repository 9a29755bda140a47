namespace Brindlewood.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when all conditions hold and, with an exit
/// time, once the source state's normalised time has reached it. Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> ConditionList = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionList;
    public bool HasExitTime { get; internal set; }
    /// <summary>Normalised time of the source state (1 = end of the first play through).</summary>
    public float ExitTime { get; internal set; }
    /// <summary>Crossfade seconds; 0 switches at once.</summary>
    public float Duration { get; internal set; }
    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; internal set; }
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; internal set; }

    public override string ToString() => (From?.Name ?? "Any") + " -> " + To.Name;
}
