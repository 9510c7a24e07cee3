/*
 * Pins the curve of the easing functions by calling Easings.Evaluate directly, without a host or
 * any tween. A table fixes three inner points per listed easing, a sweep over the enum fixes both
 * ends and the clamping beyond them, and a separate set of points fixes the corners of Flash.
 * Tween tests elsewhere use Evaluate for their expected values, so a wrong curve has to be caught
 * here.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>Values of the standard easing formulas at a quarter, a half and three quarters.</summary>
    public static TheoryData<Easing, float, float, float> StandardValues => new()
    {
        { Easing.Linear, 0.250000f, 0.500000f, 0.750000f },
        { Easing.SineIn, 0.076120f, 0.292893f, 0.617317f },
        { Easing.SineOut, 0.382683f, 0.707107f, 0.923880f },
        { Easing.SineInOut, 0.146447f, 0.500000f, 0.853553f },
        { Easing.QuadIn, 0.062500f, 0.250000f, 0.562500f },
        { Easing.QuadOut, 0.437500f, 0.750000f, 0.937500f },
        { Easing.QuadInOut, 0.125000f, 0.500000f, 0.875000f },
        { Easing.CubicIn, 0.015625f, 0.125000f, 0.421875f },
        { Easing.CubicOut, 0.578125f, 0.875000f, 0.984375f },
        { Easing.CubicInOut, 0.062500f, 0.500000f, 0.937500f },
        { Easing.QuartIn, 0.003906f, 0.062500f, 0.316406f },
        { Easing.QuartOut, 0.683594f, 0.937500f, 0.996094f },
        { Easing.QuartInOut, 0.031250f, 0.500000f, 0.968750f },
        { Easing.QuintIn, 0.000977f, 0.031250f, 0.237305f },
        { Easing.QuintOut, 0.762695f, 0.968750f, 0.999023f },
        { Easing.QuintInOut, 0.015625f, 0.500000f, 0.984375f },
        { Easing.ExpoIn, 0.005524f, 0.031250f, 0.176777f },
        { Easing.ExpoOut, 0.823223f, 0.968750f, 0.994476f },
        { Easing.ExpoInOut, 0.015625f, 0.500000f, 0.984375f },
        { Easing.CircIn, 0.031754f, 0.133975f, 0.338562f },
        { Easing.CircOut, 0.661438f, 0.866025f, 0.968246f },
        { Easing.CircInOut, 0.066987f, 0.500000f, 0.933013f },
        { Easing.BackIn, -0.064137f, -0.087698f, 0.182590f },
        { Easing.BackOut, 0.817410f, 1.087697f, 1.064137f },
        { Easing.BackInOut, -0.099682f, 0.500000f, 1.099682f },
        { Easing.ElasticIn, -0.005524f, -0.015625f, 0.088388f },
        { Easing.ElasticOut, 0.911612f, 1.015625f, 1.005524f },
        { Easing.ElasticInOut, 0.011969f, 0.500000f, 0.988031f },
        { Easing.BounceIn, 0.027344f, 0.234375f, 0.527344f },
        { Easing.BounceOut, 0.472656f, 0.765625f, 0.972656f },
        { Easing.BounceInOut, 0.117188f, 0.500000f, 0.882812f },
        { Easing.Flash, 0.750000f, 0.750000f, 0.625000f },
    };

    /// <summary>
    /// Three points tell the In, Out and InOut forms apart: QuadIn gives 0.25 * 0.25 = 0.0625 at a
    /// quarter, QuadOut 1 - 0.75 * 0.75 = 0.4375. Back and Elastic rows go below 0 or above 1 on
    /// purpose, so results must not be clamped to that range.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandardValues))]
    public void Matches_the_standard_formula(Easing easing, float quarter, float half, float threeQuarters)
    {
        // Four decimals are compared although the table has six, which leaves room for float
        // rounding.
        Assert.Equal(quarter, Easings.Evaluate(easing, 0.25f), 4);
        Assert.Equal(half, Easings.Evaluate(easing, 0.5f), 4);
        Assert.Equal(threeQuarters, Easings.Evaluate(easing, 0.75f), 4);
    }

    [Fact]
    public void Every_easing_starts_at_zero_and_ends_at_one_even_outside_the_range()
    {
        // Going through the enum covers a newly added easing even before it has a row in the
        // table.
        foreach (var easing in Enum.GetValues<Easing>())
        {
            Assert.Equal(0f, Easings.Evaluate(easing, 0f), 5);
            Assert.Equal(1f, Easings.Evaluate(easing, 1f), 5);
            // Time is clamped, not extrapolated: unclamped, Linear would give -3 here and 7 below.
            Assert.Equal(0f, Easings.Evaluate(easing, -3f), 5);
            Assert.Equal(1f, Easings.Evaluate(easing, 7f), 5);
        }
    }

    /// <summary>
    /// Flash is made of three straight parts of a third each: 0 up to 1, down to 0.5, and up to 1
    /// again. The points are the middle of each part and the two corners between them. At 5/6 the
    /// last part is half done, so 0.5 + 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1f / 6f, 0.5f)]
    [InlineData(1f / 3f, 1f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(2f / 3f, 0.5f)]
    [InlineData(5f / 6f, 0.75f)]
    public void Flash_swings_to_the_end_back_halfway_and_to_the_end(float t, float expected) =>
        Assert.Equal(expected, Easings.Evaluate(Easing.Flash, t), 4);
}
