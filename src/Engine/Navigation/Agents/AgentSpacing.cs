using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps agents apart: before they move, each one steers away from the agents close around it, and bears to its right
/// when it walks towards one, so two that meet head on pass each other; after they moved, agents that still overlap
/// are pushed apart over the mesh, half each.
/// </summary>
internal sealed class AgentSpacing
{
    /// <summary>How far beyond touching (metres) an agent starts to steer away from another.</summary>
    const float Comfort = 0.75f;

    /// <summary>How strongly, as a share of its speed, an agent steers away from one it is about to touch.</summary>
    const float Shyness = 0.6f;

    readonly List<Vector2> _pushes = new();

    public void Steer(IReadOnlyList<NavAgent> agents)
    {
        for (int i = 0; i < agents.Count; i++) agents[i].Avoidance = Vector3.Zero;
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
            {
                var (a, b) = (agents[i], agents[j]);
                if (!Spaced(a, b, out var apart, out float distance, out float touching)) continue;
                float reach = touching + Comfort;
                if (distance >= reach) continue;
                float strength = 1f - MathF.Max(0f, distance - touching) / Comfort;
                var away = new Vector3(apart.X, 0f, apart.Y) * strength * Shyness;
                a.Avoidance += (away + BearRight(a, -apart) * strength) * a.Speed;
                b.Avoidance += (-away + BearRight(b, apart) * strength) * b.Speed;
            }
    }

    /// <summary>A sideways nudge to the right of an agent's heading when it walks towards the other one (in direction <paramref name="towards"/>).</summary>
    static Vector3 BearRight(NavAgent agent, Vector2 towards)
    {
        var heading = new Vector2(agent.Velocity.X, agent.Velocity.Z);
        float speed = heading.Length();
        if (speed < 1e-3f || Vector2.Dot(heading, towards) <= 0.5f * speed) return Vector3.Zero;
        heading /= speed;
        return new Vector3(heading.Y, 0f, -heading.X) * Shyness;
    }

    public void Separate(IReadOnlyList<NavAgent> agents, NavGraph graph)
    {
        _pushes.Clear();
        for (int i = 0; i < agents.Count; i++) _pushes.Add(Vector2.Zero);
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
            {
                if (!Spaced(agents[i], agents[j], out var apart, out float distance, out float touching) || distance >= touching) continue;
                var push = apart * ((touching - distance) * 0.5f);
                _pushes[i] += push;
                _pushes[j] -= push;
            }
        for (int i = 0; i < agents.Count; i++)
            if (_pushes[i] != Vector2.Zero) agents[i].Move(graph, _pushes[i]);
    }

    /// <summary>Whether two agents take part in spacing and stand at one level; the ground direction from b to a and their distance.</summary>
    static bool Spaced(NavAgent a, NavAgent b, out Vector2 apart, out float distance, out float touching)
    {
        apart = Vector2.Zero;
        distance = 0f;
        touching = a.Radius + b.Radius;
        if (!a.KeepsApart || !b.KeepsApart || !a.IsOnMesh || !b.IsOnMesh || a.StandsOnLink || b.StandsOnLink) return false;
        var pa = a.MeshPosition;
        var pb = b.MeshPosition;
        if (MathF.Abs(pa.Y - pb.Y) >= MathF.Max(a.Height, b.Height)) return false;
        var offset = new Vector2(pa.X - pb.X, pa.Z - pb.Z);
        distance = offset.Length();
        if (distance >= touching + Comfort) return false;
        // Two agents on the very same spot part along a fixed direction, so the result does not depend on chance.
        apart = distance > 1e-5f ? offset / distance : Vector2.UnitX;
        return true;
    }
}
