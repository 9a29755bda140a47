using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.UI;

/// <summary>
/// Base of the widgets a player presses: it can be made non-interactable (by itself or by a group above it),
/// and it tints its graphic darker while pressed and greyed out while disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _down;
    private bool _inside;
    private bool _lastInteractable = true;
    private bool _lastPressed;
    private Renderer? _tintedTarget;
    private Color _untinted;
    private Color _appliedTint = Color.White;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _down = false;
            RefreshLook();
        }
    }

    /// <summary>The graphic tinted by the press and disabled looks; the object's own renderer when not set.</summary>
    public Renderer? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => _down && _inside && _lastInteractable;

    /// <summary>Interactable itself and not inside a group that blocks interaction.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            var stop = false;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Renderer>();

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable()
    {
        _down = false;
        _inside = false;
        _lastPressed = false;
        ApplyTint(Color.White);
        OnPressChanged(false);
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _down = true;
        _inside = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _down = false;
        RefreshLook();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        _inside = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        _inside = false;
        RefreshLook();
    }

    /// <summary>Told whenever the pressed look turns on or off.</summary>
    protected virtual void OnPressChanged(bool pressed) { }

    protected internal override void Update()
    {
        // Groups above may change at any time; the look follows within the frame.
        if (IsInteractable() != _lastInteractable) RefreshLook();
    }

    protected void RefreshLook()
    {
        if (!IsActiveAndEnabled) return;
        _lastInteractable = IsInteractable();
        var pressed = IsPressed;
        ApplyTint(!_lastInteractable ? DisabledTint : pressed ? PressedTint : Color.White);
        if (pressed == _lastPressed) return;
        _lastPressed = pressed;
        OnPressChanged(pressed);
    }

    private void ApplyTint(Color tint)
    {
        var target = TargetGraphic ??= GetComponent<Renderer>();
        if (_tintedTarget != null && (_tintedTarget != target || tint == Color.White))
        {
            // Put back the colour the graphic had before the tint, unless someone recoloured it meanwhile.
            if (_tintedTarget.Color == _untinted * _appliedTint) _tintedTarget.Color = _untinted;
            _tintedTarget = null;
            _appliedTint = Color.White;
        }
        if (target == null || tint == Color.White || tint == _appliedTint && _tintedTarget == target) return;
        if (_tintedTarget == null) _untinted = target.Color;
        _tintedTarget = target;
        _appliedTint = tint;
        target.Color = _untinted * tint;
    }
}
