using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>What becomes of a popup once it has closed: kept for the next time, or thrown away.</summary>
public enum MemoryPopupType
{
    Cached = 0,
    Disposable = 1,
}

/// <summary>
/// A popup or screen on the popup stack. It shows and hides through its fading group and plays its animator's
/// "open" and "close" states; the links on those states tell it when they end. A cached item hides itself when
/// closed and waits for the next time; a disposable one destroys itself.
/// </summary>
public abstract class NavigationItem : Component
{
    public const string OpenState = "open";
    public const string CloseState = "close";

    public MemoryPopupType memoryType;
    public PopupNavigationController? controller;
    public bool animating;
    public bool itemSaved;
    public Animator? animator;
    public CanvasGroup? group;

    private Action? _onOpen;
    private Action? _onClose;
    private bool _started;

    protected override bool WantsTicks => false;

    protected override void Awake() => StartItem();

    /// <summary>Finds the animator and the group, hands itself to the links and starts hidden.</summary>
    public virtual void StartItem()
    {
        if (_started) return;
        _started = true;
        animator ??= GetComponent<Animator>();
        group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent(new CanvasGroup());
        if (animator != null)
        {
            animator.GameObject.GetComponent<NavItemOpenLink>()?.Attach(this);
            animator.GameObject.GetComponent<NavItemCloseLink>()?.Attach(this);
        }
        group.SetVisible(false);
    }

    public bool IsShown => group is { } g && g.BlocksRaycasts;

    public void SetOpenCloseCallbacks(Action? onOpen, Action? onClose)
    {
        _onOpen = onOpen;
        _onClose = onClose;
    }

    public virtual void Open()
    {
        StartItem();
        Transform.SetAsLastSibling();
        group!.SetVisible(true);
        if (animator == null)
        {
            animating = true;
            Log.Warning("ON OPEN : No animator attached to Navigation Item");
            return;
        }
        animator.Play(OpenState);
        // Set after the play: leaving a running state reports its end at once.
        animating = true;
    }

    public virtual void Close()
    {
        StartItem();
        itemSaved = false;
        Transform.SetAsFirstSibling();
        if (animator == null)
        {
            animating = true;
            Log.Warning("ON CLOSE : No animator attached to Navigation Item");
            return;
        }
        animator.Play(CloseState);
        animating = true;
    }

    /// <summary>Steps aside for a popup opening over it: it plays its close animation but its close callback waits.</summary>
    public void Save()
    {
        itemSaved = true;
        if (animator == null)
        {
            Log.Warning("ON CLOSE : No animator attached to Navigation Item");
            return;
        }
        animator.Play(CloseState);
    }

    /// <summary>Comes back when the popup over it closes.</summary>
    public void ReOpen()
    {
        animator?.Play(OpenState);
        animating = true;
        Transform.SetAsLastSibling();
        group?.SetVisible(true);
    }

    public void OnClose()
    {
        var call = _onClose;
        _onClose = null;
        call?.Invoke();
    }

    public void OnOpenAnimationEnds()
    {
        animating = false;
        var call = _onOpen;
        _onOpen = null;
        call?.Invoke();
    }

    public void OnCloseAnimationEnds()
    {
        animating = false;
        if (itemSaved)
        {
            // Covered by the popup above it: out of sight and out of reach, kept whole for its reopening, and its
            // close callback waits.
            if (controller?.Top != this) group?.SetVisible(false);
            return;
        }
        // Put on the stack again while it was still closing: it stays as it is.
        if (controller?.IsOnStack(this) == true) return;
        if (memoryType == MemoryPopupType.Disposable) GameObject.Destroy(GameObject);
        else group?.SetVisible(false);
        OnClose();
    }

    protected override void OnDestroy() => controller?.Forget(this);
}

/// <summary>Sits beside the animator of a popup and reports to it when one of the animator's states is left.</summary>
public abstract class NavItemStateLink : Component
{
    public NavigationItem? item;
    private Animator? _animator;

    protected override bool WantsTicks => false;

    /// <summary>The animator state whose end is reported.</summary>
    protected abstract string State { get; }

    /// <summary>What the popup is told when the state ends.</summary>
    protected abstract void Report(NavigationItem owner);

    public void Attach(NavigationItem owner)
    {
        item = owner;
        if (_animator != null) return;
        _animator = GetComponent<Animator>();
        _animator?.OnStateExit(State, Left);
    }

    private void Left()
    {
        if (item != null) Report(item);
    }

    protected override void OnDestroy() => _animator?.RemoveStateExit(State, Left);
}

/// <summary>Reports when the popup's "open" state is left.</summary>
public sealed class NavItemOpenLink : NavItemStateLink
{
    protected override string State => NavigationItem.OpenState;
    protected override void Report(NavigationItem owner) => owner.OnOpenAnimationEnds();
}

/// <summary>Reports when the popup's "close" state is left.</summary>
public sealed class NavItemCloseLink : NavItemStateLink
{
    protected override string State => NavigationItem.CloseState;
    protected override void Report(NavigationItem owner) => owner.OnCloseAnimationEnds();
}
