namespace Brindlewood.Engine.Input;

/// <summary>The keys the game listens to. Escape is the back key.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End,
    F11, D1, D2, D3, D4, D5, D6, D7, D8, D9, D0, A, C, V, X, Z, LeftControl, RightControl, LeftShift, RightShift,
    LeftAlt, RightAlt,
}
