/*
 * Turns a food catalogue, or two built-in cookbooks when it yields none, into RecipeData entries
 * that the content library can ask for by path. Register lists the books and hands over one
 * builder per book; Plain builds a single book directly, with no art. Both go through Books, which
 * picks the source, and Build, which fills the recipe's parallel lists and leaves covers and
 * product pictures to be painted on demand. The lazily created product painter is shared by all
 * books.
 */
using System.Globalization;
using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The cookbooks as content ("Food/RecipeData_" kitchen "_" id) until the catalogue brings its own: read from
/// the food art's list (food/products.json: each cookbook's shapes, fillings and products) with the food art's
/// pictures, or, without it, a first cookbook per kitchen drawn by <see cref="BunArt"/>.
/// </summary>
public static class RecipeContent
{
    public const string CataloguePath = "food/products.json";

    /// <summary>The painter of product pictures from the food art beside the executable, or null without it.</summary>
    public static ProductArt? ProductPictures => Products.Value;

    /// <summary>Key prefix of the product pictures in the code art (they follow the colour-blind symbols).</summary>
    public const string ProductKey = "product/";

    /// <summary>
    /// Created on first use and then kept, including a null result, so food art added while the
    /// game runs is not picked up. A missing catalogue gives null silently; one that fails to read
    /// gives null with a warning.
    /// </summary>
    private static readonly Lazy<ProductArt?> Products = new(() =>
    {
        try { return File.Exists(Path.Combine(ArtLibrary.DefaultRoot, CataloguePath)) ? ProductArt.FromDefaultRoot() : null; }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("Food art could not be read: " + e.Message);
            return null;
        }
    });

    /// <summary>
    /// An empty Art marks a book without food art: Build then uses the BunArt drawings even when
    /// the painter is available.
    /// </summary>
    private sealed record Book(int Kitchen, int Id, string Art, eShape[] Shapes, eFilling[] Fillings, (eShape Shape, eFilling Filling, eColor Color)[] Made)
    {
        public string Icon { get; init; } = "";
        public eColor[] Colors { get; init; } = [];
    }

    /// <summary>The cookbook sheet behind every book on the shelf.</summary>
    public const string SheetPath = "food/books/book_sheet.svg";

    /// <summary>
    /// Each colour list runs shape by shape, so three shapes and three fillings need nine colours.
    /// </summary>
    private static readonly Book[] StandInBooks =
    {
        new(0, 1, "", [eShape.Bunny, eShape.Heart, eShape.Triangle], [eFilling.Carrot, eFilling.Cherry, eFilling.Chocolate],
            Grid([eShape.Bunny, eShape.Heart, eShape.Triangle], [eFilling.Carrot, eFilling.Cherry, eFilling.Chocolate],
                [eColor.Orange, eColor.Red, eColor.Brown, eColor.Yellow, eColor.Magenta, eColor.CreamBrown, eColor.Green, eColor.Pinkish, eColor.Purple])),
        new(1, 1, "", [eShape.Sun, eShape.Pig, eShape.FSpinner], [eFilling.Blueberries, eFilling.Corn, eFilling.MilkBottle],
            Grid([eShape.Sun, eShape.Pig, eShape.FSpinner], [eFilling.Blueberries, eFilling.Corn, eFilling.MilkBottle],
                [eColor.Blue, eColor.PaleYellow, eColor.White, eColor.LightBlue, eColor.Mint, eColor.Turkish, eColor.Bluegreen, eColor.Peppermint, eColor.Purpleish])),
    };

    public static void Register(ContentLibrary content, CodeArt? art)
    {
        foreach (var book in Books(art))
        {
            var b = book;
            // Only the builder is registered here; shapes, fillings and products are put together
            // when it is invoked.
            content.RegisterData(Recipes.RecipePath(b.Kitchen, b.Id), () => Build(b, art));
        }
    }

    /// <summary>The kitchen's first cookbook without pictures.</summary>
    public static RecipeData Plain(int kitchen)
    {
        var books = Books(null);
        // Falls back to the first book of any kitchen. Indexing 0 works because Books never
        // returns an empty array.
        var book = books.FirstOrDefault(b => b.Kitchen == kitchen && b.Id == 1) ?? books[0];
        return Build(book, null);
    }

    private static Book[] Books(CodeArt? art)
    {
        // The art's own copy of the catalogue wins; the one under the default root is read only
        // when there is no art or it has none.
        var text = art?.ReadSvg(CataloguePath) ?? ReadDefault();
        if (text == null) return StandInBooks;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var books = new List<Book>();
            foreach (var r in doc.RootElement.GetProperty("recipes").EnumerateArray())
            {
                // The catalogue stores enum numbers, so renumbering eShape, eFilling or eColor
                // changes what existing entries mean.
                var made = r.GetProperty("products").EnumerateArray()
                    .Select(p => ((eShape)p.GetProperty("shape").GetInt32(), (eFilling)p.GetProperty("filling").GetInt32(), (eColor)p.GetProperty("color").GetInt32()))
                    .ToArray();
                books.Add(new Book(r.GetProperty("kitchen").GetInt32(), r.GetProperty("id").GetInt32(),
                    r.TryGetProperty("art", out var a) ? a.GetString() ?? "" : "",
                    r.GetProperty("shapes").EnumerateArray().Select(v => (eShape)v.GetInt32()).ToArray(),
                    r.GetProperty("fillings").EnumerateArray().Select(v => (eFilling)v.GetInt32()).ToArray(),
                    made)
                {
                    Icon = r.TryGetProperty("icon", out var icon) ? icon.GetString() ?? "" : "",
                    Colors = r.TryGetProperty("colors", out var colors) ? colors.EnumerateArray().Select(v => (eColor)v.GetInt32()).ToArray() : [],
                });
            }
            // An empty recipe list counts as no catalogue, which keeps the result non-empty for
            // Plain.
            return books.Count > 0 ? books.ToArray() : StandInBooks;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("The food catalogue could not be read: " + e.Message);
            // One malformed recipe drops the whole catalogue, including books already parsed, so
            // callers never get a partial list.
            return StandInBooks;
        }
    }

    private static string? ReadDefault()
    {
        var file = Path.Combine(ArtLibrary.DefaultRoot, CataloguePath);
        try { return File.Exists(file) ? File.ReadAllText(file) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private static RecipeData Build(Book book, CodeArt? art)
    {
        // Six numbers per kitchen: kitchen 1, id 1 gives 1 * 6 + 1 - 1 = 6, and RecipeData.id
        // turns 6 back into 1 while kitchen 1 is current.
        var recipe = new RecipeData { type = (eRecipeType)(book.Kitchen * 6 + book.Id - 1), maxSubTypes = book.Made.Length };
        recipe.RecipeShapes.AddRange(book.Shapes);
        recipe.RecipeFillings.AddRange(book.Fillings);
        recipe.RecipeColors.AddRange(book.Colors.Length > 0 ? book.Colors : book.Made.Select(m => m.Color).Distinct());
        // Non-null only with art, a book that names its art, and a readable painter; it decides
        // between food art and BunArt for everything below.
        var drawn = art != null && book.Art.Length > 0 ? Products.Value : null;
        // The order is cover, icon, sheet. A book without an icon picture shows its cover instead.
        recipe.PaintLater(
            () => Picture(art, book.Art),
            () => Picture(art, book.Icon) ?? Picture(art, book.Art),
            () => Picture(art, book.Art.Length > 0 ? SheetPath : ""));
        foreach (var filling in book.Fillings)
        {
            var path = ProductArt.FillingPath((int)filling);
            // A null is added rather than skipped, because GetFillSprite finds the picture by the
            // filling's position in RecipeFillings.
            recipe.FillingSprite.Add(art == null ? null
                : drawn != null && art.ReadSvg(path) is { } svg ? art.FromSvg(path, svg)
                : art.FromSvg("filling/" + filling, BunArt.Dough()));
        }
        foreach (var shape in book.Shapes)
        {
            var outline = ProductArt.ShapeOutlinePath((int)shape);
            recipe.ShapeSprite.Add(art == null ? null
                : drawn != null && art.ReadSvg(outline) is { } svg ? art.FromSvg(outline, svg)
                : art.FromSvg("shape/" + shape, BunArt.ShapeOutline(shape)));
        }
        // Catalogue order is kept because unlocks are saved by product index; reordering products
        // would move them to other buns.
        foreach (var (shape, filling, color) in book.Made)
        {
            var s = (int)shape;
            var f = (int)filling;
            var c = (int)color;
            // Paint captures the numbers and runs later, so the colour-blind setting is read at
            // render time, not when the recipe is built.
            recipe.products.Add(new SingleProduct
            {
                shape = shape,
                filling = filling,
                color = color,
                Paint = () => art == null ? null
                    : drawn != null ? art.FromPicture(ProductKey + I(s) + "_" + I(f) + "_" + I(c),
                        scale => drawn.Render(s, f, c, scale, symbol: ColorBlindSymbols.Enabled))
                    : art.FromSvg("bun/" + shape + "/" + color, BunArt.Bun(shape, color)),
            });
        }
        return recipe;
    }

    /// <summary>
    /// Null without art, for an empty path, or when the art has no such file, which lets callers
    /// chain a fallback with ??.
    /// </summary>
    private static Sprite? Picture(CodeArt? art, string path) =>
        art != null && path.Length > 0 && art.ReadSvg(path) is { } svg ? art.FromSvg(path, svg) : null;

    private static (eShape, eFilling, eColor)[] Grid(eShape[] shapes, eFilling[] fillings, eColor[] colors)
    {
        var made = new (eShape, eFilling, eColor)[shapes.Length * fillings.Length];
        for (var s = 0; s < shapes.Length; s++)
            for (var f = 0; f < fillings.Length; f++)
                made[s * fillings.Length + f] = (shapes[s], fillings[f], colors[s * fillings.Length + f]);
        return made;
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
