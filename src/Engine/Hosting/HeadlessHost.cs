namespace Engine;

/// <summary>
/// A host with no window or devices: its clock advances by a fixed frame time per frame and frames run as fast
/// as the processor allows. Tests step it one frame at a time and inject input through <see cref="Runtime.Input"/>.
/// </summary>
public sealed class HeadlessHost : Host
{
    public HeadlessHost(HostOptions? options = null, float frameTime = 1f / 60f) : base(options ?? new HostOptions())
    {
        FrameTime = frameTime;
    }

    /// <summary>The unscaled seconds each frame advances; tests may change it between frames.</summary>
    public float FrameTime { get; set; }

    public override bool IsHeadless => true;
    public override IRenderer Renderer { get; } = new NullRenderer();

    /// <summary>Adds a scripted input source polled every frame.</summary>
    public void AddInputDevice(IInputDevice device) => Runtime.AddInputDevice(device);

    protected override float NextFrameDelta() => FrameTime;

    /// <summary>No devices of its own: only the scripted ones the runtime holds.</summary>
    protected override void PollDevices(InputState input) { }

    /// <summary>Runs a number of frames.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Runs frames until the given unscaled seconds have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}
