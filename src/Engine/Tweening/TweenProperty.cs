namespace Brindlewood.Engine.Tweening;

/// <summary>What a single tween writes to.</summary>
internal enum TweenProperty
{
    None,
    Position,
    LocalPosition,
    LocalScale,
    LocalRotation,
    RendererColor,
    RendererAlpha,
    GroupAlpha,
    Float,
    Vector2,
    Color,
}
