/*
 * Checks the coarser levels of the built-in shapes and the choice of level for a given size and
 * allowed error. PrimitiveMeshes.Get returns a shared mesh per shape and level, and DetailFor
 * picks the level. The tests measure the chosen mesh against the exact mathematical surface,
 * worked out here independently by LargestStray and NearestOnSurface. A last test covers the
 * bounding box of a mesh that changes.
 */
using System.Numerics;

namespace Engine.Tests.Geometry;

public class PrimitiveDetailTests
{
    public static readonly TheoryData<PrimitiveShape> CurvedShapes = new(PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder);

    /// <summary>
    /// These have no curvature to approximate, so fewer triangles would gain nothing and level 0
    /// serves for all requests.
    /// </summary>
    public static readonly TheoryData<PrimitiveShape> FlatShapes = new(PrimitiveShape.Box, PrimitiveShape.Plane, PrimitiveShape.Quad, PrimitiveShape.Ramp);

    [Theory]
    [MemberData(nameof(CurvedShapes))]
    public void Each_coarser_level_of_a_curved_shape_has_fewer_triangles_within_the_full_shape_facing_out(PrimitiveShape shape)
    {
        var full = PrimitiveMeshes.Get(shape);
        Assert.Same(full, PrimitiveMeshes.Get(shape, 0));
        var fullBounds = full.LocalBounds();
        // Starting at the largest int lets level 0 pass the "fewer than before" check.
        int previous = int.MaxValue;
        for (int detail = 0; detail <= PrimitiveMeshes.CoarsestDetail; detail++)
        {
            var mesh = PrimitiveMeshes.Get(shape, detail);
            Assert.True(mesh.TriangleCount < previous, $"{shape} level {detail}: {mesh.TriangleCount} triangles, not fewer than {previous}");
            previous = mesh.TriangleCount;
            var bounds = mesh.LocalBounds();
            // Two corners are enough: if the smallest and largest points lie in the full box, the
            // whole coarser box does.
            Assert.True(fullBounds.Contains(bounds.Min) && fullBounds.Contains(bounds.Max), $"{shape} level {detail} pokes out of the full mesh's box");
            for (int i = 0; i < mesh.Indices.Count; i += 3)
            {
                int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
                // The cross product of two edges gives the side the winding order faces. A
                // positive dot product with the summed corner normals means it agrees with them; a
                // flipped triangle gives a negative one.
                var facing = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                Assert.True(Vector3.Dot(facing, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"{shape} level {detail}: triangle {i / 3} faces inward");
            }
        }
        // Levels past the coarsest are held to it instead of failing.
        Assert.Same(PrimitiveMeshes.Get(shape, PrimitiveMeshes.CoarsestDetail), PrimitiveMeshes.Get(shape, PrimitiveMeshes.CoarsestDetail + 5));
    }

    [Theory]
    [MemberData(nameof(FlatShapes))]
    public void A_flat_shape_has_one_level(PrimitiveShape shape)
    {
        Assert.Same(PrimitiveMeshes.Get(shape), PrimitiveMeshes.Get(shape, PrimitiveMeshes.CoarsestDetail));
        // Even a 1 cm shape with a whole metre of allowed error stays at level 0.
        Assert.Equal(0, PrimitiveMeshes.DetailFor(shape, new Vector3(0.01f), 1f));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f, 0.02f)]
    [InlineData(PrimitiveShape.Sphere, 0.3f, 0.3f, 0.3f, 0.004f)]
    [InlineData(PrimitiveShape.Sphere, 0.04f, 0.04f, 0.04f, 0.002f)]
    [InlineData(PrimitiveShape.Sphere, 0.04f, 0.04f, 0.04f, 0.005f)]
    [InlineData(PrimitiveShape.Sphere, 0.36f, 0.27f, 0.35f, 0.003f)]
    [InlineData(PrimitiveShape.Capsule, 0.095f, 0.3f, 0.095f, 0.002f)]
    [InlineData(PrimitiveShape.Capsule, 0.6f, 0.9f, 0.6f, 0.01f)]
    [InlineData(PrimitiveShape.Capsule, 0.05f, 0.1f, 0.05f, 0.004f)]
    [InlineData(PrimitiveShape.Cylinder, 0.37f, 0.1f, 0.37f, 0.003f)]
    [InlineData(PrimitiveShape.Cylinder, 2f, 1f, 2f, 0.02f)]
    public void The_level_chosen_for_a_size_and_an_allowed_error_strays_no_further_from_the_true_surface(
        PrimitiveShape shape, float x, float y, float z, float maxError)
    {
        var scale = new Vector3(x, y, z);
        int detail = PrimitiveMeshes.DetailFor(shape, scale, maxError);
        // The error is measured after scaling, so it is in the same units as the limit passed to
        // DetailFor.
        float error = LargestStray(PrimitiveMeshes.Get(shape, detail), shape, scale);
        Assert.True(error <= maxError, $"level {detail} strays {error:0.#####} m, more than {maxError} m");
    }

    [Theory]
    [MemberData(nameof(CurvedShapes))]
    public void A_shape_far_smaller_than_the_allowed_error_takes_the_coarsest_level_and_one_far_larger_the_full_mesh(PrimitiveShape shape)
    {
        Assert.Equal(PrimitiveMeshes.CoarsestDetail, PrimitiveMeshes.DetailFor(shape, new Vector3(0.01f), 0.01f));
        Assert.Equal(0, PrimitiveMeshes.DetailFor(shape, new Vector3(10f), 0.0001f));
    }

    /// <summary>
    /// How far the drawn facets lie from the true surface, at most: points on each triangle (corners' centre and edge
    /// midpoints) against their nearest point on the unit shape's true surface, both stretched by the scale.
    /// </summary>
    static float LargestStray(MeshData mesh, PrimitiveShape shape, Vector3 scale)
    {
        float largest = 0f;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // A flat facet strays from a curve between its corners, so the centre and edge
            // midpoints are sampled. The nearest point is found on the unit shape and the gap
            // scaled afterwards; under uneven scale that point may not be the nearest any more, so
            // the result can be too large but not too small for the sampled point.
            foreach (var point in new[] { (a + b + c) / 3f, (a + b) / 2f, (b + c) / 2f, (c + a) / 2f })
                largest = MathF.Max(largest, ((point - NearestOnSurface(shape, point)) * scale).Length());
        }
        return largest;
    }

    /// <summary>
    /// Works in unscaled shape space: sphere radius 0.5; capsule with cap centres at y = -0.5 and
    /// 0.5; cylinder with flat ends at y = -1 and 1.
    /// </summary>
    static Vector3 NearestOnSurface(PrimitiveShape shape, Vector3 p)
    {
        const float radius = 0.5f;
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                return Vector3.Normalize(p) * radius;
            case PrimitiveShape.Capsule:
            {
                // Clamping finds the nearest point of the capsule's inner segment. At y = 0.2 it
                // keeps that height and measures to the side wall; at y = 0.8 it stops at 0.5 and
                // measures to the round cap.
                var axis = new Vector3(0f, Math.Clamp(p.Y, -0.5f, 0.5f), 0f);
                return axis + Vector3.Normalize(p - axis) * radius;
            }
            default:
            {
                // Points on the flat ends are on the surface already; the side is the round part.
                if (MathF.Abs(MathF.Abs(p.Y) - 1f) < 1e-5f) return p;
                // Dropping the height leaves the direction away from the axis, and the height is
                // added back afterwards. A point on the axis would normalise to NaN, but the
                // centre of a flat end has already been returned above.
                var around = new Vector3(p.X, 0f, p.Z);
                return Vector3.Normalize(around) * radius + new Vector3(0f, p.Y, 0f);
            }
        }
    }

    [Fact]
    public void A_mesh_measures_its_box_again_after_vertices_are_added_or_it_is_marked_changed()
    {
        var mesh = new MeshData("Grown");
        mesh.AddVertex(Vector3.Zero, MathX.Up, Vector2.Zero);
        mesh.AddVertex(Vector3.One, MathX.Up, Vector2.Zero);
        // Reading the box here matters: a box remembered from this call would be out of date for
        // the checks that follow.
        Assert.Equal(Vector3.One, mesh.LocalBounds().Max);

        mesh.AddVertex(new Vector3(3f, 0f, 0f), MathX.Up, Vector2.Zero);
        Assert.Equal(new Vector3(3f, 1f, 1f), mesh.LocalBounds().Max);

        // Writing to the list directly does not go through AddVertex, so MarkChanged has to follow
        // before the box is read again.
        mesh.Positions[2] = new Vector3(-2f, 0f, 0f);
        mesh.MarkChanged();
        Assert.Equal(new Vector3(-2f, 0f, 0f), mesh.LocalBounds().Min);
        // The maximum falls back from 3 to 1, which shows that the box is measured afresh and not
        // merely widened.
        Assert.Equal(Vector3.One, mesh.LocalBounds().Max);
    }
}
