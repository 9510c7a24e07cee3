using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A group of balls that sweeps along its points in order, jumps back to the first, waits <see cref="_delay"/>
/// there and sweeps again. Enabled again, it starts from the first point.
/// </summary>
public sealed class BallGroup : Behaviour
{
    /// <summary>Closer than this to a point counts as arrived.</summary>
    const float ArrivalDistance = 0.001f;

    public float _delay = 1f;
    public List<Transform> _points = new();
    /// <summary>Metres per second.</summary>
    public float _speed = 2f;

    [NonSerialized] int _currentIndex;
    [NonSerialized] int _targetIndex = 1;
    [NonSerialized] float _delayTimer;
    [NonSerialized] bool _isWaiting;
    [NonSerialized] bool _hasPoints;

    public int CurrentIndex => _currentIndex;
    public int TargetIndex => _targetIndex;
    public bool IsWaiting => _isWaiting;

    protected override void OnActivated()
    {
        _hasPoints = PointsAreSet();
        if (_hasPoints && _points.Count > 0)
        {
            _currentIndex = 0;
            _targetIndex = _points.Count > 1 ? 1 : 0;
            Transform.Position = _points[0].Position;
        }
        _isWaiting = true;
        _delayTimer = _delay;
    }

    bool PointsAreSet()
    {
        for (int i = 0; i < _points.Count; i++)
            if (LevelData.IsMissing(this, _points[i], $"{nameof(_points)}[{i}]")) return false;
        return true;
    }

    protected override void OnFrame()
    {
        if (!_hasPoints || _points.Count < 2) return;
        float dt = GameTime.Delta;
        if (_isWaiting)
        {
            _delayTimer -= dt;
            if (_delayTimer <= 0f) _isWaiting = false;
            return;
        }
        var target = _points[_targetIndex].Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, target, _speed * dt);
        if (Vector3.Distance(Transform.Position, target) >= ArrivalDistance) return;
        _currentIndex = _targetIndex;
        _targetIndex = (_targetIndex + 1) % _points.Count;
        if (_targetIndex == 0) Transform.Position = _points[0].Position;
        if (_currentIndex == 0)
        {
            _isWaiting = true;
            _delayTimer = _delay;
        }
    }
}
