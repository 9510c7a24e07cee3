using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Player;

/// <summary>
/// Tells what kind of crossing a link is from what stands along it in the world: a mover gate at its start, a
/// collider tagged "Ladder" at its lower end, a "Slide" under it, a "Wind" volume around it; otherwise its gap and
/// rise decide between a walk and a jump. Reads the world through ray casts and overlaps with buffers it keeps, so it allocates nothing.
/// </summary>
internal sealed class LinkSurvey
{
    /// <summary>A flat gap longer than this needs a jump, metres.</summary>
    const float WalkableGap = 1.2f;

    /// <summary>A rise higher than this needs a jump (or a ladder), metres.</summary>
    const float WalkableRise = 0.35f;

    /// <summary>How far past the lower end a ladder is looked for, metres.</summary>
    const float LadderSearch = 1.5f;

    const int Samples = 5;

    /// <summary>How near a link's start its mover gate stands, metres.</summary>
    const float GateReach = 1.5f;

    readonly List<Collider> _overlaps = new(64);

    /// <summary>Whether movers decide when a link starting here may be crossed (a ride or a timed stretch).</summary>
    public static bool WaitsForMovers(Vector3 start) => MoverGate.Nearest(start, GateReach) != null;

    /// <summary>
    /// The kind of the link from <paramref name="start"/> to <paramref name="end"/>; for wind, where its lift stands;
    /// for movers, the gate that tells when to go.
    /// </summary>
    public LinkKind Classify(Vector3 start, Vector3 end, out Vector3 lift, out MoverGate? gate)
    {
        lift = end;
        gate = MoverGate.Nearest(start, GateReach);
        if (gate != null) return gate.HasPassage ? LinkKind.Timed : LinkKind.Ride;
        if (FindWind(start, end, ref lift)) return LinkKind.Wind;
        if (HasLadder(start, end)) return LinkKind.Ladder;
        if (HasSlide(start, end)) return LinkKind.Slide;
        var flat = new Vector2(end.X - start.X, end.Z - start.Z);
        return flat.Length() > WalkableGap || end.Y - start.Y > WalkableRise ? LinkKind.Jump : LinkKind.Walk;
    }

    /// <summary>A ray from the lower end, at chest height, toward the upper end finds a ladder.</summary>
    static bool HasLadder(Vector3 start, Vector3 end)
    {
        if (MathF.Abs(end.Y - start.Y) <= WalkableRise) return false;
        var low = start.Y < end.Y ? start : end;
        var across = TowardHigherEnd(start, end);
        float reach = across.Length() + LadderSearch;
        var direction = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : MathX.Forward;
        return PhysicsQuery.RayCast(low + MathX.Up, direction, out var hit, reach, ignoreTriggers: true) &&
               hit.Object.CompareTag(TagConst.LADDERS);
    }

    /// <summary>The flat way from the link's lower end to its higher one: where a ladder at the lower end faces.</summary>
    internal static Vector3 TowardHigherEnd(Vector3 start, Vector3 end)
    {
        var (low, high) = start.Y < end.Y ? (start, end) : (end, start);
        return new Vector3(high.X - low.X, 0f, high.Z - low.Z);
    }

    /// <summary>A ray straight down from points along the way meets a slide chute.</summary>
    static bool HasSlide(Vector3 start, Vector3 end)
    {
        float top = MathF.Max(start.Y, end.Y) + 1f;
        float depth = MathF.Abs(end.Y - start.Y) + 3f;
        for (int i = 1; i < Samples; i++)
        {
            var point = Vector3.Lerp(start, end, i / (float)Samples);
            if (PhysicsQuery.RayCast(new Vector3(point.X, top, point.Z), -MathX.Up, out var hit, depth, ignoreTriggers: true) &&
                hit.Object.CompareTag(TagConst.SLIDE)) return true;
        }
        return false;
    }

    /// <summary>Whether a "Wind" volume lies along the way; if so, the lifting volume nearest the start is the lift.</summary>
    bool FindWind(Vector3 start, Vector3 end, ref Vector3 lift)
    {
        bool windy = false;
        for (int i = 0; i <= Samples && !windy; i++)
        {
            var point = Vector3.Lerp(start, end, i / (float)Samples) + MathX.Up;
            windy = AnyTagged(point, 0.5f, TagConst.WIND, out _);
        }
        if (!windy) return false;
        float radius = Vector3.Distance(start, end) * 0.5f + 3f;
        if (AnyTagged((start + end) * 0.5f, radius, TagConst.WIND_FORCE, out var force, start)) lift = force;
        return true;
    }

    /// <summary>A trigger volume with the tag touches the sphere; <paramref name="found"/> is the one nearest <paramref name="near"/>.</summary>
    bool AnyTagged(Vector3 centre, float radius, string tag, out Vector3 found, Vector3? near = null)
    {
        found = centre;
        PhysicsQuery.OverlapSphere(centre, radius, _overlaps, PhysicsLayers.Everything);
        var reference = near ?? centre;
        float best = float.MaxValue;
        foreach (var collider in _overlaps)
        {
            if (!collider.IsTrigger || !collider.Object.CompareTag(tag)) continue;
            float distance = Vector3.DistanceSquared(collider.Transform.Position, reference);
            if (distance >= best) continue;
            best = distance;
            found = collider.Transform.Position;
        }
        _overlaps.Clear();
        return best < float.MaxValue;
    }
}
