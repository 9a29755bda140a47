using System.Numerics;

namespace Brindlewood.Engine.Input;

/// <summary>
/// Where hosts put input (pointer samples, keys, typed text) and where the engine's input systems read it.
/// Samples queue up between frames; key states are edge-detected per frame by <see cref="BeginFrame"/>.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<PointerSample> _pointer = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _pendingPressed = new();
    private readonly System.Text.StringBuilder _pendingText = new();
    private int _pendingWheel;

    /// <summary>How many times a person gave input (pointer, key or text) through the host; the built-in player's input is
    /// not counted, so the game can tell a person is back.</summary>
    public long PersonInputCount { get; private set; }

    /// <summary>Typed text that arrived since the previous frame.</summary>
    public string TextThisFrame { get; private set; } = "";

    /// <summary>Mouse-wheel notches turned since the previous frame: positive away from the player (up), negative towards.</summary>
    public int WheelThisFrame { get; private set; }
    public Vector2 LastPointerPosition { get; private set; }

    public void PushPointer(PointerSample sample)
    {
        lock (_pointer)
        {
            PersonInputCount++;
            _pointer.Enqueue(sample);
        }
    }

    /// <summary>A pointer sample from the game's own player: delivered like a person's, but not counted as one.</summary>
    public void PushPlayerPointer(PointerSample sample)
    {
        lock (_pointer) _pointer.Enqueue(sample);
    }

    public void PushKey(Key key, bool down)
    {
        lock (_pointer)
        {
            PersonInputCount++;
            if (down) { if (_down.Add(key)) _pendingPressed.Add(key); }
            else _down.Remove(key);
        }
    }

    /// <summary>The mouse wheel turned <paramref name="notches"/> (positive up).</summary>
    public void PushWheel(int notches)
    {
        lock (_pointer)
        {
            PersonInputCount++;
            _pendingWheel += notches;
        }
    }

    public void PushText(string text)
    {
        lock (_pointer)
        {
            PersonInputCount++;
            _pendingText.Append(text);
        }
    }

    public bool TryDequeuePointer(out PointerSample sample)
    {
        lock (_pointer)
        {
            if (_pointer.Count == 0) { sample = default; return false; }
            sample = _pointer.Dequeue();
            LastPointerPosition = sample.WindowPosition;
            return true;
        }
    }

    /// <summary>Moves pending key presses and text into this frame's view; called once per frame before input is read.</summary>
    public void BeginFrame()
    {
        lock (_pointer)
        {
            _pressedThisFrame.Clear();
            foreach (var k in _pendingPressed) _pressedThisFrame.Add(k);
            _pendingPressed.Clear();
            TextThisFrame = _pendingText.Length == 0 ? "" : _pendingText.ToString();
            _pendingText.Clear();
            WheelThisFrame = _pendingWheel;
            _pendingWheel = 0;
        }
    }

    public bool IsKeyDown(Key key) { lock (_pointer) return _down.Contains(key); }
    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);
    /// <summary>The back key (Escape on the desktop) was pressed this frame.</summary>
    public bool BackPressed => WasPressed(Key.Escape);
}
