using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Engine;

/// <summary>
/// Finds, after each step, every overlapping pair in which at least one collider is a trigger (bodies or not), and
/// compares the pairs with the previous step's: a new pair is entered, a pair that ended is left, and every current
/// pair stays once per step. A pair whose collider was disabled, deactivated or destroyed ends without a leave; when
/// it comes back it is a new registration, so an overlap then enters again.
/// </summary>
internal sealed class TriggerTracker
{
    readonly PhysicsWorld _world;
    readonly List<IDynamicTreeProxy> _candidates = new();
    List<TriggerPair> _previous = new();
    List<TriggerPair> _current = new();
    long _scan;

    public TriggerTracker(PhysicsWorld world) => _world = world;

    public void Update()
    {
        Scan();
        Dispatch();
        (_previous, _current) = (_current, _previous);
    }

    void Scan()
    {
        _scan++;
        _current.Clear();
        var bindings = _world.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var trigger = bindings[i];
            if (!trigger.IsTrigger) continue;
            for (int s = 0; s < trigger.Shapes.Count; s++) ScanAround(trigger, trigger.Shapes[s]);
        }
        _current.Sort();
    }

    void ScanAround(ColliderBinding trigger, RigidBodyShape shape)
    {
        _candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_candidates);
        var box = shape.WorldBoundingBox;
        _world.Tree.Query(ref sink, box);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var other = _world.BindingOf(_candidates[i]);
            if (other == null || other == trigger) continue;
            // Two triggers meet once: the one registered first scans for the other.
            if (other.IsTrigger && other.Id < trigger.Id) continue;
            if (other.PairedInScan == _scan && other.PairedWith == trigger.Id) continue;
            if (!_world.CanTouch(trigger, other) || !ShapeOverlap.Test(shape, (RigidBodyShape)_candidates[i])) continue;
            other.PairedInScan = _scan;
            other.PairedWith = trigger.Id;
            _current.Add(TriggerPair.Of(trigger, other));
        }
    }

    /// <summary>Leaves first, so that an object crossing from one volume into the next hears the leave before the enter.</summary>
    void Dispatch()
    {
        foreach (var pair in _previous)
            if (pair.IsLive && _current.BinarySearch(pair) < 0) CollisionEvents.NotifyPair(pair.A, pair.B, CollisionEvents.Kind.VolumeLeave);
        foreach (var pair in _current)
            if (_previous.BinarySearch(pair) < 0) CollisionEvents.NotifyPair(pair.A, pair.B, CollisionEvents.Kind.VolumeEnter);
        foreach (var pair in _current) CollisionEvents.NotifyPair(pair.A, pair.B, CollisionEvents.Kind.VolumeStay);
    }

    /// <summary>Two registered colliders, the one registered first as <see cref="A"/>.</summary>
    readonly record struct TriggerPair(ColliderBinding A, ColliderBinding B) : IComparable<TriggerPair>
    {
        public static TriggerPair Of(ColliderBinding x, ColliderBinding y) => x.Id < y.Id ? new(x, y) : new(y, x);

        public bool IsLive => A.IsRegistered && B.IsRegistered;

        public int CompareTo(TriggerPair other)
        {
            int byA = A.Id.CompareTo(other.A.Id);
            return byA != 0 ? byA : B.Id.CompareTo(other.B.Id);
        }
    }
}
