using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Player;

namespace Game.Links;

/// <summary>Climbed on a ladder, from its foot to its top; the bots climb it too.</summary>
public sealed class LadderLink() : CourseLink(LinkAreas.Ladder, LinkKind.Ladder)
{
    /// <summary>A ladder stands at the link's foot and reaches from its start up to its end.</summary>
    public override string? Problem(LinkSurroundings level, NavLink link)
    {
        var (from, to) = (link.WorldStart, link.WorldEnd);
        return level.Any(TagConst.LADDERS, ladder => LinkSurroundings.Horizontal(ladder, from) < 1.5f && ladder.Min.Y <= from.Y + 0.3f && ladder.Max.Y >= to.Y - 0.1f)
            ? null : "no ladder climbs it";
    }
}
