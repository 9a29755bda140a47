/*
 * Builds, through chained calls, the graph of states, transitions and parameters that Animator
 * plays. States must be declared before a transition or Default names them, and a transition
 * before its conditions and timing, because those edit the one held in _last. Conditions refer to
 * parameters by list index, and animators lay out their values by the same index, so parameters
 * are only appended, never removed or moved. Mistakes such as unknown states or clashing types
 * throw while building.
 */
namespace Brindlewood.Engine.Animation;

/// <summary>
/// States, parameters and transitions, built in code and shared by animators:
/// <code>
/// var door = new AnimatorController()
///     .State("Idle", idleClip, loop: true)
///     .State("Open", openClip)
///     .Transition("Idle", "Open").OnTrigger("Open").Duration(0.1f)
///     .Transition("Open", "Idle").ExitTime(1f);
/// </code>
/// The first state is the default. Condition methods (OnTrigger, When...) and timing methods (ExitTime,
/// Duration...) apply to the transition declared last; parameters they name are declared on first use.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorTransition? _last;

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;
    internal List<AnimatorTransition> AnyStateList => _anyState;
    public AnimatorState? DefaultState { get; private set; }

    /// <param name="loop">Whether the state loops; by default the clip's own setting.</param>
    public AnimatorController State(string name, AnimationClip? clip, bool? loop = null, float speed = 1f)
    {
        // Checked before anything is stored, so a duplicate name leaves the controller as it was.
        if (_byName.ContainsKey(name)) throw new ArgumentException("state declared twice: " + name);
        // An explicit loop argument wins, then the clip's setting, and a state without a clip does
        // not loop. A negative speed becomes 0, which holds the state at its entry time.
        var s = new AnimatorState(name, clip, loop ?? clip?.Loop ?? false, Math.Max(0f, speed));
        _states.Add(s);
        _byName[name] = s;
        DefaultState ??= s;
        return this;
    }

    public AnimatorController Default(string state)
    {
        DefaultState = Find(state);
        return this;
    }

    /// <summary>
    /// Returns null for an unknown name, so an animator can log a warning, whereas Find throws for
    /// the builder methods.
    /// </summary>
    public AnimatorState? GetState(string name) => _byName.GetValueOrDefault(name);

    public AnimatorController Trigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0f);
    public AnimatorController Bool(string name, bool value = false) => Declare(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public AnimatorController Int(string name, int value = 0) => Declare(name, AnimatorParameterType.Int, value);
    public AnimatorController Float(string name, float value = 0f) => Declare(name, AnimatorParameterType.Float, value);

    public AnimatorController Transition(string from, string to)
    {
        var source = Find(from);
        // Both names are resolved before the transition is stored, so a misspelt destination
        // throws without leaving a half-built one in the source state.
        _last = new AnimatorTransition(source, Find(to));
        source.Transitions.Add(_last);
        return this;
    }

    /// <summary>A transition that can be taken from whichever state is playing; checked before the state's own.</summary>
    public AnimatorController FromAnyState(string to)
    {
        // It is kept in a list of its own and has no source, so its exit time is measured on
        // whichever state is current.
        _last = new AnimatorTransition(null, Find(to));
        _anyState.Add(_last);
        return this;
    }

    public AnimatorController OnTrigger(string trigger) =>
        Condition(trigger, AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f);

    public AnimatorController When(string boolName, bool value) =>
        Condition(boolName, AnimatorParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f);

    public AnimatorController WhenInt(string name, AnimatorConditionMode mode, int value)
    {
        // If and IfNot only look at zero or non-zero and would ignore the value given here.
        if (mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot) throw new ArgumentException("an int is compared, not tested", nameof(mode));
        return Condition(name, AnimatorParameterType.Int, mode, value);
    }

    public AnimatorController WhenFloat(string name, AnimatorConditionMode mode, float value)
    {
        // Equality is refused for floats, since it would hold only on an exact match, which a
        // value changing in steps can jump over.
        if (mode is not (AnimatorConditionMode.Greater or AnimatorConditionMode.Less))
            throw new ArgumentException("a float is compared with Greater or Less", nameof(mode));
        return Condition(name, AnimatorParameterType.Float, mode, value);
    }

    /// <summary>Waits until the source state's normalised time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorController ExitTime(float normalizedTime = 1f)
    {
        var t = LastTransition();
        t.HasExitTime = true;
        // Values above 1 count further rounds of a looping state: 2 waits for two full plays, then
        // stays open.
        t.ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Crossfades over this many seconds.</summary>
    public AnimatorController Duration(float seconds)
    {
        LastTransition().Duration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Switches at once (the default).</summary>
    public AnimatorController Instant() => Duration(0f);

    /// <summary>Starts the destination at this normalised time.</summary>
    public AnimatorController Offset(float normalizedTime)
    {
        LastTransition().Offset = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorController AllowSelf(bool allow = true)
    {
        // Animator checks this flag only for transitions from any state. Without it, such a
        // transition is passed over while its destination is current, so a condition that stays
        // true does not restart that state every frame.
        LastTransition().CanTransitionToSelf = allow;
        return this;
    }

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    private AnimatorController Condition(string name, AnimatorParameterType type, AnimatorConditionMode mode, float threshold)
    {
        // Fetched first, so that a call without a transition throws before it declares a
        // parameter.
        var t = LastTransition();
        // The default of 0 applies only to a new parameter. After Int with a default of 3, a
        // WhenInt on the same name leaves the 3 in place.
        Declare(name, type, 0f, keepExisting: true);
        t.ConditionList.Add(new AnimatorCondition(_parameterIndex[name], mode, threshold));
        return this;
    }

    private AnimatorController Declare(string name, AnimatorParameterType type, float value, bool keepExisting = false)
    {
        if (_parameterIndex.TryGetValue(name, out var i))
        {
            var p = _parameters[i];
            if (p.Type != type) throw new ArgumentException("parameter " + name + " is a " + p.Type + ", not a " + type);
            // Declaring a parameter again with the same type replaces its default but keeps its
            // index, so existing conditions stay valid. Animators that have already copied the old
            // default keep their value.
            if (!keepExisting) _parameters[i] = p with { DefaultValue = value };
            return this;
        }
        // The count before adding is the new parameter's index: with two declared, the third gets
        // 2.
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }

    private AnimatorState Find(string name) =>
        _byName.TryGetValue(name, out var s) ? s : throw new ArgumentException("no state named " + name);

    private AnimatorTransition LastTransition() =>
        _last ?? throw new InvalidOperationException("declare a transition first");
}
