/*
 * Runs one controller's state machine for a game object and writes the resulting pose through
 * track bindings. Update hands the frame's seconds to Advance, which moves the current playback,
 * fires the clip events it passes, then takes a transition or samples the pose; during a fade it
 * also moves the incoming playback and blends the two. EnsureState enters the default state on
 * first need, so playback needs no start call. Event and state callbacks may call Play or
 * CrossFade, so state changes bump the shared _version, and code that has just run callbacks
 * compares it and stops when its work is stale.
 */
using System.Numerics;

namespace Brindlewood.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one current state, parameters the game sets,
/// transitions checked every frame update (scaled time unless <see cref="UseUnscaledTime"/>). During a
/// crossfade the current state is still the one being left; the state it fades to becomes current, and the
/// old one's exit is reported, when the fade ends. Transitions are not checked during a crossfade. Triggers
/// stay set until a transition uses them or they are reset.
/// </summary>
public sealed class Animator : Component
{
    private static readonly TrackBinding[] NoBindings = [];

    /// <summary>
    /// A default Playback has a null State, which marks the slot as empty, and its Bindings are
    /// null too. Enter fills in both.
    /// </summary>
    private struct Playback
    {
        public AnimatorState? State;
        /// <summary>Clip seconds since the state began, growing past the length when looping.</summary>
        public float Time;
        /// <summary>Just entered: events at the entry time still fire.</summary>
        public bool Fresh;
        public TrackBinding[] Bindings;
    }

    /// <summary>
    /// Children are looked up once per clip and kept here, even across a change of controller,
    /// until Rebind clears the cache.
    /// </summary>
    private readonly Dictionary<AnimationClip, TrackBinding[]> _bindings = new();
    private readonly Dictionary<string, Action?> _exitCallbacks = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    /// <summary>
    /// One float per controller parameter, at the same index as in Parameters. Bools and triggers
    /// are stored as 0 or 1, ints as their float value.
    /// </summary>
    private float[] _values = [];
    private Playback _cur;
    private Playback _next;
    private bool _fading;
    private float _fadeElapsed;
    private float _fadeDuration;
    /// <summary>
    /// For each binding of the incoming clip, the index of the current clip's binding on the same
    /// slot, or -1 when there is none; _fadeFrom then holds the value to blend from. Both arrays
    /// grow but do not shrink, so loops must use the binding count and not their length.
    /// </summary>
    private int[] _fadeMap = [];
    private Vector4[] _fadeFrom = [];
    private int _version;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            _values = [];
            _cur = default;
            _next = default;
            _fading = false;
            // The bump makes an Advance that is still on the stack, for instance when a clip event
            // sets the controller, give up instead of using the emptied playback.
            _version++;
            if (IsActiveAndEnabled) EnsureState();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>A state became current (by a transition, Play or at start).</summary>
    public event Action<string>? StateEntered;
    /// <summary>A state stopped being current.</summary>
    public event Action<string>? StateExited;
    /// <summary>A named clip event was passed.</summary>
    public event Action<string>? EventRaised;

    /// <summary>
    /// Reading this can itself enter the default state, which writes its pose and raises
    /// StateEntered.
    /// </summary>
    public string? CurrentStateName => EnsureState()?.Name;
    /// <summary>The state being faded to, during a crossfade.</summary>
    public string? NextStateName => _fading ? _next.State!.Name : null;
    public bool IsInTransition => _fading;

    /// <summary>Current state's time over its clip length: 0.5 halfway through, past 1 after a loop or at the end.</summary>
    public float NormalizedTime => EnsureState() is { } s ? _cur.Time / s.Length : 0f;

    public bool IsInState(string name) => EnsureState() is { } s && string.Equals(s.Name, name, StringComparison.Ordinal);

    /// <summary>Calls <paramref name="callback"/> whenever <paramref name="state"/> is left.</summary>
    public void OnStateExit(string state, Action callback)
    {
        // For a state without callbacks existing is null, and combining null with a delegate gives
        // that delegate. Several callbacks run in the order they were added.
        _exitCallbacks.TryGetValue(state, out var existing);
        _exitCallbacks[state] = existing + callback;
    }

    public void RemoveStateExit(string state, Action callback)
    {
        if (_exitCallbacks.TryGetValue(state, out var existing)) _exitCallbacks[state] = existing - callback;
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public bool HasParameter(string name) => _controller != null && _controller.ParameterIndex(name) >= 0;

    /// <summary>Switches to a state at once and shows it at <paramref name="normalizedTime"/> right away.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (EnsureState() == null) return;
        var s = Lookup(state);
        if (s == null) return;
        // Playing the current state again restarts it without exit or entry reports. If a fade is
        // running, Switch is used instead, because the fade has to be cancelled too.
        if (s == _cur.State && !_fading)
        {
            _cur = Enter(s, normalizedTime);
            _version++;
            Sample(ref _cur);
            return;
        }
        Switch(s, normalizedTime);
    }

    /// <summary>Fades from the current state to another over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0f)
    {
        if (EnsureState() == null) return;
        var s = Lookup(state);
        if (s == null) return;
        if (seconds <= 0f) Switch(s, normalizedTime);
        else BeginFade(s, seconds, normalizedTime);
    }

    /// <summary>Finds the animated children again (after the hierarchy under the animator changed).</summary>
    public void Rebind()
    {
        _bindings.Clear();
        // The playbacks hold their own references to the old arrays, so clearing the cache is not
        // enough. The fade map stores indexes into those arrays and is rebuilt last.
        if (_cur.State != null) _cur.Bindings = BindingsFor(_cur.State.Clip);
        if (_next.State != null) _next.Bindings = BindingsFor(_next.State.Clip);
        if (_fading) BuildFadeMap();
    }

    protected override void OnEnable() => EnsureState();

    protected internal override void Update() =>
        Advance(UseUnscaledTime ? Engine.Time.unscaledDeltaTime : Engine.Time.deltaTime);

    /// <summary>Moves the animator on by <paramref name="dt"/> seconds: events, transitions, then the pose.</summary>
    internal void Advance(float dt)
    {
        if (EnsureState() == null) return;
        // A negative step or Speed counts as zero, because event ranges and exit times assume that
        // time does not run backwards.
        var d = MathF.Max(0f, dt * Speed);
        // Taken after EnsureState, which may bump the version itself when it enters the default
        // state.
        var version = _version;
        // Move overwrites the time, so the old position is kept here for exit times that must be
        // crossed within this step.
        var prevNorm = _cur.Time / _cur.State!.Length;
        if (!Move(ref _cur, d) || version != _version) return;
        if (_fading)
        {
            if (!Move(ref _next, d) || version != _version) return;
            // The fade clock follows Speed but not the speed of either state: at Speed 2, a 0.2
            // second fade takes 0.1 seconds.
            _fadeElapsed += d;
            if (_fadeElapsed >= _fadeDuration) FinishFade();
            else SampleFade();
            return;
        }
        if (TryTransitions(prevNorm)) return;
        Sample(ref _cur);
    }

    private AnimatorState? EnsureState()
    {
        if (_controller == null || GameObject == null || IsDestroyed) return null;
        // The controller is shared and may have gained parameters since the array was sized.
        if (_values.Length != _controller.Parameters.Count) ResetParameters();
        if (_cur.State == null)
        {
            var first = _controller.DefaultState;
            if (first == null) return null;
            _cur = Enter(first, 0f);
            _version++;
            Sample(ref _cur);
            StateEntered?.Invoke(first.Name);
        }
        // Not simply the default state: a StateEntered handler may already have switched to
        // another one.
        return _cur.State;
    }

    private void ResetParameters()
    {
        var ps = _controller!.Parameters;
        var old = _values;
        _values = new float[ps.Count];
        // Values are carried over by index, which works because the controller only appends
        // parameters. With old values 1 and 0 and a third parameter defaulting to 5, the result is
        // 1, 0, 5.
        for (var i = 0; i < ps.Count; i++) _values[i] = i < old.Length ? old[i] : ps[i].DefaultValue;
    }

    /// <summary>
    /// Turns normalised time into clip seconds: 0.5 in a 2 second clip starts at 1. Negative values
    /// start at 0, and values above 1 are kept.
    /// </summary>
    private Playback Enter(AnimatorState state, float normalizedTime) => new()
    {
        State = state,
        Time = MathF.Max(0f, normalizedTime) * state.Length,
        Fresh = true,
        Bindings = BindingsFor(state.Clip),
    };

    private TrackBinding[] BindingsFor(AnimationClip? clip)
    {
        if (clip == null || clip.Tracks.Count == 0) return NoBindings;
        if (_bindings.TryGetValue(clip, out var found)) return found;
        var list = new TrackBinding[clip.Tracks.Count];
        for (var i = 0; i < list.Length; i++)
        {
            var track = clip.Tracks[i];
            var target = track.Path.Length == 0 ? GameObject : Transform.Find(track.Path)?.GameObject;
            // The track still gets a binding, with a null target. As the array is cached, the
            // warning is not repeated for this clip until Rebind.
            if (target == null) Log.Warning("Animator on " + GameObject + ": clip " + clip.Name + " animates a missing child " + track.Path);
            list[i] = new TrackBinding(track, target);
        }
        _bindings[clip] = list;
        return list;
    }

    /// <summary>Advances one playback and fires the events it passes; false if an event changed the state.</summary>
    private bool Move(ref Playback pb, float d)
    {
        var state = pb.State!;
        var from = pb.Time;
        var to = from + d * state.Speed;
        var inclusive = pb.Fresh;
        // Stored before events fire, so callbacks see the new time. A callback may also replace
        // the playback behind this reference, so the code below works from locals.
        pb.Time = to;
        pb.Fresh = false;
        var clip = state.Clip;
        if (clip == null || clip.Events.Count == 0) return true;
        var length = state.Length;
        if (!state.Loop)
        {
            // Both ends are capped at the length, so a held last frame does not fire its events
            // again. With length 1, a step from 0.9 to 1.2 covers 0.9 to 1, and the next step is
            // empty.
            var a = MathF.Min(from, length);
            var b = MathF.Min(to, length);
            return (b <= a && !inclusive) || FireEvents(clip, a, b, inclusive);
        }
        // A step of a full length or more fires each event at most once, in list order, however
        // many rounds it spans.
        if (to - from >= length) return FireEvents(clip, 0f, length, true);
        // Shifts the step into the round it began in. With length 1, a step from 1.8 to 2.1
        // becomes 0.8 to 1.1, so events fire from 0.8 to 1 and then from 0 to 0.1.
        var cycle = MathF.Floor(from / length) * length;
        var la = from - cycle;
        var lb = to - cycle;
        if (!FireEvents(clip, la, MathF.Min(lb, length), inclusive)) return false;
        // Reaching the end of a round also reaches the start of the next one.
        return lb < length || FireEvents(clip, 0f, lb - length, true);
    }

    /// <summary>
    /// Fires events later than a and up to b, plus those exactly at a when inclusive. Leaving a out
    /// otherwise keeps an event on a frame boundary from firing in both steps.
    /// </summary>
    private bool FireEvents(AnimationClip clip, float a, float b, bool inclusive)
    {
        var version = _version;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Stopping here relies on the clip's events being sorted by time.
            if (e.Time > b) break;
            if (e.Time < a || (!inclusive && e.Time == a)) continue;
            try
            {
                e.Callback?.Invoke(this);
                if (e.Name != null) EventRaised?.Invoke(e.Name);
            }
            catch (Exception ex) { Log.Error("Animation event of " + clip.Name + " on " + GameObject + " failed: " + ex); }
            // Checked after each event, because the remaining ones belong to a state that may have
            // just been left.
            if (version != _version || IsDestroyed) return false;
        }
        return true;
    }

    private bool TryTransitions(float prevNorm)
    {
        var current = _cur.State!;
        var norm = _cur.Time / current.Length;
        // The first ready transition in list order wins, so the order of declaration is the
        // priority, and one Advance takes at most one.
        foreach (var t in _controller!.AnyStateList)
        {
            if (t.To == current && !t.CanTransitionToSelf) continue;
            if (Ready(t, current, prevNorm, norm)) { Take(t); return true; }
        }
        foreach (var t in current.Transitions)
            if (Ready(t, current, prevNorm, norm)) { Take(t); return true; }
        return false;
    }

    private bool Ready(AnimatorTransition t, AnimatorState current, float prevNorm, float norm)
    {
        if (t.HasExitTime)
        {
            // For a looping state with exit time 0.5, a step from 0.4 to 0.6 raises the floor from
            // -1 to 0 and passes, while 0.6 to 0.9 does not; 1.4 to 1.6 passes again. An exit time
            // of 0 needs the extra test, since no floor changes on the first step from 0.
            var e = t.ExitTime;
            // A looping state offers an exit time below 1 once per round; otherwise it stays open once reached.
            var reached = current.Loop && e < 1f
                ? MathF.Floor(norm - e) > MathF.Floor(prevNorm - e) || (prevNorm == 0f && e == 0f)
                : norm >= e;
            if (!reached) return false;
        }
        // With no conditions the loop passes, so the transition depends on its exit time alone, or
        // is ready at once without one.
        foreach (var c in t.ConditionList)
        {
            var v = _values[c.Parameter];
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var ps = _controller!.Parameters;
        // Triggers are cleared before the switch, so one that an exit or entry callback sets again
        // is not lost.
        foreach (var c in t.ConditionList)
            if (ps[c.Parameter].Type == AnimatorParameterType.Trigger) _values[c.Parameter] = 0f;
        if (t.Duration <= 0f) Switch(t.To, t.Offset);
        else BeginFade(t.To, t.Duration, t.Offset);
    }

    private void Switch(AnimatorState state, float normalizedTime)
    {
        var old = _cur.State;
        // A state that was being faded to is dropped without an exit report, as its entry had not
        // been reported yet.
        _fading = false;
        _next = default;
        _cur = Enter(state, normalizedTime);
        var version = ++_version;
        Sample(ref _cur);
        if (old != null && old != state)
        {
            RaiseExit(old.Name);
            // An exit callback that changed the state has made this entry out of date, so it is
            // not reported.
            if (version != _version) return;
        }
        if (old != state) StateEntered?.Invoke(state.Name);
    }

    private void BeginFade(AnimatorState state, float seconds, float normalizedTime)
    {
        _next = Enter(state, normalizedTime);
        _fading = true;
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
        _version++;
        // The map must be built before the first blend, which reads it. It also has to capture
        // properties that the current clip does not drive before the blend overwrites them.
        BuildFadeMap();
        SampleFade();
    }

    private void BuildFadeMap()
    {
        var next = _next.Bindings;
        if (_fadeMap.Length < next.Length)
        {
            _fadeMap = new int[next.Length];
            _fadeFrom = new Vector4[next.Length];
        }
        var cur = _cur.Bindings;
        for (var j = 0; j < next.Length; j++)
        {
            _fadeMap[j] = -1;
            for (var i = 0; i < cur.Length; i++)
                if (cur[i].SameSlot(next[j])) { _fadeMap[j] = i; break; }
            if (_fadeMap[j] < 0 && next[j].IsLive) _fadeFrom[j] = next[j].Read();
        }
    }

    private void FinishFade()
    {
        var old = _cur.State!;
        // The incoming playback keeps the time it reached during the fade, so its clip carries on
        // without a restart.
        _cur = _next;
        _next = default;
        _fading = false;
        var version = ++_version;
        Sample(ref _cur);
        RaiseExit(old.Name);
        if (version != _version) return;
        StateEntered?.Invoke(_cur.State!.Name);
    }

    private void Sample(ref Playback pb)
    {
        var t = ClipTime(pb);
        var bindings = pb.Bindings;
        for (var i = 0; i < bindings.Length; i++) bindings[i].Apply(t);
    }

    private void SampleFade()
    {
        var w = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        // The current pose is written in full first, then the incoming tracks overwrite their own
        // slots. Properties that only the current clip drives therefore keep following it until
        // the fade ends.
        Sample(ref _cur);
        var tA = ClipTime(_cur);
        var tB = ClipTime(_next);
        var cur = _cur.Bindings;
        var next = _next.Bindings;
        for (var j = 0; j < next.Length; j++)
        {
            var b = next[j];
            if (!b.IsLive) continue;
            if (b.Track.IsDiscrete)
            {
                // Sprites and flags switch halfway through the fade.
                if (w >= 0.5f) b.Apply(tB);
                continue;
            }
            // The start value is sampled again from the current track, so it keeps moving during
            // the fade. At weight 0.25, going from 0 to 8 writes 2.
            var from = _fadeMap[j] >= 0 ? cur[_fadeMap[j]].Track.Sample(tA) : _fadeFrom[j];
            b.Write(from * (1f - w) + b.Track.Sample(tB) * w);
        }
    }

    private static float ClipTime(in Playback pb)
    {
        var s = pb.State!;
        var length = s.Length;
        if (!s.Loop) return MathF.Min(pb.Time, length);
        var t = pb.Time % length;
        // The last frame of the last round stays on the end pose rather than snapping to the start.
        return t == 0f && pb.Time > 0f ? length : t;
    }

    private void RaiseExit(string state)
    {
        try
        {
            // Callbacks registered for the state run before the general event. If one throws, the
            // error is logged and the rest, including StateExited, are skipped.
            if (_exitCallbacks.TryGetValue(state, out var callback)) callback?.Invoke();
            StateExited?.Invoke(state);
        }
        catch (Exception e) { Log.Error("State exit callback for " + state + " on " + GameObject + " failed: " + e); }
    }

    private AnimatorState? Lookup(string state)
    {
        var s = _controller!.GetState(state);
        if (s == null) Log.Warning("Animator on " + GameObject + " has no state named " + state);
        return s;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var i = Index(name, type);
        if (i >= 0) _values[i] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var i = Index(name, type);
        return i >= 0 ? _values[i] : 0f;
    }

    private int Index(string name, AnimatorParameterType type)
    {
        if (_controller == null) return -1;
        // Lets parameters be set before any state has been entered, and ensures the index returned
        // below fits the array.
        if (_values.Length != _controller.Parameters.Count) ResetParameters();
        var i = _controller.ParameterIndex(name);
        if (i >= 0 && _controller.Parameters[i].Type == type) return i;
        // An unknown name and a wrong type end up here alike: Set then changes nothing and Get
        // returns 0.
        Log.Warning("Animator on " + GameObject + " has no " + type + " parameter named " + name);
        return -1;
    }
}
