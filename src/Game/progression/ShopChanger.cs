using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// Dresses the scene for the current kitchen. There is one kitchen's dressing so far, built with the scene, so
/// dressing only makes sure its background is the current one; swapping backgrounds comes with the second kitchen.
/// </summary>
public sealed class ShopChanger : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ShopChanger? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ShopChanger? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The kitchen backgrounds by kitchen number (one so far).</summary>
    public KitchenBackground?[] backgrounds = [];

    /// <summary>The mixing table's ingredient shutters by kitchen number (bool "close").</summary>
    public Animator?[] ingredientDoors = [];

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The current kitchen's ingredient shutters, or the first kitchen's while it has none of its own.</summary>
    public Animator? GetCurrentIngredientDoors()
    {
        var k = Recipes.currentKitchen;
        var doors = k >= 0 && k < ingredientDoors.Length ? ingredientDoors[k] : null;
        return doors ?? (ingredientDoors.Length > 0 ? ingredientDoors[0] : null);
    }

    public void DressKitchen()
    {
        var k = Recipes.currentKitchen;
        var background = k >= 0 && k < backgrounds.Length ? backgrounds[k] : null;
        background ??= backgrounds.Length > 0 ? backgrounds[0] : null;
        if (background != null) KitchenBackground.CurrentBackground = background;
    }
}
