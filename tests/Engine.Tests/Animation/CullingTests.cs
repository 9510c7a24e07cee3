/*
 * Checks what a controller still does when the main camera cannot see its rig, and the sphere test
 * of the view frustum by itself. The culling test runs three frames with the camera turned away,
 * compares time, events and pose with the row for the mode, then turns the camera round and
 * expects a pose after one frame.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class CullingTests
{
    /// <summary>
    /// Three frames reach 0.375 s, which is past the event at 0.25 s and well into the swing, so a
    /// single run tells the three effects apart.
    /// </summary>
    static readonly AnimationClip Swing = Clips.Build("swing", 1f, true, [("Arm", [(0f, 0f), (0.5f, 40f)])],
        [new ClipEvent(0.25f, "Step")]);

    public sealed record Case(AnimationCulling Culling, bool TimeRuns, bool EventsFire, bool BonesMove)
    {
        /// <summary>
        /// Names a case by its mode alone instead of the property list a record would print.
        /// </summary>
        public override string ToString() => Culling.ToString();
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case(AnimationCulling.None, TimeRuns: true, EventsFire: true, BonesMove: true),
        new Case(AnimationCulling.TransformsOnly, TimeRuns: true, EventsFire: true, BonesMove: false),
        new Case(AnimationCulling.Complete, TimeRuns: false, EventsFire: false, BonesMove: false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Out_of_view_a_controller_does_what_its_culling_mode_says(Case c)
    {
        using var rig = new AnimatedRig(Clips.Setup(Swing), root => root.AddComponent<EventCounter>());
        var camera = MainCamera(lookingAt: new Vector3(0, 1, -10)); // the rig stands behind it
        rig.Controller.Culling = c.Culling;
        var counter = rig.Root.GetComponent<EventCounter>()!;

        rig.Host.Frames(3);

        Assert.Equal(c.TimeRuns ? 0.375f : 0f, rig.Controller.Status().NormalisedTime, 0.0001f);
        Assert.Equal(c.EventsFire ? 1 : 0, counter.Steps);
        Assert.Equal(c.BonesMove, MathF.Abs(rig.ArmPitch) > 1f);

        camera.Transform.LookAt(new Vector3(0, 1, 0));
        rig.Host.Frames(1);
        // Under Complete the time stood at 0, where the arm's pitch is 0°, so this also needs the
        // clock to move on in the frame that sees the rig again.
        Assert.True(MathF.Abs(rig.ArmPitch) > 1f, "seen again, the rig is posed");
    }

    /// <summary>
    /// Needs a started host. The camera is not handed to the controller; only its tag marks it as
    /// the main one.
    /// </summary>
    static Camera MainCamera(Vector3 lookingAt)
    {
        var obj = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0, 1.5f, -4);
        obj.Transform.LookAt(lookingAt);
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void The_view_test_keeps_a_sphere_in_front_and_drops_one_behind_or_beside()
    {
        using var host = TestScenes.Start(_ => { });
        var camera = MainCamera(lookingAt: new Vector3(0, 1.5f, 0));
        // The camera stands at z = −4 and looks towards positive z, so the sphere at z = −8 is
        // behind it.
        var view = new ViewFrustum(camera, 16f / 9f);

        Assert.True(view.Overlaps(new Vector3(0, 1, 0), 1f));
        Assert.False(view.Overlaps(new Vector3(0, 1, -8), 1f));
        Assert.False(view.Overlaps(new Vector3(30, 1, 0), 1f));
        Assert.True(view.Overlaps(new Vector3(5f, 1, 0), 1f)); // just past the side edge, within its radius
    }
}
