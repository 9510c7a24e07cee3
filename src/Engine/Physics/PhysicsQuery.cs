using System.Numerics;

namespace Engine;

/// <summary>
/// Ray casts and sphere tests against the colliders of the running host. Colliders stand where the last physics
/// step (or their enabling) put them; after moving some by code, <see cref="PhysicsWorld.SyncNow"/> brings them up
/// to date at once. Each query takes a layer mask and can ignore trigger volumes. A ray that starts inside a
/// collider does not hit that collider.
/// </summary>
public static class PhysicsQuery
{
    static QueryEngine Engine => Runtime.Current.System<PhysicsWorld>().Queries;

    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/>.</summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRayCastMask, bool ignoreTriggers = false) =>
        Engine.RayCast(origin, direction, maxDistance, layerMask, ignoreTriggers, out hit);

    /// <summary>Fills <paramref name="hits"/> with every collider along a ray, nearest first, once each; returns how many.</summary>
    public static int RayCastAll(Vector3 origin, Vector3 direction, List<RayHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRayCastMask, bool ignoreTriggers = false) =>
        Engine.RayCastAll(origin, direction, maxDistance, layerMask, ignoreTriggers, hits);

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets when swept from <paramref name="origin"/>
    /// along a direction; the hit's distance is how far the sphere's centre travelled. Colliders the sphere touches
    /// where it starts do not count.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRayCastMask, bool ignoreTriggers = false) =>
        Engine.SphereCast(origin, radius, direction, maxDistance, layerMask, ignoreTriggers, null, out hit);

    /// <summary>Fills <paramref name="results"/> with every collider that touches a sphere; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = PhysicsLayers.DefaultRayCastMask, bool ignoreTriggers = false) =>
        Engine.OverlapSphere(center, radius, layerMask, ignoreTriggers, results);

    /// <summary>Whether any collider touches a sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.DefaultRayCastMask,
        bool ignoreTriggers = false) =>
        Engine.CheckSphere(center, radius, layerMask, ignoreTriggers);
}
