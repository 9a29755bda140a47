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

    /// <summary>The services, each set by the screen that builds it (none while it is not built).</summary>
    public Component? notificationManager;
    public CanvasManager? rateMeManager;
    public Component? share;
    public Component? adsManager;
    /// <summary>The debug cheats: not part of a player's build.</summary>
    public Component? cheatManager;

    protected override bool WantsTicks => false;

    public static Brindle? Instance
    {
        get
        {
            if (S.instance is { IsDestroyed: false } hub) return hub;
            S.instance = null;
            foreach (var scene in Runtime.Current.Scenes.Loaded)
                foreach (var root in scene.Roots)
                    if (root.GetComponentInChildren<Brindle>(includeInactive: true) is { } found)
                        return S.instance = found;
            return null;
        }
    }

    public Component? Notifications => notificationManager;
    public CanvasManager? RateMe => rateMeManager ?? CanvasManager.instance;
    public Component? Share => share;
    public Component? Ads => adsManager;

    protected override void Start()
    {
        ToolAudioManager.Init();
        (adsManager as BrindleToolManager)?.Init();
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }
}
