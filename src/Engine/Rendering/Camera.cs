namespace Engine;

/// <summary>A view into the scene. The main camera is the active one tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;
    public bool Orthographic;
    public float OrthographicSize = 5f;
    public Color Background = new(0.53f, 0.75f, 0.95f);

    /// <summary>The active camera tagged "MainCamera", else the first active camera.</summary>
    public static Camera? Main => Runtime.CurrentOrNull?.FindSystem<RenderRegistry>()?.MainCamera;

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Cameras.Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Cameras.Remove(this);
}
