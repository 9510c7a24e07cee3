/*
 * Checks how a controller's clock moves and which clip events it delivers on the way. Both clips
 * last 1 s, so normalised time equals the seconds played. Each frame moves the time on, and the
 * events it passed over reach the methods of the same name on the rig's behaviours, where an
 * EventCounter counts them. Changing the frame time, the speed or the time scale shows which
 * events a step must cover. The last test measures that this path allocates no memory.
 */
using Engine;

namespace Engine.Tests.Animation;

public class PlaybackTimeTests
{
    /// <summary>
    /// Swings to 40° at half time and back, with an event at the very start and one in the middle.
    /// </summary>
    static readonly AnimationClip Loop = Clips.Build("loop", 1f, true, [("Arm", [(0f, 0f), (0.5f, 40f)])],
        [new ClipEvent(0f, "Mark"), new ClipEvent(0.5f, "Step")]);
    static readonly AnimationClip Once = Clips.Build("once", 1f, false, [("Arm", [(0f, 0f), (1f, 40f)])],
        [new ClipEvent(0.5f, "Step")]);

    /// <summary>
    /// Puts the given clip first, which makes it the state that plays from the start, and adds the
    /// other as a target for fades.
    /// </summary>
    static AnimatedRig Rig(AnimationClip first, Action<EventCounter>? configure = null) =>
        new(Clips.Setup(first, first == Loop ? Once : Loop), root =>
        {
            var counter = root.AddComponent<EventCounter>();
            configure?.Invoke(counter);
        });

    [Fact]
    public void Normalised_time_keeps_growing_by_one_for_each_pass_of_a_loop()
    {
        using var rig = Rig(Loop);
        rig.Host.Frames(20); // 2.5 s
        Assert.Equal(2.5f, rig.Controller.Status().NormalisedTime, 0.0001f);
        // 2.5 is the middle of the third pass, where the key of 40° lies.
        Assert.Equal(40f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void A_finite_clip_holds_its_last_pose_while_its_normalised_time_grows_past_one()
    {
        using var rig = Rig(Once);
        rig.Host.Frames(20);
        Assert.Equal(2.5f, rig.Controller.Status().NormalisedTime, 0.0001f);
        Assert.Equal(40f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void Each_event_fires_once_per_pass_of_a_loop_and_its_start_event_on_entering()
    {
        using var rig = Rig(Loop);
        var counter = rig.Root.GetComponent<EventCounter>()!;

        rig.Host.Frames(24); // 3 s: steps at 0.5, 1.5, 2.5; marks at 0, 1, 2, 3

        Assert.Equal(3, counter.Steps);
        // The time ends on 3 exactly, and that instant already belongs to the next pass: one mark
        // for entering and three for the wraps.
        Assert.Equal(4, counter.Marks);
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_skips_over_once_for_each_pass()
    {
        using var rig = Rig(Loop);
        var counter = rig.Root.GetComponent<EventCounter>()!;
        rig.Host.Frames(2); // 0.25 s: one mark
        Assert.Equal((0, 1), (counter.Steps, counter.Marks));

        rig.Host.FrameTime = 2.5f; // to 2.75 s
        rig.Host.Frames(1);

        // The step from 0.25 to 2.75 passes 0.5, 1.5 and 2.5 for Step, and 1 and 2 for Mark, which
        // joins the mark from the start.
        Assert.Equal((3, 3), (counter.Steps, counter.Marks));
    }

    [Fact]
    public void An_event_of_a_finite_clip_fires_once_however_long_it_holds()
    {
        using var rig = Rig(Once);
        var counter = rig.Root.GetComponent<EventCounter>()!;
        // Nine seconds in all, in which a loop of this length would have fired nine times.
        rig.Host.FrameTime = 3f;
        rig.Host.Frames(3);
        Assert.Equal(1, counter.Steps);
    }

    [Fact]
    public void A_handler_that_changes_the_state_stops_the_rest_of_that_pass()
    {
        AnimatedRig? rigRef = null;
        // The handler is made before the rig exists. It captures the variable and not its value,
        // so assigning rigRef before the frame runs is enough.
        using var rig = Rig(Loop, counter => counter.OnStep = () => rigRef!.Controller.FadeTo("once"));
        rigRef = rig;
        var counter = rig.Root.GetComponent<EventCounter>()!;

        rig.Host.FrameTime = 2.5f;
        rig.Host.Frames(1); // would pass steps at 0.5, 1.5, 2.5

        // Also shows that the time left in the frame is not played in "once", whose own event at
        // 0.5 would have made a second step.
        Assert.Equal(1, counter.Steps);
        Assert.Equal("once", rig.Controller.Status().StateName);
    }

    [Fact]
    public void Events_reach_base_class_methods_and_skip_disabled_behaviours_and_other_objects()
    {
        DerivedCounter? derived = null;
        EventCounter? disabled = null;
        EventCounter? elsewhere = null;
        using var rig = new AnimatedRig(Clips.Setup(Loop), root =>
        {
            // Step is private in EventCounter, so a lookup on the derived type alone would not
            // find it; the base class has to be searched too.
            derived = root.AddComponent<DerivedCounter>();
            disabled = root.AddComponent<EventCounter>();
            disabled.Enabled = false;
            elsewhere = new SceneObject("Elsewhere").AddComponent<EventCounter>();
        });

        rig.Host.Frames(8);

        Assert.Equal(1, derived!.Steps);
        Assert.Equal(0, disabled!.Steps);
        Assert.Equal(0, elsewhere!.Steps);
    }

    [Fact]
    public void Speed_zero_pauses_time_events_and_pose_and_speed_two_doubles_them()
    {
        using var rig = Rig(Loop);
        var counter = rig.Root.GetComponent<EventCounter>()!;
        rig.Host.Frames(2);
        float pitch = rig.ArmPitch;

        rig.Controller.Speed = 0f;
        rig.Host.Frames(16);
        Assert.Equal(0.25f, rig.Controller.Status().NormalisedTime, 0.0001f);
        Assert.Equal(pitch, rig.ArmPitch, 0.0001f);
        Assert.Equal(0, counter.Steps);

        rig.Controller.Speed = 2f;
        rig.Host.Frames(2);
        // 0.25 from before the pause, plus two frames of 0.125 s at double speed. This crosses the
        // event at 0.5 once.
        Assert.Equal(0.75f, rig.Controller.Status().NormalisedTime, 0.0001f);
        Assert.Equal(1, counter.Steps);
    }

    [Fact]
    public void At_time_scale_zero_only_a_controller_on_real_time_plays_on()
    {
        using var rig = Rig(Loop);
        var other = new SceneObject("Other").AddComponent<AnimationController>();
        other.Setup = rig.Controller.Setup;
        rig.Controller.UnscaledTime = true;
        // The scale is static and applies to both controllers, so UnscaledTime is what tells them
        // apart.
        GameTime.TimeScale = 0f;

        rig.Host.Frames(4);

        Assert.Equal(0.5f, rig.Controller.Status().NormalisedTime, 0.0001f);
        Assert.Equal(0f, other.Status().NormalisedTime);
    }

    [Fact]
    public void Delivering_events_and_posing_allocate_nothing_once_running()
    {
        using var rig = Rig(Loop);
        var counter = rig.Root.GetComponent<EventCounter>()!;
        rig.Host.Frames(16);
        var runtime = rig.Host.Runtime;
        var animation = runtime.System<AnimationSystem>();

        // The animation phase alone: the host's own frame bookkeeping grows lists of timings. A first pass lets
        // the runtime compile every path, so only the second pass is measured.
        RunAnimationPhase(runtime, animation, rig.Controller);
        // Counts only this thread's allocations, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunAnimationPhase(runtime, animation, rig.Controller);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass: zero bytes would mean little if no events had been
        // delivered.
        Assert.True(counter.Steps > 4);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Plays 64 frames that cover looping, both fades and a finite clip held past its end. It
    /// finishes back in "loop", so a second call goes through the same states as the first.
    /// </summary>
    static void RunAnimationPhase(Runtime runtime, AnimationSystem animation, AnimationController controller)
    {
        for (int i = 0; i < 64; i++)
        {
            runtime.Time.BeginFrame(AnimatedRig.Frame);
            animation.RunAnimate();
            // Comes after the animation step, so the fade first moves in the next round.
            if (i == 30) controller.FadeTo("once", 0.25f);
            if (i == 50) controller.FadeTo("loop", 0.25f);
        }
    }
}
