/*
 * Pins down when the engine calls behaviours and systems, and when objects come to life and die.
 * Recorder components write "name:callback" entries into a journal, and the scenarios compare that
 * journal with a full expected list. The remaining tests cover destruction, scene switches,
 * exceptions, the fixed physics step and the order of systems. Each test starts a host from
 * TestScenes, and callbacks tied to a frame come only when the test runs frames on it.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// One row of the theory: Build fills the scene, then Frames frames run at TimeScale and the
    /// journal must equal Expected. ToString returns only the name, so a test case is labelled by
    /// it and not by a dump of the record.
    /// </summary>
    public sealed record Scenario(string Name, Action<List<string>, Func<string, Recorder>> Build, int Frames, float TimeScale, string[] Expected)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The journal and the hooks are set before AttachComponent because attaching to an active
    /// object calls created and activated at once. Configured any later, the recorder would miss
    /// those entries and WhenCreated would never fire.
    /// </summary>
    static Recorder Make(List<string> journal, string name, Action<Recorder>? configure = null)
    {
        var obj = new SceneObject(name);
        var recorder = new Recorder { Journal = journal };
        configure?.Invoke(recorder);
        obj.AttachComponent(recorder);
        return recorder;
    }

    /// <summary>
    /// Most scenarios use time scale 0, which keeps physics entries out of their lists.
    /// </summary>
    public static TheoryData<Scenario> Scenarios => new()
    {
        new Scenario("creation order then phases in order", (j, find) =>
            {
                // Created and activated are journalled object by object as each is attached. From
                // begin onwards a phase visits both objects before the next phase starts.
                Make(j, "A");
                Make(j, "B");
            }, 1, 1f,
            ["A:created", "A:activated", "B:created", "B:activated", "A:begin", "B:begin", "A:physics", "B:physics",
             "A:frame", "B:frame", "A:after", "B:after"]),

        new Scenario("an object deactivated mid-frame by an earlier one skips the rest of the frame", (j, find) =>
            {
                // A has to be made first to run first, so its hook captures b while it is still
                // null. The hook reads b only during a frame, after the assignment below.
                Recorder? b = null;
                Make(j, "A", r => r.WhenFrame = _ => b!.Object.SetActive(false));
                b = Make(j, "B");
            }, 1, 0f,
            ["A:created", "A:activated", "B:created", "B:activated", "A:begin", "B:begin", "A:frame", "B:deactivated", "A:after"]),

        new Scenario("reactivation calls activated again but never begin twice", (j, find) =>
            {
                Recorder? b = null;
                int frames = 0;
                Make(j, "A", r => r.WhenFrame = _ =>
                {
                    frames++;
                    if (frames == 1) b!.Object.SetActive(false);
                    if (frames == 2) b!.Object.SetActive(true);
                });
                b = Make(j, "B");
            }, 3, 0f,
            ["A:created", "A:activated", "B:created", "B:activated", "A:begin", "B:begin",
             "A:frame", "B:deactivated", "A:after",
             "A:frame", "B:activated", "A:after",
             "A:frame", "B:frame", "A:after", "B:after"]),

        new Scenario("destroyed in its creation callback: never activated or started", (j, find) =>
            {
                // Destruction waits for the end of the frame, so "A:destroyed" comes after all of
                // B's entries. There is no "A:deactivated", since A was never activated.
                Make(j, "A", r => r.WhenCreated = self => SceneObject.Destroy(self.Object));
                Make(j, "B");
            }, 1, 0f,
            ["A:created", "B:created", "B:activated", "B:begin", "B:frame", "B:after", "A:destroyed"]),

        new Scenario("a component added during a frame starts before the next frame", (j, find) =>
            {
                // A's hook runs in both frames, and the flag stops the second from adding another
                // Late. Late gets no "after" in the frame that made it, and its begin opens the
                // following frame ahead of "A:frame".
                bool added = false;
                Make(j, "A", r => r.WhenFrame = self =>
                {
                    if (added) return;
                    added = true;
                    Make(j, "Late");
                });
            }, 2, 0f,
            ["A:created", "A:activated", "A:begin", "A:frame", "Late:created", "Late:activated", "A:after",
             "Late:begin", "A:frame", "Late:frame", "A:after", "Late:after"]),

        new Scenario("time scale 0 runs no physics step", (j, find) => Make(j, "A"), 3, 0f,
            ["A:created", "A:activated", "A:begin", "A:frame", "A:after", "A:frame", "A:after", "A:frame", "A:after"]),

        new Scenario("a disabled component keeps its object's other components running", (j, find) =>
            {
                // Attaching has already activated A, so disabling it adds "deactivated" straight
                // away. Begin waits for a frame, which finds the component disabled, and so it is
                // never called.
                var a = Make(j, "A");
                a.Enabled = false;
            }, 1, 0f,
            ["A:created", "A:activated", "A:deactivated"]),

        new Scenario("an object under an inactive parent is not created until the parent activates", (j, find) =>
            {
                var parent = new SceneObject("Parent");
                // The parent must be inactive before the child gets its component, or attaching
                // would create the recorder immediately.
                parent.SetActive(false);
                var child = new SceneObject("Child", parent.Transform);
                child.AttachComponent(new Recorder { Journal = j });
                Make(j, "A", r => r.WhenFrame = _ => parent.SetActive(true));
            }, 2, 0f,
            // The child's component was attached first, so it runs first once it is started.
            ["A:created", "A:activated", "A:begin", "A:frame", "Child:created", "Child:activated", "A:after",
             "Child:begin", "Child:frame", "A:frame", "Child:after", "A:after"]),
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_arrive_in_the_documented_order(Scenario scenario)
    {
        var journal = new List<string>();
        using var host = TestScenes.Start(_ => scenario.Build(journal, _ => null!));
        host.Runtime.Time.TimeScale = scenario.TimeScale;
        // One frame of 0.02 s runs exactly one physics step at time scale 1.
        host.FrameTime = 0.02f;
        host.Frames(scenario.Frames);
        // The whole sequence is compared, so an extra callback fails the test just as a missing or
        // misplaced one does.
        Assert.Equal(scenario.Expected, journal);
    }

    [Fact]
    public void A_destroyed_object_is_alive_until_the_end_of_the_frame_and_absent_after()
    {
        SceneObject? target = null;
        Recorder? child = null;
        using var host = TestScenes.Start(_ =>
        {
            target = new SceneObject("Target");
            // Parented to Target, so destroying Target has to take the child with it.
            child = new SceneObject("Child", target.Transform).AddComponent<Recorder>();
        });
        host.Frames(1);
        // Destroy only marks the object. The child still gets its frame and after calls in the
        // next frame, and its deactivated and destroyed entries close that frame.
        SceneObject.Destroy(target);
        Assert.True(target!.IsAlive);
        host.Frames(1);
        Assert.False(target.IsAlive);
        Assert.False(child!.IsAlive);
        Assert.False(child.Object.IsAlive);
        Assert.Null(Find.Named("Target"));
        Assert.Null(Find.Component<Recorder>(includeInactive: true));
        // Physics entries are filtered out because their number depends on the frame time, which
        // this test leaves at its default.
        Assert.Equal(["Child:created", "Child:activated", "Child:begin", "Child:frame", "Child:after",
            "Child:frame", "Child:after", "Child:deactivated", "Child:destroyed"], child.Journal.Where(e => !e.EndsWith("physics")));
    }

    [Fact]
    public void A_delayed_destroy_waits_scaled_seconds()
    {
        SceneObject? target = null;
        using var host = TestScenes.Start(_ => target = new SceneObject("Target"));
        SceneObject.Destroy(target, 0.5f);
        // 0.4 s is short of the 0.5 s delay, and the further 0.2 s makes 0.6 s and passes it.
        host.Seconds(0.4f);
        Assert.True(target!.IsAlive);
        host.Seconds(0.2f);
        Assert.False(target.IsAlive);
    }

    [Fact]
    public void A_kept_object_survives_a_scene_switch_and_the_rest_is_destroyed()
    {
        SceneObject? kept = null, dropped = null;
        using var host = TestScenes.Start(_ =>
        {
            kept = new SceneObject("Kept");
            kept.KeepAcrossScenes();
            dropped = new SceneObject("Dropped");
        });
        // The request only reports that the scene is known. The switch itself happens in the frame
        // that follows.
        Assert.True(host.Runtime.Scenes.RequestSwitch("Other"));
        host.Frames(1);
        Assert.Equal("Other", host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(kept!.IsAlive);
        Assert.True(kept.ActiveInHierarchy);
        Assert.False(dropped!.IsAlive);
        Assert.NotNull(Find.Named("Other scene marker"));
    }

    [Fact]
    public void A_switch_to_an_unknown_scene_is_refused_and_logged()
    {
        using var host = TestScenes.Start(_ => new SceneObject("Stay"));
        Assert.False(host.Runtime.Scenes.RequestSwitch("Nowhere"));
        // A frame is run after the refusal to show that no switch was left pending.
        host.Frames(1);
        Assert.NotNull(Find.Named("Stay"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void An_exception_in_a_behaviour_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        using var host = TestScenes.Start(_ =>
        {
            // Thrower is made first, so its exception is raised before Next has its turn. Only one
            // frame runs, which is why exactly one exception is counted.
            Make(journal, "Thrower", r => r.WhenFrame = _ => throw new InvalidOperationException("boom"));
            Make(journal, "Next");
        });
        host.FrameTime = 0.01f;
        host.Frames(1);
        Assert.Contains("Next:frame", journal);
        Assert.Equal(1, host.Runtime.Logs.Exceptions);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Physics_steps_use_the_fixed_step_and_at_most_five_per_frame()
    {
        var deltas = new List<float>();
        using var host = TestScenes.Start(_ => new SceneObject("Probe").AddComponent<StepProbe>().Deltas = deltas);
        // 0.5 s would need 25 steps of 0.02 s, so the cap is reached.
        host.FrameTime = 0.5f;
        host.Frames(1);
        Assert.Equal(TimeState.MaxPhysicsStepsPerFrame, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0.02f, d));
        deltas.Clear();
        host.FrameTime = 0.03f;
        // Two frames of 0.03 s make 0.06 s, or three steps: one in the first frame with 0.01 s
        // left over, then two. The count also shows that the time beyond the cap was dropped,
        // since a carried backlog would fill both frames with five steps.
        host.Frames(2);
        Assert.Equal(3, deltas.Count);
    }

    sealed class StepProbe : Behaviour
    {
        public List<float> Deltas = new();
        protected override void OnPhysicsStep() => Deltas.Add(GameTime.Delta);
    }

    /// <summary>
    /// Reaches for Late from inside its own hook, so Late first comes into being while that hook is
    /// being run over the systems.
    /// </summary>
    sealed class Early : EngineSystem
    {
        public int Runs;
        public override int Order => -10;
        protected override void OnAnimate()
        {
            Runs++;
            Runtime.System<Late>();
        }
    }

    sealed class Late : EngineSystem
    {
        public int Runs;
        public override int Order => 10;
        protected override void OnAnimate() => Runs++;
    }

    sealed class TiedB : EngineSystem
    {
        public override int Order => 5;
        protected override void OnAnimate() => Ran.Add(nameof(TiedB));
        public static readonly List<string> Ran = new();
    }

    sealed class TiedA : EngineSystem
    {
        public override int Order => 5;
        protected override void OnAnimate() => TiedB.Ran.Add(nameof(TiedA));
    }

    [Fact]
    public void Systems_of_one_order_run_by_type_name_whichever_was_reached_first()
    {
        using var host = TestScenes.Start(_ => { });
        // The list is static and shared by both tied systems, so entries from an earlier run are
        // cleared first.
        TiedB.Ran.Clear();
        // TiedB is reached first on purpose: running in order of arrival would give TiedB, TiedA,
        // the reverse of what is expected.
        host.Runtime.System<TiedB>();
        host.Runtime.System<TiedA>();
        host.Frames(1);
        Assert.Equal([nameof(TiedA), nameof(TiedB)], TiedB.Ran);
    }

    [Fact]
    public void A_system_added_during_a_hook_joins_from_the_next_hook_and_runs_once_a_frame()
    {
        using var host = TestScenes.Start(_ => { });
        var early = host.Runtime.System<Early>();
        // In frame 1 Early brings Late into being, and Late misses that hook although its order of
        // 10 is still to come. It runs in frames 2 and 3, hence 2 runs against 3.
        host.Frames(3);
        var late = host.Runtime.FindSystem<Late>()!;
        Assert.Equal(3, early.Runs);
        Assert.Equal(2, late.Runs);
    }
}
