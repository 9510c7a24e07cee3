using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of iterators owned by a behaviour.</summary>
public sealed class RoutineHandle : IAsyncOperation
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal RoutineWaitKind WaitKind;
    internal double ResumeAt;
    internal object? WaitTarget;
    internal long WaitSetAtFrame;
    internal long WaitSetAtStep;

    internal RoutineHandle(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum RoutineWaitKind
{
    NextFrame,
    PhysicsStep,
    ScaledTime,
    UnscaledTime,
    Until,
    While,
    Operation,
}
