using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// The dressing of one kitchen: its front door, the lamp over it, the neighbours waiting behind it and the
/// wait-time sign on it. The last one created is current; the open sign stays hidden until the tutorial is over
/// and shows once the shop opens.
/// </summary>
public sealed class KitchenBackground : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public KitchenBackground? CurrentBackground;
    }

    private static Shared S => GameState.Of<Shared>();

    public static KitchenBackground? CurrentBackground { get => S.CurrentBackground; set => S.CurrentBackground = value; }

    /// <summary>Which kitchen this is the dressing of.</summary>
    public int kitchen;

    /// <summary>The front door's animator: triggers "Open" and "Close".</summary>
    public Animator? Doors;

    /// <summary>The count-down to the next opening, shown on the closed door.</summary>
    public WaitTimeClients? timer;

    /// <summary>The door lamp's glow, shown while the shop is open.</summary>
    public GameObject? DoorLight;

    /// <summary>The crowd behind the door: triggers "Idle" and "Exit".</summary>
    public Animator? Crowd;

    /// <summary>The open sign (optional): hidden until the tutorial is over, shown when the shop opens.</summary>
    public GameObject? sign;

    private bool _listening;

    protected override bool WantsTicks => false;

    protected override void Awake() => CurrentBackground = this;

    protected override void Start()
    {
        if (sign == null) return;
        if (!TutorialManager.isTutorialOver) sign.SetActive(false);
        ClientsManager.ShopOpen += ShowSign;
        _listening = true;
    }

    private void ShowSign() => sign?.SetActive(true);

    protected override void OnDestroy()
    {
        if (_listening) ClientsManager.ShopOpen -= ShowSign;
        _listening = false;
        if (CurrentBackground == this) CurrentBackground = null;
    }
}
