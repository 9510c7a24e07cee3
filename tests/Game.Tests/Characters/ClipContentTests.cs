/*
 * Checks the animation clips as data, and one of them in motion. The theories read CharacterHost's
 * shared catalogue, by clip name or through the states of the humanoid setup, and need no running
 * character; the last test builds one and plays the stand-up. A clip added to the catalogue is
 * covered by the first theory without a change here, while the tables of events and looping states
 * must be extended by hand.
 */
using Engine;
using Game.Characters;

namespace Game.Tests.Characters;

public class ClipContentTests
{
    /// <summary>The methods the player's clip receiver has: attack hit and end, footstep, ladder step, jump.</summary>
    static readonly string[] Receivers = ["Attack", "EndAttack", "PlayFootStep", "PlayLadder", "PlayJump"];

    static AnimationSetup Setup => CharacterHost.Catalogue.HumanoidSetup!;

    public static TheoryData<string> ClipNames => new(CharacterHost.Catalogue.Clips.Clips.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_moves_only_humanoid_bones_and_calls_only_methods_the_game_receives(string name)
    {
        var clip = CharacterHost.Catalogue.Clips.Find(name)!;
        foreach (var curve in clip.Rotations.Concat(clip.Positions)) Assert.Contains(curve.Bone, BoneNames.All);
        // A clip without events passes, as the loop then has nothing to compare.
        foreach (var clipEvent in clip.Events) Assert.Contains(clipEvent.Method, Receivers);
    }

    public static TheoryData<string, string[]> StateEvents => new()
    {
        { "attack", ["Attack", "EndAttack"] },
        { "walk", ["PlayFootStep", "PlayFootStep"] },
        { "run", ["PlayFootStep", "PlayFootStep"] },
        { "lader", ["PlayLadder", "PlayLadder"] },
        { "jump", ["PlayJump"] },
    };

    /// <summary>
    /// The whole sequence is compared, so a missing, extra or swapped event fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(StateEvents))]
    public void States_call_their_events_in_order(string state, string[] methods) =>
        Assert.Equal(methods, Setup.FindState(state)!.Clip.Events.Select(e => e.Method));

    [Theory]
    [InlineData("standing", false)]
    [InlineData("dead", false)]
    [InlineData("attack", false)]
    [InlineData("jump", false)]
    [InlineData("run", true)]
    [InlineData("walk", true)]
    [InlineData("idle", true)]
    [InlineData("lader", true)]
    public void Finite_states_play_once_and_cycles_loop(string state, bool loops) =>
        Assert.Equal(loops, Setup.FindState(state)!.Clip.Loops);

    [Fact]
    public void The_stand_up_plays_through_once_and_then_reports_a_normalised_time_above_one()
    {
        using var rig = new CharacterHost(CharacterHost.Catalogue.PlayerSkin(0)!);
        rig.Controller.Fire(AnimationController.IdOf("standing"));
        float length = Setup.FindState("standing")!.Clip.Length;

        // 0.9 of the length stays just inside the clip, and 0.2 more makes 1.1 lengths, past its
        // end. The state must still be "standing" then, so nothing leaves it automatically in that
        // time.
        rig.Host.Seconds(length * 0.9f);
        Assert.InRange(rig.Controller.Status().NormalisedTime, 0.85f, 1f);
        rig.Host.Seconds(length * 0.2f);
        Assert.True(rig.Controller.Status().NormalisedTime > 1f);
        Assert.Equal("standing", rig.Controller.Status().StateName);
    }
}
