using System.Numerics;

namespace Brindlewood.Engine.UI;

/// <summary>
/// A tappable widget: <see cref="OnClick"/> fires when a press is released over it without having turned into a
/// drag. While held it shrinks a little and darkens, and springs back when let go.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private const float Stiffness = 1600f;   // rad²/s²: settles in about a tenth of a second
    private const float Damping = 40f;       // a touch under critical, so the release overshoots a hair
    private Vector2 _restScale;
    private float _k = 1f;
    private float _velocity;
    private bool _springing;

    public UiEvent OnClick { get; } = new();
    /// <summary>Scale, relative to the resting scale, while held down.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    protected override void OnPressChanged(bool pressed)
    {
        if (pressed && !_springing)
        {
            _restScale = Transform.LocalScale;
            _k = 1f;
            _velocity = 0f;
            _springing = true;
        }
        if (!pressed && !IsActiveAndEnabled) Settle();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!_springing) return;
        var target = IsPressed ? PressedScale : 1f;
        var dt = Math.Min(Time.unscaledDeltaTime, 0.1f);
        // Small fixed sub-steps keep the spring steady at any frame rate.
        while (dt > 0f)
        {
            var h = Math.Min(dt, 1f / 240f);
            _velocity += (Stiffness * (target - _k) - Damping * _velocity) * h;
            _k += _velocity * h;
            dt -= h;
        }
        if (!IsPressed && MathF.Abs(_k - 1f) < 0.001f && MathF.Abs(_velocity) < 0.01f)
        {
            Settle();
            return;
        }
        Transform.LocalScale = _restScale * _k;
    }

    private void Settle()
    {
        if (!_springing) return;
        _springing = false;
        _k = 1f;
        _velocity = 0f;
        Transform.LocalScale = _restScale;
    }
}
