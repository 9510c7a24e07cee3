/*
 * Drives FocusNavigator with scripted keys, gamepad and mouse, and checks which control is
 * focused, whether the ring shows and which buttons were clicked. Most tests share the screen made
 * by Build: four buttons in an outer focus scope and a hidden popup with a scope of its own. Each
 * button adds its name to one shared list, so a test can tell a press from a mere move of focus.
 * The scrolling test builds its own list instead.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Keyboard and gamepad focus: moving between controls, pressing them, popups taking focus, scrolling to it.</summary>
public class FocusTests
{
    /// <summary>
    /// Places a 300 by 120 button at an offset from the parent's centre, with positive y upwards.
    /// Its name doubles as its label and as the entry added to clicks.
    /// </summary>
    static Button At(Transform parent, string name, Vector2 position, List<string> clicks)
    {
        var button = UiKit.Button(parent, name, name: name);
        button.Rect.Place(new Vector2(0.5f, 0.5f), position, new Vector2(300f, 120f));
        button.Clicked.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Holds what the tests need from the built interface. The fields are null until the UiHost
    /// constructor has run the build callback.
    /// </summary>
    sealed class Screen
    {
        public readonly List<string> Clicks = new();
        public Button Left = null!, Middle = null!, Right = null!, Below = null!, Close = null!;
        public SceneObject Popup = null!;
    }

    static (UiHost Ui, Screen Screen) Build()
    {
        var screen = new Screen();
        var ui = new UiHost(root =>
        {
            root.Object.AddComponent<FocusScope>();
            screen.Left = At(root, "Left", new Vector2(-500f, 200f), screen.Clicks);
            screen.Middle = At(root, "Middle", new Vector2(0f, 200f), screen.Clicks);
            // Right sits 20 higher than Middle, so moving sideways must tolerate controls that are
            // not exactly level.
            screen.Right = At(root, "Right", new Vector2(500f, 220f), screen.Clicks);
            screen.Below = At(root, "Below", new Vector2(80f, -300f), screen.Clicks);
            var popup = UiKit.Popup(root, "Popup", new Vector2(800f, 500f), out var body, out var close);
            screen.Close = close;
            screen.Close.Clicked.Add(() => screen.Clicks.Add("Close"));
            At(body.Transform, "Inside", Vector2.Zero, screen.Clicks);
            // The scope goes on the parent of the returned popup, and that parent is also what is
            // switched on and off, so the scope exists only while the popup shows.
            screen.Popup = popup.Transform.Parent!.Object;
            // Back names the button that Escape presses while this scope has focus.
            screen.Popup.AddComponent<FocusScope>().Back = close;
            screen.Popup.SetActive(false);
        });
        return (ui, screen);
    }

    static FocusNavigator Navigator(UiHost ui) => ui.Host.Runtime.System<FocusNavigator>();

    [Fact]
    public void The_first_press_shows_the_ring_on_the_top_left_control_and_arrows_move_to_the_nearest_one_that_way()
    {
        var (ui, screen) = Build();
        using var _ = ui;
        var focus = Navigator(ui);
        Assert.False(focus.ShowsRing);
        // Nothing is focused yet, so the first arrow only places focus on Left and does not also
        // move down from it.
        ui.Key(Key.Down);
        Assert.Same(screen.Left, focus.Focused);
        Assert.True(focus.ShowsRing);
        ui.Key(Key.Right);
        Assert.Same(screen.Middle, focus.Focused);
        ui.Key(Key.Right);
        Assert.Same(screen.Right, focus.Focused);
        // No control lies further right, so focus stays instead of wrapping round to Left.
        ui.Key(Key.Right);
        Assert.Same(screen.Right, focus.Focused);
        // Middle and Left are only 20 lower than Right but far to the side. Below is 520 lower and
        // is chosen, so a slight height difference does not count as the way down.
        ui.Key(Key.Down);
        Assert.Same(screen.Below, focus.Focused);
        ui.Key(Key.Enter);
        Assert.Equal(["Below"], screen.Clicks);
    }

    [Fact]
    public void The_gamepad_stick_moves_with_a_repeat_and_the_south_button_presses()
    {
        var (ui, screen) = Build();
        using var _ = ui;
        var focus = Navigator(ui);
        // With nothing focused, this press only places focus. Left is not clicked, which the final
        // check of the click list confirms.
        ui.Gamepad(p => p.SetButton(GamepadButton.South, true));
        ui.Gamepad(p => p.SetButton(GamepadButton.South, false));
        Assert.Same(screen.Left, focus.Focused);
        ui.Gamepad(p => p.LeftStick = new Vector2(1f, 0.1f));
        Assert.Same(screen.Middle, focus.Focused);
        // The stick keeps its last value until it is set again, so it is still held here. The
        // first repeat must come later than 0.3 seconds but within about 0.45.
        ui.Host.Seconds(0.3f);
        Assert.Same(screen.Middle, focus.Focused);
        ui.Host.Seconds(0.15f);
        Assert.Same(screen.Right, focus.Focused);
        ui.Gamepad(p => p.LeftStick = Vector2.Zero);
        ui.Gamepad(p => p.SetButton(GamepadButton.South, true));
        Assert.Equal(["Right"], screen.Clicks);
    }

    [Fact]
    public void A_popup_takes_focus_while_it_is_open_its_back_button_closes_it_and_focus_returns()
    {
        var (ui, screen) = Build();
        using var _ = ui;
        var focus = Navigator(ui);
        ui.Key(Key.Down);
        screen.Popup.SetActive(true);
        // One frame lets the navigator notice the opened popup before the next key arrives.
        ui.Host.Frames(1);
        ui.Key(Key.Down);
        Assert.True(focus.Focused!.Transform.Parent != null);
        Assert.NotSame(screen.Left, focus.Focused);
        Assert.NotSame(screen.Middle, focus.Focused);
        // The listener from Build only records the click on Close, so this one does the hiding.
        screen.Close.Clicked.Add(() => screen.Popup.SetActive(false));
        ui.Key(Key.Escape);
        Assert.Contains("Close", screen.Clicks);
        Assert.False(screen.Popup.ActiveSelf);
        ui.Key(Key.Up);
        // Any of the four outer buttons will do; the test does not fix which one regains focus.
        Assert.Contains(focus.Focused, new[] { screen.Left, screen.Middle, screen.Right, screen.Below });
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_a_disabled_control_is_passed_over()
    {
        var (ui, screen) = Build();
        using var _ = ui;
        var focus = Navigator(ui);
        ui.Key(Key.Down);
        screen.Middle.Interactable = false;
        ui.Key(Key.Right);
        Assert.Same(screen.Right, focus.Focused);
        // The button is not held, so pointer movement alone must hide the ring.
        ui.Mouse(new Vector2(100f, 100f), held: false);
        ui.Mouse(new Vector2(300f, 300f), held: false);
        Assert.False(focus.ShowsRing);
        // While the ring is hidden, Enter only brings it back. It must not press a control the
        // player cannot see is focused.
        ui.Key(Key.Enter);
        Assert.Empty(screen.Clicks);
        Assert.True(focus.ShowsRing);
    }

    [Fact]
    public void Focus_on_a_control_scrolled_out_of_a_list_scrolls_the_list_to_it()
    {
        ScrollView view = null!;
        var buttons = new List<Button>();
        using var ui = new UiHost(root =>
        {
            root.Object.AddComponent<FocusScope>();
            view = UiKit.ScrollView(root, vertical: true);
            view.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f));
            var column = view.Content!.Object.AddComponent<VerticalLayout>();
            column.Spacing = 20f;
            // The content grows to its rows: 8 * 120 + 7 * 20 = 1100 pixels, well over the 400 of
            // the view, so there is something to scroll.
            column.FitHeight = true;
            for (int i = 0; i < 8; i++)
            {
                var button = UiKit.Button(view.Content.Transform, $"Row {i}");
                button.Rect.Size = new Vector2(400f, 120f);
                buttons.Add(button);
            }
        });
        var focus = Navigator(ui);
        ui.Key(Key.Down);
        Assert.Same(buttons[0], focus.Focused);
        // The Down above only placed focus on row 0, so five more reach row 5. That row starts 5 *
        // 140 = 700 pixels down, outside the unscrolled view.
        for (int i = 1; i < 6; i++) ui.Key(Key.Down);
        Assert.Same(buttons[5], focus.Focused);
        ui.Host.Frames(1);
        var viewRect = view.Viewport!.ScreenRect;
        var target = buttons[5].Rect.ScreenRect;
        // Screen y grows upwards, so Top is the larger value. One pixel of slack allows for
        // rounding.
        Assert.True(target.Bottom >= viewRect.Bottom - 1f && target.Top <= viewRect.Top + 1f, $"{target} is outside {viewRect}");
    }
}
