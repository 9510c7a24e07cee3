/*
 * Plays the entrance of a boss arena built for the test between two checkpoint pads. Arena builds
 * the course, starts it and finds the player, the boss and the entrance, and moving the player
 * into the gate sets the entrance off. While it plays, the time scale is 0 and both the interface
 * and the player's model are hidden, so the tests check that each way out gives back what was
 * taken: the end of the timeline, a skip press or the entrance being switched off.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Engine.Tests.Input;
using Game.Bots;
using Game.LevelFlow;
using Game.Pieces;
using Game.Player;
using Game.Screens;
using Game.Tests.Levels;

namespace Game.Tests.LevelFlow;

/// <summary>The boss's entrance every boss arena plays when the player first steps into its gate.</summary>
public class BossEntranceTests
{
    /// <summary>
    /// Owns the host, so each test disposes the arena to shut the level down.
    /// </summary>
    sealed class Arena : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly PlayerController Player;
        public readonly BossEntrance Entrance;
        public readonly RobotBotController Boss;

        public Arena()
        {
            var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
            course.Add(new CheckpointPad(0)).Add(new BossArenaSection(Title: "THE TEST BOSS")).Add(new CheckpointPad(1));
            Host = SectionCrossingTests.Host(course, withServices: true);
            // Lets the course start up before its objects are looked up below.
            Host.Frames(5);
            Player = PlayerController.Instance;
            Entrance = Find.Component<BossEntrance>()!;
            Boss = Find.Component<RobotBotController>()!;
        }

        public SceneObject Interface => GuiManager.Current!.Object;

        /// <summary>
        /// Searched by name below the timeline on each use.
        /// </summary>
        public ShotCamera Shot => Entrance._timeline!.Transform.Find(BossEntrancePiece.ShotName)!.Object.GetComponent<ShotCamera>()!;

        /// <summary>Puts the player in the gate's volume; the entrance starts on the next physics step.</summary>
        public void StepIntoGate() => StandAt(Entrance.Transform.Position);

        /// <summary>
        /// Three units back against the gate's forward direction, on the side from which the player
        /// arrives.
        /// </summary>
        public void StepBack() => StandAt(Entrance.Transform.Position - Entrance.Transform.Forward * 3f);

        void StandAt(Vector3 gate)
        {
            // Keeps the gate's X and Z but sets the height just above the floor, since the gate's
            // own height need not be where the player stands.
            Player.Transform.Position = gate with { Y = 0.05f };
            Host.Frames(3);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Looks at the entrance at three moments: just begun, 2.6 s in with the lights and caption on,
    /// and 0.2 s after its end.
    /// </summary>
    [Fact]
    public void Stepping_into_the_gate_holds_the_world_shows_the_boss_and_gives_the_player_back_at_the_end_once()
    {
        using var arena = new Arena();
        arena.StepIntoGate();

        Assert.True(arena.Entrance.IsPlaying);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(arena.Interface.ActiveSelf);
        Assert.False(arena.Player.ModelParentObject!.ActiveSelf);
        Assert.True(arena.Shot.IsLive);
        var timeline = arena.Entrance._timeline!;
        // The host's time goes on although the time scale is 0, and the timeline moves with it.
        arena.Host.Seconds(2.6f);
        Assert.True(timeline.Transform.Find(BossEntrancePiece.LightsName)!.Object.ActiveSelf);
        Assert.True(timeline.Transform.Find(BossEntrancePiece.CaptionName)!.Object.ActiveSelf);
        // The shot looks at the boss from in front of it.
        var toBoss = Vector3.Normalize(arena.Boss.Transform.Position - arena.Shot.Transform.Position);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them.
        // Above 0.8 means that the boss lies within about 37 degrees of the view's centre.
        Assert.True(Vector3.Dot(toBoss, arena.Shot.Transform.Forward) > 0.8f, $"the shot looks along {arena.Shot.Transform.Forward}, the boss lies along {toBoss}");

        // The 2.6 s already spent are taken off: a timeline of 6 s would wait 3.6 s more here.
        arena.Host.Seconds(timeline.Duration - 2.6f + 0.2f);
        Assert.False(arena.Entrance.IsPlaying);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(arena.Interface.ActiveSelf);
        Assert.True(arena.Player.ModelParentObject.ActiveSelf);
        Assert.True(arena.Player.Enabled);
        Assert.False(arena.Shot.Object.ActiveInHierarchy);
        // The boss, in range of the gate, held its fire while the world stood still.
        Assert.Equal(arena.Player.MaxHealth, arena.Player.Health);

        // The player has to leave the volume first, or there would be no second entry to test.
        arena.StepBack();
        arena.StepIntoGate();
        Assert.False(arena.Entrance.IsPlaying);
        Assert.DoesNotContain(arena.Host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("BossEntrance", StringComparison.Ordinal));
    }

    [Fact]
    public void A_skip_press_ends_the_entrance_at_once()
    {
        using var arena = new Arena();
        var input = ScriptedInput.AttachTo(arena.Host);
        arena.StepIntoGate();
        arena.Host.Frames(20);
        // The key is down for one frame and up on the next, as in a short press. The 20 frames
        // before it make sure that the entrance is well under way.
        input.NextFrame(s => s.SetKey(Key.Enter, true));
        arena.Host.Frames(1);
        input.NextFrame(s => s.SetKey(Key.Enter, false));
        arena.Host.Frames(2);

        Assert.False(arena.Entrance.IsPlaying);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(arena.Interface.ActiveSelf);
        Assert.False(arena.Shot.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// The time scale is static and outlives the entrance, so an entrance that stopped without
    /// restoring it would leave whatever comes next frozen at 0.
    /// </summary>
    [Fact]
    public void Leaving_the_level_during_the_entrance_gives_the_clock_back()
    {
        using var arena = new Arena();
        arena.StepIntoGate();
        Assert.Equal(0f, GameTime.TimeScale);

        arena.Entrance.Object.SetActive(false);

        Assert.False(arena.Entrance.IsPlaying);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
