/*
 * Runs the colour room with a real player standing on its tiles and checks the deal, the call, the
 * removal and the restart. Rig builds panel, room and a deadly pit floor inside one PlayerHost and
 * joins the panel to the room. Tests move the player with StandOn, which starts the room's loop,
 * then advance game time and compare the tiles still active with the colour the panel calls. Where
 * the deal matters the seed is given, so a run can be repeated.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Game.LevelFlow;
using Game.Pieces;
using Engine;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>The colour room with the real player: the dealt tiles, the call and the removal on game time, leaving and coming back.</summary>
public class ColorRoomTests
{
    /// <summary>High above the test ground, so the pit under the tiles is open.</summary>
    static readonly Vector3 Foot = new(0f, 8f, 4f);

    sealed class Rig : IDisposable
    {
        public readonly PlayerHost Host;
        public ColorRoomTrigger Room = null!;
        public ColorGUI Gui = null!;

        /// <summary>
        /// Panel, room and pit are made in the host's build callback, so the fields are filled by
        /// the time Settle runs.
        /// </summary>
        public Rig(int seed = 0)
        {
            Host = new PlayerHost(() =>
            {
                Gui = RuleRoomPanels.Colour();
                Room = RuleRoomPanels.Piece(Foot, site => ColorRoomPiece.Build(site, 4, 5));
                Room._colorGUI = Gui;
                // A trap volume centred 5 m below the tiles, so falling through a gap kills the
                // player.
                PlaygroundBlocks.Volume("Pit floor", Foot + new Vector3(0f, -5f, 6f), new Vector3(20f, 1f, 20f), TagConst.TRAP);
            }, seed: seed);
            Host.Settle();
        }

        /// <summary>Puts the player on the middle of a tile of the room.</summary>
        public void StandOn(MeshRenderer tile)
        {
            // Placed just above the tile, with two frames for the room to notice the player.
            Host.Player.Transform.Position = tile.Transform.Position + new Vector3(0f, 0.3f, 0f);
            Host.Frames(2);
        }

        /// <summary>
        /// Evaluated anew at each use, so it gives the tiles active at that moment.
        /// </summary>
        public IEnumerable<MeshRenderer> Shown => Room.Tiles.Where(t => t.Object.ActiveSelf);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Every_tile_gets_a_colour_of_the_table_on_its_own_material_with_that_colours_pattern()
    {
        using var rig = new Rig(seed: 3);
        // Four by five tiles.
        Assert.Equal(20, rig.Room.Tiles.Count);
        var materials = new HashSet<Material>();
        foreach (var tile in rig.Room.Tiles)
        {
            int index = RoomColors.IndexOf(ColorRoomTrigger.TileColor(tile));
            Assert.InRange(index, 0, RoomColors.Count - 1);
            Assert.Same(TilePatterns.Texture(RoomColors.Patterns[index]), tile.Material!.Texture);
            // Add returns false for a material already in the set, so this fails if two tiles
            // share one.
            Assert.True(materials.Add(tile.Material));
        }
        Assert.True(rig.Room.Tiles.Select(t => RoomColors.IndexOf(ColorRoomTrigger.TileColor(t))).Distinct().Count() > 1);
        Assert.Equal(RoomColors.Count, Enum.GetValues<TilePattern>().Distinct().Count());
        Assert.Equal(RoomColors.Count, RoomColors.Patterns.Distinct().Count());
    }

    /// <summary>
    /// One round lasts 5 s: 3 s of countdown, then 2 s with the other colours gone. The bracket
    /// shows whole seconds left, rounded down: after 0.05 s 2.95 remain and it reads (2), after
    /// 2.05 s it reads (0). From 3 s to 5 s there is no bracket, and at 5.1 s the next call already
    /// reads (2).
    /// </summary>
    [Theory]
    [InlineData(0.05f, " (2)", true)]
    [InlineData(1.05f, " (1)", true)]
    [InlineData(2.05f, " (0)", true)]
    [InlineData(3.1f, "", false)]
    [InlineData(4.9f, "", false)]
    [InlineData(5.1f, " (2)", true)]
    public void The_call_counts_down_three_seconds_then_other_colours_go_for_two_and_all_return(float seconds, string bracket, bool allShown)
    {
        using var rig = new Rig(seed: 3);
        rig.StandOn(rig.Room.Tiles[9]);
        Assert.True(rig.Room.IsRunning);
        // Tile 9 only starts the round. The player then moves to a tile of the called colour,
        // which stays when the others go.
        rig.StandOn(rig.Room.Tiles.First(t => RoomColors.Same(ColorRoomTrigger.TileColor(t), rig.Gui.CalledColor)));
        rig.Host.Seconds(seconds);
        // Read after the wait, since by 5.1 s a new colour may have been called.
        var called = rig.Gui.CalledColor;
        string name = RoomColors.Names[RoomColors.IndexOf(called)];
        Assert.Equal(name + bracket, rig.Gui._txtColor!.Text);
        Assert.Equal(called, rig.Gui._txtColor.Color);
        Assert.Equal(called, rig.Gui._image!.Color);
        Assert.True(rig.Gui._patterns[RoomColors.IndexOf(called)].ActiveSelf);
        Assert.Equal(1, rig.Gui._patterns.Count(p => p.ActiveSelf));
        if (allShown) Assert.Equal(20, rig.Shown.Count());
        else Assert.All(rig.Room.Tiles, t => Assert.Equal(RoomColors.Same(ColorRoomTrigger.TileColor(t), called), t.Object.ActiveSelf));
    }

    [Fact]
    public void Leaving_during_the_removal_brings_every_tile_back_and_hides_the_panel_with_no_countdown_left_running()
    {
        using var rig = new Rig(seed: 2);
        rig.Host.Player.IsShield = true;
        rig.StandOn(rig.Room.Tiles[1]);
        Assert.True(rig.Host.RunUntil(() => rig.Room.IsRemoved, 3.5f));
        rig.Host.Player.Transform.Position = new Vector3(0f, 0f, 0f);
        rig.Host.Frames(2);
        Assert.False(rig.Room.IsRunning);
        Assert.Equal(20, rig.Shown.Count());
        // The removal had only just begun, so a loop still alive would end it after 2 s, count 3 s
        // and be removing tiles again from 5 s to 7 s. Looking at 6 s would catch it.
        rig.Host.Seconds(6f);
        Assert.Equal(20, rig.Shown.Count());
    }

    [Fact]
    public void A_colour_no_tile_has_takes_every_tile_away()
    {
        using var rig = new Rig();
        // Called directly, with no player in the room and no round running.
        rig.Room.HideDeffernceColor(Color.White);
        Assert.Empty(rig.Shown);
        rig.Room.ShowAllColor();
        Assert.Equal(20, rig.Shown.Count());
    }

    [Fact]
    public void A_fall_through_a_missing_tile_ends_the_loop_and_coming_back_calls_afresh()
    {
        using var rig = new Rig(seed: 4);
        var respawn = new SceneObject("Start");
        respawn.Transform.Position = Vector3.Zero;
        rig.StandOn(rig.Room.Tiles[10]);
        Assert.True(rig.Host.RunUntil(() => rig.Room.IsRemoved, 3.5f));
        var gone = rig.Room.Tiles.First(t => !t.Object.ActiveSelf);
        // The place of a tile already taken away, so there is nothing to stand on.
        rig.StandOn(gone);
        Assert.True(rig.Host.RunUntil(() => rig.Host.Player.IsDead, 3f), "the player did not fall to the pit's floor");
        rig.Host.Frames(2);
        Assert.False(rig.Room.IsRunning);
        Assert.Equal(20, rig.Shown.Count());
        rig.Host.Seconds(2.5f);
        rig.Host.Player.Respawn(respawn.Transform);
        rig.Host.Seconds(1f);
        // The respawn point lies outside the room, so coming back to life alone does not start a
        // round.
        Assert.False(rig.Room.IsRunning);
        rig.StandOn(rig.Room.Tiles[3]);
        Assert.True(rig.Room.IsRunning);
        Assert.False(rig.Room.IsRemoved);
        // A full 3 s less the frames StandOn runs, which shows that the countdown did not resume
        // from an old value.
        Assert.InRange(rig.Gui.SecondsLeft, 2.9f, 3f);
    }

    [Fact]
    public void The_pause_holds_the_countdown()
    {
        using var rig = new Rig();
        rig.StandOn(rig.Room.Tiles[5]);
        rig.Host.Seconds(1f);
        float left = rig.Gui.SecondsLeft;
        GameTime.TimeScale = 0f;
        rig.Host.Seconds(5f);
        Assert.Equal(left, rig.Gui.SecondsLeft);
        Assert.False(rig.Room.IsRemoved);
        GameTime.TimeScale = 1f;
        // With the second before the pause this makes 3.2 s of game time, inside the removal that
        // lasts from 3 s to 5 s.
        rig.Host.Seconds(2.2f);
        Assert.True(rig.Room.IsRemoved);
    }
}
