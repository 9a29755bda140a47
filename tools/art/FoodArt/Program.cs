/*
 * Runs the whole export in one pass: it finds the repository, makes the bun shapes, then writes
 * shapes, colours, fillings, JSON tables and books in turn. The finished shapes are kept in a list
 * because the shape files, shapes.json and the book covers all draw on them. Along the way the SVG
 * texts are also collected in memory, and the optional preview at the end lays them out as PNG
 * sheets. Existing files are overwritten, but Main deletes nothing, so an entry taken out of a
 * table leaves its old files behind.
 */
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// Writes every food picture under content/art/food from the tables in this tool: bun shapes and their layers,
/// fillings and toppings, the product colours with their symbols and swatches, and the cookbook covers.
/// Usage: FoodArt [--preview dir]   (run from anywhere inside the repository)
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = FindRepo() ?? throw new InvalidOperationException("run inside the repository");
        var outDir = Path.Combine(root, "content", "art", "food");
        // Previews need both the switch as the first argument and a directory after it; otherwise
        // that step is skipped.
        var preview = args.Length >= 2 && args[0] == "--preview" ? args[1] : null;

        // ToList runs ShapeMaker once per shape; a lazy sequence would repeat that work each time
        // it is walked below.
        var shapes = ShapeTable.All.Select(ShapeMaker.Make).ToList();
        var shapeDir = Path.Combine(outDir, "shapes");
        // This also creates outDir as the parent, which the swatches, colors.json and
        // products.json written straight into it rely on.
        Directory.CreateDirectory(shapeDir);
        var sheet = new List<string>();
        var outlines = new List<string>();
        foreach (var s in shapes)
            foreach (var (file, svg) in ShapeWriter.Write(s))
            {
                File.WriteAllText(Path.Combine(shapeDir, file), svg);
                // The file name's prefix decides which preview sheet a picture joins; files with
                // another prefix are only written to disk.
                if (file.StartsWith("shape_", StringComparison.Ordinal)) sheet.Add(svg);
                if (file.StartsWith("outline_", StringComparison.Ordinal)) outlines.Add(svg);
            }
        Console.WriteLine("shapes: " + shapes.Count);

        var colourDir = Path.Combine(outDir, "colors");
        var symbolDir = Path.Combine(outDir, "symbols");
        Directory.CreateDirectory(colourDir);
        Directory.CreateDirectory(symbolDir);
        var swatches = new List<string>();
        var symbols = new List<string>();
        foreach (var c in ColourTable.All)
        {
            // The value, not the name, goes into the file names, so two colours with the same
            // value would overwrite each other's files.
            var v = c.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            File.WriteAllText(Path.Combine(colourDir, "skin_" + v + ".svg"), SkinWriter.Skin(c, false));
            File.WriteAllText(Path.Combine(colourDir, "skin_shade_" + v + ".svg"), SkinWriter.Skin(c, true));
            var swatch = SkinWriter.Swatch(c);
            File.WriteAllText(Path.Combine(outDir, "swatch_" + v + ".svg"), swatch);
            swatches.Add(swatch);
            var symbol = Art.Open(0, 0, 64, 64, c.Name + "'s colour-blind symbol: " + c.Symbol + ".") + SymbolTable.Draw(c.Symbol, Art.Cream) + Art.Close;
            File.WriteAllText(Path.Combine(symbolDir, "symbol_" + v + ".svg"), symbol);
            symbols.Add(symbol);
            File.WriteAllText(Path.Combine(symbolDir, "badge_" + v + ".svg"),
                Art.Open(0, 0, 64, 64, c.Name + "'s symbol on a coin, for the corner of a bun.") + SkinWriter.Badge(c) + Art.Close);
        }
        // Plain dough is not taken from the colour table: it gets no swatch, symbol or badge, and
        // its files have fixed names, so the -1 appears in none of them.
        var dough = new ProductColour(-1, "Plain dough", Art.Dough, "none", null, "dot");
        File.WriteAllText(Path.Combine(colourDir, "skin_dough.svg"), SkinWriter.Skin(dough, false));
        // The crust is the dough skin with its colour and title swapped as text. It works only
        // while SkinWriter writes Art.Dough and the name exactly as given, because the match is
        // case-sensitive.
        File.WriteAllText(Path.Combine(colourDir, "skin_shade_dough.svg"), SkinWriter.Skin(dough, false).Replace(Art.Dough, Art.Crust, StringComparison.Ordinal).Replace("Plain dough", "Plain dough's baked crust", StringComparison.Ordinal));
        var fillingDir = Path.Combine(outDir, "fillings");
        Directory.CreateDirectory(fillingDir);
        var icons = new List<string>();
        var toppings = new List<string>();
        foreach (var f in FillingTable.All)
        {
            var v = f.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var icon = FillingWriter.Icon(f);
            var topping = FillingWriter.Topping(f);
            File.WriteAllText(Path.Combine(fillingDir, "filling_" + v + ".svg"), icon);
            File.WriteAllText(Path.Combine(fillingDir, "topping_" + v + ".svg"), topping);
            icons.Add(icon);
            toppings.Add(topping);
        }
        Console.WriteLine("fillings: " + FillingTable.All.Count);
        File.WriteAllText(Path.Combine(outDir, "colors.json"), JsonOut.Colours(ColourTable.All));
        File.WriteAllText(Path.Combine(shapeDir, "shapes.json"), JsonOut.Shapes(shapes, (206f, 206f, 56f), 110f));
        File.WriteAllText(Path.Combine(outDir, "products.json"), Catalogue.Json());
        var bookDir = Path.Combine(outDir, "books");
        Directory.CreateDirectory(bookDir);
        var covers = new List<string>();
        foreach (var b in BookWriter.All)
        {
            // Kitchen and id together name the files, so an id may recur in another kitchen:
            // kitchen 2, id 5 gives book_k2_5.svg and book_icon_k2_5.svg.
            var name = "k" + b.Kitchen.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + b.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var cover = BookWriter.Cover(b, shapes);
            File.WriteAllText(Path.Combine(bookDir, "book_" + name + ".svg"), cover);
            File.WriteAllText(Path.Combine(bookDir, "book_icon_" + name + ".svg"), BookWriter.Icon(b, shapes));
            covers.Add(cover);
        }
        File.WriteAllText(Path.Combine(bookDir, "book_sheet.svg"), BookWriter.Sheet());
        Console.WriteLine("colours: " + ColourTable.All.Count);

        // Comes last because it needs the filled lists; the pictures themselves are on disk by
        // now, so a failure here does not lose them.
        if (preview != null)
        {
            Sheet.Save(Path.Combine(preview, "shapes.png"), sheet, 6, 260, 1f, new SKColor(0xFF, 0xF1, 0xD6));
            Sheet.Save(Path.Combine(preview, "outlines.png"), outlines, 6, 140, 0.5f, new SKColor(0xE4, 0xD7, 0xF5));
            Sheet.Save(Path.Combine(preview, "covers.png"), covers, 6, 370, 1f, new SKColor(0xFF, 0xF1, 0xD6));
            Sheet.Save(Path.Combine(preview, "fillings.png"), icons, 6, 170, 1f, new SKColor(0xFF, 0xF1, 0xD6));
            Sheet.Save(Path.Combine(preview, "toppings.png"), toppings, 6, 120, 1f, new SKColor(0xF4, 0xC2, 0x7A));
            Sheet.Save(Path.Combine(preview, "swatches.png"), swatches, 6, 140, 1f, new SKColor(0xFF, 0xF7, 0xE8));
            Sheet.Save(Path.Combine(preview, "symbols.png"), symbols, 9, 80, 1f, new SKColor(0xBF, 0xE6, 0xD0));
            // The same symbols once more at 24 / 64 = 0.375 of their 64 unit size, to judge them
            // when small.
            Sheet.Save(Path.Combine(preview, "symbols24.png"), symbols, 12, 30, 24f / 64f, new SKColor(0xF2, 0x73, 0x7A));
            if (Environment.GetEnvironmentVariable("FOCUS") is { Length: > 0 } focus)
            {
                // FOCUS holds positions in the shape sheet, counted from 0, not shape values:
                // "0,3" picks the first and the fourth. Text that is not a number, or a position
                // past the end, throws.
                var picks = focus.Split(',').Select(v => sheet[int.Parse(v, System.Globalization.CultureInfo.InvariantCulture)]).ToList();
                Sheet.Save(Path.Combine(preview, "focus.png"), picks, 4, 520, 2f, new SKColor(0xFF, 0xF1, 0xD6));
            }
        }
        return 0;
    }

    private static string? FindRepo()
    {
        // Climbs from the current directory, not from the program's own folder, and takes the
        // nearest one that holds the solution file. Parent is null above the root, which ends the
        // loop; Main turns the null result into an error.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brindlewood.slnx"))) return dir.FullName;
        return null;
    }
}
