using Engine;
using Game.Player;
using Test;

namespace CheckpointDash.DevScenes.Playground;

internal enum BoosterKind { Jetpack, Shield, HighJump }

/// <summary>
/// The playground's stand-in for a level's booster buttons: stepping on the pad puts on the jetpack for a flight,
/// or the shield or the high jump for a while.
/// </summary>
internal sealed class PlaygroundBoosterPad : Component, IPlayerTriggerEnter
{
    public BoosterKind Kind;
    public float Seconds = 8f;

    public void OnPlayerEnter(PlayerController player)
    {
        switch (Kind)
        {
            case BoosterKind.Jetpack:
                player.OnJetPackState.TimeJetpack = Seconds;
                player.ChangeState(player.OnJetPackState);
                player.Model?.ShowJetpack(true);
                break;
            case BoosterKind.Shield:
                player.IsShield = true;
                player.Model?.ShowShield(true);
                player.StartRoutine(Expire(player, p => { p.IsShield = false; p.Model?.ShowShield(false); }));
                break;
            case BoosterKind.HighJump:
                player.IsHighJump = true;
                player.StartRoutine(Expire(player, p => p.IsHighJump = false));
                break;
        }
    }

    System.Collections.IEnumerator Expire(PlayerController player, Action<PlayerController> end)
    {
        yield return Wait.Seconds(Seconds);
        end(player);
    }
}
