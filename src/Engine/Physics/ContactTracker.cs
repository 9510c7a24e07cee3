using Jitter2.Dynamics;

namespace Engine;

/// <summary>Collects the contact pairs that began during a step and announces them once it is over.</summary>
internal sealed class ContactTracker
{
    readonly PhysicsWorld _world;
    readonly List<(ulong ShapeA, ulong ShapeB)> _begun = new();

    public ContactTracker(PhysicsWorld world)
    {
        _world = world;
        OnBeginCollide = Record;
    }

    /// <summary>Subscribed to every body's begin-contact event; both bodies of a pair may report it.</summary>
    public Action<Arbiter> OnBeginCollide { get; }

    void Record(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        var pair = (key.Key1, key.Key2);
        if (!_begun.Contains(pair)) _begun.Add(pair);
    }

    /// <summary>Contact enter for every pair in which a dynamic body took part.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < _begun.Count; i++)
        {
            var a = _world.BindingOf(_begun[i].ShapeA);
            var b = _world.BindingOf(_begun[i].ShapeB);
            if (a == null || b == null || !InvolvesDynamicBody(a, b)) continue;
            CollisionEvents.NotifyPair(a, b, CollisionEvents.Kind.ContactEnter);
        }
        _begun.Clear();
    }

    static bool InvolvesDynamicBody(ColliderBinding a, ColliderBinding b) =>
        a.Owner?.Kind == BodyKind.Dynamic || b.Owner?.Kind == BodyKind.Dynamic;
}
