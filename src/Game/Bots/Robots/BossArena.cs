using Engine;
using Game.Player;
using Game.Screens;
using Test;

namespace Game.Bots;

/// <summary>
/// The volume of a boss fight: while the player is inside and the boss lives, the player's bazooka aims at the boss,
/// and the boss panel shows the boss's health and the fire button of the arena's cannon. The fight ends when the
/// player leaves or the boss falls.
/// </summary>
public sealed class BossArena : Behaviour, IPlayerTriggerEnter, IPlayerTriggerStay, IPlayerTriggerExit
{
    public RobotBotController? _boss;

    /// <summary>Where the rockets aim (the boss's chest); the boss itself when not set.</summary>
    public Transform? _aimPoint;

    /// <summary>The cannon the boss panel's fire button fires, if the arena has one.</summary>
    public BazookaBoss? _cannon;

    [NonSerialized] PlayerController? _player;

    public bool IsFighting => _player != null;

    public void OnPlayerEnter(PlayerController player) => StartFight(player);

    /// <summary>A player revived or respawned inside the arena never enters it again: the fight resumes while they stand in it.</summary>
    public void OnPlayerStay(PlayerController player)
    {
        if (_player == null) StartFight(player);
    }

    void StartFight(PlayerController player)
    {
        if (player.IsDead || _boss == null || _boss.IsDead || !_boss.Object.ActiveInHierarchy) return;
        _player = player;
        player.SetBoss(_aimPoint ?? _boss.Transform);
        GuiManager.Current?.ShowBossGUI(true);
        BossPanel.Current?.Show(_boss.Gun, _cannon);
    }

    public void OnPlayerExit(PlayerController player)
    {
        if (player == _player) EndFight();
    }

    /// <summary>A fallen boss is no target: the fight ends the frame it falls.</summary>
    protected override void OnFrame()
    {
        if (_player != null && (_boss == null || _boss.IsDead || _player.IsDead)) EndFight();
    }

    void EndFight()
    {
        _player?.ResetBoss();
        _player = null;
        GuiManager.Current?.ShowBossGUI(false);
    }
}
