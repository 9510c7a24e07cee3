using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>The end of a speed stretch: bound to a touch point or an event volume, it takes the player's maximum speed away.</summary>
public sealed class RemoveMaxSpeedTrigger : Component
{
    public void OnInteract() => PlayerController.TryGetInstance()?.RemoveMaxSpeed();
}
