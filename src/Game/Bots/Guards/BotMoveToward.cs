using Engine;

namespace Game.Bots;

/// <summary>
/// Follows a loop of points, turning toward where it goes: it starts on its first point and heads for points 1, 2,
/// … to the last, then for point 1 again.
/// </summary>
public sealed class BotMoveToward : Behaviour
{
    /// <summary>How close (metres) to a point counts as reached.</summary>
    const float Reach = 0.1f;

    public List<Transform> _points = new();
    public int _currentPointIndex;
    public float _speed = 1f;

    /// <summary>Degrees per second.</summary>
    public float _rotationSpeed = 5f;

    [NonSerialized] bool _reportedTooFew;

    public int CurrentPointIndex => _currentPointIndex;

    protected override void OnCreated()
    {
        if (_points.Count == 0) return;
        _currentPointIndex = Math.Clamp(_currentPointIndex, 0, _points.Count - 1);
        if (_points[_currentPointIndex] is { } start) Transform.Position = start.Position;
    }

    protected override void OnFrame()
    {
        if (!HasRoute()) return;
        var target = _points[_currentPointIndex + 1];
        if (target == null) return;
        var position = Transform.Position;
        var next = MathX.MoveTowards(position, target.Position, _speed * GameTime.Delta);
        var heading = next - position;
        if (heading.LengthSquared() > 1e-10f)
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(heading), _rotationSpeed * GameTime.Delta);
        Transform.Position = next;
        if (System.Numerics.Vector3.Distance(next, target.Position) >= Reach) return;
        _currentPointIndex++;
        if (_currentPointIndex >= _points.Count - 1) _currentPointIndex = 0;
    }

    /// <summary>Two points at least, or it stays where it is (logged once).</summary>
    bool HasRoute()
    {
        if (_points.Count >= 2)
        {
            if (_currentPointIndex + 1 >= _points.Count) _currentPointIndex = 0;
            return true;
        }
        if (!_reportedTooFew) Log.Error($"{this} has {_points.Count} points to follow and needs two; it stays where it is.");
        _reportedTooFew = true;
        return false;
    }
}
