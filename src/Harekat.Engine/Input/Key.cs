namespace Harekat.Engine;

/// <summary>The keyboard keys the game and its hosts know.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Escape, Enter, Tab, Backspace,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum MouseButton { Left, Right, Middle }

public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftStick, RightStick,
    Start, Select,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
