using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A launcher that throws the player up and pushes it along its forward direction for <see cref="_timeForce"/>
/// seconds. The launch comes on the first physics step spent inside, and again on the first step inside after each
/// push has ended; leaving the volume does not end a push.
/// </summary>
public sealed class BomberForce : PushVolume
{
    public float _velocity = 10f;
    public float _force = 10f;
    public float _timeForce = 1f;

    [NonSerialized] readonly PauseTimer _push = new();

    public override Vector3 PushVelocity => Transform.Forward * _force;

    protected override void OnPhysicsStep()
    {
        if (_push.Tick(GameTime.FixedStep)) _player = null;
        base.OnPhysicsStep();
    }

    /// <summary>Entering alone launches nothing: the first physics step inside does.</summary>
    protected override void OnVolumeEnter(Component other)
    {
    }

    /// <summary>Leaving does not cut the push short: it lasts its time.</summary>
    protected override void OnVolumeLeave(Component other)
    {
    }

    protected override void OnVolumeStay(Component other)
    {
        if (_player != null || PlayerOf(other) is not { } player) return;
        _player = player;
        player.SetVelocity(_velocity);
        _push.Start(_timeForce);
    }

    protected override void OnDeactivated() => _push.Stop();
}
