/*
 * Checks an overlay layer on top of a base layer, and the parameters that drive it. Setting the
 * boolean "carry" moves the overlay's weight towards 1 or back to 0 over 0.5 s, which is 0.25 for
 * each frame of the rig. The constant clips let the pitch show how far the blend has come.
 */
using Engine;

namespace Engine.Tests.Animation;

public class LayerTests
{
    static readonly AnimationClip Walk = Clips.Build("walk", 1f, true, [("Arm", [(0f, 20f)]), ("Leg", [(0f, -30f)])], []);
    /// <summary>
    /// Turns the leg as well, so that a mask that failed to hold it back would show as 50° instead
    /// of the walk's −30°.
    /// </summary>
    static readonly AnimationClip Carry = Clips.Build("carry", 1f, true, [("Arm", [(0f, -70f)]), ("Leg", [(0f, 50f)])], []);

    static AnimationSetup Setup() => new("Test",
        [
            new AnimationLayerSetup("Base", [new AnimationStateSetup("walk", Walk)]),
            new AnimationLayerSetup("Carry", [new AnimationStateSetup("carry", Carry)])
            {
                Mask = ["Arm"], WeightParameter = "carry", FadeSeconds = 0.5f, DefaultWeight = 0f,
            },
        ],
        [new AnimationParameter("carry", AnimationParameterKind.Boolean)]);

    [Fact]
    public void An_overlay_layer_fades_in_with_its_parameter_and_poses_only_its_masked_bones()
    {
        using var rig = new AnimatedRig(Setup());
        rig.Host.Frames(1);
        Assert.Equal(20f, rig.ArmPitch, 0.01f);

        rig.Controller.SetBoolean(AnimationController.IdOf("carry"), true);
        rig.Host.Frames(2);
        Assert.Equal(0.5f, rig.Controller.LayerWeight(1), 0.0001f);
        // Halfway between 20° and −70°.
        Assert.Equal(-25f, rig.ArmPitch, 0.5f);

        rig.Host.Frames(2);
        Assert.Equal(-70f, rig.ArmPitch, 0.01f);
        Assert.Equal(-30f, rig.LegPitch, 0.01f);

        rig.Controller.SetBoolean(AnimationController.IdOf("carry"), false);
        rig.Host.Frames(4);
        // The weight must land on 0 exactly, after four steps of 0.25 down.
        Assert.Equal(0f, rig.Controller.LayerWeight(1));
        Assert.Equal(20f, rig.ArmPitch, 0.01f);
    }

    [Fact]
    public void Parameters_read_back_and_wrong_ids_or_kinds_are_reported_without_effect()
    {
        using var rig = new AnimatedRig(Setup());
        int carry = AnimationController.IdOf("carry");
        rig.Controller.SetBoolean(carry, true);
        Assert.True(rig.Controller.BooleanValue(carry));

        // The id exists but belongs to a boolean, so the value set above has to survive the call.
        rig.Controller.SetNumber(carry, 3f);
        rig.Controller.SetBoolean(AnimationController.IdOf("bazooka"), true);

        Assert.True(rig.Controller.BooleanValue(carry));
        // An unknown id reads as false, even after an attempt to set it.
        Assert.False(rig.Controller.BooleanValue(AnimationController.IdOf("bazooka")));
        Assert.True(rig.Host.Runtime.Logs.Contains(LogLevel.Warning, "is a boolean, not a number"));
        Assert.True(rig.Host.Runtime.Logs.Contains(LogLevel.Warning, "has no boolean parameter"));
    }
}
