/*
 * Drives routines as stacks of iterators: Start runs a new one at once up to its first wait, and
 * two kinds of resume pass continue it later. Advance steps the top iterator, SetWait turns the
 * yielded value into wait fields on the handle, and IsReady reads those fields back on a later
 * pass. Ending a routine only sets IsDone; the handle leaves the running list at the end of the
 * next pass. That delay lets routines be stopped while the list is being walked.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Resumes routines: those waiting for a physics step inside each step, every other wait once per frame
/// after the behaviours' frame calls. A routine that throws is logged and ended.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly Runtime _runtime;
    readonly List<RoutineHandle> _running = new();
    readonly List<RoutineHandle> _batch = new();

    public RoutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes routines that have ended since the last pass, as only Resume removes them.
    /// </summary>
    public int Count => _running.Count;

    /// <summary>
    /// The first part of the routine runs inside this call, so the returned handle may already be
    /// done. A refused routine also gets a done handle and never enters the list.
    /// </summary>
    public RoutineHandle Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(owner, routine);
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Object.Name}' is inactive.");
            handle.IsDone = true;
            return handle;
        }
        // Listed before it runs, so that a StopAll called from the routine's own first part finds
        // it.
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        handle.IsDone = true;
        handle.Stack.Clear();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var handle in _running)
            if (handle.Owner == owner) Stop(handle);
    }

    public void StopAllOn(SceneObject obj)
    {
        foreach (var handle in _running)
            if (handle.Owner.Object == obj) Stop(handle);
    }

    /// <summary>Resumes the routines waiting for a physics step.</summary>
    public void ResumePhysicsStep() => Resume(physicsStep: true);

    /// <summary>Resumes every routine whose frame, time, condition or operation wait is over.</summary>
    public void ResumeFrame() => Resume(physicsStep: false);

    void Resume(bool physicsStep)
    {
        // Walks a copy, because a resumed routine may start others and so add to the running list,
        // which would break the enumeration. The newcomers already ran their first part in Start.
        _batch.Clear();
        _batch.AddRange(_running);
        foreach (var handle in _batch)
        {
            // A routine earlier in this batch may have stopped this one.
            if (handle.IsDone) continue;
            if ((handle.WaitKind == RoutineWaitKind.PhysicsStep) != physicsStep) continue;
            if (IsReady(handle)) Advance(handle);
        }
        _running.RemoveAll(static h => h.IsDone);
    }

    bool IsReady(RoutineHandle handle)
    {
        // A wait is never over in the same frame (or physics step) in which it was set.
        if (handle.WaitKind == RoutineWaitKind.PhysicsStep) return _runtime.Time.PhysicsStepCount > handle.WaitSetAtStep;
        // Even a wait of 0 seconds set in frame 10 is refused while the count is 10 and can end in
        // frame 11 at the earliest.
        if (_runtime.Time.FrameCount <= handle.WaitSetAtFrame) return false;
        switch (handle.WaitKind)
        {
            case RoutineWaitKind.ScaledTime: return _runtime.Time.Time >= handle.ResumeAt;
            case RoutineWaitKind.UnscaledTime: return _runtime.Time.UnscaledTime >= handle.ResumeAt;
            case RoutineWaitKind.Until: return Check(handle, ((WaitUntil)handle.WaitTarget!).Condition, expected: true);
            case RoutineWaitKind.While: return Check(handle, ((WaitWhile)handle.WaitTarget!).Condition, expected: false);
            case RoutineWaitKind.Operation: return ((IAsyncOperation)handle.WaitTarget!).IsDone;
            default: return true;
        }
    }

    /// <summary>
    /// A throwing condition ends its routine: false keeps it from being advanced, and IsDone has it
    /// removed when the pass ends.
    /// </summary>
    static bool Check(RoutineHandle handle, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            Log.Exception($"A wait condition of {handle.Owner} threw", e);
            handle.IsDone = true;
            return false;
        }
    }

    /// <summary>Runs the routine until it yields a wait that is not yet over, or ends.</summary>
    void Advance(RoutineHandle handle)
    {
        while (handle.Stack.Count > 0)
        {
            if (handle.IsDone) return;
            var top = handle.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception($"A routine of {handle.Owner} threw", e);
                Stop(handle);
                return;
            }
            // The routine may have stopped itself during MoveNext; its stack is then empty, and
            // the Pop below would throw.
            if (handle.IsDone) return;
            if (!moved)
            {
                // The iterator below goes on in this same pass, so the return from a nested
                // routine costs no frame.
                handle.Stack.Pop();
                continue;
            }
            if (SetWait(handle, top.Current)) return;
        }
        handle.IsDone = true;
    }

    /// <summary>Records what the routine waits for; false when the yielded value needs no waiting (a nested routine).</summary>
    bool SetWait(RoutineHandle handle, object? yielded)
    {
        handle.WaitTarget = yielded;
        handle.WaitSetAtFrame = _runtime.Time.FrameCount;
        handle.WaitSetAtStep = _runtime.Time.PhysicsStepCount;
        switch (yielded)
        {
            case null:
            case WaitNextFrame:
                handle.WaitKind = RoutineWaitKind.NextFrame;
                return true;
            case WaitPhysicsStep:
                handle.WaitKind = RoutineWaitKind.PhysicsStep;
                return true;
            case WaitSeconds seconds:
                handle.WaitKind = RoutineWaitKind.ScaledTime;
                // An absolute time: 0.5 seconds yielded at 12.0 ends on the first later frame
                // whose time is at least 12.5.
                handle.ResumeAt = _runtime.Time.Time + seconds.Duration;
                return true;
            case WaitUnscaledSeconds unscaled:
                handle.WaitKind = RoutineWaitKind.UnscaledTime;
                handle.ResumeAt = _runtime.Time.UnscaledTime + unscaled.Duration;
                return true;
            case WaitUntil:
                handle.WaitKind = RoutineWaitKind.Until;
                return true;
            case WaitWhile:
                handle.WaitKind = RoutineWaitKind.While;
                return true;
            // Covers a yielded RoutineHandle too. Tested before IEnumerator, so an object that is
            // both is waited for, not stepped.
            case IAsyncOperation:
                handle.WaitKind = RoutineWaitKind.Operation;
                return true;
            case IEnumerator nested:
                handle.Stack.Push(nested);
                return false;
            default:
                handle.WaitKind = RoutineWaitKind.NextFrame;
                return true;
        }
    }
}
