using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A book that hides back by <see cref="_addPos"/> when shown and slides out by it when <see cref="Move"/> is
/// called (a trigger box or touch point calls it). It slides out once until shown again, however often it is called.
/// </summary>
public sealed class BookMove : Behaviour
{
    const float HideSeconds = 0.1f;

    public Vector3 _addPos;
    public float _duration = 1f;
    public Easing _ease = Easings.Default;

    [NonSerialized] Vector3 _pos;
    [NonSerialized] TweenHandle _tween;
    [NonSerialized] bool _isOut;

    public bool IsOut => _isOut;

    protected override void OnCreated() => _pos = Transform.Position;

    protected override void OnActivated()
    {
        StopMoving();
        _isOut = false;
        _tween = Transform.MoveLocalByAdditive(-_addPos, HideSeconds).Eased(_ease).LivesWith(this);
    }

    protected override void OnDeactivated() => StopMoving();

    void StopMoving()
    {
        _tween.Stop();
        Transform.Position = _pos;
    }

    public void Move()
    {
        if (_isOut) return;
        _isOut = true;
        _tween = Transform.MoveLocalByAdditive(_addPos, _duration).Eased(_ease).LivesWith(this);
    }
}
