namespace Brindlewood.Engine.UI;

/// <summary>
/// Sends pointer events to components: to one object's handlers, or up the parent chain to the first object
/// that has a live handler for the event (so a tap on a button's icon reaches the button).
/// </summary>
public static class PointerDispatch
{
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IDropHandler, PointerEventData> Drop = static (h, e) => h.OnDrop(e);
    public static readonly Action<IPointerHoldHandler, PointerEventData> Hold = static (h, e) => h.OnPointerHold(e);
    public static readonly Action<IInitializeDragHandler, PointerEventData> InitializeDrag = static (h, e) => h.OnInitializeDrag(e);

    /// <summary>Whether the object has a live component handling <typeparamref name="T"/>.</summary>
    public static bool Handles<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed) return false;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents that handles <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Handles<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>The first object up the parent chain that handles either of two events.</summary>
    public static GameObject? FindHandler<TA, TB>(GameObject? start) where TA : class where TB : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Handles<TA>(t.GameObject) || Handles<TB>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every live handler on the object itself; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed) return false;
        var any = false;
        var comps = go.Components;
        // By index: a handler may add or remove components.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            any = true;
            try { call(h, e); }
            catch (Exception ex) { Log.Error(typeof(T).Name + " on " + go + " failed: " + ex); }
        }
        return any;
    }

    /// <summary>Sends the event to the first handling object up the parent chain; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData e, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null) Execute(target, e, call);
        return target;
    }
}
