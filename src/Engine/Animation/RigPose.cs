using System.Numerics;

namespace Engine;

/// <summary>A local rotation and position for each bone a controller drives.</summary>
internal sealed class RigPose
{
    public readonly Quaternion[] Rotations;
    public readonly Vector3[] Positions;

    public RigPose(int bones)
    {
        Rotations = new Quaternion[bones];
        Positions = new Vector3[bones];
    }

    public void CopyFrom(RigPose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Positions, Positions, Positions.Length);
    }

    /// <summary>Moves this pose towards <paramref name="other"/> by <paramref name="weight"/>, on the bones <paramref name="mask"/> marks (all when null).</summary>
    public void BlendTowards(RigPose other, float weight, bool[]? mask)
    {
        for (int b = 0; b < Rotations.Length; b++)
        {
            if (mask != null && !mask[b]) continue;
            Rotations[b] = Quaternion.Lerp(Rotations[b], other.Rotations[b], weight);
            Positions[b] = Vector3.Lerp(Positions[b], other.Positions[b], weight);
        }
    }
}
