using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// Pops a window in whenever it is shown, as the bakery's other windows move: its "Panel" child grows from 0.8
/// with a small overshoot while its "Veil" child darkens. For windows that their own code shows and hides at once.
/// </summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.24f;

    private Transform? _panel;
    private CanvasGroup? _veil;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        _panel = Transform.Find("Panel");
        if (Transform.Find("Veil") is { } veil) _veil = veil.GameObject.GetComponent<CanvasGroup>() ?? veil.GameObject.AddComponent(new CanvasGroup());
    }

    protected override void OnEnable()
    {
        if (_panel != null)
        {
            Tween.Kill(_panel);
            _panel.LocalScale = new Vector2(0.8f, 0.8f);
            Tween.Scale(_panel, 1f, Seconds).SetEase(Ease.OutBack).SetUnscaled();
        }
        if (_veil != null)
        {
            Tween.Kill(_veil);
            _veil.Alpha = 0f;
            Tween.Fade(_veil, 1f, Seconds).SetEase(Ease.OutSine).SetUnscaled();
        }
    }

    protected override void OnDisable()
    {
        // Put away mid-way, the window is whole again for its next showing.
        if (_panel != null)
        {
            Tween.Kill(_panel);
            _panel.LocalScale = Vector2.One;
        }
        if (_veil != null)
        {
            Tween.Kill(_veil);
            _veil.Alpha = 1f;
        }
    }
}
