using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>The small moves a bot's link crossing is made of: a walk at the agent's speed, a wait that gives up in time.</summary>
public static class BotMoves
{
    /// <summary>The longest a bot waits at a link for its moment, seconds, before it goes anyway.</summary>
    public const float LongestWait = 20f;

    const float Arrival = 0.05f;

    /// <summary>Walks the agent in a straight line to <paramref name="target"/> (its feet there) at its speed.</summary>
    public static IEnumerator WalkTo(NavAgent agent, Vector3 target, float reach = Arrival)
    {
        var transform = agent.Transform;
        var raised = target + MathX.Up * agent.HeightOffset;
        while (Vector3.Distance(transform.Position, raised) > reach)
        {
            transform.Position = MathX.MoveTowards(transform.Position, raised, agent.Speed * GameTime.Delta);
            yield return null;
        }
    }

    /// <summary>Waits frame by frame until <paramref name="done"/> holds, or <see cref="LongestWait"/> seconds have passed.</summary>
    public static IEnumerator WaitUntil(Func<bool> done)
    {
        float waited = 0f;
        while (!done() && waited < LongestWait)
        {
            waited += GameTime.Delta;
            yield return null;
        }
    }
}
