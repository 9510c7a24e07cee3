/*
 * Checks the scale animations of popups, panels and buttons by stepping a bare host and reading
 * the scale from each object's AnchoredRect. An animation is started by activating its object or
 * by calling the press handlers directly, and is then sampled part way and at its end. The
 * tolerances allow for frame steps and easing.
 */
using Engine;
using Engine.UI;
using Game.Screens;

namespace Game.Tests.Screens.InLevel;

public class AnimationComponentTests
{
    static AnchoredRect Rect(SceneObject obj) => AnchoredRect.On(obj);

    [Fact]
    public void Opening_animations_run_on_real_time_so_they_also_play_while_the_game_is_paused()
    {
        using var host = TestHosts.Empty();
        var popup = new SceneObject("Popup");
        // The popup is hidden while its item is listed, so the opening animation starts with the
        // item already known.
        popup.SetActive(false);
        var item = new SceneObject("Item", popup.Transform);
        popup.AddComponent<UIAppear>()._ui.Add(item);
        var pulse = new SceneObject("Pulse");
        pulse.AddComponent<UIScaleInOut>();
        // With game time stopped, anything timed by it would stay at its starting scale.
        GameTime.TimeScale = 0f;

        popup.SetActive(true);
        host.Frames(1);
        Assert.InRange(Rect(item).Scale, 0f, 0.3f);
        host.Seconds(0.5f);
        Assert.Equal(1f, Rect(item).Scale, 0.02f);
        // The pulse is sampled at its low point, 0.5 after about half a second, and back at 1 half
        // a second later.
        Assert.Equal(0.5f, Rect(pulse).Scale, 0.02f);
        host.Seconds(0.5f);
        Assert.Equal(1f, Rect(pulse).Scale, 0.02f);
    }

    [Fact]
    public void The_open_scale_waits_a_second_at_nothing_then_springs_to_its_own_scale_each_time_it_is_shown()
    {
        using var host = TestHosts.Empty();
        var panel = new SceneObject("Panel");
        // A scale other than 1 shows that the panel returns to its own scale and not to a fixed
        // one.
        Rect(panel).Scale = 0.8f;
        panel.AddComponent<UIOpenScale>();
        // The second pass follows a hide and show, so the one second wait must start again. 0.9
        // seconds is still inside it, and 1.6 seconds is past the spring.
        for (int opening = 0; opening < 2; opening++)
        {
            host.Seconds(0.9f);
            Assert.Equal(0f, Rect(panel).Scale);
            host.Seconds(0.7f);
            Assert.Equal(0.8f, Rect(panel).Scale, 0.01f);
            panel.SetActive(false);
            panel.SetActive(true);
        }
    }

    [Fact]
    public void A_pressed_button_eases_towards_its_zoomed_scale_and_back_on_release()
    {
        using var host = TestHosts.Empty();
        var obj = new SceneObject("Button");
        obj.AddComponent<Button>();
        var zoom = obj.AddComponent<ButtonScale>();
        zoom.scaleType = ButtonScaleType.ZoomOut;
        // Zooming out uses the reciprocal of this value, so the pressed button grows to 1 / 0.8 =
        // 1.25.
        zoom.zoomInScale = 0.8f;
        host.Frames(1);

        // The handlers are given null here, so they must not depend on the event argument.
        zoom.OnPress(null!);
        host.Frames(20);
        Assert.Equal(1.25f, Rect(obj).Scale, 0.01f);
        zoom.OnRelease(null!);
        host.Frames(20);
        Assert.Equal(1f, Rect(obj).Scale, 0.01f);

        obj.GetComponent<Button>()!.Interactable = false;
        zoom.OnPress(null!);
        host.Frames(5);
        Assert.False(zoom.isPressed);
        Assert.Equal(1f, Rect(obj).Scale, 0.01f);
    }
}
