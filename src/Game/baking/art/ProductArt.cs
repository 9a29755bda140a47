using System.Globalization;
using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using SkiaSharp;

namespace Brindlewood;

/// <summary>
/// Paints a finished bun from its three properties: the shape's silhouette filled with the colour's skin
/// (flat fill plus pattern), the same shape's shade filled with the skin's shaded twin, the highlight, the
/// outline and face, the filling's topping where the shape keeps it, and optionally the colour's symbol badge
/// for colour-blind play. Takes plain ints (shape 0-35, filling 0-35 or -1 for none, colour 0-35 or -1 for
/// plain baked dough) so it stays independent of the game's enumerations.
/// Pictures are 256 units square and cached per (product, pixel scale, options); the layers they are made
/// of are rasterised once per scale. A bad value or missing file gives null and logs once, never throws.
/// </summary>
public sealed class ProductArt : IDisposable
{
    /// <summary>Side of a product picture in reference units.</summary>
    public const int Box = 256;
    public const int Count = 36;

    private readonly object _gate = new();
    private readonly Dictionary<string, SvgRasterizer?> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, float Scale), SKImage?> _layers = new();
    private readonly Dictionary<(int Shape, int Filling, int Color, float Scale, bool Symbol, bool Shadow), ArtPicture> _pictures = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Topping[] _toppings;
    private readonly ProductColorInfo[] _colors;
    private readonly (float X, float Y, float Size) _badge;
    private readonly float _toppingSize;
    private bool _disposed;

    private readonly record struct Topping(float X, float Y, float Scale, float ShadowX, float ShadowY, float ShadowRx, float ShadowRy);

    /// <param name="artRoot">The art folder (content/art), where food/ lives.</param>
    public ProductArt(string artRoot)
    {
        ArtRoot = artRoot;
        using (var shapes = JsonDocument.Parse(File.ReadAllText(Path.Combine(artRoot, "food", "shapes", "shapes.json"))))
        {
            var root = shapes.RootElement;
            _toppingSize = root.GetProperty("toppingSize").GetSingle();
            var b = root.GetProperty("badge");
            _badge = (b.GetProperty("x").GetSingle(), b.GetProperty("y").GetSingle(), b.GetProperty("size").GetSingle());
            _toppings = new Topping[Count];
            foreach (var s in root.GetProperty("shapes").EnumerateArray())
            {
                var t = s.GetProperty("topping");
                var sh = s.GetProperty("shadow");
                _toppings[s.GetProperty("value").GetInt32()] = new Topping(t.GetProperty("x").GetSingle(), t.GetProperty("y").GetSingle(), t.GetProperty("scale").GetSingle(),
                    sh.GetProperty("cx").GetSingle(), sh.GetProperty("cy").GetSingle(), sh.GetProperty("rx").GetSingle(), sh.GetProperty("ry").GetSingle());
            }
        }
        using (var colors = JsonDocument.Parse(File.ReadAllText(Path.Combine(artRoot, "food", "colors.json"))))
        {
            _colors = new ProductColorInfo[Count];
            foreach (var c in colors.RootElement.GetProperty("colors").EnumerateArray())
            {
                var v = c.GetProperty("value").GetInt32();
                _colors[v] = new ProductColorInfo(v, c.GetProperty("name").GetString()!, c.GetProperty("base").GetString()!, c.GetProperty("shade").GetString()!,
                    c.GetProperty("highlight").GetString()!, c.GetProperty("pattern").GetString()!,
                    c.GetProperty("second").ValueKind == JsonValueKind.String ? c.GetProperty("second").GetString() : null, c.GetProperty("symbol").GetString()!);
            }
        }
    }

    /// <summary>Reads the art beside the executable.</summary>
    public static ProductArt FromDefaultRoot() => new(ArtLibrary.DefaultRoot);

    public string ArtRoot { get; }

    /// <summary>The colour's fill, shade, pattern and symbol, for UI that tints by product colour.</summary>
    public ProductColorInfo Color(int color) =>
        (uint)color < Count ? _colors[color] : throw new ArgumentOutOfRangeException(nameof(color), "a product colour is 0 to 35");

    /// <summary>Content paths of the single pictures a request bubble or a cookbook shows.</summary>
    public static string ShapeOutlinePath(int shape) => "food/shapes/outline_" + I(shape) + ".svg";
    public static string ShapeFillPath(int shape) => "food/shapes/fill_" + I(shape) + ".svg";
    public static string ShapeBakedPath(int shape) => "food/shapes/shape_" + I(shape) + ".svg";
    public static string FillingPath(int filling) => "food/fillings/filling_" + I(filling) + ".svg";
    public static string SwatchPath(int color) => "food/swatch_" + I(color) + ".svg";
    public static string SymbolPath(int color) => "food/symbols/symbol_" + I(color) + ".svg";
    public static string BookPath(int kitchen, int recipe) => "food/books/book_k" + I(kitchen) + "_" + I(recipe) + ".svg";
    public static string BookIconPath(int kitchen, int recipe) => "food/books/book_icon_k" + I(kitchen) + "_" + I(recipe) + ".svg";

    /// <summary>
    /// The finished bun, <see cref="Box"/> units square at <paramref name="pixelScale"/> pixels per unit.
    /// </summary>
    /// <param name="filling">The topping to put on, or -1 for a bare bun.</param>
    /// <param name="color">The product colour, or -1 for plain golden dough.</param>
    /// <param name="symbol">Adds the colour's symbol badge in the lower right corner.</param>
    /// <param name="shadow">Adds the soft contact shadow under the bun.</param>
    public ArtPicture? Render(int shape, int filling, int color, float pixelScale = 1f, bool symbol = false, bool shadow = true)
    {
        if ((uint)shape >= Count || filling < -1 || filling >= Count || color < -1 || color >= Count || !(pixelScale > 0f) || float.IsInfinity(pixelScale))
        {
            WarnOnce("Art: no product picture for shape " + I(shape) + ", filling " + I(filling) + ", colour " + I(color)
                + " at scale " + pixelScale.ToString("0.###", CultureInfo.InvariantCulture));
            return null;
        }
        symbol &= color >= 0;
        var key = (shape, filling, color, pixelScale, symbol, shadow);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_pictures.TryGetValue(key, out var done)) return done;
            var picture = Compose(shape, filling, color, pixelScale, symbol, shadow);
            if (picture != null) _pictures[key] = picture;
            return picture;
        }
    }

    /// <summary>Drops every cached picture and layer (after the art changed on disk).</summary>
    public void ClearCache()
    {
        lock (_gate)
        {
            _pictures.Clear();
            foreach (var image in _layers.Values) image?.Dispose();
            _layers.Clear();
            foreach (var v in _vectors.Values) v?.Dispose();
            _vectors.Clear();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            ClearCache();
            _disposed = true;
        }
    }

    private ArtPicture? Compose(int shape, int filling, int color, float scale, bool symbol, bool shadow)
    {
        var s = I(shape);
        var size = SvgRasterizer.PixelSizeAt(new System.Numerics.Vector2(Box, Box), scale);
        var fill = Layer("food/shapes/fill_" + s + ".svg", scale);
        var line = Layer("food/shapes/line_" + s + ".svg", scale);
        if (fill == null || line == null) return null;

        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var box = SKRect.Create(size.Width, size.Height);
            var t = _toppings[shape];
            if (shadow)
            {
                using var ink = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E, 51), IsAntialias = true };
                canvas.DrawOval(t.ShadowX * size.Width / Box, t.ShadowY * size.Height / Box, t.ShadowRx * size.Width / Box, t.ShadowRy * size.Height / Box, ink);
            }

            // Plain dough has a skin of its own: golden with a baked crust in the shade.
            var c = color < 0 ? "dough" : I(color);
            if (!Masked(canvas, box, fill, Layer("food/colors/skin_" + c + ".svg", scale))) return null;
            if (!Masked(canvas, box, Layer("food/shapes/shade_" + s + ".svg", scale), Layer("food/colors/skin_shade_" + c + ".svg", scale))) return null;
            var highlight = Layer("food/shapes/highlight_" + s + ".svg", scale);
            if (highlight != null) canvas.DrawImage(highlight, box, Sampling, null);
            canvas.DrawImage(line, box, Sampling, null);
            return Finish(bitmap, shape, filling, color, scale, t, canvas, symbol);
        }
    }

    private ArtPicture? Finish(SKBitmap bitmap, int shape, int filling, int color, float scale, Topping t, SKCanvas canvas, bool symbol)
    {
        var unit = bitmap.Width / (float)Box;
        if (filling >= 0)
        {
            var toppingScale = scale * t.Scale;
            var topping = Layer("food/fillings/topping_" + I(filling) + ".svg", toppingScale);
            if (topping == null) return null;
            var side = _toppingSize * t.Scale * unit;
            canvas.DrawImage(topping, SKRect.Create(t.X * unit - side / 2, t.Y * unit - side / 2, side, side), Sampling, null);
        }
        if (symbol)
        {
            var badge = Layer("food/symbols/badge_" + I(color) + ".svg", scale * _badge.Size / 64f);
            if (badge != null)
            {
                var side = _badge.Size * unit;
                canvas.DrawImage(badge, SKRect.Create(_badge.X * unit - side / 2, _badge.Y * unit - side / 2, side, side), Sampling, null);
            }
        }
        canvas.Flush();
        var name = "product_" + I(shape) + "_" + I(filling) + "_" + I(color);
        return new ArtPicture(name, bitmap.Width, bitmap.Height, new System.Numerics.Vector2(Box, Box), scale, bitmap.GetPixelSpan().ToArray());
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Draws <paramref name="skin"/> only where <paramref name="mask"/> has paint, with the mask's softness at the edge.</summary>
    private static bool Masked(SKCanvas canvas, SKRect box, SKImage? mask, SKImage? skin)
    {
        if (mask == null || skin == null) return false;
        canvas.SaveLayer();
        canvas.DrawImage(mask, box, Sampling, null);
        using var srcIn = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        canvas.DrawImage(skin, box, Sampling, srcIn);
        canvas.Restore();
        return true;
    }

    private SKImage? Layer(string path, float scale)
    {
        if (_layers.TryGetValue((path, scale), out var image)) return image;
        if (!_vectors.TryGetValue(path, out var vector))
        {
            vector = SvgRasterizer.FromFile(Path.Combine(ArtRoot, path));
            _vectors[path] = vector;
        }
        var picture = vector?.Rasterize(scale);
        image = picture == null ? null
            : SKImage.FromPixelCopy(new SKImageInfo(picture.PixelWidth, picture.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul), picture.Pixels.ToArray(), picture.PixelWidth * 4);
        if (image == null) WarnOnce("Art: product layer missing: " + path);
        _layers[(path, scale)] = image;
        return image;
    }

    private void WarnOnce(string message)
    {
        if (_warned.Add(message)) Log.Warning(message);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
