using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Goes out to a far end and back, pausing half a second at each, once something calls <see cref="StarMove"/>;
/// until then it stays put. Shown again after being hidden, it starts over from its start, and keeps going if it
/// had been started, even when it was hidden during a pause.
/// </summary>
public sealed class LoopPlatform : Behaviour, IShuttle
{
    const float ArrivalDistance = 0.01f;
    const float TurnPause = 0.5f;

    public Transform? _target;
    public float _speed;
    public bool _canMove;

    [NonSerialized] Vector3 _start;
    [NonSerialized] Vector3 _end;
    [NonSerialized] bool _hasEnd;
    [NonSerialized] bool _isMoveEnd;
    [NonSerialized] bool _isStarted;
    [NonSerialized] readonly PauseTimer _changeState = new();

    public bool IsAtStop => !_canMove;
    public Vector3 Position => Transform.Position;

    public bool HasStopNear(Vector3 point, float reach) =>
        Vector3.Distance(_start, point) <= reach || (_hasEnd && Vector3.Distance(_end, point) <= reach);

    /// <summary>True while heading for the far end.</summary>
    public bool IsMovingToEnd => _isMoveEnd;

    protected override void OnCreated()
    {
        _start = Transform.Position;
        _isStarted = _canMove;
        _hasEnd = _target != null;
        if (_hasEnd) _end = _target!.Position;
        else Log.Error($"{this} has no far end; it stays where it is.");
    }

    protected override void OnActivated()
    {
        Transform.Position = _start;
        _isMoveEnd = true;
        // The pause that would have set it going again ended with the platform's hiding.
        if (_isStarted) _canMove = true;
    }

    protected override void OnDeactivated() => _changeState.Stop();

    public void StarMove()
    {
        _isStarted = true;
        _canMove = true;
    }

    protected override void OnPhysicsStep()
    {
        float dt = GameTime.FixedStep;
        if (_changeState.Tick(dt)) ChangeState();
        if (!_canMove || !_hasEnd) return;
        var goal = _isMoveEnd ? _end : _start;
        Transform.Position = MathX.MoveTowards(Transform.Position, goal, _speed * dt);
        if (Vector3.Distance(Transform.Position, goal) >= ArrivalDistance) return;
        _canMove = false;
        _changeState.Start(TurnPause);
    }

    void ChangeState()
    {
        _canMove = true;
        _isMoveEnd = !_isMoveEnd;
    }
}
