namespace Engine;

/// <summary>
/// How much the renderer spends on a frame: the sun's shadow-map size (0 draws no shadows), how far the fog lets the
/// eye see, as a share of each scene's own fog distances, and the share of particles effects emit.
/// </summary>
public sealed class RenderQuality : EngineSystem
{
    public const int DefaultShadowMapSize = 1024, LargestShadowMapSize = 4096;
    public const float MinFogScale = 0.25f, MaxFogScale = 4f;

    int _shadowMapSize = DefaultShadowMapSize;
    float _fogScale = 1f, _particleShare = 1f;

    public override int Order => FrameOrder.NoFrameWork;

    /// <summary>A power of two up to <see cref="LargestShadowMapSize"/>, or 0 for none; other sizes are taken down to one.</summary>
    public int ShadowMapSize
    {
        get => _shadowMapSize;
        set => _shadowMapSize = value <= 0 ? 0 : (int)Math.Min(LargestShadowMapSize, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)value + 1) >> 1);
    }

    public float FogScale
    {
        get => _fogScale;
        set => _fogScale = float.IsFinite(value) ? Math.Clamp(value, MinFogScale, MaxFogScale) : 1f;
    }

    /// <summary>0 emits nothing, 1 every particle an effect asks for.</summary>
    public float ParticleShare
    {
        get => _particleShare;
        set => _particleShare = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
