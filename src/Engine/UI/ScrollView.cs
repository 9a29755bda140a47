using System.Numerics;

namespace Brindlewood.Engine.UI;

/// <summary>
/// Lets the player drag a content panel inside a viewport (give the viewport a <see cref="Rendering.RectMask"/>
/// and a raycast-target image so empty space catches drags). The content follows the finger exactly, keeps
/// gliding after a flick and, by default, stretches past its edges and springs back. A press on a button
/// inside that turns into a drag scrolls instead of tapping the button.
/// Scroll positions run 0..1: horizontally 0 shows the left edge, vertically 1 shows the top.
/// </summary>
public sealed class ScrollView : Component, IInitializeDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    private Vector2 _velocity;

    /// <summary>The panel that moves; normally a child of the viewport.</summary>
    public Transform? Content { get; set; }
    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public Transform? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the content takes to spring back inside after an elastic overshoot.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The fraction of its speed a flick keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UiValueEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Content speed in viewport units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private Transform View => Viewport ?? Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0f;
            var (view, content) = Bounds();
            var hidden = content.Width - view.Width;
            return hidden <= 0f ? 0f : (view.X - content.X) / hidden;
        }
        set
        {
            if (Content == null) return;
            var (view, content) = Bounds();
            var hidden = MathF.Max(0f, content.Width - view.Width);
            var wantX = view.X - value * hidden;
            MoveContent(new Vector2(wantX - content.X, 0f));
            _velocity.X = 0f;
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null) return 1f;
            var (view, content) = Bounds();
            var hidden = content.Height - view.Height;
            return hidden <= 0f ? 1f : 1f - (view.Y - content.Y) / hidden;
        }
        set
        {
            if (Content == null) return;
            var (view, content) = Bounds();
            var hidden = MathF.Max(0f, content.Height - view.Height);
            var wantY = view.Y - (1f - value) * hidden;
            MoveContent(new Vector2(0f, wantY - content.Y));
            _velocity.Y = 0f;
        }
    }

    /// <summary>Stops a glide at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>A finger landing on a gliding list catches it.</summary>
    public void OnInitializeDrag(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        IsDragging = true;
        _velocity = Vector2.Zero;
        // Start from the press, so the threshold the pointer travelled before the drag began is not lost.
        _pointerStart = e.PressLocalPosition(View);
        _contentStart = ContentPosition();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging || Content == null) return;
        var delta = e.LocalPosition(View) - _pointerStart;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var wanted = _contentStart + delta;
        var offset = OffsetToBounds(wanted - ContentPosition());
        var placed = wanted + offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var viewSize = View.LocalRect.Size;
            if (offset.X != 0f) placed.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) placed.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        else if (Movement == ScrollMovement.Unrestricted) placed = wanted;
        SetContentPosition(placed);
    }

    public void OnEndDrag(PointerEventData e) => IsDragging = false;

    protected override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.unscaledDeltaTime;
        var position = ContentPosition();
        if (dt > 0f && !IsDragging)
        {
            var offset = OffsetToBounds(Vector2.Zero);
            if (offset != Vector2.Zero || _velocity != Vector2.Zero)
            {
                var p = position;
                p.X = Glide(p.X, offset.X, ref _velocity.X, dt);
                p.Y = Glide(p.Y, offset.Y, ref _velocity.Y, dt);
                if (Movement == ScrollMovement.Clamped)
                {
                    var back = OffsetToBounds(p - position);
                    if (back.X != 0f) _velocity.X = 0f;
                    if (back.Y != 0f) _velocity.Y = 0f;
                    p += back;
                }
                SetContentPosition(p);
                position = p;
            }
        }
        if (dt > 0f && IsDragging && Inertia && _hasPrevious)
        {
            // Smoothed drag speed, so a flick keeps going at the speed the finger had at the end.
            var speed = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, speed, Math.Min(1f, dt * 10f));
        }
        if (_hasPrevious && position != _previousPosition) OnValueChanged.Invoke(NormalizedPosition);
        _previousPosition = position;
        _hasPrevious = true;
    }

    private float Glide(float position, float offset, ref float velocity, float dt)
    {
        if (Movement == ScrollMovement.Elastic && offset != 0f)
        {
            var target = position + offset;
            var p = SmoothDamp(position, target, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < 1f && MathF.Abs(target - p) < 0.5f) { velocity = 0f; return target; }
            return p;
        }
        if (!Inertia) { velocity = 0f; return position; }
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < 1f) velocity = 0f;
        return position + velocity * dt;
    }

    /// <summary>A critically damped approach to a target: fast at first, easing in, never overshooting.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>How far an overshoot actually shows: less and less as it grows, never more than the view.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>The content's pivot in viewport space.</summary>
    private Vector2 ContentPosition() => View.InverseTransformPoint(Content!.Position);

    private void SetContentPosition(Vector2 viewportPoint) => Content!.Position = View.TransformPoint(viewportPoint);

    private void MoveContent(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        SetContentPosition(ContentPosition() + delta);
    }

    /// <summary>The viewport rectangle and the content's bounds, both in viewport space.</summary>
    private (RectF View, RectF Content) Bounds() => (View.LocalRect, ContentBounds(Vector2.Zero));

    private RectF ContentBounds(Vector2 shift)
    {
        var r = Content!.LocalRect;
        var m = Content.WorldMatrix;
        var view = View;
        var a = view.InverseTransformPoint(Vector2.Transform(r.Min, m));
        var b = view.InverseTransformPoint(Vector2.Transform(new Vector2(r.Right, r.Y), m));
        var c = view.InverseTransformPoint(Vector2.Transform(r.Max, m));
        var d = view.InverseTransformPoint(Vector2.Transform(new Vector2(r.X, r.Bottom), m));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) + shift;
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + shift;
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The move that would bring the content, shifted by <paramref name="shift"/>, back inside: a short content
    /// rests against the top (left) edge; a long one may not leave a gap at either end.
    /// </summary>
    private Vector2 OffsetToBounds(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        var view = View.LocalRect;
        var content = ContentBounds(shift);
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(view.X, view.Right, content.X, content.Right);
        if (Vertical) offset.Y = AxisOffset(view.Y, view.Bottom, content.Y, content.Bottom);
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin) return viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }
}
