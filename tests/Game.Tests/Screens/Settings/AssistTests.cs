/*
 * Checks the two assists by playing a short course in a loop yard and reading the game's clock,
 * the landing shadow and the finished run's result. Each test builds its own yard, changes
 * PlayerSettings and runs frames before it looks, since the settings reach the game as frames
 * pass. Finish then takes the player through the checkpoints, after which RunTimer.Current holds a
 * result to inspect.
 */
using System.Numerics;
using CheckpointDash.DevScenes.LoopYard;
using Engine;
using Game.LevelFlow;
using Game.Settings;
using Game.Tests.DevScenes;
using Game.TimeTrials;

namespace Game.Tests.Screens.Settings;

/// <summary>The assists: a slower game and a wider landing shadow, which mark a run as assisted and change nothing when off.</summary>
public class AssistTests
{
    /// <summary>
    /// Places the player 0.05 above one checkpoint after another, in order, with 15 frames at each
    /// for the course to notice. Index 0 is skipped, and W goes down first and is not released
    /// here. Callers read the run's Result straight afterwards.
    /// </summary>
    static void Finish(LoopYardHost yard)
    {
        yard.Input.Hold(Key.W);
        yard.Host.Frames(10);
        for (int checkPoint = 1; checkPoint < LoopYardCourse.CheckPoints.Length; checkPoint++)
        {
            yard.Player.Transform.Position = LoopYardCourse.CheckPoints[checkPoint] + new Vector3(0f, 0.05f, 0f);
            yard.Host.Frames(15);
        }
    }

    [Fact]
    public void A_slower_game_stays_slow_through_the_pause_and_its_run_is_marked_assisted_and_never_kept_as_the_best()
    {
        using var yard = new LoopYardHost(beforeStart: () => PlayerSettings.GameSpeed = 60);
        yard.Host.Frames(2);
        Assert.Equal(0.6f, GameTime.TimeScale, 3);
        // Pausing takes the scale to 0, so closing the menu has to bring back 0.6 and not the
        // normal 1.
        yard.Pause.Open();
        yard.Host.Frames(3);
        Assert.Equal(0f, GameTime.TimeScale);
        yard.Pause.Close();
        yard.Host.Frames(2);
        Assert.Equal(0.6f, GameTime.TimeScale, 3);
        Finish(yard);
        var result = RunTimer.Current!.Result!.Value;
        Assert.True(result.Assisted);
        Assert.False(result.IsNewBest);
        Assert.Null(BestRuns.Best(LoopYardScene.Name));
        Assert.Contains("assisted", RunResultView.Describe(result));
        PlayerSettings.GameSpeed = 100;
        yard.Host.Frames(2);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void With_the_assists_off_the_speed_and_shadow_are_the_games_own_and_the_wide_shadow_widens_it()
    {
        using var yard = new LoopYardHost();
        yard.Host.Frames(2);
        Assert.Equal(1f, GameTime.TimeScale);
        var shadow = yard.Player.Object.GetComponentInChildren<DropShadow>()!;
        // Taken while the switch is off, this is the base that both the widened and the restored
        // radius are measured against.
        float radius = shadow.Radius;
        PlayerSettings.WideShadow = true;
        yard.Host.Frames(1);
        Assert.Equal(radius * Assists.WideShadowScale, shadow.Radius, 3);
        PlayerSettings.WideShadow = false;
        yard.Host.Frames(1);
        Assert.Equal(radius, shadow.Radius);
        Finish(yard);
        Assert.False(RunTimer.Current!.Result!.Value.Assisted);
        Assert.True(RunTimer.Current.Result.Value.IsNewBest);
    }
}
