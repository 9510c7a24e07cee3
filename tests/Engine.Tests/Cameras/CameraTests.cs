/*
 * Checks where the main camera ends up when follow and orbit cameras drive it. The tests place a
 * tagged main camera and one or more virtual cameras in an empty scene, run frames on the host,
 * then read the main camera's transform and lens. The CameraDirector system picks the live camera
 * and blends or cuts between them, so nothing moves until a frame has run.
 */
using System.Numerics;

namespace Engine.Tests.Cameras;

public class CameraTests
{
    static Camera MainCamera() => new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    static Transform Target(Vector3 position, float yaw = 0f)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = position;
        target.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return target.Transform;
    }

    /// <summary>
    /// Zero damping lets the camera reach its place within one frame, and zero side offset keeps it
    /// on the target's own axis. With distance 6, an unturned target at the origin therefore gives
    /// a camera at (0, 0, -6), the position many tests expect.
    /// </summary>
    static FollowCamera Follow(Transform target, int priority = 10)
    {
        var camera = new SceneObject("Follow").AddComponent<FollowCamera>();
        camera.Target = target;
        camera.Distance = 6f;
        camera.SideOffset = 0f;
        camera.Damping = 0f;
        camera.Priority = priority;
        return camera;
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_follow_camera_stands_behind_and_beside_its_target_and_takes_its_lens()
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        var follow = Follow(Target(new Vector3(1, 1, 1), yaw: 90f));
        // The target stands at (1, 1, 1), so x becomes 1 - 6 = -5 and z becomes 1 - 0.5 = 0.5.
        follow.SideOffset = 0.5f;
        follow.FieldOfView = 50f;
        host.Frames(1);
        // Yaw 90 faces +X: behind is -X, the right side is -Z.
        AssertClose(new Vector3(-5f, 1f, 0.5f), main.Transform.Position);
        AssertClose(Vector3.UnitX, main.Transform.Forward);
        Assert.Equal(50f, main.FieldOfView);
    }

    [Fact]
    public void The_follow_camera_pulls_in_in_front_of_a_wall_and_back_out_when_it_goes()
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        var target = Target(Vector3.Zero);
        // The capsule sits on the target itself, where the line of sight starts. The z expected
        // below shows that the wall stopped the camera and the target's own collider did not.
        var player = target.Object.AddComponent<CollisionCapsule>();
        var follow = Follow(target);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, -3f);
        wall.AddComponent<CollisionBox>().Size = new Vector3(10f, 10f, 1f);
        host.Frames(1);

        Assert.True(follow.IsPulledIn);
        // The wall is 1 deep and centred on z = -3, so its near face is at -2.5. The camera stops
        // one collision radius short of that face, on the target's side.
        Assert.Equal(-2.5f + follow.CollisionRadius, main.Transform.Position.Z, 3);

        wall.SetActive(false);
        host.Frames(1);
        Assert.False(follow.IsPulledIn);
        Assert.Equal(-6f, main.Transform.Position.Z, 3);
        Assert.NotNull(player);
    }

    [Fact]
    public void A_trigger_or_a_wall_on_an_unlisted_layer_does_not_pull_the_camera_in()
    {
        using var host = TestScenes.Start(_ => { });
        MainCamera();
        var follow = Follow(Target(Vector3.Zero));
        // Only bit 0 is set in the mask, while the glass on layer 5 would need bit 5 (value 32).
        // Both boxes stand between the target and the camera's place at z = -6, so either would
        // pull it in if it counted.
        follow.ObstacleLayers = 1 << 0;
        var trigger = new SceneObject("Trigger");
        trigger.Transform.Position = new Vector3(0, 0, -2f);
        var volume = trigger.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        var glass = new SceneObject("Glass") { Layer = 5 };
        glass.Transform.Position = new Vector3(0, 0, -4f);
        glass.AddComponent<CollisionBox>();
        host.Frames(1);
        Assert.False(follow.IsPulledIn);
    }

    [Fact]
    public void A_provider_of_line_of_sight_answers_instead_of_the_box_test()
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        // The scene has no colliders, so a camera at z = -2 can only come from this provider. The
        // distance it reports is used as it stands, with no collision radius taken off.
        host.Runtime.AddSystem(new FixedSight(2f));
        Follow(Target(Vector3.Zero));
        host.Frames(1);
        Assert.Equal(-2f, main.Transform.Position.Z, 3);
    }

    /// <summary>
    /// Ignores the query and reports a hit at the given distance every time, which makes the
    /// camera's position predictable.
    /// </summary>
    sealed class FixedSight(float distance) : EngineSystem, ILineOfSight
    {
        public override int Order => FrameOrder.NoFrameWork;

        public bool Cast(in SightQuery query, out float hit)
        {
            hit = distance;
            return true;
        }
    }

    [Fact]
    public void The_director_shows_the_highest_priority_camera_and_blends_to_a_new_one()
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        var director = host.Runtime.System<CameraDirector>();
        director.BlendTime = 1f;
        var low = Follow(Target(new Vector3(0, 0, 0)), priority: 10);
        var high = Follow(Target(new Vector3(20, 0, 0)), priority: 20);
        // Switched off before the first frame, so the director starts on the low camera and the
        // later activation is a real change.
        high.Object.SetActive(false);
        host.Frames(1);
        Assert.Same(low, director.Live);
        AssertClose(new Vector3(0, 0, -6), main.Transform.Position);

        high.Object.SetActive(true);
        // Half of the 1 s blend puts x midway between 0 and 20. The tolerance of 0.5 leaves room
        // for the blend being sampled at whole frames.
        host.Seconds(0.5f);
        Assert.Same(high, director.Live);
        Assert.True(director.IsBlending);
        AssertClose(new Vector3(10, 0, -6), main.Transform.Position, 0.5f);

        // 0.5 + 0.6 = 1.1 s in total, just past the blend time, so the camera must have arrived.
        host.Seconds(0.6f);
        Assert.False(director.IsBlending);
        AssertClose(new Vector3(20, 0, -6), main.Transform.Position);

        high.Object.SetActive(false);
        host.Seconds(1.1f);
        Assert.Same(low, director.Live);
        AssertClose(new Vector3(0, 0, -6), main.Transform.Position);
    }

    [Fact]
    public void A_change_of_camera_asked_to_cut_in_its_frame_cuts_and_the_next_change_blends_again()
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        var director = host.Runtime.System<CameraDirector>();
        var low = Follow(Target(new Vector3(0, 0, 0)), priority: 10);
        var high = Follow(Target(new Vector3(20, 0, 0)), priority: 20);
        high.Object.SetActive(false);
        host.Frames(1);

        // The cut is asked for before the activation but in the same frame, so one frame is enough
        // to reach x = 20. BlendTime keeps its default here, and the final assertion relies on
        // that being longer than one frame.
        director.CutNext();
        high.Object.SetActive(true);
        host.Frames(1);
        Assert.False(director.IsBlending);
        AssertClose(new Vector3(20, 0, -6), main.Transform.Position);

        // This request meets a frame in which the live camera does not change, so it must lapse
        // there. If it were kept, the switch back to the low camera would cut and IsBlending would
        // be false.
        director.CutNext();
        host.Frames(1);
        high.Object.SetActive(false);
        host.Frames(1);
        Assert.Same(low, director.Live);
        Assert.True(director.IsBlending);
    }

    [Fact]
    public void Held_at_its_lowest_height_the_follow_camera_looks_down_at_a_target_falling_below_it()
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        var target = Target(new Vector3(0, 1, 0));
        var follow = Follow(target);
        // The target's height of 1 would put the camera at y = 1, so the limit already lifts it to
        // 2 in the first frame.
        follow.LowestHeight = 2f;
        host.Frames(1);
        AssertClose(new Vector3(0, 2, -6), main.Transform.Position);

        target.Position = new Vector3(0, -5, 0);
        host.Frames(1);

        AssertClose(new Vector3(0, 2, -6), main.Transform.Position);
        // The view runs from the held camera at (0, 2, -6) to the target at (0, -5, 0), a
        // difference of (0, -7, 6).
        AssertClose(Vector3.Normalize(new Vector3(0, -7, 6)), main.Transform.Forward);

        // Negative infinity removes the limit, so the camera drops to the target's height and
        // looks level again.
        follow.LowestHeight = float.NegativeInfinity;
        host.Frames(1);
        AssertClose(new Vector3(0, -5, -6), main.Transform.Position);
        AssertClose(Vector3.UnitZ, main.Transform.Forward);
    }

    [Fact]
    public void Among_equal_priorities_the_camera_activated_last_is_shown()
    {
        using var host = TestScenes.Start(_ => { });
        MainCamera();
        var first = Follow(Target(Vector3.Zero));
        var second = Follow(Target(Vector3.One));
        host.Frames(1);
        Assert.Same(second, host.Runtime.System<CameraDirector>().Live);
        // Turning the component off and on between two frames counts as a new activation, which
        // moves it ahead of the second camera at the same priority.
        first.Enabled = false;
        first.Enabled = true;
        host.Frames(1);
        Assert.Same(first, host.Runtime.System<CameraDirector>().Live);
    }

    /// <summary>
    /// The first three cases pin the low, middle and high rings. The last lies halfway between low
    /// and middle, and expects plain averages: height (0.4 + 1.8) / 2 = 1.1 and radius (2.5 + 4.5)
    /// / 2 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, 2.5f)]
    [InlineData(0.5f, 1.8f, 4.5f)]
    [InlineData(1f, 4.5f, 3.5f)]
    [InlineData(0.25f, 1.1f, 3.5f)]
    public void The_orbit_camera_moves_from_the_low_ring_to_the_high_ring_with_its_vertical_axis(float vertical, float height, float radius)
    {
        using var host = TestScenes.Start(_ => { });
        var main = MainCamera();
        var orbit = new SceneObject("Orbit").AddComponent<OrbitCamera>();
        orbit.Target = Target(Vector3.Zero);
        orbit.VerticalAxis = vertical;
        orbit.HorizontalAxis = 90f;
        host.Frames(1);
        AssertClose(new Vector3(-radius, height, 0f), main.Transform.Position);
        // The camera aims at a point LookHeight above the target's origin, so the expected
        // direction is worked out from where the camera really stands.
        var toLook = Vector3.Normalize(new Vector3(0, orbit.LookHeight, 0) - main.Transform.Position);
        AssertClose(toLook, main.Transform.Forward);
    }
}
