using Engine;

namespace Game.Bots;

/// <summary>The receiver of the boss's animation events; its attack hook is left for the level to bind.</summary>
public sealed class BossAnimationEvent : Behaviour
{
    public SceneObject? _bonk;

    public void Attack()
    {
    }
}
