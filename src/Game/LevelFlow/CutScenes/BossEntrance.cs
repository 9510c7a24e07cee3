using System.Collections;
using Engine;
using Game.Player;
using Game.Screens;
using Test;

namespace Game.LevelFlow;

/// <summary>
/// The boss's entrance: the first time in a level's run that the player steps into a boss arena's gate, the world
/// holds still while the entrance plays — the camera looks in from the gate, closes in on the boss under its lights
/// with its name over the picture, and comes back to the gate — and then the player takes over where they stand.
/// A press of jump or use skips it. A respawn before the arena does not play it again.
/// </summary>
public sealed class BossEntrance : Behaviour, IPlayerTriggerEnter
{
    public TimelinePlayer? _timeline;

    /// <summary>The interface hidden while it plays; the level's in-level interface when not set.</summary>
    public SceneObject? _interface;

    [NonSerialized] bool _played;
    [NonSerialized] bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    public bool HasPlayed => _played;

    public void OnPlayerEnter(PlayerController player)
    {
        if (_played || _timeline == null || player.IsDead) return;
        _played = true;
        _isPlaying = true;
        StartRoutine(Enter(player));
    }

    IEnumerator Enter(PlayerController player)
    {
        var stage = new CutSceneStage(player, _interface ?? GuiManager.Current?.Object);
        stage.Hold();
        stage.HoldWorld(_timeline!);
        yield return stage.Play(_timeline);
        stage.ReleaseWorld();
        stage.ReleasePlayer();
        stage.ShowInterface();
        _isPlaying = false;
    }
}
