/*
 * Fixes the conventions of the maths helpers that other code depends on: axis directions, angle
 * wrapping, vector equality, random ranges and how a child transform combines with its parent. The
 * tests work on plain values, except the hierarchy test, which needs a running host because scene
 * objects live in a scene. Results are compared with small tolerances where rotations bring in
 * rounding.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Maths;

public class MathTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles are in degrees and forward is +Z. A positive yaw turns it towards +X and a positive
    /// pitch turns it down, towards -Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_axes_convention_says(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(MathX.Forward, MathX.Euler(x, y, z)));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 10, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var back = MathX.Euler(MathX.ToEuler(q));
        // The rotations are compared, not the angles, because different angles can mean the same
        // turn, such as 350 and -10.
        Assert.True(MathX.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Look_rotation_turns_forward_onto_the_direction_with_yaw_from_atan2()
    {
        var dir = Vector3.Normalize(new Vector3(3, 0, 4));
        var q = MathX.LookRotation(dir);
        Near(dir, Vector3.Transform(MathX.Forward, q));
        // The direction is (0.6, 0, 0.8), so the yaw is atan2(0.6, 0.8), about 36.87 degrees.
        Assert.Equal(MathF.Atan2(dir.X, dir.Z) * MathX.Rad2Deg, MathX.ToEuler(q).Y, 2);
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, and a full turn more gives 20. An exact half
    /// turn comes out as +180 in both cases here.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(-90, 90, 180)]
    public void Delta_angle_is_the_shortest_signed_turn(float from, float to, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(from, to), 3);

    [Fact]
    public void Smooth_damp_angle_reaches_the_target_across_the_wrap_without_overshoot()
    {
        float angle = 350f, velocity = 0f;
        for (int i = 0; i < 120; i++)
        {
            angle = MathX.SmoothDampAngle(angle, 10f, ref velocity, 0.1f, 1f / 60f);
            // The turn left starts at +20 and would become negative if the angle passed the
            // target. The 120 steps make 2 s, twenty times the smoothing time, which leaves ample
            // time to settle.
            Assert.True(MathX.DeltaAngle(angle, 10f) >= -1e-3f);
        }
        Assert.Equal(0f, MathX.DeltaAngle(angle, 10f), 2);
    }

    [Fact]
    public void Vectors_are_equal_when_their_squared_difference_is_below_1e_10()
    {
        // 5e-6 squared is 2.5e-11, below the limit; 2e-5 squared is 4e-10, above it.
        Assert.True(MathX.Approximately(Vector3.One, Vector3.One + new Vector3(5e-6f, 0, 0)));
        Assert.False(MathX.Approximately(Vector3.One, Vector3.One + new Vector3(2e-5f, 0, 0)));
    }

    [Fact]
    public void Seeded_draws_repeat_and_follow_the_range_convention()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var seenInts = new HashSet<int>();
        float lowest = 1f, highest = 0f;
        for (int i = 0; i < 20000; i++)
        {
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            seenInts.Add(n);
            float f = a.Range(0f, 1f);
            // The result is dropped, but the draw is needed to keep both sources in step for the
            // next whole number.
            b.Range(0f, 1f);
            lowest = MathF.Min(lowest, f);
            highest = MathF.Max(highest, f);
        }
        // For whole numbers the upper bound is left out: 0 to 3 gives 0, 1 and 2. A range with
        // equal bounds gives that bound.
        Assert.Equal([0, 1, 2], seenInts.Order());
        Assert.InRange(lowest, 0f, 0.001f);
        Assert.InRange(highest, 0.999f, 1f);
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void A_transform_hierarchy_composes_and_inverts()
    {
        using var host = TestScenes.Start(_ => { });
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = MathX.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // (0,0,1) is scaled to (0,0,2), turned by the yaw of 90 to (2,0,0) and moved by (1,2,3),
        // which gives (3,2,3).
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Leaving the parent keeps the place and size in the world, so the parent's scale of 2 has
        // to pass into the child, which becomes a root of the active scene.
        child.Transform.SetParent(null);
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
        Assert.Contains(child, host.Runtime.Scenes.ActiveScene.Roots);
        Assert.True(child.ActiveInHierarchy);
    }
}
