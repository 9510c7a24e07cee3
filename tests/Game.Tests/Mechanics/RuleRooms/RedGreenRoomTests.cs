/*
 * Plays the red-green room with a real player and checks its phases, whom it kills and how it
 * resets. Rig builds the room and its light panel in one PlayerHost and joins them; Enter moves
 * the player in or out and lets the room notice. From there tests advance game time, hold a
 * movement key and compare the room's state with the panel, the doll and the red zone. Pauses and
 * adverts must stop the phase clock, and leaving or dying must bring back a fresh green.
 */
using System.Numerics;
using Game.Pieces;
using Engine;
using Engine.Tests.Input;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>The red-green room with the real player: its phases on game time, who it kills, and how it starts again.</summary>
public class RedGreenRoomTests
{
    static readonly Vector3 Foot = new(0f, 0f, 4f);
    static readonly Vector3 Watched = new(0f, 0f, 10f);
    /// <summary>
    /// Less than a metre past Foot: far enough in to run the room, yet outside the area where
    /// movement on red kills.
    /// </summary>
    static readonly Vector3 InRoomUnwatched = new(0f, 0f, 4.9f);

    sealed class Rig : IDisposable
    {
        public readonly PlayerHost Host;
        public RedGreenRoom Room = null!;
        public RedGreenGUI Gui = null!;

        public Rig(int seed = 0)
        {
            Host = new PlayerHost(() =>
            {
                Gui = RuleRoomPanels.Light();
                Room = RuleRoomPanels.Piece(Foot, site => RedGreenRoomPiece.Build(site, 14f, 8f));
                Room._gui = Gui;
            }, seed: seed);
            Host.Settle();
        }

        public DollRedGreen Doll => Room._dolly!;

        /// <summary>
        /// Three frames for the room to react, so up to three frames of the first phase are gone
        /// when this returns.
        /// </summary>
        public void Enter(Vector3 at)
        {
            Host.Player.Transform.Position = at;
            Host.Frames(3);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Green_lasts_two_to_five_seconds_red_three_and_the_panel_turns_with_the_room(int seed)
    {
        using var rig = new Rig(seed);
        rig.Enter(Watched);
        Assert.True(rig.Room.IsRunning);
        var changes = new List<(double Time, bool Red)>();
        bool last = rig.Room.IsRed;
        double start = GameTime.Time;
        // 24 s at 60 frames a second. The longest round is 5 s of green and 3 s of red, so several
        // changes of light fit in.
        for (int i = 0; i < 60 * 24; i++)
        {
            rig.Host.Frames(1);
            // Panel, doll and red zone are compared on every frame, so none may lag behind the
            // room even by one.
            Assert.Equal(rig.Room.IsRed, rig.Gui.IsRed);
            Assert.Equal(rig.Room.IsRed, rig.Doll.IsWatching);
            Assert.Equal(rig.Room.IsRed, rig.Room._redZone!.ActiveSelf);
            if (rig.Room.IsRed == last) continue;
            last = rig.Room.IsRed;
            changes.Add((GameTime.Time, last));
        }
        Assert.True(changes.Count >= 4, $"only {changes.Count} changes of light in 24 s");
        double from = start;
        var greens = new List<double>();
        foreach (var (time, red) in changes)
        {
            // A phase is measured when it ends: a change to red closes a green, a change to green
            // closes a red. The phase still running at the end is not counted.
            double length = time - from;
            if (red) greens.Add(length);
            else Assert.InRange(length, 3.0 - MechanicsHost.FrameSlack, 3.0 + MechanicsHost.FrameSlack);
            from = time;
        }
        // The first green is timed from after Enter's three frames, about 0.05 s late, hence the
        // wider lower limit.
        foreach (double green in greens) Assert.InRange(green, 2.0 - 0.05, 5.0 + MechanicsHost.FrameSlack);
        Assert.True(greens.Distinct().Count() > 1, "every green phase lasted the same");
    }

    /// <summary>
    /// Each case departs from RedMoving, the deadly one, in a single condition.
    /// </summary>
    public enum Case { GreenMoving, RedMoving, RedStill, RedMovingShielded, RedMovingUnwatched, RedMovingPaused }

    [Theory]
    [InlineData(Case.GreenMoving, false)]
    [InlineData(Case.RedMoving, true)]
    [InlineData(Case.RedStill, false)]
    [InlineData(Case.RedMovingShielded, false)]
    [InlineData(Case.RedMovingUnwatched, false)]
    [InlineData(Case.RedMovingPaused, false)]
    public void Only_movement_input_in_the_watched_area_on_red_kills_an_unshielded_player(Case which, bool dies)
    {
        using var rig = new Rig();
        rig.Enter(which == Case.RedMovingUnwatched ? InRoomUnwatched : Watched);
        rig.Host.Player.IsShield = which == Case.RedMovingShielded;
        // Green needs no wait: it lasts at least 2 s, and the key is held for only 0.4 s after
        // entering.
        if (which != Case.GreenMoving) Assert.True(rig.Host.RunUntil(() => rig.Room.IsRed, 6f), "no red phase came");
        float phaseLeft = rig.Room.PhaseLeft;
        if (which == Case.RedMovingPaused) GameTime.TimeScale = 0f;
        if (which != Case.RedStill) rig.Host.Hold(Key.A);
        rig.Host.Seconds(0.4f);
        rig.Host.Release(Key.A);
        rig.Host.Frames(2);
        Assert.Equal(dies, rig.Host.Player.IsDead);
        if (which == Case.RedMovingPaused)
        {
            // Exactly equal, since no game time passes at a time scale of zero.
            Assert.Equal(phaseLeft, rig.Room.PhaseLeft);
            GameTime.TimeScale = 1f;
            rig.Host.Seconds(0.2f);
            // The key was let go during the pause, so movement input given then must not count
            // once time runs again.
            Assert.False(rig.Host.Player.IsDead);
        }
    }

    [Fact]
    public void A_full_screen_advert_holds_the_phase_and_kills_nobody()
    {
        using var rig = new Rig();
        rig.Enter(Watched);
        // Under 0.3 s of green is left, so if any of the advert's 10 s reached the phase, the
        // light would turn.
        Assert.True(rig.Host.RunUntil(() => rig.Room.PhaseLeft < 0.3f && !rig.Room.IsRed, 6f));
        float left = rig.Room.PhaseLeft;
        var advert = new HeldAdvert();
        rig.Host.Host.Runtime.Suspend(advert);
        rig.Host.Hold(Key.A);
        rig.Host.Seconds(10f);
        Assert.Equal(left, rig.Room.PhaseLeft);
        // Released while still suspended, with a frame to take it in, so no movement is held when
        // red comes.
        rig.Host.Release(Key.A);
        rig.Host.Frames(1);
        advert.Resume(rig.Host.Host.Runtime);
        // One second outlasts the remaining green but not the 3 s of red that follow.
        rig.Host.Seconds(1f);
        Assert.True(rig.Room.IsRed);
        Assert.False(rig.Host.Player.IsDead);
        // Shows that the suspension really was in force while the key was held.
        Assert.True(advert.Frames > 0);
    }

    sealed class HeldAdvert : ISuspension
    {
        public int Frames;
        public void OnSuspendedFrame(float realSeconds) => Frames++;
        /// <summary>
        /// The runtime is resumed with the same object that suspended it.
        /// </summary>
        public void Resume(Runtime runtime) => runtime.Resume(this);
    }

    [Fact]
    public void Leaving_resets_the_room_and_coming_back_starts_at_a_fresh_green_with_the_figure_as_placed()
    {
        using var rig = new Rig();
        // Taken before the player enters, while the doll still stands as built.
        var placed = rig.Doll.Transform.Rotation;
        rig.Enter(Watched);
        Assert.True(rig.Host.RunUntil(() => rig.Room.IsRed, 6f));
        rig.Host.Frames(10);
        rig.Enter(new Vector3(0f, 0f, -2f));
        Assert.False(rig.Room.IsRunning);
        Assert.False(rig.Room._redZone!.ActiveSelf);
        Assert.False(rig.Gui.IsRed);
        Assert.Equal(1f, rig.Gui.GreenLeft);
        AssertSameRotation(placed, rig.Doll.Transform.Rotation);
        // Longer than a whole red phase, so a turn or a change of light left running would show by
        // now.
        rig.Host.Seconds(4f);
        Assert.False(rig.Gui.IsRed);
        AssertSameRotation(placed, rig.Doll.Transform.Rotation);

        rig.Enter(Watched);
        Assert.True(rig.Room.IsRunning);
        Assert.False(rig.Room.IsRed);
        // A new green has 2 s to 5 s, less the three frames Enter runs: the shortest leaves about
        // 1.95 s.
        Assert.InRange(rig.Room.PhaseLeft, 1.9f, 5f);
        Assert.False(rig.Doll.IsWatching);
        AssertSameRotation(placed, rig.Doll.Transform.Rotation);
    }

    [Fact]
    public void A_death_on_red_ends_the_loop_and_a_respawn_inside_starts_it_afresh_at_green()
    {
        using var rig = new Rig();
        var placed = rig.Doll.Transform.Rotation;
        rig.Enter(Watched);
        Assert.True(rig.Host.RunUntil(() => rig.Room.IsRed, 6f));
        rig.Host.Hold(Key.A);
        // Death must come within half a second of the key going down, well inside the 3 s of red.
        Assert.True(rig.Host.RunUntil(() => rig.Host.Player.IsDead, 0.5f));
        rig.Host.Release(Key.A);
        rig.Host.Frames(2);
        Assert.False(rig.Room.IsRunning);
        rig.Host.Seconds(2.5f);
        var spawn = new SceneObject("Spawn inside");
        // The spawn lies in the watched area, so the room has to start for a player who appears
        // inside without walking in.
        spawn.Transform.Position = Watched;
        rig.Host.Player.Respawn(spawn.Transform);
        rig.Host.Frames(3);
        Assert.False(rig.Host.Player.IsDead);
        Assert.True(rig.Room.IsRunning);
        Assert.False(rig.Room.IsRed);
        Assert.False(rig.Gui.IsRed);
        Assert.InRange(rig.Room.PhaseLeft, 1.9f, 5f);
        AssertSameRotation(placed, rig.Doll.Transform.Rotation);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// dropped. The limit of 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"rotation {actual} is not {expected}");
}
