using System.Numerics;
using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// The velocity that a moving or turning surface gives the player standing on it. Reading <see cref="Velocity"/>
/// starts tracking; from then on every physics step measures how far the surface moved (or, if it stayed in place,
/// how far its turn carries the player's spot) per second. Writing zero stops the tracking. A surface that moves
/// and turns at once carries only its translation; its turn is still followed, so the first step in which it stops
/// moving carries one step's turn rather than everything it turned while it moved.
/// </summary>
public sealed class MovingPlatform : Behaviour
{
    [NonSerialized] bool _canCaculate;
    [NonSerialized] Vector3 _velocity;
    [NonSerialized] Vector3 _previousPosition;
    [NonSerialized] Quaternion _previousPlatformRotation = Quaternion.Identity;
    [NonSerialized] Transform? _player;

    public Vector3 Velocity
    {
        get
        {
            if (!_canCaculate)
            {
                _previousPosition = Transform.Position;
                _previousPlatformRotation = Transform.Rotation;
                _canCaculate = true;
            }
            return _velocity;
        }
        set
        {
            _velocity = value;
            if (_canCaculate && value.LengthSquared() < MathX.VectorEpsilonSq) _canCaculate = false;
        }
    }

    protected override void OnBegin() => _player = PlayerController.Instance.Transform;

    protected override void OnPhysicsStep()
    {
        if (!_canCaculate) return;
        float dt = GameTime.FixedStep;
        var position = Transform.Position;
        if ((position - _previousPosition).LengthSquared() >= MathX.VectorEpsilonSq)
        {
            _velocity = (position - _previousPosition) / dt;
            _previousPosition = position;
            _previousPlatformRotation = Transform.Rotation;
            return;
        }
        if (_player == null) return;
        var rotation = Transform.Rotation;
        var turn = rotation * Quaternion.Inverse(_previousPlatformRotation);
        var offset = _player.Position - position;
        _velocity = (Vector3.Transform(offset, turn) + position - _player.Position) / dt;
        _previousPlatformRotation = rotation;
    }
}
