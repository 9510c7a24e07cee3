/*
 * Checks the direction an on-screen stick reports for scripted touches in each of its modes.
 * StickHost builds one stick with a known range and dead zone, and the tests send touches by
 * finger id, then read Direction or collect what Moved reports. Each touch runs one frame, so its
 * effect is visible at once. The caller disposes the host it gets back.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class StickTests
{
    /// <summary>A stick zone of 600 × 600 at the bottom-left, its ring centred at (300, 300), range 100.</summary>
    static (UiHost Ui, OnScreenStick Stick) StickHost(StickMode mode)
    {
        OnScreenStick? stick = null;
        var ui = new UiHost(root =>
        {
            stick = UiKit.Stick(root, mode);
            stick.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 600));
            stick.Range = 100f;
            stick.DeadZone = 0.1f;
        });
        return (ui, stick!);
    }

    /// <summary>
    /// Each row holds the mode, the press, the point moved to and the expected direction, which is
    /// the offset from the ring's centre divided by 100 and cut to length 1. From (300, 300) to
    /// (350, 300) gives 0.5, with no rescaling for the dead zone. An offset of (5, 5) has length
    /// 0.07, under the dead zone of 0.1, and gives zero. A fixed stick measures from its own
    /// centre, so a press at (500, 100) already deflects it, while AppearAtTouch measures from the
    /// press.
    /// </summary>
    public static TheoryData<StickMode, Vector2, Vector2, Vector2> Touches => new()
    {
        { StickMode.Fixed, new(300, 300), new(350, 300), new(0.5f, 0f) },
        { StickMode.Fixed, new(300, 300), new(300, 200), new(0f, -1f) },
        { StickMode.Fixed, new(300, 300), new(600, 300), new(1f, 0f) },
        { StickMode.Fixed, new(300, 300), new(305, 305), Vector2.Zero },
        { StickMode.Fixed, new(300, 300), new(400, 400), new(0.7071f, 0.7071f) },
        { StickMode.Fixed, new(500, 100), new(500, 100), new(0.7071f, -0.7071f) },
        { StickMode.AppearAtTouch, new(500, 100), new(500, 160), new(0f, 0.6f) },
        { StickMode.AppearAtTouch, new(100, 500), new(100, 495), Vector2.Zero },
        { StickMode.FollowFinger, new(200, 200), new(500, 200), new(1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void The_stick_reports_the_fingers_offset_over_its_range(StickMode mode, Vector2 press, Vector2 moveTo, Vector2 expected)
    {
        var (ui, stick) = StickHost(mode);
        using (ui)
        {
            ui.Touch(1, press, TouchPhase.Began);
            ui.Touch(1, moveTo, TouchPhase.Moved);
            Assert.Equal(expected.X, stick.Direction.X, 3);
            Assert.Equal(expected.Y, stick.Direction.Y, 3);
            // The small excess allows for rounding when a diagonal is cut to length 1.
            Assert.InRange(stick.Direction.Length(), 0f, 1.0001f);
        }
    }

    [Fact]
    public void Following_drags_the_ring_so_the_finger_stays_at_its_edge_and_release_resets_it()
    {
        var (ui, stick) = StickHost(StickMode.FollowFinger);
        using (ui)
        {
            var reported = new List<Vector2>();
            stick.Moved.Add(reported.Add);
            ui.Touch(4, new Vector2(200, 200), TouchPhase.Began);
            // The finger is now 300 from the ring's centre, so the ring is pulled along to x =
            // 400, exactly one range behind it.
            ui.Touch(4, new Vector2(500, 200), TouchPhase.Moved);
            // Moving back inside the range leaves the ring at 400, hence (450 - 400) / 100 = 0.5.
            ui.Touch(4, new Vector2(450, 200), TouchPhase.Moved);
            Assert.Equal(0.5f, stick.Direction.X, 3);
            Assert.Equal(new Vector2(400, 200), stick.Base!.ScreenRect.Center);
            ui.Touch(4, new Vector2(450, 200), TouchPhase.Ended);
            Assert.False(stick.IsHeld);
            Assert.Equal(Vector2.Zero, stick.Direction);
            Assert.Equal(Vector2.Zero, reported[^1]);
            // Looks for exactly one zero among all the reports: the press at the ring's centre
            // must not report one, and the release must not repeat it.
            Assert.Single(reported, Vector2.Zero);
            Assert.False(stick.Base.Object.ActiveSelf);
        }
    }

    [Fact]
    public void A_second_finger_does_not_take_the_stick_from_the_first()
    {
        var (ui, stick) = StickHost(StickMode.Fixed);
        using (ui)
        {
            ui.Touch(1, new Vector2(350, 300), TouchPhase.Began);
            ui.Touch(2, new Vector2(300, 250), TouchPhase.Began);
            // If this finger had taken the stick, the direction would be (0, -1).
            ui.Touch(2, new Vector2(300, 200), TouchPhase.Moved);
            Assert.Equal(1, stick.PointerId);
            Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);
            ui.Touch(2, new Vector2(300, 200), TouchPhase.Ended);
            Assert.True(stick.IsHeld);
            ui.Touch(1, new Vector2(350, 300), TouchPhase.Cancelled);
            Assert.Equal(Vector2.Zero, stick.Direction);
        }
    }

    [Fact]
    public void Disabling_a_held_stick_reports_zero_once()
    {
        var (ui, stick) = StickHost(StickMode.Fixed);
        using (ui)
        {
            var reported = new List<Vector2>();
            stick.Moved.Add(reported.Add);
            ui.Touch(1, new Vector2(380, 300), TouchPhase.Began);
            stick.Enabled = false;
            // No frame runs after disabling, so the zero has to be reported while Enabled is being
            // set.
            Assert.Equal([new Vector2(0.8f, 0f), Vector2.Zero], reported);
        }
    }
}
