/*
 * Keeps the clocks of a host and offers them through a static view. BeginFrame scales the real
 * delta once, adds it to the clocks and feeds the same amount to the physics accumulator, which
 * Runtime drains in fixed steps, calling AdvancePhysics for each step it runs. A suspended frame
 * zeroes both deltas and leaves clocks, counts and accumulator as they were.
 */
namespace Engine;

/// <summary>The clocks of the running host. Inside a physics step <see cref="Delta"/> is the fixed step.</summary>
public sealed class TimeState
{
    public const float DefaultFixedStep = 0.02f;
    /// <summary>
    /// Runtime drains whole steps beyond this limit without running them: 0.15 s at a step of 0.02
    /// runs 5, discards 2 and carries about 0.01 over.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    float _timeScale = 1f;

    /// <summary>
    /// Read once per frame by BeginFrame, so a change made during a frame first shows in the next
    /// one. Negative values become 0, which halts Time and physics but not UnscaledTime.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    public float FixedStep { get; set; } = DefaultFixedStep;
    public float FrameDelta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public bool InPhysicsStep { get; internal set; }
    public float Delta => InPhysicsStep ? FixedStep : FrameDelta;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double PhysicsTime { get; private set; }
    public long FrameCount { get; private set; }
    public long PhysicsStepCount { get; private set; }
    internal double PhysicsAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDelta = unscaledDelta;
        FrameDelta = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += FrameDelta;
        FrameCount++;
        PhysicsAccumulator += FrameDelta;
    }

    /// <summary>A frame of a suspended game: nothing advances and both deltas read zero.</summary>
    internal void BeginSuspendedFrame()
    {
        UnscaledDelta = 0f;
        FrameDelta = 0f;
    }

    internal void AdvancePhysics()
    {
        PhysicsTime += FixedStep;
        PhysicsStepCount++;
    }
}

/// <summary>Static view of the running host's clocks.</summary>
public static class GameTime
{
    /// <summary>
    /// Resolved on each access, and throws on a thread that has no host.
    /// </summary>
    static TimeState State => Runtime.Current.Time;

    public static float Delta => State.Delta;
    public static float UnscaledDelta => State.UnscaledDelta;
    public static float FixedStep => State.FixedStep;
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
    public static double Time => State.Time;
    public static double UnscaledTime => State.UnscaledTime;
    public static long FrameCount => State.FrameCount;
    public static bool InPhysicsStep => State.InPhysicsStep;
}
