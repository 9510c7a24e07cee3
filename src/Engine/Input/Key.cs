namespace Engine;

/// <summary>Keyboard keys the game and its tools read.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    Count,
}

public enum MouseButton { Left = 0, Right = 1, Middle = 2 }

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>One finger on the screen; positions have their origin at the bottom-left, y upward.</summary>
public readonly record struct Touch(int Id, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, TouchPhase Phase);

/// <summary>A mouse or a finger as the interface sees it; positions from the bottom-left, y upward.</summary>
public readonly record struct Pointer(int Id, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, bool IsDown, bool WasPressed, bool WasReleased);

/// <summary>The kinds of device a player plays with: the keyboard, a gamepad, or a pointer (the mouse or a finger).</summary>
public enum InputDevice { Keyboard, Gamepad, Pointer }
