namespace Engine;

/// <summary>The active renderers, cameras and lights that a host's renderer draws.</summary>
public sealed class RenderRegistry : EngineSystem
{
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<DirectionalLight> Lights = new();

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.Object.CompareTag(Camera.MainCameraTag)) return camera;
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    public DirectionalLight? Sun => Lights.Count > 0 ? Lights[0] : null;
}
