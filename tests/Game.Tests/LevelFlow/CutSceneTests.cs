/*
 * Tests two users of the timeline player: CutSceneManager, which plays up to two scenes and then
 * moves the player to the next checkpoint, and CourseFlyover, which plays once before a level's
 * first start. Both get short timelines made by Cut, so that their lengths are known. The objects
 * are created in LevelHost's Build callback, where the interface they refer to is already
 * available. The helpers hand them back to the tests, which then step the host and check what is
 * hidden, saved and restored.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Input;
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

/// <summary>Cut scenes: the section openers that move the player on, and the fly-over at a level's first start.</summary>
public class CutSceneTests
{
    /// <summary>A timeline player on its own (inactive) object whose one camera shot lasts <paramref name="seconds"/>.</summary>
    static TimelinePlayer Cut(string name, float seconds)
    {
        var obj = new SceneObject(name);
        // Switched off before the shot and the player are added, so that nothing is live until the
        // scene is played.
        obj.SetActive(false);
        var shot = new SceneObject("Shot", obj.Transform);
        shot.AddComponent<ShotCamera>().Priority = 100;
        var player = obj.AddComponent<TimelinePlayer>();
        var pose = ShotPose.Looking(new Vector3(0f, 20f, -10f), Vector3.Zero, 50f);
        // The track names the child object "Shot", so the two names must agree. The start and end
        // poses are the same, which keeps the camera still.
        player.Asset = new TimelineAsset(name, [new CameraTrack("Shot", [new CameraShot(0f, seconds, pose, pose, Easing.Linear)])]);
        return player;
    }

    /// <summary>
    /// Carries the objects out of the Build callback to the test. A scene that the level goes
    /// without stays null.
    /// </summary>
    sealed class Stage
    {
        public CutSceneManager Manager = null!;
        public TimelinePlayer? First, Second;
    }

    /// <summary>
    /// A null length leaves that scene out altogether. Three frames are run before returning, so
    /// the level has started by the time a test calls Play.
    /// </summary>
    static (LevelHost Level, Stage Stage) LevelWithCutScenes(float? first, float? second)
    {
        var stage = new Stage();
        var level = new LevelHost(new LevelOptions
        {
            Build = () =>
            {
                stage.First = first is { } a ? Cut("Cut scene 1", a) : null;
                stage.Second = second is { } b ? Cut("Cut scene 2", b) : null;
                var manager = new SceneObject("Cut scenes").AddComponent<CutSceneManager>();
                manager.cutscene1 = stage.First;
                manager.cutscene2 = stage.Second;
                manager.GuiManager = Game.Screens.GuiManager.Current!.Object;
                stage.Manager = manager;
            },
        });
        level.Host.Frames(3);
        return (level, stage);
    }

    /// <summary>
    /// The total is the sum of the scenes present: 1 + 2 = 3, or just the one that is there. With
    /// no first scene the second has to start at once.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2.0f, 3.0f)]
    [InlineData(null, 2.0f, 2.0f)]
    [InlineData(1.5f, null, 1.5f)]
    public void The_scenes_play_in_turn_with_the_player_hidden_then_the_player_stands_at_the_next_checkpoint(float? first, float? second, float total)
    {
        var (level, stage) = LevelWithCutScenes(first, second);
        using var _ = level;
        var gui = level.Gui.Object;
        stage.Manager.Player = level.Player;
        stage.Manager.Play();
        level.Host.Frames(2);
        Assert.False(level.Player.ModelParentObject!.ActiveSelf);
        Assert.False(gui.ActiveSelf);
        // An absent scene counts as not active, which lets the same two checks serve all three
        // rows.
        Assert.Equal(first != null, stage.First?.Object.ActiveSelf ?? false);
        Assert.Equal(first == null, stage.Second?.Object.ActiveSelf ?? false);

        level.Host.Seconds(total);
        Assert.True(level.Player.ModelParentObject.ActiveSelf);
        Assert.Equal(1, Pref.CheckPoint);
        Assert.InRange(Vector3.Distance(level.Player.Transform.Position, level.CheckPointObjects[1].Transform.Position), 0f, 1.5f);
        // When the scenes end, the player is back and the checkpoint saved, but the interface
        // stays hidden for about 3 s more.
        Assert.False(gui.ActiveSelf);
        level.Host.Seconds(3.05f);
        Assert.True(gui.ActiveSelf);
        Assert.False(stage.Manager.IsPlaying);
        Assert.False(level.Gui._checkPointGUI!.ActiveSelf);
        Assert.Single(level.Events(), e => e.StartsWith("Tapes_level_passed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unskipped, the scenes would take 4 + 4 = 8 s. Here only a few frames pass, so a single press
    /// must end the first scene and also keep the second from playing.
    /// </summary>
    [Fact]
    public void A_skip_press_ends_both_scenes_at_once()
    {
        var (level, stage) = LevelWithCutScenes(4f, 4f);
        using var _ = level;
        var input = ScriptedInput.AttachTo(level.Host);
        stage.Manager.Play();
        level.Host.Frames(10);
        input.NextFrame(s => s.SetKey(Key.Enter, true));
        level.Host.Frames(1);
        input.NextFrame(s => s.SetKey(Key.Enter, false));
        level.Host.Frames(3);
        Assert.False(stage.First!.Object.ActiveSelf);
        Assert.False(stage.Second!.Object.ActiveSelf);
        Assert.True(level.Player.ModelParentObject!.ActiveSelf);
        Assert.Equal(1, Pref.CheckPoint);
    }

    static LevelHost LevelWithFlyover(out CourseFlyover flyover, int savedCheckPoint = 0, SceneType cameFrom = SceneType.SecondLoading)
    {
        // The callback fills a local variable, because a lambda cannot capture an out parameter.
        CourseFlyover made = null!;
        var level = new LevelHost(new LevelOptions
        {
            SavedCheckPoint = savedCheckPoint,
            Build = () =>
            {
                // The scene the player came from decides whether the fly-over plays, so it is set
                // before the object is switched on.
                Game.LevelFlow.SplashSceneManager.Current!.PreviousScene = cameFrom;
                var obj = new SceneObject("Fly-over");
                // Kept inactive until its timeline and interface are assigned, so that the
                // fly-over does not start up without them.
                obj.SetActive(false);
                made = obj.AddComponent<CourseFlyover>();
                made._timeline = Cut("Fly-over path", 3f);
                made._interface = Game.Screens.GuiManager.Current!.Object;
                obj.SetActive(true);
            },
        });
        flyover = made;
        return level;
    }

    /// <summary>
    /// The level is loaded twice under the same conditions, so the second time only the fact that
    /// the fly-over has been played can hold it back.
    /// </summary>
    [Fact]
    public void The_flyover_plays_at_the_first_start_with_the_world_held_still_and_never_again()
    {
        using (var level = LevelWithFlyover(out var flyover))
        {
            level.Host.Frames(3);
            Assert.True(flyover.IsPlaying);
            Assert.Equal(0f, GameTime.TimeScale);
            Assert.False(level.Level.IsPlaying);
            var shot = flyover._timeline!.Transform.GetChild(0).Object.GetComponent<ShotCamera>()!;
            Assert.True(shot.IsLive);
            var start = level.Player.Transform.Position;
            level.Host.Seconds(3.1f);
            Assert.False(flyover.IsPlaying);
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.True(level.Gui.Object.ActiveSelf);
            Assert.True(level.Player.ModelParentObject!.ActiveSelf);
            // Only X and Z are compared, so a small drop onto the floor does not count as
            // movement.
            Assert.InRange(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(level.Player.Transform.Position.X, level.Player.Transform.Position.Z)), 0f, 0.05f);
            Assert.Equal(0, Pref.CheckPoint);

            // Restores the scene the player came from before loading again. Otherwise the fly-over
            // might stay away for that reason and the test would prove nothing.
            Game.LevelFlow.SplashSceneManager.Current!.PreviousScene = SceneType.SecondLoading;
            SceneLoader.Load(LevelHost.SceneName);
            level.Host.Frames(3);
            // Looked up again, because the load brings a fly-over object of its own.
            var again = Find.Component<CourseFlyover>()!;
            Assert.False(again.IsPlaying);
            Assert.Equal(1f, GameTime.TimeScale);
        }
    }

    /// <summary>
    /// Differs from the first-start case only in the scene the player came from, Home instead of
    /// SecondLoading.
    /// </summary>
    [Fact]
    public void A_level_started_straight_away_starts_without_the_flyover()
    {
        using var level = LevelWithFlyover(out var flyover, cameFrom: SceneType.Home);
        level.Host.Frames(3);
        Assert.False(flyover.IsPlaying);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>
    /// Differs from the first-start case only in the saved checkpoint, 2 instead of 0. The
    /// interface must be showing, as nothing has hidden it.
    /// </summary>
    [Fact]
    public void A_level_with_progress_saved_starts_without_the_flyover()
    {
        using var level = LevelWithFlyover(out var flyover, savedCheckPoint: 2);
        level.Host.Frames(3);
        Assert.False(flyover.IsPlaying);
        Assert.True(level.Gui.Object.ActiveSelf);
    }
}
