using Brindlewood.Engine.Content;

namespace Brindlewood;

/// <summary>
/// The first cookbook of each kitchen, registered under its content path, until the catalogue brings all
/// twelve: three shapes times three fillings, each product in its own colour, pictures drawn by <see cref="BunArt"/>.
/// </summary>
public static class RecipeContent
{
    private static readonly (eRecipeType Type, eShape[] Shapes, eFilling[] Fillings, eColor[] Colors)[] Books =
    {
        (eRecipeType.FirstKitchenFirstCookbook,
            [eShape.Bunny, eShape.Heart, eShape.Triangle],
            [eFilling.Carrot, eFilling.Cherry, eFilling.Chocolate],
            // by shape, then filling
            [eColor.Orange, eColor.Red, eColor.Brown, eColor.Yellow, eColor.Magenta, eColor.CreamBrown, eColor.Green, eColor.Pinkish, eColor.Purple]),
        (eRecipeType.SecondKitchenFirstCookbook,
            [eShape.Sun, eShape.Pig, eShape.FSpinner],
            [eFilling.Blueberries, eFilling.Corn, eFilling.MilkBottle],
            [eColor.Blue, eColor.PaleYellow, eColor.White, eColor.LightBlue, eColor.Mint, eColor.Turkish, eColor.Bluegreen, eColor.Peppermint, eColor.Purpleish]),
    };

    public static void Register(ContentLibrary content, CodeArt? art)
    {
        for (var k = 0; k < Books.Length; k++)
        {
            var kitchen = k;
            content.RegisterData(Recipes.RecipePath(kitchen, 1), () => Build(kitchen, art));
        }
    }

    /// <summary>The kitchen's first cookbook without pictures.</summary>
    public static RecipeData Plain(int kitchen) => Build(kitchen, null);

    private static RecipeData Build(int kitchen, CodeArt? art)
    {
        var (type, shapes, fillings, colors) = Books[Math.Clamp(kitchen, 0, Books.Length - 1)];
        var recipe = new RecipeData { type = type };
        recipe.RecipeShapes.AddRange(shapes);
        recipe.RecipeFillings.AddRange(fillings);
        foreach (var shape in shapes)
            recipe.ShapeSprite.Add(art?.FromSvg("shape/" + shape, BunArt.ShapeOutline(shape)));
        for (var s = 0; s < shapes.Length; s++)
            for (var f = 0; f < fillings.Length; f++)
            {
                var color = colors[s * fillings.Length + f];
                recipe.products.Add(new SingleProduct
                {
                    shape = shapes[s],
                    filling = fillings[f],
                    color = color,
                    sprite = art?.FromSvg("bun/" + shapes[s] + "/" + color, BunArt.Bun(shapes[s], color)),
                });
            }
        return recipe;
    }
}
