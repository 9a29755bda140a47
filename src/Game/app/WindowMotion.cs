using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Moves a full window in and out the way the popups move: the veil darkens as the panel pops up with a small
/// overshoot, and on closing the panel sinks away as the veil lifts; the window is put away once the close has played.
/// The window's children named "Veil" and "Panel" are animated.
/// </summary>
public sealed class WindowMotion : Component, IShownWindow
{
    private Animator? _animator;
    private bool _closing;

    protected override bool WantsTicks => false;

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !_closing;

    protected override void Awake()
    {
        foreach (var name in new[] { PopupScreens.VeilName, PopupScreens.PanelName })
            if (Transform.Find(name) is { } child && child.GameObject.GetComponent<CanvasGroup>() == null) child.GameObject.AddComponent(new CanvasGroup());
        _animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent(new Animator { Controller = PopupScreens.Animations(), UseUnscaledTime = true });
        _animator.StateEntered += OnStateEntered;
    }

    /// <summary>Shows the window and plays it in (again, if it was on its way out).</summary>
    public void Show()
    {
        _closing = false;
        GameObject.SetActive(true);
        _animator?.Play(NavigationItem.OpenState);
    }

    /// <summary>Plays the window out; it is put away at the end.</summary>
    public void Hide()
    {
        if (!GameObject.ActiveSelf || _closing) return;
        _closing = true;
        if (_animator == null) Finish();
        else _animator.Play(NavigationItem.CloseState);
    }

    /// <summary>Puts the window away at once, with no motion.</summary>
    public void HideNow()
    {
        _closing = false;
        GameObject.SetActive(false);
    }

    private void OnStateEntered(string state)
    {
        if (_closing && state == "PopupHidden") Finish();
    }

    private void Finish()
    {
        _closing = false;
        GameObject.SetActive(false);
    }
}
