using Brindlewood.Engine.Input;

namespace Brindlewood.Engine.UI;

/// <summary>
/// A one-line text entry (gift codes, the bakery's name). A tap focuses it; while focused it takes the typed text
/// of each frame at the caret, Backspace and Delete remove a character, Left/Right/Home/End move the caret, Enter
/// submits and Escape puts back the text it had when focus began. A press anywhere else ends the edit.
/// Only one field is focused at a time.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    // One focused field per running game.
    private sealed class FocusSlot { public InputField? Field; }

    private static InputField? _focused
    {
        get => Runtime.Current.Services.Local<FocusSlot>().Field;
        set => Runtime.Current.Services.Local<FocusSlot>().Field = value;
    }
    private string _text = "";
    private string _textAtFocus = "";
    private int _caret;
    private float _blinkClock;
    private PointerSystem? _listening;

    /// <summary>The field being typed into, if any.</summary>
    public static InputField? Focused => _focused is { IsDestroyed: false } f ? f : null;

    public UiValueEvent<string> OnValueChanged { get; } = new();
    /// <summary>Raised with the text when editing ends, however it ends.</summary>
    public UiValueEvent<string> OnEndEdit { get; } = new();
    /// <summary>Raised with the text when Enter ends the edit (before <see cref="OnEndEdit"/>).</summary>
    public UiValueEvent<string> OnSubmit { get; } = new();

    /// <summary>Shows the text.</summary>
    public ITextDisplay? TextDisplay { get; set; }
    /// <summary>Shown instead of the text while the field is empty.</summary>
    public GameObject? Placeholder { get; set; }
    /// <summary>Blinks at the end of the text while focused (its position is the game's to set).</summary>
    public GameObject? Caret { get; set; }
    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;
    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => Focused == this;

    /// <summary>Where typing goes, as an index into the text.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Focus();
    }

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled) return;
        Focused?.EndEdit(submitted: false, revert: false);
        _focused = this;
        _textAtFocus = _text;
        _caret = _text.Length;
        _blinkClock = 0f;
        if (PointerSystem.Current is { } pointer)
        {
            _listening = pointer;
            pointer.Pressed += OnAnyPress;
        }
        Refresh();
    }

    /// <summary>Ends the edit as a tap elsewhere would.</summary>
    public void Unfocus() => EndEdit(submitted: false, revert: false);

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) EndEdit(submitted: false, revert: false);
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable()) { EndEdit(submitted: false, revert: false); return; }
        var input = Runtime.Current.Services.Find<InputQueue>();
        if (input != null) TakeInput(input);
        if (!IsFocused) return;
        _blinkClock += Time.unscaledDeltaTime;
        ShowCaret();
    }

    private void TakeInput(InputQueue input)
    {
        var typed = input.TextThisFrame;
        var text = _text;
        var caret = Math.Clamp(_caret, 0, text.Length);
        if (typed.Length > 0)
        {
            foreach (var ch in typed)
            {
                if (char.IsControl(ch)) continue;
                if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
                text = text.Insert(caret, ch.ToString());
                caret++;
            }
        }
        if (input.WasPressed(Key.Backspace) && caret > 0)
        {
            var n = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
            text = text.Remove(caret - n, n);
            caret -= n;
        }
        if (input.WasPressed(Key.Delete) && caret < text.Length)
        {
            var n = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
            text = text.Remove(caret, n);
        }
        if (input.WasPressed(Key.Left) && caret > 0) caret -= caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
        if (input.WasPressed(Key.Right) && caret < text.Length) caret += caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
        if (input.WasPressed(Key.Home)) caret = 0;
        if (input.WasPressed(Key.End)) caret = text.Length;
        if (caret != _caret) _blinkClock = 0f;
        _caret = caret;
        if (!ReferenceEquals(text, _text)) SetText(text, notify: true, keepCaret: true);
        if (input.WasPressed(Key.Enter)) EndEdit(submitted: true, revert: false);
        else if (input.WasPressed(Key.Escape)) EndEdit(submitted: false, revert: true);
    }

    private void EndEdit(bool submitted, bool revert)
    {
        if (!IsFocused) return;
        _focused = null;
        if (_listening != null)
        {
            _listening.Pressed -= OnAnyPress;
            _listening = null;
        }
        if (revert) SetText(_textAtFocus, notify: true);
        Refresh();
        if (submitted) OnSubmit.Invoke(_text);
        OnEndEdit.Invoke(_text);
    }

    private void OnAnyPress(PointerEventData e)
    {
        var pressed = e.RawPressedObject;
        if (pressed != null && pressed.Transform.IsChildOf(Transform)) return;
        EndEdit(submitted: false, revert: false);
    }

    private void SetText(string? value, bool notify, bool keepCaret = false)
    {
        var v = value ?? "";
        if (CharacterLimit > 0 && v.Length > CharacterLimit)
        {
            var cut = CharacterLimit;
            if (char.IsHighSurrogate(v[cut - 1])) cut--;
            v = v[..cut];
        }
        if (!keepCaret) _caret = v.Length;
        _caret = Math.Clamp(_caret, 0, v.Length);
        if (v == _text) { Refresh(); return; }
        _text = v;
        Refresh();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void Refresh()
    {
        if (TextDisplay != null && TextDisplay.Text != _text) TextDisplay.Text = _text;
        Placeholder?.SetActive(_text.Length == 0);
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (Caret == null) return;
        var on = IsFocused && (CaretBlinkRate <= 0f || _blinkClock * CaretBlinkRate * 2f % 2f < 1f);
        if (Caret.ActiveSelf != on) Caret.SetActive(on);
    }
}
