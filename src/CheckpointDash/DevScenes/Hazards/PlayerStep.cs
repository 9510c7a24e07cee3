using Engine;
using Game.Player;
using Test;

namespace CheckpointDash.DevScenes.Hazards;

/// <summary>A volume that makes its calls when the player's hit box enters it: the yard's trigger box for trapdoors.</summary>
internal sealed class PlayerStep : Component, IPlayerTriggerEnter
{
    public EventList OnStep = new();

    public void OnPlayerEnter(PlayerController player) => OnStep.Invoke();
}
