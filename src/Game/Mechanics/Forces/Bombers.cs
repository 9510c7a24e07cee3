using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>A launch pad: a player in the ground state who steps in is thrown up at <see cref="_force"/> m/s.</summary>
public sealed class Bombers : Behaviour
{
    public float _force = 25f;

    protected override void OnVolumeEnter(Component other) => other.GetComponent<PlayerController>()?.SetVelocity(_force);
}
