/*
 * Plays timelines in a headless scene and compares the objects they drive with values worked out
 * from the keys. Most tests build the stage from TimelineFixtures, call Play, advance the host by
 * a number of seconds, and read the crate, lamp or camera. The crate covers 4 m in its first two
 * seconds, so its x is twice the timeline's time until then, and many tests use that as their
 * clock. The host must be started before objects are created, and time moves only when the test
 * advances it.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Timelines;

public class TimelinePlayerTests
{
    [Fact]
    public void Playing_drives_each_track_over_time_and_stops_at_the_end()
    {
        using var host = TestScenes.Start(_ => { });
        var player = TimelineFixtures.BuildStage();
        var crate = player.Part("Crate").Transform;
        var lamp = player.Part("Lamp");
        var camera = Find.Component<Camera>()!;

        player.Play();
        Assert.Equal(4f, player.Duration);
        // Play applies time zero at once: the stage puts the crate at z = 5, and it is at the
        // origin before any frame has run.
        Assert.Equal(Vector3.Zero, crate.LocalPosition);

        // At 0.5 s the crate is a quarter of the way: x = 4 × 0.25 = 1 and yaw = 360 × 0.25 = 90.
        // The lamp's span has not begun, and the field of view is 60 - 30 × 0.5 / 4 = 56.25.
        host.Seconds(0.5f);
        Assert.Equal(1f, crate.LocalPosition.X, 3);
        Assert.Equal(0f, MathX.Angle(MathX.Euler(0, 90, 0), crate.LocalRotation), 1);
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(56.25f, camera.FieldOfView, 2);

        host.Seconds(1f);
        Assert.Equal(3f, crate.LocalPosition.X, 3);
        // 0 and 360 degrees are the same orientation, so blending the end rotations by the
        // shortest way would leave the crate still. Reaching 270 shows that the angles themselves
        // are interpolated.
        Assert.Equal(0f, MathX.Angle(MathX.Euler(0, 270, 0), crate.LocalRotation), 1);
        Assert.True(lamp.ActiveSelf);

        // At 3.5 s the lamp's span, 1 to 3, is over, and the crate holds its last key while the
        // camera shot keeps the timeline playing.
        host.Seconds(2f);
        Assert.False(lamp.ActiveSelf);
        Assert.True(player.IsPlaying);
        Assert.Equal(new Vector3(4, 0, 0), crate.LocalPosition);

        host.Seconds(0.5f);
        Assert.False(player.IsPlaying);
        Assert.Equal(30f, camera.FieldOfView, 3);
        At(camera.Transform.Position, new Vector3(10, 5, -10));
        // The shot looks at the origin, so the direction of view is the negated camera position.
        Assert.Equal(0f, MathX.Angle(MathX.LookRotation(-camera.Transform.Position), camera.Transform.Rotation), 1);
        LogChecks.NoWarningsOrErrors(host);
    }

    /// <summary>
    /// With a yaw of 0 the set's rotation equals the world's, so only the 90 degree case can tell a
    /// local rotation from a world one.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_camera_track_in_local_space_places_the_camera_in_its_parents_frame(float setYaw)
    {
        using var host = TestScenes.Start(_ => { });
        var set = new SceneObject("Set");
        set.Transform.Position = new Vector3(20f, 1f, -5f);
        set.Transform.Rotation = MathX.Euler(0f, setYaw, 0f);
        var camera = new SceneObject("Camera", set.Transform).AddComponent<Camera>();
        var player = new TimelinePlayer
        {
            PlayOnActivation = false,
            Asset = TimelineReader.Read("""
                { "tracks": [ { "kind": "camera", "target": "Camera", "space": "local", "shots": [
                    { "start": 0, "end": 1, "from": { "position": [0, 2, -6], "lookAt": [0, 2, 0] } } ] } ] }
                """, "Local shot"),
        };
        set.AttachComponent(player);

        player.Play();
        host.Seconds(0.5f);

        At(camera.Transform.Position, set.Transform.TransformPoint(new Vector3(0f, 2f, -6f)));
        // The shot looks from (0, 2, -6) to (0, 2, 0), straight along the set's own forward axis,
        // so the camera's rotation must equal the set's.
        Assert.Equal(0f, MathX.Angle(set.Transform.Rotation, camera.Transform.Rotation), 1);
        LogChecks.NoWarningsOrErrors(host);
    }

    [Fact]
    public void Stopping_leaves_the_objects_where_they_are()
    {
        using var host = TestScenes.Start(_ => { });
        var player = TimelineFixtures.BuildStage();
        var crate = player.Part("Crate").Transform;
        player.Play();
        host.Seconds(1f);

        player.Stop();
        host.Seconds(1f);

        Assert.False(player.IsPlaying);
        // Stop returns the time to zero without applying it to the objects: the crate stays at x =
        // 2, where one second of play had brought it.
        Assert.Equal(0f, player.Time);
        Assert.Equal(2f, crate.LocalPosition.X, 3);
    }

    [Fact]
    public void A_looping_timeline_starts_over()
    {
        using var host = TestScenes.Start(_ => { });
        var player = TimelineFixtures.BuildStage();
        player.Loop = true;
        player.Play();

        host.Seconds(5f);

        Assert.True(player.IsPlaying);
        // Five seconds of a four second timeline leave one second into the second round, and the
        // crate is at x = 2 again.
        Assert.Equal(1f, player.Time, 3);
        Assert.Equal(2f, player.Part("Crate").Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Activating_the_object_plays_it_and_deactivating_stops_it()
    {
        using var host = TestScenes.Start(_ => { });
        var player = TimelineFixtures.BuildStage(playOnActivation: true);
        // The timeline is already playing although Play was not called: attaching the player to an
        // active object is enough.
        Assert.True(player.IsPlaying);
        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);

        // Playback begins again from zero, so one second later the crate is at x = 2.
        player.Object.SetActive(true);
        host.Seconds(1f);

        Assert.True(player.IsPlaying);
        Assert.Equal(2f, player.Part("Crate").Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Unscaled_timelines_play_at_time_scale_zero()
    {
        using var host = TestScenes.Start(_ => { });
        var scaled = TimelineFixtures.BuildStage();
        scaled.Play();
        // Set after the scaled player has started, so that player is held at zero by the time
        // scale and not by a missing Play.
        GameTime.TimeScale = 0f;
        var unscaled = TimelineFixtures.BuildStage();
        unscaled.UnscaledTime = true;
        unscaled.Play();

        host.Seconds(1f);

        Assert.Equal(0f, scaled.Time);
        Assert.Equal(1f, unscaled.Time, 3);
    }

    [Fact]
    public void A_missing_target_is_reported_once_and_a_bound_object_takes_its_place()
    {
        using var host = TestScenes.Start(_ => { });
        var player = TimelineFixtures.BuildStage();
        SceneObject.Destroy(player.Part("Lamp"));
        host.Frames(1);
        player.Play();
        // The second Play meets the same missing target and must not add another warning.
        player.Play();
        Assert.Single(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("names 'Lamp'"));

        var stand_in = new SceneObject("Stand-in");
        player.Bind("Lamp", stand_in);
        host.Seconds(2f);

        Assert.True(stand_in.ActiveSelf);
        // A missing target stops only its own track; the crate has completed its move.
        Assert.Equal(4f, player.Part("Crate").Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_copy_of_a_player_plays_the_same_timeline_on_its_own_objects()
    {
        using var host = TestScenes.Start(_ => { });
        var original = TimelineFixtures.BuildStage();

        var copy = SceneObject.Spawn(original.Object).GetComponent<TimelinePlayer>()!;
        copy.Play();
        host.Seconds(1f);

        // The timeline asset is shared between the copies, while each player finds its crate among
        // its own children.
        Assert.Same(original.Asset, copy.Asset);
        Assert.Equal(2f, copy.Part("Crate").Transform.LocalPosition.X, 3);
        Assert.Equal(0f, original.Part("Crate").Transform.LocalPosition.X);
    }

    [Fact]
    public void Timelines_load_by_name_from_their_folder_and_names_cannot_leave_it()
    {
        using var host = TestScenes.Start(_ => { });
        var folder = Directory.CreateTempSubdirectory("timelines").FullName;
        File.WriteAllText(Path.Combine(folder, "Reveal.json"), TimelineFixtures.Reveal);
        var system = host.Runtime.System<TimelineSystem>();
        system.Folder = folder;
        var player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        player.Timeline = "Reveal";

        // Asking for the duration is enough to load the timeline by its name; Play is not needed.
        Assert.Equal(4f, player.Duration);
        // Loading the same name again returns the same instance, so the file is not parsed into a
        // second asset.
        Assert.Same(player.Asset, system.Load("Reveal"));
        // A name that climbs out of the folder is refused as a name, with a different error from
        // that of a file that is not found.
        Assert.Null(system.Load("../Reveal"));
        Assert.Null(system.Load("Absent"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "Timeline name '../Reveal' is refused"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "Timeline 'Absent' is not found"));
    }

    [Fact]
    public void Playing_allocates_nothing_once_started_even_while_it_switches_objects_on_and_off()
    {
        using var host = TestScenes.Start(_ => { });
        var player = TimelineFixtures.BuildStage();
        // Gives the lamp a component, so switching it on and off has to switch a renderer as well.
        player.Part("Lamp").AddComponent<MeshRenderer>();
        player.Loop = true;
        player.Play();
        // The host's frame statistics grow their lists as frames run: give them room first.
        host.Frames(600);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Four seconds is one whole round, so the measured stretch includes the lamp going on, the
        // lamp going off and the loop starting over.
        host.Seconds(4f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Compares by distance with a tolerance of one thousandth, as computed positions carry
    /// rounding errors that exact equality would reject.
    /// </summary>
    static void At(Vector3 actual, Vector3 expected) =>
        Assert.True(Vector3.Distance(actual, expected) < 1e-3f, $"expected {expected}, got {actual}");
}
