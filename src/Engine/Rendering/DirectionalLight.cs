namespace Engine;

/// <summary>
/// Sunlight along its object's forward axis, with hemisphere ambient light: <see cref="Ambient"/> from the sky
/// above, <see cref="GroundAmbient"/> from below. Shadows are cast within <see cref="ShadowDistance"/> metres of
/// the camera's focus.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color Color = new(1f, 0.96f, 0.88f);
    public float Intensity = 1f;
    public Color Ambient = new(0.38f, 0.42f, 0.5f);
    public Color GroundAmbient = new(0.26f, 0.24f, 0.22f);
    public bool CastsShadows = true;

    /// <summary>0 no darkening, 1 shadowed surfaces get ambient light only.</summary>
    public float ShadowStrength = 0.85f;

    /// <summary>Half the side of the square around the view's focus that the shadow map covers.</summary>
    public float ShadowDistance = 20f;

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Lights.Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Lights.Remove(this);
}
