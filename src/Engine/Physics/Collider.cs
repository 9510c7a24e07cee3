using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A solid or trigger shape on a scene object, offset by <see cref="Center"/> in the object's local space.
/// Its geometry is also what navigation builds walkable surfaces from. While it is enabled on an active object it
/// takes part in physics: at every physics step it takes the pose and scale its transform has, and a change to its
/// centre, size or trigger flag rebuilds its shape. A collider under a <see cref="PhysicsBody"/> moves with that body.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public bool IsTrigger;

    [NonSerialized] internal ColliderBinding? Binding;

    /// <summary>Appends the shape's triangles in the object's local space (centre offset applied).</summary>
    public abstract void AppendLocalTriangles(List<Vector3> corners);

    /// <summary>Appends the shape's triangles in world space, three corners each.</summary>
    public void AppendWorldTriangles(List<Vector3> corners)
    {
        int start = corners.Count;
        AppendLocalTriangles(corners);
        var world = Transform.WorldMatrix;
        for (int i = start; i < corners.Count; i++) corners[i] = Vector3.Transform(corners[i], world);
    }

    /// <summary>The shape's box in its object's local space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.WorldMatrix);

    /// <summary>The body this collider moves with, or null when it stands on its own.</summary>
    public PhysicsBody? AttachedBody => Binding?.Owner;

    protected static void AppendMesh(MeshData mesh, Matrix4x4 local, List<Vector3> corners)
    {
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Count; i++) corners.Add(Vector3.Transform(mesh.Positions[indices[i]], local));
    }

    /// <summary>The sizes the shape is built from (per kind: box size, sphere radius, capsule radius and height).</summary>
    internal abstract Vector3 ShapeDimensions { get; }

    /// <summary>The mesh the shape is built from, for mesh-shaped colliders.</summary>
    internal virtual MeshData? ShapeMesh => null;

    internal ShapeKey CurrentShapeKey
    {
        get
        {
            var mesh = ShapeMesh;
            return new ShapeKey(Center, IsTrigger, ShapeDimensions, mesh, mesh?.Version ?? 0);
        }
    }

    /// <summary>Adds the collision shapes of this collider, placed in its body's space by <paramref name="frame"/>.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes);

    protected sealed override void OnActivated() => Runtime.Current.System<PhysicsWorld>().Register(this);

    protected sealed override void OnDeactivated() => Runtime.CurrentOrNull?.FindSystem<PhysicsWorld>()?.Unregister(this);
}

/// <summary>What a collider's shape was built from; when it changes the shape is built again.</summary>
internal readonly record struct ShapeKey(Vector3 Center, bool IsTrigger, Vector3 Dimensions, MeshData? Mesh, int MeshVersion);
