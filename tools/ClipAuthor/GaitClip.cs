using System.Numerics;
using Engine;
using Game.Characters;

namespace ClipAuthor;

/// <summary>
/// Samples a gait into a looping clip for the humanoid rig: the feet follow their paths on and above the ground,
/// the legs are solved to reach them, and the hips, spine, head and arms swing in time.
/// </summary>
internal static class GaitClip
{
    const string FootStep = "PlayFootStep";
    const float FootInset = 0.85f;

    public static AnimationClip Build(Gait gait)
    {
        var curves = new Dictionary<string, (List<float> Times, List<Vector3> Values)>();
        for (int i = 0; i < gait.Samples; i++)
        {
            float phase = (float)i / gait.Samples;
            foreach (var (bone, value) in Pose(gait, phase))
            {
                if (!curves.TryGetValue(bone, out var curve)) curves[bone] = curve = (new List<float>(), new List<Vector3>());
                curve.Times.Add(phase * gait.CycleSeconds);
                curve.Values.Add(value);
            }
        }
        var rotations = curves.Where(c => c.Key != HipsPosition)
            .Select(c => BoneCurve.Rotation(c.Key, c.Value.Times.ToArray(), c.Value.Values.ToArray())).ToArray();
        var hips = curves[HipsPosition];
        var positions = new[] { BoneCurve.Position(BoneNames.Hips, hips.Times.ToArray(), hips.Values.ToArray()) };
        ClipEvent[] events = [new(0f, FootStep), new(gait.CycleSeconds / 2f, FootStep)];
        return new AnimationClip(gait.Name, gait.CycleSeconds, loops: true, rotations, positions, events, gait.GroundSpeed);
    }

    const string HipsPosition = "Hips position";

    static IEnumerable<(string Bone, Vector3 Value)> Pose(Gait g, float phase)
    {
        float hipsHeight = -g.Crouch + (g.VaultsOverStance ? 1f : -1f) * g.Bob * Cos(2f * (phase - g.Duty / 2f));
        float yaw = g.HipsYaw * Cos(phase);
        float roll = -g.HipsRoll * Cos(phase - g.Duty / 2f);
        var hipsAngles = new Vector3(0f, yaw, roll);
        yield return (HipsPosition, new Vector3(0f, hipsHeight, 0f));
        yield return (BoneNames.Hips, hipsAngles);

        var hips = MathX.Euler(hipsAngles);
        var hipsPosition = new Vector3(0f, HumanoidSkeleton.HipsHeight + hipsHeight, 0f);
        foreach (var (side, upper, lower, foot, offset) in new[]
                 {
                     (-1f, BoneNames.LeftUpperLeg, BoneNames.LeftLowerLeg, BoneNames.LeftFoot, 0f),
                     (1f, BoneNames.RightUpperLeg, BoneNames.RightLowerLeg, BoneNames.RightFoot, 0.5f),
                 })
        {
            var (thigh, knee, footAngles) = Leg(g, side, Fraction(phase + offset), hips, hipsPosition);
            yield return (upper, thigh);
            yield return (lower, knee);
            yield return (foot, footAngles);
        }

        yield return (BoneNames.Spine, new Vector3(g.Lean * 0.6f, -0.8f * yaw, -0.5f * roll));
        yield return (BoneNames.Chest, new Vector3(g.Lean * 0.4f, -0.8f * yaw, 0f));
        yield return (BoneNames.Neck, new Vector3(-g.Lean * 0.4f, 0.3f * yaw, 0f));
        yield return (BoneNames.Head, new Vector3(-g.Lean * 0.5f, 0.3f * yaw, 0.5f * roll));

        // Arms swing against the legs, a touch behind them.
        float swing = Cos(phase - 0.03f);
        yield return (BoneNames.LeftUpperArm, new Vector3(g.ArmForward + g.ArmSwing * swing, 0f, -g.ArmSpread));
        yield return (BoneNames.RightUpperArm, new Vector3(g.ArmForward - g.ArmSwing * swing, 0f, g.ArmSpread));
        yield return (BoneNames.LeftLowerArm, new Vector3(-(g.ElbowBend - g.ElbowSwing * swing), 0f, 0f));
        yield return (BoneNames.RightLowerArm, new Vector3(-(g.ElbowBend + g.ElbowSwing * swing), 0f, 0f));
    }

    /// <summary>The leg's angles at a point of its own cycle: on the ground from 0 to the duty, then in the air.</summary>
    static (Vector3 Thigh, Vector3 Knee, Vector3 Foot) Leg(Gait g, float side, float legPhase, Quaternion hips, Vector3 hipsPosition)
    {
        float half = g.StanceTravel / 2f;
        Vector3 ankle;
        float toePitch;
        if (legPhase < g.Duty)
        {
            ankle = new Vector3(0f, HumanoidSkeleton.AnkleHeight, half - g.StanceTravel * legPhase / g.Duty);
            toePitch = 0f;
        }
        else
        {
            float s = (legPhase - g.Duty) / (1f - g.Duty);
            // The foot leaves and meets the ground at the ground's speed, so its path has no kink.
            float slope = -g.GroundSpeed * g.CycleSeconds * (1f - g.Duty);
            float z = Hermite(-half, slope, half, slope, s);
            // The foot rises at once on leaving the ground, before it gathers speed forwards, so it never drags.
            float lift = MathF.Sin(MathF.PI * MathF.Pow(s, 0.8f));
            ankle = new Vector3(0f, HumanoidSkeleton.AnkleHeight + g.FootLift * lift, z);
            toePitch = g.ToePitch * MathF.Sin(2f * MathF.PI * s);
        }
        ankle.X = side * HumanoidSkeleton.HipJointSpread * FootInset;

        var hipJoint = hipsPosition + Vector3.Transform(new Vector3(side * HumanoidSkeleton.HipJointSpread, -HumanoidSkeleton.HipJointDrop, 0f), hips);
        var toAnkle = Vector3.Transform(ankle - hipJoint, Quaternion.Inverse(hips));
        var (thigh, knee) = LegSolver.Solve(toAnkle, HumanoidSkeleton.ThighLength, HumanoidSkeleton.ShinLength);
        float miss = Vector3.Distance(LegSolver.Ankle(thigh, knee, HumanoidSkeleton.ThighLength, HumanoidSkeleton.ShinLength), toAnkle);
        if (miss > 1e-3f) throw new InvalidOperationException($"{g.Name}: the leg cannot reach its foot at phase {legPhase:0.000} (misses by {miss:0.0000} m).");

        // The foot keeps its own pitch in the world, whatever the hips and leg do above it.
        var legRotation = hips * MathX.Euler(thigh) * MathX.Euler(knee);
        var foot = Quaternion.Inverse(legRotation) * MathX.Euler(toePitch, 0f, 0f);
        var footAngles = MathX.ToEuler(foot);
        return (thigh, knee, new Vector3(MathX.WrapAngle(footAngles.X), MathX.WrapAngle(footAngles.Y), MathX.WrapAngle(footAngles.Z)));
    }

    static float Cos(float turns) => MathF.Cos(2f * MathF.PI * turns);

    static float Fraction(float value) => value - MathF.Floor(value);

    static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }
}
