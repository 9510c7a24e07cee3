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
        course.GetComponent<NavSurface>()!.BakedPolygons[0] = 2f;
        using var host = TestScenes.Start(_ => SceneObject.Spawn(course, Vector3.Zero, Quaternion.Identity));

        Assert.True(OnMesh(new Vector3(4, 1, 4)));

        Assert.Contains(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("does not read as polygons", StringComparison.Ordinal));
        Assert.Contains(host.Runtime.Logs.Entries, e => e.Message.Contains("built the surface", StringComparison.Ordinal));
    }
}
