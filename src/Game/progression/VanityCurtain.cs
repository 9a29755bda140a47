using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>The curtain over the baker that the wardrobe draws while an item goes on.</summary>
public sealed class VanityCurtain : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public VanityCurtain? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static VanityCurtain? instance { get => S.instance; set => S.instance = value; }

    public Animator? animator;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>True while the curtain is drawn over the baker.</summary>
    public bool IsClosed => animator != null && (animator.IsInState("Drapes") || animator.IsInState("Closed"));
}
