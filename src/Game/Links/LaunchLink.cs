using Engine;
using Game.Bots;
using Game.Mechanics;
using Game.Player;

namespace Game.Links;

/// <summary>Thrown over a gap by a launcher at its start, one way: the player jumps into its push, a bot jumps it (along a parabola).</summary>
public sealed class LaunchLink() : CourseLink(LinkAreas.Launch, LinkKind.Jump)
{
    /// <summary>How far from the link's start its launcher may stand, seen from above, metres.</summary>
    const float LauncherReach = 2f;

    public override string? Problem(LinkSurroundings level, NavLink link) =>
        level.Colliders.Any(c => c.IsTrigger && c.Object.GetComponent<BomberForce>() != null && LinkSurroundings.Horizontal(c.Bounds, link.WorldStart) < LauncherReach)
            ? null : "no launcher stands at its start to throw the player across";
}
