using System.Numerics;
using Engine;

namespace Services.Tests;

/// <summary>Input a test queues, one step a frame: presses and releases of the left button at window points, key taps.</summary>
internal sealed class ScriptedInput : IInputDevice
{
    readonly Queue<Action<InputState>> _next = new();

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Press(Vector2 point) => Pointer(point, held: true);

    public void Release(Vector2 point) => Pointer(point, held: false);

    void Pointer(Vector2 point, bool held) => _next.Enqueue(state =>
    {
        state.SetMousePosition(point);
        state.SetMouseButton(MouseButton.Left, held);
    });

    public void Tap(Key key)
    {
        Hold(key);
        LetGo(key);
    }

    public void Hold(Key key) => _next.Enqueue(state => state.SetKey(key, true));

    public void LetGo(Key key) => _next.Enqueue(state => state.SetKey(key, false));

    /// <summary>Presses a gamepad button for one frame and lets it go the next.</summary>
    public void Tap(GamepadButton button)
    {
        _next.Enqueue(state => state.Gamepad.SetButton(button, true));
        _next.Enqueue(state => state.Gamepad.SetButton(button, false));
    }

    public void Poll(InputState state)
    {
        if (_next.TryDequeue(out var action)) action(state);
    }
}
