/*
 * Plays the rule rooms scene to its end under the autopilot, once for each of three seeds. The
 * condition given to RunUntil is asked again between frames, and besides telling whether the pilot
 * has finished it sets three flags that stay set. The assertions afterwards use them to tell a run
 * that met each room's rule from one that slipped through without it.
 */
using CheckpointDash.DevScenes.RuleRooms;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>The autopilot plays the three rule rooms as a player would, reading only their panels, and never dies.</summary>
public sealed class RuleRoomsAutopilotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void It_crosses_every_room_by_its_rule_without_dying(int seed)
    {
        using var run = new AutopilotRun(RuleRoomsScene.Name, seed: seed);
        var colour = Find.Component<ColorRoomTrigger>()!;
        var light = Find.Component<RedGreenRoom>()!;
        bool waitedOnATile = false, stoodThroughRed = false, pressedAKey = false;
        bool finished = run.RunUntil(() =>
        {
            waitedOnATile |= colour.IsRunning && colour.IsRemoved;
            // Counts only in the last half second of a red phase, so a player who merely entered
            // as the light changed does not pass as having waited.
            stoodThroughRed |= light.IsRunning && light.IsRed && light.PhaseLeft < 0.5f;
            pressedAKey |= Find.Components<KeyboardKey>().Any(key => key.IsPressed);
            return run.Pilot.Finished;
        }, 120f);

        Assert.True(finished, $"stopped at checkpoint {Pref.CheckPoint} of {run.Level.ListCheckPoints.Count - 1}");
        Assert.Equal(0, run.Deaths);
        Assert.True(waitedOnATile, "the player never stood out a removal of the colour room's tiles");
        Assert.True(stoodThroughRed, "the player never stood out a red light");
        Assert.True(pressedAKey, "no key of the keyboard was pressed");
        Assert.Equal(0, run.Exceptions);
    }
}
