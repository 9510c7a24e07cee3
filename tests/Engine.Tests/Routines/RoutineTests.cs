/*
 * Checks when routines resume, in frames, and what ends them. Start gives a headless host with a
 * fixed frame time and a behaviour that owns the routines, and Mark is a routine that writes its
 * name and the frame number into a log. A test starts routines, steps the host by a number of
 * frames and compares the log. A routine runs up to its first yield as soon as it is started, so
 * first entries carry the current frame.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    sealed class Host : Behaviour { }

    /// <summary>
    /// The owner is assigned inside the scene callback, which has run by the time TestScenes.Start
    /// returns. The frame time of 0.1 is what the frame numbers expected in these tests rest on.
    /// </summary>
    static (HeadlessHost Host, Behaviour Owner) Start()
    {
        Behaviour? owner = null;
        var host = TestScenes.Start(_ => owner = new SceneObject("Owner").AddComponent<Host>());
        host.FrameTime = 0.1f;
        return (host, owner!);
    }

    /// <summary>
    /// Writes one entry before each wait and a done entry after the last, so times: 2 started on
    /// frame 4 with a null wait gives 4, 5 and done on 6. The same wait object is yielded on each
    /// pass.
    /// </summary>
    static IEnumerator Mark(List<string> log, string name, object? wait, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            log.Add($"{name}@{GameTime.FrameCount}");
            yield return wait;
        }
        log.Add($"{name} done@{GameTime.FrameCount}");
    }

    /// <summary>
    /// Waits are passed as functions so that they are made inside the test, once the host runs. A
    /// wait of 0.25 seconds ends on frame 3, the first at which the elapsed 0.1, 0.2, 0.3 reaches
    /// it.
    /// </summary>
    public static TheoryData<string, Func<object?>, string[]> WaitKinds => new()
    {
        { "next frame", () => null, ["r@0", "r done@1"] },
        { "next frame object", () => Wait.NextFrame, ["r@0", "r done@1"] },
        { "scaled seconds", () => Wait.Seconds(0.25f), ["r@0", "r done@3"] },
        { "unscaled seconds", () => Wait.UnscaledSeconds(0.25f), ["r@0", "r done@3"] },
        { "physics step", () => Wait.PhysicsStep, ["r@0", "r done@1"] },
    };

    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void Each_wait_resumes_on_the_documented_frame(string kind, Func<object?> wait, string[] expected)
    {
        // The kind just labels the case in the test list.
        _ = kind;
        var (host, owner) = Start();
        using var _host = host;
        var log = new List<string>();
        owner.StartRoutine(Mark(log, "r", wait()));
        host.Frames(5);
        Assert.Equal(expected, log);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stand_still_and_unscaled_ones_go_on()
    {
        var (host, owner) = Start();
        using var _host = host;
        var log = new List<string>();
        host.Runtime.Time.TimeScale = 0f;
        owner.StartRoutine(Mark(log, "scaled", Wait.Seconds(0.1f)));
        owner.StartRoutine(Mark(log, "unscaled", Wait.UnscaledSeconds(0.1f)));
        owner.StartRoutine(Mark(log, "physics", Wait.PhysicsStep));
        host.Frames(10);
        // With no scaled time passing, neither the scaled wait nor the physics wait ends, while
        // frames are still counted and unscaled time moves on by 0.1.
        Assert.Equal(["scaled@0", "unscaled@0", "physics@0", "unscaled done@1"], log);
        host.Runtime.Time.TimeScale = 1f;
        host.Frames(2);
        // Ten frames passed at scale zero and added nothing to the wait, so it needs one full
        // frame at normal speed and ends on frame 11.
        Assert.Contains("scaled done@11", log);
        Assert.Contains("physics done@11", log);
    }

    [Fact]
    public void Conditions_nested_routines_and_handles_are_waited_for()
    {
        var (host, owner) = Start();
        using var _host = host;
        var log = new List<string>();
        bool open = false;
        IEnumerator Outer()
        {
            yield return Wait.Until(() => open);
            log.Add($"opened@{GameTime.FrameCount}");
            // Yielding an enumerator runs it as part of this routine: its first entry falls on the
            // same frame, and this routine goes on in the frame in which it ends.
            yield return Mark(log, "nested", null, times: 2);
            var other = owner.StartRoutine(Mark(log, "other", Wait.Seconds(0.15f)));
            yield return other;
            log.Add($"outer done@{GameTime.FrameCount}");
            yield return Wait.While(() => open);
            log.Add($"closed@{GameTime.FrameCount}");
        }
        owner.StartRoutine(Outer());
        host.Frames(3);
        open = true;
        host.Frames(6);
        open = false;
        host.Frames(2);
        // The condition turns true after frame 3 and is seen on 4. The other routine starts on 6
        // and its 0.15 seconds are over on 8. Outer, waiting on a handle, notices that one frame
        // later, on 9, unlike with the nested routine.
        Assert.Equal(["opened@4", "nested@4", "nested@5", "nested done@6", "other@6", "other done@8", "outer done@9", "closed@10"], log);
    }

    sealed class Operation : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    [Fact]
    public void An_async_operation_is_waited_for_until_done()
    {
        var (host, owner) = Start();
        using var _host = host;
        var operation = new Operation();
        var log = new List<string>();
        owner.StartRoutine(Mark(log, "load", operation));
        host.Frames(3);
        Assert.Equal(["load@0"], log);
        // Set between frames 3 and 4, so the routine sees it at its next check, on frame 4.
        operation.IsDone = true;
        host.Frames(1);
        Assert.Equal(["load@0", "load done@4"], log);
    }

    [Fact]
    public void One_shared_wait_object_serves_many_routines()
    {
        var (host, owner) = Start();
        using var _host = host;
        var shared = Wait.Seconds(0.2f);
        var log = new List<string>();
        owner.StartRoutine(Mark(log, "a", shared));
        host.Frames(1);
        owner.StartRoutine(Mark(log, "b", shared));
        host.Frames(4);
        // Both waits last 0.2 seconds from their own start, frames 0 to 2 and 1 to 3. The progress
        // of a wait must therefore be kept per routine and not in the shared object.
        Assert.Equal(["a@0", "b@1", "a done@2", "b done@3"], log);
    }

    [Fact]
    public void Stopping_and_deactivating_end_routines_but_disabling_does_not()
    {
        var (host, owner) = Start();
        using var _host = host;
        var log = new List<string>();
        var stopped = owner.StartRoutine(Mark(log, "stopped", null, times: 10));
        owner.StartRoutine(Mark(log, "kept", null, times: 3));
        owner.StopRoutine(stopped);
        // Disabling the behaviour must leave the kept routine running: it still marks frames 1 and
        // 2 and finishes on 3.
        owner.Enabled = false;
        host.Frames(4);
        Assert.True(stopped.IsDone);
        Assert.Contains("kept done@3", log);
        Assert.DoesNotContain(log, e => e.StartsWith("stopped done"));

        var ended = owner.StartRoutine(Mark(log, "ended", null, times: 10));
        owner.Object.SetActive(false);
        // The handle reports done straight after deactivation, before another frame runs. The
        // routine began on frame 4, so an entry for frame 5 would mean it went on.
        Assert.True(ended.IsDone);
        host.Frames(2);
        Assert.DoesNotContain(log, e => e == "ended@5");
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended()
    {
        var (host, owner) = Start();
        using var _host = host;
        IEnumerator Throws()
        {
            // The first yield moves the exception out of StartRoutine and into the host's frame,
            // where it has to be caught and logged.
            yield return null;
            throw new InvalidOperationException("routine failure");
        }
        var handle = owner.StartRoutine(Throws());
        host.Frames(2);
        Assert.True(handle.IsDone);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "routine failure"));
    }
}
