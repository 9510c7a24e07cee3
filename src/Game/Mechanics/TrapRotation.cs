using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Turns about its own chosen axes at a steady rate of real time, once per physics step; slowing the game does not
/// slow it. Hiding and showing it keeps its angle.
/// </summary>
public sealed class TrapRotation : Behaviour
{
    /// <summary>Degrees per real second.</summary>
    public float _speed;
    public bool _rotX;
    public bool _rotY;
    public bool _rotZ;

    public void SetSpeed(float speed) => _speed = speed;

    public void SetRot(bool x, bool y, bool z)
    {
        _rotX = x;
        _rotY = y;
        _rotZ = z;
    }

    protected override void OnPhysicsStep()
    {
        float angle = _speed * RealSecondsPerStep();
        Transform.Rotate(new Vector3(_rotX ? angle : 0f, _rotY ? angle : 0f, _rotZ ? angle : 0f));
    }

    /// <summary>
    /// The real time one physics step stands for. The frame's real time would count once for every step the frame
    /// runs, so the rate would change with the frame rate.
    /// </summary>
    static float RealSecondsPerStep()
    {
        float scale = GameTime.TimeScale;
        return scale > 0f ? GameTime.FixedStep / scale : 0f;
    }
}
