namespace Brindlewood.Engine;

/// <summary>
/// The running engine: scenes, clock, routines and systems. A host creates one, registers services and
/// calls <see cref="Step"/> once per frame with the real seconds that passed.
/// <para>
/// A runtime belongs to the thread that runs it. Creating one makes it <see cref="Current"/> on the creating
/// thread, and every frame, pause, focus or quit it is told of makes it current again on the calling thread, so
/// several games can run in one process (tests run side by side) without seeing each other. Class-wide names of
/// the engine and the game resolve through <see cref="Current"/> to state kept in <see cref="Services"/>.
/// </para>
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? _current;
    private readonly List<Component> _live = new();
    private int _liveCount;
    private readonly List<IEngineSystem> _systems = new();
    private float _fixedAccumulator;
    private Predicate<Component>? _isDead;
    private bool _quitting;

    public Runtime()
    {
        _current = this;
        Scenes = new SceneManager();
    }

    /// <summary>The runtime this thread is running; throws when there is none.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no engine runtime is running on this thread");
    public static bool HasCurrent => _current != null;

    /// <summary>Makes this runtime the one the calling thread runs (hosts call it before handing the game anything).</summary>
    public Runtime MakeCurrent()
    {
        _current = this;
        return this;
    }

    public EngineTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the application quits, after components heard of it.</summary>
    public event Action? Quitting;
    public event Action<bool>? PauseChanged;

    public void AddSystem(IEngineSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public void RemoveSystem(IEngineSystem system) => _systems.Remove(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    internal void Register(Component c)
    {
        if (c.TickedBy == this) return;
        c.TickedBy = this;
        _liveCount++;
        // A component switched off and on within a frame is still in the list: it must not go in twice.
        if (!c.InLiveList)
        {
            c.InLiveList = true;
            _live.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (c.TickedBy != this) return;
        c.TickedBy = null;
        _liveCount--;
    }

    private bool IsLive(Component c) => c.TickedBy == this;

    /// <summary>Live components (enabled, active), in the order they became live.</summary>
    public IEnumerable<Component> LiveComponents => _live.Where(IsLive);

    /// <summary>Runs one frame: loads, input, fixed steps, updates, routines, late updates. A system added during
    /// the frame joins the current pass.</summary>
    public void Step(double realDeltaSeconds)
    {
        _current = this;
        var real = (float)Math.Max(0, realDeltaSeconds);
        var t = Time;
        t.RealTime += real;
        t.FrameCount++;
        t.UnscaledDeltaTime = real;
        t.UnscaledTimeAsDouble += real;
        var scaled = Math.Min(real, t.MaximumDeltaTime) * t.TimeScale;
        t.DeltaTime = scaled;

        Scenes.Tick();
        SystemStep(0, 0, 0);

        _fixedAccumulator += scaled;
        var step = t.FixedDeltaTime * Math.Max(t.TimeScale, 0f);
        if (step > 0)
        {
            // A small epsilon keeps 0.02 s frames from drifting one step behind through rounding.
            while (_fixedAccumulator >= step - 1e-6f)
            {
                _fixedAccumulator -= step;
                t.InFixedStep = true;
                t.FixedTimeAsDouble += step;
                Tick(Phase.Fixed);
                SystemStep(1, step, 0);
                t.InFixedStep = false;
                Routines.AfterFixedStep();
            }
        }
        else _fixedAccumulator = 0;

        t.TimeAsDouble += scaled;
        Tick(Phase.Update);
        Routines.AfterUpdate();
        SystemStep(2, scaled, real);
        Tick(Phase.Late);
        SystemStep(3, 0, 0);
        Routines.EndOfFrame();
        Compact();
    }

    private enum Phase { Fixed, Update, Late }

    private void Tick(Phase phase)
    {
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _live[i];
            if (!IsLive(c)) continue;
            if (!c.Started && phase == Phase.Late) continue; // a component born this frame starts next frame
            if (!c.Started)
            {
                c.Started = true;
                try { c.Start(); } catch (Exception e) { Report(c, "Start", e); }
                if (!IsLive(c)) continue;
            }
            if (!c.WantsTicks) continue;
            var before = AllocationProbe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try
            {
                switch (phase)
                {
                    case Phase.Fixed: c.FixedUpdate(); break;
                    case Phase.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { Report(c, phase.ToString(), e); }
            if (AllocationProbe != null) Probe(c.GetType().Name, phase, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>When set, counts what each component, routine owner and system allocates (a diagnostic tool).</summary>
    public Diagnostics.AllocationProbe? AllocationProbe { get; set; }

    private void Probe(string who, Phase? phase, long bytes)
    {
        if (bytes > 0) AllocationProbe!.Add(phase is { } p ? who + "." + p : who, bytes);
    }

    private void SystemStep(int phase, float a, float b)
    {
        for (var si = 0; si < _systems.Count; si++)
        {
            var before = AllocationProbe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            var system = _systems[si];
            switch (phase)
            {
                case 0: system.BeforeFrame(); break;
                case 1: system.FixedStep(a); break;
                case 2: system.Frame(a, b); break;
                default: system.LateFrame(); break;
            }
            if (AllocationProbe != null) Probe(system.GetType().Name, null, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    private static void Report(Component c, string where, Exception e) =>
        Log.Error(c.GetType().Name + "." + where + " on " + c.GameObject + " failed: " + e);

    private void Compact()
    {
        if (_live.Count == _liveCount) return;
        _live.RemoveAll(_isDead ??= c =>
        {
            if (IsLive(c)) return false;
            c.InLiveList = false;
            return true;
        });
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        _current = this;
        if (paused == IsPaused) return;
        IsPaused = paused;
        foreach (var c in _live.ToArray())
            if (IsLive(c)) c.OnApplicationPause(paused);
        PauseChanged?.Invoke(paused);
    }

    public void SetFocus(bool focused)
    {
        _current = this;
        foreach (var c in _live.ToArray())
            if (IsLive(c)) c.OnApplicationFocus(focused);
    }

    /// <summary>What the process should return when it quits; hosts read it after the game asked to quit.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks the host to quit after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks the host to quit after this frame and return <paramref name="exitCode"/>; a failure code is never
    /// overwritten by a later success.</summary>
    public void RequestQuit(int exitCode)
    {
        if (ExitCode == 0) ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>Tells components the application is quitting; the host calls it once before closing.</summary>
    public void NotifyQuit()
    {
        _current = this;
        if (_quitting) return;
        _quitting = true;
        foreach (var c in _live.ToArray())
            if (IsLive(c))
            {
                try { c.OnApplicationQuit(); } catch (Exception e) { Report(c, "OnApplicationQuit", e); }
            }
        Quitting?.Invoke();
    }
}
