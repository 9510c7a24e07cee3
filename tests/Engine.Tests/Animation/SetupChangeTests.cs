/*
 * Swaps the setup of a running controller and expects 10° after one frame; turning on from the
 * pose the old clip left would give 40 + 10 = 50°.
 */
using Engine;

namespace Engine.Tests.Animation;

public class SetupChangeTests
{
    [Fact]
    public void A_new_setup_poses_the_rig_from_its_rest_pose_not_from_where_the_old_one_left_it()
    {
        using var rig = new AnimatedRig(Clips.Setup(Clips.Pitch("raise", 1f, true, "Arm", (0f, 40f))));
        rig.Host.Frames(2);
        Assert.Equal(40f, rig.ArmPitch, 0.01f);

        rig.Controller.Setup = Clips.Setup(Clips.Pitch("nudge", 1f, true, "Arm", (0f, 10f)));
        rig.Host.Frames(1);

        Assert.Equal(10f, rig.ArmPitch, 0.01f);
        Assert.Equal("nudge", rig.Controller.Status().StateName);
    }
}
