using System.Numerics;

namespace Engine;

/// <summary>One blended item, its distance from the camera, and how opaque it is drawn (below 1 when it fades near the camera).</summary>
public readonly record struct BlendedItem(Component Item, float Distance, float Opacity = 1f);

/// <summary>
/// What one camera draws this frame: the visible opaque meshes, then the blended items (transparent meshes,
/// particles, lines, labels, world images) from the farthest to the nearest. Boxes outside the view or wholly
/// past the visible distance (the fog's end) are left out. An opaque mesh that fades near the camera and has the
/// eye within its reach joins the blended items, thinned. Reused from frame to frame without allocating.
/// </summary>
public sealed class RenderQueue
{
    static readonly Comparison<BlendedItem> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    public readonly List<MeshRenderer> Opaque = new();
    public readonly List<BlendedItem> Blended = new();

    public Frustum Frustum { get; private set; }
    public Vector3 Eye { get; private set; }
    public float VisibleDistance { get; private set; }

    /// <summary>Fills the queue for a camera; static opaque meshes are left to the merged batches when <paramref name="skipStaticOpaque"/>.</summary>
    public void Build(RenderRegistry registry, Camera camera, float aspect, bool skipStaticOpaque)
    {
        Opaque.Clear();
        Blended.Clear();
        Frustum = Frustum.Of(camera, aspect);
        Eye = camera.Transform.Position;
        VisibleDistance = registry.Atmosphere?.VisibleDistance(camera, registry.Runtime.System<RenderQuality>().FogScale) ?? camera.FarClip;
        foreach (var renderer in registry.Renderers)
        {
            if (renderer.IsTransparent)
            {
                var bounds = renderer.WorldBounds;
                if (IsVisible(bounds)) Blended.Add(new BlendedItem(renderer, Vector3.Distance(Eye, bounds.Center)));
            }
            else if (!(skipStaticOpaque && renderer.IsStatic))
            {
                var bounds = renderer.WorldBounds;
                if (!IsVisible(bounds)) continue;
                float opacity = CameraReach.Opacity(Eye, bounds, renderer.FadeNearCamera);
                if (opacity < 1f) Blended.Add(new BlendedItem(renderer, Vector3.Distance(Eye, bounds.Center), opacity));
                else Opaque.Add(renderer);
            }
        }
        foreach (var drawable in registry.Drawables)
        {
            var bounds = drawable.WorldBounds;
            if (IsVisible(bounds))
                Blended.Add(new BlendedItem(drawable, Vector3.Distance(Eye, bounds.Center), CameraReach.Opacity(Eye, bounds, drawable.FadeNearCamera)));
        }
        Blended.Sort(FarthestFirst);
    }

    /// <summary>Inside the view and not wholly beyond the visible distance.</summary>
    public bool IsVisible(Bounds bounds)
    {
        var nearest = Vector3.Clamp(Eye, bounds.Min, bounds.Max);
        return Vector3.DistanceSquared(nearest, Eye) <= VisibleDistance * VisibleDistance && Frustum.Intersects(bounds);
    }
}
