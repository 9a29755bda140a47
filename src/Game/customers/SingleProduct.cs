using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>One bun a cookbook can make: its picture, shape, filling and colour. A product is named by its
/// place in its recipe's list, and exact orders compare that place, never the fields.</summary>
public sealed class SingleProduct
{
    private LazySprite _sprite = new((Sprite?)null);

    /// <summary>The bun's picture, painted when first looked at.</summary>
    public Sprite? sprite
    {
        get => _sprite.Value;
        set => _sprite = new LazySprite(value);
    }

    /// <summary>Paints the picture when it is first needed, instead of giving it ready.</summary>
    public Func<Sprite?> Paint
    {
        init => _sprite = new LazySprite(value);
    }

    public bool SpritePainted => _sprite.Painted;

    public eShape shape;
    public eFilling filling;
    public eColor color;

    public Sprite? GetSprite() => sprite;
}
