namespace Engine;

/// <summary>A convex collider around the points of a mesh (a ramp, a wedge, a rock).</summary>
public sealed class CollisionConvexMesh : MeshShapedCollider
{
}
