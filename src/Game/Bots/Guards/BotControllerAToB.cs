using Engine;

namespace Game.Bots;

/// <summary>
/// A guard that walks between two posts instead of patrolling an area; it chases and catches as every guard does,
/// and after each catch it is back where it stood at the start.
/// </summary>
public sealed class BotControllerAToB : BotController
{
    public Transform? _posA;
    public Transform? _posB;

    [NonSerialized] System.Numerics.Vector3 _pos;
    [NonSerialized] Transform? _curPos;
    [NonSerialized] bool _reportedNoPosts;

    /// <summary>The post it walks to.</summary>
    public Transform? CurrentPost => _curPos;

    protected override void OnCreated()
    {
        base.OnCreated();
        _pos = Transform.Position;
    }

    protected override void OnBegin()
    {
        Chasing?.ResetTargetChasing();
        _player = null;
        _camera?.SetActive(false);
        _curPos = _posA;
        _canPlayFx = true;
        _animState?.MatchRunSpeed(_runSpeed);
        if (HasPosts()) _agent?.GoTo(_posA!.Position);
    }

    public override void RandomWalk() => WalkAtoB();

    /// <summary>On to the other post once within reach of this one.</summary>
    public void WalkAtoB()
    {
        IsChasing = false;
        if (_agent == null || !HasPosts()) return;
        if (HorizontalDistance(Transform.Position, _curPos!.Position) < ArrivalReach) _curPos = _curPos == _posA ? _posB : _posA;
        _agent.Halted = false;
        _agent.Speed = _walkSpeed;
        SetAnim(Game.Player.PlayerAnimState.walk);
        if (!_agent.HasPath || HorizontalDistance(_agent.Destination, _curPos!.Position) >= ArrivalReach) _agent.GoTo(_curPos!.Position);
    }

    bool HasPosts()
    {
        if (_posA != null && _posB != null) return true;
        if (!_reportedNoPosts) Log.Error($"{this} needs both posts to walk between; it stands where it is.");
        _reportedNoPosts = true;
        return false;
    }

    protected override void AfterCatch() => ResetPos();

    /// <summary>Back to where it stood at the start, at once.</summary>
    public void ResetPos()
    {
        if (_agent == null || !_agent.Teleport(_pos)) Transform.Position = _pos;
        _curPos = _posA;
    }
}
