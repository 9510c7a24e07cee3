using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Player;

namespace Game.Links;

/// <summary>Flown across in a wind zone, one way, after a lift carries the flyer up; a bot walks across the air.</summary>
public sealed class WindLink() : CourseLink(LinkAreas.Walk, LinkKind.Wind)
{
    /// <summary>A wind volume holds the whole flight, and a lifting volume inside it takes the flyer up near the start.</summary>
    public override string? Problem(LinkSurroundings level, NavLink link)
    {
        var (from, to) = (link.WorldStart, link.WorldEnd);
        bool blows = level.Colliders.Any(c => c.IsTrigger && c.Object.CompareTag(TagConst.WIND) && c.Bounds.Contains(Vector3.Lerp(from, to, 0.5f)) &&
                                              LinkSurroundings.Horizontal(c.Bounds, from) < 1f && LinkSurroundings.Horizontal(c.Bounds, to) < 1f);
        bool lifts = level.Colliders.Any(c => c.IsTrigger && c.Object.CompareTag(TagConst.WIND_FORCE) && LinkSurroundings.Horizontal(c.Bounds, from) < 3f);
        return blows && lifts ? null : "no wind with a lift carries it";
    }
}
