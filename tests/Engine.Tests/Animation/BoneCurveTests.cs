/*
 * Samples position and rotation curves at chosen times and compares the results with values that
 * follow from the keys by symmetry or simple arithmetic. The two shared curves are read as loops
 * of 1 s and have no key at 1 s, so their last segment runs back to the first key. The other tests
 * build finite or invalid curves of their own.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class BoneCurveTests
{
    static readonly BoneCurve Bob = BoneCurve.Position("Hips", [0f, 0.25f, 0.5f, 0.75f], [new(0, 0, 0), new(0, 0.1f, 0), new(0, 0, 0), new(0, -0.1f, 0)]);
    static readonly BoneCurve Swing = BoneCurve.Rotation("Arm", [0f, 0.5f], [new(-30, 0, 0), new(30, 0, 0)]);

    /// <summary>
    /// Wraps the angle so that a pitch below zero compares as −30 and not as 330.
    /// </summary>
    static float Pitch(Quaternion q) => MathX.WrapAngle(MathX.ToEuler(q).X);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, -0.1f)]
    public void A_position_curve_passes_through_its_keys(float time, float height) =>
        Assert.Equal(height, Bob.OffsetAt(time, 1f, loops: true).Y, 0.0001f);

    [Fact]
    public void A_looping_curve_runs_on_from_its_last_key_into_its_first()
    {
        // By symmetry the wrap segment mirrors the first one.
        float beforeEnd = Bob.OffsetAt(0.875f, 1f, loops: true).Y;
        float afterStart = Bob.OffsetAt(0.125f, 1f, loops: true).Y;
        Assert.Equal(-afterStart, beforeEnd, 0.0001f);
        // A straight line would stand at 0.05 here, which is the lower bound.
        Assert.InRange(afterStart, 0.05f, 0.1f);
    }

    [Fact]
    public void A_rotation_curve_passes_through_its_keys_and_swings_smoothly_between_them()
    {
        Assert.Equal(-30f, Pitch(Swing.RotationAt(0f, 1f, loops: true)), 0.01f);
        Assert.Equal(30f, Pitch(Swing.RotationAt(0.5f, 1f, loops: true)), 0.01f);
        Assert.Equal(0f, Pitch(Swing.RotationAt(0.25f, 1f, loops: true)), 0.01f);
        Assert.Equal(0f, Pitch(Swing.RotationAt(0.75f, 1f, loops: true)), 0.01f);
        // Both times lie before the crossing at 0.25 s, so the pitch must climb and still be below
        // zero.
        float a = Pitch(Swing.RotationAt(0.1f, 1f, loops: true)), b = Pitch(Swing.RotationAt(0.2f, 1f, loops: true));
        Assert.True(-30f < a && a < b && b < 0f, $"rising through {a} and {b}");
    }

    [Fact]
    public void A_rotation_past_a_half_turn_from_its_neighbour_still_takes_the_short_way()
    {
        // 170° and −170° are 20° apart; the curve must pass 180°, not 0°.
        var curve = BoneCurve.Rotation("Arm", [0f, 1f], [new(0, 170, 0), new(0, -170, 0)]);
        var middle = curve.RotationAt(0.5f, 1f, loops: false);
        // Read without wrapping, since a wrapped half turn could come out as −180.
        Assert.Equal(180f, MathX.ToEuler(middle).Y, 0.5f);
    }

    [Fact]
    public void A_finite_curve_eases_into_its_ends_and_holds_them()
    {
        var curve = BoneCurve.Position("Hips", [0.2f, 0.8f], [new(0, 0, 0), new(0, 0.9f, 0)]);
        Assert.Equal(0f, curve.OffsetAt(0f, 1f, loops: false).Y);
        Assert.Equal(0.45f, curve.OffsetAt(0.5f, 1f, loops: false).Y, 0.0001f);
        // 0.26 is a tenth of the way from 0.2 to 0.8, where a straight line would have reached
        // 0.09.
        Assert.True(curve.OffsetAt(0.26f, 1f, loops: false).Y < 0.09f / 2f, "leaves the first key at half the pace of a straight line, or slower");
        Assert.Equal(0.9f, curve.OffsetAt(1f, 1f, loops: false).Y);
    }

    /// <summary>
    /// Equal times count as out of order too: a key must be later than the one before it.
    /// </summary>
    [Fact]
    public void Keys_out_of_order_are_refused() =>
        Assert.Throws<ArgumentException>(() => BoneCurve.Rotation("Arm", [0.5f, 0.5f], [Vector3.Zero, Vector3.One]));
}
