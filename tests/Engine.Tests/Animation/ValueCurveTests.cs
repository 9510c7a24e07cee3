/*
 * Checks the general curve of keys and tangents: its value between keys, its wrap modes outside
 * them, the upkeep of its key order and its independence after a copy. Expected values are worked
 * out by hand, so a change to the interpolation shows as a wrong number. Only the copy test needs
 * a host, because it spawns scene objects.
 */
using Engine;

namespace Engine.Tests.Animation;

public class ValueCurveTests
{
    [Fact]
    public void An_empty_curve_is_zero_and_one_key_is_its_value_everywhere()
    {
        var empty = new ValueCurve();
        var single = new ValueCurve(new CurveKey(2f, 7f));

        // The times lie on both sides of the single key at 2 s.
        foreach (var time in new[] { -5f, 0f, 0.5f, 100f })
        {
            Assert.Equal(0f, empty.Evaluate(time));
            Assert.Equal(7f, single.Evaluate(time));
        }
    }

    /// <summary>Two keys at 0 and 2 s with values 1 and 5, evaluated at 0.5 s (a quarter of the segment).</summary>
    public static TheoryData<string, float, float, float> Segments => new()
    {
        // Straight line: slope 2 on both sides.
        { "linear", 2f, 2f, 2f },
        // Flat tangents: the Hermite weights at a quarter are 27/32 and 5/32.
        { "flat", 0f, 0f, 1f * 27f / 32f + 5f * 5f / 32f },
        // Leaving steeply (slope 8) and arriving flat: 27/32·1 + 9/64·(8·2) + 5/32·5.
        { "steep start", 8f, 0f, 27f / 32f + 9f / 64f * 16f + 25f / 32f },
        { "step", float.PositiveInfinity, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void Segments_follow_the_keys_tangents(string shape, float outTangent, float inTangent, float expected)
    {
        // A key takes time, value, incoming tangent and outgoing tangent. Only the two tangents
        // facing the segment vary; the outer ones stay 0.
        var curve = new ValueCurve(new CurveKey(0f, 1f, 0f, outTangent), new CurveKey(2f, 5f, inTangent, 0f));

        // The rows come to 2, 1.625, 3.875 and 1. An infinite outgoing tangent turns the segment
        // into a step that holds the first value.
        Assert.Equal(expected, curve.Evaluate(0.5f), 4);
        Assert.Equal(1f, curve.Evaluate(0f), 5);
        // Just short of the second key, a step must not have jumped yet, while the other shapes
        // have all but arrived.
        Assert.Equal(shape == "step" ? 1f : 5f, curve.Evaluate(1.9999f), 2);
        Assert.Equal(5f, curve.Evaluate(2f), 5);
    }

    [Theory]
    [InlineData(CurveWrap.Hold, 1.25f, 1f)]
    [InlineData(CurveWrap.Hold, -0.25f, 0f)]
    [InlineData(CurveWrap.Repeat, 1.25f, 0.25f)]
    [InlineData(CurveWrap.Repeat, -0.25f, 0.75f)]
    [InlineData(CurveWrap.Repeat, 7.5f, 0.5f)]
    [InlineData(CurveWrap.BackAndForth, 1.25f, 0.75f)]
    [InlineData(CurveWrap.BackAndForth, 2.25f, 0.25f)]
    [InlineData(CurveWrap.BackAndForth, -0.25f, 0.25f)]
    public void Wrap_modes_apply_outside_the_keys(CurveWrap wrap, float time, float expected)
    {
        // On this line the value equals the time, so the expected number is the wrapped time
        // itself. Repeat takes 7.5 to 0.5; BackAndForth has a period of 2 and takes 1.25 to 0.75
        // and 2.25 to 0.25.
        var curve = ValueCurve.Linear(0f, 0f, 1f, 1f);
        // Both ends get the mode because the cases fall on either side of the keys.
        curve.Before = wrap;
        curve.After = wrap;

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_key_at_the_same_time_replaces_the_old_one()
    {
        // Passed in reverse, so the constructor has to sort them.
        var curve = new ValueCurve(new CurveKey(3f, 30f), new CurveKey(1f, 10f));
        curve.AddKey(2f, 20f);
        // Replaces the value 10 at 1 s, which is why three keys remain and not four.
        curve.AddKey(1f, 11f);

        Assert.Equal([1f, 2f, 3f], curve.Keys.Select(k => k.Time));
        Assert.Equal(11f, curve.Evaluate(1f));
        Assert.Equal(20f, curve.Evaluate(2f));
        Assert.Equal(1f, curve.StartTime);
        Assert.Equal(3f, curve.EndTime);
    }

    [Fact]
    public void A_curve_copied_with_its_object_keeps_its_keys_and_evaluates_alone()
    {
        using var host = TestScenes.Start(_ => { });
        var original = new SceneObject("Hopper").AddComponent<CurveHolder>();
        original.Profile = ValueCurve.EaseInOut(0f, 0f, 1f, 2f);

        var copy = SceneObject.Spawn(original.Object).GetComponent<CurveHolder>()!;
        // If both components shared one curve, this key would change the original's value as well.
        copy.Profile.AddKey(0.5f, 10f);

        // The eased curve runs from 0 to 2 and passes 1 at half time.
        Assert.Equal(1f, original.Profile.Evaluate(0.5f), 4);
        Assert.Equal(10f, copy.Profile.Evaluate(0.5f), 4);
    }

    sealed class CurveHolder : Component
    {
        public ValueCurve Profile = new();
    }
}
