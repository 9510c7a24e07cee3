using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A platform on a track: sent off, it moves straight from its start to its target at <see cref="_speed"/> m/s and
/// stops there, its wheel turning twice; <see cref="Regen"/> puts it back at the start, ready to be sent again.
/// </summary>
public sealed class PlatformSwitch : Behaviour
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
