using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Player;

namespace Game.Links;

/// <summary>
/// Past what a bot cannot clear, such as crates only the player breaks: the bot is put across at once, one way. The
/// player breaks its way through and walks on.
/// </summary>
public sealed class TeleportLink() : CourseLink(LinkAreas.Teleport, LinkKind.Walk)
{
    public override string? Problem(LinkSurroundings level, NavLink link) =>
        level.Any(TagConst.OBJ_BREAK, crate => LinkSurroundings.Between(crate, link.WorldStart, link.WorldEnd))
            ? null : "it puts bots across, but no breakable stands in the player's way there";
}
