using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// A window that moves like the bakery's other windows without the popup stack: shown, its veil darkens as the
/// panel pops up from 0.8 with a small overshoot; hidden, the panel sinks away as the veil lifts and the window is
/// put away at the end. For windows built outside the app's own screens (the table's cookbook choice).
/// </summary>
public sealed class PopWindow : Component
{
    public const float InSeconds = 0.24f;
    public const float OutSeconds = 0.16f;

    public Transform? Panel;
    public CanvasGroup? PanelGroup;
    public CanvasGroup? VeilGroup;

    private bool _closing;

    protected override bool WantsTicks => false;

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !_closing;

    public void Show()
    {
        _closing = false;
        Stop();
        GameObject.SetActive(true);
        if (Panel != null)
        {
            Panel.LocalScale = new Vector2(0.8f, 0.8f);
            Tween.Scale(Panel, 1f, InSeconds).SetEase(Ease.OutBack).SetUnscaled();
        }
        if (PanelGroup != null)
        {
            PanelGroup.Alpha = 0f;
            Tween.Fade(PanelGroup, 1f, InSeconds * 0.5f).SetUnscaled();
        }
        if (VeilGroup != null)
        {
            VeilGroup.Alpha = 0f;
            Tween.Fade(VeilGroup, 1f, InSeconds).SetEase(Ease.OutSine).SetUnscaled();
        }
    }

    public void Hide()
    {
        if (!GameObject.ActiveSelf || _closing) return;
        if (!GameObject.ActiveInHierarchy || (Panel == null && VeilGroup == null))
        {
            HideNow();
            return;
        }
        _closing = true;
        Stop();
        if (Panel != null) Tween.Scale(Panel, 0.85f, OutSeconds).SetEase(Ease.InSine).SetUnscaled();
        if (PanelGroup != null) Tween.Fade(PanelGroup, 0f, OutSeconds).SetUnscaled();
        var last = VeilGroup != null ? Tween.Fade(VeilGroup, 0f, OutSeconds).SetUnscaled() : Tween.DelayedCall(OutSeconds, () => { }).SetUnscaled();
        last.OnComplete(() =>
        {
            if (_closing) HideNow();
        });
    }

    /// <summary>Puts the window away at once, whole again for its next showing.</summary>
    public void HideNow()
    {
        _closing = false;
        Stop();
        if (Panel != null) Panel.LocalScale = Vector2.One;
        if (PanelGroup != null) PanelGroup.Alpha = 1f;
        if (VeilGroup != null) VeilGroup.Alpha = 1f;
        GameObject.SetActive(false);
    }

    private void Stop()
    {
        if (Panel != null) Tween.Kill(Panel);
        if (PanelGroup != null) Tween.Kill(PanelGroup);
        if (VeilGroup != null) Tween.Kill(VeilGroup);
    }
}
