using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Links;

/// <summary>What the level checker knows of a level around its links: every collider, shown or hidden, its mover gates and the player's reach.</summary>
public sealed record LinkSurroundings(IReadOnlyList<Collider> Colliders, IReadOnlyList<MoverGate> Gates, PlayerReach Reach)
{
    /// <summary>A collider tagged <paramref name="tag"/> for which <paramref name="fits"/> holds.</summary>
    public bool Any(string tag, Func<Bounds, bool> fits) => Colliders.Any(c => c.Object.CompareTag(tag) && fits(c.Bounds));

    /// <summary>The mover gate standing at a link's start.</summary>
    public MoverGate? GateAt(Vector3 start) => Gates.FirstOrDefault(g => Vector3.Distance(g.Transform.Position, start) < 0.5f);

    /// <summary>The box stands across the way between the two points, seen from above.</summary>
    public static bool Between(Bounds box, Vector3 from, Vector3 to) => Horizontal(box, Vector3.Lerp(from, to, 0.5f)) < 1f;

    /// <summary>How far a point lies outside a box, seen from above.</summary>
    public static float Horizontal(Bounds box, Vector3 point)
    {
        float dx = MathF.Max(0f, MathF.Max(box.Min.X - point.X, point.X - box.Max.X));
        float dz = MathF.Max(0f, MathF.Max(box.Min.Z - point.Z, point.Z - box.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
