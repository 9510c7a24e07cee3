using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>An energy drink: bound to an interaction prompt, it gives the player maximum speed after the drink.</summary>
public sealed class DinkEnergy : Component
{
    public void Drink()
    {
        var player = PlayerController.Instance;
        player.StartRoutine(player.IEDrink());
    }
}
