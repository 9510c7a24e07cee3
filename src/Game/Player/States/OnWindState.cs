namespace Game.Player;

/// <summary>Carried by wind: steered sideways, lifted by wind-force volumes, pulled down once out of them.</summary>
public sealed class OnWindState(PlayerController player, AnimState? animState) : PlayerStateMachine(player, animState)
{
    public override void OnEnter()
    {
        _animState?.SetState(PlayerAnimState.fly);
        _player.CanJump = false;
    }

    public override void OnFixUpdate() => _player.FlyMove();
}
