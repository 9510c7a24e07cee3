using Engine;
using Test;

namespace Game.LevelFlow;

/// <summary>A marker surface that reports, each physics step, that the player's hit box is touching it.</summary>
public sealed class MeshMapRed : Behaviour
{
    protected override void OnVolumeStay(Component other)
    {
        if (other.GetComponent<HitBoxController>() != null) Log.Info("Player collided with red mesh map");
    }
}
