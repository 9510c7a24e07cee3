using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// A drag area that orbits a free-look camera: a sideways drag turns it around its target, an upward drag lowers
/// it toward the close, low ring. Followed on the physics step, eased by <see cref="LerpPercent"/>.
/// </summary>
public sealed class CameraController : Behaviour, IPressReceiver
{
    public OrbitCamera? CameraFollow;
    public float HorizontalDragUnit = 1f;
    public float VerticalDragUnit = 200f;
    public float LerpPercent = 0.1f;

    [NonSerialized] public Vector2 TouchDist;
    [NonSerialized] public int PointerId;
    [NonSerialized] public Vector2 touchStartPosition;
    [NonSerialized] public bool isDragging;
    [NonSerialized] float _xAsis, _yAsis = 0.5f;

    protected override void OnActivated()
    {
        if (CameraFollow == null) return;
        _xAsis = CameraFollow.HorizontalAxis;
        _yAsis = CameraFollow.VerticalAxis;
    }

    public void OnPress(PointerEvent pointer)
    {
        isDragging = true;
        PointerId = pointer.Id;
        touchStartPosition = pointer.Position;
    }

    public void OnRelease(PointerEvent pointer) => isDragging = false;

    protected override void OnPhysicsStep()
    {
        if (!isDragging)
        {
            TouchDist = Vector2.Zero;
            return;
        }
        var position = PointerPosition(Runtime.Current.Input);
        TouchDist = position - touchStartPosition;
        touchStartPosition = position;
        float t = MathX.Clamp01(LerpPercent);
        // The vertical axis runs from the low ring (0) to the high one (1); beyond them a drag would only build up slack.
        _yAsis = MathX.Clamp01(_yAsis - t * TouchDist.Y / VerticalDragUnit);
        _xAsis += t * TouchDist.X / HorizontalDragUnit;
        if (CameraFollow == null) return;
        CameraFollow.HorizontalAxis = _xAsis;
        CameraFollow.VerticalAxis = _yAsis;
    }

    /// <summary>Where the dragging pointer is: the finger with its id, else the mouse.</summary>
    Vector2 PointerPosition(InputState input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Id == PointerId) return touches[i].Position;
        return input.MousePosition;
    }
}
