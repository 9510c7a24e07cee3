using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Shuttles between two ends at a steady speed, once per physics step. It starts at B, waits
/// <see cref="WaitTime"/>, travels to A, pauses <see cref="PauseTime"/>, travels back to B, and so on. In the step
/// that reaches an end it already turns and takes one step toward the other end before pausing.
/// </summary>
public sealed class MovingAB : Behaviour, IShuttle
{
    /// <summary>Closer than this to its goal, the platform has arrived.</summary>
    const float ArrivalDistance = 0.001f;

    public Transform? _posA;
    public Transform? _posB;
    public float _speed = 3f;
    public float _waitTime = 0.5f;
    public float _pauseTime = 1.5f;
    public Transform? target;
    public bool canMove = true;

    [NonSerialized] readonly PauseTimer _delay = new();

    public float WaitTime { get => _waitTime; set => _waitTime = value; }
    public float Speed { get => _speed; set => _speed = value; }
    public float PauseTime { get => _pauseTime; set => _pauseTime = value; }

    public bool IsAtStop => !canMove && _delay.IsRunning;
    public Vector3 Position => Transform.Position;

    public bool HasStopNear(Vector3 point, float reach) =>
        (_posA != null && Vector3.Distance(_posA.Position, point) <= reach) || (_posB != null && Vector3.Distance(_posB.Position, point) <= reach);

    protected override void OnActivated()
    {
        _delay.Stop();
        canMove = false;
        if (_posA == null || _posB == null)
        {
            Log.Error($"{this} needs both ends set; it stays where it is.");
            return;
        }
        target = _posA;
        Transform.Position = _posB.Position;
        _delay.Start(_waitTime);
    }

    protected override void OnDeactivated() => _delay.Stop();

    protected override void OnPhysicsStep()
    {
        float dt = GameTime.FixedStep;
        if (_delay.Tick(dt)) canMove = true;
        if (!canMove || target == null || _posA == null || _posB == null) return;
        if (Vector3.Distance(Transform.Position, target.Position) < ArrivalDistance)
        {
            target = target == _posA ? _posB : _posA;
            canMove = false;
            _delay.Start(_pauseTime);
        }
        Transform.Position = MathX.MoveTowards(Transform.Position, target.Position, _speed * dt);
    }
}
