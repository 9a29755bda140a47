using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// Pops a window in whenever it is shown, as the bakery's other windows move: its "Panel" child grows from 0.8
/// with a small overshoot while its "Veil" child darkens; <see cref="PlayOut"/> sinks it away as the veil lifts and
/// puts it away at the end, taking no taps meanwhile.
/// </summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.24f;
    public const float OutSeconds = 0.16f;

    private Transform? _panel;
    private CanvasGroup? _veil;
    private CanvasGroup? _group;

    protected override bool WantsTicks => false;

    /// <summary>On its way out: still on screen for a moment, but no longer open.</summary>
    public bool Closing { get; private set; }

    /// <summary>Plays the window out and puts it away (at once when it is not on screen).</summary>
    public void PlayOut()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Closing) return;
        Closing = true;
        _group ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent(new CanvasGroup());
        _group.BlocksRaycasts = false;
        if (_panel != null)
        {
            Tween.Kill(_panel);
            Tween.Scale(_panel, 0.85f, OutSeconds).SetEase(Ease.InSine).SetUnscaled();
        }
        if (_veil != null) Tween.Kill(_veil);
        var last = _veil != null ? Tween.Fade(_veil, 0f, OutSeconds).SetUnscaled() : Tween.DelayedCall(OutSeconds, () => { }).SetUnscaled();
        last.OnComplete(() =>
        {
            if (Closing) GameObject.SetActive(false);
        });
    }

    protected override void Awake()
    {
        _panel = Transform.Find("Panel");
        if (Transform.Find("Veil") is { } veil) _veil = veil.GameObject.GetComponent<CanvasGroup>() ?? veil.GameObject.AddComponent(new CanvasGroup());
    }

    /// <summary>
    /// Shown again while on its way out: it is put away and shown afresh, so that everything on it wakes as on any
    /// showing, and it pops in.
    /// </summary>
    public void Reopen()
    {
        if (!Closing) return;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        Closing = false;
        if (_group != null) _group.BlocksRaycasts = true;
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
        Closing = false;
        if (_group != null) _group.BlocksRaycasts = true;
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
