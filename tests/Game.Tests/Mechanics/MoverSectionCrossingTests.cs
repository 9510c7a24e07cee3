/*
 * Lays out one mover section between two checkpoint pads, hosts the course headless and checks
 * that the player gets from the first pad to the second. Runner steers by feeding the move and
 * jump actions frame by frame, while a second theory leaves the same courses to the Autopilot;
 * both judge arrival with the same Reached. Runner copies the navigation links when it is
 * constructed, so the host with its course has to exist first. From then on RunTo looks each frame
 * for a ride or timed link just ahead, lets Cross wait on the nearest MoverGate, and steps
 * forward.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;
using Game.Mechanics;
using Game.Player;
using Game.Tests.Levels;

namespace Game.Tests.Mechanics;

/// <summary>
/// The player template crosses every section with movers from one checkpoint pad to the next, steered through the
/// real input actions the way the autopilot is meant to: forward along the course, a jump at each jump link, and at
/// a ride or timed link a wait on what the mover gate there says.
/// </summary>
public class MoverSectionCrossingTests
{
    /// <summary>
    /// Metres per second assumed when judging how long a timed link must stay clear; it does not
    /// set the player's speed.
    /// </summary>
    const float RunSpeed = 5.5f;

    /// <summary>
    /// Evaluated on each access, not as a field initialiser: static initialisers run in textual
    /// order, so one placed here would read Courses while it is still null.
    /// </summary>
    public static TheoryData<string> Kinds => new(Courses.Keys);

    /// <summary>
    /// The keys name the theory cases. The section instances are static and both theories add them
    /// to courses of their own, so building a section must leave it usable again.
    /// </summary>
    static readonly Dictionary<string, ISection> Courses = new()
    {
        ["shuttle"] = new ShuttleSection(7f),
        ["lift"] = new LiftSection(3f),
        ["shaft lift"] = new ShaftLiftSection(9f),
        ["turning floor ring"] = new RingRideSection(),
        ["flipping planks"] = new FlipPlankSection(2),
        ["tape reels"] = new TapeReelSection(3),
        ["fast tape reels"] = new TapeReelSection(4, Rest: 1.8f, Turn: 0.7f),
        ["drop tiles"] = new DropTileSection([2.2f, 2f]),
        ["train crossing"] = new TrainCrossingSection(),
        ["thorns"] = new ThornSection(),
        ["hammer"] = new HammerSection(),
        ["cannon"] = new CannonSection(),
        ["rolling balls"] = new RollingBallSection(),
        ["chests"] = new ChestBombSection(),
        ["vanishing stairs"] = new VanishingStairsSection(),
        ["trapdoors"] = new TrapdoorSection(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePlayerCrossesTheSectionWaitingForItsMovers(string kind)
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(Courses[kind]).Add(new CheckpointPad(1));
        // The cursor stands past the last piece, so half a pad back from it is the middle of the
        // second pad.
        var goal = course.Cursor.World(0f, 0f, -CheckpointPiece.PadSize / 2f);
        using var host = SectionCrossingTests.Host(course);
        var runner = new Runner(host, PlayerController.Instance);
        host.Frames(10);
        Assert.True(runner.RunTo(goal, 30f), $"the player stopped at {runner.Position} in the {PlayerController.Instance.CurrentStateMachine} state, short of {goal}");
        Assert.False(PlayerController.Instance.IsDead);
        // Only entries of warning level or above that mention "scenes/" fail the test; other
        // warnings are let through.
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("scenes/"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheAutopilotCrossesTheSectionWaitingForItsMovers(string kind)
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(Courses[kind]).Add(new CheckpointPad(1));
        var goal = course.Cursor.World(0f, 0f, -CheckpointPiece.PadSize / 2f);
        using var host = SectionCrossingTests.Host(course);
        var player = PlayerController.Instance;
        Autopilot.Engage();
        int deaths = 0;
        // Counting the event catches a death that is followed by a respawn, which a look at IsDead
        // at the end would miss.
        player.OnDead += () => deaths++;
        // At most 1800 frames, which is 30 s at 60 frames a second; the loop ends early on
        // arrival.
        for (int frame = 0; frame < 60 * 30 && !Reached(player.Transform.Position, goal); frame++) host.Step();
        Assert.True(Reached(player.Transform.Position, goal), $"the autopilot stopped at {player.Transform.Position}, short of {goal}");
        Assert.Equal(0, deaths);
    }

    /// <summary>
    /// Crosses the same course twice in one scene: first walking with jumps off while the tile is
    /// still there, then jumping once the tile has gone.
    /// </summary>
    [Fact]
    public void A_drop_tile_falls_behind_the_player_and_the_gap_it_leaves_is_jumped()
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(new DropTileSection([2.2f])).Add(new CheckpointPad(1));
        var goal = course.Cursor.World(0f, 0f, -CheckpointPiece.PadSize / 2f);
        using var host = SectionCrossingTests.Host(course);
        var runner = new Runner(host, PlayerController.Instance) { Jumps = false };
        host.Frames(10);
        Assert.True(runner.RunTo(goal, 15f), $"walking over the tile stopped at {runner.Position}");
        // After 2.5 s no DropPlatform may be found at all, which shows that the gap is open before
        // the second crossing.
        host.Seconds(2.5f);
        Assert.Empty(Find.Components<DropPlatform>());

        // Back near the start of the course. The new Runner below reads the links afresh and keeps
        // Jumps at its default of true.
        PlayerController.Instance.Transform.Position = new Vector3(0f, 0.1f, 1f);
        host.Frames(5);
        var back = new Runner(host, PlayerController.Instance);
        Assert.True(back.RunTo(goal, 15f), $"jumping the open gap stopped at {back.Position}");
    }

    /// <summary>
    /// Distance is taken on the ground plane and height apart, so a player who has fallen below the
    /// goal has not arrived. For a goal at (0, 0, 20), (0, 0.1, 18.6) counts at 1.4 m away, but the
    /// same place at height -0.6 does not.
    /// </summary>
    static bool Reached(Vector3 position, Vector3 goal) =>
        Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(goal.X, goal.Z)) < 1.5f && MathF.Abs(position.Y - goal.Y) < 0.5f;

    /// <summary>Runs along +Z the way a player who knows the course would.</summary>
    sealed class Runner(HeadlessHost host, PlayerController player)
    {
        readonly InputAction _move = host.Runtime.System<InputActions>().Get(InputActions.Move);
        readonly InputAction _jump = host.Runtime.System<InputActions>().Get(InputActions.Jump);
        /// <summary>
        /// A list of its own, because Cross removes links from it and Navigation's must stay whole.
        /// </summary>
        readonly List<NavLink> _links = Navigation.Current.Links.ToList();

        public bool Jumps { get; init; } = true;
        public Vector3 Position => player.Transform.Position;

        /// <summary>
        /// The limit is in game time and is shared with the waits inside Cross, so a mover that
        /// never comes ends the run instead of hanging it. The closing Reached decides the result,
        /// so arriving on the very last frame still counts. The move action is zeroed to stop the
        /// player running on.
        /// </summary>
        public bool RunTo(Vector3 goal, float seconds)
        {
            double until = host.Runtime.Time.Time + seconds;
            while (host.Runtime.Time.Time < until && !Reached(goal))
            {
                if (NextMoverLink() is { } link) Cross(link, until);
                Step(true, Jumps && AtJump());
            }
            _move.Feed(Vector2.Zero);
            return Reached(goal);
        }

        /// <summary>
        /// Catches a link in the last 0.3 m before its start: one starting at Z 10 is taken between
        /// 9.7 and 10. At 5.5 m/s a frame of 1/60 s covers about 0.09 m, so the window cannot be
        /// stepped over.
        /// </summary>
        NavLink? NextMoverLink() => _links.FirstOrDefault(l => (l.Area == CourseLinks.Ride.Area || l.Area == CourseLinks.Timed.Area) &&
                                                              Position.Z > l.WorldStart.Z - 0.3f && Position.Z < l.WorldStart.Z);

        /// <summary>
        /// On a timed link this returns as soon as the gate is clear for long enough, and RunTo
        /// does the running. On a ride it waits for the shuttle at the near end, walks 2 m past the
        /// link's start to be aboard, then stands until the shuttle is at the far end.
        /// </summary>
        void Cross(NavLink link, double until)
        {
            // Removed first, or RunTo would find the same link again while the player still stands
            // in its window.
            _links.Remove(link);
            var gate = MoverGate.Nearest(link.WorldStart);
            Assert.NotNull(gate);
            Wait(() => link.Area == CourseLinks.Ride.Area ? gate.IsShuttleAt(link.WorldStart) : gate.IsClearFor(CrossingSeconds(link)), until);
            if (link.Area != CourseLinks.Ride.Area) return;
            float aboard = link.WorldStart.Z + 2f;
            while (Position.Z < aboard && host.Runtime.Time.Time < until) Step(true, false);
            Wait(() => gate.IsShuttleAt(link.WorldEnd), until);
        }

        /// <summary>
        /// Running time plus half a second to spare: a link 5.5 m long asks for 1.5 s of clear way.
        /// </summary>
        static float CrossingSeconds(NavLink link) => Vector3.Distance(link.WorldStart, link.WorldEnd) / RunSpeed + 0.5f;

        void Wait(Func<bool> ready, double until)
        {
            while (!ready() && host.Runtime.Time.Time < until) Step(false, false);
        }

        /// <summary>
        /// Jump is held from 0.35 m to 0.6 m past the link's start, so for a start at Z 4 between
        /// 4.35 and 4.6. The height check keeps a link on another level from setting it off.
        /// </summary>
        bool AtJump() => _links.Any(l => l.Area == CourseLinks.Jump.Area && Position.Z - l.WorldStart.Z is > 0.35f and < 0.6f &&
                                         MathF.Abs(Position.Y - l.WorldStart.Y) < 0.3f);

        /// <summary>
        /// Both actions are fed before the frame runs, so a jump from an earlier step is cleared by
        /// the next one.
        /// </summary>
        void Step(bool forward, bool jump)
        {
            _move.Feed(forward ? new Vector2(0f, 1f) : Vector2.Zero);
            _jump.Feed(jump);
            host.Frames(1);
        }

        bool Reached(Vector3 goal) => MoverSectionCrossingTests.Reached(Position, goal);
    }
}
