using Engine;

namespace Game.Pieces;

/// <summary>The burst of green sparks the level manager plays at a checkpoint when it is reached.</summary>
public static class CheckpointEffect
{
    public static ParticleEffect Build(Transform parent)
    {
        var effect = Parts.Child(parent, "CheckPointFX").AddComponent<ParticleEffect>();
        effect.Looping = false;
        effect.PlayOnActivate = false;
        effect.Duration = 0.4f;
        effect.EmissionRate = 150f;
        effect.StartSpeedMin = 3f;
        effect.StartSpeedMax = 7f;
        effect.SpreadAngle = 40f;
        effect.Gravity = 1f;
        effect.StartLifetimeMin = 0.8f;
        effect.StartLifetimeMax = 1.4f;
        effect.StartSizeMin = 0.08f;
        effect.StartSizeMax = 0.16f;
        effect.StartColor = new Color(0.5f, 1f, 0.6f);
        return effect;
    }
}
