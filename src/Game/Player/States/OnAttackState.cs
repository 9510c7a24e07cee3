using Engine;

namespace Game.Player;

/// <summary>Breaking an object: the player stands still until the attack clip's end event returns it.</summary>
public sealed class OnAttackState(PlayerController player, AnimState? animState) : PlayerStateMachine(player, animState)
{
    internal SceneObject? _objBreak;

    /// <summary>The object the attack breaks.</summary>
    public SceneObject? ObjBreak
    {
        get => _objBreak;
        set => _objBreak = value;
    }

    public override void OnEnter() => _animState?.SetState(PlayerAnimState.attack);
}
