namespace Game.Player;

/// <summary>A movement state of the player: entered, run every frame and physics step, left.</summary>
public interface IState
{
    void OnEnter();
    void OnUpdate();
    void OnFixUpdate();
    void OnExit();
}
