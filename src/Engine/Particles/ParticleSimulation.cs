namespace Engine;

/// <summary>
/// Advances every active particle effect once per frame on scaled time, with tweens and animation; effects emit the
/// share of their particles the render quality allows.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    public override int Order => FrameOrder.Particles;

    public readonly List<ParticleEffect> Effects = new();

    protected override void OnAnimate()
    {
        float dt = Runtime.Time.FrameDelta;
        float share = Runtime.System<RenderQuality>().ParticleShare;
        for (int i = 0; i < Effects.Count; i++) Effects[i].Simulate(dt, share);
    }
}
