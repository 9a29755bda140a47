using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The showcase under the counter. Stand-in: redrawing does nothing yet.</summary>
public sealed class Shop : Component
{
    public static Shop? instance;

    static Shop() => Runtime.Booted += _ => instance = null;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    /// <summary>Shows the showcase and redraws its bread slots from the stored buns.</summary>
    public static void EnableShop() { }
}
