using System.Collections;
using Engine;
using Game.Player;

namespace Game.LevelFlow;

/// <summary>
/// Opens a section of the level with up to two cut scenes played in turn while the player's model and the interface
/// are hidden; then the player stands up at the next checkpoint and takes over again. A level binds <see cref="Play"/>
/// to a trigger or a button.
/// </summary>
public sealed class CutSceneManager : Behaviour
{
    static readonly WaitSeconds StandUpDelay = Wait.Seconds(0.2f);
    static readonly WaitSeconds InterfaceDelay = Wait.Seconds(2.8f);

    public TimelinePlayer? cutscene1;
    public TimelinePlayer? cutscene2;
    public PlayerController? Player;
    public SceneObject? GuiManager;

    [NonSerialized] bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    public void Play()
    {
        if (_isPlaying) return;
        _isPlaying = true;
        GuiManager?.SetActive(false);
        StartRoutine(PlayCutscenes());
    }

    IEnumerator PlayCutscenes()
    {
        var player = Player ?? GameManager.LevelPlayer;
        var stage = new CutSceneStage(player, GuiManager);
        stage.Hold();
        yield return stage.Play(cutscene1);
        yield return stage.Play(cutscene2);
        stage.ReleasePlayer();
        MoveToNextCheckPoint();
        yield return StandUpDelay;
        player?.Anim?.SetState(PlayerAnimState.standing);
        yield return InterfaceDelay;
        stage.ShowInterface();
        GameManager.Instance?.PlayBGMusic(0);
        _isPlaying = false;
    }

    // At the level's last checkpoint there is none to move on to: the player stands up where the scene began.
    static void MoveToNextCheckPoint()
    {
        if (GameManager.Instance is not { } level) return;
        int next = Pref.CheckPoint + 1;
        if (level.HasNextCheckPoint)
        {
            level.ListCheckPoints[next].CanShowPopup = false;
            level.SaveCheckPoint(next);
        }
        level.Respawn();
    }
}
