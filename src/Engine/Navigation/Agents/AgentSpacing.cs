using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps agents apart: before they move, each one steers away from the agents close around it; after they moved,
/// agents that still overlap are pushed apart over the mesh, half each.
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
                a.Avoidance += away * a.Speed;
                b.Avoidance -= away * b.Speed;
            }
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
