using Engine;

namespace Game.Mechanics;

/// <summary>On a wind-force volume: the upward speed its wind gives a flying player.</summary>
public sealed class WindFlyForce : Component
{
    public float VerticalVelocityFly = 8f;
}
