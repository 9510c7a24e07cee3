/*
 * Checks ray casts, sphere sweeps, sphere overlaps and line of sight against small static scenes
 * whose answers can be worked out by hand. Corridor supplies a row of boxes shared by the ray and
 * sweep tests, and RayCases feeds the ray theory. Other tests move, resize or reparent colliders
 * from code and then query again, after a frame, after SyncNow, or directly in the case of line of
 * sight. Hit distances are measured from the query's origin to the first contact, so they follow
 * from box centres and half sizes.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// A mask has one bit for each layer; ~GroundOnly is therefore every layer but the ground.
    /// </summary>
    const int GroundOnly = 1 << PhysicsLayers.Ground;

    /// <summary>
    /// Unit boxes along +Z whose near faces are at z = 2 (a trigger volume), 5 (on the ground layer), 10 (default
    /// layer) and 15 (on the no-ray-cast layer).
    /// </summary>
    static void Corridor()
    {
        Box("Volume", new Vector3(0, 0, 2.5f), Vector3.One, trigger: true);
        Box("Near", new Vector3(0, 0, 5.5f), Vector3.One, layer: PhysicsLayers.Ground);
        Box("Far", new Vector3(0, 0, 10.5f), Vector3.One);
        Box("Hidden", new Vector3(0, 0, 15.5f), Vector3.One, layer: PhysicsLayers.NoRayCast);
    }

    /// <summary>
    /// A null Expected means the ray must miss, and Distance is then not looked at. ToString
    /// returns just the name, so a case shown as text reads as a sentence and not as a list of
    /// fields.
    /// </summary>
    public sealed record RayCase(string Name, Vector3 Origin, float MaxDistance, int Mask, bool IgnoreTriggers, string? Expected, float Distance)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Origins are chosen to put boxes behind the ray. From z = 7 the near box (5 to 6) is already
    /// passed, so a ground mask finds nothing; from z = 12 only the hidden box is ahead, at 15 - 12
    /// = 3. The range of 4.9 ends just before the near face at 5. From 5.5, inside the near box,
    /// the far one is 10 - 5.5 = 4.5 away.
    /// </summary>
    public static TheoryData<RayCase> RayCases => new()
    {
        new RayCase("the nearest collider, trigger volumes included", Vector3.Zero, 100, PhysicsLayers.DefaultRayCastMask, false, "Volume", 2f),
        new RayCase("trigger volumes ignored on request", Vector3.Zero, 100, PhysicsLayers.DefaultRayCastMask, true, "Near", 5f),
        new RayCase("a mask leaves out the layers it lacks", Vector3.Zero, 100, ~GroundOnly, true, "Far", 10f),
        new RayCase("a mask of one layer finds only that layer", new Vector3(0, 0, 7), 100, GroundOnly, true, null, 0f),
        new RayCase("the default mask skips the no-ray-cast layer", new Vector3(0, 0, 12), 100, PhysicsLayers.DefaultRayCastMask, false, null, 0f),
        new RayCase("everything includes the no-ray-cast layer", new Vector3(0, 0, 12), 100, PhysicsLayers.Everything, false, "Hidden", 3f),
        new RayCase("nothing beyond the maximum distance", Vector3.Zero, 4.9f, PhysicsLayers.DefaultRayCastMask, true, null, 0f),
        new RayCase("a ray from inside a collider passes out of it", new Vector3(0, 0, 5.5f), 100, PhysicsLayers.DefaultRayCastMask, false, "Far", 4.5f),
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void A_ray_cast_finds_the_nearest_collider_it_may_hit(RayCase c)
    {
        using var host = Start(_ => Corridor());
        bool found = PhysicsQuery.RayCast(c.Origin, Vector3.UnitZ, out var hit, c.MaxDistance, c.Mask, c.IgnoreTriggers);
        Assert.Equal(c.Expected != null, found);
        // After a miss there is no hit to examine.
        if (c.Expected == null) return;
        Assert.Equal(c.Expected, hit.Collider.Name);
        Assert.Equal(c.Distance, hit.Distance, 0.001f);
        // The point must agree with the distance along the ray, and the normal must face back
        // toward the origin.
        Assert.True(Vector3.Distance(c.Origin + Vector3.UnitZ * c.Distance, hit.Point) < 0.001f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 0.001f);
    }

    [Fact]
    public void Ray_cast_all_lists_every_collider_once_nearest_first()
    {
        using var host = Start(_ =>
        {
            Corridor();
            // The box mesh is 1 m deep, so its near face is at z = 19.5, which is 20.5 from the
            // ray's start at z = -1.
            Add<CollisionMesh>("Mesh wall", new Vector3(0, 0, 20), m => m.Mesh = PrimitiveMeshes.Get(PrimitiveShape.Box));
        });
        var hits = new List<RayHit>();
        // The ray meets the mesh wall on the diagonal its face's two triangles share.
        int count = PhysicsQuery.RayCastAll(new Vector3(0, 0, -1), Vector3.UnitZ, hits, 100, PhysicsLayers.Everything);
        // Five colliders give five hits: the two triangles met on the shared diagonal must not
        // list the mesh wall twice.
        Assert.Equal(5, count);
        Assert.Equal(["Volume", "Near", "Far", "Hidden", "Mesh wall"], hits.Select(h => h.Collider.Name));
        Assert.Equal([3f, 6f, 11f, 16f, 20.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // The same list is passed again and must be refilled, not appended to. With no mask given,
        // the hidden box drops out along with the volume.
        PhysicsQuery.RayCastAll(new Vector3(0, 0, -1), Vector3.UnitZ, hits, 100, ignoreTriggers: true);
        Assert.Equal(["Near", "Far", "Mesh wall"], hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void A_swept_sphere_stops_its_radius_short_and_skips_what_it_starts_in()
    {
        using var host = Start(_ => Corridor());
        Assert.True(PhysicsQuery.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, ignoreTriggers: true));
        // Distance is how far the sphere's centre travels, 5 - 0.5 = 4.5, whereas Point lies on
        // the box's surface at z = 5.
        Assert.Equal(("Near", 4.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 0.001f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), hit.Point) < 0.001f);
        // Starting inside the near box, the sphere goes on to the far one.
        Assert.True(PhysicsQuery.SphereCast(new Vector3(0, 0, 5.5f), 0.5f, Vector3.UnitZ, out hit));
        // The far face at 10, less the start at 5.5 and the radius of 0.5, leaves 4.
        Assert.Equal(("Far", 4f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        // A range of 4 ends before the 4.5 at which the sphere would touch the near box.
        Assert.False(PhysicsQuery.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 4f, ignoreTriggers: true));
    }

    [Fact]
    public void The_physics_world_answers_line_of_sight_leaving_out_the_ignored_hierarchy()
    {
        Transform? player = null;
        CollisionBox? wall = null;
        using var host = Start(_ =>
        {
            player = Capsule("Player", Vector3.Zero).Transform;
            Box("Volume", new Vector3(0, 1, -1.5f), Vector3.One, trigger: true);
            wall = Box("Wall", new Vector3(0, 1, -4), new Vector3(4, 4, 0.2f));
        });
        // The line starts inside the player's own capsule, which would block it at once if it were
        // not ignored, and it crosses the trigger volume on its way to the wall.
        var query = new SightQuery(new Vector3(0, 1, 0), new Vector3(0, 1, -6), 0.25f, Ignore: player);
        Assert.True(LineOfSight.Cast(query, out float distance));
        // The wall's centre distance less half its thickness and the query's radius: 3.65.
        Assert.Equal(4f - 0.1f - 0.25f, distance, 0.001f);

        // Moved this frame by code, the wall is found where it now is.
        wall!.Transform.Position = new Vector3(0, 1, -3);
        Assert.True(LineOfSight.Cast(query, out distance));
        Assert.Equal(3f - 0.1f - 0.25f, distance, 0.001f);

        // ~1 clears bit 0, the wall's layer, so nothing is left to block the view.
        Assert.False(LineOfSight.Cast(query with { LayerMask = ~1 }, out _));
    }

    [Fact]
    public void Sphere_tests_respect_masks_and_trigger_volumes()
    {
        using var host = Start(_ =>
        {
            // The two boxes have their inner faces at x = 0.5 and x = -0.5, so a sphere of radius
            // 0.6 at the origin reaches both and one of 0.4 reaches neither.
            Box("Wall", new Vector3(1, 0, 0), Vector3.One, layer: PhysicsLayers.Ground);
            Box("Zone", new Vector3(-1, 0, 0), Vector3.One, trigger: true);
        });
        var found = new List<Collider>();
        Assert.Equal(2, PhysicsQuery.OverlapSphere(Vector3.Zero, 0.6f, found));
        // Sorted before comparing, so the test does not depend on the order in which overlaps are
        // reported.
        Assert.Equal(["Wall", "Zone"], found.Select(c => c.Name).Order());
        Assert.Equal(1, PhysicsQuery.OverlapSphere(Vector3.Zero, 0.6f, found, ignoreTriggers: true));
        Assert.Equal("Wall", found[0].Name);
        // The mask removes the wall and the flag removes the zone, so the two filters combine.
        Assert.Equal(0, PhysicsQuery.OverlapSphere(Vector3.Zero, 0.6f, found, ~GroundOnly, ignoreTriggers: true));
        Assert.Equal(0, PhysicsQuery.OverlapSphere(Vector3.Zero, 0.4f, found));

        Assert.True(PhysicsQuery.CheckSphere(Vector3.Zero, 0.6f, GroundOnly));
        Assert.False(PhysicsQuery.CheckSphere(Vector3.Zero, 0.6f, ~GroundOnly, ignoreTriggers: true));
        Assert.True(PhysicsQuery.CheckSphere(Vector3.Zero, 0.6f, ~GroundOnly));
        Assert.False(PhysicsQuery.CheckSphere(new Vector3(0, 3, 0), 0.6f, PhysicsLayers.Everything));
    }

    [Fact]
    public void Queries_follow_colliders_moved_resized_scaled_or_turned_by_code()
    {
        CollisionBox? box = null;
        using var host = Start(_ => box = Box("Box", new Vector3(0, 0, 5), Vector3.One));
        // Both changes must reach the query: the centre at 8 less half of the new depth of 2 puts
        // the near face at 7.
        box!.Transform.Position = new Vector3(0, 0, 8);
        box.Size = new Vector3(1, 1, 2);
        host.Frames(1);
        Assert.True(PhysicsQuery.RayCast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(7f, hit.Distance, 0.001f);

        box.Transform.LocalScale = new Vector3(1, 1, 3);
        // SyncNow passes the changed transform to the physics world without running a frame. The
        // scale makes the box 2 * 3 = 6 deep, so its near face is at 8 - 3 = 5.
        PhysicsWorld.Current.SyncNow();
        Assert.True(PhysicsQuery.RayCast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(5f, hit.Distance, 0.001f);

        // Turned a quarter about Y, the box is 6 m across X and 1 m along Z.
        box.Transform.Rotation = Yaw(90);
        PhysicsWorld.Current.SyncNow();
        Assert.True(PhysicsQuery.RayCast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(7.5f, hit.Distance, 0.001f);
        // At x = 2.9 the ray hits only because the turned box reaches x = 3; before the turn it
        // reached 0.5.
        Assert.True(PhysicsQuery.RayCast(new Vector3(2.9f, 0, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_collider_follows_a_parent_moved_by_code()
    {
        SceneObject? parent = null;
        using var host = Start(_ =>
        {
            parent = new SceneObject("Parent");
            var child = Box("Child", new Vector3(0, 0, 5), Vector3.One);
            child.Transform.SetParent(parent.Transform);
        });
        // Only the parent is touched. The child kept its world place at z = 5 when it was
        // attached, so it moves to 8 and its near face to 7.5.
        parent!.Transform.Position = new Vector3(0, 0, 3);
        host.Frames(1);
        Assert.True(PhysicsQuery.RayCast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(("Child", 7.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
    }

    [Fact]
    public void Offset_centres_and_mesh_shapes_sit_where_their_triangles_are()
    {
        using var host = Start(_ =>
        {
            Add<CollisionSphere>("Offset ball", new Vector3(0, 0, 10), s => s.Center = new Vector3(3, 0, 0));
            // Scaled by 2, the sphere mesh has a radius of 1 and its front is at about z = 9. Its
            // flat facets only approximate a sphere, hence the wider tolerance of 0.02 below.
            Add<CollisionConvexMesh>("Rock", new Vector3(-3, 0, 10), m => m.Mesh = PrimitiveMeshes.Get(PrimitiveShape.Sphere), scale: new Vector3(2));
            // The centre offset of -1 moves the mesh from z = 10 to 9, so its face is at 8.5.
            Add<CollisionMesh>("Mesh", new Vector3(6, 0, 10), m => { m.Mesh = PrimitiveMeshes.Get(PrimitiveShape.Box); m.Center = new Vector3(0, 0, -1); });
            // A mesh without triangles must leave the object without a shape to hit and log a
            // warning, not fail.
            Add<CollisionMesh>("Empty", new Vector3(0, 5, 10), m => m.Mesh = new MeshData("Nothing"));
        });
        Assert.True(PhysicsQuery.RayCast(new Vector3(3, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(("Offset ball", 9.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        Assert.True(PhysicsQuery.RayCast(new Vector3(-3, 0, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Rock", hit.Collider.Name);
        Assert.Equal(9f, hit.Distance, 0.02f);
        Assert.True(PhysicsQuery.RayCast(new Vector3(6, 0, 0), Vector3.UnitZ, out hit));
        Assert.Equal(("Mesh", 8.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        Assert.False(PhysicsQuery.RayCast(new Vector3(0, 5, 0), Vector3.UnitZ, out _));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "mesh 'Nothing' has no triangles"));
    }

    [Fact]
    public void Meaningless_queries_find_nothing()
    {
        using var host = Start(_ => Box("Box", Vector3.Zero, Vector3.One));
        // With a proper direction this ray would hit the box. A zero direction, a NaN origin or
        // radius, and a zero range must each return false rather than throw.
        Assert.False(PhysicsQuery.RayCast(new Vector3(0, 0, -3), Vector3.Zero, out _));
        Assert.False(PhysicsQuery.RayCast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, out _));
        Assert.False(PhysicsQuery.CheckSphere(Vector3.Zero, float.NaN));
        Assert.False(PhysicsQuery.RayCast(new Vector3(0, 0, -3), Vector3.UnitZ, out _, maxDistance: 0f));
    }
}
