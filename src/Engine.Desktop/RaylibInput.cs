/*
 * Feeds one InputState per poll from raylib. Poll first reports the window size and focus, then
 * walks KeyMap for the keyboard, reads the mouse, hands the pad to PollGamepad and ends in
 * ApplyCapture, which carries the state's wish for a captured pointer back to the window. The two
 * static tables pair engine names with raylib names and are built once. The one thing remembered
 * between polls is whether the cursor is currently captured.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads the keyboard, mouse, first gamepad and window focus, converting window coordinates to bottom-left origin.
/// The desktop window library reports no real touches (it only mimics one with the mouse), so none are read here;
/// the mouse reaches the interface as pointer 0. A captured pointer hides and locks the cursor.
/// </summary>
internal sealed class RaylibInput : IInputDevice
{
    /// <summary>
    /// Raylib names pad buttons by position: the face buttons are the right-hand cluster, the cross
    /// is the left-hand one, and the number 1 or 2 after Trigger tells shoulder from trigger. An
    /// engine button missing from this table is not set by PollGamepad.
    /// </summary>
    static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadMap =
    {
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2), (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft), (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb), (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.CrossUp, Raylib_cs.GamepadButton.LeftFaceUp), (GamepadButton.CrossDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.CrossLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (GamepadButton.CrossRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };

    /// <summary>
    /// The capture state last applied to the cursor. It starts false, matching the free, visible
    /// cursor a raylib window opens with.
    /// </summary>
    bool _captured;

    static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding i to the first member works because both enums number these keys consecutively: i
        // = 25 pairs Z with Z. Inserting or reordering members inside the engine's letter, digit
        // or function-key runs would silently shift the pairs.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These keys are paired by name because they form no shared consecutive run.
        map.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        });
        return map.ToArray();
    }

    /// <summary>
    /// Levels, not events, are written here: each key and button is reported as down or up at the
    /// moment of the poll.
    /// </summary>
    public void Poll(InputState state)
    {
        var (width, height) = WindowSize.Pixels();
        state.SetScreenSize(width, height);
        state.SetFocus(Raylib.IsWindowFocused());
        foreach (var (key, raylibKey) in KeyMap) state.SetKey(key, Raylib.IsKeyDown(raylibKey));
        var mouse = Raylib.GetMousePosition();
        // Raylib measures Y downwards from the top, so it is subtracted from the same height just
        // given to SetScreenSize. With a height of 720, a mouse at Y 700 becomes 20.
        state.SetMousePosition(new Vector2(mouse.X, height - mouse.Y));
        state.SetMouseButton(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        state.SetMouseButton(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        state.SetMouseButton(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        // This is the movement of the current frame rather than a position, so a second poll
        // within one frame would hand over the same movement again.
        state.AddWheel(Raylib.GetMouseWheelMove());
        PollGamepad(state.Gamepad);
        // Applied after the readings, so a change of capture affects the cursor from here on and
        // not the position read above.
        ApplyCapture(state.PointerCaptured);
    }

    static void PollGamepad(GamepadState pad)
    {
        pad.Connected = Raylib.IsGamepadAvailable(0);
        if (!pad.Connected)
        {
            // The return skips the button loop, so this call is what deals with buttons held when
            // the pad was unplugged.
            pad.Clear();
            return;
        }
        // Raylib reports a stick pushed up as negative Y; the sign is turned so that up is
        // positive, as with the mouse.
        pad.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        foreach (var (button, raylib) in PadMap) pad.SetButton(button, Raylib.IsGamepadButtonDown(0, raylib));
    }

    void ApplyCapture(bool captured)
    {
        // The cursor calls are made on a change of state alone, not on every poll.
        if (captured == _captured) return;
        _captured = captured;
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
