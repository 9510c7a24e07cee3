using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>A volume where the jetpack offer popup never opens: while the player is inside, the offer is switched off.</summary>
public sealed class BoxIgnoreJetpackGUI : Behaviour
{
    protected override void OnVolumeStay(Component other)
    {
        if (other.GetComponent<PlayerController>() is { } player) player.CanShowJetpackGUI = false;
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.GetComponent<PlayerController>() is { } player) player.CanShowJetpackGUI = true;
    }
}
