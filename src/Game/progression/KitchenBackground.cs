using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>The dressing of one kitchen: its front door and the wait-time sign on it. The last one created is current.</summary>
public sealed class KitchenBackground : Component
{
    public static KitchenBackground? CurrentBackground;

    static KitchenBackground() => Runtime.Booted += _ => CurrentBackground = null;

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
