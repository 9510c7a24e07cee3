using System.Numerics;

namespace Engine.Tests.Navigation;

/// <summary>
/// A corridor that turns where three polygons meet at one vertex, and one of them touches it along an edge that
/// runs on in line with the edge it shares with another: the join found there is a sliver that ends at the vertex
/// and reaches back along the way already walked. The corridor runs through that sliver, as the search can return it;
/// a path that turns at the vertex must still keep to the mesh.
/// </summary>
public class CornerFunnelTests
{
    static readonly float[][] Outlines =
    [
        [56.144f, 144.4f, 61.9f, 144.4f, 61.9f, 145.6f, 57.344f, 145.6f],
        [61.744f, 146f, 60.856f, 146f, 60.456f, 145.6f, 61.344f, 145.6f],
        [61.344f, 145.6f, 61.9f, 145.6f, 61.9f, 146f, 61.9f, 146.156f, 61.744f, 146f],
        [60.856f, 146f, 61.744f, 146f, 62.31f, 146.546f, 62.3f, 147.444f],
        [62.18f, 146.4f, 64.3f, 146.4f, 64.3f, 147.6f, 63.344f, 147.6f, 62.7f, 146.956f, 62.31f, 146.546f],
    ];

    static NavGraph Corridor()
    {
        var plane = SurfacePlane.Level(0f);
        var polygons = Outlines.Select(o => new NavPolygon(
            Enumerable.Range(0, o.Length / 2).Select(i => new Vector2(o[2 * i], o[2 * i + 1])).ToList(), plane, NavAreas.Walkable, 0.3f)).ToList();
        var graph = new NavGraph();
        graph.Join([polygons], []);
        return graph;
    }

    /// <summary>The portal from one polygon to the next: the widest, or the narrowest (the sliver at the vertex).</summary>
    static int Portal(NavGraph graph, int from, int to, bool narrowest = false)
    {
        var ways = graph.Polygons[from].Portals.Where(i => graph.Portal(i).To == to);
        float Width(int i) => Vector3.Distance(graph.Portal(i).Left, graph.Portal(i).Right);
        return narrowest ? ways.MinBy(Width) : ways.MaxBy(Width);
    }

    [Theory]
    [InlineData(60.1f, 145.25f, 64.25f, 146.42f)]
    [InlineData(58.9f, 144.85f, 64.2f, 146.5f)]
    [InlineData(57f, 145f, 64f, 147f)]
    public void Every_leg_of_a_path_through_the_sliver_join_keeps_to_the_mesh(float fromX, float fromZ, float toX, float toZ)
    {
        var graph = Corridor();
        var from = new Vector3(fromX, 0f, fromZ);
        var to = new Vector3(toX, 0f, toZ);
        List<int> portals = [Portal(graph, 0, 1), Portal(graph, 1, 2), Portal(graph, 2, 3, narrowest: true), Portal(graph, 3, 4)];
        var corners = new List<Vector3>();
        Funnel.Pull(graph, from, to, portals, 0, corners, new List<NavLink?>());

        Assert.Equal(to, corners[^1]);
        for (int leg = 0; leg + 1 < corners.Count; leg++)
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var point = Vector3.Lerp(corners[leg], corners[leg + 1], t);
                Assert.True(graph.Nearest(point, 0.02f, NavAreas.All, out _, out _),
                    $"leg {leg} from {corners[leg]} to {corners[leg + 1]} leaves the mesh at {point}");
            }
    }
}
