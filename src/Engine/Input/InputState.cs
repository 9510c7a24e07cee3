using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's raw input: keys, mouse and touches, with pressed and released edges. Screen positions have their
/// origin at the bottom-left with y growing upward. Hosts fill it once per frame; tests may drive it directly.
/// A key or mouse button that a card or popup took (<see cref="Consume(Key)"/>) reads as up for everything else
/// until it is let go, its release included, so one press is handled once.
/// </summary>
public sealed class InputState
{
    const int MouseButtonCount = 3;
    readonly bool[] _held = new bool[(int)Key.Count];
    readonly bool[] _pressed = new bool[(int)Key.Count];
    readonly bool[] _released = new bool[(int)Key.Count];
    readonly bool[] _consumed = new bool[(int)Key.Count];
    readonly bool[] _mouseHeld = new bool[MouseButtonCount];
    readonly bool[] _mousePressed = new bool[MouseButtonCount];
    readonly bool[] _mouseReleased = new bool[MouseButtonCount];
    readonly bool[] _mouseConsumed = new bool[MouseButtonCount];
    readonly List<Touch> _touches = new();
    Vector2 _mousePosition;
    bool _deviceFocused = true;
    bool _suspended;
    bool _focused = true;

    public Vector2 MousePosition => _mousePosition;
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public bool PointerCaptured { get; set; }
    public IReadOnlyList<Touch> Touches => _touches;
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    /// <summary>True while the window has the device's focus and the game is not suspended.</summary>
    public bool WindowFocused => _focused;
    public GamepadState Gamepad { get; } = new();

    /// <summary>Raised with true when the window gains focus, false when it loses it (also around a suspension).</summary>
    public event Action<bool>? FocusChanged;

    public bool IsHeld(Key key) => _held[(int)key] && !_consumed[(int)key];
    public bool WasPressed(Key key) => _pressed[(int)key] && !_consumed[(int)key];
    public bool WasReleased(Key key) => _released[(int)key];
    public bool IsHeld(MouseButton button) => _mouseHeld[(int)button] && !_mouseConsumed[(int)button];
    public bool WasPressed(MouseButton button) => _mousePressed[(int)button] && !_mouseConsumed[(int)button];
    public bool WasReleased(MouseButton button) => _mouseReleased[(int)button];

    /// <summary>Takes a held key: from now on it reads as up, and its release is not reported.</summary>
    public void Consume(Key key)
    {
        int i = (int)key;
        if (i > 0 && i < _held.Length && _held[i]) _consumed[i] = true;
    }

    /// <summary>Takes a held mouse button: from now on it reads as up, and its release is not reported.</summary>
    public void Consume(MouseButton button)
    {
        if (_mouseHeld[(int)button]) _mouseConsumed[(int)button] = true;
    }

    /// <summary>Clears the edges of the previous frame; hosts call it before polling.</summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_mousePressed);
        Array.Clear(_mouseReleased);
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Cancelled) _touches.RemoveAt(i);
            else if (t.Phase != TouchPhase.Stationary) _touches[i] = t with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    public void SetKey(Key key, bool held)
    {
        int i = (int)key;
        if (i <= 0 || i >= _held.Length || _held[i] == held) return;
        _held[i] = held;
        if (held) _pressed[i] = true;
        else if (_consumed[i]) _consumed[i] = false;
        else _released[i] = true;
    }

    public void SetMouseButton(MouseButton button, bool held)
    {
        int i = (int)button;
        if (_mouseHeld[i] == held) return;
        _mouseHeld[i] = held;
        if (held) _mousePressed[i] = true;
        else if (_mouseConsumed[i]) _mouseConsumed[i] = false;
        else _mouseReleased[i] = true;
    }

    public void SetMousePosition(Vector2 position)
    {
        MouseDelta += position - _mousePosition;
        _mousePosition = position;
    }

    public void AddMouseDelta(Vector2 delta) => MouseDelta += delta;
    public void AddWheel(float amount) => Wheel += amount;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Reports the device's window focus.</summary>
    public void SetFocus(bool focused)
    {
        _deviceFocused = focused;
        RefreshFocus();
    }

    /// <summary>The host marks the game suspended or running; a suspended game has no focus.</summary>
    internal void SetSuspended(bool suspended)
    {
        _suspended = suspended;
        RefreshFocus();
    }

    void RefreshFocus()
    {
        bool focused = _deviceFocused && !_suspended;
        if (_focused == focused) return;
        _focused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Reports a finger: begins it, moves it or ends it.</summary>
    public void SetTouch(int id, Vector2 position, TouchPhase phase)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id != id) continue;
            var delta = position - _touches[i].Position;
            _touches[i] = new Touch(id, position, delta, phase == TouchPhase.Began ? TouchPhase.Moved : phase);
            return;
        }
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled) return;
        _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
    }

    /// <summary>Releases everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int i = 1; i < _held.Length; i++) SetKey((Key)i, false);
        for (int i = 0; i < MouseButtonCount; i++) SetMouseButton((MouseButton)i, false);
        for (int i = 0; i < _touches.Count; i++) _touches[i] = _touches[i] with { Phase = TouchPhase.Cancelled };
        Gamepad.Clear();
    }

    /// <summary>
    /// Every pointer the interface reads this frame: the mouse as pointer 0 (its left button is the press), then
    /// each touch as pointer id + 1.
    /// </summary>
    public void GetPointers(List<Pointer> results)
    {
        results.Clear();
        results.Add(new Pointer(0, _mousePosition, MouseDelta, IsHeld(MouseButton.Left), WasPressed(MouseButton.Left), WasReleased(MouseButton.Left)));
        foreach (var touch in _touches)
        {
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
            results.Add(new Pointer(touch.Id + 1, touch.Position, touch.Delta, !ended, touch.Phase == TouchPhase.Began, ended));
        }
    }
}
