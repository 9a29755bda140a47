using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>Shows and hides its object with a soft fade of its renderer instead of a blink.</summary>
public sealed class SoftToggle : Component
{
    public float Seconds = 0.45f;
    /// <summary>The alpha it fades in to.</summary>
    public float ShownAlpha = 1f;

    private Renderer? _renderer;

    /// <summary>Where it is heading: true while shown or fading in.</summary>
    public bool Shown { get; private set; } = true;

    protected override bool WantsTicks => false;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    public void Show()
    {
        if (Shown && GameObject.ActiveSelf) return;
        Shown = true;
        var r = _renderer ?? GetComponent<Renderer>();
        if (r == null)
        {
            GameObject.SetActive(true);
            return;
        }
        Tween.Kill(r);
        if (!GameObject.ActiveSelf) r.Color = r.Color.WithAlpha(0f);
        GameObject.SetActive(true);
        Tween.Fade(r, ShownAlpha, Seconds).SetEase(Ease.InOutSine);
    }

    public void Hide()
    {
        if (!Shown && !GameObject.ActiveSelf) return;
        Shown = false;
        var r = _renderer ?? GetComponent<Renderer>();
        if (r == null || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        Tween.Kill(r);
        Tween.Fade(r, 0f, Seconds).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            if (!Shown) GameObject.SetActive(false);
        });
    }
}
