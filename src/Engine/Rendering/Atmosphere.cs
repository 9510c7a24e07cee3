namespace Engine;

/// <summary>The sky gradient and distance fog of a scene; the first active one is used.</summary>
public sealed class Atmosphere : Component
{
    public Color SkyTop = new(0.30f, 0.52f, 0.86f);
    public Color SkyHorizon = new(0.74f, 0.85f, 0.96f);
    public Color SkyGround = new(0.52f, 0.58f, 0.64f);

    /// <summary>Fog starts at <see cref="FogStart"/> metres from the camera and hides everything past <see cref="FogEnd"/>.</summary>
    public Color FogColor = new(0.74f, 0.85f, 0.96f);
    public float FogStart = 40f;
    public float FogEnd = 160f;
    public bool FogEnabled = true;

    /// <summary>
    /// How far things are drawn at all: the fog's end (times the render quality's <paramref name="fogScale"/>) when
    /// fog is on, else the camera's far clip.
    /// </summary>
    public float VisibleDistance(Camera camera, float fogScale = 1f) => FogEnabled ? MathF.Min(FogEnd * fogScale, camera.FarClip) : camera.FarClip;

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Atmospheres.Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Atmospheres.Remove(this);
}
