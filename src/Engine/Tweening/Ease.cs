namespace Brindlewood.Engine.Tweening;

/// <summary>Shapes of motion between a start and an end value.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    /// <summary>Pulls back before leaving.</summary>
    InBack,
    /// <summary>Overshoots the end and settles back: the pop of a button or a coin landing.</summary>
    OutBack,
    InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
