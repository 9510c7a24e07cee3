using Engine;
using Game.Player;
using Test;

namespace CheckpointDash.DevScenes.MoverYard;

/// <summary>A pad in the yard that calls its listeners when the player steps into its volume.</summary>
internal sealed class YardPad : Behaviour, IPlayerTriggerEnter
{
    public EventList OnEnter = new();

    public void OnPlayerEnter(PlayerController player) => OnEnter.Invoke();
}
