using System.Numerics;

namespace Engine;

/// <summary>
/// The built-in meshes, centred on the origin. Box, sphere, plane and quad are one metre across; capsule and
/// cylinder are one metre across and two tall along Y; the ramp fills the unit box, rising from its -Z edge at the
/// bottom to its +Z edge at the top, with a vertical back face. The curved shapes (sphere, capsule, cylinder) also
/// come in coarser levels of detail, for drawing them where they cover few pixels.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>The coarsest level of detail; level 0 is the full mesh. Flat shapes have level 0 only.</summary>
    public const int CoarsestDetail = 3;

    /// <summary>Facets around the Y axis at each level of detail.</summary>
    static readonly int[] Slices = [24, 16, 10, 6];

    /// <summary>Rings from pole to pole of a sphere at each level.</summary>
    static readonly int[] SphereStacks = [16, 10, 7, 4];

    /// <summary>Rings over each end cap of a capsule at each level.</summary>
    static readonly int[] CapStacks = [8, 5, 4, 2];

    static readonly MeshData?[,] Cache = new MeshData?[Enum.GetValues<PrimitiveShape>().Length, CoarsestDetail + 1];
    static readonly object Gate = new();

    /// <summary>The shared mesh of a shape; never modify it.</summary>
    public static MeshData Get(PrimitiveShape shape) => Get(shape, 0);

    /// <summary>
    /// The shared mesh of a shape at a level of detail, from 0 (the full mesh) to <see cref="CoarsestDetail"/>;
    /// flat shapes give their one mesh at every level. Never modify it.
    /// </summary>
    public static MeshData Get(PrimitiveShape shape, int detail)
    {
        if (!IsCurved(shape)) detail = 0;
        detail = Math.Clamp(detail, 0, CoarsestDetail);
        lock (Gate)
        {
            return Cache[(int)shape, detail] ??= Create(shape, detail);
        }
    }

    public static MeshData Create(PrimitiveShape shape) => Create(shape, 0);

    static MeshData Create(PrimitiveShape shape, int detail) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => Sphere(Slices[detail], SphereStacks[detail]),
        PrimitiveShape.Capsule => Capsule(Slices[detail], CapStacks[detail]),
        PrimitiveShape.Cylinder => Cylinder(Slices[detail]),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Quad => Quad(),
        PrimitiveShape.Ramp => Ramp(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    static bool IsCurved(PrimitiveShape shape) => shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder;

    /// <summary>
    /// The coarsest level of detail whose facets stay within <paramref name="maxError"/> of the true curved surface
    /// when the shape is drawn stretched by <paramref name="scale"/> along its own axes (no shear).
    /// </summary>
    public static int DetailFor(PrimitiveShape shape, Vector3 scale, float maxError)
    {
        if (!IsCurved(shape)) return 0;
        float around = 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float largest = MathF.Max(around, 0.5f * MathF.Abs(scale.Y));
        for (int detail = CoarsestDetail; detail > 0; detail--)
            if (FacetError(shape, detail, around, largest) <= maxError) return detail;
        return 0;
    }

    /// <summary>
    /// How far the facets of a level stray from the surface with the given radii around and along the Y axis: a
    /// facet spans one step around and one along, so its middle strays by the two chords' gaps added up.
    /// </summary>
    static float FacetError(PrimitiveShape shape, int detail, float radiusAround, float largestRadius)
    {
        float aroundError = ChordGap(MathF.PI / Slices[detail], radiusAround);
        return shape switch
        {
            PrimitiveShape.Sphere => aroundError + ChordGap(MathF.PI / (2f * SphereStacks[detail]), largestRadius),
            PrimitiveShape.Capsule => aroundError + ChordGap(MathF.PI / (4f * CapStacks[detail]), largestRadius),
            _ => aroundError,
        };
    }

    /// <summary>The most a chord strays from its arc, given half the angle it spans and the arc's largest radius: (step / 2)² / 2 times the radius.</summary>
    static float ChordGap(float halfStep, float radius) => radius * halfStep * halfStep * 0.5f;

    static MeshData Box()
    {
        var m = new MeshData("Box");
        const float h = 0.5f;
        // Each face: corners counter-clockwise seen from outside.
        m.AddQuad(new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h), Vector3.UnitX);
        m.AddQuad(new(-h, -h, h), new(-h, h, h), new(-h, h, -h), new(-h, -h, -h), -Vector3.UnitX);
        m.AddQuad(new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h), MathX.Up);
        m.AddQuad(new(-h, -h, h), new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), -MathX.Up);
        m.AddQuad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h), Vector3.UnitZ);
        m.AddQuad(new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h), -Vector3.UnitZ);
        return Orient(m);
    }

    static MeshData Plane()
    {
        var m = new MeshData("Plane");
        const float h = 0.5f;
        m.AddQuad(new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h), MathX.Up);
        return Orient(m);
    }

    static MeshData Quad()
    {
        var m = new MeshData("Quad");
        const float h = 0.5f;
        m.AddQuad(new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0), -Vector3.UnitZ);
        return Orient(m);
    }

    static MeshData Ramp()
    {
        var m = new MeshData("Ramp");
        const float h = 0.5f;
        var slopeNormal = Vector3.Normalize(new Vector3(0, 1, -1));
        m.AddQuad(new(-h, -h, -h), new(-h, h, h), new(h, h, h), new(h, -h, -h), slopeNormal);
        m.AddQuad(new(-h, -h, h), new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), -MathX.Up);
        m.AddQuad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h), Vector3.UnitZ);
        AddTriangleFace(m, new(h, -h, -h), new(h, h, h), new(h, -h, h), Vector3.UnitX);
        AddTriangleFace(m, new(-h, -h, h), new(-h, h, h), new(-h, -h, -h), -Vector3.UnitX);
        return Orient(m);
    }

    static void AddTriangleFace(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        int i0 = m.AddVertex(a, normal, new Vector2(0, 0));
        int i1 = m.AddVertex(b, normal, new Vector2(1, 1));
        int i2 = m.AddVertex(c, normal, new Vector2(1, 0));
        m.AddTriangle(i0, i1, i2);
    }

    static MeshData Sphere(int slices, int stacks)
    {
        var m = new MeshData("Sphere");
        AddLatheRings(m, stacks, slices, stack =>
        {
            float phi = MathF.PI * stack / stacks;
            return (MathF.Cos(phi) * 0.5f, MathF.Sin(phi) * 0.5f, new Vector2(MathF.Sin(phi), MathF.Cos(phi)));
        });
        return Orient(m);
    }

    static MeshData Capsule(int slices, int capStacks)
    {
        var m = new MeshData("Capsule");
        const float radius = 0.5f, halfBody = 0.5f;
        int rings = capStacks * 2 + 1;
        AddLatheRings(m, rings, slices, ring =>
        {
            // Top cap rings 0..capStacks, bottom cap rings capStacks+1..rings.
            bool top = ring <= capStacks;
            float phi = top ? MathF.PI * 0.5f * ring / capStacks : MathF.PI * 0.5f * (1f + (float)(ring - capStacks - 1) / capStacks);
            float y = MathF.Cos(phi) * radius + (top ? halfBody : -halfBody);
            return (y, MathF.Sin(phi) * radius, new Vector2(MathF.Sin(phi), MathF.Cos(phi)));
        });
        return Orient(m);
    }

    static MeshData Cylinder(int slices)
    {
        var m = new MeshData("Cylinder");
        const float radius = 0.5f, half = 1f;
        for (int i = 0; i < slices; i++)
        {
            float a0 = MathF.Tau * i / slices, a1 = MathF.Tau * (i + 1) / slices;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            int b0 = m.AddVertex(d0 * radius + new Vector3(0, -half, 0), d0, new Vector2((float)i / slices, 0));
            int b1 = m.AddVertex(d1 * radius + new Vector3(0, -half, 0), d1, new Vector2((float)(i + 1) / slices, 0));
            int t1 = m.AddVertex(d1 * radius + new Vector3(0, half, 0), d1, new Vector2((float)(i + 1) / slices, 1));
            int t0 = m.AddVertex(d0 * radius + new Vector3(0, half, 0), d0, new Vector2((float)i / slices, 1));
            m.AddTriangle(b0, b1, t1);
            m.AddTriangle(b0, t1, t0);
            AddCapSlice(m, d0, d1, radius, half, MathX.Up);
            AddCapSlice(m, d0, d1, radius, -half, -MathX.Up);
        }
        return Orient(m);
    }

    static void AddCapSlice(MeshData m, Vector3 d0, Vector3 d1, float radius, float y, Vector3 normal)
    {
        var centre = new Vector3(0, y, 0);
        int c = m.AddVertex(centre, normal, new Vector2(0.5f, 0.5f));
        int a = m.AddVertex(centre + d0 * radius, normal, new Vector2(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
        int b = m.AddVertex(centre + d1 * radius, normal, new Vector2(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
        m.AddTriangle(c, a, b);
    }

    /// <summary>Rings around the Y axis from top to bottom; <paramref name="ring"/> gives (height, radius, normal in the XY plane).</summary>
    static void AddLatheRings(MeshData m, int ringCount, int slices, Func<int, (float Y, float Radius, Vector2 Normal)> ring)
    {
        int start = m.Positions.Count;
        for (int r = 0; r <= ringCount; r++)
        {
            var (y, radius, n) = ring(r);
            for (int s = 0; s <= slices; s++)
            {
                float a = MathF.Tau * s / slices;
                var around = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                var normal = Vector3.Normalize(around * n.X + new Vector3(0, n.Y, 0));
                m.AddVertex(around * radius + new Vector3(0, y, 0), normal, new Vector2((float)s / slices, 1f - (float)r / ringCount));
            }
        }
        int stride = slices + 1;
        for (int r = 0; r < ringCount; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * stride + s, b = a + stride;
                m.AddTriangle(a, b, a + 1);
                m.AddTriangle(a + 1, b, b + 1);
            }
    }

    /// <summary>Makes every triangle wind so cross(b - a, c - a) agrees with its vertices' normals; drops degenerate ones.</summary>
    static MeshData Orient(MeshData m)
    {
        var indices = m.Indices;
        var kept = new List<int>(indices.Count);
        for (int i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var cross = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            if (cross.LengthSquared() < 1e-12f) continue;
            var normal = m.Normals[a] + m.Normals[b] + m.Normals[c];
            if (Vector3.Dot(cross, normal) < 0) (b, c) = (c, b);
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        indices.Clear();
        indices.AddRange(kept);
        return m;
    }
}
