using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// The older blower: the player inside is pushed by <see cref="_force"/> × (world +5 along x plus the volume's
/// backward direction), so it always carries a strong push along +x whichever way the volume faces.
/// </summary>
public sealed class WindForce : PushVolume
{
    static readonly Vector3 WorldPush = new(5f, 0f, 0f);

    public float _force = 10f;

    public override Vector3 PushVelocity => (WorldPush - Transform.Forward) * _force;
}
