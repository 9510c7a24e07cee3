using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Drives the show room: the look action (mouse with the right button held, or the right stick) turns the
/// camera target, P plays the checkpoint chime, and the world image's ring fills and empties.
/// </summary>
public sealed class ShowcaseController : Behaviour
{
    public Transform? CameraTarget;
    public WorldImage? Ring;
    public AudioSource? Chime;
    public float Pitch = 14f;
    public float Yaw;

    [NonSerialized] InputAction? _look;

    protected override void OnBegin() => _look = Runtime.Current.System<InputActions>().Get(InputActions.Look);

    protected override void OnFrame()
    {
        if (_look != null && CameraTarget != null)
        {
            Yaw += _look.Value.X;
            Pitch = MathX.Clamp(Pitch - _look.Value.Y, -20f, 60f);
            CameraTarget.EulerAngles = new Vector3(Pitch, Yaw, 0f);
        }
        if (Ring != null) Ring.FillAmount = 0.5f + 0.5f * MathF.Sin((float)GameTime.Time * 1.3f);
        if (Chime != null && Runtime.Current.Input.WasPressed(Key.P)) Chime.Play();
    }
}
