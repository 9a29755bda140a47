using System.Collections;

namespace Brindlewood.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active in the hierarchy (at once if it already is
/// when the component is added; when its scene is activated for objects built in a loading scene).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled and its object active.</item>
/// <item><see cref="Start"/>: once, before the first <see cref="Update"/> or <see cref="FixedUpdate"/> it receives.</item>
/// <item><see cref="FixedUpdate"/> each fixed step (0.02 s of scaled time, several per frame to catch up),
/// then <see cref="Update"/> and <see cref="LateUpdate"/> once per frame.</item>
/// <item><see cref="OnDisable"/>: when disabled or its object leaves the active hierarchy; its routines stop.</item>
/// <item><see cref="OnDestroy"/>: once, when the component or its object is destroyed (only if it had awoken).</item>
/// </list>
/// Routines (<see cref="StartRoutine"/>) belong to the component and stop when it is disabled or destroyed.
/// Application notices: <see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>, <see cref="OnApplicationQuit"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _isLive;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }
    internal bool InLiveList { get; set; }
    /// <summary>The runtime ticking this component, while it is live (a flag read every phase, instead of a set lookup).</summary>
    internal Runtime? TickedBy { get; set; }

    /// <summary>True when enabled and the object is active in the hierarchy: the component is ticking.</summary>
    public bool IsActiveAndEnabled => _isLive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (GameObject == null || !GameObject.ActiveInHierarchy) return;
            if (value) GoLive(); else GoDead();
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Whether this component wants per-frame ticks; components that only react may return false.</summary>
    protected internal virtual bool WantsTicks => true;

    /// <summary>Starts a routine that runs at once up to its first yield and then on the owner's schedule.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Runtime.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Destroys this component alone.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        if (c._isLive) c.GoDead();
        c.DestroyComponent();
        c.GameObject.RemoveComponent(c);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject go) => GameObject = go;

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !_isLive) GoLive();
    }

    internal void Deactivate()
    {
        if (_isLive) GoDead();
    }

    internal void DestroyComponent()
    {
        if (IsDestroyed) return;
        if (_isLive) GoDead();
        IsDestroyed = true;
        if (_awoken) OnDestroy();
    }

    private void GoLive()
    {
        _isLive = true;
        Runtime.Current.Register(this);
        OnEnable();
    }

    private void GoDead()
    {
        _isLive = false;
        Runtime.Current.Routines.StopAll(this);
        Runtime.Current.Unregister(this);
        OnDisable();
    }
}
