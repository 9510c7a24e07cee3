namespace Engine;

/// <summary>
/// Draws a mesh at its object's transform with a material: a built-in <see cref="Shape"/>, or a generated
/// <see cref="Mesh"/> when one is set. Static renderers are merged with others of their material when drawn.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Box;

    /// <summary>Geometry made by code; when set it is drawn instead of <see cref="Shape"/>.</summary>
    public MeshData? Mesh;

    public Material? Material;
    public bool CastsShadows = true;

    /// <summary>Metres: with the camera's eye nearer than this to the mesh's box it is drawn thinned (0: never). Not for static meshes, which are merged.</summary>
    public float FadeNearCamera;

    /// <summary>Level geometry that never moves: merged per material into large meshes by the renderer.</summary>
    public bool IsStatic;

    [NonSerialized] bool _ownsMaterial;

    public MeshData SharedMesh => Mesh ?? PrimitiveMeshes.Get(Shape);

    public bool IsTransparent => Material is { Transparent: true };

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds WorldBounds => SharedMesh.LocalBounds().Transformed(Transform.WorldMatrix);

    /// <summary>Gives this renderer a private copy of its material, so changing it affects this object alone.</summary>
    public Material OwnMaterial()
    {
        if (_ownsMaterial && Material != null) return Material;
        Material = Material?.Copy() ?? new Material("Default", Color.White);
        _ownsMaterial = true;
        Runtime.CurrentOrNull?.FindSystem<RenderRegistry>()?.MarkStaticSetChanged(this);
        return Material;
    }

    protected override void OnActivated() => Runtime.Current.System<RenderRegistry>().Add(this);
    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Remove(this);
}
