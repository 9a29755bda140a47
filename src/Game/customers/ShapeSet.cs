using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The shape pictures of one cookbook, by the shape's place in it (0, 1, 2).</summary>
public sealed class ShapeSet
{
    public List<Sprite?> spriteSet = new(3);
}
