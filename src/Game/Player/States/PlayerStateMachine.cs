namespace Game.Player;

/// <summary>The base of the player's movement states; each does nothing until it overrides a step.</summary>
public abstract class PlayerStateMachine : IState
{
    protected readonly PlayerController _player;
    protected AnimState? _animState;

    protected PlayerStateMachine(PlayerController player, AnimState? animState)
    {
        _player = player;
        _animState = animState;
    }

    /// <summary>The animation state the state plays on; replaced when the player's model changes.</summary>
    public AnimState? Anim => _animState;

    public void SetAnim(AnimState? animState) => _animState = animState;

    public virtual void OnEnter() { }
    public virtual void OnExit() { }
    public virtual void OnFixUpdate() { }
    public virtual void OnUpdate() { }

    public override string ToString() => GetType().Name;
}
