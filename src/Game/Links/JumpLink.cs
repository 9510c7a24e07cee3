using System.Numerics;
using Engine;
using Game.Bots;
using Game.Player;

namespace Game.Links;

/// <summary>A gap or a step too high to walk: jumped, by the player and by the bots (along a parabola).</summary>
public sealed class JumpLink() : CourseLink(LinkAreas.Jump, LinkKind.Jump)
{
    public override string? Problem(LinkSurroundings level, NavLink link) =>
        Reach(level.Reach, link.WorldStart, link.WorldEnd) ?? (link.TwoWay ? Reach(level.Reach, link.WorldEnd, link.WorldStart) : null);

    static string? Reach(PlayerReach reach, Vector3 from, Vector3 to)
    {
        float rise = to.Y - from.Y, span = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        if (rise > reach.HighestClimb) return $"a climb of {rise:0.00} m, above the player's {reach.HighestClimb:0.00} m";
        return span > reach.Distance(rise) ? $"a jump of {span:0.00} m, beyond the player's {reach.Distance(rise):0.00} m at that height" : null;
    }
}
