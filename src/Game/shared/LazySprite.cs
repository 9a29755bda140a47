using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// A picture painted the first time someone looks at it. Cookbooks hold many pictures (every bun, the covers,
/// the shelf's pictures) and most are never shown in a session, so painting them when a cookbook loads would
/// make the bakery slow to open and the cookbook shelf stall on first use.
/// </summary>
public sealed class LazySprite
{
    private Func<Sprite?>? _paint;
    private Sprite? _sprite;

    public LazySprite(Func<Sprite?>? paint) => _paint = paint;

    public LazySprite(Sprite? sprite) => _sprite = sprite;

    /// <summary>Whether the picture has been painted (or was given ready).</summary>
    public bool Painted => _paint == null;

    public Sprite? Value
    {
        get
        {
            if (_paint != null)
            {
                var paint = _paint;
                _paint = null;
                _sprite = paint();
            }
            return _sprite;
        }
    }
}
