using System.Numerics;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.UI;

/// <summary>
/// Turns the host's pointer samples into widget events. Each frame, before anything else ticks, it drains the
/// <see cref="InputQueue"/>, raycasts every sample against the scene drawer's last collected order (canvases
/// over the world, topmost first) and sends press, release, tap, hover, hold, drag and drop events up the
/// parent chain of what was hit. Widgets inside a group that is not interactable get nothing, but still
/// stop the tap from reaching what lies behind.
/// </summary>
public sealed class PointerSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<PointerEventData> _list = new();
    private readonly Func<DrawItem, bool> _outsideDragged;
    private Transform? _dragRoot;
    private SceneDrawer? _drawer;

    public PointerSystem(Runtime runtime)
    {
        _runtime = runtime;
        _outsideDragged = item => _dragRoot == null || !item.Renderer.Transform.IsChildOf(_dragRoot);
    }

    /// <summary>Creates the system, adds it to the runtime's frame and registers it as a service.</summary>
    /// <param name="runtime">The engine to install into.</param>
    /// <param name="opensInputFrame">False when something else already calls <see cref="InputQueue.BeginFrame"/>
    /// each frame: opening it twice would lose the frame's key presses and typed text. The hosts' own input
    /// frame system is noticed without being told.</param>
    public static PointerSystem Install(Runtime runtime, bool opensInputFrame = true)
    {
        var s = runtime.Services.Find<PointerSystem>() ?? new PointerSystem(runtime);
        s.OpensInputFrame = opensInputFrame;
        runtime.AddSystem(s);
        runtime.Services.Set(s);
        return s;
    }

    /// <summary>The running engine's pointer system, if one is installed.</summary>
    public static PointerSystem? Current => Runtime.HasCurrent ? Runtime.Current.Services.Find<PointerSystem>() : null;

    /// <summary>Whether this system calls <see cref="InputQueue.BeginFrame"/> before draining the pointer samples
    /// (never when a host's input frame system already does). Exactly one system may do that per frame.</summary>
    public bool OpensInputFrame { get; set; } = true;

    /// <summary>How far, in reference units, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;
    /// <summary>Unscaled seconds a still press takes to become a hold.</summary>
    public float HoldDuration { get; set; } = 0.5f;
    /// <summary>Taps closer together than this on the same object count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public float MultiClickInterval { get; set; } = 0.3f;

    /// <summary>Raised after each press was handed out (widgets that close on a tap elsewhere listen).</summary>
    public event Action<PointerEventData>? Pressed;
    /// <summary>Raised after each release was handed out.</summary>
    public event Action<PointerEventData>? Released;

    /// <summary>Some pointer went down during this frame's input.</summary>
    public bool PressedThisFrame { get; private set; }
    /// <summary>Some pointer went up during this frame's input.</summary>
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Whether any pressed pointer, or the resting mouse, is over a canvas widget.</summary>
    public bool IsPointerOverUI
    {
        get
        {
            foreach (var e in _list)
                if ((e.IsPressed || e.PointerId == 0) && e.IsOverUI) return true;
            return false;
        }
    }

    /// <summary>Whether a window point is over a canvas widget that takes taps.</summary>
    public bool IsPointerOverUIAt(Vector2 windowPoint) => Drawer?.Raycast(windowPoint) is { IsWorld: false };

    /// <summary>The mouse, or else the first pressed pointer; null before any input.</summary>
    public PointerEventData? Primary
    {
        get
        {
            if (_pointers.TryGetValue(0, out var mouse)) return mouse;
            foreach (var e in _list) if (e.IsPressed) return e;
            return _list.Count > 0 ? _list[0] : null;
        }
    }

    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    private SceneDrawer? Drawer => _drawer ??= _runtime.Services.Find<SceneDrawer>();

    /// <summary>The centre of an object's rectangle in window pixels (to tap or drag it by name).</summary>
    public Vector2 WindowPointOf(GameObject go)
    {
        var t = go.Transform;
        var layout = Drawer?.Layout ?? default;
        var refToWindow = layout.Scale > 0 ? layout.ReferenceToWindow : Matrix3x2.Identity;
        var view = PointerEventData.IsOnCanvas(t) || Camera.main is not { } cam
            ? refToWindow
            : cam.WorldToReference * refToWindow;
        return Vector2.Transform(t.LocalRect.Center, t.WorldMatrix * view);
    }

    /// <summary>Window pixels to reference units, by the last collected layout.</summary>
    public Vector2 WindowToReference(Vector2 window)
    {
        var layout = Drawer?.Layout ?? default;
        return layout.Scale > 0 ? layout.WindowToReference(window) : window;
    }

    public void BeforeFrame()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        var input = _runtime.Services.Find<InputQueue>();
        if (input == null) return;
        _drawer = _runtime.Services.Find<SceneDrawer>();
        if (OpensInputFrame && _runtime.GetSystem<Hosting.InputFrameSystem>() == null) input.BeginFrame();
        while (input.TryDequeuePointer(out var sample)) Process(sample);
        UpdateHolds();
    }

    private PointerEventData Pointer(int id)
    {
        if (_pointers.TryGetValue(id, out var e)) return e;
        e = new PointerEventData(id);
        _pointers.Add(id, e);
        _list.Add(e);
        return e;
    }

    private float Now => _runtime.Time.UnscaledTime;

    private void Process(PointerSample sample)
    {
        var e = Pointer(sample.PointerId);
        var previous = e.Position;
        MoveTo(e, sample.WindowPosition);
        e.Delta = sample.Action == PointerAction.Down ? Vector2.Zero : e.Position - previous;
        // While dragging, look past the dragged thing, so drop targets hear it pass over them.
        var target = RaycastTarget(e, e.IsDragging && e.DraggedObject is { IsDestroyed: false } d ? d.Transform : null);
        switch (sample.Action)
        {
            case PointerAction.Down:
                if (e.IsPressed) Cancel(e); // a press whose release never came
                UpdateHover(e, target);
                Press(e, target);
                break;
            case PointerAction.Move:
                UpdateHover(e, target);
                if (e.IsPressed) Drag(e);
                break;
            case PointerAction.Up:
                if (e.IsPressed) Release(e, target);
                if (e.PointerId != 0) { UpdateHover(e, null); e.Hit = null; }
                break;
            case PointerAction.Cancel:
                if (e.IsPressed) Cancel(e);
                UpdateHover(e, null);
                e.Hit = null;
                break;
        }
    }

    private void MoveTo(PointerEventData e, Vector2 window)
    {
        e.Position = window;
        e.ReferencePosition = WindowToReference(window);
        e.WorldPosition = Camera.main is { } cam ? cam.ReferenceToWorld(e.ReferencePosition) : e.ReferencePosition;
    }

    /// <summary>Raycasts at the pointer; the target is null over nothing or over a non-interactable group.</summary>
    private GameObject? RaycastTarget(PointerEventData e, Transform? exclude)
    {
        _dragRoot = exclude;
        var hit = Drawer?.Raycast(e.Position, exclude != null ? _outsideDragged : null);
        _dragRoot = null;
        e.Hit = hit;
        return hit is { Interactable: true } h ? h.Renderer.GameObject : null;
    }

    private void Press(PointerEventData e, GameObject? target)
    {
        PressedThisFrame = true;
        e.IsPressed = true;
        e.IsDragging = false;
        e.EligibleForClick = true;
        e.UseDragThreshold = true;
        e.HoldNotified = false;
        e.PressPosition = e.Position;
        e.PressReferencePosition = e.ReferencePosition;
        e.PressWorldPosition = e.WorldPosition;
        e.PressTime = Now;
        e.HoldTime = 0f;
        e.PressHit = e.Hit;
        e.RawPressedObject = target;
        e.DraggedObject = PointerDispatch.FindHandler<IDragHandler>(target);

        if (e.DraggedObject != null) PointerDispatch.Execute(e.DraggedObject, e, PointerDispatch.InitializeDrag);

        // The nearest object that cares about presses or taps takes the press: a tap-only child inside a
        // pressable panel still gets its tap.
        var taker = PointerDispatch.FindHandler<IPointerDownHandler, IPointerClickHandler>(target);
        e.ClickCount = taker != null && taker == e.LastClickObject && Now - e.LastClickTime <= MultiClickInterval
            ? e.ClickCount + 1
            : 1;
        e.PressedObject = taker;
        if (taker != null) PointerDispatch.Execute(taker, e, PointerDispatch.Down);
        Pressed?.Invoke(e);
    }

    private void Drag(PointerEventData e)
    {
        if (e.DraggedObject == null) return;
        if (!e.IsDragging)
        {
            if (e.UseDragThreshold)
            {
                var scale = Drawer?.Layout.Scale ?? 0f;
                var limit = DragThreshold * (scale > 0 ? scale : 1f);
                if (Vector2.DistanceSquared(e.Position, e.PressPosition) <= limit * limit) return;
            }
            e.IsDragging = true;
            e.EligibleForClick = false;
            PointerDispatch.Execute(e.DraggedObject, e, PointerDispatch.BeginDrag);
            if (e.PressedObject != null && e.PressedObject != e.DraggedObject)
            {
                // The press becomes the drag's: whatever was pressed lets go and will not be tapped.
                PointerDispatch.Execute(e.PressedObject, e, PointerDispatch.Up);
                e.PressedObject = null;
            }
        }
        if (e.DraggedObject != null) PointerDispatch.Execute(e.DraggedObject, e, PointerDispatch.Drag);
    }

    private void Release(PointerEventData e, GameObject? target)
    {
        ReleasedThisFrame = true;
        e.HoldTime = Now - e.PressTime;
        if (e.PressedObject != null) PointerDispatch.Execute(e.PressedObject, e, PointerDispatch.Up);
        var clickHandler = PointerDispatch.FindHandler<IPointerClickHandler>(target);
        if (e.EligibleForClick && e.PressedObject != null && e.PressedObject == clickHandler)
        {
            e.LastClickObject = clickHandler;
            e.LastClickTime = Now;
            PointerDispatch.Execute(clickHandler, e, PointerDispatch.Click);
        }
        if (e.IsDragging && e.DraggedObject != null)
        {
            PointerDispatch.ExecuteHierarchy(target, e, PointerDispatch.Drop);
            PointerDispatch.Execute(e.DraggedObject, e, PointerDispatch.EndDrag);
        }
        Released?.Invoke(e);
        e.ResetPress();
    }

    private void Cancel(PointerEventData e)
    {
        ReleasedThisFrame = true;
        if (e.PressedObject != null) PointerDispatch.Execute(e.PressedObject, e, PointerDispatch.Up);
        if (e.IsDragging && e.DraggedObject != null) PointerDispatch.Execute(e.DraggedObject, e, PointerDispatch.EndDrag);
        Released?.Invoke(e);
        e.ResetPress();
    }

    private void UpdateHolds()
    {
        var now = Now;
        foreach (var e in _list)
        {
            if (!e.IsPressed) continue;
            e.HoldTime = now - e.PressTime;
            if (e.HoldNotified || e.IsDragging || e.HoldTime < HoldDuration) continue;
            e.HoldNotified = true;
            var holder = PointerDispatch.FindHandler<IPointerHoldHandler>(e.RawPressedObject);
            // Only a press still resting on its object is a hold.
            if (holder == null || e.HoveredObject == null || !e.HoveredObject.Transform.IsChildOf(holder.Transform)) continue;
            PointerDispatch.Execute(holder, e, PointerDispatch.Hold);
            e.EligibleForClick = false; // a long press that did something is not also a tap
        }
    }

    private static void UpdateHover(PointerEventData e, GameObject? target)
    {
        var old = e.HoveredObject;
        if (old == target) return;
        var common = CommonAncestor(old?.Transform, target?.Transform);
        e.HoveredObject = target;
        for (var t = old?.Transform; t != null && t != common; t = t.Parent)
            PointerDispatch.Execute(t.GameObject, e, PointerDispatch.Exit);
        for (var t = target?.Transform; t != null && t != common; t = t.Parent)
            PointerDispatch.Execute(t.GameObject, e, PointerDispatch.Enter);
    }

    private static Transform? CommonAncestor(Transform? a, Transform? b)
    {
        if (a == null || b == null) return null;
        for (var p = a; p != null; p = p.Parent)
            if (b.IsChildOf(p)) return p;
        return null;
    }
}
