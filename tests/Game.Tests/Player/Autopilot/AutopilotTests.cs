using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>The autopilot plays whole levels on the headless host through the input actions alone.</summary>
public sealed class AutopilotTests
{
    [Theory]
    [InlineData("PilotCourse", 30f)]
    [InlineData("Tapes", 240f)]
    public void Plays_a_level_from_checkpoint_0_to_the_last_without_dying(string scene, float bound)
    {
        using var run = new AutopilotRun(scene);
        Assert.Equal(0, Pref.CheckPoint);

        Assert.True(run.RunToFinish(bound), $"stopped at checkpoint {Pref.CheckPoint} of {run.Level.ListCheckPoints.Count - 1} after {bound} s");

        Assert.Equal(run.Level.ListCheckPoints.Count - 1, Pref.CheckPoint);
        Assert.Equal(0, run.Deaths);
        Assert.Superset(new HashSet<string> { "OnLadderState", "OnSlideState", "OnWindState" }, run.States);
        Assert.Equal(0, run.Exceptions);
    }

    [Fact]
    public void Two_runs_of_a_course_are_the_same_frame_for_frame()
    {
        using var first = AutopilotRun.OnFixtureCourse();
        using var second = AutopilotRun.OnFixtureCourse();
        Assert.True(first.RunToFinish(30f));
        Assert.True(second.RunToFinish(30f));
        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Position, second.Position);
    }

    [Fact]
    public void After_a_death_it_takes_no_thanks_and_goes_on_from_the_saved_checkpoint()
    {
        using var run = AutopilotRun.OnFixtureCourse();
        Assert.True(run.RunUntil(() => Pref.CheckPoint == 2, 20f));
        run.RunUntil(() => run.Pilot.Crossing == LinkKind.Slide, 5f);
        run.Player.Die();

        Assert.True(run.RunUntil(() => !run.Player.IsDead, 5f), "the player was not respawned");
        Assert.Equal(2, Pref.CheckPoint);
        Assert.True(run.RunToFinish(30f), $"stopped at checkpoint {Pref.CheckPoint} after the death");
        Assert.Equal(1, run.Deaths);
    }
}
