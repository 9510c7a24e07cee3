using System.Numerics;

namespace Engine;

/// <summary>
/// The bones of a rig that a setup's clips name, found by name below the controller's object, with the rest
/// pose they had when bound; and, per clip, which bone each curve moves. Bones a rig lacks are left out.
/// </summary>
internal sealed class RigBinding
{
    readonly Transform[] _bones;
    readonly bool[] _drivesPosition;
    readonly Dictionary<string, int> _indexByName;
    readonly RigPose _rest;

    /// <summary>Per clip: the bone index of each rotation curve and of each position curve, −1 where the rig lacks the bone.</summary>
    public sealed record ClipBones(int[] Rotations, int[] Positions);

    RigBinding(List<Transform> bones, HashSet<string> positioned)
    {
        _bones = bones.ToArray();
        _indexByName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < _bones.Length; i++) _indexByName[_bones[i].Object.Name] = i;
        _drivesPosition = _bones.Select(b => positioned.Contains(b.Object.Name)).ToArray();
        _rest = new RigPose(_bones.Length);
        for (int i = 0; i < _bones.Length; i++)
        {
            _rest.Rotations[i] = _bones[i].LocalRotation;
            _rest.Positions[i] = _bones[i].LocalPosition;
        }
    }

    public static RigBinding Bind(Transform root, AnimationSetup setup)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        var positioned = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clip in Clips(setup))
        {
            foreach (var curve in clip.Rotations) named.Add(curve.Bone);
            foreach (var curve in clip.Positions)
            {
                named.Add(curve.Bone);
                positioned.Add(curve.Bone);
            }
        }
        var bones = new List<Transform>();
        Collect(root, named, bones);
        return new RigBinding(bones, positioned);
    }

    static IEnumerable<AnimationClip> Clips(AnimationSetup setup) =>
        setup.Layers.SelectMany(layer => layer.States).Select(state => state.Clip).Distinct();

    /// <summary>The named bones below (and including) <paramref name="t"/> in hierarchy order; the first of a name wins.</summary>
    static void Collect(Transform t, HashSet<string> named, List<Transform> bones)
    {
        if (named.Remove(t.Object.Name)) bones.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), named, bones);
    }

    public ClipBones BonesOf(AnimationClip clip) => new(
        clip.Rotations.Select(c => _indexByName.GetValueOrDefault(c.Bone, -1)).ToArray(),
        clip.Positions.Select(c => _indexByName.GetValueOrDefault(c.Bone, -1)).ToArray());

    /// <summary>Which bones a layer mask covers: each listed bone and every bound bone below it; all when the mask is empty.</summary>
    public bool[]? MaskOf(IReadOnlyList<string> mask)
    {
        if (mask.Count == 0) return null;
        var covered = new bool[_bones.Length];
        for (int b = 0; b < _bones.Length; b++)
            for (var t = _bones[b]; t != null && !covered[b]; t = t.Parent)
                if (mask.Contains(t.Object.Name)) covered[b] = true;
        return covered;
    }

    public RigPose NewPose() => new(_bones.Length);

    /// <summary>Writes the clip's pose at <paramref name="passTime"/> seconds into <paramref name="pose"/>; unmoved bones take their rest pose.</summary>
    public void Sample(AnimationClip clip, ClipBones bones, float passTime, RigPose pose)
    {
        pose.CopyFrom(_rest);
        for (int i = 0; i < bones.Rotations.Length; i++)
        {
            int b = bones.Rotations[i];
            if (b < 0) continue;
            pose.Rotations[b] = _rest.Rotations[b] * clip.Rotations[i].RotationAt(passTime, clip.Length, clip.Loops);
        }
        for (int i = 0; i < bones.Positions.Length; i++)
        {
            int b = bones.Positions[i];
            if (b < 0) continue;
            pose.Positions[b] = _rest.Positions[b] + clip.Positions[i].OffsetAt(passTime, clip.Length, clip.Loops);
        }
    }

    public void ApplyRest() => Apply(_rest);

    /// <summary>Poses the bones.</summary>
    public void Apply(RigPose pose)
    {
        for (int b = 0; b < _bones.Length; b++)
        {
            var bone = _bones[b];
            bone.LocalRotation = pose.Rotations[b];
            if (_drivesPosition[b]) bone.LocalPosition = pose.Positions[b];
        }
    }
}
