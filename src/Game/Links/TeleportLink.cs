using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Player;

namespace Game.Links;

/// <summary>
/// Past what a bot cannot clear, such as crates only the player breaks or a door only the player opens (with the key,
/// with boxes on its switches): the bot is put across at once, one way. The player breaks or opens its way through and
/// walks on.
/// </summary>
public sealed class TeleportLink() : CourseLink(LinkAreas.Teleport, LinkKind.Walk)
{
    public override string? Problem(LinkSurroundings level, NavLink link) =>
        level.Any(TagConst.OBJ_BREAK, crate => LinkSurroundings.Between(crate, link.WorldStart, link.WorldEnd)) ||
        level.Colliders.Any(c => IsDoor(c) && LinkSurroundings.Between(c.Bounds, link.WorldStart, link.WorldEnd))
            ? null : "it puts bots across, but no breakable or door stands in the player's way there";

    /// <summary>A leaf of a door that the player opens and a bot cannot.</summary>
    static bool IsDoor(Collider collider) =>
        collider.Object.GetComponentInParent<KeyDoor>() != null || collider.Object.GetComponentInParent<BoxSwitchDoor>() != null;
}
