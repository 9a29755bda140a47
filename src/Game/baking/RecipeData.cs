using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// One cookbook: the shapes and fillings it offers and the buns they make. A product is named by its index in
/// <see cref="products"/>. For now only what the customers need to order and judge buns; the mixing table's
/// pictures and unlocks come with the catalogue.
/// </summary>
public sealed class RecipeData
{
    public eRecipeType type;
    public Sprite? BookSprite;
    public List<eShape> RecipeShapes = new();
    public List<Sprite?> ShapeSprite = new();
    public List<eFilling> RecipeFillings = new();
    public List<SingleProduct> products = new();

    /// <summary>The cookbook's number 1 to 6 within the current kitchen.</summary>
    public int id => (int)type - 6 * Recipes.currentKitchen + 1;

    /// <summary>The product's shape and colour (the first product when the index is out of the list).</summary>
    public (eShape shape, eColor color) GetProductMaterials(int ProductId)
    {
        var p = ProductAt(ProductId);
        return p == null ? default : (p.shape, p.color);
    }

    /// <summary>The picture of one of the recipe's shapes, or null when the recipe does not list it.</summary>
    public Sprite? GetFeelSprite(eShape shape)
    {
        var i = RecipeShapes.IndexOf(shape);
        return i >= 0 && i < ShapeSprite.Count ? ShapeSprite[i] : null;
    }

    public SingleProduct? ProductAt(int index) => index >= 0 && index < products.Count ? products[index] : null;
}
