/*
 * Ray and sweep queries pass through BeginRay, which checks the input and stores the settings in
 * fields, then go to the world's tree with the cached filters. Sphere tests let the tree gather
 * shapes by bounding box and then test each one exactly. Both routes share Accepts for layers and
 * triggers, and PhysicsWorld.BindingOf turns a shape back into its collider. Because the settings
 * and the candidate list are shared fields, one query must end before the next begins on the same
 * instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Carries out <see cref="PhysicsQuery"/> on one world's tree. The filters are made once and read the settings of
/// the query in progress, so a query allocates nothing.
/// </summary>
internal sealed class QueryEngine
{
    static readonly IComparer<RayHit> NearestFirst = Comparer<RayHit>.Create((a, b) => a.Distance.CompareTo(b.Distance));

    readonly PhysicsWorld _world;
    /// <summary>
    /// Scratch list refilled by GatherAroundSphere; its contents mean something only until the next
    /// sphere test.
    /// </summary>
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly DynamicTree.RayCastFilterPre _acceptRayCandidate;
    readonly DynamicTree.RayCastFilterPost _acceptNearestHit;
    readonly DynamicTree.RayCastFilterPost _collectHit;
    readonly DynamicTree.SweepCastFilterPre _acceptSweepCandidate;
    readonly DynamicTree.SweepCastFilterPost _acceptSweepHit;
    int _layerMask;
    bool _ignoreTriggers;
    /// <summary>
    /// Set only while SphereCast runs, and null otherwise; left set, it would make later queries
    /// skip colliders under that transform.
    /// </summary>
    Transform? _ignored;
    Vector3 _rayOrigin;
    Vector3 _rayDirection;
    /// <summary>
    /// The caller's own list, held only while RayCastAll searches so that Collect can write into
    /// it.
    /// </summary>
    List<RayHit>? _collected;

    public QueryEngine(PhysicsWorld world)
    {
        _world = world;
        _acceptRayCandidate = proxy => Accepts(_world.BindingOf(proxy));
        _acceptNearestHit = result => !StartsInside(result);
        _collectHit = Collect;
        _acceptSweepCandidate = proxy => Accepts(_world.BindingOf(proxy));
        // A sphere that starts out touching a collider does not hit it.
        _acceptSweepHit = result => result.Lambda > 0f;
    }

    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool ignoreTriggers, out RayHit hit)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask, ignoreTriggers, out float limit)) return false;
        // Refusing hits that start inside lets the search go on to a collider farther along. An
        // accepted proxy has passed Accepts, so its binding exists below.
        if (!_world.Tree.RayCast(origin, _rayDirection, limit, _acceptRayCandidate, _acceptNearestHit, out var proxy,
                out var normal, out float distance)) return false;
        hit = new RayHit(_world.BindingOf(proxy!)!.Collider, origin + _rayDirection * distance, normal, distance);
        return true;
    }

    public int RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool ignoreTriggers, List<RayHit> hits)
    {
        hits.Clear();
        if (!BeginRay(origin, direction, maxDistance, layerMask, ignoreTriggers, out float limit)) return 0;
        _collected = hits;
        // Every exact hit is collected and refused, so the search goes on through all of them.
        _world.Tree.RayCast(origin, _rayDirection, limit, _acceptRayCandidate, _collectHit, out _, out _, out _);
        _collected = null;
        // Hits are collected in the order the tree visits shapes, which need not be by distance.
        hits.Sort(NearestFirst);
        return hits.Count;
    }

    /// <summary>The first collider a sphere swept along a ray meets; colliders under <paramref name="ignored"/> do not count.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool ignoreTriggers,
        Transform? ignored, out RayHit hit)
    {
        hit = default;
        // The negated comparison refuses NaN as well as negative radii; zero is allowed.
        if (!(radius >= 0f) || !BeginRay(origin, direction, maxDistance, layerMask, ignoreTriggers, out float limit)) return false;
        _ignored = ignored;
        bool found = _world.Tree.SweepCastSphere(radius, origin, _rayDirection, limit, _acceptSweepCandidate, _acceptSweepHit,
            out var proxy, out _, out var pointB, out var normal, out float distance);
        _ignored = null;
        if (!found) return false;
        // The sweep's normal is negated to give the surface normal that RayHit promises. The
        // distance is the centre's travel because the direction has length one.
        hit = new RayHit(_world.BindingOf(proxy!)!.Collider, pointB, -(Vector3)normal, distance);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, int layerMask, bool ignoreTriggers, List<Collider> results)
    {
        results.Clear();
        if (!GatherAroundSphere(center, radius, layerMask, ignoreTriggers)) return 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var binding = _world.BindingOf(_candidates[i]);
            // A collider may own several shapes, so one already listed is skipped. Accepts refuses
            // a null binding first, which makes the later dereference valid.
            if (!Accepts(binding) || results.Contains(binding!.Collider)) continue;
            if (ShapeOverlap.Sphere(center, radius, (RigidBodyShape)_candidates[i])) results.Add(binding.Collider);
        }
        return results.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask, bool ignoreTriggers)
    {
        if (!GatherAroundSphere(center, radius, layerMask, ignoreTriggers)) return false;
        for (int i = 0; i < _candidates.Count; i++)
            if (Accepts(_world.BindingOf(_candidates[i])) && ShapeOverlap.Sphere(center, radius, (RigidBodyShape)_candidates[i]))
                return true;
        return false;
    }

    bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool ignoreTriggers, out float limit)
    {
        // The limit passed to the tree is kept finite: an infinite distance becomes the largest
        // float.
        limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        float length = direction.Length();
        // Written as negated comparisons so NaN fails too. A NaN or infinite origin component
        // carries through the sum, so one test covers all three.
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        _rayOrigin = origin;
        // With unit length, the tree's distances are in world units: direction (0, 0, 5) becomes
        // (0, 0, 1), and a hit at 3 lies 3 units away.
        _rayDirection = direction / length;
        _layerMask = layerMask;
        _ignoreTriggers = ignoreTriggers;
        return true;
    }

    /// <summary>
    /// True means only that the input was valid, not that anything was found. The box also catches
    /// shapes near its corners that miss the sphere, so callers must still test each candidate.
    /// </summary>
    bool GatherAroundSphere(Vector3 center, float radius, int layerMask, bool ignoreTriggers)
    {
        _candidates.Clear();
        if (!(radius >= 0f) || !float.IsFinite(center.X + center.Y + center.Z + radius)) return false;
        _layerMask = layerMask;
        _ignoreTriggers = ignoreTriggers;
        var extent = new Vector3(radius);
        var box = new JBoundingBox(center - extent, center + extent);
        var sink = new CollectionSink<IDynamicTreeProxy>(_candidates);
        _world.Tree.Query(ref sink, box);
        return true;
    }

    bool Accepts(ColliderBinding? binding) =>
        binding is { IsRegistered: true } && PhysicsLayers.Contains(_layerMask, binding.Layer) && !(_ignoreTriggers && binding.IsTrigger) &&
        (_ignored == null || !binding.Collider.Transform.IsChildOf(_ignored));

    /// <summary>A ray from inside a shape reports it at distance zero with no normal; such hits do not count.</summary>
    static bool StartsInside(in DynamicTree.RayCastResult result) => result.Normal == JVector.Zero;

    /// <summary>
    /// Keeps one hit per collider, the nearest: if one shape is met at 4 and another of the same
    /// collider at 3, the entry at 4 is replaced. It returns false on every path, since accepting a
    /// hit would let the tree narrow its search.
    /// </summary>
    bool Collect(DynamicTree.RayCastResult result)
    {
        if (StartsInside(result) || _collected == null) return false;
        var collider = _world.BindingOf(result.Entity!)!.Collider;
        var hit = new RayHit(collider, _rayOrigin + _rayDirection * result.Lambda, result.Normal, result.Lambda);
        for (int i = 0; i < _collected.Count; i++)
        {
            if (_collected[i].Collider != collider) continue;
            if (hit.Distance < _collected[i].Distance) _collected[i] = hit;
            return false;
        }
        _collected.Add(hit);
        return false;
    }
}
