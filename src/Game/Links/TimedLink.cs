using System.Collections;
using System.Numerics;
using Engine;
using Game.Bots;
using Game.Mechanics;
using Game.Player;

namespace Game.Links;

/// <summary>
/// Crossed on foot once the movers in the way leave it clear; the <see cref="MoverGate"/> at the start tells when. The
/// player and the bots both wait at the start for the clear moment, then run across.
/// </summary>
public sealed class TimedLink() : CourseLink(TimedArea, LinkKind.Timed)
{
    /// <summary>The navigation area of timed links; no bot template names it, the bots wait and cross by <see cref="BotCrossing"/>.</summary>
    const int TimedArea = 8;

    /// <summary>Time allowed beyond the walk itself, seconds.</summary>
    const float Margin = 0.3f;

    public override string? Problem(LinkSurroundings level, NavLink link) =>
        level.GateAt(link.WorldStart)?.HasPassage == true ? null : "no gate at its start watches a mover in the way";

    public override IEnumerator BotCrossing(NavAgent agent, NavLinkCrossing crossing)
    {
        var gate = MoverGate.Nearest(crossing.Start);
        float seconds = Vector3.Distance(crossing.Start, crossing.End) / MathF.Max(agent.Speed, 0.1f) + Margin;
        yield return BotMoves.WaitUntil(() => gate == null || gate.IsClearFor(seconds));
        yield return BotMoves.WalkTo(agent, crossing.End);
    }
}
