namespace Engine;

/// <summary>The active renderers, cameras, lights and drawables that a host's renderer draws.</summary>
public sealed class RenderRegistry : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<DirectionalLight> Lights = new();
    public readonly List<Drawable> Drawables = new();
    public readonly List<Atmosphere> Atmospheres = new();

    /// <summary>Grows whenever a static renderer joins, leaves or takes a private material; the merged meshes follow it.</summary>
    public int StaticSetVersion { get; private set; }

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.Object.CompareTag(Camera.MainCameraTag) && camera.TargetTexture == null) return camera;
            foreach (var camera in Cameras)
                if (camera.TargetTexture == null) return camera;
            return null;
        }
    }

    /// <summary>
    /// The camera whose picture fills the screen: of the cameras without a target texture, the highest
    /// <see cref="Camera.Depth"/>, and among equals the one shown most recently; so a plain camera that is
    /// shown takes over the view until it is hidden again.
    /// </summary>
    public Camera? ViewCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Cameras)
            {
                if (camera.TargetTexture != null) continue;
                if (best == null || camera.Depth > best.Depth || (camera.Depth == best.Depth && camera.ShownAt > best.ShownAt)) best = camera;
            }
            return best;
        }
    }

    public DirectionalLight? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>The first active atmosphere; the renderer uses its defaults when there is none.</summary>
    public Atmosphere? Atmosphere => Atmospheres.Count > 0 ? Atmospheres[0] : null;

    internal void Add(MeshRenderer renderer)
    {
        Renderers.Add(renderer);
        if (renderer.IsStatic) StaticSetVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        Renderers.Remove(renderer);
        if (renderer.IsStatic) StaticSetVersion++;
    }

    internal void MarkStaticSetChanged(MeshRenderer renderer)
    {
        if (renderer.IsStatic && renderer.IsActiveAndEnabled) StaticSetVersion++;
    }
}
