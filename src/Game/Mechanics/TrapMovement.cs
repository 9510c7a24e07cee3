using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A kinematic body that shuttles <see cref="_distance"/> either side of where it was placed, up and down or
/// back and forth along its facing, turning without a pause. Hiding and showing it keeps where it was.
/// </summary>
public sealed class TrapMovement : Behaviour
{
    const float ArrivalDistance = 0.1f;

    public bool _canMove = true;
    public float _distance = 1f;
    public bool _isVertical = true;
    public float _speed;
    public bool _isStartPos;

    [NonSerialized] Vector3 _startPos;
    [NonSerialized] Vector3 _endPos;
    [NonSerialized] Vector3 _targetPos;
    [NonSerialized] PhysicsBody? _rb;

    public Vector3 StartPos => _startPos;
    public Vector3 EndPos => _endPos;
    public Vector3 TargetPos => _targetPos;

    protected override void OnCreated()
    {
        _rb = GetComponent<PhysicsBody>();
        if (_rb != null)
        {
            _rb.UseGravity = false;
            _rb.Kind = BodyKind.Kinematic;
        }
        else Log.Warning($"{this} has no physics body; it moves its transform instead.");
        var direction = _isVertical ? Transform.Up : Transform.Forward;
        _startPos = Transform.Position + direction * _distance;
        _endPos = Transform.Position - direction * _distance;
    }

    protected override void OnBegin()
    {
        _targetPos = _isStartPos ? _startPos : _endPos;
        Transform.Position = _targetPos;
    }

    public void SetMove(bool canMove) => _canMove = canMove;

    protected override void OnPhysicsStep()
    {
        if (!_canMove) return;
        var position = Transform.Position;
        if (Vector3.Distance(position, _targetPos) < ArrivalDistance) _targetPos = _targetPos == _startPos ? _endPos : _startPos;
        var next = MathX.MoveTowards(position, _targetPos, _speed * GameTime.FixedStep);
        if (_rb != null) _rb.MoveTo(next);
        else Transform.Position = next;
    }
}
