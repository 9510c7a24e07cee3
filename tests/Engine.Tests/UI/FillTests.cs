/*
 * Checks the geometry of partly filled images, first as plain calculations and then as draw
 * commands. Linear fills cut a rectangle; radial fills write a fan of points whose first entry is
 * the centre and whose others follow the edge. Angles are in degrees with 90 pointing up, and y
 * grows upwards. The last test runs a real canvas to check that the sprite is cut along with the
 * shape instead of being squeezed into it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class FillTests
{
    /// <summary>
    /// Spans 100 to 500 across and 200 to 600 up, with its centre at (300, 400). The unequal origin
    /// would show up mixed axes.
    /// </summary>
    static readonly UiRect Square = new(100, 200, 400, 400);

    /// <summary>
    /// A reversed fill starts from the far side: a quarter of 400 is 100, so it begins at x = 500 -
    /// 100 = 400. Amounts outside 0 to 1 are clamped, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 100, 200, 100, 400)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 400, 200, 100, 400)]
    [InlineData(FillMethod.Vertical, false, 0.5f, 100, 200, 400, 200)]
    [InlineData(FillMethod.Vertical, true, 0.5f, 100, 400, 400, 200)]
    [InlineData(FillMethod.Horizontal, false, 1.7f, 100, 200, 400, 400)]
    [InlineData(FillMethod.Vertical, false, -1f, 100, 200, 400, 0)]
    public void A_linear_fill_shows_the_filled_part_from_its_origin(FillMethod method, bool reversed, float amount, float x, float y, float w, float h)
    {
        Assert.Equal(new UiRect(x, y, w, h), ImageFill.Linear(Square, method, reversed, amount));
    }

    /// <summary>
    /// Adds up the triangles between the first point and each neighbouring pair, each being half
    /// the absolute cross product of its two sides. Fewer than three points give 0.
    /// </summary>
    static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        float area = 0f;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void A_radial_fill_of_a_square_covers_its_share_at_every_eighth(float amount)
    {
        Span<Vector2> fan = stackalloc Vector2[ImageFill.MaxRadialPoints];
        int count = ImageFill.Radial(Square, 90f, clockwise: true, amount, fan);
        // The fan's area must equal the share of the square: an eighth of 160000 is 20000. Zero
        // decimals leave room for float error in the corner points.
        Assert.Equal(amount * Square.Width * Square.Height, FanArea(fan[..count]), 0);
        // A rectangle of zero size stands for the point, and the 0.01 tolerance accepts points
        // that land a hair outside the edge.
        Assert.All(fan[..count].ToArray(), p => Assert.True(Square.Encloses(new UiRect(p.X, p.Y, 0, 0), 0.01f), $"{p} outside"));
    }

    [Fact]
    public void A_quarter_sweep_from_the_top_goes_through_the_top_right_corner_and_stops_at_the_right()
    {
        Span<Vector2> fan = stackalloc Vector2[ImageFill.MaxRadialPoints];
        int count = ImageFill.Radial(Square, 90f, clockwise: true, 0.25f, fan);
        // Centre, middle of the top edge, top-right corner, middle of the right edge. Without the
        // corner point the fan would cut straight across and lose area.
        Assert.Equal([Square.Center, new Vector2(300, 600), new Vector2(500, 600), new Vector2(500, 400)], Rounded(fan[..count]));
        count = ImageFill.Radial(Square, 90f, clockwise: false, 0.25f, fan);
        Assert.Equal([Square.Center, new Vector2(300, 600), new Vector2(100, 600), new Vector2(100, 400)], Rounded(fan[..count]));
        // An empty fill writes no points at all, not even the centre.
        Assert.Equal(0, ImageFill.Radial(Square, 90f, true, 0f, fan));
    }

    static Vector2[] Rounded(ReadOnlySpan<Vector2> points)
    {
        var result = points.ToArray();
        for (int i = 0; i < result.Length; i++) result[i] = new Vector2(MathF.Round(result[i].X, 2), MathF.Round(result[i].Y, 2));
        return result;
    }

    [Fact]
    public void A_third_of_a_sweep_over_a_wide_rectangle_ends_where_its_angle_meets_the_edge()
    {
        var wide = new UiRect(0, 0, 800, 200);
        Span<Vector2> fan = stackalloc Vector2[ImageFill.MaxRadialPoints];
        // A third of a turn is 120 degrees, so the sweep ends 30 degrees below the horizontal on
        // the right. It passes both right-hand corners, which with the centre, start and end makes
        // five points.
        int count = ImageFill.Radial(wide, 90f, true, 1f / 3f, fan);
        Assert.Equal(5, count);
        Assert.Equal(new Vector2(800, 200), fan[2]);
        Assert.Equal(new Vector2(800, 0), fan[3]);
        // The bottom edge is 100 below the centre, and the ray meets it 100 × tan 60° to the
        // right, at about x = 573.2.
        Assert.Equal(400f + 100f * MathF.Tan(MathF.PI / 3f), fan[4].X, 2);
        Assert.Equal(0f, fan[4].Y, 2);
    }

    [Fact]
    public void A_filled_image_draws_its_part_of_the_sprite_or_a_fan_mapped_onto_it()
    {
        UiImage? bar = null, dial = null;
        using var ui = new UiHost(root =>
        {
            bar = UiKit.Image(root, "Bar", Color.White, null);
            bar.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 100));
            bar.Fill = FillMethod.Horizontal;
            bar.FillAmount = 0.25f;
            dial = UiKit.Image(root, "Dial", Color.White, null);
            dial.Rect.Place(Vector2.One, Vector2.Zero, new Vector2(100, 100));
            dial.Fill = FillMethod.Radial;
            dial.FillAmount = 0.5f;
        });
        var sprite = ui.Ui.Theme.CircleSprite!;
        // The sprite comes from the running host's theme, so it is set after the scene is built
        // and needs another frame to reach the draw list.
        bar!.Sprite = dial!.Sprite = sprite;
        ui.Host.Frames(1);
        var commands = ui.Ui.DrawList.Commands.ToArray();
        var quad = commands.Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal(new UiRect(0, 0, 100, 100), quad.Rect);
        // The source is cut to the same quarter as the quad, so the visible part keeps its
        // proportions.
        Assert.Equal(new UiRect(sprite.X, sprite.Y, sprite.Width * 0.25f, sprite.Height), quad.Source);
        var fan = commands.Single(c => c.Kind == DrawKind.Polygon);
        // The fan's points lie in a vertex list held by the draw list; First and Count mark this
        // command's share.
        var vertices = ui.Ui.DrawList.Vertices.Slice(fan.First, fan.Count).ToArray();
        Assert.Equal(new Vector2(sprite.X + sprite.Width * 0.5f, sprite.Y + sprite.Height * 0.5f), vertices[0].AtlasPixel);
        // The dial fills the top-right 100 by 100 of the screen, so its centre is (1920 - 50, 1080
        // - 50).
        Assert.Equal(new Vector2(1870, 1030), vertices[0].Position);
    }
}
