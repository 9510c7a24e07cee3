/*
 * Pins down what stops, and what keeps running, while a holder has suspended the runtime. Start
 * builds a headless host with a Counter that counts frames and unscaled waits, and each test then
 * suspends the runtime with a Holder, runs frames and compares. The Holder records the seconds it
 * is given and can run an action in each suspended frame, which the tests use to disturb focus or
 * to throw.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Hosting;

public class SuspensionTests
{
    sealed class Holder : ISuspension
    {
        public readonly List<float> Frames = new();
        public Action? WhenFrame;

        public void OnSuspendedFrame(float realSeconds)
        {
            Frames.Add(realSeconds);
            WhenFrame?.Invoke();
        }
    }

    sealed class Counter : Behaviour
    {
        public int Frames;
        public int UnscaledWaitsOver;

        protected override void OnBegin() => StartRoutine(Tick());
        protected override void OnFrame() => Frames++;

        IEnumerator Tick()
        {
            while (true)
            {
                yield return Wait.UnscaledSeconds(0.1f);
                UnscaledWaitsOver++;
            }
        }
    }

    static (HeadlessHost Host, Counter Counter) Start()
    {
        Counter? counter = null;
        var host = TestScenes.Start(_ => counter = new SceneObject("Counter").AddComponent<Counter>());
        // Four frames of 0.05 s leave the counter at 4 and 0.2 s behind it; the expected counts in
        // the tests build on that 4.
        host.FrameTime = 0.05f;
        host.Frames(4);
        return (host, counter!);
    }

    [Fact]
    public void While_suspended_both_clocks_and_the_game_stand_still_and_the_holder_gets_the_real_seconds()
    {
        var (host, counter) = Start();
        using var _host = host;
        var time = host.Runtime.Time;
        (double Time, double Unscaled, long Frame, long Steps, int Frames, int Waits) Snapshot() =>
            (time.Time, time.UnscaledTime, time.FrameCount, time.PhysicsStepCount, counter.Frames, counter.UnscaledWaitsOver);
        var holder = new Holder();
        host.Runtime.Suspend(holder);
        var before = Snapshot();

        host.Frames(20);

        Assert.Equal(before, Snapshot());
        Assert.Equal(0f, time.UnscaledDelta);
        Assert.Equal(0f, time.Delta);
        Assert.Equal(Enumerable.Repeat(0.05f, 20), holder.Frames);

        host.Runtime.Resume(holder);
        host.Frames(4);
        Assert.Equal(before.Frames + 4, counter.Frames);
        // 4 x 0.05 s = 0.2 s, so the second spent in the 20 suspended frames is not caught up
        // afterwards.
        Assert.Equal(before.Unscaled + 0.2, time.UnscaledTime, 6);
    }

    [Fact]
    public void Focus_is_lost_on_the_first_suspended_frame_and_gained_on_the_first_running_one()
    {
        var (host, counter) = Start();
        using var _host = host;
        var events = new List<string>();
        host.Runtime.Input.FocusChanged += focused => events.Add($"{(focused ? "gained" : "lost")}@{counter.Frames}");
        var holder = new Holder();
        // The holder claims focus in each suspended frame, yet the game must go on seeing an
        // unfocused window and hear no further event.
        holder.WhenFrame = () => host.Runtime.Input.SetFocus(true);

        host.Runtime.Suspend(holder);
        Assert.Empty(events);
        host.Frames(3);
        Assert.False(host.Runtime.Input.WindowFocused);
        host.Runtime.Resume(holder);
        host.Frames(1);

        // Suspending raises nothing by itself; the loss comes with the first suspended frame. The
        // gain is announced before the counter's OnFrame in the first running frame, so it still
        // reads 4, and the count ends at 5.
        Assert.Equal(["lost@4", "gained@4"], events);
        Assert.True(host.Runtime.Input.WindowFocused);
        Assert.Equal(5, counter.Frames);
    }

    [Fact]
    public void A_holder_that_throws_is_logged_and_the_game_resumes()
    {
        var (host, counter) = Start();
        using var _host = host;
        var holder = new Holder { WhenFrame = () => throw new InvalidOperationException("card failure") };
        host.Runtime.Suspend(holder);
        host.Frames(3);
        Assert.Null(host.Runtime.Suspension);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "card failure"));
        // The first of the three frames goes to the holder, which throws and loses its hold; the
        // other two run the game, so 4 + 2 = 6.
        Assert.Equal(6, counter.Frames);
    }

    [Fact]
    public void A_second_holder_cannot_take_a_suspended_game()
    {
        var (host, _) = Start();
        using var _host = host;
        var first = new Holder();
        host.Runtime.Suspend(first);
        Assert.Throws<InvalidOperationException>(() => host.Runtime.Suspend(new Holder()));
        // Resuming with a holder that does not hold the suspension changes nothing, so the first
        // one stays in place.
        host.Runtime.Resume(new Holder());
        Assert.Same(first, host.Runtime.Suspension);
    }
}
