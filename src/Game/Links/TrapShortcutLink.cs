using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Player;

namespace Game.Links;

/// <summary>A bot's reckless line straight over a trap tile of a trap floor, walked across whatever lies on it; the player's paths leave it out.</summary>
public sealed class TrapShortcutLink() : CourseLink(LinkAreas.Shortcut, LinkKind.Walk)
{
    public override string? Problem(LinkSurroundings level, NavLink link) =>
        level.Any(TagConst.TRAP, trap => LinkSurroundings.Between(trap, link.WorldStart, link.WorldEnd))
            ? null : "it is the bots' line over a trap, but no trap lies on it";
}
