using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The hub through which the game reaches the device's services: notifications, the rate-me question, sharing,
/// sound and adverts. It is found in the loaded scenes the first time it is asked for; when it starts, it starts
/// the sound and then the adverts.
/// </summary>
public sealed class Brindle : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Brindle? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The services. The canvas that builds the hub sets what it holds; the others (the bakery's
    /// notifications, the keepsake layer's share manager) are found in the loaded scenes on first use.</summary>
    public NotificationManager? notificationManager;
    public CanvasManager? rateMeManager;
    public ShareManager? share;
    public ToolAdsManager? adsManager;
    /// <summary>The debug cheats: a player's build has none (typed codes all go to the web service).</summary>
    public Component? cheatManager;

    protected override bool WantsTicks => false;

    public static Brindle? Instance
    {
        get
        {
            if (S.instance is { IsDestroyed: false } hub) return hub;
            S.instance = null;
            return S.instance = FindLoaded<Brindle>();
        }
    }

    public NotificationManager? Notifications => Live(ref notificationManager);
    public CanvasManager? RateMe => rateMeManager is { IsDestroyed: false } canvas ? canvas : CanvasManager.instance;
    public ShareManager? Share => Live(ref share);
    public ToolAdsManager? Ads => adsManager is { IsDestroyed: false } ads ? ads : adsManager = ToolAdsManager.instance ?? FindLoaded<ToolAdsManager>();
    public AudioManager Audio => ToolAudioManager._aManager;

    protected override void Awake() => S.instance ??= this;

    protected override void Start()
    {
        ToolAudioManager.Init();
        // The tool managers start the adverts with the others; a hub built without them starts its own.
        if (ToolAdsManager.instance == null) Ads?.Init();
    }

    private static T? Live<T>(ref T? field) where T : Component =>
        field is { IsDestroyed: false } ? field : field = FindLoaded<T>();

    private static T? FindLoaded<T>() where T : Component
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
                if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
                    return found;
        return null;
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }
}
