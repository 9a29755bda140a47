using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// Dresses the scene for the current kitchen: its room (background, counter table and door) and the mixing
/// table's ingredient shutters. Each kitchen's room is a template, built when it is first needed; dressing
/// another kitchen destroys the copy in the scene and builds the new kitchen's in its place.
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

    /// <summary>The room templates by kitchen number: each builds its kitchen's room under the parent it is given.</summary>
    public Func<Transform, KitchenBackground?>?[] backgrounds = [];

    /// <summary>Where the rooms are placed.</summary>
    public Transform? backgroundParent;

    /// <summary>The room in the scene now.</summary>
    public KitchenBackground? tempBack;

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

    /// <summary>Puts the current kitchen's room into the scene (nothing when it is there already).</summary>
    public void DressKitchen()
    {
        var k = Recipes.currentKitchen;
        if (tempBack != null && tempBack.kitchen == k)
        {
            KitchenBackground.CurrentBackground = tempBack;
            return;
        }
        var template = k >= 0 && k < backgrounds.Length ? backgrounds[k] : null;
        if (template == null || backgroundParent == null) return;
        if (tempBack != null)
        {
            if (KitchenBackground.CurrentBackground == tempBack) KitchenBackground.CurrentBackground = null;
            GameObject.Destroy(tempBack.GameObject);
        }
        tempBack = template(backgroundParent);
        if (tempBack == null) return;
        tempBack.Transform.LocalPosition = Vector2.Zero;
        KitchenBackground.CurrentBackground = tempBack;
    }
}
