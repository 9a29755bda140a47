using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A service of the bakery that starts once its scene is built.</summary>
public abstract class BrindleToolManager : Component
{
    public virtual void Init() { }
}

/// <summary>
/// The stack of popups over the bakery. Popups placed under it are cached and reused; the others are built from
/// "Popups/&lt;name&gt;" when asked for and thrown away once closed. It also owns the back key: one press does one
/// thing, first closing the popup on top, then the bakery's open window, and on the bare bakery it asks
/// whether to quit. Enter presses the main button of the popup on top.
/// </summary>
public sealed class PopupNavigationController : BrindleToolManager
{
    public const string ResourceFolder = "Popups/";
    public const string ExitPopupName = "AppExitPopup";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public PopupNavigationController? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static PopupNavigationController? instance { get => S.instance; private set => S.instance = value; }

    private readonly List<NavigationItem> _cachedPopups = new();
    private readonly List<NavigationItem> _navigationStack = new();
    private bool _initialised;

    public IReadOnlyList<NavigationItem> CachedPopups => _cachedPopups;
    public int Depth => _navigationStack.Count;
    public NavigationItem? Top => _navigationStack.Count > 0 ? _navigationStack[^1] : null;
    public bool IsOnStack(NavigationItem item) => _navigationStack.Contains(item);

    protected override void Awake()
    {
        instance ??= this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Every popup already placed under the controller becomes a cached one.</summary>
    public override void Init()
    {
        if (_initialised) return;
        _initialised = true;
        foreach (var item in GameObject.GetComponentsInChildren<NavigationItem>())
        {
            item.memoryType = MemoryPopupType.Cached;
            item.controller = this;
            item.StartItem();
            if (!_cachedPopups.Contains(item)) _cachedPopups.Add(item);
        }
    }

    public T? GetPopup<T>() where T : NavigationItem => Take<T>(null);

    public T? GetPopup<T>(string objectName) where T : NavigationItem => Take<T>(objectName);

    private T? Take<T>(string? name) where T : NavigationItem
    {
        var cached = _cachedPopups.FirstOrDefault(p => p.GetType() == typeof(T) && !p.IsDestroyed &&
            (name == null || string.Equals(p.GameObject.Name, name, StringComparison.Ordinal)));
        if (cached != null)
        {
            _cachedPopups.Remove(cached);
            return (T)cached;
        }
        var path = ResourceFolder + (name ?? typeof(T).Name);
        if (Runtime.Current.Services.Find<ContentLibrary>() is not { } content || !content.HasPrefab(path)) return null;
        var go = content.Instantiate(path, Transform);
        if (go?.GetComponent<T>() is not { } item)
        {
            if (go != null) GameObject.Destroy(go);
            return null;
        }
        item.memoryType = MemoryPopupType.Disposable;
        item.controller = this;
        item.StartItem();
        return item;
    }

    public void PushNavigationItem(NavigationItem item)
    {
        if (item.IsDestroyed || IsOnStack(item)) return;
        _cachedPopups.Remove(item);
        item.controller ??= this;
        Top?.Save();
        _navigationStack.Add(item);
        item.Open();
    }

    /// <summary>Closes the popup on top and reopens the one under it; nothing while the top one still animates.</summary>
    public void PopNavigationItem()
    {
        if (Top is not { } top || top.animating) return;
        _navigationStack.RemoveAt(_navigationStack.Count - 1);
        if (top.memoryType == MemoryPopupType.Cached && !_cachedPopups.Contains(top)) _cachedPopups.Add(top);
        top.Close();
        Top?.ReOpen();
    }

    /// <summary>Closes every popup: the top one with its animation, the rest at once.</summary>
    public void CloseAll()
    {
        var first = true;
        while (Top is { } item)
        {
            _navigationStack.RemoveAt(_navigationStack.Count - 1);
            if (first)
            {
                first = false;
                if (item.memoryType == MemoryPopupType.Cached && !_cachedPopups.Contains(item)) _cachedPopups.Add(item);
                item.Close();
                continue;
            }
            if (item.memoryType == MemoryPopupType.Disposable)
            {
                GameObject.Destroy(item.GameObject);
                continue;
            }
            // A cached one under the top goes back, hidden, to be handed out again whole.
            item.itemSaved = false;
            item.group?.SetVisible(false);
            if (!_cachedPopups.Contains(item)) _cachedPopups.Add(item);
        }
    }

    /// <summary>A destroyed popup is forgotten, so the cache never hands one out.</summary>
    internal void Forget(NavigationItem item)
    {
        _cachedPopups.Remove(item);
        _navigationStack.Remove(item);
    }

    protected override void Update()
    {
        if (Runtime.Current.Services.Find<InputQueue>() is not { } input) return;
        // A field being typed in takes its own Escape and Enter.
        if (InputField.Focused != null) return;
        if (input.BackPressed) Back();
        else if (input.WasPressed(Key.Enter) && Top is IMainButtonPopup main && !Top.animating) main.PressMain();
    }

    /// <summary>The back key: one thing per press.</summary>
    public void Back()
    {
        if (Top != null)
        {
            PopNavigationItem();
            return;
        }
        if (AndroidBackButton.instance is { } bakery)
        {
            bakery.Back();
            return;
        }
        AskToQuit();
    }

    /// <summary>Asks whether to leave the game; yes quits through the runtime (the save is written as it goes).</summary>
    public ConfirmationPopup? AskToQuit(Action? quit = null)
    {
        if (GetPopup<ConfirmationPopup>(ExitPopupName) is not { } popup) return null;
        popup.onAccept = quit ?? (() => Runtime.Current.RequestQuit());
        popup.onCancel = PopNavigationItem;
        PushNavigationItem(popup);
        return popup;
    }
}
