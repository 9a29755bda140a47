using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>One bun a cookbook can make: its picture, shape, filling and colour. A product is named by its
/// place in its recipe's list, and exact orders compare that place, never the fields.</summary>
public sealed class SingleProduct
{
    public Sprite? sprite;
    public eShape shape;
    public eFilling filling;
    public eColor color;

    public Sprite? GetSprite() => sprite;
}
