using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Bots;

/// <summary>
/// Watches a way across a room of post guards for a runner that plans ahead (the autopilot): the way is clear for a
/// while when none of the guards, walking on between their posts, would have any point of it in its cone in that
/// time. A guard that chases or catches keeps the way shut.
/// </summary>
public sealed class GuardWatch : Behaviour, IPassage
{
    /// <summary>How finely the guards' walks and the way are sampled, seconds and metres.</summary>
    const float TimeStep = 0.1f, WayStep = 0.5f;

    /// <summary>Extra reach and angle of a guard's sight, for its turns and for the runner's width.</summary>
    const float RangeMargin = 1f, AngleMargin = 15f;

    /// <summary>Closer than this a guard catches whatever way it faces.</summary>
    const float EnemyReach = 1.2f;

    public List<BotControllerAToB> _guards = new();
    public Transform? _from;
    public Transform? _to;

    public bool IsClearFor(float seconds)
    {
        if (_from == null || _to == null) return false;
        foreach (var guard in _guards)
            if (guard.IsActiveAndEnabled && !guard.IsDead && (guard.IsChasing || guard.IsAttacking || Sees(guard, seconds))) return false;
        return true;
    }

    /// <summary>Whether the guard, walking on from where it is, has a point of the way in its cone within <paramref name="seconds"/>.</summary>
    bool Sees(BotControllerAToB guard, float seconds)
    {
        if (guard._posA == null || guard._posB == null || guard.CurrentPost == null || guard.Chasing?.GetComponent<VisionCone>() is not { } cone) return true;
        var at = Flat(guard.Transform.Position);
        var post = guard.CurrentPost;
        var heading = Flat(guard.Transform.Forward);
        float range = cone._range + RangeMargin, halfAngle = cone._angle / 2f + AngleMargin;
        for (float t = 0f; t <= seconds + TimeStep; t += TimeStep)
        {
            if (Covers(at, heading, range, halfAngle)) return true;
            var toward = Flat(post.Position) - at;
            if (toward.Length() < BotController.ArrivalReach)
            {
                post = post == guard._posA ? guard._posB : guard._posA;
                toward = Flat(post.Position) - at;
            }
            if (toward.LengthSquared() > 1e-6f) heading = Vector2.Normalize(toward);
            at += heading * MathF.Min(guard._walkSpeed * TimeStep, toward.Length());
        }
        return false;
    }

    bool Covers(Vector2 eye, Vector2 heading, float range, float halfAngle)
    {
        var from = Flat(_from!.Position);
        var way = Flat(_to!.Position) - from;
        int samples = Math.Max(1, (int)MathF.Ceiling(way.Length() / WayStep));
        float cosHalf = MathF.Cos(halfAngle * MathX.Deg2Rad);
        for (int i = 0; i <= samples; i++)
        {
            var offset = from + way * (i / (float)samples) - eye;
            float distance = offset.Length();
            if (distance > range) continue;
            if (distance < EnemyReach || Vector2.Dot(offset / distance, heading) >= cosHalf) return true;
        }
        return false;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
