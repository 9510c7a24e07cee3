using System.Collections;
using System.Numerics;
using Engine;
using Game.Bots;
using Game.Mechanics;
using Game.Player;

namespace Game.Links;

/// <summary>
/// Ridden on a moving platform: boarded while it rests at the link's start, left while it rests at the end; the
/// <see cref="MoverGate"/> at the start tells when. The player and the bots both wait for the platform, ride it and
/// step off.
/// </summary>
public sealed class RideLink() : CourseLink(RideArea, LinkKind.Ride)
{
    /// <summary>The navigation area of ride links; no bot template names it, the bots ride by <see cref="BotCrossing"/>.</summary>
    const int RideArea = 7;

    public override string? Problem(LinkSurroundings level, NavLink link) =>
        level.GateAt(link.WorldStart)?.Carries(link.WorldStart, link.WorldEnd) == true ? null : "no platform of a gate at its start carries it";

    public override IEnumerator BotCrossing(NavAgent agent, NavLinkCrossing crossing)
    {
        var gate = MoverGate.Nearest(crossing.Start);
        IShuttle? shuttle = null;
        yield return BotMoves.WaitUntil(() => (shuttle = gate?.ShuttleAt(crossing.Start)) != null);
        if (shuttle == null)
        {
            yield return BotMoves.WalkTo(agent, crossing.End);
            yield break;
        }
        var onBoard = new Vector3(shuttle.Position.X, crossing.Start.Y, shuttle.Position.Z);
        yield return BotMoves.WalkTo(agent, onBoard);
        var offset = agent.Transform.Position - shuttle.Position;
        bool left = false;
        float waited = 0f;
        while (!(left && shuttle.IsAtStopNear(crossing.End, gate!._reach)) && waited < BotMoves.LongestWait)
        {
            left |= !shuttle.IsAtStop;
            waited += GameTime.Delta;
            agent.Transform.Position = shuttle.Position + offset;
            yield return null;
        }
        yield return BotMoves.WalkTo(agent, crossing.End);
    }
}
