namespace Engine;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Box;
    public Material? Material;
    public bool CastsShadows = true;

    /// <summary>Gives this renderer a private copy of its material, so changing it affects this object alone.</summary>
    public Material OwnMaterial()
    {
        if (_ownsMaterial && Material != null) return Material;
        Material = Material?.Copy() ?? new Material("Default", Color.White);
        _ownsMaterial = true;
        return Material;
    }

    [NonSerialized] bool _ownsMaterial;

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Renderers.Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Renderers.Remove(this);
}
