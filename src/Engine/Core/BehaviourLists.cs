/*
 * Keeps behaviours sorted by sequence in one list per phase and calls them phase by phase. Join
 * only queues a behaviour; Flush later runs its start callback if that has not happened yet and
 * inserts it into the lists its hooks ask for. Leave just clears the membership bits, which the
 * run loops test before each call, so the stale entries stay harmlessly in the lists until the
 * next Flush compacts them.
 */
namespace Engine;

/// <summary>
/// The running behaviours of each phase, in a fixed order (document order, then creation order).
/// Joining takes effect at the next phase boundary; leaving takes effect at once.
/// </summary>
internal sealed class BehaviourLists
{
    /// <summary>
    /// The bits combine in ListMembership: a behaviour overriding the frame and after-frame
    /// callbacks holds 1 | 4 = 5, and zero means it is not placed.
    /// </summary>
    const byte InFrame = 1, InPhysics = 2, InAfter = 4;

    readonly List<Behaviour> _frame = new(), _physics = new(), _after = new();
    readonly List<Behaviour> _pending = new();
    readonly List<Behaviour> _starting = new();
    static readonly Comparison<Behaviour> BySequence = (a, b) => a.Sequence.CompareTo(b.Sequence);
    static readonly IComparer<Behaviour> SequenceComparer = Comparer<Behaviour>.Create(BySequence);
    static readonly Predicate<Behaviour> NotInFrame = b => (b.ListMembership & InFrame) == 0;
    static readonly Predicate<Behaviour> NotInPhysics = b => (b.ListMembership & InPhysics) == 0;
    static readonly Predicate<Behaviour> NotInAfter = b => (b.ListMembership & InAfter) == 0;
    bool _needsCompaction;

    public int RunningCount => _frame.Count;

    public void Join(Behaviour behaviour) => _pending.Add(behaviour);

    public void Leave(Behaviour behaviour)
    {
        // A behaviour still waiting in the queue has no bits to clear; Flush drops it through its
        // IsActivated check.
        if (behaviour.ListMembership == 0) return;
        behaviour.ListMembership = 0;
        _needsCompaction = true;
    }

    /// <summary>Starts behaviours that have never run and places every joiner in its phase lists.</summary>
    public void Flush()
    {
        Compact();
        while (_pending.Count > 0)
        {
            // A start callback in the previous pass may have made a placed behaviour leave and
            // rejoin. Its old entry must go before Insert sets the bits again, or it would be
            // listed and called twice.
            Compact();
            _starting.Clear();
            // Start callbacks can lead to Join, so the batch is copied out before it is
            // enumerated; newcomers are handled by the next pass of the outer loop.
            _starting.AddRange(_pending);
            _pending.Clear();
            _starting.Sort(BySequence);
            foreach (var behaviour in _starting)
            {
                if (!behaviour.IsActivated || behaviour.ListMembership != 0) continue;
                if (!behaviour.IsStarted)
                {
                    behaviour.IsStarted = true;
                    Lifecycle.Guard(behaviour, "start", static b => b.RunBegin());
                    // The start callback may have deactivated its own behaviour, which must then
                    // not be placed.
                    if (!behaviour.IsActivated) continue;
                }
                Insert(behaviour);
            }
        }
    }

    void Compact()
    {
        if (!_needsCompaction) return;
        _frame.RemoveAll(NotInFrame);
        _physics.RemoveAll(NotInPhysics);
        _after.RemoveAll(NotInAfter);
        _needsCompaction = false;
    }

    void Insert(Behaviour behaviour)
    {
        var hooks = behaviour.Hooks;
        if (hooks.Frame) { InsertSorted(_frame, behaviour); behaviour.ListMembership |= InFrame; }
        if (hooks.PhysicsStep) { InsertSorted(_physics, behaviour); behaviour.ListMembership |= InPhysics; }
        if (hooks.AfterFrame) { InsertSorted(_after, behaviour); behaviour.ListMembership |= InAfter; }
        // Behaviours with no per-phase callback still count as placed, so they are not started twice.
        if (behaviour.ListMembership == 0) behaviour.ListMembership = 8;
    }

    static void InsertSorted(List<Behaviour> list, Behaviour behaviour)
    {
        // A failed search returns the complement of the insertion point: for sequence 30 among 10,
        // 20 and 40 it gives -3, and ~(-3) = 2.
        int index = list.BinarySearch(behaviour, SequenceComparer);
        list.Insert(index < 0 ? ~index : index, behaviour);
    }

    public void RunFrame()
    {
        for (int i = 0; i < _frame.Count; i++)
        {
            var b = _frame[i];
            if ((b.ListMembership & InFrame) == 0) continue;
            try { b.RunFrame(); }
            catch (Exception e) { Log.Exception($"{b} threw in its frame callback", e); }
        }
    }

    public void RunPhysicsStep()
    {
        for (int i = 0; i < _physics.Count; i++)
        {
            var b = _physics[i];
            if ((b.ListMembership & InPhysics) == 0) continue;
            try { b.RunPhysicsStep(); }
            catch (Exception e) { Log.Exception($"{b} threw in its physics-step callback", e); }
        }
    }

    public void RunAfterFrame()
    {
        for (int i = 0; i < _after.Count; i++)
        {
            var b = _after[i];
            if ((b.ListMembership & InAfter) == 0) continue;
            try { b.RunAfterFrame(); }
            catch (Exception e) { Log.Exception($"{b} threw in its after-frame callback", e); }
        }
    }
}
