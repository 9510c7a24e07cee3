namespace Engine.Tests.Input;

/// <summary>An input device for tests: what is queued is applied at the next poll, so pressed and released edges survive.</summary>
internal sealed class ScriptedInput : IInputDevice
{
    readonly Queue<Action<InputState>> _next = new();

    public static ScriptedInput AttachTo(HeadlessHost host)
    {
        var device = new ScriptedInput();
        host.AddInputDevice(device);
        return device;
    }

    public void NextFrame(Action<InputState> change) => _next.Enqueue(change);

    public void Poll(InputState state)
    {
        while (_next.Count > 0) _next.Dequeue()(state);
    }
}
