using System.Globalization;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The shape pictures the order bubble loads by path: "Kitchen/Recipes/Kitchen_{k}/Shapes/R{r}/Shape_{j}" is the
/// dashed outline of shape j of cookbook r, "…/ShapeFills/R{r}/Shape_{j}_Fill" its silhouette. Cookbook r of
/// kitchen k holds shapes 18k + 3(r − 1) to 18k + 3(r − 1) + 2, in that order.
/// </summary>
public static class RequestShapeContent
{
    public const string Root = "Kitchen/Recipes/Kitchen_";

    public static string OutlinePath(int kitchen, int recipe, int position) =>
        Root + I(kitchen) + "/Shapes/R" + I(recipe) + "/Shape_" + I(position);

    public static string FillPath(int kitchen, int recipe, int position) =>
        Root + I(kitchen) + "/ShapeFills/R" + I(recipe) + "/Shape_" + I(position) + "_Fill";

    /// <summary>The eShape value at a cookbook's shape place.</summary>
    public static int ShapeAt(int kitchen, int recipe, int position) => 18 * kitchen + 3 * (recipe - 1) + position;

    public static void Register(ContentLibrary content, CodeArt art)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var k = 0; k < 2; k++)
            for (var r = 1; r <= Recipes.TotalRecipes; r++)
                for (var j = 0; j < 3; j++)
                {
                    var shape = ShapeAt(k, r, j);
                    files[OutlinePath(k, r, j)] = ProductArt.ShapeOutlinePath(shape);
                    files[FillPath(k, r, j)] = ProductArt.ShapeFillPath(shape);
                }
        // A missing picture loads as nothing and leaves its place empty.
        content.RegisterProvider<Sprite>(Root, path =>
            files.TryGetValue(path, out var file) && art.ReadSvg(file) is { } svg ? art.FromSvg(file, svg) : null,
            () => [.. files.Keys]);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
