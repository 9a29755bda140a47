using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The showcase under the counter: draws the bread slots from the stored buns (a bun's picture, an empty plate
/// or the offer to buy a locked slot). The table calls <see cref="EnableShop"/> whenever the stored buns change.
/// </summary>
public sealed class Shop : Component
{
    public const int CurrencyCoins = 100;
    public const int CurrencyGems = 2;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Shop? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static Shop? instance { get => S.instance; set => S.instance = value; }

    public Grid? grid;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance = this;

    protected override void Start() => Redraw();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the showcase and redraws its bread slots from the stored buns.</summary>
    public static void EnableShop() => instance?.Redraw();

    /// <summary>Hides the buns while the bakery is away (a kitchen run); any bun in hand goes back first.</summary>
    public void DisableShop()
    {
        if (ShopDragger.instance is { OnDrag: true } dragger) dragger.EndDrag();
        grid?.GameObject.SetActive(false);
    }

    /// <summary>A helping hand for tools: coins and gems into the purse.</summary>
    public void AddCurrency()
    {
        Inventory.AddCoins(CurrencyCoins);
        Inventory.AddGem(CurrencyGems);
    }

    private void Redraw()
    {
        GameObject.SetActive(true);
        if (grid == null) return;
        grid.GameObject.SetActive(true);
        for (var i = 0; i < grid.Length; i++)
        {
            var slot = grid.slots[i].slotID;
            if (!BreadInventory.IsSlotUnlocked(slot)) grid.DrawLockedSlot(i);
            else if (BreadInventory.GetSlotIngredientType(slot) != 0) grid.EnableSlot(ProductSprite(slot), i);
            else grid.DisableSlot(i);
        }
    }

    /// <summary>The picture of the bun stored in a bread slot.</summary>
    public static Sprite? ProductSprite(int slot)
    {
        var type = BreadInventory.GetSlotIngredientType(slot);
        if (type == 0) return null;
        return Recipes.GetRecipe(type).ProductAt(BreadInventory.GetSlotIngredientSubType(slot))?.sprite;
    }
}
