using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>A wind tunnel or blower: the player inside is pushed along the volume's forward direction at <see cref="_force"/> m/s.</summary>
public sealed class WinForceNew : PushVolume
{
    public float _force = 10f;

    public override Vector3 PushVelocity => Transform.Forward * _force;
}
