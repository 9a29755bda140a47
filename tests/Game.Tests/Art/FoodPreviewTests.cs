/*
 * Draws the food art into PNG sheets for a person to look over, and fails where a picture reports
 * a problem or comes back null. Two tests place art files by path through ArtComposer, two lay out
 * buns that ProductArt composes from shape, filling and colour numbers, and the last sets such
 * buns into the bakery scene. The bun sheets take their numbers from products.json through
 * Catalogue and share Grid for the layout. Image turns rendered pixels into something Skia can
 * draw.
 */
using System.Text.Json;
using Brindlewood.Engine.Art;
using SkiaSharp;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Contact sheets of the food art, to look at (into the folder BRINDLEWOOD_ART_OUT names, when it is set):
/// the baked shapes, the fillings and toppings, the colour swatches, the cookbook covers and composed buns,
/// each also at half size to check they still read on a phone. Run with: dotnet test --filter Category=Art
/// </summary>
[Trait("Category", "Art")]
public class FoodPreviewTests
{
    // Pictures are written only when asked for, into the folder named.
    private static string? Out(string name) => ArtComposer.PreviewPath(name);

    private static readonly SKColor Cream = new(0xFF, 0xF1, 0xD6);
    private static readonly SKColor Lavender = new(0xE4, 0xD7, 0xF5);

    /// <summary>
    /// Each row gives a sheet name, a path pattern with the picture's index, the number of
    /// pictures, the columns and the cell size in full-size pixels. The indexes run from 0 to count
    /// - 1, so a row's count must match the numbering of its files.
    /// </summary>
    [Theory]
    [InlineData("food_shapes", "food/shapes/shape_{0}.svg", 36, 6, 256)]
    [InlineData("food_outlines", "food/shapes/outline_{0}.svg", 36, 6, 256)]
    [InlineData("food_fillings", "food/fillings/filling_{0}.svg", 36, 6, 160)]
    [InlineData("food_toppings", "food/fillings/topping_{0}.svg", 36, 6, 110)]
    [InlineData("food_swatches", "food/swatch_{0}.svg", 36, 6, 128)]
    [InlineData("food_symbols", "food/symbols/symbol_{0}.svg", 36, 9, 64)]
    public void ContactSheet(string name, string pattern, int count, int columns, int cell)
    {
        var files = Enumerable.Range(0, count).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i)).ToList();
        // The background is picked by sheet name, so a renamed row falls back to cream without any
        // error.
        var background = name == "food_outlines" ? Lavender : name == "food_toppings" ? new SKColor(0xF4, 0xC2, 0x7A) : Cream;
        foreach (var (suffix, scale) in new[] { ("", 1f), ("_half", 0.5f) })
        {
            // The composer and the canvas get the same scale, so the positions below stay in
            // full-size units on both sheets.
            using var art = new ArtComposer(ArtComposer.FindArtRoot(), scale);
            var pad = cell / 8f;
            // Rounds up, so a last row that is only partly filled still gets its space: 36
            // pictures in 9 columns make 4 rows, and 37 would make 5.
            var rows = (count + columns - 1) / columns;
            // One pad goes before each cell and one more after the last. Cells of 64 in 9 columns
            // have a pad of 8, so the sheet is 9 * 72 + 8 = 656 wide and 4 * 72 + 8 = 296 high, or
            // 328 by 148 at half size.
            using var bmp = new SKBitmap((int)((columns * (cell + pad) + pad) * scale), (int)((rows * (cell + pad) + pad) * scale));
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(background);
                canvas.Scale(scale);
                for (var i = 0; i < files.Count; i++)
                    art.DrawArt(canvas, files[i], pad + i % columns * (cell + pad), pad + i / columns * (cell + pad));
            }
            // Saved before the assertion, so a sheet with problems can still be looked at.
            ArtComposer.SavePng(bmp, Out(name + suffix + ".png"));
            Assert.Empty(art.Problems);
        }
    }

    [Fact]
    public void CookbookCovers()
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        // Two rows of covers, 380 apart, fill the top. Below them come a strip of 160 for the
        // icons and 440 for the book sheet, which makes 1940 by 1380.
        using var bmp = new SKBitmap(6 * 320 + 20, 2 * 380 + 20 + 160 + 440);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(Cream);
            for (var k = 0; k < 2; k++)
                for (var r = 1; r <= 6; r++)
                {
                    art.DrawArt(canvas, ProductArt.BookPath(k, r), 20 + (r - 1) * 320, 20 + k * 380);
                    // The twelve icons share one row, with the second kitchen's six after the
                    // first's: k = 1, r = 1 lands in column 6, at x = 980.
                    art.DrawArt(canvas, ProductArt.BookIconPath(k, r), 20 + ((r - 1) + 6 * k) * 160, 2 * 380 + 20);
                }
            art.DrawArt(canvas, "food/books/book_sheet.svg", 20, 2 * 380 + 180);
        }
        ArtComposer.SavePng(bmp, Out("food_books.png"));
        Assert.Empty(art.Problems);
    }

    /// <summary>One bun per shape, each with a filling of its own cookbook and the colour that filling gives.</summary>
    [Fact]
    public void ComposedBuns()
    {
        var catalogue = Catalogue();
        using var products = new ProductArt(ArtComposer.FindArtRoot());
        foreach (var (suffix, scale, symbol) in new[] { ("", 1f, false), ("_half", 0.5f, false), ("_symbols", 0.5f, true) })
        {
            var buns = Enumerable.Range(0, 36).Select(s =>
            {
                // The first recipe that lists the shape wins, and a shape that no recipe lists
                // makes First throw.
                var recipe = catalogue.First(r => r.Shapes.Contains(s));
                // The s / 3 term moves the choice on by one after every three shapes: shapes 0, 1,
                // 2 take fillings 0, 1, 2 while shapes 3, 4, 5 take 1, 2, 0. It needs at least
                // three fillings in the recipe.
                var f = recipe.Fillings[(s + s / 3) % 3];
                return (s, f, recipe.ColorOf(f));
            }).ToList();
            using var bmp = Grid(products, buns, 6, scale, symbol, Cream);
            ArtComposer.SavePng(bmp, Out("food_products" + suffix + ".png"));
        }
    }

    /// <summary>Every product of every cookbook, a row of nine per cookbook: the whole menu of both kitchens.</summary>
    [Fact]
    public void TheWholeMenu()
    {
        var catalogue = Catalogue();
        using var products = new ProductArt(ArtComposer.FindArtRoot());
        foreach (var k in new[] { 0, 1 })
        {
            // The products are flattened in file order and wrapped at nine, so the rows line up
            // with cookbooks only while each recipe has exactly nine products.
            var buns = catalogue.Where(r => r.Kitchen == k).SelectMany(r => r.Products).ToList();
            using var bmp = Grid(products, buns, 9, 0.5f, false, k == 0 ? Cream : Lavender);
            ArtComposer.SavePng(bmp, Out("food_menu_k" + k + ".png"));
        }
    }

    /// <summary>Buns where the game shows them: in the three bread slots and on the mixing bowl of the bakery.</summary>
    [Fact]
    public void BunsInTheBakery()
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        using var products = new ProductArt(ArtComposer.FindArtRoot());
        var spots = art.ReadJson("layout/bakery.json").GetProperty("spots");
        // Each entry is shape, filling and colour, fixed here instead of being read from the
        // catalogue.
        var slots = new[] { (0, 2, 3), (17, 16, 17), (10, 9, 9) };
        void Bun(SKCanvas c, (int S, int F, int C) p, float x, float y, float size)
        {
            // Rendered at the size it will be shown, so the picture is not scaled up from a
            // smaller one.
            var pic = products.Render(p.S, p.F, p.C, size / ProductArt.Box)!;
            using var img = Image(pic);
            // The bun is centred on x, with 62% of its height above the spot: at size 170 it
            // reaches about 105 above y and 65 below.
            c.DrawImage(img, SKRect.Create(x - size / 2, y - size * 0.62f, size, size), new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        // The callback draws only at orders 22 and 31, which places the buns inside the scene's
        // drawing sequence, so art drawn later can cover them.
        using var bmp = art.ComposeBakery(0, 1080, 1920, ArtComposer.Pose.Rest, extra: (c, order) =>
        {
            if (order == 22)
                for (var i = 0; i < 3; i++)
                    Bun(c, slots[i], spots.GetProperty("bread_slot_" + i).GetProperty("x").GetSingle(), spots.GetProperty("bread_slot_" + i).GetProperty("y").GetSingle(), 170);
            if (order == 31) Bun(c, (7, 6, 6), spots.GetProperty("dough").GetProperty("x").GetSingle(), spots.GetProperty("dough").GetProperty("y").GetSingle() + 10, 190);
        });
        ArtComposer.SavePng(bmp, Out("food_bakery.png"));
        Assert.Empty(art.Problems);
    }

    /// <summary>
    /// Renders each bun at the given scale and draws it unscaled, row by row. The caller owns the
    /// returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Grid(ProductArt products, IReadOnlyList<(int S, int F, int C)> buns, int columns, float scale, bool symbol, SKColor background)
    {
        // The cast drops any fraction, so cells sit on whole pixels.
        var cell = (int)(ProductArt.Box * scale);
        var rows = (buns.Count + columns - 1) / columns;
        var bmp = new SKBitmap(columns * cell, rows * cell);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(background);
        for (var i = 0; i < buns.Count; i++)
        {
            var (s, f, c) = buns[i];
            var pic = products.Render(s, f, c, scale, symbol);
            Assert.NotNull(pic);
            using var img = Image(pic);
            canvas.DrawImage(img, i % columns * cell, i / columns * cell, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        return bmp;
    }

    /// <summary>
    /// FromPixelCopy takes its own copy, so the image does not depend on the temporary array. The
    /// last argument is the row length in bytes, four for each RGBA pixel with no padding.
    /// </summary>
    private static SKImage Image(ArtPicture pic) =>
        SKImage.FromPixelCopy(new SKImageInfo(pic.PixelWidth, pic.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul), pic.Pixels.ToArray(), pic.PixelWidth * 4);

    /// <summary>
    /// Fillings and Colors run in parallel: the colour at an index belongs to the filling at that
    /// index.
    /// </summary>
    private sealed record Recipe(int Kitchen, int Id, int[] Shapes, int[] Fillings, int[] Colors, List<(int S, int F, int C)> Products)
    {
        /// <summary>
        /// Only for a filling of this recipe. An unknown one gives index -1, and the array access
        /// throws.
        /// </summary>
        public int ColorOf(int filling) => Colors[Array.IndexOf(Fillings, filling)];
    }

    /// <summary>
    /// A missing property throws, so a change in the file's layout shows up at once. ToList and
    /// ToArray read everything before the document is disposed, after which its elements can no
    /// longer be used.
    /// </summary>
    private static List<Recipe> Catalogue()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtComposer.FindArtRoot(), "food", "products.json")));
        static int[] Ints(JsonElement e) => e.EnumerateArray().Select(x => x.GetInt32()).ToArray();
        return doc.RootElement.GetProperty("recipes").EnumerateArray().Select(r => new Recipe(
            r.GetProperty("kitchen").GetInt32(), r.GetProperty("id").GetInt32(), Ints(r.GetProperty("shapes")), Ints(r.GetProperty("fillings")), Ints(r.GetProperty("colors")),
            r.GetProperty("products").EnumerateArray().Select(p => (p.GetProperty("shape").GetInt32(), p.GetProperty("filling").GetInt32(), p.GetProperty("color").GetInt32())).ToList())).ToList();
    }
}
