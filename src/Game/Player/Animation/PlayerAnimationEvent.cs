using Engine;

namespace Game.Player;

/// <summary>
/// Receives the clip events of the player's model (attack hit and end, footsteps, ladder steps, the jump) and
/// passes them to the player found among the model's parents.
/// </summary>
public sealed class PlayerAnimationEvent : Behaviour
{
    [NonSerialized] PlayerController? _playerController;

    protected override void OnBegin() => _playerController = Object.GetComponentInParent<PlayerController>();

    /// <summary>The hit of the attack: the object being broken disappears.</summary>
    public void Attack()
    {
        var player = _playerController;
        if (player == null || !player.IsInState(player.OnAttackState)) return;
        var target = player.OnAttackState.ObjBreak;
        if (target == null) Log.Info("No ObjBreak");
        else target.SetActive(false);
    }

    /// <summary>The end of the attack: back to the state before it, with the ground state as the next one to return to.</summary>
    public void EndAttack()
    {
        var player = _playerController;
        if (player == null || !player.IsInState(player.OnAttackState)) return;
        player.ChangeBeforeState();
        player.TrangThaiTruocDo = player.OnGroundState;
    }

    public void PlayFootStep() => _playerController?.PlayerSound?.PlayFootstep();
    public void PlayLadder() => _playerController?.PlayerSound?.PlayLadder();
    public void PlayJump() => _playerController?.PlayerSound?.PlayJump();
}
