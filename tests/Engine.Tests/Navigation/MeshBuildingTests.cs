using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class MeshBuildingTests
{
    [Fact]
    public void A_platform_top_is_walkable_inset_by_the_agent_radius()
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Floor", new Vector3(0, 1, 0), new Vector3(10, 1, 10))));
        Assert.True(OnMesh(new Vector3(0, 1, 0)));
        Assert.True(OnMesh(new Vector3(4.45f, 1, 4.45f)));
        Assert.False(OnMesh(new Vector3(4.6f, 1, 0)));
        var corner = NearestOnMesh(new Vector3(6, 1, 6), 3f);
        Assert.Equal(4.5f, corner.X, 2);
        Assert.Equal(4.5f, corner.Z, 2);
        Assert.Equal(1f, corner.Y, 3);
    }
}
