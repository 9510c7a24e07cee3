using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Feeds scripted mouse and touch input to a headless host, one frame per step.</summary>
internal sealed class ScriptedInput : IInputDevice
{
    readonly Queue<Action<InputState>> _pending = new();

    public void Poll(InputState state)
    {
        while (_pending.Count > 0) _pending.Dequeue()(state);
    }

    public void Next(Action<InputState> action) => _pending.Enqueue(action);
}

/// <summary>A headless host on an interface built by the test, with pointer helpers in screen pixels (bottom-left origin).</summary>
internal sealed class UiHost : IDisposable
{
    readonly ScriptedInput _input = new();

    public UiHost(Action<Transform> build, int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new HostOptions { Width = width, Height = height, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.AddInputDevice(_input);
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Ui", _ =>
        {
            Canvas = UiKit.ScreenCanvas("Canvas");
            build(Canvas.Transform);
        }));
        Host.LoadFirstScene("Ui");
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; private set; } = null!;
    public UiSystem Ui => Host.Runtime.System<UiSystem>();

    public void Mouse(Vector2 position, bool held, int frames = 1)
    {
        _input.Next(s =>
        {
            s.SetMousePosition(position);
            s.SetMouseButton(MouseButton.Left, held);
        });
        Host.Frames(frames);
    }

    /// <summary>Presses the mouse at a point, releases it at another (the same by default) a frame later.</summary>
    public void Click(Vector2 at, Vector2? releaseAt = null)
    {
        Mouse(at, held: true);
        Mouse(releaseAt ?? at, held: false);
    }

    /// <summary>Presses, moves in <paramref name="steps"/> frames to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Mouse(from, held: true);
        for (int i = 1; i <= steps; i++) Mouse(Vector2.Lerp(from, to, i / (float)steps), held: true);
        if (release) Mouse(to, held: false);
    }

    public void Touch(int id, Vector2 position, TouchPhase phase)
    {
        _input.Next(s => s.SetTouch(id, position, phase));
        Host.Frames(1);
    }

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    public void Key(Key key)
    {
        _input.Next(s => s.SetKey(key, true));
        Host.Frames(1);
        _input.Next(s => s.SetKey(key, false));
        Host.Frames(1);
    }

    public void Gamepad(Action<GamepadState> change, int frames = 1)
    {
        _input.Next(s => change(s.Gamepad));
        Host.Frames(frames);
    }

    public void Resize(int width, int height)
    {
        _input.Next(s => s.SetScreenSize(width, height));
        Host.Frames(1);
    }

    public void Dispose() => Host.Dispose();
}
