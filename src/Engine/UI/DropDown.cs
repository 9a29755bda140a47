using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.UI;

/// <summary>
/// A choice among texts (the language picker). A tap opens a list of rows under it (above it if there is no
/// room below); a tap on a row chooses it, a tap anywhere else closes the list without changing anything.
/// On a canvas the list is drawn over everything and an invisible sheet behind it swallows the closing tap;
/// in the world the list sorts over its neighbours and the closing tap goes on to whatever it hit.
/// </summary>
public sealed class DropDown : Selectable, IPointerClickHandler
{
    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;
    private PointerSystem? _listening;

    /// <summary>The choices; call <see cref="RefreshShownValue"/> after changing them.</summary>
    public List<string> Options { get; } = new();
    public UiValueEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public ITextDisplay? Caption { get; set; }

    /// <summary>Makes the text of a list row on the given object (a <see cref="Label"/> in <see cref="ItemStyle"/>
    /// by default); rows have no text when it gives none.</summary>
    public Func<GameObject, ITextDisplay?>? ItemTextFactory { get; set; }

    /// <summary>The look of the rows' text when the default labels are used.</summary>
    public TextStyle ItemStyle { get; set; } = new()
    {
        Fill = Color.FromHex("#5A3A2E"),
        VerticalAlign = TextVerticalAlign.Middle,
        Wrap = false,
        AutoSize = true,
        MinSize = 20f,
        MaxSize = 44f,
    };

    /// <summary>Row height in the drop-down's units; its own height when 0.</summary>
    public float ItemHeight { get; set; }
    public float ItemPadding { get; set; } = 16f;
    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = Color.FromHex("#FFF7E8");
    public Sprite? ItemSprite { get; set; }
    public Color ItemColor { get; set; } = Color.FromHex("#FFF7E8");
    public Color SelectedItemColor { get; set; } = Color.FromHex("#FFD66B");

    public bool IsOpen => _list != null;
    /// <summary>The open list's panel, or null.</summary>
    public GameObject? List => _list;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (Caption != null) Caption.Text = _value >= 0 && _value < Options.Count ? Options[_value] : "";
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsOpen) Hide(); else Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsOpen || !IsActiveAndEnabled || Options.Count == 0) return;
        var canvasRoot = CanvasRoot();
        var r = Transform.LocalRect;
        var rowHeight = ItemHeight > 0f ? ItemHeight : r.Height;
        var height = rowHeight * Options.Count;
        var sorting = (TargetGraphic?.SortingOrder ?? 0) + 100;

        if (canvasRoot != null)
        {
            _blocker = new GameObject("DropDown Blocker", canvasRoot);
            _blocker.Transform.Position = new Vector2(ScreenLayout.ReferenceWidth / 2, ScreenLayout.ReferenceHeight / 2);
            _blocker.Transform.Size = new Vector2(ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight) * 4f;
            _blocker.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
            _blocker.AddComponent(new DropDownBlocker { Owner = this });
        }

        var list = new GameObject("DropDown List", Transform);
        list.Transform.Pivot = Vector2.Zero;
        list.Transform.Size = new Vector2(r.Width, height);
        var below = new Vector2(r.X, r.Bottom);
        var bottomInSpace = Transform.TransformPoint(new Vector2(r.X, r.Bottom + height)).Y;
        list.Transform.LocalPosition = canvasRoot != null && bottomInSpace > ScreenLayout.ReferenceHeight
            ? new Vector2(r.X, r.Y - height)
            : below;
        list.AddComponent(new Image { Sprite = ListSprite, Color = ListColor, RaycastTarget = true, SortingOrder = sorting });
        // On a canvas the list moves to the top of the canvas so later siblings cannot cover it.
        if (canvasRoot != null) list.Transform.SetParent(canvasRoot, keepWorldPosition: true);

        for (var i = 0; i < Options.Count; i++)
        {
            var row = new GameObject("Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), list.Transform);
            row.Transform.Pivot = Vector2.Zero;
            row.Transform.Size = new Vector2(r.Width, rowHeight);
            row.Transform.LocalPosition = new Vector2(0f, i * rowHeight);
            row.AddComponent(new Image
            {
                Sprite = ItemSprite,
                Color = i == _value ? SelectedItemColor : ItemColor,
                RaycastTarget = true,
                SortingOrder = sorting + 1,
            });
            var item = row.AddComponent(new DropDownItem { Owner = this, Index = i });
            var textObject = new GameObject("Text", row.Transform);
            textObject.Transform.Pivot = Vector2.Zero;
            textObject.Transform.LocalPosition = new Vector2(ItemPadding, 0f);
            textObject.Transform.Size = new Vector2(MathF.Max(0f, r.Width - 2f * ItemPadding), rowHeight);
            var text = ItemTextFactory != null
                ? ItemTextFactory(textObject)
                : textObject.AddComponent(new Label { Style = ItemStyle });
            if (text != null)
            {
                text.Text = Options[i];
                if (text is Renderer tr) tr.SortingOrder = sorting + 2;
            }
            item.Text = text;
        }
        _list = list;

        if (canvasRoot == null && PointerSystem.Current is { } pointer)
        {
            _listening = pointer;
            pointer.Pressed += OnAnyPress;
        }
    }

    /// <summary>Closes the list without choosing.</summary>
    public void Hide()
    {
        if (_listening != null)
        {
            _listening.Pressed -= OnAnyPress;
            _listening = null;
        }
        GameObject.Destroy(_blocker);
        GameObject.Destroy(_list);
        _blocker = null;
        _list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void OnAnyPress(PointerEventData e)
    {
        var pressed = e.RawPressedObject?.Transform;
        if (pressed != null && (pressed.IsChildOf(Transform) || (_list != null && pressed.IsChildOf(_list.Transform)))) return;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (v == _value) return;
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private Transform? CanvasRoot()
    {
        Transform? root = null;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) root = t;
        return root;
    }
}
