/*
 * Checks the numbers the interface layout arrives at: canvas scale, anchored rectangles, nested
 * scaling, and the vertical, horizontal and grid layouts. Scenes are built inside a UiHost, and
 * ScreenRect is read after layout has run; a change made later needs another frame first. Expected
 * rectangles are in pixels on a 1920 by 1080 screen, where one canvas unit is one pixel and y
 * grows upwards from the bottom-left corner.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    [InlineData(1024, 768, 0f, 0.5333f)]
    [InlineData(1024, 768, 1f, 0.7111f)]
    [InlineData(1024, 768, 0.5f, 0.6158f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    public void The_canvas_scale_mixes_width_and_height_ratios(int width, int height, float weight, float expected)
    {
        // The expected values fit a mix by powers, not a plain average. For 1024 by 768 the ratios
        // are 0.5333 and 0.7111; at weight 0.5 the result is the square root of their product,
        // 0.6158, where an average would give 0.6222. It also makes an upright 1080 by 1920 screen
        // come out at 1.
        float scale = Canvas.ScaleFor(new Vector2(width, height), Canvas.DefaultReferenceResolution, weight);
        Assert.Equal(expected, scale, 3);
    }

    /// <summary>
    /// Pairs an action that positions a rectangle with the screen rectangle it should give.
    /// </summary>
    public sealed record Placement(string Name, Action<AnchoredRect> Set, UiRect Expected)
    {
        /// <summary>
        /// Shows the short name as the test case's label instead of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Place uses its first argument as both anchor and pivot: the top-right case ends at 1920 - 20
    /// = 1900 and starts 300 before that. Stretch takes its insets as left, bottom, right, top, so
    /// 10 and 30 leave a width of 1880.
    /// </summary>
    public static TheoryData<Placement> Placements => new()
    {
        new Placement("fixed size at the centre", r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100)), new UiRect(860, 490, 200, 100)),
        new Placement("hung from the top-right corner", r => r.Place(Vector2.One, new Vector2(-20, -10), new Vector2(300, 80)), new UiRect(1600, 990, 300, 80)),
        new Placement("stretched with insets", r => r.Stretch(10, 20, 30, 40), new UiRect(10, 20, 1880, 1020)),
        new Placement("stretched across the top with a fixed height", r =>
        {
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = Vector2.One;
            r.Pivot = new Vector2(0.5f, 1f);
            // Across a stretched axis the size is added to the parent's: 1920 - 100 = 1820,
            // centred by the pivot and so starting at 50.
            r.Size = new Vector2(-100, 120);
        }, new UiRect(50, 960, 1820, 120)),
        new Placement("scaled about its bottom-left pivot", r =>
        {
            r.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
            // The bottom-left pivot stays at (100, 100) while both sides halve to 100.
            r.Scale = 0.5f;
        }, new UiRect(100, 100, 100, 100)),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchored_rectangles_resolve_on_the_reference_screen(Placement placement)
    {
        AnchoredRect? rect = null;
        using var ui = new UiHost(root => rect = UiKit.Node(root, "Rect"));
        placement.Set(rect!);
        // The rectangle is changed after the host has started, so a frame must pass before
        // ScreenRect reflects it.
        ui.Host.Frames(1);
        AssertRect(placement.Expected, rect!.ScreenRect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        AnchoredRect? parent = null, child = null;
        using var ui = new UiHost(root =>
        {
            parent = UiKit.Node(root, "Parent").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            child = UiKit.Node(parent.Transform, "Child").Place(Vector2.One, Vector2.Zero, new Vector2(100, 100));
        });
        parent!.Scale = 0.5f;
        ui.Host.Frames(1);
        // The 400 wide parent halves about its centre (960, 540) and so spans 860 to 1060 and 440
        // to 640.
        AssertRect(new UiRect(860, 440, 200, 200), parent.ScreenRect);
        // The child inherits the scale and stays in the parent's top-right corner: 1060 - 50 =
        // 1010 and 640 - 50 = 590.
        AssertRect(new UiRect(1010, 590, 50, 50), child!.ScreenRect);
        Assert.Equal(new Vector2(1010, 590), child.LocalToScreen(child.LocalRect.Min));
    }

    [Fact]
    public void A_vertical_layout_stacks_children_from_the_top_inside_its_padding()
    {
        var rows = new List<AnchoredRect>();
        using var ui = new UiHost(root =>
        {
            var column = UiKit.Node(root, "Column").Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 600));
            var layout = column.Object.AddComponent<VerticalLayout>();
            // Here the order is left, right, top, bottom, unlike Stretch. The width is 400 - 10 -
            // 20 = 370, and the first row starts at 600 - 30 - 100 = 470.
            layout.Padding = new Insets(10, 20, 30, 40);
            layout.Spacing = 5;
            layout.StretchAcross = true;
            for (int i = 0; i < 3; i++) rows.Add(UiKit.Node(column.Transform, $"Row {i}").Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 100)));
            var skipped = UiKit.Node(column.Transform, "Overlay");
            skipped.IgnoreLayout = true;
        });
        AssertRect(new UiRect(10, 470, 370, 100), rows[0].ScreenRect);
        // Each row lies its height plus the spacing, 100 + 5, below the one before.
        AssertRect(new UiRect(10, 365, 370, 100), rows[1].ScreenRect);
        AssertRect(new UiRect(10, 260, 370, 100), rows[2].ScreenRect);
    }

    [Fact]
    public void A_horizontal_layout_centres_its_children_or_shares_its_width()
    {
        var items = new List<AnchoredRect>();
        HorizontalLayout? layout = null;
        using var ui = new UiHost(root =>
        {
            var row = UiKit.Node(root, "Row").Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 100));
            layout = row.Object.AddComponent<HorizontalLayout>();
            layout.Spacing = 20;
            layout.AlignX = HorizontalAlign.Center;
            layout.AlignY = VerticalAlign.Middle;
            for (int i = 0; i < 2; i++) items.Add(UiKit.Node(row.Transform, $"Item {i}").Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 60)));
        });
        // The items and their gap take 200 + 20 + 200 = 420, so (1000 - 420) / 2 = 290 is left on
        // each side. Vertically, (100 - 60) / 2 = 20.
        AssertRect(new UiRect(290, 20, 200, 60), items[0].ScreenRect);
        AssertRect(new UiRect(510, 20, 200, 60), items[1].ScreenRect);
        layout!.ShareLength = true;
        ui.Host.Frames(1);
        // Sharing replaces the items' own widths with (1000 - 20) / 2 = 490 each; their height of
        // 60 stays.
        AssertRect(new UiRect(0, 20, 490, 60), items[0].ScreenRect);
        AssertRect(new UiRect(510, 20, 490, 60), items[1].ScreenRect);
    }

    [Fact]
    public void A_grid_fits_as_many_columns_as_its_width_holds_and_grows_to_its_rows()
    {
        var cells = new List<AnchoredRect>();
        AnchoredRect? content = null;
        using var ui = new UiHost(root =>
        {
            content = UiKit.Node(root, "Content");
            // Pinned by its top-left corner, so the content grows downwards from y = 1080 as rows
            // are added.
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 1);
            // The height starts at 0 and is set by FitHeight from the number of rows.
            content.Size = new Vector2(700, 0);
            var grid = content.Object.AddComponent<GridLayout>();
            grid.CellSize = new Vector2(200, 100);
            grid.Spacing = new Vector2(10, 10);
            grid.Padding = Insets.All(5);
            grid.FitHeight = true;
            for (int i = 0; i < 7; i++) cells.Add(UiKit.Node(content.Transform, $"Cell {i}"));
        });
        // Padding leaves 690. Three columns need 3 × 200 + 2 × 10 = 620, while four would need
        // 830.
        Assert.Equal(3, content!.GetComponent<GridLayout>()!.ColumnsFor(700, 7));
        // Seven cells in three columns make three rows: 300 for the cells, 20 for the gaps and 10
        // for the padding, 330 in all.
        Assert.Equal(5 + 3 * 100 + 2 * 10 + 5, content.ScreenRect.Height, 3);
        AssertRect(new UiRect(5, 1080 - 5 - 100, 200, 100), cells[0].ScreenRect);
        AssertRect(new UiRect(215, 1080 - 5 - 100, 200, 100), cells[1].ScreenRect);
        // The seventh cell opens the third row, two steps of 100 + 10 below the first.
        AssertRect(new UiRect(5, 1080 - 5 - 220 - 100, 200, 100), cells[6].ScreenRect);
    }

    /// <summary>
    /// Compares each side within 0.01, since scaling and centring in floats need not give exact
    /// numbers.
    /// </summary>
    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
                    MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
