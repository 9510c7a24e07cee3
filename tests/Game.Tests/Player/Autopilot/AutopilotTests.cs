/*
 * Plays levels on a headless host with an autopilot and checks how each run came out. A test
 * creates an AutopilotRun, advances it with RunToFinish or RunUntil, and then reads the run's own
 * record (deaths, states, frames, position) together with the static Pref values, chiefly
 * Pref.CheckPoint. Waiting calls return whether their condition was met in time, so a pilot that
 * gets stuck fails a test instead of hanging it. The link survey tests need the fixture course
 * only as a built scene, whose links they hand to LinkSurvey.Classify.
 */
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Player;
using Game.Screens;

namespace Game.Tests.Player;

/// <summary>The autopilot plays whole levels on the headless host through the input actions alone.</summary>
public sealed class AutopilotTests
{
    /// <summary>Game seconds within which a level's whole course is played.</summary>
    const float LevelBound = 240f;

    /// <summary>
    /// Pairs each scene with its own time limit: the short pilot course gets 25 seconds, while each
    /// test level gets LevelBound.
    /// </summary>
    public static TheoryData<string, float> Courses => new([("PilotCourse", 25f), .. Levels.TestLevels.SceneNames.Select(level => (level, LevelBound))]);

    [Theory]
    [MemberData(nameof(Courses))]
    public void Plays_a_level_from_checkpoint_0_to_the_last_without_dying(string scene, float bound)
    {
        using var run = AutopilotRun.OnLevel(scene);
        // Reaching the last checkpoint proves a whole course only if the run really began at the
        // first.
        Assert.Equal(0, Pref.CheckPoint);

        Assert.True(run.RunToFinish(bound), $"stopped at checkpoint {Pref.CheckPoint} of {run.Level.ListCheckPoints.Count - 1} after {bound} s");

        // Checkpoints count from 0, so in a level with seven of them the last is number 6.
        Assert.Equal(run.Level.ListCheckPoints.Count - 1, Pref.CheckPoint);
        Assert.Equal(0, run.Deaths);
        // The expected subset comes first: the run may pass through other states too, but must
        // have entered each one that the level's links call for.
        Assert.Superset(StatesTheLinksAsk(), run.States);
        Assert.Equal(0, run.Exceptions);
    }

    /// <summary>The player's states that the level's ladders, chutes and wind lifts put it in.</summary>
    static HashSet<string> StatesTheLinksAsk()
    {
        // This reads the scene that is loaded now, so it must be called before the run is
        // disposed. Inactive links count as well.
        var areas = Find.Components<NavLink>(includeInactive: true).Select(l => l.Area).ToHashSet();
        return new (CourseLink Kind, string State)[] { (CourseLinks.Ladder, "OnLadderState"), (CourseLinks.Slide, "OnSlideState"), (CourseLinks.Wind, "OnWindState") }
            .Where(k => areas.Contains(k.Kind.Area)).Select(k => k.State).ToHashSet();
    }

    [Fact]
    public void Two_runs_of_a_course_are_the_same_frame_for_frame()
    {
        using var first = AutopilotRun.OnFixtureCourse();
        using var second = AutopilotRun.OnFixtureCourse();
        Assert.True(first.RunToFinish(30f));
        Assert.True(second.RunToFinish(30f));
        // Frame count and position are compared without a tolerance, so even a tiny difference
        // between the two runs fails.
        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Position, second.Position);
    }

    [Fact]
    public void After_a_death_it_takes_no_thanks_and_goes_on_from_the_saved_checkpoint()
    {
        using var run = AutopilotRun.OnFixtureCourse();
        Assert.True(run.RunUntil(() => Pref.CheckPoint == 2, 20f));
        // The result is not asserted: the player dies after at most five seconds, whether or not
        // the pilot has reached the slide.
        run.RunUntil(() => run.Pilot.Crossing == LinkKind.Slide, 5f);
        run.Player.Die();

        Assert.True(run.RunUntil(() => !run.Player.IsDead, 5f), "the player was not respawned");
        Assert.Equal(2, Pref.CheckPoint);
        Assert.True(run.RunToFinish(30f), $"stopped at checkpoint {Pref.CheckPoint} after the death");
        Assert.Equal(1, run.Deaths);
    }

    [Fact]
    public void In_a_jetpack_flight_it_flies_on_along_the_way_and_lands_to_go_on()
    {
        using var run = AutopilotRun.OnFixtureCourse();
        // The condition never holds, so this simply plays half a second.
        run.RunUntil(() => false, 0.5f);
        // The flight time is set before the state is entered. Two seconds of flight must then end
        // within the three allowed below.
        run.Player.OnJetPackState.TimeJetpack = 2f;
        run.Player.ChangeState(run.Player.OnJetPackState);
        var start = run.Position;

        Assert.True(run.RunUntil(() => !run.Player.IsInState(run.Player.OnJetPackState), 3f));
        Assert.True(run.Position.Z > start.Z + 8f, $"the flight went only to {run.Position}");
        Assert.True(run.RunToFinish(30f), $"stopped at checkpoint {Pref.CheckPoint} after the flight");
        Assert.Equal(0, run.Deaths);
    }

    [Fact]
    public void Touch_points_are_used_with_the_use_key_the_weapon_taken_and_the_crates_broken()
    {
        using var run = new AutopilotRun("Tapes");
        // Collected before the run moves, so that the first crate is still at hand for the last
        // check, when it is inactive.
        var crates = Find.Components<Game.Mechanics.ObjClick>().Where(prompt => prompt.Object.CompareTag(TagConst.OBJ_BREAK)).ToList();
        Assert.NotEmpty(crates);
        Assert.True(run.RunUntil(() => Pref.CheckPoint == 5, 40f));
        Assert.True(Pref.IsEquipWeapon, "the weapon was not taken");
        Assert.True(run.RunUntil(() => Pref.CheckPoint == 6, 15f), "the way past the crates did not open");
        Assert.False(crates[0].Object.ActiveSelf, "the first crate was not broken");
    }

    [Fact]
    public void In_a_level_with_the_interface_the_death_popup_is_answered_with_its_no_thanks_button()
    {
        using var run = new AutopilotRun("Tapes");
        var gui = GuiManager.Current!;
        Assert.True(run.RunUntil(() => Pref.CheckPoint == 2, 30f));
        run.Player.Die();

        // The test presses nothing itself; the pilot has to find and answer the popup that opens
        // here.
        Assert.True(run.RunUntil(() => gui._reviveGUI!.ActiveInHierarchy, 4f), "no revive popup opened");
        Assert.True(run.RunUntil(() => !run.Player.IsDead, 1.5f), "the popup was not answered");
        Assert.False(gui._reviveGUI!.ActiveInHierarchy);
        Assert.Equal(2, Pref.CheckPoint);
        Assert.True(run.RunUntil(() => Pref.CheckPoint == 4, 30f), $"stopped at checkpoint {Pref.CheckPoint} after the death");
        Assert.Equal(1, run.Deaths);
    }
}

/// <summary>What the autopilot makes of each link of the fixture course: its kind from its area, the wind's lift from what stands around it.</summary>
public sealed class LinkSurveyTests
{
    [Theory]
    [InlineData("Gap link", LinkKind.Jump)]
    [InlineData("Ladder link", LinkKind.Ladder)]
    [InlineData("Chute link", LinkKind.Slide)]
    [InlineData("Wind link", LinkKind.Wind)]
    public void A_link_is_read_from_its_kind(string link, LinkKind expected)
    {
        using var run = AutopilotRun.OnFixtureCourse();
        var found = Find.Named(link)!.GetComponent<NavLink>()!;
        Assert.Equal(expected, new LinkSurvey().Classify(found, found.WorldStart, found.WorldEnd, out _, out _));
    }

    [Fact]
    public void A_wind_link_rides_the_lift_nearest_its_start()
    {
        using var run = AutopilotRun.OnFixtureCourse();
        var wind = Find.Named("Wind link")!.GetComponent<NavLink>()!;
        // The lift comes back through the first out parameter and must equal the position of the
        // "Wind lift" object exactly.
        new LinkSurvey().Classify(wind, wind.WorldStart, wind.WorldEnd, out var lift, out _);
        Assert.Equal(Find.Named("Wind lift")!.Transform.Position, lift);
    }
}
