using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The bakery's tool managers in one list: when made it gathers every one in the scene and starts each in the
/// order found; <see cref="GetManager{T}"/> hands out the first of a kind.
/// </summary>
public sealed class BrindleManager : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public BrindleManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static BrindleManager? Instance => S.instance is { IsDestroyed: false } m ? m : null;

    public readonly List<BrindleToolManager> managers = new();

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        S.instance ??= this;
        foreach (var root in GameObject.Scene.Roots)
            managers.AddRange(root.GetComponentsInChildren<BrindleToolManager>(includeInactive: true));
        foreach (var manager in managers) manager.Init();
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    /// <summary>The first manager of exactly the kind <typeparamref name="T"/>, or none.</summary>
    public T? GetManager<T>() where T : BrindleToolManager => managers.FirstOrDefault(m => m.GetType() == typeof(T)) as T;

    /// <summary>Builds the bakery's tool managers: those with work of their own (the adverts), and those whose start is
    /// only a line in the log or nothing at all (cross-platform, daily rewards, general, game services, settings).</summary>
    public static BrindleManager Build(Scene scene)
    {
        var go = new GameObject("Managers", scene);
        go.AddComponent(new ToolCrossPlatformManager());
        go.AddComponent(new ToolDailyRewardsManager());
        go.AddComponent(new ToolGeneralManager());
        go.AddComponent(new ToolGameServicesManager());
        go.AddComponent(new ToolSettingsManager());
        go.AddComponent(new ToolAdsManager());
        return go.AddComponent(new BrindleManager());
    }
}

public sealed class ToolCrossPlatformManager : BrindleToolManager
{
    protected override bool WantsTicks => false;
    public override void Init() => Log.Info("Init on CrossPlatform Manager");
}

public sealed class ToolDailyRewardsManager : BrindleToolManager
{
    protected override bool WantsTicks => false;
    public override void Init() => Log.Info("Init From Daily Reward Manager");
}

public sealed class ToolGeneralManager : BrindleToolManager
{
    protected override bool WantsTicks => false;
    public override void Init() => Log.Info("Init ToolGeneralManager");
}

public sealed class ToolGameServicesManager : BrindleToolManager
{
    protected override bool WantsTicks => false;
}

public sealed class ToolSettingsManager : BrindleToolManager
{
    protected override bool WantsTicks => false;
}
