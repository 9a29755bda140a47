using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// A picture to draw: a texture region, its size in reference units and its pivot (0..1 of the size).
/// The texture may be replaced when art is re-rasterised for a new window scale; renderers that hold the
/// sprite draw the new texture without noticing.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, ITexture? texture, Vector2 size, RectF? uv = null, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        Size = size;
        Uv = uv ?? RectF.Unit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public ITexture? Texture { get; set; }
    public Vector2 Size { get; set; }
    public RectF Uv { get; set; }
    public Vector2 Pivot { get; set; }

    public override string ToString() => Name;
}
