using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The mixing table. Until the table is built it only holds the dough in the bowl, which the queue shows when
/// the shop opens and the table hides when it is cleaned; the ingredient slots and their doors come with it.
/// </summary>
public sealed class Mixes : Component
{
    public static Mixes? instance;

    static Mixes() => Runtime.Booted += _ => instance = null;

    /// <summary>The table's pictures: entry 0 the dough (later the finished bun), 1 the shape, 2 the filling.</summary>
    public SpriteRenderer?[] SpriteMix = [];

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows every shape and filling slot (there are none yet).</summary>
    public void ShowAllSlots() { }

    /// <summary>Opens or closes the ingredient doors by whether a bread slot is free (there are no doors yet).</summary>
    public void CheckIngredientDoors() { }

    /// <summary>Hides the dough and empties the table.</summary>
    public void CleanTable()
    {
        if (Dough is { } dough) dough.GameObject.SetActive(false);
    }

    public SpriteRenderer? Dough => SpriteMix.Length > 0 ? SpriteMix[0] : null;
}
