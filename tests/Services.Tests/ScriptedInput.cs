using System.Numerics;
using Engine;

namespace Services.Tests;

/// <summary>Input a test queues for the next frame: a click of the left button at a window point, or a key tap.</summary>
internal sealed class ScriptedInput : IInputDevice
{
    readonly Queue<Action<InputState>> _next = new();

    public void Click(Vector2 point)
    {
        _next.Enqueue(state =>
        {
            state.SetMousePosition(point);
            state.SetMouseButton(MouseButton.Left, true);
        });
        _next.Enqueue(state => state.SetMouseButton(MouseButton.Left, false));
    }

    public void Tap(Key key)
    {
        _next.Enqueue(state => state.SetKey(key, true));
        _next.Enqueue(state => state.SetKey(key, false));
    }

    public void Poll(InputState state)
    {
        if (_next.TryDequeue(out var action)) action(state);
    }
}
