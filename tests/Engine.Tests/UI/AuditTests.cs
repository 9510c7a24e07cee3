/*
 * Runs the interface audits on small screens built for the purpose. One test lays out a realistic
 * pause screen at several sizes and expects no problems; the others plant known faults and expect
 * the audit to name them, next to cases it must leave alone. Each screen is built in the callback
 * given to UiHost, and the audit then reads the canvases of that host.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class AuditTests
{
    /// <summary>A pause screen as the game builds one: a top bar, a popup with a row of buttons, the stick and a jump button.</summary>
    static void PauseScreen(Transform root)
    {
        // The bar is anchored to the full top edge, so its width is the parent's width minus 80,
        // and it hangs 24 below the top. On a canvas 1920 wide it is 1840 wide.
        var bar = UiKit.Node(root, "Top bar");
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.Size = new Vector2(-80, 120);
        bar.Position = new Vector2(0, -24);
        // The right inset of 160 keeps the caption clear of the 120 wide pause button placed at
        // that end.
        UiKit.Caption(bar.Transform, "Checkpoint 12 of 40", 64).Rect.Stretch(right: 160);
        UiKit.IconButton(bar.Transform, UiSprites.Pause).Rect.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(120, 120));
        UiKit.Stick(root, StickMode.FollowFinger).Rect.Place(Vector2.Zero, new Vector2(40, 40), new Vector2(420, 420));
        UiKit.IconButton(root, UiSprites.Arrow, ButtonStyle.Primary, 200).Rect.Place(new Vector2(1, 0), new Vector2(-60, 60), new Vector2(200, 200));
        UiKit.Popup(root, "Paused", new Vector2(900, 600), out var body, out _);
        var message = UiKit.Text(body.Transform, "Your run is saved at the last checkpoint you reached. Carry on or go back to the map.");
        // Leaves the lowest 160 to the buttons, whose row is 124 high, so a gap of 36 remains
        // between them and the message.
        message.Rect.Stretch(bottom: 160);
        var buttons = UiKit.Node(body.Transform, "Buttons");
        buttons.AnchorMin = Vector2.Zero;
        buttons.AnchorMax = new Vector2(1, 0);
        buttons.Pivot = new Vector2(0.5f, 0);
        buttons.Size = new Vector2(0, 124);
        var row = buttons.Object.AddComponent<HorizontalLayout>();
        row.Spacing = 24;
        // The two buttons split the row's width equally after the 24 spacing and take its full
        // height, so neither needs a size of its own.
        row.ShareLength = row.StretchAcross = true;
        UiKit.Button(buttons.Transform, "Home", ButtonStyle.Neutral, UiSprites.Home);
        UiKit.Button(buttons.Transform, "Resume", ButtonStyle.Primary, UiSprites.Play);
    }

    /// <summary>
    /// Wide, narrow and upright screens, because anchored parts that stay apart on one shape can
    /// meet on another.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    public void A_screen_has_no_overlaps_overflows_or_strays_at_any_shape(int width, int height)
    {
        using var ui = new UiHost(PauseScreen, width, height);
        var problems = UiAudit.Check(ui.Canvas, ui.Ui.Theme);
        // The joined list becomes the failure message, so a failing run shows each problem instead
        // of just a count.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_audit_reports_overlapping_siblings_overflowing_text_and_strays()
    {
        using var ui = new UiHost(root =>
        {
            // Left covers x from 0 to 300 and Right starts at 200, so they share a strip 100 wide.
            UiKit.Node(root, "Left").Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
            UiKit.Node(root, "Right").Place(Vector2.Zero, new Vector2(200, 0), new Vector2(300, 300));
            var label = UiKit.Text(root, "Far too much text for so small a box", 40);
            // With shrinking off, the text stays at size 40 and cannot fit the 120 by 50 box.
            label.ShrinkToFit = false;
            label.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50));
            // Hung from the top-right corner and pushed 100 to the right, so its last 100 units
            // lie beyond the canvas.
            UiKit.Node(root, "Stray").Place(Vector2.One, new Vector2(100, 0), new Vector2(300, 100));
            var backdrop = UiKit.Node(root, "Backdrop").Stretch();
            // The backdrop covers all its siblings; this flag keeps it out of the report, as the
            // last assertion checks.
            backdrop.MayOverlap = true;
        });
        var problems = UiAudit.Check(ui.Canvas, ui.Ui.Theme);
        Assert.Contains(problems, p => p.Contains("'Canvas/Left'") && p.Contains("overlaps its sibling 'Right'"));
        Assert.Contains(problems, p => p.Contains("Far too much text") && p.Contains("does not fit"));
        Assert.Contains(problems, p => p.Contains("'Canvas/Stray'") && p.Contains("leaves the canvas"));
        Assert.DoesNotContain(problems, p => p.Contains("Backdrop"));
    }

    [Fact]
    public void Buttons_on_different_canvases_that_cover_each_other_are_reported_but_a_button_inside_another_is_not()
    {
        using var ui = new UiHost(root =>
        {
            // Covers 100 to 220 on both axes. The Play button on the other canvas covers 150 to
            // 270, so the two share a square 70 wide.
            UiKit.IconButton(root, UiSprites.Home).Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(120, 120));
            var outer = UiKit.IconButton(root, UiSprites.Star, size: 300);
            outer.Rect.Place(Vector2.One, new Vector2(-100, -100), new Vector2(300, 300));
            // Lies fully inside the star button but is its child, so the pair must not be
            // reported.
            UiKit.IconButton(outer.Transform, UiSprites.Close, size: 80).Rect.Place(Vector2.One, Vector2.Zero, new Vector2(80, 80));
            var above = UiKit.ScreenCanvas("Above", sortOrder: 5);
            UiKit.IconButton(above.Transform, UiSprites.Play).Rect.Place(Vector2.Zero, new Vector2(150, 150), new Vector2(120, 120));
            var hidden = UiKit.IconButton(above.Transform, UiSprites.Lock);
            hidden.Rect.Place(Vector2.One, new Vector2(-120, -120), new Vector2(120, 120));
            // This button lies over the star button. Being inactive, it must not count, or a
            // second problem would appear.
            hidden.Object.SetActive(false);
        });
        ui.Ui.Layout();
        var problems = UiAudit.OverlappingButtons(ui.Ui.Canvases);
        // Exactly one problem proves both sides of the rule: the planted overlap is found, and the
        // nested and hidden buttons are not.
        Assert.True(problems.Count == 1, string.Join(Environment.NewLine, problems));
        Assert.Contains("'Canvas/icon_home'", problems[0]);
        Assert.Contains("'Above/icon_play'", problems[0]);
    }
}
