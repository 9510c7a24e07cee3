using Engine;

namespace AccessorySystem;

/// <summary>One tab's view of the preview camera: where it stands and looks, and its field of view (or orthographic size).</summary>
[Serializable]
public sealed class CameraSettings
{
    public Transform? positionTransform;
    public float projectionSize = 60f;
}
