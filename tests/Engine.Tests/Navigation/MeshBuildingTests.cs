/*
 * Tests the walkable mesh that a NavSurface builds from box, convex and triangle colliders. Scenes
 * are made in the callback of TestScenes.Start and then probed through the current
 * Engine.Navigation while the host is still in scope. Collider switches, areas and radii have to
 * be set before Build, because the mesh keeps what it saw at that moment. The expected numbers
 * rest on an agent radius of 0.5 and on Platform taking the centre of its top face, so the point
 * given to Platform is itself on the ground.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class MeshBuildingTests
{
    static readonly Vector3 Floor = new(10, 1, 10);

    [Fact]
    public void A_platform_top_is_walkable_inset_by_the_agent_radius()
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Floor", new Vector3(0, 1, 0), Floor)));
        Assert.True(OnMesh(new Vector3(0, 1, 0)));
        Assert.True(OnMesh(new Vector3(4.45f, 1, 4.45f)));
        // The top ends at x = 5 and the mesh at 4.5, so this point is 0.1 off and the 0.05 search
        // radius of OnMesh misses it.
        Assert.False(OnMesh(new Vector3(4.6f, 1, 0)));
        // The mesh corner (4.5, 4.5) is about 2.12 away from (6, 6), beyond the default radius of
        // 2, hence the 3.
        var corner = NearestOnMesh(new Vector3(6, 1, 6), 3f);
        Assert.Equal(4.5f, corner.X, 2);
        Assert.Equal(4.5f, corner.Z, 2);
        Assert.Equal(1f, corner.Y, 3);
    }

    /// <summary>
    /// Build is an action and not a finished scene because the theory data is made before a host is
    /// running; the test runs it inside TestScenes.Start.
    /// </summary>
    public sealed record Layout(string Name, Action Build, Vector3 Probe, bool Walkable)
    {
        /// <summary>
        /// The test runner shows this text as the argument, so a failing case is known by its
        /// sentence.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Ramp slopes follow from rise over run: 2 / 3.464 is tan 30 and 2 / 1.155 is tan 60, with the
    /// probe at half of both. Slab undersides are the top less 0.2, so 1.7 leaves 1.5 m of room and
    /// 2.7 leaves 2.5 m. The wall reaches x = 0.5 and the radius pushes the mesh back to 1.0, which
    /// puts 0.9 outside and 1.1 inside.
    /// </summary>
    public static TheoryData<Layout> Layouts => new()
    {
        new Layout("a 30 degree ramp is walkable", () => Surface(Ramp("Ramp", Vector3.Zero, 4, 3.464f, 2)), new Vector3(0, 1, 1.732f), true),
        new Layout("a 60 degree ramp is not", () => Surface(Ramp("Ramp", Vector3.Zero, 4, 1.155f, 2)), new Vector3(0, 1, 0.577f), false),
        new Layout("a box turned about X is a ramp", () =>
            {
                var tilted = Platform("Tilted", Vector3.Zero, new Vector3(4, 0.2f, 6));
                // The box turns about its own centre at y = -0.1, which puts its top above the
                // origin at -0.1 + 0.1 / cos 20, about 0.006, well inside the probe's 0.05.
                tilted.Transform.LocalEulerAngles = new Vector3(-20, 0, 0);
                Surface(tilted);
            }, new Vector3(0, 0, 0), true),
        new Layout("a slab 1.5 m over the floor leaves no room below", () =>
                Surface(Platform("Floor", Vector3.Zero, Floor), Platform("Slab", new Vector3(0, 1.7f, 0), new Vector3(4, 0.2f, 4))),
            new Vector3(0, 0, 0), false),
        new Layout("a slab 2.5 m over the floor leaves room below", () =>
                Surface(Platform("Floor", Vector3.Zero, Floor), Platform("Slab", new Vector3(0, 2.7f, 0), new Vector3(4, 0.2f, 4))),
            new Vector3(0, 0, 0), true),
        new Layout("a trigger volume on the floor blocks nothing", () =>
            {
                var volume = Platform("Volume", new Vector3(0, 1, 0), new Vector3(3, 1, 3));
                // Has to be set before Surface, which builds at once. As a solid, this box from y
                // = 0 to 1 would cover the probe.
                volume.GetComponent<CollisionBox>()!.IsTrigger = true;
                Surface(Platform("Floor", Vector3.Zero, Floor), volume);
            }, new Vector3(0, 0, 0), true),
        new Layout("a wall standing on the floor is cut out with the agent radius around it", () =>
                Surface(Platform("Floor", Vector3.Zero, Floor), Platform("Wall", new Vector3(0, 3, 0), new Vector3(1, 3, 1))),
            new Vector3(0.9f, 0, 0), false),
        new Layout("the floor beside the wall stays", () =>
                Surface(Platform("Floor", Vector3.Zero, Floor), Platform("Wall", new Vector3(0, 3, 0), new Vector3(1, 3, 1))),
            new Vector3(1.1f, 0, 0), true),
        new Layout("a section hidden when the mesh is built still gives ground", () =>
            {
                var section = new SceneObject("Section");
                Platform("Hidden floor", Vector3.Zero, Floor, section.Transform);
                // The section is the listed source while the collider sits on its child, so the
                // build must both look into children and accept inactive ones.
                section.SetActive(false);
                Surface(section);
            }, new Vector3(0, 0, 0), true),
        new Layout("a switched-off collider gives none", () =>
            {
                var floor = Platform("Floor", Vector3.Zero, Floor);
                // Unlike a hidden object in the case above, a disabled collider is left out of the
                // build.
                floor.GetComponent<CollisionBox>()!.Enabled = false;
                Surface(floor);
            }, new Vector3(0, 0, 0), false),
        new Layout("a triangle-mesh floor is walkable", () =>
            {
                var plane = new SceneObject("Plane");
                plane.Transform.LocalScale = new Vector3(10, 1, 10);
                plane.AddComponent<CollisionMesh>().Mesh = PrimitiveMeshes.Get(PrimitiveShape.Plane);
                Surface(plane);
            }, new Vector3(4, 0, 0), true),
        new Layout("a surface that is not walkable gives no ground of its own", () =>
            {
                // Put together by hand because NavKit.Surface builds before the caller could
                // change Area.
                var surface = new SceneObject("Blocked").AddComponent<NavSurface>();
                surface.Area = NavAreas.NotWalkable;
                surface.Sources.Add(Platform("Floor", Vector3.Zero, Floor));
                surface.Build();
            }, new Vector3(0, 0, 0), false),
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Walkable_ground_follows_slope_room_and_solids(Layout layout)
    {
        using var host = TestScenes.Start(_ => layout.Build());
        // The small radius keeps the answer local: a wider search could find the mesh next to a
        // hole, or a slab above the probe, and report ground that is not there.
        Assert.Equal(layout.Walkable, OnMesh(layout.Probe, 0.05f));
    }

    [Theory]
    [InlineData(0.3f, NavPathStatus.Complete)]
    [InlineData(0.6f, NavPathStatus.Partial)]
    public void Neighbouring_platforms_join_within_the_step_height(float rise, NavPathStatus status)
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Low", Vector3.Zero, Floor), Platform("High", new Vector3(10, rise, 0), Floor)));
        var path = new NavPath();
        // FindPath returns true for a partial path as well, so the status has to tell the two
        // rises apart. The platforms touch at x = 5, which leaves the height as the one obstacle.
        Assert.True(Nav.FindPath(new Vector3(-3, 0, 0), new Vector3(13, rise, 0), path));
        Assert.Equal(status, path.Status);
    }

    [Fact]
    public void A_ramp_standing_on_the_floor_leads_up_onto_a_platform()
    {
        // The ramp runs from z = -2 to 2 and rises 2 m, so its high edge meets the near edge of
        // the platform top at z = 2, y = 2.
        using var host = TestScenes.Start(_ => Surface(
            Platform("Floor", Vector3.Zero, new Vector3(10, 1, 20)), Ramp("Ramp", new Vector3(0, 0, -2), 4, 4, 2),
            Platform("Top", new Vector3(0, 2, 5), new Vector3(4, 2, 6))));
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(0, 0, -7), new Vector3(0, 2, 6), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(Vector3.Distance(path.End, new Vector3(0, 2, 6)) < 0.01f);
    }

    [Fact]
    public void Surfaces_built_one_after_another_join_where_they_meet()
    {
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("West", Vector3.Zero, Floor));
            Surface(Platform("East", new Vector3(10, 0, 0), Floor));
        });
        // A false result means the ray was not blocked. Had both surfaces kept the radius inset
        // along their shared edge at x = 5, a gap from 4.5 to 5.5 would stop it.
        Assert.False(Nav.CastRay(new Vector3(-3, 0, 0), new Vector3(13, 0, 0), out _));
    }

    [Fact]
    public void Rebuilding_after_a_platform_moved_puts_its_ground_where_it_now_stands()
    {
        NavSurface? surface = null;
        SceneObject? moving = null;
        using var host = TestScenes.Start(_ =>
        {
            // Spans x = 10 to 14, which leaves a 5 m gap to the floor's edge at x = 5, so the
            // first path can only be partial.
            moving = Platform("Moving", new Vector3(12, 0, 0), new Vector3(4, 1, 4));
            surface = Surface(Platform("Floor", Vector3.Zero, Floor), moving);
        });
        var path = new NavPath();
        Assert.True(Nav.FindPath(Vector3.Zero, new Vector3(12, 0, 0), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Position is the centre of the box, not its top: -0.5 puts the top of the 1 m box at y =
        // 0, and x = 7 makes it touch the floor at x = 5.
        moving!.Transform.Position = new Vector3(7, -0.5f, 0);
        Assert.True(OnMesh(new Vector3(12, 0, 0)), "the mesh stays as built until the surface is rebuilt");
        surface!.Build();
        Assert.False(OnMesh(new Vector3(12, 0, 0)));
        Assert.True(Nav.FindPath(Vector3.Zero, new Vector3(8, 0, 0), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void Bad_surface_settings_are_logged_and_replaced_by_defaults()
    {
        using var host = TestScenes.Start(_ =>
        {
            var surface = new SceneObject("Surface").AddComponent<NavSurface>();
            surface.AgentRadius = -1f;
            surface.Area = 40;
            surface.Sources.Add(Platform("Floor", Vector3.Zero, Floor));
            surface.Build();
        });
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "AgentRadius -1"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "area type 40"));
        // With a radius of 0.5 the mesh would end at 4.5 and this probe would miss.
        Assert.True(OnMesh(new Vector3(4.9f, 0, 0)), "a radius of 0 keeps the whole top");
    }

    [Fact]
    public void A_surface_listing_nothing_uses_its_own_object_and_builds_before_first_use()
    {
        using var host = TestScenes.Start(_ =>
        {
            var floor = Platform("Floor", Vector3.Zero, Floor);
            // Neither Sources nor Build is touched here, so the collider beside the component is
            // the one ground and the query below needs a mesh that was built unasked.
            floor.AddComponent<NavSurface>();
        });
        Assert.True(OnMesh(Vector3.Zero));
    }
}
