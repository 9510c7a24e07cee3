using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The physics of a running host. Each physics step every body and collider takes the pose its transform now has,
/// the simulation advances by the fixed step, dynamic bodies write their poses back, and trigger and contact
/// callbacks go to the behaviours of the objects involved. Behaviours query it through <see cref="PhysicsQuery"/>.
/// </summary>
public sealed class PhysicsWorld : EngineSystem, ILineOfSight
{
    /// <summary>The largest extent of one collider, in metres.</summary>
    public const float MaxColliderSize = 100_000f;

    /// <summary>How far from the origin a collider may stand, in metres.</summary>
    public const float MaxColliderDistance = 1_000_000f;

    readonly World _world = new();
    readonly List<ColliderBinding> _bindings = new();
    readonly Dictionary<ulong, ColliderBinding> _byShape = new();
    readonly List<PhysicsBody> _bodies = new();
    readonly int[] _layerMatrix = PhysicsLayers.DefaultCollisionMatrix();
    readonly List<RigidBodyShape> _builtShapes = new();
    readonly List<IDynamicTreeProxy> _nearby = new();
    readonly List<IDynamicTreeProxy> _sleepers = new();
    readonly List<Collider> _bodyColliders = new();
    readonly TriggerTracker _triggers;
    int _nextBindingId;

    public PhysicsWorld()
    {
        _world.BroadPhaseFilter = new ContactPairFilter(this);
        _triggers = new TriggerTracker(this);
        Contacts = new ContactTracker(this);
        Queries = new QueryEngine(this);
        Capsules = new CapsuleMover(this);
    }

    /// <summary>The physics world of the running host.</summary>
    public static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    public override int Order => FrameOrder.Physics;

    /// <summary>The acceleration of every dynamic body that uses gravity, in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>The colliders taking part in physics now.</summary>
    public int ColliderCount => _bindings.Count;

    public bool LayersCollide(int a, int b) => (_layerMatrix[a] & (1 << b)) != 0;

    /// <summary>The mask of the layers that <paramref name="layer"/> collides with, for queries that stand in for a moving collider.</summary>
    public int CollisionMaskOf(int layer) => layer is >= 0 and < PhysicsLayers.Count ? _layerMatrix[layer] : PhysicsLayers.Everything;

    /// <summary>Lets two layers collide, contact and raise trigger events with each other, or stops them.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        if (a is < 0 or >= PhysicsLayers.Count || b is < 0 or >= PhysicsLayers.Count)
        {
            Log.Error($"Layers {a} and {b} are not both in 0 to 31; the collision matrix is unchanged.");
            return;
        }
        if (collide)
        {
            _layerMatrix[a] |= 1 << b;
            _layerMatrix[b] |= 1 << a;
        }
        else
        {
            _layerMatrix[a] &= ~(1 << b);
            _layerMatrix[b] &= ~(1 << a);
        }
    }

    /// <summary>
    /// Brings every body and collider up to its transform and its fields now rather than at the next physics step,
    /// for queries made right after code placed, resized or added colliders.
    /// </summary>
    public void SyncNow() => SyncAll(Runtime.Time.FixedStep);

    /// <summary>
    /// Line of sight for cameras: a sphere swept against the solid colliders of the query's layers, those under its
    /// ignored transform left out. Colliders along the way are brought up to their transforms first, so what code
    /// moved this frame is where it now is.
    /// </summary>
    public bool Cast(in SightQuery query, out float distance)
    {
        var delta = query.To - query.From;
        distance = delta.Length();
        var reach = new Vector3(query.Radius);
        SyncAround(new JBoundingBox(Vector3.Min(query.From, query.To) - reach, Vector3.Max(query.From, query.To) + reach));
        if (!Queries.SphereCast(query.From, query.Radius, delta, distance, query.LayerMask, ignoreTriggers: true, query.Ignore, out var hit))
            return false;
        distance = hit.Distance;
        return true;
    }

    internal DynamicTree Tree => _world.DynamicTree;
    internal IReadOnlyList<ColliderBinding> Bindings => _bindings;
    internal ContactTracker Contacts { get; }
    internal QueryEngine Queries { get; }
    internal CapsuleMover Capsules { get; }

    internal ColliderBinding? BindingOf(IDynamicTreeProxy proxy) =>
        proxy is Shape shape && _byShape.TryGetValue(shape.ShapeId, out var binding) ? binding : null;

    internal ColliderBinding? BindingOf(ulong shapeId) => _byShape.TryGetValue(shapeId, out var binding) ? binding : null;

    /// <summary>True when two colliders may touch: different bodies and objects, on layers that collide.</summary>
    internal bool CanTouch(ColliderBinding a, ColliderBinding b) => !a.SharesBodyWith(b) && LayersCollide(a.Layer, b.Layer);

    protected override void OnPhysicsStep() => Step(Runtime.Time.FixedStep);

    protected override void OnShutdown() => _world.Dispose();

    void SyncAll(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].TakeTransformPose(dt);
        for (int i = 0; i < _bindings.Count; i++) Sync(_bindings[i]);
    }

    void Step(float dt)
    {
        SyncAll(dt);
        _world.Step(dt, multiThread: false);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].FinishStep();
        _triggers.Update();
        Contacts.Dispatch();
    }

    // ---- colliders ----

    internal void Register(Collider collider)
    {
        if (collider.Binding != null) return;
        var binding = new ColliderBinding(collider, ++_nextBindingId) { Slot = _bindings.Count };
        _bindings.Add(binding);
        collider.Binding = binding;
        Attach(binding, FindOwner(collider, except: null));
    }

    internal void Unregister(Collider collider)
    {
        var binding = collider.Binding;
        if (binding == null) return;
        collider.Binding = null;
        binding.IsRegistered = false;
        Detach(binding);
        int last = _bindings.Count - 1;
        var moved = _bindings[last];
        _bindings[binding.Slot] = moved;
        moved.Slot = binding.Slot;
        _bindings.RemoveAt(last);
    }

    /// <summary>
    /// Brings a collider up to its transform's pose and its own fields; nothing happens when neither changed. A
    /// collider moved under another body, or out from under its own, changes bodies.
    /// </summary>
    internal void Sync(ColliderBinding binding)
    {
        var collider = binding.Collider;
        var transform = collider.Transform;
        bool moved = transform.Version != binding.SyncedVersion;
        bool reshaped = collider.CurrentShapeKey != binding.BuiltKey;
        if (!moved && !reshaped) return;
        if (!MathX.IsFinitePose(transform))
        {
            if (!binding.RefusedPose) Log.Error($"{collider} stands at {transform.Position} turned {transform.Rotation}; physics keeps its last pose until it is given a finite one.");
            binding.RefusedPose = true;
            binding.SyncedVersion = transform.Version;
            return;
        }
        binding.RefusedPose = false;
        var owner = FindOwner(collider, except: null);
        if (owner != binding.Owner)
        {
            Rebind(binding, owner);
            return;
        }
        if (reshaped || !binding.FrameMatches(FrameOf(binding)))
        {
            Build(binding);
            return;
        }
        binding.SyncedVersion = transform.Version;
        if (binding.Owner == null)
        {
            PlaceOwnBody(binding);
            WakeBodiesAround(binding.Body);
        }
    }

    /// <summary>Brings every collider near a box up to date; character capsules call it before they move.</summary>
    internal void SyncAround(in JBoundingBox box)
    {
        _nearby.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_nearby);
        Tree.Query(ref sink, box);
        for (int i = 0; i < _nearby.Count; i++)
        {
            var binding = BindingOf(_nearby[i]);
            if (binding is { IsRegistered: true, Owner: null }) Sync(binding);
        }
    }

    void Attach(ColliderBinding binding, PhysicsBody? owner)
    {
        binding.Owner = owner;
        if (owner != null) binding.Body = owner.Simulated!;
        else
        {
            binding.Body = _world.CreateRigidBody();
            binding.Body.MotionType = MotionType.Static;
        }
        Build(binding);
    }

    void Detach(ColliderBinding binding)
    {
        RemoveShapes(binding);
        if (binding.Owner == null) _world.Remove(binding.Body);
        else binding.Owner.RefreshMass();
    }

    void Build(ColliderBinding binding)
    {
        var collider = binding.Collider;
        RemoveShapes(binding);
        var frame = FrameOf(binding);
        _builtShapes.Clear();
        if (FitsTheWorld(binding)) collider.BuildShapes(frame, _builtShapes);
        if (binding.Owner == null) PlaceOwnBody(binding);
        foreach (var shape in _builtShapes)
        {
            binding.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            binding.Shapes.Add(shape);
            _byShape[shape.ShapeId] = binding;
        }
        binding.BuiltKey = collider.CurrentShapeKey;
        binding.BuiltFrame = frame;
        binding.SyncedVersion = collider.Transform.Version;
        binding.Owner?.RefreshMass();
        WakeBodiesAround(binding.Body);
    }

    /// <summary>
    /// A collider larger than <see cref="MaxColliderSize"/> or farther out than <see cref="MaxColliderDistance"/> (a
    /// scale or a position gone wild in a document) gets no shapes: logged once, it touches nothing instead of breaking
    /// the broad phase for everyone.
    /// </summary>
    static bool FitsTheWorld(ColliderBinding binding)
    {
        var bounds = binding.Collider.Bounds;
        var size = bounds.Size;
        var centre = Vector3.Abs(bounds.Center);
        bool fits = MathX.IsFinite(size) && MathX.IsFinite(centre) && Math.Max(size.X, Math.Max(size.Y, size.Z)) <= MaxColliderSize &&
                    Math.Max(centre.X, Math.Max(centre.Y, centre.Z)) <= MaxColliderDistance;
        if (!fits && !binding.RefusedPose) Log.Error($"{binding.Collider} spans {size} around {bounds.Center}, beyond what the physics world takes; it touches nothing.");
        binding.RefusedPose = !fits;
        return fits;
    }

    void RemoveShapes(ColliderBinding binding)
    {
        foreach (var shape in binding.Shapes)
        {
            _byShape.Remove(shape.ShapeId);
            binding.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        binding.Shapes.Clear();
    }

    /// <summary>Where the collider's shape sits in its body's space: at the origin of its own body, else relative to the owner.</summary>
    static ShapeFrame FrameOf(ColliderBinding binding)
    {
        var collider = binding.Collider;
        var transform = collider.Transform;
        if (binding.Owner == null) return new ShapeFrame(Vector3.Zero, Quaternion.Identity, transform.LossyScale);
        var bodyTransform = binding.Owner.Transform;
        var toBody = Quaternion.Inverse(bodyTransform.Rotation);
        var offset = Vector3.Transform(transform.TransformPoint(collider.Center) - bodyTransform.Position, toBody);
        return new ShapeFrame(offset, Quaternion.Normalize(toBody * transform.Rotation), transform.LossyScale);
    }

    /// <summary>A collider of its own sits on a static body at its centre; a character capsule always stands upright.</summary>
    static void PlaceOwnBody(ColliderBinding binding)
    {
        var collider = binding.Collider;
        var transform = collider.Transform;
        binding.Body.Position = transform.TransformPoint(collider.Center);
        binding.Body.Orientation = collider is CharacterCapsule ? Quaternion.Identity : transform.Rotation;
    }

    /// <summary>The nearest active body among the collider's object and its parents; character capsules have none.</summary>
    static PhysicsBody? FindOwner(Collider collider, PhysicsBody? except)
    {
        if (collider is CharacterCapsule) return null;
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is PhysicsBody { IsBound: true } body && body != except) return body;
        }
        return null;
    }

    /// <summary>Sleeping dynamic bodies do not notice a shape that appears or jumps into them; wake them.</summary>
    internal void WakeBodiesAround(RigidBody body)
    {
        var shapes = body.Shapes;
        if (shapes.Count == 0) return;
        var box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++) box = JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox);
        WakeBodiesIn(box);
    }

    void WakeBodiesIn(in JBoundingBox box)
    {
        _sleepers.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_sleepers);
        Tree.Query(ref sink, box);
        for (int i = 0; i < _sleepers.Count; i++)
            if (_sleepers[i] is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } body })
                body.SetActivationState(true);
    }

    // ---- bodies ----

    internal RigidBody AddBody(PhysicsBody body)
    {
        var simulated = _world.CreateRigidBody();
        simulated.BeginCollide += Contacts.OnBeginCollide;
        _bodies.Add(body);
        return simulated;
    }

    /// <summary>Moves the colliders of a newly bound body's hierarchy from their own bodies onto it.</summary>
    internal void AdoptColliders(PhysicsBody body)
    {
        _bodyColliders.Clear();
        body.Object.GetComponentsInChildren(_bodyColliders);
        foreach (var collider in _bodyColliders)
        {
            var binding = collider.Binding;
            if (binding != null && binding.Owner != body && FindOwner(collider, except: null) == body) Rebind(binding, body);
        }
    }

    /// <summary>Hands a leaving body's colliders to the next body up, or to bodies of their own.</summary>
    internal void RemoveBody(PhysicsBody body, RigidBody simulated)
    {
        _bodies.Remove(body);
        // Backwards, because a collider that is leaving too is unregistered here and swapped out of the list.
        for (int i = _bindings.Count - 1; i >= 0; i--)
        {
            var binding = _bindings[i];
            if (binding.Owner != body) continue;
            var collider = binding.Collider;
            if (collider.IsActiveAndEnabled && collider.Object.ActiveInHierarchy) Rebind(binding, FindOwner(collider, except: body));
            else Unregister(collider);
        }
        simulated.BeginCollide -= Contacts.OnBeginCollide;
        _world.Remove(simulated);
    }

    void Rebind(ColliderBinding binding, PhysicsBody? owner)
    {
        var previousOwner = binding.Owner;
        RemoveShapes(binding);
        if (previousOwner == null) _world.Remove(binding.Body);
        else if (previousOwner.IsBound) previousOwner.RefreshMass();
        Attach(binding, owner);
    }

    internal bool IsTriggerShape(RigidBodyShape shape) => BindingOf(shape)?.IsTrigger == true;

    /// <summary>Keeps trigger shapes and layer pairs that must not collide out of the contact solver.</summary>
    sealed class ContactPairFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = world.BindingOf(proxyA);
            var b = world.BindingOf(proxyB);
            if (a == null || b == null) return false;
            return !a.IsTrigger && !b.IsTrigger && world.LayersCollide(a.Layer, b.Layer);
        }
    }
}
