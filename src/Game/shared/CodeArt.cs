using System.Collections.Concurrent;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Pictures the game draws in code: SVG text composed at run time (bubbles, icons, buns) and recoloured copies
/// of the art files (a customer wearing the baker's shape in its own fur). They are rasterised at the art
/// library's pixel scale and follow it when the window changes, like the file art. Rasterised pixels are
/// kept for the whole process: the same text at the same scale is never drawn twice.
/// </summary>
public sealed class CodeArt
{
    private static readonly ConcurrentDictionary<(string Svg, float Scale), ArtPicture?> Pixels = new();

    private readonly ArtLibrary _library;
    private readonly ITextureFactory _textures;
    private readonly Dictionary<(string Key, Vector2 Pivot), (Func<float, ArtPicture?> Render, Sprite Sprite)> _sprites = new();
    private readonly Dictionary<string, string?> _files = new(StringComparer.Ordinal);

    public CodeArt(ArtLibrary library, ITextureFactory textures)
    {
        _library = library;
        _textures = textures;
        library.PixelScaleChanged += _ => Refresh();
    }

    /// <summary>The running game's code art, if the game registered one.</summary>
    public static CodeArt? Current => Runtime.HasCurrent ? Runtime.Current.Services.Find<CodeArt>() : null;

    public ArtLibrary Library => _library;

    /// <summary>Told the key of each sprite made when first asked for (a diagnostic for finding work done inside frames).</summary>
    public Action<string>? MadeOnDemand { get; set; }

    /// <summary>A sprite of <paramref name="svg"/>, kept under <paramref name="key"/>; the first text given for a key wins.</summary>
    public Sprite? FromSvg(string key, string svg, Vector2? pivot = null) =>
        FromPicture(key, scale => Pixels.GetOrAdd((svg, scale), k => SvgRasterizer.RasterizeString(k.Svg, k.Scale)), pivot);

    /// <summary>
    /// Paints pictures of SVG texts ahead, on the calling (worker) thread, so that making their sprites later only
    /// uploads them. Returns how many were painted.
    /// </summary>
    public static int Warm(IEnumerable<string> svgs, float scale)
    {
        var painted = 0;
        foreach (var svg in svgs)
            if (Pixels.GetOrAdd((svg, scale), k => SvgRasterizer.RasterizeString(k.Svg, k.Scale)) != null) painted++;
        return painted;
    }

    /// <summary>A sprite of a picture painted by <paramref name="render"/> at a pixel scale (painted again when the scale changes).</summary>
    public Sprite? FromPicture(string key, Func<float, ArtPicture?> render, Vector2? pivot = null)
    {
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        if (_sprites.TryGetValue((key, p), out var found)) return found.Sprite;
        var picture = render(_library.BucketScale);
        if (picture == null) return null;
        MadeOnDemand?.Invoke(key);
        var sprite = new Sprite(key, Upload(picture), picture.Size, pivot: p);
        _sprites[(key, p)] = (render, sprite);
        return sprite;
    }

    /// <summary>An art file with some of its colours swapped (hex texts, matched without regard to case).</summary>
    public Sprite? Recolored(string path, IReadOnlyDictionary<string, string> colours, string variant, Vector2? pivot = null)
    {
        var text = ReadSvg(path);
        if (text == null) return null;
        foreach (var (from, to) in colours) text = text.Replace(from, to, StringComparison.OrdinalIgnoreCase);
        return FromSvg(path + "#" + variant, text, pivot);
    }

    /// <summary>The text of an art file, or null when it is missing.</summary>
    public string? ReadSvg(string path)
    {
        if (_files.TryGetValue(path, out var cached)) return cached;
        var file = Path.Combine(_library.Root, path);
        string? text = null;
        try { if (File.Exists(file)) text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Art: cannot read " + path + ": " + e.Message); }
        _files[path] = text;
        return text;
    }

    /// <summary>Whether an art file exists (the art branch may not have delivered it yet).</summary>
    public bool HasFile(string path) => File.Exists(Path.Combine(_library.Root, path));

    /// <summary>A texture of <paramref name="svg"/> at a fixed pixel scale, owned by the caller (swatches on raw images).</summary>
    public ITexture? Texture(string svg, float pixelScale)
    {
        var picture = Pixels.GetOrAdd((svg, pixelScale), k => SvgRasterizer.RasterizeString(k.Svg, k.Scale));
        return picture == null ? null : Upload(picture);
    }

    /// <summary>
    /// Lets go of the painted pixels of code-drawn pictures and of the art files (their sprites keep them on the GPU):
    /// called once a scene is built. Anything asked for again is painted again. Returns the bytes let go.
    /// </summary>
    public long ReleasePixels()
    {
        long bytes = 0;
        foreach (var picture in Pixels.Values) bytes += picture?.Pixels.Length ?? 0;
        Pixels.Clear();
        return bytes + _library.ReleasePictures();
    }

    /// <summary>Paints again the sprites whose key <paramref name="which"/> picks (their look depends on a setting that changed).</summary>
    public void Repaint(Func<string, bool> which)
    {
        foreach (var ((key, _), (render, sprite)) in _sprites)
        {
            if (!which(key)) continue;
            var picture = render(_library.BucketScale);
            if (picture == null) continue;
            var old = sprite.Texture;
            sprite.Texture = Upload(picture);
            old?.Dispose();
        }
    }

    private ITexture Upload(ArtPicture picture) =>
        _textures.CreateTexture(Math.Max(1, picture.PixelWidth), Math.Max(1, picture.PixelHeight), picture.Pixels);

    private void Refresh()
    {
        foreach (var (render, sprite) in _sprites.Values)
        {
            var picture = render(_library.BucketScale);
            if (picture == null) continue;
            var old = sprite.Texture;
            sprite.Texture = Upload(picture);
            old?.Dispose();
        }
    }
}
