/*
 * Tests the slider, toggle and button by sending pointer input through a UiHost or by calling the
 * control directly, then comparing its value, its look and what its listeners heard. Each test
 * builds its control in the UiHost callback, which runs while the host is constructed, so the
 * captured variable is set once the constructor returns. Positions are screen pixels on the
 * default 1920 by 1080 screen, whose centre is (960, 540).
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>A slider whose track (inset 32 from its ends) runs from x = 500 to x = 1500 at y = 540.</summary>
    static (UiHost Ui, Slider Slider, List<float> Reported) SliderHost(float min, float max, bool whole)
    {
        Slider? slider = null;
        var ui = new UiHost(root =>
        {
            slider = UiKit.Slider(root, min, max, min, whole);
            // The centre lies at 960 + 40 = 1000 and the width is 1064, so the slider spans 468 to
            // 1532. Taking 32 off each end leaves a track of exactly 1000 pixels.
            slider.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(1064, 72));
        });
        var reported = new List<float>();
        // Added after the slider is built, so the list holds only changes made by the test.
        slider!.Changed.Add(reported.Add);
        return (ui, slider, reported);
    }

    /// <summary>
    /// The value is min + (x - 500) / 1000 * (max - min), held within the range. For 1 to 10 in
    /// whole steps, x = 1150 gives 1 + 0.65 * 9 = 6.85, which rounds to 7. Releases at 1750 and 200
    /// lie beyond the track and give its end values.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 500f, 1000f, 0.5f)]
    [InlineData(0f, 1f, false, 600f, 1750f, 1f)]
    [InlineData(0f, 1f, false, 900f, 200f, 0f)]
    [InlineData(1f, 10f, true, 500f, 1150f, 7f)]
    [InlineData(1f, 10f, true, 500f, 1340f, 9f)]
    [InlineData(-5f, 5f, false, 500f, 1250f, 2.5f)]
    public void Dragging_a_slider_sets_its_value_from_the_pointer(float min, float max, bool whole, float fromX, float toX, float expected)
    {
        var (ui, slider, reported) = SliderHost(min, max, whole);
        using (ui)
        {
            ui.Drag(new Vector2(fromX, 540), new Vector2(toX, 540), steps: 6);
            Assert.Equal(expected, slider.Value, 3);
            Assert.Equal(expected, reported[^1], 3);
            Assert.Equal(slider.NormalizedValue, slider.Fill!.FillAmount, 3);
            Assert.Equal(slider.Handle!.ScreenRect.Center.X, 500 + slider.NormalizedValue * 1000, 1);
        }
    }

    [Fact]
    public void A_slider_reports_only_new_values_and_ignores_pointers_while_not_interactable()
    {
        var (ui, slider, reported) = SliderHost(0f, 10f, true);
        using (ui)
        {
            slider.Value = 4.2f;
            // 4.2 was rounded to 4, and 3.9 rounds to 4 as well, so this assignment changes
            // nothing and is not reported.
            slider.Value = 3.9f;
            slider.SetWithoutNotice(8f);
            Assert.Equal([4f], reported);
            Assert.Equal(8f, slider.Value);
            slider.Interactable = false;
            ui.Drag(new Vector2(500, 540), new Vector2(1000, 540));
            Assert.Equal(8f, slider.Value);
        }
    }

    [Fact]
    public void A_copy_of_a_button_has_listeners_of_its_own()
    {
        Button? template = null;
        using var ui = new UiHost(root => template = UiKit.Button(root, "Template"));
        var copy = SceneObject.Spawn(template!.Object, template.Transform.Parent).GetComponent<Button>()!;
        int templateClicks = 0, copyClicks = 0;
        template.Clicked.Add(() => templateClicks++);
        copy.Clicked.Add(() => copyClicks++);
        // If the copy shared the template's listener list, this one press would raise both
        // counters.
        copy.Submit();
        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }

    [Fact]
    public void A_click_flips_a_toggle_and_reports_the_new_state()
    {
        Toggle? toggle = null;
        using var ui = new UiHost(root =>
        {
            toggle = UiKit.Switch(root, on: false);
            toggle.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136, 72));
        });
        var states = new List<bool>();
        toggle!.Changed.Add(states.Add);
        ui.Click(new Vector2(960, 540));
        // Gives the toggle half a second to settle before its colour and knob position are
        // compared with the on state.
        ui.Host.Seconds(0.5f);
        Assert.True(toggle.IsOn);
        Assert.Equal(toggle.OnColor.G, toggle.Track!.Color.G, 4);
        // The switch is centred on x = 960, so a knob to the right of that shows the on side.
        Assert.True(toggle.Knob!.ScreenRect.Center.X > 960);
        ui.Click(new Vector2(960, 540));
        Assert.Equal([true, false], states);
    }
}
