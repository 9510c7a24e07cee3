/*
 * Checks that the settings sliders, the stored preferences and the cameras agree, and that
 * camera-driven scenery, billboards and orbit dragging respond to position and input. The settings
 * tests get a player rig, a view and touch controls from Open; the others build a PlayerHost and
 * add the objects they need. A slider change is expected on the live control or camera straight
 * away, while the stored value is read after the panel has been closed. Frames must be run
 * wherever a component does its work in the frame loop, so the order of setting, stepping and
 * asserting matters.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Player;

public class ViewSettingsTests
{
    /// <summary>
    /// Builds the settings view inside the host's set-up callback and returns it with the rig. The
    /// two null placeholders are filled by that callback, which has to run before the constructor
    /// returns because view is used right after it. The caller owns the rig and disposes it.
    /// </summary>
    static (PlayerHost Rig, ViewSettings View, TouchControls Controls) Open()
    {
        ViewSettings view = null!;
        TouchControls controls = null!;
        var rig = new PlayerHost(() =>
        {
            controls = new SceneObject("Touch controls").AddComponent<TouchControls>();
            var settings = new SceneObject("View settings");
            // The object stays inactive until Look is assigned, so the view already has its target
            // when it is switched on.
            settings.SetActive(false);
            view = settings.AddComponent<ViewSettings>();
            view.Look = controls.Look;
            settings.SetActive(true);
        });
        // This cannot move into the callback, because rig is only assigned once the constructor
        // has returned. The view and its field-of-view part must be given the same camera.
        view.Camera = rig.Player.FollowCamera!.GetComponent<VirtualCamera>();
        view.FieldOfView!._camera = view.Camera;
        return (rig, view, controls);
    }

    [Fact]
    public void On_a_fresh_store_the_look_speed_slider_stores_half_way_and_a_tenth_more_adds_two_to_both_speeds()
    {
        var (rig, view, controls) = Open();
        using var _ = rig;
        // Both the value and its key are checked before the panel is opened, so the half-way
        // default is stored without any slider being touched.
        Assert.Equal(0.5f, Pref.PrefSliderSpeedValue);
        Assert.True(PreferenceStore.Current.HasKey(KeyPref.INITIAL_SLIDER_SPEED_VALUE));
        Assert.Equal(1f, Pref.PrefSpeedX);
        view.Panel!.SetActive(true);
        rig.Frames(1);
        var slider = view.LookSpeed!.GetComponent<Slider>()!;
        Assert.Equal(0.5f, slider.Value);
        // The speed moves 20 for a whole slider unit: 1 + (0.6 - 0.5) × 20 = 3.
        slider.Value = 0.6f;
        Assert.Equal(3f, controls.Look!.SpeedX, 4);
        Assert.Equal(3f, controls.Look.SpeedY, 4);
        view.Panel.SetActive(false);
        Assert.Equal(3f, Pref.PrefSpeedX, 4);
        Assert.Equal(0.6f, Pref.PrefSliderSpeedValue, 4);

        // Reopening must measure from the stored pair of 0.6 and 3: going back by 0.1 gives 3 - 2
        // = 1. Measuring from 0.5 again would leave the speed at 3.
        view.Panel.SetActive(true);
        slider.Value = 0.5f;
        Assert.Equal(1f, controls.Look.SpeedX, 4);
    }

    [Fact]
    public void The_field_of_view_slider_widens_the_view_ten_degrees_a_quarter_turn_from_half_way()
    {
        var (rig, view, _) = Open();
        using var __ = rig;
        // The starting angle is stored before the panel opens. Moving the slider from 0.5 to 0.75
        // then adds 5 degrees, 60 + 0.25 × 20 = 65.
        Pref.PrefViewValue = 60f;
        view.Panel!.SetActive(true);
        rig.Frames(1);
        var slider = view.FieldOfView!.GetComponent<Slider>()!;
        slider.Value = 0.75f;
        Assert.Equal(65f, view.Camera!.FieldOfView, 4);
        view.Panel.SetActive(false);
        Assert.Equal(65f, Pref.PrefViewValue, 4);
        Assert.Equal(0.75f, Pref.PrefSliderValue, 4);
        // The main camera is a separate object from the virtual one, so it gets two frames to take
        // over the new angle.
        rig.Frames(2);
        Assert.Equal(65f, Camera.Main!.FieldOfView, 3);
    }

    [Fact]
    public void The_player_stores_its_field_of_view_at_start_and_camera_settings_apply_the_stored_one()
    {
        var (rig, _, _) = Open();
        using var __ = rig;
        Assert.Equal(60f, Pref.PrefViewValue);
        Assert.True(PreferenceStore.Current.HasKey(KeyPref.INITIAL_VIEW_VALUE));

        // 72 differs from the 60 stored at start, so finding it on both cameras shows that it came
        // from the store.
        Pref.PrefViewValue = 72f;
        var other = new SceneObject("Other camera");
        // Both camera fields are filled while the object is inactive. The asserts follow
        // activation with no frame between, so the stored angle has to be applied during
        // activation itself.
        other.SetActive(false);
        var camera = other.AddComponent<FollowCamera>();
        var touchCamera = other.AddComponent<Camera>();
        var applier = other.AddComponent<CameraSettings>();
        applier._virtualCamera = camera;
        applier._touchCamera = touchCamera;
        other.SetActive(true);
        Assert.Equal(72f, camera.FieldOfView);
        Assert.Equal(72f, touchCamera.FieldOfView);
    }

    /// <summary>
    /// With a band from 2 to 30, the far edge of 30 still shows, 1.5 is too near and 30.5 is too
    /// far.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(12f, true)]
    [InlineData(1.5f, false)]
    [InlineData(30.5f, false)]
    public void Scenery_shows_only_inside_its_distance_band(float distance, bool shown)
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var post = new SceneObject("Post");
        post.Transform.Position = rig.Position + new Vector3(distance, 0f, 0f);
        // The item is a child of the post, so hiding it leaves the object that carries the band
        // component active.
        var item = new SceneObject("Shown", post.Transform);
        var band = post.AddComponent<CameraDistanceShow>();
        band._minDistance = 2f;
        band._distance = 30f;
        band._listShowObjects.Add(item);
        // An empty slot in the list must be passed over without stopping the update.
        band._listShowObjects.Add(null);
        rig.Frames(2);
        Assert.Equal(shown, item.ActiveSelf);
    }

    [Fact]
    public void A_billboard_turns_about_the_vertical_to_the_cameras_heading_and_keeps_still_under_a_camera_looking_down()
    {
        using var rig = new PlayerHost();
        var board = new SceneObject("Board").AddComponent<CameraLookForward>();
        var camera = new SceneObject("Eye");
        // The camera is pitched 30 and turned 90 degrees; the board may take only the 90.
        camera.Transform.Rotation = MathX.Euler(30f, 90f, 0f);
        board.LookForward(camera.Transform);
        Assert.Equal(90f, board.Transform.EulerAngles.Y, 3);
        Assert.Equal(0f, board.Transform.EulerAngles.X, 3);
        var before = board.Transform.Rotation;
        // Looking straight down leaves no horizontal heading to copy, so the board must keep
        // exactly the rotation it had.
        camera.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        board.LookForward(camera.Transform);
        Assert.Equal(before, board.Transform.Rotation);
        SceneObject.Destroy(board.Object);
        rig.Frames(2);
    }

    [Fact]
    public void Dragging_a_hundred_pixels_up_lowers_the_orbit_by_a_twentieth()
    {
        using var rig = new PlayerHost();
        var canvas = UiKit.ScreenCanvas("Drag area canvas");
        var area = UiKit.Image(canvas.Transform, "Drag area", Color.Clear);
        area.Rect.Stretch();
        var orbit = new SceneObject("Orbit").AddComponent<OrbitCamera>();
        orbit.Priority = 0;
        var drag = area.Object.AddComponent<CameraController>();
        drag.CameraFollow = orbit;
        // The component was added to an active object before CameraFollow was set. Switching it
        // off and on runs its enabling step again with the orbit in place.
        drag.Enabled = false;
        drag.Enabled = true;
        // The pointer is placed before the button goes down, so only the later move from 300 to
        // 400 counts as a drag. Those 100 pixels at 0.0005 each take 0.05 off the starting 0.5,
        // and the unchanged X leaves the horizontal axis at 0.
        rig.Input.NextFrame(s => s.SetMousePosition(new Vector2(600f, 300f)));
        rig.Frames(1);
        rig.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, true));
        rig.Frames(2);
        rig.Input.NextFrame(s => s.SetMousePosition(new Vector2(600f, 400f)));
        rig.Frames(3);
        Assert.Equal(0.5f - 0.05f, orbit.VerticalAxis, 4);
        Assert.Equal(0f, orbit.HorizontalAxis, 4);
    }
}
