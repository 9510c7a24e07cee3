/*
 * Checks how a scroll view moves, stops and clips its content when a scripted mouse drags it.
 * ListHost builds a list of rows in a centred view, and each test drags it, lets simulated time
 * pass and reads the content's offset through Scrolled. That offset is 0 at the top and grows as
 * the content moves up, reaching 1400 at the bottom of the default list. The caller owns the
 * returned host and has to dispose it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>A 600-unit-high viewport over a list of 20 rows of 100 (2,000 units of content).</summary>
    static (UiHost Ui, ScrollView View) ListHost(ScrollEdges edges = ScrollEdges.Elastic, int rows = 20)
    {
        ScrollView? view = null;
        var ui = new UiHost(root =>
        {
            view = UiKit.ScrollView(root);
            view.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(624, 624));
            view.Edges = edges;
            var list = view.Content!.Object.AddComponent<VerticalLayout>();
            // The content's height has to follow its rows, since the scroll range comes from it:
            // 20 rows of 100 less the 600 viewport leave 1400. The rows are given no width of
            // their own.
            list.FitHeight = list.StretchAcross = true;
            for (int i = 0; i < rows; i++) UiKit.Image(view.Content.Transform, $"Row {i}", Color.White).Rect.Size = new Vector2(0, 100);
        });
        return (ui, view!);
    }

    static float Scrolled(ScrollView view) => view.Content!.Position.Y;

    [Fact]
    public void A_fling_coasts_on_after_release_then_slows_to_a_stop()
    {
        var (ui, view) = ListHost();
        using (ui)
        {
            // Moves 60 pixels per frame and releases without a pause, so the content still has
            // speed when it is let go.
            ui.Drag(new Vector2(960, 400), new Vector2(960, 700), steps: 5);
            float atRelease = Scrolled(view);
            Assert.True(view.Velocity.Y > 500f, $"velocity at release {view.Velocity}");
            ui.Host.Seconds(0.2f);
            float coasting = Scrolled(view);
            Assert.True(coasting > atRelease + 50f, $"coasted from {atRelease} to {coasting}");
            ui.Host.Seconds(4f);
            Assert.Equal(0f, view.Velocity.Y);
            float rested = Scrolled(view);
            ui.Host.Seconds(0.5f);
            // An exact match is intended: once the velocity is 0, the content must not creep.
            Assert.Equal(rested, Scrolled(view));
            Assert.InRange(rested, 0f, 1400f);
        }
    }

    [Fact]
    public void Content_pulled_past_its_top_resists_and_springs_back()
    {
        var (ui, view) = ListHost();
        using (ui)
        {
            ui.Drag(new Vector2(960, 700), new Vector2(960, 400), steps: 6, release: false);
            float pulled = Scrolled(view);
            // Negative means pulled below the top. The finger moved 300 pixels, so anything short
            // of -300 shows resistance.
            Assert.InRange(pulled, -299f, -1f);
            ui.Mouse(new Vector2(960, 400), held: false);
            ui.Host.Seconds(1f);
            Assert.Equal(0f, Scrolled(view), 2);
        }
    }

    [Fact]
    public void Clamped_content_never_passes_its_edges()
    {
        var (ui, view) = ListHost(ScrollEdges.Clamped);
        using (ui)
        {
            ui.Drag(new Vector2(960, 700), new Vector2(960, 300), steps: 6, release: false);
            Assert.Equal(0f, Scrolled(view), 2);
            // The button is still held from the drag above; without this release the next drag
            // would not begin with a new press.
            ui.Mouse(new Vector2(960, 300), held: false);
            // Three drags of 540 pixels make 1620, enough to pass the 1400 range and push against
            // the bottom edge.
            for (int i = 0; i < 3; i++) ui.Drag(new Vector2(960, 300), new Vector2(960, 840), steps: 2);
            ui.Host.Seconds(3f);
            Assert.Equal(2000f - 600f, Scrolled(view), 2);
            Assert.Equal(new Vector2(0, 1), view.NormalizedPosition);
        }
    }

    [Fact]
    public void Content_shorter_than_its_viewport_rests_at_the_top()
    {
        var (ui, view) = ListHost(rows: 3);
        using (ui)
        {
            ui.Drag(new Vector2(960, 400), new Vector2(960, 700), steps: 4);
            ui.Host.Seconds(1f);
            Assert.Equal(0f, Scrolled(view), 2);
            // Three rows fill 300 of 600 units, so there is no range to scroll and the normalized
            // position has to be zero.
            Assert.Equal(Vector2.Zero, view.NormalizedPosition);
        }
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_and_not_drawn()
    {
        var (ui, view) = ListHost();
        using (ui)
        {
            var commands = ui.Ui.DrawList.Commands.ToArray();
            var clip = commands.First(c => c.Kind == DrawKind.PushClip).Rect;
            Assert.Equal(view.Viewport!.ScreenRect, clip);
            int rowsDrawn = commands.Count(c => c.Kind == DrawKind.Rect && c.Rect.Height == 100);
            // Six rows of 100 fill the 600-unit viewport; up to two more are allowed at its edges.
            // Drawing all 20 would fail.
            Assert.InRange(rowsDrawn, 6, 8);
        }
    }
}
