using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brindlewood.Engine.Art;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Lints the food art beyond the general SVG rules: every shape, filling and colour value has all its pictures,
/// the colour table keeps the game's spellings and tells neighbours and symbols apart, each shape's topping
/// sits on the bun, and the product catalogue the art was drawn for is complete.
/// </summary>
public class FoodArtContentTests
{
    private static readonly string Root = ArtLibrary.DefaultRoot;

    /// <summary>The colour names exactly as the game spells them, by value.</summary>
    private static readonly string[] ColorNames =
    [
        "Blue", "Green", "Magenta", "Orange", "Peppermint", "Purple", "Yellow", "Red", "LightBlue", "PlantGreen", "Brown", "Rainbow",
        "GreenPurple", "RedYellow", "PinkIceBlue", "CreamBrown", "ReddishGreen", "BlueDotsYellow", "Bluegreen", "Blueish", "Brownish", "Greenish",
        "Grayish", "Mint", "OrangeYellow", "PaleYellow", "PinkGreen", "Pinkish", "Purpleish", "PurpleYellow", "Rainbow2", "Redish", "RedYellow2",
        "SpottedBlue", "Turkish", "White",
    ];

    [Theory]
    [InlineData("food/shapes/shape_{0}.svg")]
    [InlineData("food/shapes/outline_{0}.svg")]
    [InlineData("food/shapes/body_{0}.svg")]
    [InlineData("food/shapes/fill_{0}.svg")]
    [InlineData("food/shapes/shade_{0}.svg")]
    [InlineData("food/shapes/highlight_{0}.svg")]
    [InlineData("food/shapes/line_{0}.svg")]
    [InlineData("food/fillings/filling_{0}.svg")]
    [InlineData("food/fillings/topping_{0}.svg")]
    [InlineData("food/colors/skin_{0}.svg")]
    [InlineData("food/colors/skin_shade_{0}.svg")]
    [InlineData("food/swatch_{0}.svg")]
    [InlineData("food/symbols/symbol_{0}.svg")]
    [InlineData("food/symbols/badge_{0}.svg")]
    public void EveryValueHasItsPicture(string pattern)
    {
        using var art = new ArtLibrary(Root, 0.25f);
        var missing = Enumerable.Range(0, 36).Select(v => string.Format(CultureInfo.InvariantCulture, pattern, v)).Where(p => !art.Exists(p)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryCookbookHasACoverAndAnIcon()
    {
        using var art = new ArtLibrary(Root, 0.25f);
        for (var k = 0; k < 2; k++)
            for (var r = 1; r <= 6; r++)
            {
                Assert.True(art.Exists(ProductArt.BookPath(k, r)), ProductArt.BookPath(k, r));
                Assert.True(art.Exists(ProductArt.BookIconPath(k, r)), ProductArt.BookIconPath(k, r));
            }
        Assert.True(art.Exists("food/books/book_sheet.svg"));
    }

    /// <summary>The tintable layers carry the body in the placeholder grey only, so code can recolour exactly that.</summary>
    [Fact]
    public void TintableBodiesUseOnlyThePlaceholderGrey()
    {
        for (var v = 0; v < 36; v++)
        {
            var fill = File.ReadAllText(Path.Combine(Root, "food", "shapes", "fill_" + v.ToString(CultureInfo.InvariantCulture) + ".svg"));
            Assert.Equal(["#808080"], Regex.Matches(fill, "fill=\"(#[0-9A-Fa-f]{6})\"").Select(m => m.Groups[1].Value).Distinct());
            var body = File.ReadAllText(Path.Combine(Root, "food", "shapes", "body_" + v.ToString(CultureInfo.InvariantCulture) + ".svg"));
            Assert.Contains("fill=\"#808080\"", body, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheColourTableKeepsTheGameNamesAndTellsEveryColourApart()
    {
        var colors = Json("food/colors.json").GetProperty("colors").EnumerateArray().ToList();
        Assert.Equal(ColorNames, colors.Select(c => c.GetProperty("name").GetString()));
        Assert.Equal(Enumerable.Range(0, 36), colors.Select(c => c.GetProperty("value").GetInt32()));
        Assert.Equal(36, colors.Select(c => c.GetProperty("symbol").GetString()).Distinct().Count());
        Assert.Equal(36, colors.Select(c => c.GetProperty("base").GetString()! + c.GetProperty("pattern").GetString()).Distinct().Count());
        for (var i = 0; i < colors.Count; i++)
        {
            var c = colors[i];
            var name = c.GetProperty("name").GetString()!;
            var pattern = c.GetProperty("pattern").GetString();
            // A pattern needs its second colour or its bands; a flat colour has neither.
            var hasSecond = c.GetProperty("second").ValueKind == JsonValueKind.String;
            var bands = c.GetProperty("bands").GetArrayLength();
            Assert.True(pattern == "none" ? !hasSecond && bands == 0 : hasSecond || bands >= 4, name + " has a " + pattern + " pattern without its colours");
            Assert.True(Luminance(c.GetProperty("shade").GetString()!) < Luminance(c.GetProperty("base").GetString()!), name + "'s shade is not darker");
            if (i == 0) continue;
            // Neighbours in the list differ in lightness, not only in hue.
            var before = colors[i - 1];
            var gap = Math.Abs(Luminance(c.GetProperty("base").GetString()!) - Luminance(before.GetProperty("base").GetString()!));
            Assert.True(gap >= 0.05, name + " is as light as " + before.GetProperty("name").GetString() + " (" + gap.ToString("0.000", CultureInfo.InvariantCulture) + ")");
        }
    }

    public static TheoryData<int> ShapeValues()
    {
        var data = new TheoryData<int>();
        for (var v = 0; v < 36; v++) data.Add(v);
        return data;
    }

    /// <summary>The topping's spot is on the bun and the topping fits in the box.</summary>
    [Theory]
    [MemberData(nameof(ShapeValues))]
    public void EachShapeKeepsItsToppingOnTheBun(int value)
    {
        var root = Json("food/shapes/shapes.json");
        var shape = root.GetProperty("shapes")[value];
        Assert.Equal(value, shape.GetProperty("value").GetInt32());
        var t = shape.GetProperty("topping");
        var (x, y, scale) = (t.GetProperty("x").GetSingle(), t.GetProperty("y").GetSingle(), t.GetProperty("scale").GetSingle());
        var half = root.GetProperty("toppingSize").GetSingle() * scale / 2;
        Assert.InRange(x - half, 0, 256);
        Assert.InRange(x + half, 0, 256);
        Assert.InRange(y - half, 0, 256);
        Assert.InRange(y + half, 0, 256);
        var fill = SvgRasterizer.RasterizeFile(Path.Combine(Root, "food", "shapes", "fill_" + value.ToString(CultureInfo.InvariantCulture) + ".svg"), 1f)!;
        // The cream sits on the lower part of the topping square: that part must rest on dough.
        Assert.Equal(255, fill.PixelAt((int)x, (int)(y + half * 0.3f)).A);
    }

    /// <summary>Six cookbooks a kitchen, three shapes and three fillings each, and a product for every pair of them.</summary>
    [Fact]
    public void TheCatalogueCoversEveryShapeFillingPairOnce()
    {
        var recipes = Json("food/products.json").GetProperty("recipes").EnumerateArray().ToList();
        Assert.Equal(12, recipes.Count);
        var colourOfFilling = new Dictionary<int, int>();
        foreach (var r in recipes)
        {
            var kitchen = r.GetProperty("kitchen").GetInt32();
            var id = r.GetProperty("id").GetInt32();
            var shapes = r.GetProperty("shapes").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            var fillings = r.GetProperty("fillings").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            var colors = r.GetProperty("colors").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            // Shapes run three to a cookbook in value order; a shape's place in its book is its value mod 3.
            var first = 18 * kitchen + 3 * (id - 1);
            Assert.Equal([first, first + 1, first + 2], shapes);
            Assert.Equal([first, first + 1, first + 2], fillings);
            Assert.Equal(3, colors.Distinct().Count());
            var pairs = r.GetProperty("products").EnumerateArray()
                .Select(p => (S: p.GetProperty("shape").GetInt32(), F: p.GetProperty("filling").GetInt32(), C: p.GetProperty("color").GetInt32())).ToList();
            Assert.Equal(9, pairs.Select(p => (p.S, p.F)).Distinct().Count());
            Assert.All(pairs, p => Assert.Contains(p.S, shapes));
            Assert.All(pairs, p => Assert.Equal(colors[Array.IndexOf(fillings, p.F)], p.C));
            for (var i = 0; i < 3; i++) colourOfFilling[fillings[i]] = colors[i];
            Assert.True(File.Exists(Path.Combine(Root, r.GetProperty("art").GetString()!)));
        }
        // Every colour belongs to exactly one filling.
        Assert.Equal(Enumerable.Range(0, 36), colourOfFilling.Values.Order());
    }

    private static JsonElement Json(string relative) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, relative))).RootElement.Clone();

    private static double Luminance(string hex)
    {
        static double Lin(int c)
        {
            var v = c / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        int Ch(int i) => int.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return 0.2126 * Lin(Ch(1)) + 0.7152 * Lin(Ch(3)) + 0.0722 * Lin(Ch(5));
    }
}
