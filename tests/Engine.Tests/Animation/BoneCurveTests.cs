using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class BoneCurveTests
{
    static readonly BoneCurve Curve = new("Arm", [0f, 0.25f, 0.5f, 0.75f], [new(0, 0, 0), new(10, 0, 0), new(0, 0, 0), new(-10, 0, 0)]);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 10f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, -10f)]
    public void A_curve_passes_through_its_keys(float time, float value) =>
        Assert.Equal(value, Curve.Evaluate(time, 1f, loops: true).X, 0.0001f);

    [Fact]
    public void A_looping_curve_runs_on_from_its_last_key_into_its_first()
    {
        // By symmetry the wrap segment mirrors the first one.
        float beforeEnd = Curve.Evaluate(0.875f, 1f, loops: true).X;
        float afterStart = Curve.Evaluate(0.125f, 1f, loops: true).X;
        Assert.Equal(-afterStart, beforeEnd, 0.0001f);
        Assert.InRange(afterStart, 5f, 10f);
    }

    [Fact]
    public void A_finite_curve_eases_into_its_ends_and_holds_them()
    {
        var curve = new BoneCurve("Arm", [0.2f, 0.8f], [new(0, 0, 0), new(90, 0, 0)]);
        Assert.Equal(0f, curve.Evaluate(0f, 1f, loops: false).X);
        Assert.Equal(45f, curve.Evaluate(0.5f, 1f, loops: false).X, 0.0001f);
        Assert.True(curve.Evaluate(0.26f, 1f, loops: false).X < 9f / 2f, "leaves the first key at half the pace of a straight line, or slower");
        Assert.Equal(90f, curve.Evaluate(1f, 1f, loops: false).X);
    }

    [Fact]
    public void Keys_out_of_order_are_refused() =>
        Assert.Throws<ArgumentException>(() => new BoneCurve("Arm", [0.5f, 0.5f], [Vector3.Zero, Vector3.One]));
}
