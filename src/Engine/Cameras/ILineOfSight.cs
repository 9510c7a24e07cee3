using System.Numerics;

namespace Engine;

/// <summary>A sphere swept from one point towards another, hitting solid colliders on the given layers.</summary>
public readonly record struct SightQuery(Vector3 From, Vector3 To, float Radius, int LayerMask = ~0, Transform? Ignore = null);

/// <summary>
/// Answers whether anything solid stands between two points. The physics layer provides it as an engine system
/// that implements this interface; until one is added, <see cref="LineOfSight"/> tests the colliders' boxes.
/// </summary>
public interface ILineOfSight
{
    /// <summary>True when the sweep hits something; <paramref name="distance"/> is how far from the start it got.</summary>
    bool Cast(in SightQuery query, out float distance);
}

/// <summary>Line-of-sight queries through the running host's provider, or the collider-box fallback.</summary>
public static class LineOfSight
{
    public static bool Cast(in SightQuery query, out float distance)
    {
        var runtime = Runtime.Current;
        var systems = runtime.Systems;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is ILineOfSight provider) return provider.Cast(query, out distance);
        return runtime.System<ColliderBoxSight>().Cast(query, out distance);
    }
}
