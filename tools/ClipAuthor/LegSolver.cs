using System.Numerics;
using Engine;

namespace ClipAuthor;

/// <summary>
/// Two-bone leg solving: the hip and knee angles that put the ankle at a point, with the knee bending forward.
/// Angles follow the rig's conventions: the thigh turns by Euler (x, 0, z) from hanging straight down, the knee
/// by (x, 0, 0) with a positive x bending the shin back.
/// </summary>
internal static class LegSolver
{
    /// <param name="toAnkle">From the hip joint to the wanted ankle position, in the hips bone's space.</param>
    public static (Vector3 Thigh, Vector3 Knee) Solve(Vector3 toAnkle, float thigh, float shin)
    {
        float reach = Math.Clamp(toAnkle.Length(), MathF.Abs(thigh - shin) + 1e-4f, (thigh + shin) * 0.9999f);
        var d = Vector3.Normalize(toAnkle) * reach;
        float knee = MathF.Acos(Math.Clamp((reach * reach - thigh * thigh - shin * shin) / (2f * thigh * shin), -1f, 1f));
        // The ankle in the thigh's own space, knee bent: (0, py, pz).
        float py = -thigh - shin * MathF.Cos(knee);
        float pz = -shin * MathF.Sin(knee);
        float roll = MathF.Asin(Math.Clamp(d.X / -py, -1f, 1f));
        float pitch = MathF.Atan2(d.Z, d.Y) - MathF.Atan2(pz, py * MathF.Cos(roll));
        return (new Vector3(MathX.WrapAngle(pitch * MathX.Rad2Deg), 0f, roll * MathX.Rad2Deg), new Vector3(knee * MathX.Rad2Deg, 0f, 0f));
    }

    /// <summary>Where the ankle ends up for given angles, in the hips bone's space, from the hip joint.</summary>
    public static Vector3 Ankle(Vector3 thighAngles, Vector3 kneeAngles, float thigh, float shin)
    {
        var thighRotation = MathX.Euler(thighAngles);
        var shinRotation = thighRotation * MathX.Euler(kneeAngles);
        return Vector3.Transform(new Vector3(0f, -thigh, 0f), thighRotation) + Vector3.Transform(new Vector3(0f, -shin, 0f), shinRotation);
    }
}
