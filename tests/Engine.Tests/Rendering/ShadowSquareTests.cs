/*
 * Checks which boxes a ShadowSquare counts as shadow casters and that the square doesn't creep
 * with its focus. The tests pick points in the square's own plane from Centre, Right and Up, slide
 * them along the sunlight to the ground with OnTheGround, and ask Reaches about a box there.
 * Sliding along the light leaves a point's place in the square unchanged.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ShadowSquareTests
{
    /// <summary>
    /// Points downwards, with Y about -0.77. OnTheGround divides by it, so a level sun would break
    /// the helper.
    /// </summary>
    static readonly Vector3 SunDirection = Vector3.Transform(Vector3.UnitZ, MathX.Euler(50f, 30f, 0f));
    const float HalfSize = 30f;

    static Bounds BoxAt(Vector3 centre) => new(centre, new Vector3(1f));

    /// <summary>Where the light through a point of the square's plane lands on the ground.</summary>
    static Vector3 OnTheGround(Vector3 point) => point + SunDirection * (point.Y / -SunDirection.Y);

    [Fact]
    public void A_box_whose_shadow_falls_in_a_corner_of_the_map_casts_though_it_stands_far_from_the_focus()
    {
        var square = new ShadowSquare(SunDirection, Vector3.Zero, HalfSize, 1024);
        var corner = OnTheGround(square.Centre + (square.Right + square.Up) * (HalfSize - 2f));

        // Guards the set-up: the corner must lie more than 45 from the focus, so a plain distance
        // test would wrongly reject it.
        Assert.True(new Vector2(corner.X, corner.Z).Length() > HalfSize * 1.5f, $"the corner lies {corner} from the focus");
        Assert.True(square.Reaches(BoxAt(corner)));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void A_box_whose_outline_seen_from_the_sun_misses_the_square_casts_nothing(float right, float up)
    {
        var square = new ShadowSquare(SunDirection, Vector3.Zero, HalfSize, 1024);
        // This point lies 32 from the centre along one axis, 2 outside the edge, and justIn lies
        // at 28, so the pair brackets the border on each side.
        var beside = OnTheGround(square.Centre + (square.Right * right + square.Up * up) * (HalfSize + 2f));
        var justIn = OnTheGround(square.Centre + (square.Right * right + square.Up * up) * (HalfSize - 2f));

        Assert.False(square.Reaches(BoxAt(beside)));
        Assert.True(square.Reaches(BoxAt(justIn)));
    }

    [Fact]
    public void The_square_keeps_its_place_while_the_focus_moves_within_a_texel()
    {
        var still = new ShadowSquare(SunDirection, Vector3.Zero, HalfSize, 1024);
        // A texel is 60 / 1024, about 0.059 wide, so a nudge of 0.01 along both axes must not move
        // the square.
        var nudged = new ShadowSquare(SunDirection, still.Right * 0.01f + still.Up * 0.01f, HalfSize, 1024);

        Assert.True(Vector3.Distance(still.Centre, nudged.Centre) < 1e-5f, $"the square moved from {still.Centre} to {nudged.Centre}");
        Assert.Equal(1024f / (2f * HalfSize), still.TexelsPerMetre);
    }
}
