namespace Game.Player;

/// <summary>On the ground or in the air after a jump or a fall: running, jumping and the surface checks.</summary>
public sealed class OnGroundState(PlayerController player, AnimState? animState) : PlayerStateMachine(player, animState)
{
    public override void OnEnter() => _animState?.SetState(PlayerAnimState.idle);

    public override void OnUpdate()
    {
        _player.CheckJetPackGUI();
        _player.TopHeadCheck();
        _player.LadderCheck();
        _player.SlideCheck();
        _player.GroundedCheck();
    }

    public override void OnFixUpdate()
    {
        _player.JumpAndGravity();
        _player.Move();
    }
}
