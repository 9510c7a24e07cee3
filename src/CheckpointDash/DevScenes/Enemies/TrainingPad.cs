using Engine;
using Game.Player;
using Test;

namespace CheckpointDash.DevScenes.Enemies;

/// <summary>The firing range's pad: whoever stands on it is patched up before the shots can finish them, so the guns can be watched at length.</summary>
internal sealed class TrainingPad : Behaviour, IPlayerTriggerStay
{
    /// <summary>The share of health below which the pad refills it.</summary>
    public float RefillBelow = 0.6f;

    public void OnPlayerStay(PlayerController player)
    {
        if (!player.IsDead && player.Health < player.MaxHealth * RefillBelow) player.InitHealth();
    }
}
