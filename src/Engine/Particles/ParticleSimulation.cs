namespace Engine;

/// <summary>Advances every active particle effect once per frame on scaled time, with tweens and animation.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    public override int Order => FrameOrder.Particles;

    public readonly List<ParticleEffect> Effects = new();

    protected override void OnAnimate()
    {
        float dt = Runtime.Time.FrameDelta;
        for (int i = 0; i < Effects.Count; i++) Effects[i].Simulate(dt);
    }
}
