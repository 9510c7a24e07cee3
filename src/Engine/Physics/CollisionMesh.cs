namespace Engine;

/// <summary>A collider made of a mesh's triangles exactly; for static level geometry.</summary>
public sealed class CollisionMesh : MeshShapedCollider
{
}
