using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// Builds the named bones and equip points of a humanoid under a root that stands on the ground at its origin,
/// facing +Z, arms hanging. Every bone starts unrotated, so a clip's Euler angles read the same on every bone:
/// on a hanging limb a positive X swings it backwards (a bent knee), a negative X forwards (a raised arm, a bent
/// elbow); a positive Z swings it towards +X; a positive Y turns right.
/// </summary>
public static class HumanoidSkeleton
{
    /// <summary>Height of the hips bone above the ground in the rest pose.</summary>
    public const float HipsHeight = 0.86f;

    /// <summary>Where each hip joint sits below the hips bone, and how far to the side (times the hip width).</summary>
    public const float HipJointDrop = 0.05f;
    public const float HipJointSpread = 0.1f;

    public const float ThighLength = 0.39f;
    public const float ShinLength = 0.36f;

    /// <summary>Height of the ankle (the foot bone) above the sole.</summary>
    public const float AnkleHeight = 0.06f;

    const float SpineRise = 0.10f, ChestRise = 0.16f, NeckRise = 0.22f, HeadRise = 0.06f;
    const float ShoulderRise = 0.19f, ShoulderSpread = 0.21f;
    const float UpperArmLength = 0.27f, LowerArmLength = 0.25f;

    /// <summary>Centre height of the head above the head bone, and the head's radius, for a head size of 1.</summary>
    public const float HeadCentreRise = 0.15f, HeadRadius = 0.17f;

    public static HumanoidBones Build(Transform root, BodyBuild build)
    {
        var hips = Child(BoneNames.Hips, root, 0f, HipsHeight, 0f);
        var spine = Child(BoneNames.Spine, hips, 0f, SpineRise, 0f);
        var chest = Child(BoneNames.Chest, spine, 0f, ChestRise * build.TorsoHeight, 0f);
        var neck = Child(BoneNames.Neck, chest, 0f, NeckRise * build.TorsoHeight, 0f);
        var head = Child(BoneNames.Head, neck, 0f, HeadRise, 0f);
        var headTop = Child(BoneNames.HeadTop, head, 0f, (HeadCentreRise + HeadRadius) * build.HeadSize, 0f);

        var (leftUpperArm, leftLowerArm, leftHand) = Arm(chest, -1f, build, BoneNames.LeftUpperArm, BoneNames.LeftLowerArm, BoneNames.LeftHand);
        var (rightUpperArm, rightLowerArm, rightHand) = Arm(chest, 1f, build, BoneNames.RightUpperArm, BoneNames.RightLowerArm, BoneNames.RightHand);
        var (leftUpperLeg, leftLowerLeg, leftFoot) = Leg(hips, -1f, build, BoneNames.LeftUpperLeg, BoneNames.LeftLowerLeg, BoneNames.LeftFoot);
        var (rightUpperLeg, rightLowerLeg, rightFoot) = Leg(hips, 1f, build, BoneNames.RightUpperLeg, BoneNames.RightLowerLeg, BoneNames.RightFoot);

        Child(EquipPointNames.Head, headTop, 0f, 0f, 0f);
        Child(EquipPointNames.Body, chest, 0f, 0.1f * build.TorsoHeight, 0f);
        Child(EquipPointNames.Back, chest, 0f, 0.1f * build.TorsoHeight, -0.12f * build.TorsoDepth);
        Child(EquipPointNames.LeftHand, leftHand, 0f, -0.05f, 0f);
        Child(EquipPointNames.RightHand, rightHand, 0f, -0.05f, 0f);
        // Feet items hang from the hips, as the accessory system's bone search expects, at the height of the soles.
        Child(EquipPointNames.Foot, hips, 0f, -HipsHeight, 0f);

        return new HumanoidBones(hips, spine, chest, neck, head, headTop,
            leftUpperArm, leftLowerArm, leftHand, rightUpperArm, rightLowerArm, rightHand,
            leftUpperLeg, leftLowerLeg, leftFoot, rightUpperLeg, rightLowerLeg, rightFoot);
    }

    static (Transform Upper, Transform Lower, Transform Hand) Arm(Transform chest, float side, BodyBuild build, string upper, string lower, string hand)
    {
        float spread = ShoulderSpread * MathF.Max(build.ShoulderWidth, build.TorsoWidth);
        var shoulder = Child(upper, chest, side * spread, ShoulderRise * build.TorsoHeight, 0f);
        var elbow = Child(lower, shoulder, 0f, -UpperArmLength * build.ArmLength, 0f);
        var wrist = Child(hand, elbow, 0f, -LowerArmLength * build.ArmLength, 0f);
        return (shoulder, elbow, wrist);
    }

    static (Transform Upper, Transform Lower, Transform Foot) Leg(Transform hips, float side, BodyBuild build, string upper, string lower, string foot)
    {
        var hip = Child(upper, hips, side * HipJointSpread * build.HipWidth, -HipJointDrop, 0f);
        var knee = Child(lower, hip, 0f, -ThighLength, 0f);
        var ankle = Child(foot, knee, 0f, -ShinLength, 0f);
        return (hip, knee, ankle);
    }

    static Transform Child(string name, Transform parent, float x, float y, float z)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = new Vector3(x, y, z);
        return bone.Transform;
    }
}

/// <summary>The bones of one humanoid, for attaching its parts.</summary>
public sealed record HumanoidBones(
    Transform Hips, Transform Spine, Transform Chest, Transform Neck, Transform Head, Transform HeadTop,
    Transform LeftUpperArm, Transform LeftLowerArm, Transform LeftHand,
    Transform RightUpperArm, Transform RightLowerArm, Transform RightHand,
    Transform LeftUpperLeg, Transform LeftLowerLeg, Transform LeftFoot,
    Transform RightUpperLeg, Transform RightLowerLeg, Transform RightFoot)
{
    public Transform Find(string name) => name switch
    {
        BoneNames.Hips => Hips, BoneNames.Spine => Spine, BoneNames.Chest => Chest, BoneNames.Neck => Neck,
        BoneNames.Head => Head, BoneNames.HeadTop => HeadTop,
        BoneNames.LeftUpperArm => LeftUpperArm, BoneNames.LeftLowerArm => LeftLowerArm, BoneNames.LeftHand => LeftHand,
        BoneNames.RightUpperArm => RightUpperArm, BoneNames.RightLowerArm => RightLowerArm, BoneNames.RightHand => RightHand,
        BoneNames.LeftUpperLeg => LeftUpperLeg, BoneNames.LeftLowerLeg => LeftLowerLeg, BoneNames.LeftFoot => LeftFoot,
        BoneNames.RightUpperLeg => RightUpperLeg, BoneNames.RightLowerLeg => RightLowerLeg, BoneNames.RightFoot => RightFoot,
        _ => throw new ArgumentException($"'{name}' is not a humanoid bone.", nameof(name)),
    };
}
