namespace Engine;

/// <summary>
/// What a routine may yield. Yielding null waits one frame; an <see cref="System.Collections.IEnumerator"/> runs a nested
/// routine to its end; a <see cref="RoutineHandle"/> waits for another routine. Wait objects hold no per-routine
/// state, so one instance may be shared by many routines.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new WaitNextFrame();
    public static readonly Wait PhysicsStep = new WaitPhysicsStep();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitUnscaledSeconds UnscaledSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);
}

public sealed class WaitNextFrame : Wait { }

public sealed class WaitPhysicsStep : Wait { }

/// <summary>Waits a number of scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitUnscaledSeconds : Wait
{
    public WaitUnscaledSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile : Wait
{
    public WaitWhile(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Something that finishes later, such as a background load; routines may yield it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
