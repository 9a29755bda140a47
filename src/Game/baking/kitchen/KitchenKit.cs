using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Small builders for the kitchen's and the arcade's screens: pictures from code art, tappable areas, the finger.</summary>
public static class KitchenKit
{
    /// <summary>An image of a code-drawn picture, <paramref name="size"/> reference units, centred on <paramref name="at"/>.</summary>
    public static Image Pic(string name, Scene scene, Transform parent, CodeArt? art, string key, string svg, Vector2 at, Vector2 size, bool tappable = false)
    {
        var go = GameUi.Node(name, scene, parent, at, size);
        return go.AddComponent(new Image { Sprite = art?.FromSvg("kitchen/" + key, svg), PreserveAspect = true, RaycastTarget = tappable });
    }

    /// <summary>A sprite of a code-drawn picture, for swapping on an image.</summary>
    public static Sprite? Sprite(CodeArt? art, string key, string svg) => art?.FromSvg("kitchen/" + key, svg);

    /// <summary>An invisible area that catches presses (a flat colour too faint to see: a clear one would not be drawn, and only drawn things are hit).</summary>
    public static GameObject Catcher(string name, Scene scene, Transform parent, Vector2 at, Vector2 size)
    {
        var go = GameUi.Node(name, scene, parent, at, size);
        go.AddComponent(new Image { Color = Color.White.WithAlpha(0.01f), RaycastTarget = true });
        return go;
    }

    /// <summary>Where the finger (or the mouse, pressed or not) is, in reference units.</summary>
    public static Vector2 FingerReference()
    {
        var services = Runtime.Current.Services;
        var input = services.Find<Brindlewood.Engine.Input.InputQueue>();
        if (input == null) return new Vector2(540, 960);
        var pointer = PointerSystem.Current;
        return pointer?.WindowToReference(input.LastPointerPosition) ?? input.LastPointerPosition;
    }

    /// <summary>The finger in the local space of <paramref name="space"/> (a node of a screen canvas).</summary>
    public static Vector2 FingerIn(Transform space) => space.InverseTransformPoint(FingerReference());
}

/// <summary>Hands presses, drags and releases on its area to whoever listens.</summary>
public sealed class PressArea : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Action<Vector2>? Pressed;
    public Action<Vector2>? Dragged;
    public Action<Vector2>? Released;

    protected override bool WantsTicks => false;

    public void OnPointerDown(PointerEventData e) => Pressed?.Invoke(e.ReferencePosition);
    public void OnDrag(PointerEventData e) => Dragged?.Invoke(e.ReferencePosition);
    public void OnPointerUp(PointerEventData e) => Released?.Invoke(e.ReferencePosition);
}

/// <summary>A springy squash when something happens to its object (a tap, a catch, a hit).</summary>
public sealed class Squash : Component
{
    private float _t = 1f;
    private Vector2 _rest = Vector2.One;
    private bool _resting = true;

    public float Duration = 0.25f;
    public float Amount = 0.18f;

    public void Kick()
    {
        if (_resting) _rest = Transform.LocalScale;
        _resting = false;
        _t = 0f;
    }

    protected override void Update()
    {
        if (_resting) return;
        _t += Time.deltaTime / Duration;
        if (_t >= 1f)
        {
            _resting = true;
            Transform.LocalScale = _rest;
            return;
        }
        var s = MathF.Sin(_t * MathF.PI) * Amount * (1f - _t);
        Transform.LocalScale = new Vector2(_rest.X * (1f + s), _rest.Y * (1f - s));
    }
}
