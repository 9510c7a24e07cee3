/*
 * Checks the disc that DropShadow lays on the ground under an object, using a real collision box
 * as ground. Setup starts the host and creates the jumper; each test then moves the jumper, runs
 * frames so that the shadow can update, and inspects the disc, which is a child of the jumper.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class DropShadowTests
{
    /// <summary>
    /// The ground's centre is at -0.5 and its height is 1, so its top lies at y = 0, and it reaches
    /// 2 metres from the origin along x and z. The caller owns the host and must dispose it.
    /// </summary>
    static (HeadlessHost Host, SceneObject Jumper, DropShadow Shadow) Setup()
    {
        var host = TestScenes.Start(_ =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<CollisionBox>().Size = new Vector3(4, 1, 4);
        });
        var jumper = new SceneObject("Jumper");
        var shadow = jumper.AddComponent<DropShadow>();
        return (host, jumper, shadow);
    }

    static SceneObject Disc(SceneObject jumper) => jumper.Transform.Find("Drop shadow")!.Object;

    [Fact]
    public void The_disc_lies_on_the_ground_below_and_shrinks_and_fades_with_height()
    {
        var (host, jumper, shadow) = Setup();
        using var _ = host;
        jumper.Transform.Position = new Vector3(1, 0, 1);
        host.Frames(2);
        var disc = Disc(jumper);
        var standing = disc.Transform.LocalScale.X;
        var material = disc.GetComponent<MeshRenderer>()!.Material!;
        // Alpha is copied now because the same material object is read again after the jump.
        float standingAlpha = material.Alpha;

        jumper.Transform.Position = new Vector3(1, 7, 1);
        host.Frames(1);

        Assert.True(disc.ActiveSelf);
        Assert.Equal(0.025f, disc.Transform.Position.Y, 0.001f);
        Assert.Equal(1f, disc.Transform.Position.X, 0.001f);
        Assert.Equal(2f * shadow.Radius, standing, 0.02f);
        Assert.True(disc.Transform.LocalScale.X < standing * 0.8f);
        Assert.True(material.Alpha < standingAlpha * 0.6f);
    }

    [Fact]
    public void Over_a_gap_with_nothing_below_within_reach_there_is_no_disc()
    {
        var (host, jumper, _) = Setup();
        using var __ = host;
        // At x = 10 the jumper is 8 metres beyond the ground's edge.
        jumper.Transform.Position = new Vector3(10, 0, 0);
        host.Frames(2);

        Assert.False(Disc(jumper).ActiveSelf);
    }
}
