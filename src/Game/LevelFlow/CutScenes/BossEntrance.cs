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
/// A press of jump or use skips it. A respawn before the arena does not play it again. The timeline plays on a set
/// (the timeline's object) that is brought to the boss wherever it walks, facing the gate, and the boss turns to face
/// the gate with it, so one timeline serves every arena.
/// </summary>
public sealed class BossEntrance : Behaviour, IPlayerTriggerEnter
{
    public TimelinePlayer? _timeline;
    public Transform? _boss;

    /// <summary>The interface hidden while it plays; the level's in-level interface when not set.</summary>
    public SceneObject? _interface;

    [NonSerialized] bool _played;
    [NonSerialized] bool _isPlaying;
    [NonSerialized] CutSceneStage? _stage;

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
        var stage = _stage = new CutSceneStage(player, _interface ?? GuiManager.Current?.Object);
        FaceTheGate();
        stage.Hold();
        stage.HoldWorld(_timeline!);
        yield return stage.Play(_timeline);
        stage.ReleaseWorld();
        stage.ReleasePlayer();
        stage.ShowInterface();
        _isPlaying = false;
    }

    /// <summary>A level left during the entrance (the pause menu's home or restart) gives the next scene its clock back.</summary>
    protected override void OnDeactivated()
    {
        if (!_isPlaying) return;
        _isPlaying = false;
        _stage?.ReleaseWorld();
    }

    void FaceTheGate()
    {
        var set = _timeline!.Transform;
        if (_boss == null || !_boss.Object.IsAlive) return;
        var boss = _boss.Position;
        set.Position = boss with { Y = set.Position.Y };
        var toGate = Transform.Position - boss;
        if (toGate.X * toGate.X + toGate.Z * toGate.Z < 1e-4f) return;
        set.Rotation = MathX.Euler(0f, MathF.Atan2(toGate.X, toGate.Z) * MathX.Rad2Deg, 0f);
        _boss.Rotation = set.Rotation;
    }
}
