/*
 * Checks triggers, which move a controller to the state of the same name using the fade set on
 * that state. An enabled controller acts on Fire at once, whereas a disabled one keeps its
 * triggers until it is enabled and advances again. The clips hold constant angles, so the arm's
 * pitch tells which state has won.
 */
using Engine;

namespace Engine.Tests.Animation;

public class TriggerTests
{
    static readonly AnimationClip Idle = Clips.Pitch("idle", 1f, true, "Arm", (0f, 0f));
    static readonly AnimationClip Climb = Clips.Pitch("climb", 1f, true, "Arm", (0f, -90f));
    static readonly AnimationClip Wave = Clips.Pitch("wave", 1f, true, "Arm", (0f, 80f));

    /// <summary>
    /// The two fades differ on purpose: "climb" takes half of its 1 s, which is four frames, and
    /// "wave" switches without a blend.
    /// </summary>
    static AnimationSetup Setup() => new("Test",
        [new AnimationLayerSetup("Base", [
            new AnimationStateSetup("idle", Idle),
            new AnimationStateSetup("climb", Climb) { TriggerFade = 0.5f },
            new AnimationStateSetup("wave", Wave) { TriggerFade = 0f },
        ])], []);

    [Fact]
    public void A_trigger_moves_to_the_state_of_its_name_with_that_states_fade()
    {
        using var rig = new AnimatedRig(Setup());
        rig.Host.Frames(1);

        rig.Controller.Fire(AnimationController.IdOf("climb"));
        rig.Host.Frames(2);

        var status = rig.Controller.Status();
        Assert.Equal("climb", status.StateName);
        // Two of the four frames have passed.
        Assert.Equal(0.5f, status.FadeWeight, 0.0001f);
        rig.Host.Frames(2);
        Assert.False(rig.Controller.Status().IsFading);
        Assert.Equal(-90f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void Triggers_fired_while_disabled_are_kept_and_taken_in_order_when_it_next_advances()
    {
        using var rig = new AnimatedRig(Setup());
        rig.Host.Frames(1);
        rig.Controller.Enabled = false;

        rig.Controller.Fire("climb");
        rig.Controller.Fire("wave");
        rig.Host.Frames(1);
        // The frame above ran while the controller was disabled, so both triggers are still
        // waiting.
        Assert.Equal("idle", rig.Controller.Status().StateName);

        rig.Controller.Enabled = true;
        rig.Host.Frames(1);

        // Both are taken in one frame, "climb" first, and "wave" then replaces it. In the reverse
        // order the rig would be fading to "climb" instead.
        Assert.Equal("wave", rig.Controller.Status().StateName);
        Assert.False(rig.Controller.Status().IsFading);
        Assert.Equal(80f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void Firing_the_trigger_of_the_state_playing_starts_it_again()
    {
        using var rig = new AnimatedRig(Setup());
        rig.Controller.Fire("wave");
        rig.Host.Frames(3);
        Assert.Equal(0.375f, rig.Controller.Status().NormalisedTime, 0.0001f);

        rig.Controller.Fire("wave");

        // No frame runs between the trigger and this check, so the restart has to happen inside
        // Fire.
        Assert.Equal(0f, rig.Controller.Status().NormalisedTime);
    }

    [Fact]
    public void A_trigger_without_a_state_is_reported_and_ignored()
    {
        using var rig = new AnimatedRig(Setup());
        rig.Host.Frames(1);

        rig.Controller.Fire("dance");
        rig.Host.Frames(1);

        // An unmatched name leaves the playing state alone and shows up only as a warning.
        Assert.Equal("idle", rig.Controller.Status().StateName);
        Assert.True(rig.Host.Runtime.Logs.Contains(LogLevel.Warning, "to trigger"));
    }
}
