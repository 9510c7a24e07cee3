using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A platform on a track: sent off, it moves straight from its start to its target at <see cref="_speed"/> m/s and
/// stops there, its wheel turning twice; <see cref="Regen"/> puts it back at the start, ready to be sent again. A
/// rider that plans ahead sees it as a shuttle that rests at its start until sent and at its target once there.
/// </summary>
public sealed class PlatformSwitch : Behaviour, IShuttle
{
    public const float WheelTurnSeconds = 1f;
    public static readonly Vector3 WheelTurn = new(0f, 0f, 360f);

    public Transform? _wheel;
    public Transform? _platform;
    public Transform? _startPos;
    public Transform? _targetPos;
    public float _speed = 2f;
    public bool _isMoving;

    public bool IsMoving => _isMoving;
    public bool IsAtTarget => _platform != null && _targetPos != null && _platform.Position == _targetPos.Position;

    public bool IsAtStop => !_isMoving || IsAtTarget;

    public Vector3 Position => _platform?.Position ?? Transform.Position;

    public bool HasStopNear(Vector3 point, float reach) =>
        (_startPos != null && Vector3.Distance(_startPos.Position, point) <= reach) || (_targetPos != null && Vector3.Distance(_targetPos.Position, point) <= reach);

    protected override void OnCreated()
    {
        if (_platform == null || _startPos == null || _targetPos == null)
        {
            Log.Error($"{this} needs its platform, start and target.");
            return;
        }
        _platform.Position = _startPos.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (!_isMoving || _platform == null || _targetPos == null) return;
        _platform.Position = MathX.MoveTowards(_platform.Position, _targetPos.Position, _speed * GameTime.FixedStep);
    }

    public void MovePlatform()
    {
        if (_isMoving) return;
        _isMoving = true;
        if (_wheel == null) return;
        Tweens.StopAll(_wheel);
        _wheel.LocalEulerAngles = Vector3.Zero;
        _wheel.TurnLocalTo(WheelTurn, WheelTurnSeconds, TurnPath.ThroughAngles).Looped(2).LivesWith(_wheel.Object);
    }

    public void ForceMove()
    {
        if (_platform != null && _targetPos != null) _platform.Position = _targetPos.Position;
    }

    public void Regen()
    {
        _isMoving = false;
        if (_platform != null && _startPos != null) _platform.Position = _startPos.Position;
    }
}
