/*
 * Tests sequences, which place tweens, pauses and callbacks on one shared timeline. Each test
 * builds a sequence on a fresh host, runs frames, and compares transforms, durations, callbacks or
 * log warnings with values worked out from that timeline. Building comes first and playing later:
 * a member's length is fixed when it is placed, but its start value is read when playback reaches
 * it. Once placed, a member is controlled through its sequence and not through its own handle.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Members_play_one_after_another_together_and_at_their_times()
    {
        using var host = TweenHosts.Start();
        var a = TweenHosts.Thing("A");
        var b = TweenHosts.Thing("B");
        var journal = new List<string>();
        // The game time in each entry lets one comparison check both the order of the callbacks
        // and the moment they fire.
        void Note(string what) => journal.Add($"{what}@{GameTime.Time:0.00}");

        // The move fills 0 to 1 and the scale runs beside it from 0 to 0.5. The pause lasts until
        // 1.5, where the callback sits, and the second move fills 1.5 to 2.5. CallAt takes a time
        // from the start of the sequence, so it adds nothing to the length.
        var sequence = Tweens.Sequence()
            .Then(a.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).WhenDone(() => Note("a moved")))
            .With(b.ScaleTo(2f, 0.5f).Eased(Easing.Linear).WhenDone(() => Note("b scaled")))
            .ThenWait(0.5f)
            .ThenCall(() => Note("after pause"))
            .Then(a.MoveTo(new Vector3(1, 2, 0), 1f).Eased(Easing.Linear))
            .CallAt(0.25f, () => Note("at a quarter"))
            .WhenDone(() => Note("sequence done"));
        Assert.Equal(2.5f, sequence.Duration, 4);

        host.Run(0.5f);
        TweenHosts.Near(new Vector3(0.5f, 0, 0), a.Position);
        Assert.Equal(new Vector3(2), b.LocalScale);
        host.Run(1.5f);
        // Two seconds in, the second move is halfway through its 1.5 to 2.5 slot, so y is 1.
        TweenHosts.Near(new Vector3(1, 1, 0), a.Position);
        host.Run(1f);

        TweenHosts.Near(new Vector3(1, 2, 0), a.Position);
        // The call at a quarter was added last but fires first: time decides, not the order of
        // building.
        Assert.Equal(["at a quarter@0.25", "b scaled@0.50", "a moved@1.00", "after pause@1.50", "sequence done@2.50"], journal);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_member_takes_its_start_value_when_the_sequence_reaches_it()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        Tweens.Sequence()
            .Then(thing.MoveBy(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear))
            .Then(thing.MoveBy(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear));

        host.Run(1.5f);

        // The second move starts from the 1 that the first one reached and is half done. Had both
        // read their start when built, the result would be 0.5.
        TweenHosts.Near(new Vector3(1.5f, 0, 0), thing.Position);
    }

    /// <summary>X of a sequence of two 1 s linear moves (0 → 1 → 3) looped, and how many times its callback fired.</summary>
    public static TheoryData<LoopMode, float, float, int> LoopedSequences => new()
    {
        { LoopMode.StartOver, 2.5f, 0.5f, 1 },
        { LoopMode.StartOver, 4f, 3f, 2 },
        { LoopMode.BackAndForth, 2.5f, 2f, 1 },
        { LoopMode.BackAndForth, 3.5f, 0.5f, 1 },
        { LoopMode.BackAndForth, 4f, 0f, 1 },
    };

    /// <summary>
    /// One pass lasts 2 s. At 2.5 s StartOver is 0.5 s into a new pass, so x is 0.5. BackAndForth
    /// is then at 1.5 s of the pass seen backwards, halfway between 1 and 3, so x is 2. The
    /// callback at the end of the pass fires again when the sequence starts over, but not on the
    /// way back.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopedSequences))]
    public void A_looped_sequence_starts_over_or_plays_back(LoopMode mode, float seconds, float expectedX, int calls)
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        int called = 0;
        Tweens.Sequence()
            .Then(thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear))
            .Then(thing.MoveTo(new Vector3(3, 0, 0), 1f).Eased(Easing.Linear))
            .ThenCall(() => called++)
            .Looped(2, mode);

        host.Run(seconds);

        Assert.Equal(expectedX, thing.Position.X, 3);
        Assert.Equal(calls, called);
    }

    [Fact]
    public void A_sequence_that_carries_on_repeats_relative_moves_from_where_it_ended()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        Tweens.Sequence()
            .Then(thing.MoveBy(new Vector3(1, 0, 0), 0.5f).Eased(Easing.Linear))
            .ThenWait(0.5f)
            .Looped(3, LoopMode.CarryOn);

        host.Run(2.25f);

        // A pass takes 1 s with its pause. Two passes have added 2, and the third is 0.25 s into
        // its 0.5 s move, which adds another 0.5.
        TweenHosts.Near(new Vector3(2.5f, 0, 0), thing.Position);
    }

    [Fact]
    public void A_member_that_loops_counts_every_pass_in_the_sequence()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var sequence = Tweens.Sequence()
            .Then(thing.MoveBy(new Vector3(1, 0, 0), 0.5f).Eased(Easing.Linear).Looped(3, LoopMode.CarryOn))
            .Then(thing.MoveTo(Vector3.Zero, 0.5f).Eased(Easing.Linear));
        // Three passes of 0.5 s plus the final 0.5 s move.
        Assert.Equal(2f, sequence.Duration, 4);

        host.Run(1.5f);
        TweenHosts.Near(new Vector3(3, 0, 0), thing.Position);
        host.Run(0.5f);
        TweenHosts.Near(Vector3.Zero, thing.Position);
    }

    [Fact]
    public void A_sequence_refuses_members_that_have_started_loop_for_ever_or_belong_elsewhere()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var early = thing.MoveTo(Vector3.One, 1f);
        // One frame is enough to count as started, which is what makes this tween unfit for a
        // sequence.
        host.Frames(1);
        var endless = thing.ScaleTo(2f, 1f).Looped(Tweens.Forever);
        var taken = thing.TurnBy(new Vector3(0, 90, 0), 1f);
        // This sequence takes the tween first, so the one below must turn it down.
        Tweens.Sequence().Then(taken);

        var sequence = Tweens.Sequence().Then(early).Then(endless).Then(taken);

        // Refused members take up no time, and each of the three gives its own warning instead of
        // an exception.
        Assert.Equal(0f, sequence.Duration);
        Assert.Equal(3, host.Runtime.Logs.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_member_keeps_the_timing_it_had_when_placed()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var move = thing.MoveTo(Vector3.One, 1f);
        var sequence = Tweens.Sequence().Then(move);

        // Both calls come too late and are ignored with one warning each. If they took effect, the
        // move would last 2 + 3 * 1 = 5 s and overrun the slot it was given.
        move.Looped(3).Delayed(2f);

        Assert.Equal(1f, sequence.Duration);
        Assert.Equal(1f, move.Duration);
        Assert.Equal(2, host.Runtime.Logs.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_member_cannot_be_stopped_on_its_own()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var move = thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear);
        var sequence = Tweens.Sequence().Then(move);

        host.Run(0.5f);
        // The sequence owns the move by now, so this only logs a warning and the move still
        // reaches its end.
        move.Stop();
        host.Run(0.5f);

        Assert.Equal(1f, thing.Position.X, 4);
        Assert.False(move.IsRunning);
        Assert.False(sequence.IsRunning);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "inside a sequence"));
    }
}
