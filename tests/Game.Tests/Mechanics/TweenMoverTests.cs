/*
 * Exercises the scripted movers on a MoverHost, which builds its objects in a setup callback and
 * then runs game time on demand. Each test keeps the mover built in that callback in a local,
 * waits for a property to change with TimeWhen or RunUntil, and compares the times or poses it
 * reads. Expected times follow from the rests, waits and durations set on the component or left at
 * their defaults, and the ranges leave room for frame steps. Because time only moves forward, the
 * order of the waits within a test is part of its meaning.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Tests.Mechanics;

public class TweenMoverTests
{
    [Fact]
    public void A_ping_pong_along_three_points_visits_0_1_2_1_0_1_resting_half_a_second_before_each_leg()
    {
        MovePosTween mover = null!;
        using var host = new MoverHost(() =>
        {
            // Select is lazy, so the point objects come into being only when AddRange enumerates
            // the sequence, and enumerating it a second time would create a second set.
            var points = new[] { Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 2f) }.Select((p, i) => MoverHost.Point($"P{i}", p));
            mover = MoverHost.Mover<MovePosTween>("Mover", m =>
            {
                m._listPos.AddRange(points);
                m._ease = Easing.Linear;
                m._waitForStart = 0.3f;
            }, new Vector3(9f, 9f, 9f));
        });
        // The mover was placed at (9, 9, 9), so standing at zero here shows that it was put on its
        // first point before any travel.
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        var visits = new List<int> { mover.IndexPos };
        var arrivals = new List<double>();
        double departs = host.TimeWhen(() => mover.Transform.Position != Vector3.Zero, 1.5f);
        // 0.3 s of start wait plus the half second's rest before the first leg gives about 0.8 s.
        Assert.InRange(departs, 0.78, 0.86);
        while (visits.Count < 6)
        {
            // The index is copied on each pass because the condition must compare with the value
            // from before this wait. Starting from one visit, five passes bring the list to six.
            int at = mover.IndexPos;
            arrivals.Add(host.TimeWhen(() => mover.IndexPos != at, 2f));
            visits.Add(mover.IndexPos);
        }
        Assert.Equal([0, 1, 2, 1, 0, 1], visits);
        // Each leg: half a second's rest, then one second of travel.
        for (int i = 1; i < arrivals.Count; i++) Assert.InRange(arrivals[i] - arrivals[i - 1], 1.46, 1.54);
        // The last index change was seen only just now, so the mover must be in the rest that
        // precedes its next leg.
        Assert.True(mover.IsAtStop);
    }

    [Fact]
    public void A_ping_pong_with_one_point_stays_at_it_and_one_without_points_logs_an_error()
    {
        MovePosTween single = null!;
        using var host = new MoverHost(() =>
        {
            single = MoverHost.Mover<MovePosTween>("Single", m => m._listPos.Add(MoverHost.Point("Only", new Vector3(1f, 2f, 3f))));
            // The empty setup leaves the point list without entries, which is the case that has to
            // log the error checked below.
            MoverHost.Mover<MovePosTween>("Empty", _ => { });
        });
        host.Seconds(3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), single.Transform.Position);
        Assert.Contains(host.Errors, e => e.Contains("no points to move along"));
    }

    [Fact]
    public void A_flipping_plank_with_defaults_turns_every_two_seconds_and_blinks_its_warning_before_each_turn()
    {
        FlipPlank plank = null!;
        using var host = new MoverHost(() => plank = MoverHost.Mover<FlipPlank>("Plank", p =>
        {
            p._addRot = new Vector3(0f, 0f, 180f);
            p.Object.AddComponent<MeshRenderer>().Material = new Material("Plank", Color.White);
            p.Object.AddComponent<MotionWarning>();
        }));
        var warning = plank.GetComponent<MotionWarning>()!;
        var renderer = plank.GetComponent<MeshRenderer>()!;
        // Measures how far the plank is from its unrotated pose, so a single number follows the
        // first turn: near 0 as it starts, about 90 half way and close to 180 at its end.
        float Roll() => MathX.Angle(plank.Transform.LocalRotation, Quaternion.Identity);

        double firstTurn = host.TimeWhen(() => plank.IsTurning, 1f);
        Assert.InRange(firstTurn, 0.46, 0.54);
        Assert.InRange(Roll(), 0f, 4f);
        host.Seconds(0.5f);
        Assert.InRange(Roll(), 80f, 100f);
        double turned = host.TimeWhen(() => !plank.IsTurning, 1f);
        Assert.InRange(turned - firstTurn, 0.96, 1.04);
        Assert.InRange(Roll(), 179f, 180f);

        double warned = host.TimeWhen(() => warning.IsWarning, 1.5f);
        // With the first turn from 0.5 s to 1.5 s, the warning comes at about 2 s and the next
        // turn at about 2.5 s, which leaves half a second of warning.
        Assert.InRange(warned - turned, 0.46, 0.54);
        // The warning blinks, so its colour need not show on the frame where IsWarning turns true;
        // a short wait catches the first blink.
        Assert.True(host.RunUntil(() => renderer.Material!.Color == warning._warningColor, 0.2f), "the plank did not show its warning colour");
        double secondTurn = host.TimeWhen(() => plank.IsTurning, 1f);
        Assert.InRange(secondTurn - firstTurn, 1.96, 2.04);
        // The turn has begun, so the plank must have its own colour back even if the warning ended
        // in the middle of a blink.
        Assert.Equal(Color.White, renderer.Material!.Color);
    }

    [Fact]
    public void A_train_departs_every_wait_plus_one_second_sounding_a_second_before_and_comes_back_to_its_start()
    {
        TrainMove train = null!;
        using var host = new MoverHost(() =>
        {
            var target = MoverHost.Point("Far", new Vector3(20f, 0f, 0f));
            train = MoverHost.Mover<TrainMove>("Train", t =>
            {
                t._target = target;
                // 400 samples at 100 a second last 4 s, longer than the 2 s from the horn's start
                // to the train's return. The silence asserted after the return therefore comes
                // from the train stopping the horn, not from the clip running out.
                t.Object.AddComponent<AudioSource>().Clip = new AudioClip("Horn", new float[400], 100);
            });
        });
        var horn = train.GetComponent<AudioSource>()!;
        double sounds = host.TimeWhen(() => horn.IsPlaying, 3f);
        Assert.InRange(sounds, 1.96, 2.04);
        Assert.Equal(Vector3.Zero, train.Transform.Position);
        double departs = host.TimeWhen(() => train.IsRunning, 2f);
        Assert.InRange(departs - sounds, 0.96, 1.04);
        host.Seconds(0.5f);
        // Half of the one-second run covers half of the 20 units, so X is about 10.
        Assert.InRange(train.Transform.Position.X, 9f, 11f);
        double back = host.TimeWhen(() => !train.IsRunning, 1f);
        Assert.InRange(back - departs, 0.96, 1.04);
        Assert.Equal(Vector3.Zero, train.Transform.Position);
        Assert.False(horn.IsPlaying);
        double next = host.TimeWhen(() => train.IsRunning, 3f);
        // The period runs from departure to departure, with the run inside it: a 2 s wait plus 1 s
        // makes 3 s.
        Assert.InRange(next - departs, 2.96, 3.04);
    }

    [Fact]
    public void A_train_slower_than_its_timetable_starts_its_next_run_from_its_start_while_still_on_the_way()
    {
        TrainMove train = null!;
        using var host = new MoverHost(() =>
        {
            var target = MoverHost.Point("Far", new Vector3(20f, 0f, 0f));
            train = MoverHost.Mover<TrainMove>("Train", t =>
            {
                t._target = target;
                t._timeWait = 1f;
                // A wait of 1 s gives a departure every 2 s while the run needs 5 s, so each run
                // is cut off by the next. The train covers 20 / 5 = 4 units a second.
                t._timeMove = 5f;
            });
        });
        host.TimeWhen(() => train.IsRunning, 3f);
        host.Seconds(1.9f);
        // 1.9 s at 4 units a second is 7.6 units, just before the next departure.
        Assert.InRange(train.Transform.Position.X, 7f, 8f);
        host.Seconds(0.15f);
        Assert.True(train.IsRunning);
        // 2.05 s after the first departure the second run is about 0.05 s old, so X is near 0.2
        // instead of the 8.2 it would have reached by going on.
        Assert.InRange(train.Transform.Position.X, 0f, 0.5f);
    }

    [Fact]
    public void A_book_hides_back_when_shown_and_slides_out_once_however_often_it_is_called()
    {
        BookMove book = null!;
        using var host = new MoverHost(() => book = MoverHost.Mover<BookMove>("Book", b => b._addPos = new Vector3(0f, 0f, 1.5f), new Vector3(0f, 1f, 0f)));
        host.Seconds(0.2f);
        // The book was placed at its slid-out position and hides by going back by _addPos, from z
        // 0 to z -1.5.
        AssertNear(new Vector3(0f, 1f, -1.5f), book.Transform.Position);
        book.Move();
        host.Seconds(0.5f);
        // If this second call added the offset again, the book would end beyond z 0, where the
        // last position check would catch it.
        book.Move();
        host.Seconds(1.5f);
        AssertNear(new Vector3(0f, 1f, 0f), book.Transform.Position);
        Assert.True(book.IsOut);
    }

    [Fact]
    public void An_offset_mover_goes_out_and_back_for_ever_and_raises_its_event_each_round_even_when_hidden_meanwhile()
    {
        MoveOffsetTween mover = null!;
        int raised = 0;
        using var host = new MoverHost(() => mover = MoverHost.Mover<MoveOffsetTween>("Gate", m =>
        {
            m._addPos = new Vector3(0f, 2f, 0f);
            m._ease = Easing.Linear;
            m._durationEvent = 0.2f;
            m._onComplete = new EventList();
            m._onComplete.AddListener(() => raised++);
        }));
        host.Seconds(1.55f);
        // The tolerance covers the way back already begun: 0.05 s at 2 units in 1.5 s is about
        // 0.07 units.
        AssertNear(new Vector3(0f, 2f, 0f), mover.Transform.Position, 0.1f);
        Assert.Equal(1, raised);
        host.Seconds(1.5f);
        AssertNear(Vector3.Zero, mover.Transform.Position, 0.1f);
        Assert.Equal(1, raised);

        // The second round began at 3 s; its event comes at 3.2 s though the mover was hidden at once.
        mover.Object.SetActive(false);
        // At 3.05 s the second round had already moved the mover a little, so the exact zero shows
        // that hiding puts it back at its start.
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        host.Seconds(0.2f);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void A_rocker_swings_by_its_turn_and_back_and_a_bobbing_marker_rises_its_offset_above_where_it_was_placed()
    {
        AddRotLoop rocker = null!;
        YoYoAnim marker = null!;
        using var host = new MoverHost(() =>
        {
            rocker = MoverHost.Mover<AddRotLoop>("Rocker", r => r.addRotation = new Vector3(0f, 0f, 30f));
            marker = MoverHost.Mover<YoYoAnim>("Marker", _ => { }, new Vector3(0f, 3f, 0f));
        });
        // The extremes are gathered on every frame because a swing's peak can fall between two
        // frames, which is also why the rocker may read slightly under 30 degrees.
        float lowest = 3f, highest = 3f, widest = 0f;
        for (int i = 0; i < 150; i++)
        {
            host.Frames(1);
            lowest = MathF.Min(lowest, marker.Transform.Position.Y);
            highest = MathF.Max(highest, marker.Transform.Position.Y);
            widest = MathF.Max(widest, MathX.Angle(rocker.Transform.Rotation, Quaternion.Identity));
        }
        Assert.Equal(3f, lowest, 3);
        Assert.Equal(3.5f, highest, 2);
        Assert.InRange(widest, 29.5f, 30.01f);
    }

    [Fact]
    public void A_crank_turned_twice_lifts_its_wheel_and_door_once()
    {
        TayQuay crank = null!;
        SceneObject wheel = null!, door = null!;
        using var host = new MoverHost(() =>
        {
            wheel = new SceneObject("Wheel");
            door = new SceneObject("Door");
            crank = MoverHost.Mover<TayQuay>("Crank", c =>
            {
                c._wheel = wheel;
                c._door = door;
            });
        });
        crank.StartRotate();
        host.Seconds(0.5f);
        // Comes while the first turn has had only half a second; a second lift added to the first
        // would raise the final heights above 5 and 3.5.
        crank.StartRotate();
        host.Seconds(1f);
        Assert.Equal(5f, wheel.Transform.Position.Y, 3);
        Assert.Equal(3.5f, door.Transform.Position.Y, 3);
        Assert.InRange(MathX.Angle(wheel.Transform.Rotation, Quaternion.Identity), 179.5f, 180f);
    }

    /// <summary>
    /// Compares by distance, with the tolerance included, because tweened positions carry rounding
    /// errors that an exact vector comparison would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
