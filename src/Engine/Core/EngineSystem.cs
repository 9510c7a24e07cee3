namespace Engine;

/// <summary>
/// An engine module that takes part in the frame (physics, tweens, animation, UI, cameras).
/// Systems run in ascending <see cref="Order"/> within each hook (see <see cref="FrameOrder"/>).
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The runtime this system belongs to.</summary>
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Where the system runs within each hook: one of the <see cref="FrameOrder"/> constants.</summary>
    public abstract int Order { get; }

    /// <summary>After the input devices are polled.</summary>
    protected virtual void OnInput() { }

    /// <summary>In each physics step, after the behaviours' physics-step calls and the routines waiting for a step.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Once per frame after routines resume: tweens and animation advance here.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>After the behaviours' after-frame calls: the camera director places the camera here.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>At the end of the frame, after deferred destroys.</summary>
    protected virtual void OnEndOfFrame() { }

    /// <summary>When the host shuts down.</summary>
    protected virtual void OnShutdown() { }

    internal void RunInput() => OnInput();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunAnimate() => OnAnimate();
    internal void RunAfterFrame() => OnAfterFrame();
    internal void RunEndOfFrame() => OnEndOfFrame();
    internal void RunShutdown() => OnShutdown();
}
