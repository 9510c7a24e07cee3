using Engine;
using Game.Player;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>The playground's stand-in for a level's respawn rule: every death ends at the respawn point once its offer is due.</summary>
internal sealed class PlaygroundRespawner : Behaviour
{
    public Transform? SpawnPoint;

    PlayerController? _player;

    protected override void OnActivated()
    {
        _player = GetComponent<PlayerController>();
        if (_player != null) _player.DeathOfferReady += Respawn;
    }

    protected override void OnDeactivated()
    {
        if (_player != null) _player.DeathOfferReady -= Respawn;
    }

    void Respawn(DeathOffer offer)
    {
        if (SpawnPoint != null) _player?.Respawn(SpawnPoint);
    }
}
