using System.Numerics;

namespace Engine;

/// <summary>
/// The fallback line of sight: the swept sphere against the world boxes of the active solid colliders in the
/// loaded scenes (triggers skipped). Coarser than the physics layer's answer but never misses a wall.
/// </summary>
public sealed class ColliderBoxSight : EngineSystem, ILineOfSight
{
    public override int Order => FrameOrder.NoFrameWork;

    readonly List<Collider> _colliders = new();

    public bool Cast(in SightQuery query, out float distance)
    {
        var delta = query.To - query.From;
        float length = delta.Length();
        distance = length;
        if (length < 1e-6f) return false;
        var direction = delta / length;
        Gather();
        bool hit = false;
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger || (query.LayerMask & (1 << collider.Object.Layer)) == 0) continue;
            if (query.Ignore != null && collider.Transform.IsChildOf(query.Ignore)) continue;
            var box = collider.Bounds;
            var grown = new Bounds(box.Center, box.Size + new Vector3(query.Radius * 2f));
            if (grown.Contains(query.From)) continue;
            if (RayHitsBox(query.From, direction, grown, out float enter) && enter < distance)
            {
                distance = enter;
                hit = true;
            }
        }
        return hit;
    }

    void Gather()
    {
        _colliders.Clear();
        var scenes = Runtime.Scenes.Loaded;
        for (int i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].Roots;
            for (int j = 0; j < roots.Count; j++) roots[j].GetComponentsInChildren(_colliders);
        }
    }

    /// <summary>The slab test: the distance along the ray at which it enters the box.</summary>
    static bool RayHitsBox(Vector3 origin, Vector3 direction, Bounds box, out float enter)
    {
        float near = 0f, far = float.MaxValue;
        enter = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            float t1 = (min - o) / d, t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        enter = near;
        return true;
    }
}
