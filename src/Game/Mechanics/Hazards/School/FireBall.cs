using System.Collections;
using System.Numerics;
using Engine;
using Game.Mechanics;

namespace School;

/// <summary>
/// A flying ball: enabled, it hangs still for half a second, then flies straight along its facing for 5 s and
/// deactivates itself. It keeps the position it has when enabled; whoever sends it out places it.
/// </summary>
public sealed class FireBall : Behaviour
{
    static readonly WaitSeconds HangTime = Wait.Seconds(0.5f);
    static readonly WaitSeconds FlightTime = Wait.Seconds(5f);

    /// <summary>Metres per second.</summary>
    public float _speed = 10f;

    [NonSerialized] PhysicsBody? _rb;
    [NonSerialized] bool _canForece;

    public bool IsFlying => _canForece;

    protected override void OnCreated()
    {
        _rb = GetComponent<PhysicsBody>();
        _canForece = false;
    }

    protected override void OnActivated()
    {
        if (LevelData.IsMissing(this, _rb, "its PhysicsBody")) return;
        _rb!.Velocity = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        _canForece = false;
        StartRoutine(Fly());
    }

    IEnumerator Fly()
    {
        yield return HangTime;
        _canForece = true;
        yield return FlightTime;
        Object.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (_canForece) Transform.Position += Transform.Forward * (_speed * GameTime.FixedStep);
    }
}
