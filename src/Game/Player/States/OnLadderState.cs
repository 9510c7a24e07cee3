namespace Game.Player;

/// <summary>Climbing a ladder: up and down at the ladder speed, no gravity.</summary>
public sealed class OnLadderState(PlayerController player, AnimState? animState) : PlayerStateMachine(player, animState)
{
    public override void OnEnter() => _animState?.SetState(PlayerAnimState.lader);

    public override void OnUpdate()
    {
        _player.LadderCheck();
        _player.GroundedCheck();
    }

    public override void OnFixUpdate() => _player.LadderMove();
}
