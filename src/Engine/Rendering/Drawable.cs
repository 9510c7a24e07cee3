namespace Engine;

/// <summary>
/// Something drawn in the blended pass after opaque meshes, sorted back to front with transparent meshes:
/// particle effects, lines, 3D labels and world images.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>The world-space box used for culling and for the back-to-front order.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Metres: with the camera's eye nearer than this to <see cref="WorldBounds"/> it is drawn thinned (0: never).</summary>
    public float FadeNearCamera;

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Drawables.Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Drawables.Remove(this);
}
