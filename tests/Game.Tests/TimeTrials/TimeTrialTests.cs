/*
 * Plays the course by holding the forward key and setting the player down on each checkpoint, then
 * reads RunTimer, BestRuns and the ghost. The number of frames between checkpoints sets the pace:
 * 40 for the first run, 55 for a slower one, 25 for a faster one. A restart or scene load brings a
 * new RunTimer, so RunTimer.Current has to be fetched again after it. The other tests cover the
 * pause, a run resumed from a saved checkpoint, and an unreadable ghost file.
 */
using System.Numerics;
using CheckpointDash.DevScenes.LoopYard;
using Engine;
using Game.LevelFlow;
using Game.Screens;
using Game.Tests.DevScenes;
using Game.TimeTrials;

namespace Game.Tests.TimeTrials;

/// <summary>
/// Full runs of the LoopYard course, one after another in one host: the best time and its ghost are kept only when
/// beaten, and the next run shows the best run's ghost where that run was at the same step.
/// </summary>
public class TimeTrialTests
{
    const string Scene = "LoopYard";

    /// <summary>Walks forward from checkpoint 0, then takes the player to each checkpoint in turn, <paramref name="frames"/> frames apart.</summary>
    static void Run(LoopYardHost yard, int frames, Action? eachFrame = null)
    {
        yard.Input.Hold(Key.W);
        for (int checkPoint = 1; checkPoint < LoopYardCourse.CheckPoints.Length; checkPoint++)
        {
            for (int i = 0; i < frames; i++)
            {
                yard.Host.Frames(1);
                // Called after the frame, so it sees the state that frame left behind.
                eachFrame?.Invoke();
            }
            yard.Player.Transform.Position = LoopYardCourse.CheckPoints[checkPoint] + new Vector3(0f, 0.05f, 0f);
        }
        // The last checkpoint is reached after the loop's final frames, so these ten give the game
        // time to notice the finish. The callback is not called for them.
        yard.Host.Frames(10);
        // The key is released and one frame stepped, so that the next run does not begin with it
        // still held.
        yard.Input.LetGo(Key.W);
        yard.Host.Frames(1);
    }

    /// <summary>
    /// Goes through the restart button's own handler, then steps three frames for the scene to come
    /// back. Timers and ghosts fetched earlier belong to the old scene afterwards.
    /// </summary>
    static void Restart(LoopYardHost yard)
    {
        GuiManager.Current!.ButtonRestart();
        yard.Host.Frames(3);
    }

    [Fact]
    public void The_next_run_shows_the_best_runs_ghost_where_it_was_at_each_step_and_the_best_changes_only_when_beaten()
    {
        using var yard = new LoopYardHost();
        var timer = RunTimer.Current!;
        Assert.True(timer.IsFullRun);
        Assert.Null(timer.Ghost);
        Run(yard, 40);
        var first = timer.Result!.Value;
        Assert.True(first.IsNewBest);
        Assert.Null(first.BestBefore);
        Assert.Equal(first.Milliseconds, BestRuns.Best(Scene));
        // Copied out of the recording because the poses are compared with the ghost during the
        // next run, after the restart.
        var firstPoses = timer.Recording.Poses.ToArray();
        Assert.Equal(timer.Steps, firstPoses.Length);
        // One pose is recorded for each physics step of 20 ms, so 250 poses would make a run of
        // 5,000 ms.
        Assert.Equal((int)Math.Round(firstPoses.Length * 20.0), first.Milliseconds);
        Assert.True(File.Exists(BestRuns.GhostPath(Scene)));

        Restart(yard);
        var second = RunTimer.Current!;
        var ghost = second.Ghost!;
        Assert.NotNull(ghost);
        // The ghost comes from a file that rounds positions, so it is compared within 2 mm instead
        // of exactly.
        Assert.Equal(firstPoses[0].Position, ghost.Transform.Position, new Tolerance(0.002f));
        var gaps = new List<int?>();
        second.SplitReached += (_, _, gap) => gaps.Add(gap);
        int compared = 0;
        Run(yard, 55, () =>
        {
            // Before the first step and after the finish there is no current step to compare.
            if (!second.IsRunning || second.Steps == 0) return;
            int step = second.Steps - 1;
            // Steps counts from one and the poses from zero, hence the minus one above. Once this
            // run outlasts the best one, the ghost stays on its last pose: with 250 poses, step
            // 260 shows pose 249.
            Assert.Equal(Math.Min(step, firstPoses.Length - 1), ghost.ShownStep);
            Assert.Equal(firstPoses[ghost.ShownStep].Position, ghost.Transform.Position, new Tolerance(0.002f));
            compared++;
        });
        // Without this the test could pass with every callback returning early and nothing
        // compared.
        Assert.True(compared > 300, $"only {compared} frames were compared");
        // A missing gap fails here too, because null > 0 is false.
        Assert.All(gaps.Skip(1), gap => Assert.True(gap > 0, "a slower run is behind at every split"));
        var slower = second.Result!.Value;
        Assert.False(slower.IsNewBest);
        // The slower run reports the time it failed to beat, and neither the stored time nor the
        // stored ghost changes.
        Assert.Equal(first.Milliseconds, slower.BestBefore);
        Assert.Equal(first.Milliseconds, BestRuns.Best(Scene));
        Assert.Equal(first.Milliseconds, BestRuns.LoadGhost(Scene)!.RunMilliseconds);
        Assert.Contains("Best " + RunClock.Time(first.Milliseconds), RunResultView.Describe(slower));

        Restart(yard);
        Run(yard, 25);
        var faster = RunTimer.Current!.Result!.Value;
        Assert.True(faster.IsNewBest);
        Assert.True(faster.Milliseconds < first.Milliseconds);
        Assert.Equal(faster.Milliseconds, BestRuns.Best(Scene));
        Assert.Equal(faster.Milliseconds, BestRuns.LoadGhost(Scene)!.RunMilliseconds);
        // One split is stored for each checkpoint, number 0 included.
        Assert.Equal(LoopYardCourse.CheckPoints.Length, BestRuns.Splits(Scene).Length);
    }

    [Fact]
    public void The_pause_stops_the_run_clock_and_a_run_resumed_from_a_saved_checkpoint_is_no_full_run()
    {
        using var yard = new LoopYardHost();
        var timer = RunTimer.Current!;
        yard.Input.Hold(Key.W);
        yard.Host.Frames(30);
        int steps = timer.Steps;
        Assert.True(steps > 0);
        yard.Pause.Open();
        yard.Host.Frames(60);
        // Sixty frames under the pause add no step to the run.
        Assert.Equal(steps, timer.Steps);
        yard.Pause.Close();
        yard.Host.Frames(30);
        Assert.True(timer.Steps > steps);
        // Reaching checkpoint 2 saves it as the place to resume from, which is what makes the next
        // load a partial run.
        yard.Player.Transform.Position = LoopYardCourse.CheckPoints[2] + new Vector3(0f, 0.05f, 0f);
        yard.Host.Frames(10);
        Assert.Equal(2, Pref.CheckPoint);

        SceneLoader.Load(LoopYardScene.Name);
        yard.Host.Frames(3);
        var resumed = RunTimer.Current!;
        Assert.NotSame(timer, resumed);
        Assert.False(resumed.IsFullRun);
        yard.Host.Frames(30);
        // The forward key has not been let go, yet a partial run counts no steps, and it gets no
        // ghost to race.
        Assert.Equal(0, resumed.Steps);
        Assert.Null(resumed.Ghost);
    }

    [Fact]
    public void A_damaged_ghost_file_is_passed_over_with_a_warning_and_the_level_plays_on()
    {
        using var yard = new LoopYardHost();
        // A finished run comes first, so that a best time is stored and there is a ghost file to
        // overwrite.
        Run(yard, 20);
        // The bytes begin with CDGHOST but hold no run, so the loader has to give up on the
        // contents and not on a missing file.
        File.WriteAllBytes(BestRuns.GhostPath(Scene), [.. "CDGHOST"u8, 1, 0x20, 0x4E, 0, 0, 9, 9, 9, 9, 1, 2, 3, 4, 5]);
        Restart(yard);
        Assert.Null(RunTimer.Current!.Ghost);
        Assert.Contains(yard.Host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is passed over"));
        // Losing the ghost costs only the ghost: the run still counts as full and reaches a
        // result.
        Assert.True(RunTimer.Current.IsFullRun);
        Run(yard, 20);
        Assert.NotNull(RunTimer.Current.Result);
    }
}

/// <summary>Two points count as the same within a distance.</summary>
internal sealed class Tolerance(float distance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= distance;
    /// <summary>
    /// Two points within the distance count as equal and so must share a hash code. No hash of the
    /// coordinates could promise that, so a constant leaves the decision to Equals.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
