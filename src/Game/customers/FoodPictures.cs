using System.Globalization;
using System.Text;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;

namespace Brindlewood;

/// <summary>
/// Food pictures put together from the food artist's layers (content/art/food): a bun of any shape in any
/// product colour, with its filling's topping and, while colour-blind symbols are on, its colour's badge in the
/// corner; a colour swatch with or without its symbol. The results are SVG texts for the code art to draw; the
/// layer files are read once.
/// </summary>
public sealed class FoodPictures
{
    // Where the swatch's own badge begins; everything before it is the disc.
    private const string SwatchBadgeMark = "<g transform=\"translate(78 78)";

    private readonly ArtLibrary _art;
    private readonly Dictionary<string, string?> _files = new(StringComparer.Ordinal);

    public FoodPictures(ArtLibrary art) => _art = art;

    public FoodColorTable? Colors => FoodColorTable.For(_art);
    public FoodShapeTable? Shapes => FoodShapeTable.For(_art);

    public static string OutlineArt(int shape) => "food/shapes/outline_" + I(shape) + ".svg";
    public static string PlainBunArt(int shape) => "food/shapes/shape_" + I(shape) + ".svg";
    public static string ToppingArt(int filling) => "food/fillings/topping_" + I(filling) + ".svg";
    public static string FillingArt(int filling) => "food/fillings/filling_" + I(filling) + ".svg";

    /// <summary>
    /// A baked bun of <paramref name="shape"/> (eShape) in <paramref name="color"/> (eColor), topped with
    /// <paramref name="filling"/> (eFilling, or −1 for none), the colour's badge in its corner when
    /// <paramref name="symbol"/>. Null when a layer is missing.
    /// </summary>
    public string? Bun(int shape, int color, int filling, bool symbol)
    {
        var shapes = Shapes;
        var s = shapes?.Get(shape);
        var c = Colors?.Get(color);
        if (shapes == null || s == null || c == null) return null;
        var fill = Inner("food/shapes/fill_" + I(shape) + ".svg");
        var shade = Inner("food/shapes/shade_" + I(shape) + ".svg");
        var highlight = Inner("food/shapes/highlight_" + I(shape) + ".svg");
        var line = Inner("food/shapes/line_" + I(shape) + ".svg");
        var skin = Inner(c.Skin);
        var skinShade = Inner(c.SkinShade);
        if (fill == null || shade == null || line == null || skin == null || skinShade == null) return null;

        var box = F(shapes.Box);
        var sb = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ").Append(box).Append(' ').Append(box).Append("\">");
        sb.Append("<ellipse cx=\"").Append(F(s.Shadow.Cx)).Append("\" cy=\"").Append(F(s.Shadow.Cy)).Append("\" rx=\"").Append(F(s.Shadow.Rx))
          .Append("\" ry=\"").Append(F(s.Shadow.Ry)).Append("\" fill=\"#5A3A2E\" opacity=\"0.2\"/>");
        // The silhouettes become clips: their even-odd fills (holes in a donut) must clip the same way.
        sb.Append("<defs><clipPath id=\"bunFill\">").Append(AsClip(fill)).Append("</clipPath>")
          .Append("<clipPath id=\"bunShade\">").Append(AsClip(shade)).Append("</clipPath></defs>");
        sb.Append("<g clip-path=\"url(#bunFill)\">").Append(skin).Append("</g>");
        sb.Append("<g clip-path=\"url(#bunShade)\">").Append(skinShade).Append("</g>");
        sb.Append(highlight).Append(line);
        if (filling >= 0 && Inner(ToppingArt(filling)) is { } topping)
        {
            var scale = s.Topping.Scale;
            var half = shapes.ToppingSize * 0.5f * scale;
            sb.Append("<g transform=\"translate(").Append(F(s.Topping.X - half)).Append(' ').Append(F(s.Topping.Y - half))
              .Append(") scale(").Append(F(scale)).Append(")\">").Append(topping).Append("</g>");
        }
        if (symbol && Inner(c.Badge) is { } badge) AppendBadge(sb, shapes.Badge, badge);
        return sb.Append("</svg>").ToString();
    }

    /// <summary>The round swatch of a colour, with its symbol or without.</summary>
    public string? Swatch(int color, bool symbol)
    {
        var c = Colors?.Get(color);
        if (c == null) return null;
        var text = Read(c.Swatch);
        if (text == null || symbol) return text;
        var at = text.LastIndexOf(SwatchBadgeMark, StringComparison.Ordinal);
        if (at < 0)
        {
            Log.Warning("Swatch without a symbol to take off: " + c.Swatch);
            return text;
        }
        return text[..at] + "</svg>";
    }

    /// <summary>The text of a food art file, or null when it is missing.</summary>
    public string? Read(string path)
    {
        lock (_files)
        {
            if (_files.TryGetValue(path, out var known)) return known;
            string? text = null;
            var file = Path.Combine(_art.Root, path);
            try { if (File.Exists(file)) text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Food art: cannot read " + path + ": " + e.Message); }
            _files[path] = text;
            return text;
        }
    }

    /// <summary>What lies between a file's svg tags, comments dropped.</summary>
    private string? Inner(string path)
    {
        var text = Read(path);
        if (text == null) return null;
        var open = text.IndexOf("<svg", StringComparison.Ordinal);
        var start = open < 0 ? -1 : text.IndexOf('>', open);
        var end = text.LastIndexOf("</svg>", StringComparison.Ordinal);
        if (start < 0 || end <= start) return null;
        var body = text[(start + 1)..end];
        var sb = new StringBuilder(body.Length);
        var i = 0;
        while (i < body.Length)
        {
            var c = body.IndexOf("<!--", i, StringComparison.Ordinal);
            if (c < 0) { sb.Append(body, i, body.Length - i); break; }
            sb.Append(body, i, c - i);
            var e = body.IndexOf("-->", c, StringComparison.Ordinal);
            i = e < 0 ? body.Length : e + 3;
        }
        return sb.ToString();
    }

    private static string AsClip(string shapes) => shapes.Replace("fill-rule=", "clip-rule=", StringComparison.Ordinal);

    private static void AppendBadge(StringBuilder sb, FoodShapeBadge at, string badge)
    {
        // Badge files are drawn in a 64-unit box.
        var scale = at.Size / 64f;
        sb.Append("<g transform=\"translate(").Append(F(at.X - at.Size / 2)).Append(' ').Append(F(at.Y - at.Size / 2))
          .Append(") scale(").Append(F(scale)).Append(")\">").Append(badge).Append("</g>");
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
