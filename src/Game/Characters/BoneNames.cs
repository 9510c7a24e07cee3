namespace Game.Characters;

/// <summary>The bones of every humanoid rig; clips address bones by these names.</summary>
public static class BoneNames
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string HeadTop = "HeadTop";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    public static readonly IReadOnlyList<string> All =
    [
        Hips, Spine, Chest, Neck, Head, HeadTop,
        LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
    ];
}

/// <summary>
/// The empty objects where held and worn items attach, one per equip slot, named as the accessory system
/// looks for them ("EquipPoint_" and the slot's name).
/// </summary>
public static class EquipPointNames
{
    public const string Head = "EquipPoint_Head";
    public const string Body = "EquipPoint_Body";
    public const string LeftHand = "EquipPoint_LeftHand";
    public const string RightHand = "EquipPoint_RightHand";
    public const string Foot = "EquipPoint_Foot";
    public const string Back = "EquipPoint_Back";

    public static readonly IReadOnlyList<string> All = [Head, Body, LeftHand, Foot, Back, RightHand];
}
