using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tweening;

/// <summary>
/// Starts tweens on the running engine's <see cref="TweenSystem"/>. A tween starts moving on the next frame
/// update (reading its start value then) and lands exactly on its end value.
/// <code>Tween.Scale(lid, 1.1f, 0.15f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);</code>
/// </summary>
public static class Tween
{
    public static TweenSystem System => TweenSystem.For(Runtime.Current);

    /// <summary>Moves to a world (or canvas) position.</summary>
    public static TweenHandle Move(Transform transform, Vector2 to, float duration) =>
        Make(TweenProperty.Position, transform, Tweener.V(to), duration);

    public static TweenHandle MoveLocal(Transform transform, Vector2 to, float duration) =>
        Make(TweenProperty.LocalPosition, transform, Tweener.V(to), duration);

    public static TweenHandle Scale(Transform transform, Vector2 to, float duration) =>
        Make(TweenProperty.LocalScale, transform, Tweener.V(to), duration);

    public static TweenHandle Scale(Transform transform, float to, float duration) =>
        Scale(transform, new Vector2(to), duration);

    /// <summary>Turns to a local rotation in radians (clockwise on screen).</summary>
    public static TweenHandle Rotate(Transform transform, float toRadians, float duration) =>
        Make(TweenProperty.LocalRotation, transform, new Vector4(toRadians, 0, 0, 0), duration);

    public static TweenHandle Color(Renderer renderer, Color to, float duration) =>
        Make(TweenProperty.RendererColor, renderer, Tweener.C(to), duration);

    /// <summary>Fades a renderer's colour alpha.</summary>
    public static TweenHandle Fade(Renderer renderer, float toAlpha, float duration) =>
        Make(TweenProperty.RendererAlpha, renderer, new Vector4(toAlpha, 0, 0, 0), duration);

    /// <summary>Fades a whole subtree through its group.</summary>
    public static TweenHandle Fade(CanvasGroup group, float toAlpha, float duration) =>
        Make(TweenProperty.GroupAlpha, group, new Vector4(toAlpha, 0, 0, 0), duration);

    /// <summary>Tweens any float. Give it a target with SetTarget so destroying that target stops it.</summary>
    public static TweenHandle To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var t = System.NewTweener(TweenProperty.Float, null, duration);
        t.FloatGetter = getter;
        t.FloatSetter = setter;
        t.To = new Vector4(to, 0, 0, 0);
        return new TweenHandle(t);
    }

    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
    {
        var t = System.NewTweener(TweenProperty.Vector2, null, duration);
        t.VectorGetter = getter;
        t.VectorSetter = setter;
        t.To = Tweener.V(to);
        return new TweenHandle(t);
    }

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        var t = System.NewTweener(TweenProperty.Color, null, duration);
        t.ColorGetter = getter;
        t.ColorSetter = setter;
        t.To = Tweener.C(to);
        return new TweenHandle(t);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of tween time.</summary>
    public static TweenHandle DelayedCall(float seconds, Action callback) =>
        new TweenHandle(System.NewTweener(TweenProperty.None, null, seconds)).OnComplete(callback);

    /// <summary>A new, empty sequence; it plays from the next frame.</summary>
    public static SequenceHandle Sequence() => new(System.NewSequence());

    /// <inheritdoc cref="TweenSystem.Kill(object, bool)"/>
    public static int Kill(object target, bool complete = false) =>
        Runtime.HasCurrent ? System.Kill(target, complete) : 0;

    public static bool IsTweening(object target) => Runtime.HasCurrent && System.IsTweening(target);

    public static void KillAll() => System.KillAll();

    private static TweenHandle Make(TweenProperty property, object target, Vector4 to, float duration)
    {
        var t = System.NewTweener(property, target, duration);
        t.To = to;
        return new TweenHandle(t);
    }
}
