/*
 * Feeds simulated touches, stick and wheel input to the open shop and measures the preview
 * character's yaw and the preview camera's position and field of view. Input is queued for the
 * next frame and takes effect when the host steps, so each gesture is a series of queue-and-step
 * pairs. Camera tests first run a second of frames, so the opening move is over before a starting
 * value is read.
 */
using System.Numerics;
using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>Turning the preview character and moving the preview camera with a finger, two fingers, the mouse, the wheel and the right stick.</summary>
public class ShopCameraTests
{
    static Vector2 PreviewCentre(ShopHost shop) => shop.Preview.dragArea!.ScreenRect.Center;

    static float Yaw(ShopHost shop) => shop.Preview.currentCharacterGO!.Transform.EulerAngles.Y;

    /// <summary>
    /// Queues one finger state and runs the single frame that consumes it. A drag needs Began
    /// before Moved, with the same id throughout.
    /// </summary>
    static void Touch(ShopHost shop, Vector2 at, TouchPhase phase, int id = 1)
    {
        shop.Screens.Input.NextFrame(input => input.SetTouch(id, at, phase));
        shop.Host.Step();
    }

    /// <summary>
    /// The share is the part of the turn applied in the first frame. Smoothness 0 applies it whole;
    /// smoothness 10 at 60 frames a second gives 10 × 1/60 = 1/6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1f)]
    [InlineData(0f, -0.15f, 1f)]
    [InlineData(10f, 0.1f, 1f / 6f)]
    public void A_one_finger_drag_turns_the_model_by_the_drag_times_the_speed_scaled_by_the_smoothing(float smoothness, float dx, float share)
    {
        using var shop = new ShopHost().Open();
        shop.Host.FrameTime = 1f / 60f;
        shop.Preview.rotationSmoothness = smoothness;
        var start = PreviewCentre(shop);
        Touch(shop, start, TouchPhase.Began);
        float before = Yaw(shop);
        Touch(shop, start + new Vector2(dx, 0f), TouchPhase.Moved);
        // DeltaAngle gives the shortest signed turn, so a yaw that wraps past 360 degrees still
        // compares correctly. The expected sign is negative because a drag to the right lowers the
        // yaw.
        float turned = MathX.DeltaAngle(before, Yaw(shop));
        Assert.Equal(-dx * shop.Preview.rotationSpeed * share, turned, 2);
    }

    [Fact]
    public void A_drag_that_starts_outside_the_preview_does_not_turn_the_model_and_a_spin_dies_away_after_release()
    {
        using var shop = new ShopHost().Open();
        // The centre of the first item tile serves as a point outside the drag area.
        var outside = Engine.UI.AnchoredRect.On(shop.Manager.ItemUIs[0].Object).ScreenRect.Center;
        Touch(shop, outside, TouchPhase.Began);
        float before = Yaw(shop);
        Touch(shop, outside + new Vector2(30f, 0f), TouchPhase.Moved);
        Touch(shop, outside + new Vector2(30f, 0f), TouchPhase.Ended);
        Assert.Equal(before, Yaw(shop), 3);
        var start = PreviewCentre(shop);
        Touch(shop, start, TouchPhase.Began);
        Touch(shop, start + new Vector2(0.2f, 0f), TouchPhase.Moved);
        Touch(shop, start + new Vector2(0.2f, 0f), TouchPhase.Ended);
        Assert.NotEqual(0f, shop.Preview.RotationVelocity);
        // The spin must come to exactly zero, not just become small, within these 400 frames.
        shop.Host.Frames(400);
        Assert.Equal(0f, shop.Preview.RotationVelocity);
    }

    [Fact]
    public void The_right_stick_turns_the_model_and_pushed_up_zooms_in_within_limits()
    {
        using var shop = new ShopHost().Open();
        // The camera has to settle on the opening view first, since the field of view read below
        // is the base for both zoom checks.
        shop.Host.Seconds(1f);
        var camera = Find.Component<CameraTouch>()!._previewCamera!;
        float fov = camera.FieldOfView;
        float before = Yaw(shop);
        shop.Screens.Input.NextFrame(input => input.Gamepad.RightStick = new Vector2(1f, 1f));
        shop.Host.Seconds(1f);
        Assert.NotEqual(before, Yaw(shop), 1);
        // A full second of stick is enough to reach the zoom limit, which is 60 percent of the
        // starting field of view.
        Assert.Equal(fov * 0.6f, camera.FieldOfView, 2);
        // The stick is released first so that it does not zoom in against the wheel.
        shop.Screens.Input.NextFrame(input => input.Gamepad.RightStick = Vector2.Zero);
        shop.Screens.Input.NextFrame(input => input.AddWheel(-2f));
        shop.Host.Step();
        // Two notches back widen the view by 16 percent of the base, 8 percent each. From a base
        // of 50 the limit is 30 and the result 38.
        Assert.Equal(fov * (0.6f + 0.16f), camera.FieldOfView, 2);
    }

    [Fact]
    public void The_camera_frames_the_pack_view_shortly_after_opening_and_glides_to_each_tabs_view()
    {
        using var shop = new ShopHost().Open();
        var touch = Find.Component<CameraTouch>()!;
        shop.Host.Seconds(1f);
        Assert.True(Vector3.Distance(touch._cameraSettingsAccessoryPack.positionTransform!.Position, touch._previewCamera!.Transform.Position) < 1e-3f);
        // Only one frame runs here, so the camera is caught still on its way and a jump straight
        // to the new view would fail.
        shop.Tab(EquipType.Head, frames: 1);
        Assert.True(Vector3.Distance(touch._cameraSettingsHead.positionTransform!.Position, touch._previewCamera.Transform.Position) > 0.1f);
        // The extra tenth of a second covers rounding of the glide time to whole frames.
        shop.Host.Seconds(touch._cameraMoveDuration + 0.1f);
        Assert.True(Vector3.Distance(touch._cameraSettingsHead.positionTransform.Position, touch._previewCamera.Transform.Position) < 1e-3f);
        Assert.Equal(touch._cameraSettingsHead.projectionSize, touch._previewCamera.FieldOfView, 3);
    }

    [Fact]
    public void A_two_finger_pan_keeps_the_camera_within_its_limits_around_the_tabs_view()
    {
        using var shop = new ShopHost().Open();
        var touch = Find.Component<CameraTouch>()!;
        touch._panSmoothness = 0f;
        shop.Host.Seconds(1f);
        var view = touch._previewCamera!.Transform.Position;
        // The fingers start 100 pixels apart and later move by the same step, so their distance
        // stays constant and the gesture is a pan without a pinch.
        var a = new Vector2(500f, 300f);
        var b = new Vector2(600f, 300f);
        shop.Screens.Input.NextFrame(input => { input.SetTouch(1, a, TouchPhase.Began); input.SetTouch(2, b, TouchPhase.Began); });
        shop.Host.Step();
        for (int i = 1; i <= 40; i++)
        {
            // Forty steps of 100 pixels carry the fingers 4000 pixels on each axis, far past the
            // window, to push the camera against its limits.
            var step = new Vector2(-100f * i, -100f * i);
            shop.Screens.Input.NextFrame(input => { input.SetTouch(1, a + step, TouchPhase.Moved); input.SetTouch(2, b + step, TouchPhase.Moved); });
            shop.Host.Step();
        }
        var moved = touch._previewCamera.Transform.Position - view;
        Assert.True(MathF.Abs(moved.X) <= touch._disPanX + 1e-3f && MathF.Abs(moved.Y) <= touch._disPanY + 1e-3f, $"moved {moved}");
        // Without this lower bound a camera that never moved would pass the limit check.
        Assert.True(moved.Length() > 1f, $"moved {moved}");
    }

    [Fact]
    public void A_tab_view_without_a_position_leaves_the_camera_where_it_is_without_a_warning()
    {
        using var shop = new ShopHost().Open();
        var touch = Find.Component<CameraTouch>()!;
        shop.Host.Seconds(1f);
        touch._cameraSettingsBody.positionTransform = null;
        var at = touch._previewCamera!.Transform.Position;
        // Warnings are compared with this earlier count, so those logged while opening do not
        // matter.
        int warnings = shop.Host.Runtime.Logs.Warnings;
        shop.Tab(EquipType.Body);
        shop.Host.Seconds(1f);
        Assert.Equal(at, touch._previewCamera.Transform.Position);
        Assert.Equal(warnings, shop.Host.Runtime.Logs.Warnings);
    }
}
