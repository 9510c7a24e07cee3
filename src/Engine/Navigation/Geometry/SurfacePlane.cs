using System.Numerics;

namespace Engine;

/// <summary>A non-vertical plane as a height over the ground: y = A·x + B·z + C.</summary>
internal readonly record struct SurfacePlane(float A, float B, float C)
{
    /// <summary>The plane through a point with a normal that is not horizontal.</summary>
    public static SurfacePlane Through(Vector3 point, Vector3 normal) =>
        new(-normal.X / normal.Y, -normal.Z / normal.Y, Vector3.Dot(normal, point) / normal.Y);

    public static SurfacePlane Level(float height) => new(0f, 0f, height);

    public float HeightAt(Vector2 ground) => A * ground.X + B * ground.Y + C;

    public Vector3 Lift(Vector2 ground) => new(ground.X, HeightAt(ground), ground.Y);

    public bool SameAs(SurfacePlane other, float tolerance) =>
        MathF.Abs(A - other.A) <= tolerance && MathF.Abs(B - other.B) <= tolerance && MathF.Abs(C - other.C) <= tolerance * 10f;

    /// <summary>The ground half-plane where this plane stands above <paramref name="other"/> by more than <paramref name="margin"/>, as dot(n, p) &lt;= offset.</summary>
    public (Vector2 Normal, float Offset) AboveBy(SurfacePlane other, float margin) =>
        (new Vector2(other.A - A, other.B - B), C - other.C - margin);

    public static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}
