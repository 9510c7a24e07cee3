using System.Numerics;
using Engine;
using VellEngine;

namespace Game.Mechanics;

/// <summary>
/// Travels a path of points once per frame at a steady speed. A spawned copy (one with an <see cref="IsPooler"/>)
/// goes back to its pool at the last point; one placed in the level jumps back to point 0, waits its delay and
/// goes again.
/// </summary>
public sealed class MoveGroup : Behaviour
{
    const float ArrivalDistance = 0.1f;

    public float _delay;
    public List<Transform?> _points = new();
    public float _speed = 1f;
    public bool _canMove;
    public int _currentPoint;

    [NonSerialized] IsPooler? _isPooler;
    [NonSerialized] readonly PauseTimer _start = new();
    [NonSerialized] bool _hasPath;

    protected override void OnCreated() => _isPooler = GetComponent<IsPooler>();

    protected override void OnActivated()
    {
        _start.Stop();
        _canMove = false;
        _hasPath = HasPath();
        if (_hasPath) StartPath();
        else Log.Error($"{this} needs a path of points; it stays where it is.");
    }

    protected override void OnDeactivated()
    {
        _start.Stop();
        _canMove = false;
        _currentPoint = 0;
    }

    bool HasPath()
    {
        if (_points.Count == 0) return false;
        foreach (var point in _points)
            if (point == null) return false;
        return true;
    }

    /// <summary>Back to point 0, then off after the delay.</summary>
    void StartPath()
    {
        _currentPoint = 0;
        Transform.Position = _points[0]!.Position;
        _start.Start(_delay);
    }

    protected override void OnFrame()
    {
        if (!_hasPath) return;
        float dt = GameTime.Delta;
        if (_start.Tick(dt)) _canMove = true;
        if (!_canMove) return;
        if (Vector3.Distance(Transform.Position, _points[_currentPoint]!.Position) < ArrivalDistance && !Advance()) return;
        Transform.Position = MathX.MoveTowards(Transform.Position, _points[_currentPoint]!.Position, _speed * dt);
    }

    /// <summary>On to the next point; past the last one, back to the pool or to the start. False when the trip ended.</summary>
    bool Advance()
    {
        _currentPoint++;
        if (_currentPoint < _points.Count) return true;
        if (_isPooler != null)
        {
            _isPooler.ReturnObj();
            return false;
        }
        _canMove = false;
        StartPath();
        return false;
    }
}
