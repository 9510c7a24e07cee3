/*
 * Dresses a skeleton of bones in boxes, spheres and other primitives, so that moving a bone
 * carries its shapes along. Build covers torso, head, arms and legs in turn, then adds the
 * character's own extra parts. The helpers work out offsets and sizes in the bone's local space
 * and hand them to Part, which creates the scene object. The bones must already exist in their
 * rest pose, because arm lengths are read from their positions. No state is kept here; materials
 * come from the palette, which hands out one shared instance per colour name.
 */
using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>Clothes a humanoid skeleton in primitive parts coloured from the character's palette.</summary>
internal static class HumanoidBody
{
    public static void Build(HumanoidBones bones, CharacterDefinition character, CharacterPalette palette)
    {
        var b = character.Build;
        Torso(bones, b, palette);
        HeadAndFace(bones, character, palette);
        Arm(bones.LeftUpperArm, bones.LeftLowerArm, bones.LeftHand, "Left", character, palette);
        Arm(bones.RightUpperArm, bones.RightLowerArm, bones.RightHand, "Right", character, palette);
        Leg(bones.LeftUpperLeg, bones.LeftLowerLeg, bones.LeftFoot, "Left", character, palette);
        Leg(bones.RightUpperLeg, bones.RightLowerLeg, bones.RightFoot, "Right", character, palette);
        // An unknown bone name makes Find throw, which ends the build with the parts made so far
        // left in place; an unknown colour only turns grey.
        foreach (var part in character.Parts)
            Part(part.Name, bones.Find(part.Bone), part.Shape, PartDefinition.Vector(part.Position, "position", part.Name),
                PartDefinition.Vector(part.Size, "size", part.Name), palette[part.Colour], PartDefinition.Vector(part.Rotation, "rotation", part.Name));
    }

    static void Torso(HumanoidBones bones, BodyBuild b, CharacterPalette palette)
    {
        Part("Pelvis", bones.Hips, PrimitiveShape.Box, new(0f, -0.03f, 0f), new(0.32f * b.HipWidth, 0.17f, 0.21f * b.TorsoDepth), palette["bottom"]);
        Part("Waist", bones.Spine, PrimitiveShape.Box, new(0f, 0.08f * b.TorsoHeight, 0f), new(0.3f * b.TorsoWidth, 0.18f * b.TorsoHeight, 0.2f * b.TorsoDepth), palette["top"]);
        // With Belly and TorsoDepth at 1 the sphere is 0.36 deep and centred 0.03 forward, so its
        // front reaches 0.21, against 0.1 for the waist box.
        if (b.Belly > 0f)
            Part("Belly", bones.Spine, PrimitiveShape.Sphere, new(0f, 0.07f * b.TorsoHeight, 0.03f * b.Belly),
                new(0.3f * b.TorsoWidth + 0.1f * b.Belly, 0.26f * b.TorsoHeight, 0.2f * b.TorsoDepth + 0.16f * b.Belly), palette["top"]);
        Part("ChestShape", bones.Chest, PrimitiveShape.Box, new(0f, 0.11f * b.TorsoHeight, 0f), new(0.38f * b.TorsoWidth, 0.26f * b.TorsoHeight, 0.23f * b.TorsoDepth), palette["top"]);
        Part("NeckShape", bones.Neck, PrimitiveShape.Cylinder, new(0f, 0.02f, 0f), new(0.09f, 0.08f, 0.09f), palette["skin"]);
    }

    static void HeadAndFace(HumanoidBones bones, CharacterDefinition character, CharacterPalette palette)
    {
        // Offsets and sizes on the head are all multiplied by this, so the features stay on its
        // surface at any head size.
        float s = character.Build.HeadSize;
        var centre = new Vector3(0f, HumanoidSkeleton.HeadCentreRise * s, 0f);
        bool box = character.Head == HeadShape.Box;
        var headSize = box ? new Vector3(0.32f, 0.3f, 0.3f) * s : new Vector3(2f * HumanoidSkeleton.HeadRadius * s);
        Part("HeadShape", bones.Head, box ? PrimitiveShape.Box : PrimitiveShape.Sphere, centre, headSize, palette["skin"]);
        // Features sit on the front of the head: at its flat face for a box, on the curve of a sphere.
        float front = box ? 0.15f : 0.145f;
        var head = bones.Head;
        switch (character.Face)
        {
            case FaceStyle.Visor:
                Part("Visor", head, PrimitiveShape.Box, centre + new Vector3(0f, 0.02f, front + 0.01f) * s, new Vector3(0.26f, 0.07f, 0.04f) * s, Glowing(palette["eyes"]));
                Part("Grille", head, PrimitiveShape.Box, centre + new Vector3(0f, -0.07f, front) * s, new Vector3(0.12f, 0.03f, 0.03f) * s, palette["accent"]);
                break;
            // Any style but Visor gets the full face; Fierce only changes the brows and mouth and
            // adds teeth.
            default:
                bool fierce = character.Face == FaceStyle.Fierce;
                // Side is -1 for left and 1 for right, matching the skeleton, whose left limbs lie
                // towards -X.
                for (int side = -1; side <= 1; side += 2)
                {
                    string name = side < 0 ? "Left" : "Right";
                    var eye = centre + new Vector3(0.062f * side, 0.02f, front) * s;
                    Part($"{name}Eye", head, PrimitiveShape.Sphere, eye, new Vector3(0.075f * s), palette["white"]);
                    // The pupil's front lies 0.03 + 0.02 = 0.05 ahead of the eye's centre, past
                    // the eye's own radius of 0.0375; with a smaller offset it would sink into the
                    // white.
                    Part($"{name}Pupil", head, PrimitiveShape.Sphere, eye + new Vector3(0f, -0.004f, 0.03f) * s, new Vector3(0.04f * s), palette["pupils"]);
                    // Brows tilt down towards the nose on a fierce face.
                    Part($"{name}Brow", head, PrimitiveShape.Box, eye + new Vector3(0f, 0.063f, 0.01f) * s, new Vector3(0.075f, 0.017f, 0.02f) * s,
                        palette["brows"], new Vector3(0f, 0f, fierce ? 22f * side : -6f * side));
                }
                Part("Nose", head, PrimitiveShape.Sphere, centre + new Vector3(0f, -0.015f, front + 0.02f) * s, new Vector3(0.04f * s), palette["skin"]);
                Part("Mouth", head, PrimitiveShape.Box, centre + new Vector3(0f, -0.07f, front) * s,
                    new Vector3(fierce ? 0.12f : 0.08f, fierce ? 0.03f : 0.018f, 0.02f) * s, palette["mouth"]);
                // The teeth end at front + 0.014 and the mouth at front + 0.01, so they show just
                // before it.
                if (fierce)
                    Part("Teeth", head, PrimitiveShape.Box, centre + new Vector3(0f, -0.062f, front + 0.008f) * s, new Vector3(0.1f, 0.012f, 0.012f) * s, palette["white"]);
                break;
        }
    }

    /// <summary>
    /// Works on a copy because the palette's material is shared: setting Emission on it directly
    /// would light up other parts of the same colour.
    /// </summary>
    static Material Glowing(Material material)
    {
        var glowing = material.Copy();
        glowing.Emission = material.Color;
        return glowing;
    }

    static void Arm(Transform upper, Transform lower, Transform hand, string side, CharacterDefinition character, CharacterPalette palette)
    {
        var b = character.Build;
        float t = b.LimbThickness;
        // The next bone hangs straight down at minus the segment's length, so these lengths
        // already include the build's ArmLength. A bone moved from its rest position would give a
        // wrong length.
        float upperLength = -lower.LocalPosition.Y, lowerLength = -hand.LocalPosition.Y;
        var sleeves = palette["sleeves"];
        Part($"{side}Shoulder", upper, PrimitiveShape.Sphere, new(0f, -0.02f, 0f), new Vector3(0.12f * t), sleeves);
        // Primitives are centred on their origin, hence the shift by half the length; the extra
        // 0.02 runs 0.01 past each joint to cover the seam.
        Part($"{side}UpperArmShape", upper, character.Limbs, new(0f, -upperLength / 2f, 0f), new(0.095f * t, upperLength + 0.02f, 0.095f * t), sleeves);
        Part($"{side}LowerArmShape", lower, character.Limbs, new(0f, -lowerLength / 2f, 0f), new(0.085f * t, lowerLength, 0.085f * t),
            character.ShortSleeves ? palette["skin"] : sleeves);
        Part($"{side}HandShape", hand, character.Limbs == PrimitiveShape.Box ? PrimitiveShape.Box : PrimitiveShape.Sphere,
            new(0f, -0.045f, 0f), new Vector3(0.1f * t), palette["hands"]);
    }

    /// <summary>
    /// Uses the skeleton's constants, since leg length does not vary with the build. If the
    /// skeleton ever scales its legs, these shapes must follow.
    /// </summary>
    static void Leg(Transform upper, Transform lower, Transform foot, string side, CharacterDefinition character, CharacterPalette palette)
    {
        float t = character.Build.LimbThickness;
        var bottom = palette["bottom"];
        Part($"{side}UpperLegShape", upper, character.Limbs, new(0f, -HumanoidSkeleton.ThighLength / 2f, 0f), new(0.14f * t, HumanoidSkeleton.ThighLength + 0.03f, 0.14f * t), bottom);
        Part($"{side}LowerLegShape", lower, character.Limbs, new(0f, -HumanoidSkeleton.ShinLength / 2f, 0f), new(0.12f * t, HumanoidSkeleton.ShinLength, 0.12f * t),
            character.Shorts ? palette["socks"] : bottom);
        float sole = HumanoidSkeleton.AnkleHeight;
        // The foot bone is 0.06 above the sole, so the centre lies at 0.035 - 0.06 = -0.025 and
        // the 0.07 high box ends at -0.06, exactly on the ground.
        Part($"{side}FootShape", foot, PrimitiveShape.Box, new(0f, 0.035f - sole, 0.05f), new(0.12f, 0.07f, 0.24f), palette["shoes"]);
    }

    /// <summary>
    /// Scale goes on the new child object and not on the bone, as scaling the bone would also
    /// stretch the bones and equip points below it.
    /// </summary>
    static void Part(string name, Transform bone, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, Vector3 rotation = default)
    {
        var part = new SceneObject(name, bone);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        if (rotation != Vector3.Zero) part.Transform.LocalEulerAngles = rotation;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
    }
}
