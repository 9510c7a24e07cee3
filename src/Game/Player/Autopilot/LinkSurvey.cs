using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Player;

/// <summary>
/// What the autopilot reads about a link: its kind from the link's area (<see cref="CourseLinks"/>), and around it
/// what the crossing needs: the mover gate at its start, the wind's lift. A link of no course kind is jumped when its
/// gap or rise is too much to walk. Reads the world through overlaps with a buffer it keeps, so it allocates nothing.
/// </summary>
internal sealed class LinkSurvey
{
    /// <summary>A flat gap longer than this needs a jump, metres.</summary>
    const float WalkableGap = 1.2f;

    /// <summary>A rise higher than this needs a jump (or a ladder), metres.</summary>
    const float WalkableRise = 0.35f;

    /// <summary>How near a link's start its mover gate stands, metres.</summary>
    const float GateReach = 1.5f;

    readonly List<Collider> _overlaps = new(64);

    /// <summary>Whether movers decide when a link may be crossed (a ride or a timed stretch).</summary>
    public static bool WaitsForMovers(NavLink link) => CourseLinks.Of(link.Area)?.Crossing is LinkKind.Ride or LinkKind.Timed;

    /// <summary>
    /// The kind of the link from <paramref name="start"/> to <paramref name="end"/>; for wind, where its lift stands;
    /// for movers, the gate that tells when to go.
    /// </summary>
    public LinkKind Classify(NavLink? link, Vector3 start, Vector3 end, out Vector3 lift, out MoverGate? gate)
    {
        var kind = link != null && CourseLinks.Of(link.Area) is { } course ? course.Crossing : ByGeometry(start, end);
        gate = kind is LinkKind.Ride or LinkKind.Timed ? MoverGate.Nearest(start, GateReach) : null;
        lift = kind == LinkKind.Wind ? LiftOf(start, end) : end;
        return kind;
    }

    static LinkKind ByGeometry(Vector3 start, Vector3 end)
    {
        var flat = new Vector2(end.X - start.X, end.Z - start.Z);
        return flat.Length() > WalkableGap || end.Y - start.Y > WalkableRise ? LinkKind.Jump : LinkKind.Walk;
    }

    /// <summary>The flat way from the link's lower end to its higher one: where a ladder at the lower end faces.</summary>
    internal static Vector3 TowardHigherEnd(Vector3 start, Vector3 end)
    {
        var (low, high) = start.Y < end.Y ? (start, end) : (end, start);
        return new Vector3(high.X - low.X, 0f, high.Z - low.Z);
    }

    /// <summary>The lifting volume nearest the start of a wind link, or its end when there is none.</summary>
    Vector3 LiftOf(Vector3 start, Vector3 end)
    {
        float radius = Vector3.Distance(start, end) * 0.5f + 3f;
        PhysicsQuery.OverlapSphere((start + end) * 0.5f, radius, _overlaps, PhysicsLayers.Everything);
        var lift = end;
        float best = float.MaxValue;
        foreach (var collider in _overlaps)
        {
            if (!collider.IsTrigger || !collider.Object.CompareTag(TagConst.WIND_FORCE)) continue;
            float distance = Vector3.DistanceSquared(collider.Transform.Position, start);
            if (distance >= best) continue;
            best = distance;
            lift = collider.Transform.Position;
        }
        _overlaps.Clear();
        return lift;
    }
}
