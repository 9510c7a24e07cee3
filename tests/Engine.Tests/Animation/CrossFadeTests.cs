/*
 * Checks how a controller blends from one state to another, by stepping a rig in frames of 0.125 s
 * and reading the status and the arm's pitch. The clips hold one constant angle each, so the pitch
 * shows the blend weight directly: between 0° and 90°, a weight of 0.5 is 45°. FadeTo takes effect
 * in the status at once, while the bone follows on the next frame. Fades are given as a fraction
 * of a clip's length, and all clips here last 2 s.
 */
using Engine;

namespace Engine.Tests.Animation;

public class CrossFadeTests
{
    static readonly AnimationClip Down = Clips.Pitch("down", 2f, true, "Arm", (0f, 0f));
    static readonly AnimationClip Up = Clips.Pitch("up", 2f, true, "Arm", (0f, 90f));
    static readonly AnimationClip Side = Clips.Pitch("side", 2f, true, "Arm", (0f, -60f));

    [Fact]
    public void The_target_weight_grows_linearly_over_the_fraction_of_its_length()
    {
        using var rig = new AnimatedRig(Clips.Setup(Down, Up));
        rig.Host.Frames(1);
        rig.Controller.FadeTo("up", 0.25f); // a quarter of 2 s: 0.5 s, four frames

        var weights = new List<float>();
        var fading = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            rig.Host.Frames(1);
            weights.Add(rig.Controller.Status().FadeWeight);
            fading.Add(rig.Controller.Status().IsFading);
        }

        // Exact comparison works because 0.125 s over 0.5 s adds 0.25 a frame, which floats hold
        // without rounding. The fade counts as over on the frame that reaches 1.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], weights);
        Assert.Equal([true, true, true, false, false], fading);
        Assert.Equal(90f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void Halfway_through_a_fade_the_bone_stands_halfway_and_the_status_names_the_target()
    {
        using var rig = new AnimatedRig(Clips.Setup(Down, Up));
        rig.Host.Frames(1);
        rig.Controller.FadeTo("up", 0.25f);
        rig.Host.Frames(2);

        var status = rig.Controller.Status();
        // The target is the current state from the start of the fade, and the state being left is
        // reported apart from it.
        Assert.Equal(AnimationController.IdOf("up"), status.StateId);
        Assert.Equal(AnimationController.IdOf("down"), status.FadingFromId);
        Assert.Equal(45f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void A_fade_of_zero_switches_at_once()
    {
        using var rig = new AnimatedRig(Clips.Setup(Down, Up));
        rig.Host.Frames(1);
        rig.Controller.FadeTo("up", 0f);
        // Checked before any frame runs: with nothing to blend, the fade never begins.
        Assert.False(rig.Controller.Status().IsFading);
        rig.Host.Frames(1);
        Assert.Equal(90f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void A_fade_that_interrupts_another_continues_from_where_the_bone_stood()
    {
        using var rig = new AnimatedRig(Clips.Setup(Down, Up, Side));
        rig.Host.Frames(1);
        rig.Controller.FadeTo("up", 0.5f); // 1 s
        rig.Host.Frames(4);
        float before = rig.ArmPitch;
        // Four frames are half of the 1 s fade, hence half of 90°.
        Assert.Equal(45f, before, 0.01f);

        rig.Controller.FadeTo("side", 0.5f);
        rig.Host.Frames(1);

        // One eighth of the way from the still at 45° towards −60°.
        Assert.Equal(0, rig.Controller.Status().FadingFromId);
        // A linear blend gives 45 − 105 / 8 ≈ 31.9°. Starting from "down" would give −7.5° and
        // from "up" about 71°, both outside the range.
        Assert.InRange(rig.ArmPitch, 25f, 40f);
        rig.Host.Frames(8);
        Assert.Equal(-60f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void Fading_to_the_state_already_playing_starts_it_again()
    {
        using var rig = new AnimatedRig(Clips.Setup(Down, Up));
        rig.Host.Frames(6);
        // Six frames are 0.75 s of a 2 s clip.
        Assert.Equal(0.375f, rig.Controller.Status().NormalisedTime, 0.0001f);

        rig.Controller.FadeTo("down", 0.1f);

        Assert.Equal(0f, rig.Controller.Status().NormalisedTime);
        Assert.True(rig.Controller.Status().IsFading);
    }

    [Fact]
    public void An_unknown_state_is_reported_once_and_changes_nothing()
    {
        using var rig = new AnimatedRig(Clips.Setup(Down, Up));
        rig.Host.Frames(1);
        rig.Controller.FadeTo("sideways", 0.2f);
        // The same call is repeated on purpose, since the log must hold a single warning for both.
        rig.Controller.FadeTo("sideways", 0.2f);

        Assert.Equal("down", rig.Controller.Status().StateName);
        Assert.Single(rig.Host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("has no state"));
    }
}
