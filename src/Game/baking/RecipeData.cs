using Brindlewood.Engine.Rendering;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// One cookbook: the shapes and fillings it offers on the mixing table and the buns they make. A product is
/// named by its index in <see cref="products"/>; the first product with a given shape and filling is the one
/// the table makes. Unlocks are stored per cookbook number (the keys do not name the kitchen).
/// </summary>
public sealed class RecipeData
{
    public eRecipeType type;
    /// <summary>How many kinds the book's art was drawn with; kept with the content, not used by the rules.</summary>
    public int maxSubTypes;
    private LazySprite _icon = new((Sprite?)null), _sheet = new((Sprite?)null), _book = new((Sprite?)null);

    /// <summary>The shelf's pictures of the book (icon and sheet), painted when first looked at.</summary>
    public Sprite? IconSprite { get => _icon.Value; set => _icon = new LazySprite(value); }
    public Sprite? SheetSprite { get => _sheet.Value; set => _sheet = new LazySprite(value); }
    /// <summary>The cover on the table, in the book screens and in cookbook orders.</summary>
    public Sprite? BookSprite { get => _book.Value; set => _book = new LazySprite(value); }

    /// <summary>Sets the book's pictures to be painted when first looked at.</summary>
    public void PaintLater(Func<Sprite?> book, Func<Sprite?> icon, Func<Sprite?> sheet)
    {
        _book = new LazySprite(book);
        _icon = new LazySprite(icon);
        _sheet = new LazySprite(sheet);
    }
    public List<eShape> RecipeShapes = new();
    public List<Sprite?> ShapeSprite = new();
    public List<eFilling> RecipeFillings = new();
    public List<eColor> RecipeColors = new();
    public List<Sprite?> FillingSprite = new();
    public List<SingleProduct> products = new();

    /// <summary>The cookbook's number 1 to 6 within the current kitchen.</summary>
    public int id => (int)type - 6 * Recipes.currentKitchen + 1;

    /// <summary>The picture of one of the recipe's shapes, or null when the recipe does not list it.</summary>
    public Sprite? GetFeelSprite(eShape shape) => At(ShapeSprite, RecipeShapes.IndexOf(shape));

    /// <summary>The picture of one of the recipe's fillings, or null when the recipe does not list it.</summary>
    public Sprite? GetFillSprite(eFilling filling) => At(FillingSprite, RecipeFillings.IndexOf(filling));

    /// <summary>The index of the first product made of this shape and filling, or -1.</summary>
    public int GetProductID(eShape shape, eFilling filling)
    {
        for (var i = 0; i < products.Count; i++)
            if (products[i].shape == shape && products[i].filling == filling) return i;
        return -1;
    }

    public SingleProduct? GetProduct(eShape shape, eFilling filling) => ProductAt(GetProductID(shape, filling));

    /// <summary>The product's shape and colour (defaults when the index is outside the list).</summary>
    public (eShape shape, eColor color) GetProductMaterials(int ProductId)
    {
        var p = ProductAt(ProductId);
        return p == null ? default : (p.shape, p.color);
    }

    public SingleProduct? ProductAt(int index) => index >= 0 && index < products.Count ? products[index] : null;

    public bool isProductUnlocked(int ProductId) => BrindleSave.GetPairedIntValue(MixedKeys.RecipeProduct, id, ProductId) != 0;

    public void UnlockProduct(int ProductId) => BrindleSave.SetPairedIntValue(MixedKeys.RecipeProduct, id, ProductId, 1);

    /// <summary>The book's first shape is always open; the others once unlocked.</summary>
    public bool isFeelingUnlocked(eShape shape) =>
        (RecipeShapes.Count > 0 && RecipeShapes[0] == shape) ||
        BrindleSave.GetPairedIntValue(MixedKeys.RecipeFeeling, id, (int)shape) != 0;

    public void UnlockFeeling(eShape shape) => BrindleSave.SetPairedIntValue(MixedKeys.RecipeFeeling, id, (int)shape, 1);

    /// <summary>The book's first filling is always open; the others once unlocked.</summary>
    public bool isFillingUnlocked(eFilling filling) =>
        (RecipeFillings.Count > 0 && RecipeFillings[0] == filling) ||
        BrindleSave.GetPairedIntValue(MixedKeys.RecipeFilling, id, (int)filling) != 0;

    public void UnlockFilling(eFilling filling) => BrindleSave.SetPairedIntValue(MixedKeys.RecipeFilling, id, (int)filling, 1);

    public List<eShape> GetUnlockedFeels() => RecipeShapes.Where(isFeelingUnlocked).ToList();

    public List<eFilling> GetUnlockedFills() => RecipeFillings.Where(isFillingUnlocked).ToList();

    private static Sprite? At(List<Sprite?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
