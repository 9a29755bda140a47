using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Art;

/// <summary>
/// Sprites made from the art library's pictures, one per (path, pivot), uploaded once as textures.
/// When the window's pixel scale moves to another bucket the pictures are rasterised again and each
/// sprite gets its new texture in place, so renderers holding a sprite stay sharp without noticing.
/// </summary>
public sealed class ArtSprites
{
    private readonly ArtLibrary _library;
    private readonly ITextureFactory _textures;
    private readonly Dictionary<(string Path, Vector2 Pivot), Sprite> _sprites = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public ArtSprites(ArtLibrary library, ITextureFactory textures)
    {
        _library = library;
        _textures = textures;
        library.PixelScaleChanged += _ => Refresh();
    }

    public ArtLibrary Library => _library;

    /// <summary>The sprite of an SVG under the art folder ("bakery/wall.svg"), or null when the file is missing or broken.</summary>
    public Sprite? Get(string path, Vector2? pivot = null)
    {
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        if (_sprites.TryGetValue((path, p), out var s)) return s;
        if (_missing.Contains(path)) return null;
        var picture = _library.Get(path);
        if (picture == null)
        {
            _missing.Add(path);
            return null;
        }
        s = new Sprite(path, Upload(picture), picture.Size, pivot: p);
        _sprites[(path, p)] = s;
        return s;
    }

    /// <summary>Follows the window: pictures are re-rasterised only when the scale crosses a bucket.</summary>
    public void SetPixelScale(float windowPixelsPerUnit) => _library.SetPixelScale(windowPixelsPerUnit);

    private ITexture Upload(ArtPicture picture) =>
        _textures.CreateTexture(Math.Max(1, picture.PixelWidth), Math.Max(1, picture.PixelHeight), picture.Pixels);

    private void Refresh()
    {
        foreach (var ((path, _), sprite) in _sprites)
        {
            var picture = _library.Get(path);
            if (picture == null) continue;
            var old = sprite.Texture;
            sprite.Texture = Upload(picture);
            old?.Dispose();
        }
    }
}
