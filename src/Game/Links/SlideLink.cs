using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Player;

namespace Game.Links;

/// <summary>Ridden down a slide chute, one way; a bot hops down it.</summary>
public sealed class SlideLink() : CourseLink(LinkAreas.Hop, LinkKind.Slide)
{
    /// <summary>A chute starts near the link's start and ends near its foot.</summary>
    public override string? Problem(LinkSurroundings level, NavLink link)
    {
        var (from, to) = (link.WorldStart, link.WorldEnd);
        return level.Any(TagConst.SLIDE, chute => LinkSurroundings.Horizontal(chute, from) < 2f && LinkSurroundings.Horizontal(chute, to) < 3f &&
                                                  chute.Max.Y >= from.Y - 0.5f && chute.Min.Y <= to.Y + 0.5f)
            ? null : "no chute runs down it";
    }
}
