using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood.Engine.Animation;

/// <summary>
/// A keyframe: a value at a time. <see cref="Ease"/> shapes the way into this key from the previous one.
/// Values are packed in a <see cref="Vector4"/> (a float in X, a vector in XY, a colour in RGBA, a flag as 0/1).
/// </summary>
public readonly record struct AnimationKey(float Time, Vector4 Value, Ease Ease = Ease.Linear, Sprite? Sprite = null);
