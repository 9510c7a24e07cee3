using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Ping-pongs along a list of points, one timed leg at a time with half a second's rest before each: with three
/// points it visits 0, 1, 2, 1, 0, 1, ... Shown again after being hidden, it starts over from point 0.
/// </summary>
public sealed class MovePosTween : Behaviour, IShuttle
{
    /// <summary>The rest before every leg.</summary>
    public const float LegDelay = 0.5f;

    public List<Transform?> _listPos = new();
    public Easing _ease = Easings.Default;
    public float _waitForStart;
    public float _duration = 1f;

    [NonSerialized] int _indexPos;
    [NonSerialized] int _direction = 1;
    [NonSerialized] TweenHandle _tween;
    [NonSerialized] TweenHandle _startWait;
    [NonSerialized] Action? _moveStep;
    [NonSerialized] Action? _legDone;
    [NonSerialized] double _legStartsAt = double.MaxValue;

    /// <summary>The point the mover last reached (or starts from).</summary>
    public int IndexPos => _indexPos;
    public int Direction => _direction;

    /// <summary>True while the mover rests at a point: before its first leg and in the rest before each leg.</summary>
    public bool IsAtStop => !_tween.IsRunning || GameTime.Time < _legStartsAt;
    public Vector3 Position => Transform.Position;

    public bool HasStopNear(Vector3 point, float reach)
    {
        foreach (var stop in _listPos)
            if (stop != null && Vector3.Distance(stop.Position, point) <= reach) return true;
        return false;
    }

    protected override void OnCreated()
    {
        _moveStep = MoveStep;
        _legDone = OnLegDone;
    }

    protected override void OnActivated()
    {
        StopMoving();
        _indexPos = 0;
        _direction = 1;
        if (_listPos.Count == 0 || _listPos[0] == null)
        {
            Log.Error($"{this} has no points to move along; it stays where it is.");
            return;
        }
        Transform.Position = _listPos[0]!.Position;
        if (_listPos.Count < 2)
        {
            Log.Warning($"{this} has a single point; it stays there.");
            return;
        }
        _startWait = Tweens.After(_waitForStart, _moveStep!).LivesWith(this);
    }

    protected override void OnDeactivated() => StopMoving();

    void StopMoving()
    {
        _startWait.Stop();
        _tween.Stop();
        _legStartsAt = double.MaxValue;
    }

    void MoveStep()
    {
        var next = _listPos[_indexPos + _direction];
        if (next == null)
        {
            Log.Error($"{this} has an empty point at {_indexPos + _direction}; it stops at point {_indexPos}.");
            return;
        }
        _legStartsAt = GameTime.Time + LegDelay;
        _tween = Transform.MoveTo(next.Position, _duration).Eased(_ease).Delayed(LegDelay).RunOn(TweenClock.PhysicsStep)
            .LivesWith(this).WhenDone(_legDone!);
    }

    void OnLegDone()
    {
        _indexPos += _direction;
        if (_indexPos == _listPos.Count - 1) _direction = -1;
        else if (_indexPos == 0) _direction = 1;
        MoveStep();
    }
}
