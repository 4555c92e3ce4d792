namespace Lowtide.Engine.Input;

/// <summary>
/// A key of the keyboard as the game knows it. The host folds left and right modifiers into one. The mouse members
/// are never held by the device: they stand for the mouse's buttons and wheel while the pointer is captured, so that
/// an on-screen control can take them as its shortcut (the left button fires while looking around).
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Shift, Alt, Ctrl, Space, Enter, Escape, Tab, Backspace,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    MouseLeft, MouseRight, MouseMiddle, WheelUp, WheelDown,
}

/// <summary>The mouse's buttons, as a set.</summary>
[Flags]
public enum MouseButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
