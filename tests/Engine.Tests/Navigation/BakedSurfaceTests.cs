/*
 * Bakes navigation surfaces on templates outside any scene, then spawns them in a host and checks
 * that the stored polygons are used as they are. Log messages tell whether a surface was taken
 * from its bake or built. Calling Build on the spawned surface replaces the baked mesh, so baked
 * results are read first and then compared with the built ones.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class BakedSurfaceTests
{
    /// <summary>Two floors with a slab over one; baked while they are templates, outside any scene.</summary>
    static SceneObject BakedCourse()
    {
        var root = SceneObject.CreateTemplate("Course");
        Platform("Floor", new Vector3(0, 1, 0), new Vector3(10, 1, 10), root.Transform);
        // Spans heights 2.5 to 2.7 above a floor at 1, leaving a gap of 1.5 in which the tests
        // expect no mesh.
        Platform("Slab", new Vector3(0, 2.7f, 0), new Vector3(4, 0.2f, 4), root.Transform);
        Platform("Far floor", new Vector3(0, 1, 12), new Vector3(6, 1, 6), root.Transform);
        var surface = root.AddComponent<NavSurface>();
        surface.Bake();
        return root;
    }

    [Fact]
    public void A_baked_surface_loads_without_building_and_walks_as_a_built_one()
    {
        using var host = TestScenes.Start(_ => SceneObject.Spawn(BakedCourse(), Vector3.Zero, Quaternion.Identity));
        var surface = Find.Component<NavSurface>()!;

        var path = new NavPath();
        // The straight line between these corners runs under the slab, so the path has to go round
        // it.
        Assert.True(Engine.Navigation.Current.FindPath(new Vector3(-4, 1, -4), new Vector3(4, 1, 4), path));
        Assert.False(OnMesh(new Vector3(0, 1, 0)));
        Assert.True(OnMesh(new Vector3(0, 1, 12)));
        int baked = surface.PolygonCount;
        Assert.Contains(host.Runtime.Logs.Entries, e => e.Message.Contains("took the baked surface", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Message.Contains("built the surface", StringComparison.Ordinal));

        surface.Build();
        Assert.Equal(baked, surface.PolygonCount);
    }

    [Fact]
    public void A_bake_that_does_not_read_as_polygons_is_logged_and_the_surface_is_built_instead()
    {
        var course = BakedCourse();
        // Spoils the first stored number while the course is still a template, so the spawned
        // surface meets the bad data as it loads.
        course.GetComponent<NavSurface>()!.BakedPolygons[0] = 2f;
        using var host = TestScenes.Start(_ => SceneObject.Spawn(course, Vector3.Zero, Quaternion.Identity));

        Assert.True(OnMesh(new Vector3(4, 1, 4)));

        Assert.Contains(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("does not read as polygons", StringComparison.Ordinal));
        Assert.Contains(host.Runtime.Logs.Entries, e => e.Message.Contains("built the surface", StringComparison.Ordinal));
    }

    /// <summary>
    /// A ramp far from the origin, baked and written to a document, which keeps four decimals: its heights come back
    /// as the bake found them (a plane kept by its offset at the origin would carry the rounding of its slope, times
    /// hundreds of metres, into every height).
    /// </summary>
    [Fact]
    public void A_sloped_bake_far_from_the_origin_keeps_its_heights_through_a_documents_rounding()
    {
        var course = SceneObject.CreateTemplate("Course");
        var ramp = Platform("Ramp", new Vector3(400f, 20f, 300f), new Vector3(3f, 0.5f, 12f), course.Transform);
        // The yaw lays the ramp's 12 m length along X, so the probes at 396, 400 and 404 differ in
        // height by roughly 0.8 m each.
        ramp.Transform.Rotation = MathX.Euler(-11.3f, 90f, 0f);
        var surface = course.AddComponent<NavSurface>();
        surface.Bake();
        // Rounds the stored numbers in place to the four decimals a document keeps, without
        // writing one.
        for (int i = 0; i < surface.BakedPolygons.Count; i++) surface.BakedPolygons[i] = MathF.Round(surface.BakedPolygons[i], 4);
        for (int i = 0; i < surface.BakedPieces.Count; i++) surface.BakedPieces[i] = MathF.Round(surface.BakedPieces[i], 4);
        using var host = TestScenes.Start(_ => SceneObject.Spawn(course, Vector3.Zero, Quaternion.Identity));
        var probes = new[] { new Vector3(396f, 20f, 300f), new Vector3(400f, 20f, 300f), new Vector3(404f, 20f, 300f) };
        // ToArray takes the heights now; a lazy query would run after Build and compare the built
        // mesh with itself.
        var baked = probes.Select(p => NearestOnMesh(p, 3f).Y).ToArray();

        Find.Component<NavSurface>()!.Build();

        Assert.Equal(probes.Select(p => NearestOnMesh(p, 3f).Y), baked, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }
}
