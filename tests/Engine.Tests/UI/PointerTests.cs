/*
 * Drives the interface's pointer handling with scripted mouse and touch input on a headless host,
 * then checks which widgets react. Mouse, Click, Drag and Touch queue input and run frames before
 * they return, so an assert sees the outcome of the step above it. The tests without a drag share
 * the TwoButtons fixture, which counts clicks; the two drag tests build their own scenes, one
 * recording callbacks in a Journal and one placing buttons in a scroll view. Positions are pixels
 * from the bottom-left of a 1920 × 1080 screen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// These must stay in step with the Place calls in TwoButtons: offsets of -460 and 440 from the
    /// screen's middle at x = 960 give x = 500 and x = 1400.
    /// </summary>
    static readonly Vector2 LeftCentre = new(500, 540), RightCentre = new(1400, 540);

    sealed class TwoButtons : IDisposable
    {
        public readonly UiHost Ui;
        public Button Left = null!, Right = null!;
        public int LeftClicks, RightClicks;

        public TwoButtons()
        {
            // UiHost loads the scene and runs a frame inside its constructor, so the callback has
            // set both buttons before the listeners are added below.
            Ui = new UiHost(root =>
            {
                Left = UiKit.Button(root, "Left");
                // Covers x 300 to 700 and y 440 to 640. The right button covers x 1200 to 1600,
                // which leaves a gap between the two.
                Left.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-460, 0), new Vector2(400, 200));
                Right = UiKit.Button(root, "Right");
                Right.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(440, 0), new Vector2(400, 200));
            });
            Left.Clicked.Add(() => LeftClicks++);
            Right.Clicked.Add(() => RightClicks++);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_once()
    {
        using var t = new TwoButtons();
        t.Ui.Mouse(LeftCentre, held: true);
        Assert.True(t.Left.IsPressed);
        Assert.Equal(0, t.LeftClicks);
        // The click is counted on release and needs the same button, not the same point: x = 530
        // is still within 300 to 700.
        t.Ui.Mouse(LeftCentre + new Vector2(30, 0), held: false);
        Assert.Equal((1, 0), (t.LeftClicks, t.RightClicks));
        Assert.False(t.Left.IsPressed);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_clicks_nothing()
    {
        using var t = new TwoButtons();
        // Neither half is enough alone: the left button gets a press without its release, the
        // right one a release without its press.
        t.Ui.Click(LeftCentre, releaseAt: RightCentre);
        Assert.Equal((0, 0), (t.LeftClicks, t.RightClicks));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_in_a_closed_group_ignores_clicks()
    {
        using var t = new TwoButtons();
        t.Left.Interactable = false;
        t.Ui.Click(LeftCentre);
        t.Left.Interactable = true;
        // The button itself is interactable again here, so only the group can stop the second
        // click.
        t.Left.Object.AddComponent<WidgetGroup>().Interactable = false;
        t.Ui.Click(LeftCentre);
        Assert.Equal(0, t.LeftClicks);
        Assert.Equal(t.Left.DisabledTint, t.Left.Target!.Tint);
    }

    [Fact]
    public void Listeners_can_all_be_removed()
    {
        using var t = new TwoButtons();
        int other = 0;
        t.Left.Clicked.Add(() => other++);
        // Clears the fixture's own listener as well as the one added above, which is why both
        // counters must stay at zero.
        t.Left.Clicked.RemoveAll();
        t.Ui.Click(LeftCentre);
        Assert.Equal((0, 0), (t.LeftClicks, other));
        Assert.Equal(0, t.Left.Clicked.Count);
    }

    [Fact]
    public void The_top_canvas_takes_the_pointer_unless_its_group_lets_pointers_through()
    {
        using var t = new TwoButtons();
        // The higher sort order puts this canvas over the one that holds the buttons.
        var overlay = UiKit.ScreenCanvas("Overlay", sortOrder: 5);
        var cover = UiKit.Image(overlay.Transform, "Cover", new Color(0, 0, 0, 0.5f));
        cover.Rect.Stretch();
        t.Ui.Host.Frames(1);
        t.Ui.Click(LeftCentre);
        Assert.Equal(0, t.LeftClicks);
        Assert.Equal(cover.Object, t.Ui.Ui.HitTest(LeftCentre));
        // The cover stays in place and only stops taking pointers, so the same click now reaches
        // the button and brings the total to 1.
        cover.Object.AddComponent<WidgetGroup>().BlocksPointer = false;
        t.Ui.Click(LeftCentre);
        Assert.Equal(1, t.LeftClicks);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_something_that_takes_pointers()
    {
        using var t = new TwoButtons();
        t.Ui.Mouse(LeftCentre, held: false);
        Assert.True(t.Ui.Ui.IsPointerOverUi(0));
        // This point is above the buttons, whose top edge is at y = 640, so only the bare canvas
        // lies under it.
        t.Ui.Mouse(new Vector2(960, 1000), held: false);
        Assert.False(t.Ui.Ui.IsPointerOverUi(0));
    }

    [Fact]
    public void Two_fingers_press_two_buttons_at_once_and_each_release_counts_alone()
    {
        using var t = new TwoButtons();
        t.Ui.Touch(3, LeftCentre, TouchPhase.Began);
        t.Ui.Touch(7, RightCentre, TouchPhase.Began);
        Assert.True(t.Left.IsPressed && t.Right.IsPressed);
        Assert.Equal(3, t.Ui.Ui.Pointer(3)!.Id);
        // Tests for a descendant because the object that was hit may be a graphic within the
        // button.
        Assert.True(t.Ui.Ui.Pointer(3)!.PressedObject!.Transform.IsChildOf(t.Left.Transform));
        t.Ui.Touch(7, RightCentre, TouchPhase.Ended);
        Assert.Equal((0, 1), (t.LeftClicks, t.RightClicks));
        Assert.True(t.Left.IsPressed);
        // A cancelled touch ends the press as a release would, but must not count as a click, even
        // though the finger is still over the button.
        t.Ui.Touch(3, LeftCentre, TouchPhase.Cancelled);
        Assert.Equal((0, 1), (t.LeftClicks, t.RightClicks));
        Assert.False(t.Left.IsPressed);
    }

    /// <summary>
    /// Records pointer callbacks in the order they arrive, so that a test can compare the whole
    /// sequence as one string.
    /// </summary>
    sealed class Journal : Behaviour, IPressReceiver, IDragReceiver, IClickReceiver
    {
        public readonly List<string> Events = new();
        public void OnPress(PointerEvent p) => Events.Add($"press {p.Id}");
        public void OnRelease(PointerEvent p) => Events.Add(p.WasCancelled ? "cancelled" : "release");
        public void OnDragStart(PointerEvent p) => Events.Add("drag start");
        public void OnDragMove(PointerEvent p) => Events.Add("drag");
        public void OnDragEnd(PointerEvent p) => Events.Add("drag end");
        public void OnClick(PointerEvent p) => Events.Add("click");
    }

    /// <summary>
    /// With four steps, 8 pixels move the pointer 2 per frame and stay a click, while 40 pixels
    /// move it 10 per frame and become a drag. The drag case also fixes the order at the end:
    /// release comes before drag end, and no click follows.
    /// </summary>
    [Theory]
    [InlineData(8f, "press 0,release,click")]
    [InlineData(40f, "press 0,drag start,drag,release,drag end")]
    public void Moving_past_the_drag_threshold_turns_a_press_into_a_drag_without_a_click(float distance, string expected)
    {
        Journal? journal = null;
        using var ui = new UiHost(root =>
        {
            var target = UiKit.Image(root, "Target", Color.White);
            target.Rect.Stretch();
            journal = target.Object.AddComponent<Journal>();
        });
        ui.Drag(new Vector2(900, 500), new Vector2(900 + distance, 500), steps: 4);
        var events = journal!.Events;
        // Folds a run of "drag" entries into one, so the expected text does not depend on how many
        // frames reported movement: "drag,drag,drag" becomes "drag".
        var collapsed = events.Where((e, i) => !(e == "drag" && i > 0 && events[i - 1] == "drag"));
        Assert.Equal(expected, string.Join(',', collapsed));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_scroll_view_scrolls_it_and_cancels_the_press()
    {
        Button? tile = null;
        ScrollView? view = null;
        int clicks = 0;
        using var ui = new UiHost(root =>
        {
            view = UiKit.ScrollView(root);
            view.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
            var list = view.Content!.Object.AddComponent<VerticalLayout>();
            list.FitHeight = true;
            list.StretchAcross = true;
            for (int i = 0; i < 10; i++) UiKit.Button(view.Content.Transform, $"Item {i}").Rect.Size = new Vector2(0, 150);
            // The second item is used because it lies inside the viewport from the start, so the
            // press lands on a visible button.
            tile = view.Content.Transform.GetChild(1).Object.GetComponent<Button>();
        });
        tile!.Clicked.Add(() => clicks++);
        var on = tile.Rect.ScreenRect.Center;
        var contentBefore = view!.Content!.Position;
        // Moves up 25 pixels per frame for 8 frames. The content must follow by more than 150 of
        // the 200 pixels, which leaves room for movement spent before the drag takes hold.
        ui.Drag(on, on + new Vector2(0, 200), steps: 8);
        Assert.Equal(0, clicks);
        Assert.False(tile.IsPressed);
        Assert.True(view.Content.Position.Y > contentBefore.Y + 150, $"content moved to {view.Content.Position}");
    }
}
