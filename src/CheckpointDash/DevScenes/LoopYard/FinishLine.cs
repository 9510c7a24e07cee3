using Engine;
using Game.Player;
using Game.Screens;
using Test;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>The yard's finish: the player running through it opens the end screen once.</summary>
internal sealed class FinishLine : Behaviour, IPlayerTriggerEnter
{
    [NonSerialized] bool _finished;

    public void OnPlayerEnter(PlayerController player)
    {
        if (_finished || player.IsDead) return;
        _finished = true;
        GuiManager.Current?.ShowEndGUI();
    }
}
