using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A conveyor belt: the player on it is carried along the volume's forward direction at <see cref="_speed"/> m/s
/// (a runner going the other way gains ground only by outrunning it), and the slats drawn on it run at that speed,
/// coming round again at the belt's far end.
/// </summary>
public sealed class ConveyorBelt : PushVolume
{
    public float _speed = 2.5f;

    /// <summary>The slats' parent; each slat is a child laid along its local z.</summary>
    public Transform? _slats;

    /// <summary>How long the run of slats is along the belt, centred on the slats' parent.</summary>
    public float _length = 6f;

    public override Vector3 PushVelocity => Transform.Forward * _speed;

    protected override void OnFrame()
    {
        if (_slats == null || _length <= 0f) return;
        float step = _speed * GameTime.Delta, half = _length / 2f;
        for (int i = 0; i < _slats.ChildCount; i++)
        {
            var slat = _slats.GetChild(i);
            var at = slat.LocalPosition;
            at.Z += step;
            if (at.Z > half) at.Z -= _length;
            else if (at.Z < -half) at.Z += _length;
            slat.LocalPosition = at;
        }
    }
}
