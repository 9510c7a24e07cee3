using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Moves a <see cref="CharacterCapsule"/> by sweeping its shape through the world. A move is made in three passes:
/// up (the rise of the move, plus the step offset when walking on the ground), sideways (sliding along walls), and
/// down (the fall of the move, plus whatever the step offset lifted). A lifted move that lands on ground too steep
/// to walk is made again without the lift, so slopes beyond the limit act as walls. Before moving, the capsule is
/// pushed out of anything that moved into it.
/// </summary>
internal sealed class CapsuleMover
{
    const int MaxSlides = 4;
    const int MaxPushOuts = 4;
    const float Tiny = 1e-5f;
    const float MinimumSkin = 1e-4f;

    /// <summary>How far above and behind a contact the probe for the face under it starts.</summary>
    const float ProbeHeight = 0.02f;
    const float ProbeInset = 0.01f;

    /// <summary>Colliders within this distance of the capsule's path are brought up to their transforms first.</summary>
    const float SyncMargin = 0.5f;

    enum Pass { Up, Side, Down }

    enum Landing { None, Walkable, Steep }

    readonly PhysicsWorld _world;
    readonly List<IDynamicTreeProxy> _nearby = new();
    readonly DynamicTree.SweepCastFilterPre _acceptObstacle;
    readonly DynamicTree.SweepCastFilterPost _acceptHit;

    ColliderBinding _self = null!;
    float _radius;
    float _halfLength;
    float _skin;
    float _stepOffset;
    float _minWalkableNormalY;
    Vector3 _center;
    Vector3 _direction;

    public CapsuleMover(PhysicsWorld world)
    {
        _world = world;
        _acceptObstacle = proxy => IsObstacle(_world.BindingOf(proxy));
        _acceptHit = AcceptHit;
    }

    /// <summary>Moves the capsule and returns how far it went; <paramref name="contacts"/> tells where it touched.</summary>
    public Vector3 Move(CharacterCapsule capsule, Vector3 displacement, out MoveContacts contacts)
    {
        if (!float.IsFinite(displacement.X + displacement.Y + displacement.Z))
        {
            Log.Error($"{capsule} was asked to move by {displacement}; it stays where it is.");
            displacement = Vector3.Zero;
        }
        Begin(capsule);
        if (!MathX.IsFinite(_center))
        {
            if (!capsule.RefusedPose) Log.Error($"{capsule} stands at {capsule.Transform.Position}, which is not a place; it is not moved until it is put somewhere finite.");
            capsule.RefusedPose = true;
            contacts = MoveContacts.None;
            return Vector3.Zero;
        }
        capsule.RefusedPose = false;
        var start = _center;
        _world.SyncAround(RegionAround(displacement));
        PushOut();
        var settled = _center;
        bool walking = capsule.IsGrounded && _stepOffset > 0f && new Vector2(displacement.X, displacement.Z).LengthSquared() > Tiny * Tiny;
        // Step heights count from the ground a grounded capsule floats a skin width above.
        float stepBase = _center.Y - _halfLength - _radius - (capsule.IsGrounded ? _skin : 0f);
        contacts = MakePasses(displacement, walking ? _stepOffset : 0f, stepBase, out var landing);
        if (walking && landing == Landing.Steep && _center.Y > settled.Y + Tiny)
        {
            _center = settled;
            contacts = MakePasses(displacement, 0f, stepBase, out _);
        }
        var moved = _center - start;
        capsule.Transform.Position += moved;
        _world.Sync(_self);
        return moved;
    }

    void Begin(CharacterCapsule capsule)
    {
        _self = capsule.Binding!;
        var transform = capsule.Transform;
        var (radius, length) = CollisionCapsule.ScaledSize(capsule.Radius, capsule.Height, Vector3.Abs(transform.LossyScale));
        _radius = radius;
        _halfLength = length * 0.5f;
        _skin = MathF.Max(capsule.SkinWidth, MinimumSkin);
        _stepOffset = MathF.Max(capsule.StepOffset, 0f);
        _minWalkableNormalY = MathF.Cos(Math.Clamp(capsule.SlopeLimit, 0f, 90f) * MathX.Deg2Rad);
        _center = transform.TransformPoint(capsule.Center);
    }

    JBoundingBox RegionAround(Vector3 displacement)
    {
        float reach = _radius + _skin + _stepOffset + SyncMargin;
        var extent = new Vector3(reach, reach + _halfLength, reach) + Vector3.Abs(displacement);
        return new JBoundingBox(_center - extent, _center + extent);
    }

    MoveContacts MakePasses(Vector3 displacement, float lift, float stepBase, out Landing landing)
    {
        var contacts = MoveContacts.None;
        landing = Landing.None;
        float rise = MathF.Max(displacement.Y, 0f);
        float fall = MathF.Max(-displacement.Y, 0f);
        float before = _center.Y;
        if (rise + lift > 0f) Slide(new Vector3(0f, rise + lift, 0f), Pass.Up, stepBase, ref contacts, ref landing);
        float lifted = MathF.Max(0f, _center.Y - before - rise);
        var sideways = new Vector3(displacement.X, 0f, displacement.Z);
        if (sideways.LengthSquared() > Tiny * Tiny) Slide(sideways, Pass.Side, stepBase, ref contacts, ref landing);
        if (fall + lifted > 0f) Slide(new Vector3(0f, -(fall + lifted), 0f), Pass.Down, stepBase, ref contacts, ref landing);
        return contacts;
    }

    void Slide(Vector3 motion, Pass pass, float stepBase, ref MoveContacts contacts, ref Landing landing)
    {
        var previousNormal = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float distance = motion.Length();
            if (distance < Tiny) return;
            var direction = motion / distance;
            if (!Sweep(direction, distance + 2f * _skin, out var hit))
            {
                _center += motion;
                return;
            }
            // Stop a skin width short of the surface, measured across it, not along the move.
            float approach = MathF.Max(-Vector3.Dot(direction, hit.Normal), Tiny);
            float travel = Math.Clamp(hit.Distance - _skin / approach, 0f, distance);
            _center += direction * travel;
            contacts |= pass switch { Pass.Up => MoveContacts.Above, Pass.Side => MoveContacts.Sides, _ => MoveContacts.Below };
            if (pass == Pass.Up) return;
            var normal = hit.Normal;
            if (pass == Pass.Down)
            {
                // Landing higher than a step above where the move began means the lift climbed something too tall.
                bool flat = FaceNormal(hit).Y >= _minWalkableNormalY;
                landing = flat && hit.Point.Y - stepBase <= _stepOffset ? Landing.Walkable : Landing.Steep;
                if (flat) return;
            }
            else if (IsWall(hit, stepBase))
            {
                // Walls and steps too high push back only across: the capsule never climbs them.
                normal = new Vector3(normal.X, 0f, normal.Z);
                if (normal.LengthSquared() < Tiny * Tiny) return;
                normal = Vector3.Normalize(normal);
            }
            var remaining = direction * (distance - travel);
            remaining -= normal * Vector3.Dot(remaining, normal);
            if (previousNormal != Vector3.Zero && Vector3.Dot(remaining, previousNormal) < 0f)
                remaining = AlongCrease(remaining, previousNormal, normal);
            if (pass == Pass.Side && normal.Y == 0f) remaining.Y = 0f;
            previousNormal = normal;
            motion = remaining;
        }
    }

    static Vector3 AlongCrease(Vector3 motion, Vector3 first, Vector3 second)
    {
        var crease = Vector3.Cross(first, second);
        float length = crease.Length();
        if (length < Tiny) return Vector3.Zero;
        crease /= length;
        return crease * Vector3.Dot(motion, crease);
    }

    bool IsWall(in CapsuleHit hit, float stepBase) =>
        hit.Point.Y - stepBase > _stepOffset || FaceNormal(hit).Y < _minWalkableNormalY;

    /// <summary>
    /// The normal of the face under a contact. On an edge the contact normal leans toward the capsule's rounded
    /// end, so a short probe straight down just beyond the contact tells how steep the surface really is.
    /// </summary>
    static Vector3 FaceNormal(in CapsuleHit hit)
    {
        var across = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        float length = across.Length();
        var inset = length > Tiny ? across / length * ProbeInset : Vector3.Zero;
        var origin = hit.Point + new Vector3(0f, ProbeHeight, 0f) - inset;
        JVector down = new JVector(0, -1, 0);
        if (hit.Shape.RayCast(origin, down, out var normal, out float lambda) && lambda <= 2f * ProbeHeight && normal != JVector.Zero)
            return normal;
        return hit.Normal;
    }

    bool Sweep(Vector3 direction, float maxDistance, out CapsuleHit hit)
    {
        hit = default;
        _direction = direction;
        JVector position = _center;
        JVector sweep = direction;
        if (!_world.Tree.SweepCastCapsule(_radius, _halfLength, JQuaternion.Identity, position, sweep, maxDistance,
                _acceptObstacle, _acceptHit, out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        var shape = (RigidBodyShape)proxy!;
        if (lambda > 0f)
        {
            hit = new CapsuleHit(lambda, pointB, -(Vector3)normal, shape);
            return true;
        }
        // Already touching: the way out of the overlap serves as the surface normal.
        if (!Contact(shape, out var towardShape, out var point, out _)) (towardShape, point) = (direction, _center);
        hit = new CapsuleHit(0f, point, -towardShape, shape);
        return true;
    }

    /// <summary>An obstacle the capsule already overlaps stops it only when the move goes further into it.</summary>
    bool AcceptHit(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0f) return true;
        if (!Contact((RigidBodyShape)result.Entity!, out var towardShape, out _, out _)) return true;
        return Vector3.Dot(towardShape, _direction) > 0f;
    }

    bool IsObstacle(ColliderBinding? binding) =>
        binding is { IsRegistered: true, IsTrigger: false } && binding != _self && _world.CanTouch(_self, binding);

    /// <summary>Pushes the capsule out of whatever overlaps it or has come closer than a quarter of its skin width, to its skin width away.</summary>
    void PushOut()
    {
        for (int pass = 0; pass < MaxPushOuts; pass++)
        {
            var reach = new Vector3(_radius + _skin, _radius + _halfLength + _skin, _radius + _skin);
            _nearby.Clear();
            var sink = new CollectionSink<IDynamicTreeProxy>(_nearby);
            var box = new JBoundingBox(_center - reach, _center + reach);
            _world.Tree.Query(ref sink, box);
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                if (!IsObstacle(_world.BindingOf(_nearby[i]))) continue;
                if (!Contact((RigidBodyShape)_nearby[i], out var towardShape, out _, out float depth) || depth <= -0.25f * _skin) continue;
                _center -= towardShape * (depth + _skin);
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    /// <summary>
    /// How deep the capsule at its current centre overlaps a shape (negative: how far apart they are), and the
    /// direction from the capsule into the shape; false when the search failed.
    /// </summary>
    bool Contact(RigidBodyShape shape, out Vector3 towardShape, out Vector3 pointOnShape, out float depth)
    {
        var capsule = SupportPrimitives.CreateCapsule(_radius, _halfLength);
        var body = shape.RigidBody;
        JVector center = _center;
        bool found = NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, body.Orientation, center, body.Position,
            out _, out var pointB, out var normal, out depth);
        towardShape = normal;
        pointOnShape = pointB;
        return found;
    }

    readonly record struct CapsuleHit(float Distance, Vector3 Point, Vector3 Normal, RigidBodyShape Shape);
}
