using System.Numerics;

namespace Brindlewood.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the track
/// (the object's rectangle, or <see cref="Track"/>'s). The fill image is cropped to the value and the handle
/// placed at it. Dragging starts at once, with no tap threshold, so the handle never lags the finger.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializeDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private Image? _fill;
    private Transform? _handle;

    public UiValueEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-9f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The area the value maps across; the slider's own rectangle when not set.</summary>
    public Transform? Track { get; set; }

    /// <summary>A bar image filled to the value (it becomes a filled image along the slider's direction).</summary>
    public Image? Fill { get => _fill; set { _fill = value; UpdateVisuals(); } }

    /// <summary>Placed on the track at the value.</summary>
    public Transform? Handle { get => _handle; set { _handle = value; UpdateVisuals(); } }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        SetFromPointer(e);
    }

    /// <summary>The handle follows the finger from the first move, with no tap threshold.</summary>
    public void OnInitializeDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        SetFromPointer(e);
    }

    private void SetFromPointer(PointerEventData e)
    {
        var track = Track ?? Transform;
        var r = track.LocalRect;
        var p = e.LocalPosition(track);
        if (r.Width <= 0 || r.Height <= 0 || float.IsNaN(p.X)) return;
        NormalizedValue = _direction switch
        {
            SliderDirection.LeftToRight => (p.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.Right - p.X) / r.Width,
            SliderDirection.BottomToTop => (r.Bottom - p.Y) / r.Height,
            _ => (p.Y - r.Y) / r.Height,
        };
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (GameObject == null) return;
        var n = NormalizedValue;
        if (_fill != null)
        {
            _fill.Type = ImageType.Filled;
            (_fill.FillMethod, _fill.FillOrigin) = _direction switch
            {
                SliderDirection.LeftToRight => (FillMethod.Horizontal, 0),
                SliderDirection.RightToLeft => (FillMethod.Horizontal, 1),
                SliderDirection.BottomToTop => (FillMethod.Vertical, 0),
                _ => (FillMethod.Vertical, 1),
            };
            _fill.FillAmount = n;
        }
        if (_handle != null)
        {
            var track = Track ?? Transform;
            var r = track.LocalRect;
            var local = _direction switch
            {
                SliderDirection.LeftToRight => new Vector2(r.X + r.Width * n, r.Center.Y),
                SliderDirection.RightToLeft => new Vector2(r.Right - r.Width * n, r.Center.Y),
                SliderDirection.BottomToTop => new Vector2(r.Center.X, r.Bottom - r.Height * n),
                _ => new Vector2(r.Center.X, r.Y + r.Height * n),
            };
            _handle.Position = track.TransformPoint(local);
        }
    }
}
