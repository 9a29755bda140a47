namespace Brindlewood.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, around the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer, ISpriteTarget
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value != null && SizeFromSprite) { Transform.Size = value.Size; Transform.Pivot = value.Pivot; }
        }
    }

    /// <summary>When true (the default), setting a sprite gives the transform the sprite's size and pivot.</summary>
    public bool SizeFromSprite { get; set; } = true;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    protected override void Awake()
    {
        if (_sprite != null && SizeFromSprite) { Transform.Size = _sprite.Size; Transform.Pivot = _sprite.Pivot; }
    }

    public override void Draw(in DrawContext ctx)
    {
        var s = _sprite;
        if (s?.Texture == null || Color.A <= 0f) return;
        var uv = s.Uv;
        if (FlipX) uv = new RectF(uv.Right, uv.Y, -uv.Width, uv.Height);
        if (FlipY) uv = new RectF(uv.X, uv.Bottom, uv.Width, -uv.Height);
        ctx.DrawRect(s.Texture, Transform.LocalRect, Transform.WorldMatrix, uv, Color);
    }
}
