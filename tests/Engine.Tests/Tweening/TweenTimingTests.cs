/*
 * Tests when a single tween moves and when it ends: duration, loops, delay, the frame it first
 * steps in, and the case of no length at all. The host runs at 60 frames per second, so seconds
 * turn into a whole number of frames and positions can be worked out exactly or nearly so. Most
 * moves are linear, which makes the position a direct measure of the time played.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_move_reaches_its_end_after_its_duration_and_reports_done_once()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        int done = 0;
        var move = thing.MoveTo(new Vector3(6, 0, 0), 1f).Eased(Easing.Linear).WhenDone(() => done++);

        host.Run(0.5f);
        TweenHosts.Near(new Vector3(3, 0, 0), thing.Position);
        Assert.True(move.IsRunning);

        host.Run(0.5f);
        // Compared without tolerance: the last step must set the end value itself, not come close
        // to it.
        Assert.Equal(new Vector3(6, 0, 0), thing.Position);
        Assert.False(move.IsRunning);
        // Runs past the end to catch a callback that fires a second time.
        host.Run(0.5f);
        Assert.Equal(1, done);
        LogChecks.NoWarningsOrErrors(host);
    }

    /// <summary>Position along x of a 1 s linear move from 0 to 1 looped three times, at given seconds.</summary>
    public static TheoryData<LoopMode, float, float> LoopPositions => new()
    {
        { LoopMode.StartOver, 0.5f, 0.5f },
        { LoopMode.StartOver, 1.25f, 0.25f },
        { LoopMode.StartOver, 3f, 1f },
        { LoopMode.BackAndForth, 0.5f, 0.5f },
        { LoopMode.BackAndForth, 1.25f, 0.75f },
        { LoopMode.BackAndForth, 2f, 0f },
        { LoopMode.BackAndForth, 2.5f, 0.5f },
        { LoopMode.BackAndForth, 3f, 1f },
        { LoopMode.CarryOn, 1.5f, 1.5f },
        { LoopMode.CarryOn, 2.25f, 2.25f },
        { LoopMode.CarryOn, 3f, 3f },
        { LoopMode.CarryOn, 4f, 3f },
    };

    /// <summary>
    /// The rows at 3 s sit on the very end, where StartOver must rest at 1 and not wrap round to 0.
    /// CarryOn adds each pass to the last, so 2.25 s gives 2.25, and the row at 4 s shows that it
    /// stays at 3 once the passes are used up.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopPositions))]
    public void Loops_follow_their_mode(LoopMode mode, float seconds, float expectedX)
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).Looped(3, mode);

        host.Run(seconds);

        Assert.Equal(expectedX, thing.Position.X, 3);
    }

    [Fact]
    public void A_back_and_forth_pass_plays_the_easing_in_reverse()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.QuadIn).Looped(2, LoopMode.BackAndForth);

        host.Run(1.25f);

        // A quarter of the way back equals three quarters of the way there, 0.75 * 0.75 = 0.5625.
        // Easing the return as a fresh pass would give 1 - 0.0625 = 0.9375.
        Assert.Equal(Easings.Evaluate(Easing.QuadIn, 0.75f), thing.Position.X, 3);
    }

    [Fact]
    public void A_tween_that_loops_for_ever_keeps_running()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var bob = thing.MoveTo(new Vector3(0, 2, 0), 0.5f).Eased(Easing.Linear).Looped(Tweens.Forever, LoopMode.BackAndForth);

        host.Run(60.25f);

        Assert.True(bob.IsRunning);
        Assert.True(float.IsPositiveInfinity(bob.Duration));
        // 60.25 s is 120 whole passes and a half. After an even number the move is on its way up
        // again, so y is half of 2. Two decimals allow for the error that builds up over so many
        // frames.
        Assert.Equal(1f, thing.Position.Y, 2);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_taken_after_it()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var move = thing.MoveTo(new Vector3(10, 0, 0), 1f).Eased(Easing.Linear).Delayed(0.5f);
        // The delay counts towards the duration.
        Assert.Equal(1.5f, move.Duration, 4);

        host.Run(0.25f);
        Assert.Equal(Vector3.Zero, thing.Position);
        // Moves the object while the tween is still waiting, to show which start value it will
        // use.
        thing.Position = new Vector3(4, 0, 0);
        host.Run(0.75f);

        // The move has played half of its second, from 4 and not from 0: 4 + (10 - 4) / 2 = 7.
        TweenHosts.Near(new Vector3(7, 0, 0), thing.Position);
    }

    [Fact]
    public void A_tween_started_during_a_frame_moves_from_the_next_one()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var starter = thing.Object.AddComponent<Recorder>();
        starter.WhenFrame = r =>
        {
            // The frame check makes the callback start just one tween, in the last of the three
            // frames run below.
            if (GameTime.FrameCount == 3) r.Transform.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear);
        };

        host.Frames(3);
        Assert.Equal(0f, thing.Position.X);
        host.Frames(30);

        // Thirty frames are exactly half a second. A step in the frame that started the tween
        // would have shown in the check above and put this one a frame ahead.
        Assert.Equal(0.5f, thing.Position.X, 3);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time()
    {
        using var host = TweenHosts.Start();
        var calls = new List<double>();
        Tweens.After(0.5f, () => calls.Add(GameTime.Time));

        // Runs well past the half second, so that a repeated call would add a second entry.
        host.Run(2f);

        Assert.Equal(0.5, Assert.Single(calls), 3);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_on_its_first_step()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        bool done = false;
        thing.ScaleTo(3f, 0f).WhenDone(() => done = true);

        // A single frame has to apply the end value and run the callback, even though there is no
        // time to spread the change over.
        host.Frames(1);

        Assert.Equal(new Vector3(3), thing.LocalScale);
        Assert.True(done);
    }
}
