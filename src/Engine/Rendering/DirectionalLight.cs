namespace Engine;

/// <summary>Sunlight along its object's forward axis, with the sky's ambient light.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = new(1f, 0.96f, 0.88f);
    public float Intensity = 1f;
    public Color Ambient = new(0.38f, 0.42f, 0.5f);

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Lights.Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Lights.Remove(this);
}
