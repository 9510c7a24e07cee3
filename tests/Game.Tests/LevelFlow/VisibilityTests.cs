/*
 * Builds small scenes around one ObjectManager and a main camera at the origin, runs frames, and
 * checks what the manager switches on the registered props. Animators, particle effects and plain
 * motions each have a visibility component that registers when enabled and leaves when disabled;
 * the manager judges it by distance and view. Scenes are built in the callback given to
 * MechanicsHost, and later moves need a frame or two before their effect can be read. The manager
 * also hands out object activations under a budget per frame.
 */
using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Tests.Mechanics;

namespace Game.Tests.LevelFlow;

/// <summary>The scene's visibility manager: far or unseen props stop animating, activations spread over frames.</summary>
public class VisibilityTests
{
    /// <summary>
    /// Position and rotation stay at their defaults, which makes positive Z ahead and negative Z
    /// behind in every case here. The tag marks it as the main camera.
    /// </summary>
    static SceneObject CameraAtOrigin()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        return camera;
    }

    /// <summary>
    /// The object is assembled inactive and switched on last, so its position, controller and cull
    /// method are in place when the visibility component is first enabled.
    /// </summary>
    static AnimatorVisibility Prop(string name, Vector3 position, CullMethod method = CullMethod.Disable)
    {
        var obj = MechanicsHost.Inactive(name);
        obj.Transform.Position = position;
        obj.AddComponent<AnimationController>();
        var prop = obj.AddComponent<AnimatorVisibility>();
        prop._cullMethod = method;
        obj.SetActive(true);
        return prop;
    }

    static ObjectManager Manager(string name = "ObjectManager", Transform? parent = null) =>
        (parent == null ? new SceneObject(name) : new SceneObject(name, parent)).AddComponent<ObjectManager>();

    [Theory]
    [InlineData(0f, 0f, 10f, true)]    // ahead, within the cull distance
    [InlineData(0f, 0f, -1.5f, true)]  // behind the camera but within the near bypass
    [InlineData(0f, 0f, -6f, false)]   // behind the camera
    [InlineData(0f, 0f, 25f, false)]   // ahead, beyond the cull distance of 20
    [InlineData(0f, 0f, 35f, false)]   // beyond the precheck: out of view without a projection
    [InlineData(40f, 0f, 5f, false)]   // beside the view
    public void A_prop_animates_exactly_while_it_is_near_and_in_view(float x, float y, float z, bool animates)
    {
        // Filled in by the setup callback, so it may only be read once the host has been
        // constructed.
        AnimatorVisibility prop = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            Manager();
            prop = Prop("Prop", new Vector3(x, y, z));
        });
        host.Frames(2);
        Assert.Equal(animates, prop._anim!.Enabled);
        // IsFar means "culled", not just distant: the prop at -6 is only six units away and still
        // counts as far because it is behind the camera.
        Assert.Equal(!animates, prop.IsFar);
    }

    [Fact]
    public void In_cull_mode_the_controller_stays_on_and_only_its_culling_follows_the_distance()
    {
        AnimatorVisibility near = null!, far = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            Manager();
            near = Prop("Near", new Vector3(0f, 0f, 5f), CullMethod.CullMode);
            far = Prop("Far", new Vector3(0f, 0f, 30f), CullMethod.CullMode);
        });
        host.Frames(2);
        // Both controllers stay enabled in this mode. The prop at 5 culls only its transforms, the
        // one at 30 culls completely.
        Assert.True(near._anim!.Enabled && far._anim!.Enabled);
        Assert.Equal(AnimationCulling.TransformsOnly, near._anim.Culling);
        Assert.Equal(AnimationCulling.Complete, far._anim.Culling);
    }

    [Fact]
    public void Props_enabled_before_the_manager_are_registered_when_it_starts_and_a_second_manager_keeps_out()
    {
        AnimatorVisibility early = null!;
        ObjectManager first = null!, second = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            // Enabled while no manager exists, so the prop has to wait in PendingRegistrations,
            // which the manager empties when it starts.
            early = Prop("Early", new Vector3(0f, 0f, 5f));
            first = Manager("First");
            second = Manager("Second");
        });
        host.Frames(1);
        Assert.Same(first, ObjectManager.Instance);
        Assert.True(first.IsRegistered(early));
        // The second manager takes no targets, so the early prop is not handled twice.
        Assert.Equal(0, second.TargetCount);
        Assert.Empty(ObjectManager.PendingRegistrations);
        Assert.True(host.Logs.Contains(LogLevel.Warning, "Multiple ObjectManager in scene – keeping First, ignoring Second."));
    }

    [Fact]
    public void Unregistering_the_middle_target_keeps_the_others_registered()
    {
        AnimatorVisibility a = null!, b = null!, c = null!;
        ObjectManager manager = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            manager = Manager();
            a = Prop("A", new Vector3(0f, 0f, 3f));
            b = Prop("B", new Vector3(0f, 0f, 4f));
            c = Prop("C", new Vector3(0f, 0f, 5f));
        });
        host.Frames(1);
        // Deactivating the object is what unregisters it. Taking out the middle of three catches a
        // removal that loses track of a neighbour, and the remaining two then leave in the reverse
        // of their order of registration.
        b.Object.SetActive(false);
        Assert.Equal(2, manager.TargetCount);
        Assert.True(manager.IsRegistered(a) && manager.IsRegistered(c) && !manager.IsRegistered(b));
        c.Object.SetActive(false);
        a.Object.SetActive(false);
        Assert.Equal(0, manager.TargetCount);
    }

    [Fact]
    public void With_a_budget_of_twelve_fifteen_activations_take_two_frames_and_a_cancelled_one_never_happens()
    {
        ObjectManager manager = null!;
        var objects = new List<SceneObject>();
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            manager = Manager();
            for (int i = 0; i < 16; i++) objects.Add(MechanicsHost.Inactive($"Object {i}"));
        });
        host.Frames(1);
        // ToList makes the fifteen calls here and only once; a lazy sequence would ask for the
        // activations again whenever it was counted.
        var results = objects.Take(15).Select(manager.TryActivateObjectVisibilityTarget).ToList();
        Assert.Equal(12, results.Count(r => r));
        // The budget of twelve is spent, so this sixteenth object is queued behind numbers 12, 13
        // and 14.
        Assert.False(manager.TryActivateObjectVisibilityTarget(objects[15]));
        manager.CancelPendingObjectActivation(objects[13]);
        Assert.Equal(12, objects.Count(o => o.ActiveSelf));
        host.Frames(1);
        // Twelve were active and four were waiting; with number 13 cancelled, 12, 14 and 15 follow
        // in the next frame, which makes fifteen.
        Assert.Equal(15, objects.Count(o => o.ActiveSelf));
        Assert.False(objects[13].ActiveSelf);
    }

    [Fact]
    public void A_camera_that_appears_after_the_manager_started_still_wakes_the_props()
    {
        AnimatorVisibility prop = null!;
        using var host = new MechanicsHost(() =>
        {
            Manager();
            prop = Prop("Prop", new Vector3(0f, 0f, 5f));
        });
        host.Frames(3);
        Assert.False(prop._anim!.Enabled);
        // Three frames without a camera log a single error, so the missing camera is reported once
        // and not every frame.
        Assert.Equal(1, host.Logs.Errors);
        CameraAtOrigin();
        host.Frames(2);
        Assert.True(prop._anim.Enabled);
        Assert.Equal(1, host.Logs.Errors);
    }

    [Fact]
    public void A_manager_placed_inside_a_map_section_moves_out_and_keeps_working_when_the_section_hides()
    {
        ObjectManager manager = null!;
        AnimatorVisibility prop = null!;
        SceneObject section = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            section = new SceneObject("Map 3");
            section.AddComponent<Map>();
            // The manager sits two levels below the section, so hiding the section would switch it
            // off too if it had not moved to the root.
            manager = Manager("ObjectManager", new SceneObject("Props", section.Transform).Transform);
            prop = Prop("Prop", new Vector3(0f, 0f, 5f));
        });
        host.Frames(1);
        section.SetActive(false);
        host.Frames(1);
        Assert.Null(manager.Transform.Parent);
        Assert.True(manager.IsActiveAndEnabled);
        // The prop is outside the section and stays active. Moving it to 50 shows that the manager
        // still updates it and is not merely enabled.
        prop.Transform.Position = new Vector3(0f, 0f, 50f);
        host.Frames(1);
        Assert.True(prop.IsFar);
    }

    [Theory]
    [InlineData(10f, true, false)]   // near and in view: plays
    [InlineData(25f, false, false)]  // beyond the pause distance of 20: rests, what is in the air finishes
    [InlineData(-10f, false, false)] // behind the camera: rests
    [InlineData(40f, false, true)]   // beyond the stop distance of 30: cleared
    public void A_looping_effect_plays_near_rests_out_of_view_and_clears_far_away(float z, bool plays, bool cleared)
    {
        ParticleVisibility air = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            Manager();
            var obj = MechanicsHost.Inactive("Air");
            obj.Transform.Position = new Vector3(0f, 0f, 10f);
            var effect = obj.AddComponent<ParticleEffect>();
            effect.EmissionRate = 50f;
            air = obj.AddComponent<ParticleVisibility>();
            air._effect = effect;
            obj.SetActive(true);
        });
        // Gives the effect time to emit at a visible distance; without living particles, a count
        // of zero later would prove nothing about clearing.
        host.Frames(30);
        Assert.True(air._effect!.ParticleCount > 0);
        air.Transform.Position = new Vector3(0f, 0f, z);
        host.Frames(2);
        // Emission and living particles are checked apart: at 25 and -10 emission stops but the
        // particles in the air remain, at 40 both are gone.
        Assert.Equal(plays, air._effect.IsEmitting);
        Assert.Equal(cleared, air._effect.ParticleCount == 0);
    }

    [Fact]
    public void Motion_for_show_stops_out_of_view_and_starts_again_when_seen()
    {
        MotionVisibility fan = null!;
        Behaviour spin = null!;
        using var host = new MechanicsHost(() =>
        {
            CameraAtOrigin();
            Manager();
            var obj = MechanicsHost.Inactive("Fan");
            obj.Transform.Position = new Vector3(0f, 0f, 8f);
            spin = obj.AddComponent<Game.Mechanics.TrapRotation>();
            fan = obj.AddComponent<MotionVisibility>();
            fan._motions.Add(spin);
            obj.SetActive(true);
        });
        host.Frames(2);
        Assert.True(spin.Enabled);
        // The distance stays at 8 and only the side changes, so it is the view that stops the
        // motion. Moving back must enable it again.
        fan.Transform.Position = new Vector3(0f, 0f, -8f);
        host.Frames(2);
        Assert.False(spin.Enabled);
        fan.Transform.Position = new Vector3(0f, 0f, 8f);
        host.Frames(2);
        Assert.True(spin.Enabled);
    }
}
