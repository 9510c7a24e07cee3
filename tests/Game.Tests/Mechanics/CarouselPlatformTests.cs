/*
 * Runs one platform round a hub at the origin and checks where it stands at chosen times, then
 * that hiding and showing it starts the ride again. Ring builds the scene and hands back both host
 * and platform; the test that calls it owns the host and disposes it. All expected positions
 * follow from the radius of 4, the half turn and the speed set there.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Tests.Mechanics;

/// <summary>The platform that rides round a hub: its turn, its rests at both stops, its start over when shown again.</summary>
public class CarouselPlatformTests
{
    /// <summary>
    /// A turn of 180 degrees at 90 a second takes 2 seconds each way, between (0, 0, -4) and (0, 0,
    /// 4).
    /// </summary>
    static (HeadlessHost Host, CarouselPlatform Ring) Ring()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Ring", _ => { }));
        host.LoadFirstScene("Ring");
        var hub = new SceneObject("Hub");
        var platform = new SceneObject("Platform");
        platform.SetActive(false);
        platform.Transform.Position = new Vector3(0f, 0f, -4f);
        var ring = platform.AddComponent<CarouselPlatform>();
        ring._hub = hub.Transform;
        ring._turn = 180f;
        ring._speed = 90f;
        platform.SetActive(true);
        return (host, ring);
    }

    [Fact]
    public void It_rides_half_round_the_hub_turning_with_its_way_rests_at_the_far_stop_and_comes_back()
    {
        var (host, ring) = Ring();
        using var _ = host;
        host.Seconds(1f);
        // After 1 second the platform is 90 degrees round, at (-4, 0, 0).
        Assert.Equal(-4f, ring.Position.X, 1);
        Assert.Equal(0f, ring.Position.Z, 1);
        Assert.False(ring.IsAtStop);
        host.Seconds(1.2f);
        Assert.True(ring.IsAtStop);
        Assert.True(((IShuttle)ring).IsAtStopNear(new Vector3(0f, 0f, 4f), 0.1f), $"resting at {ring.Position}");
        // The absolute value is taken because a half turn may read as 180 or as -180.
        Assert.Equal(180f, MathF.Abs(MathX.DeltaAngle(0f, ring.Transform.EulerAngles.Y)), 1);
        // At 4.7 seconds in all, two rides of 2 seconds leave up to 0.7 for the rest at the far
        // stop.
        host.Seconds(2.5f);
        Assert.True(((IShuttle)ring).IsAtStopNear(new Vector3(0f, 0f, -4f), 0.1f), $"back at {ring.Position}");
        Assert.True(ring.HasStopNear(new Vector3(0f, 0f, 4f), 0.1f));
    }

    [Fact]
    public void Shown_again_after_being_hidden_it_starts_over_from_its_start()
    {
        var (host, ring) = Ring();
        using var _ = host;
        host.Seconds(1f);
        ring.Object.SetActive(false);
        ring.Object.SetActive(true);
        // No frame runs between showing and checking, so the return to the start happens in the
        // activation itself.
        Assert.Equal(new Vector3(0f, 0f, -4f), ring.Position);
        Assert.False(ring.IsAtStop);
    }
}
