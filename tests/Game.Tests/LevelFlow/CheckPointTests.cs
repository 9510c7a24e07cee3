/*
 * Checks how checkpoints steer a level: where the player starts, which sections show, and what is
 * saved and logged. LevelHost supplies four checkpoints, set LevelHost.Spacing apart along Z, and
 * a saved index. The checkpoint tests run three frames for the level to start and may then call
 * Touch; results are read from the level, the preference store and the recorded events. The last
 * test covers the play clock, which depends on IsPlaying and not on the time scale.
 */
using Engine;
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

public class CheckPointTests
{
    [Fact]
    public void The_level_start_numbers_the_checkpoints_stores_the_last_index_and_respawns_at_the_saved_one_with_its_sections()
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 2 });
        level.Host.Frames(3);

        Assert.Equal(["0", "1", "2", "3"], level.Level.ListCheckPoints.Select(cp => cp.Object.Name));
        Assert.Equal([0, 1, 2, 3], level.Level.ListCheckPoints.Select(cp => cp.Id));
        // Stores the last index, 3, and not the count of 4; the default of -1 would reveal a
        // missing key.
        Assert.Equal(3, PreferenceStore.Current.GetInt(KeyPref.CheckPointMaxForScene(SceneType.Tapes), -1));
        // Checkpoint n shows sections n and n + 1, here 2 and 3.
        Assert.Equal([2, 3], level.ShownMaps());
        Assert.Equal(2 * LevelHost.Spacing, level.Player.Transform.Position.Z, 0.01f);
        // The reached look covers every checkpoint up to and including the saved one.
        Assert.Equal([true, true, true, false], level.Level.ListCheckPoints.Select(cp => cp.IsReachedLookShown));
        Assert.True(level.Level.IsPlaying);
    }

    [Fact]
    public void Reaching_checkpoint_3_from_1_saves_3_lights_1_to_3_and_logs_the_pass_from_1_to_3()
    {
        // The two values of 99 lie far beyond the last index, 3, so neither matches a checkpoint
        // used here.
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 1, ShowRating = 99, InitPopupCheckPoint = 99 });
        level.Host.Frames(3);
        level.Touch(3);

        Assert.Equal(3, Pref.CheckPoint);
        Assert.Equal(3, level.Level.CheckPointCurrent);
        Assert.Equal([true, true, true, true], level.Level.ListCheckPoints.Select(cp => cp.IsReachedLookShown));
        Assert.Equal([3, 4], level.ShownMaps());
        Assert.Equal(1, level.Player.DieIndex);
        // Jumping over checkpoint 2 gives a single pass event, which names the checkpoint left, 1,
        // and the one reached, 3.
        var passed = Assert.Single(level.Events(), e => e.StartsWith("Tapes_level_passed", StringComparison.Ordinal));
        Assert.Contains("level=passlevel_1", passed);
        Assert.Contains("countplay_1_passlevel_1_newlevel_3", passed);
        Assert.Single(level.Events(), e => e.StartsWith("Tapes_level_start: level=startlevel_3", StringComparison.Ordinal));
    }

    [Fact]
    public void Touching_an_earlier_checkpoint_switches_the_sections_but_saves_and_logs_nothing()
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 2 });
        level.Host.Frames(3);
        // Counted after the start, so that the events of the start itself are left out.
        int eventsBefore = level.Events().Count;
        level.Touch(0);

        // Progress does not go backwards: the saved index stays at 2 although the sections follow
        // the player to 0.
        Assert.Equal(2, Pref.CheckPoint);
        Assert.Equal([0, 1], level.ShownMaps());
        Assert.Equal(eventsBefore, level.Events().Count);
    }

    [Fact]
    public void A_saved_checkpoint_beyond_the_last_starts_at_the_last_and_keeps_the_saved_value()
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 9 });
        level.Host.Frames(3);

        // The index 9 is limited to 3 for the position and sections only; the store keeps 9.
        Assert.Equal(3 * LevelHost.Spacing, level.Player.Transform.Position.Z, 0.01f);
        Assert.Equal([3, 4], level.ShownMaps());
        Assert.Equal(9, Pref.CheckPoint);
        Assert.False(level.Level.HasNextCheckPoint);
        Assert.True(level.Host.Runtime.Logs.Contains(LogLevel.Warning, "beyond the level's last"));
        // Touching the last checkpoint does not lower the saved value either, since 3 is below 9.
        level.Touch(3);
        Assert.Equal(9, Pref.CheckPoint);
    }

    [Fact]
    public void Play_time_counts_real_seconds_into_the_scenes_store_key_only_while_playing()
    {
        using var level = new LevelHost();
        level.Host.Frames(1);
        level.Host.Seconds(2f);
        float played = PreferenceStore.Current.GetFloat(KeyPref.TIME_PLAY_TAPES, 0f);
        Assert.InRange(played, 1.9f, 2.1f);
        Assert.Equal(played, level.Level.TimePlayGame);

        // Play time still grows by about a second at time scale zero, so freezing the game does
        // not stop this clock; clearing IsPlaying does.
        GameTime.TimeScale = 0f;
        level.Host.Seconds(1f);
        GameTime.TimeScale = 1f;
        Assert.InRange(level.Level.TimePlayGame - played, 0.95f, 1.05f);

        level.Level.IsPlaying = false;
        float stopped = level.Level.TimePlayGame;
        level.Host.Seconds(1f);
        Assert.Equal(stopped, level.Level.TimePlayGame);
        // The time goes under the scene's own key, and the general key is never created.
        Assert.False(PreferenceStore.Current.HasKey(KeyPref.TIME_PLAY));
    }
}
