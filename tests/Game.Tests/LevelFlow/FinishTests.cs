/*
 * Checks when a level counts as finished: on touching the last checkpoint, on starting from a save
 * at it, and never in a level that has just one. Each test runs a few frames so the level can
 * start, then compares GameManager's state with the end screen.
 */
using Engine;
using Game.LevelFlow;
using Game.Tests.Player;

namespace Game.Tests.LevelFlow;

public class FinishTests
{
    [Fact]
    public void The_last_checkpoint_opens_the_end_screen_stops_the_clock_marks_the_map_completed_and_holds_the_player()
    {
        // Starting at 2 makes the touch of checkpoint 3 the single step onto the last of the four.
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 2, InitPopupCheckPoint = 0, ShowRating = 3 });
        level.Host.Frames(3);
        Assert.False(Pref.IsMapCompleted(SceneType.Tapes));
        level.Touch(3);

        Assert.True(level.Level.IsFinished);
        Assert.True(level.Gui._endGUI!.ActiveSelf);
        Assert.False(level.Gui._checkPointGUI!.ActiveSelf);
        Assert.False(level.Gui._ratingGUI!.ActiveSelf);
        Assert.True(Pref.IsMapCompleted(SceneType.Tapes));
        // The event names both the checkpoint left (2) and the one reached (3), and must be sent
        // exactly once.
        Assert.Single(level.Events(), e => e.StartsWith("Tapes_level_passed: level=passlevel_2", StringComparison.Ordinal) && e.Contains("newlevel_3"));
        float clock = level.Level.TimePlayGame;
        var at = level.Player.Transform.Position;
        // W is held down so that the position check below proves input is ignored, not merely
        // absent.
        level.Host.Runtime.Input.SetKey(Key.W, true);
        level.Host.Seconds(2f);
        Assert.Equal(clock, level.Level.TimePlayGame);
        Assert.Equal(at.Z, level.Player.Transform.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_run_that_starts_saved_at_the_last_checkpoint_is_finished_and_one_before_it_is_not(int saved, bool finished)
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = saved });
        level.Host.Frames(3);
        Assert.Equal(finished, level.Level.IsFinished);
        Assert.Equal(finished, level.Gui._endGUI!.ActiveSelf);
        Assert.Equal(!finished, level.Level.IsPlaying);
    }

    [Fact]
    public void A_level_of_one_checkpoint_has_no_finish()
    {
        // The only checkpoint has id 0, which is also the starting save, so the last-checkpoint
        // rule alone would finish this level at once.
        using var level = new LevelHost(new LevelOptions { CheckPointCount = 1 });
        level.Host.Frames(3);
        Assert.False(level.Level.IsFinished);
        Assert.False(level.Gui._endGUI!.ActiveSelf);
    }
}
