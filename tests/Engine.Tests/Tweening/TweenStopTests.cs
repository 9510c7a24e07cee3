/*
 * Tests how running tweens are ended early, through their own handle, through their sequence, or
 * all at once by target. A plain stop freezes the values and skips the callbacks; snapping to the
 * end applies the final values and runs them within the same call. Ended tweens return to a pool
 * and are used again, so the last test checks that an old handle has no power over the new user.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenStopTests
{
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Stopping_leaves_the_tween_where_it_is_or_snaps_it_to_its_end(bool snap, float expectedX, int expectedDone)
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        int done = 0;
        var move = thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).WhenDone(() => done++);
        host.Run(0.5f);

        move.Stop(snap);
        // The extra second would carry a tween that was still alive to its end, so the half-way
        // value proves that it stopped.
        host.Run(1f);

        Assert.Equal(expectedX, thing.Position.X, 3);
        Assert.Equal(expectedDone, done);
        Assert.False(move.IsRunning);
    }

    [Fact]
    public void Snapping_a_sequence_plays_out_its_members_and_callbacks()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var calls = new List<string>();
        var sequence = Tweens.Sequence()
            .Then(thing.MoveTo(new Vector3(1, 0, 0), 1f))
            .ThenCall(() => calls.Add("middle"))
            .Then(thing.ScaleTo(3f, 1f))
            .WhenDone(() => calls.Add("end"));
        host.Run(0.25f);

        // Only the first move has begun. Snapping must still play the rest in order, and the
        // checks follow without another frame.
        sequence.Stop(snapToEnd: true);

        Assert.Equal(new Vector3(1, 0, 0), thing.Position);
        Assert.Equal(new Vector3(3), thing.LocalScale);
        Assert.Equal(["middle", "end"], calls);
    }

    [Fact]
    public void Snapping_a_tween_that_loops_for_ever_ends_the_pass_now_playing()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var bob = thing.MoveTo(new Vector3(0, 1, 0), 1f).Eased(Easing.Linear).Looped(Tweens.Forever, LoopMode.BackAndForth);
        host.Run(1.25f);

        bob.Stop(snapToEnd: true);

        // At 1.25 s the second pass is on its way back. A tween without a last pass has only the
        // current one to finish, and a backward pass ends at the start value, 0.
        Assert.Equal(0f, thing.Position.Y, 4);
    }

    [Fact]
    public void Stopping_every_tween_of_a_target_leaves_the_others()
    {
        using var host = TweenHosts.Start();
        var a = TweenHosts.Thing("A");
        var b = TweenHosts.Thing("B");
        var counter = new object();
        float shown = 0f;
        a.MoveTo(Vector3.One, 1f);
        a.ScaleTo(2f, 1f);
        var other = b.MoveTo(Vector3.One, 1f);
        // A value tween is given no object to act on, so the tag is what lets StopAll find it.
        var count = Tweens.Value(0f, 100f, 1f, v => shown = v).Tagged(counter);
        host.Run(0.25f);

        // StopAll returns how many tweens it ended: the move and the scale of a, but not the move
        // of b.
        Assert.Equal(2, Tweens.StopAll(a));
        Assert.Equal(1, Tweens.StopAll(counter, snapToEnd: true));

        Assert.Equal(100f, shown);
        Assert.False(count.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Equal(1, TweenSystem.Current.RunningCount);
    }

    [Fact]
    public void Snapping_every_tween_of_a_target_leaves_running_what_their_callbacks_start()
    {
        using var host = TweenHosts.Start();
        var shuttle = TweenHosts.Thing();
        int legs = 0;
        // Each leg starts the next from its callback, so there is always one more tween on the
        // same target.
        void Leg() => shuttle.MoveBy(new Vector3(1, 0, 0), 1f).WhenDone(() =>
        {
            legs++;
            Leg();
        });
        Leg();
        host.Run(0.5f);

        // Only tweens that run when the call begins are ended. If it also took those started by
        // callbacks, this chain would never finish.
        Assert.Equal(1, Tweens.StopAll(shuttle, snapToEnd: true));

        Assert.Equal(1, legs);
        Assert.Equal(1, TweenSystem.Current.RunningCount);
        // The first leg was snapped to 1, and the second has not had a frame to move in.
        Assert.Equal(1f, shuttle.Position.X, 4);
    }

    [Fact]
    public void A_handle_goes_stale_when_its_tween_ends_and_never_touches_the_tween_that_reuses_it()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var first = thing.MoveTo(new Vector3(1, 0, 0), 0.1f);
        host.Run(0.25f);
        Assert.False(first.IsRunning);

        var pooled = TweenSystem.Current.PooledCount;
        var second = thing.MoveTo(new Vector3(5, 0, 0), 1f).Eased(Easing.Linear);
        // One tween fewer in the pool shows that the second move took a used one, without which
        // the stale handle would prove nothing.
        Assert.Equal(pooled - 1, TweenSystem.Current.PooledCount);
        // These calls must do nothing. A working Stop would leave x at 1, and a working delay
        // would keep the second move from reaching 5 within its second.
        first.Stop();
        first.Eased(Easing.BounceOut).Looped(5).Delayed(3f);
        host.Run(1f);

        Assert.False(first.IsRunning);
        Assert.Equal(5f, thing.Position.X, 3);
        Assert.False(second.IsRunning);
        Assert.False(default(TweenHandle).IsRunning);
    }
}
