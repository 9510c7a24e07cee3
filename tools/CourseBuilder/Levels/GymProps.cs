using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The gym's and the science lab's props, modelled from primitives in the theme's named looks: basketball hoops,
/// stacked mats, vaulting boxes, trampoline frames, flasks of glowing liquid, a model skeleton and lab benches. The
/// gym-and-lab theme sets them beside the course and its set pieces dress their decks with them.
/// </summary>
public static class GymProps
{
    const int MatLooks = 3;
    const int LiquidLooks = 3;

    /// <summary>A basketball hoop on a tall post at <paramref name="foot"/>, its board facing along <paramref name="yaw"/>.</summary>
    public static void Hoop(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        Parts.Decor(course, "Hoop post", At(0f, 3.5f, -0.6f), new Vector3(0.3f, 7f, 0.3f), Look(course, "Metal"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Hoop arm", At(0f, 6.6f, -0.2f), new Vector3(0.2f, 0.2f, 0.9f), Look(course, "Metal"), yaw);
        Parts.Decor(course, "Backboard", At(0f, 7.2f, 0.3f), new Vector3(3f, 2f, 0.12f), Look(course, "Backboard"), yaw);
        Parts.Decor(course, "Backboard square", At(0f, 6.9f, 0.37f), new Vector3(1.1f, 0.8f, 0.02f), Look(course, "Rim"), yaw, castsShadows: false);
        Parts.Decor(course, "Backboard square inside", At(0f, 6.95f, 0.38f), new Vector3(0.9f, 0.6f, 0.02f), Look(course, "Backboard"), yaw, castsShadows: false);
        Parts.Decor(course, "Rim", At(0f, 6.4f, 0.9f), new Vector3(0.9f, 0.06f, 0.9f), Look(course, "Rim"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Net", At(0f, 5.95f, 0.9f), new Vector3(0.8f, 0.8f, 0.8f), Look(course, "Net"), yaw, PrimitiveShape.Cylinder, castsShadows: false);
    }

    /// <summary>A stack of folded gym mats, each a different colour.</summary>
    public static void MatStack(CourseBuild course, Vector3 foot, float yaw, int colour)
    {
        for (int i = 0; i < 4; i++)
            Parts.Decor(course, "Gym mat", foot + new Vector3(0f, 0.5f + i * 0.7f, 0f), new Vector3(4f, 0.6f, 2.6f), Look(course, $"Mat{(colour + i) % MatLooks}"), yaw + i * 4f);
    }

    /// <summary>A vaulting box: stacked wooden frames under a leather top.</summary>
    public static void VaultBox(CourseBuild course, Vector3 foot, float yaw)
    {
        for (int i = 0; i < 4; i++)
        {
            float width = 2.6f - i * 0.15f;
            Parts.Decor(course, "Vault frame", foot + new Vector3(0f, 0.5f + i * 0.9f, 0f), new Vector3(width, 0.8f, 4f - i * 0.1f), Look(course, "Vault"), yaw);
        }
        Parts.Decor(course, "Vault top", foot + new Vector3(0f, 3.95f, 0f), new Vector3(2.3f, 0.3f, 3.7f), Look(course, "Leather"), yaw);
    }

    /// <summary>Three giant lab flasks of glowing liquid: a round one, a tall cylinder and a cone.</summary>
    public static void Flasks(CourseBuild course, Vector3 foot, int colour)
    {
        var round = foot + new Vector3(-1.6f, 2.4f, 0f);
        Parts.Decor(course, "Round flask", round, new Vector3(2.6f, 2.6f, 2.6f), Look(course, "LabGlass"), 0f, PrimitiveShape.Sphere, castsShadows: false);
        Parts.Decor(course, "Round flask liquid", round - new Vector3(0f, 0.4f, 0f), new Vector3(2.2f, 1.6f, 2.2f), Liquid(course, colour), 0f, PrimitiveShape.Sphere, castsShadows: false);
        Parts.Decor(course, "Flask neck", round + new Vector3(0f, 1.8f, 0f), new Vector3(0.7f, 1.4f, 0.7f), Look(course, "LabGlass"), 0f, PrimitiveShape.Cylinder, castsShadows: false);
        var tube = foot + new Vector3(1.6f, 3f, 0.4f);
        Parts.Decor(course, "Test tube", tube, new Vector3(1.2f, 6f, 1.2f), Look(course, "LabGlass"), 0f, PrimitiveShape.Cylinder, castsShadows: false);
        Parts.Decor(course, "Test tube liquid", tube - new Vector3(0f, 1.2f, 0f), new Vector3(1f, 3.4f, 1f), Liquid(course, colour + 1), 0f, PrimitiveShape.Cylinder, castsShadows: false);
        Parts.Decor(course, "Flask stand", foot + new Vector3(0f, 0.1f, 0.2f), new Vector3(5.4f, 0.2f, 2.4f), Look(course, "BenchTop"), 0f);
    }

    /// <summary>A model skeleton hanging from its stand, facing along <paramref name="yaw"/>.</summary>
    public static void Skeleton(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        Vector3 At(float x, float y) => foot + Vector3.Transform(new Vector3(x, y, 0f), turn);
        var bone = Look(course, "Bone");
        Parts.Decor(course, "Skeleton stand", At(0f, 4.2f), new Vector3(0.15f, 8.4f, 0.15f), Look(course, "Metal"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Skeleton foot", At(0f, 0.1f), new Vector3(1.6f, 0.2f, 1.6f), Look(course, "Metal"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Skull", At(0f, 7.4f), new Vector3(0.9f, 1f, 0.9f), bone, yaw, PrimitiveShape.Sphere);
        Parts.Decor(course, "Spine", At(0f, 5.6f), new Vector3(0.18f, 2.6f, 0.18f), bone, yaw, PrimitiveShape.Cylinder);
        for (int rib = 0; rib < 4; rib++)
            Parts.Decor(course, "Rib", At(0f, 6.4f - rib * 0.35f), new Vector3(1.3f - rib * 0.12f, 0.1f, 0.6f), bone, yaw, PrimitiveShape.Capsule, castsShadows: false);
        Parts.Decor(course, "Pelvis", At(0f, 4.2f), new Vector3(1.1f, 0.4f, 0.5f), bone, yaw, PrimitiveShape.Capsule);
        foreach (float side in new[] { -1f, 1f })
        {
            Parts.Decor(course, "Arm bone", At(side * 0.8f, 5.6f), new Vector3(0.14f, 2.4f, 0.14f), bone, yaw, PrimitiveShape.Capsule, castsShadows: false);
            Parts.Decor(course, "Leg bone", At(side * 0.35f, 2.6f), new Vector3(0.18f, 3f, 0.18f), bone, yaw, PrimitiveShape.Capsule, castsShadows: false);
        }
    }

    /// <summary>A trampoline round a launch plate at <paramref name="centre"/> (cursor frame): a black frame ring, springs and legs.</summary>
    public static void TrampolineFrame(CourseBuild course, Cursor at, Vector3 centre, float radius)
    {
        Parts.Decor(course, "Trampoline frame", at.World(centre + new Vector3(0f, -0.12f, 0f)), new Vector3(2f * radius + 0.4f, 0.14f, 2f * radius + 0.4f),
            Look(course, "Trampoline"), at.Yaw, PrimitiveShape.Cylinder, castsShadows: false);
        for (int spring = 0; spring < 12; spring++)
        {
            float angle = spring * MathF.PI / 6f;
            var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (radius + 0.1f);
            Parts.Decor(course, "Trampoline spring", at.World(centre + offset + new Vector3(0f, -0.02f, 0f)), new Vector3(0.3f, 0.08f, 0.08f), Look(course, "Spring"),
                at.Yaw - angle * 180f / MathF.PI, castsShadows: false);
        }
        for (int leg = 0; leg < 4; leg++)
        {
            float angle = leg * MathF.PI / 2f + MathF.PI / 4f;
            var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
            Parts.Decor(course, "Trampoline leg", at.World(centre + offset + new Vector3(0f, -1.2f, 0f)), new Vector3(0.12f, 2.2f, 0.12f), Look(course, "Metal"), at.Yaw,
                PrimitiveShape.Cylinder, castsShadows: false);
        }
    }

    /// <summary>A lab bench's fittings on a bench top at <paramref name="top"/> (cursor frame, at one side): a tap over a sink and two glowing beakers.</summary>
    public static void BenchFittings(CourseBuild course, Cursor at, Vector3 top, int colour)
    {
        Parts.Decor(course, "Bench sink", at.World(top + new Vector3(0f, 0.01f, 0f)), new Vector3(0.5f, 0.02f, 0.6f), Look(course, "Metal"), at.Yaw, castsShadows: false);
        Parts.Decor(course, "Bench tap", at.World(top + new Vector3(0f, 0.35f, -0.4f)), new Vector3(0.08f, 0.7f, 0.08f), Look(course, "Tap"), at.Yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Bench tap spout", at.World(top + new Vector3(0f, 0.68f, -0.25f)), new Vector3(0.06f, 0.06f, 0.35f), Look(course, "Tap"), at.Yaw);
        for (int i = 0; i < 2; i++)
        {
            var beaker = top + new Vector3(0f, 0.2f, 0.6f + i * 0.45f);
            Parts.Decor(course, "Beaker", at.World(beaker), new Vector3(0.3f, 0.4f, 0.3f), Look(course, "LabGlass"), at.Yaw, PrimitiveShape.Cylinder, castsShadows: false);
            Parts.Decor(course, "Beaker liquid", at.World(beaker - new Vector3(0f, 0.06f, 0f)), new Vector3(0.26f, 0.26f, 0.26f), Liquid(course, colour + i), at.Yaw,
                PrimitiveShape.Cylinder, castsShadows: false);
        }
    }

    static Material Liquid(CourseBuild course, int colour) => Look(course, $"Liquid{colour % LiquidLooks}");

    static Material Look(CourseBuild course, string prop) => course.Theme.PropMaterial(prop);
}
