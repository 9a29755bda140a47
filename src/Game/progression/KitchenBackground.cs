using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>The dressing of one kitchen: its front door and the wait-time sign on it. The last one created is current.</summary>
public sealed class KitchenBackground : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public KitchenBackground? CurrentBackground;
    }

    private static Shared S => GameState.Of<Shared>();

    public static KitchenBackground? CurrentBackground { get => S.CurrentBackground; set => S.CurrentBackground = value; }

    /// <summary>The front door's animator: triggers "Open" and "Close".</summary>
    public Animator? Doors;

    /// <summary>The count-down to the next opening, shown on the closed door.</summary>
    public WaitTimeClients? timer;

    protected override bool WantsTicks => false;

    protected override void Awake() => CurrentBackground = this;

    protected override void OnDestroy()
    {
        if (CurrentBackground == this) CurrentBackground = null;
    }
}
