using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The school's props, modelled from primitives in the theme's named looks: lockers, chalkboards, brick walls with
/// windows, a globe, desks and chairs, trophy cabinets, banners and the schoolyard's painted lines. The school
/// theme sets them beside the course and the school's set pieces dress their decks with them.
/// </summary>
public static class SchoolProps
{
    public const float LockerWidth = 1.1f;
    const int LockerLooks = 3;

    /// <summary>A bank of <paramref name="count"/> lockers side by side, their doors facing along <paramref name="yaw"/>.</summary>
    public static void Lockers(CourseBuild course, Vector3 foot, float yaw, int count, int colour)
    {
        var turn = Turn(yaw);
        var look = course.Theme.PropMaterial($"Locker{colour % LockerLooks}");
        const float height = 6.5f;
        Parts.Decor(course, "Locker bank", foot + new Vector3(0f, height / 2f, 0f), new Vector3(count * LockerWidth, height, 1.2f), look, yaw);
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) / 2f) * LockerWidth;
            LockerDoor(course, foot + Vector3.Transform(new Vector3(x, 0f, 0.62f), turn), yaw, height);
        }
    }

    /// <summary>The front of one locker standing on <paramref name="foot"/>: its vent slats near the top and its handle.</summary>
    public static void LockerDoor(CourseBuild course, Vector3 foot, float yaw, float height)
    {
        var turn = Turn(yaw);
        for (int slat = 0; slat < 3; slat++)
            Parts.Decor(course, "Locker vent", foot + Vector3.Transform(new Vector3(0f, height - 0.6f - slat * 0.22f, 0f), turn),
                new Vector3(0.6f, 0.08f, 0.04f), course.Theme.PropMaterial("LockerVent"), yaw, castsShadows: false);
        Parts.Decor(course, "Locker handle", foot + Vector3.Transform(new Vector3(0.32f, height * 0.55f, 0f), turn), new Vector3(0.08f, 0.4f, 0.06f),
            course.Theme.PropMaterial("Handle"), yaw, castsShadows: false);
        Parts.Decor(course, "Locker seam", foot + Vector3.Transform(new Vector3(0.54f, height / 2f, 0f), turn), new Vector3(0.03f, height, 0.03f),
            course.Theme.PropMaterial("LockerVent"), yaw, castsShadows: false);
    }

    /// <summary>A chalkboard on a wooden easel, a sum chalked on it.</summary>
    public static void Chalkboard(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Turn(yaw);
        var centre = foot + new Vector3(0f, 6f, 0f);
        foreach (float x in new[] { -2.6f, 2.6f })
            Parts.Decor(course, "Easel leg", foot + Vector3.Transform(new Vector3(x, 3.6f, 0.3f), turn), new Vector3(0.25f, 8f, 0.25f), course.Theme.PropMaterial("Wood"), yaw);
        Parts.Decor(course, "Board frame", centre, new Vector3(5.4f, 3.4f, 0.2f), course.Theme.PropMaterial("Wood"), yaw);
        Parts.Decor(course, "Chalkboard", centre + Vector3.Transform(new Vector3(0f, 0f, -0.12f), turn), new Vector3(5f, 3f, 0.05f), course.Theme.PropMaterial("Board"), yaw);
        foreach (var (x, y, w) in new[] { (-1.4f, 0.7f, 1.6f), (0.6f, 0.7f, 1f), (-1f, -0.1f, 2.4f), (0.2f, -0.8f, 3f), (1.6f, -0.1f, 0.6f) })
            Parts.Decor(course, "Chalk line", centre + Vector3.Transform(new Vector3(x, y, -0.16f), turn), new Vector3(w, 0.1f, 0.02f), course.Theme.PropMaterial("Chalk"), yaw,
                castsShadows: false);
    }

    /// <summary>A stretch of classroom wall: red brick with two tall lit windows, standing along the course.</summary>
    public static void WindowWall(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Turn(yaw);
        Parts.Decor(course, "Brick wall", foot + new Vector3(0f, 4f, 0f), new Vector3(0.6f, 9f, 7f), course.Theme.PropMaterial("Brick"), yaw);
        foreach (float z in new[] { -1.7f, 1.7f })
        {
            var window = foot + Vector3.Transform(new Vector3(0f, 5.2f, z), turn);
            Parts.Decor(course, "Window", window, new Vector3(0.7f, 3.2f, 2f), course.Theme.PropMaterial("Window"), yaw, castsShadows: false);
            Parts.Decor(course, "Window bar", window, new Vector3(0.75f, 0.12f, 2f), course.Theme.PropMaterial("Wood"), yaw, castsShadows: false);
        }
    }

    /// <summary>A giant globe on its stand, tilted on its axis.</summary>
    public static void Globe(CourseBuild course, Vector3 foot)
    {
        Parts.Decor(course, "Globe foot", foot + new Vector3(0f, 0.2f, 0f), new Vector3(2.4f, 0.4f, 2.4f), course.Theme.PropMaterial("Wood"), 0f, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Globe post", foot + new Vector3(0f, 2f, 0f), new Vector3(0.3f, 3.4f, 0.3f), course.Theme.PropMaterial("Metal"), 0f, PrimitiveShape.Cylinder);
        var centre = foot + new Vector3(0f, 5.4f, 0f);
        Parts.Decor(course, "Globe", centre, new Vector3(4.4f, 4.4f, 4.4f), course.Theme.PropMaterial("Globe"), 0f, PrimitiveShape.Sphere);
        foreach (var (x, y, z, s) in new[] { (1.2f, 0.8f, -1.5f, 1.6f), (-1.6f, -0.4f, -1.2f, 1.3f), (0.2f, -1.4f, -1.6f, 1.1f) })
            Parts.Decor(course, "Globe land", centre + new Vector3(x, y, z), new Vector3(s, s * 0.8f, s), course.Theme.PropMaterial("Land"), 0f, PrimitiveShape.Sphere);
        Parts.Decor(course, "Globe ring", centre, new Vector3(5f, 0.15f, 5f), course.Theme.PropMaterial("Metal"), 0f, PrimitiveShape.Cylinder, pitch: 70f);
    }

    /// <summary>A school desk with its chair, standing at <paramref name="foot"/>.</summary>
    public static void Desk(CourseBuild course, Vector3 foot, float yaw, float scale = 2f)
    {
        var turn = Turn(yaw);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z) * scale, turn);
        Parts.Decor(course, "Desk top", At(0f, 0.76f, 0f), new Vector3(1.2f, 0.06f, 0.7f) * scale, course.Theme.PropMaterial("DeskTop"), yaw);
        foreach (float x in new[] { -0.55f, 0.55f })
            foreach (float z in new[] { -0.3f, 0.3f })
                Parts.Decor(course, "Desk leg", At(x, 0.37f, z), new Vector3(0.05f, 0.74f, 0.05f) * scale, course.Theme.PropMaterial("Metal"), yaw, castsShadows: false);
        Chair(course, At(0f, 0f, -0.7f), yaw, scale);
    }

    /// <summary>A classroom chair standing at <paramref name="foot"/>, its seat facing along <paramref name="yaw"/>.</summary>
    public static void Chair(CourseBuild course, Vector3 foot, float yaw, float scale = 2f)
    {
        var turn = Turn(yaw);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z) * scale, turn);
        Parts.Decor(course, "Chair seat", At(0f, 0.45f, 0f), new Vector3(0.5f, 0.05f, 0.45f) * scale, course.Theme.PropMaterial("Chair"), yaw);
        Parts.Decor(course, "Chair back", At(0f, 0.75f, -0.23f), new Vector3(0.5f, 0.4f, 0.05f) * scale, course.Theme.PropMaterial("Chair"), yaw);
        Parts.Decor(course, "Chair legs", At(0f, 0.22f, 0f), new Vector3(0.42f, 0.44f, 0.38f) * scale, course.Theme.PropMaterial("Metal"), yaw, castsShadows: false);
    }

    /// <summary>A glass-fronted trophy cabinet standing at <paramref name="foot"/>, its front along <paramref name="yaw"/>: gold cups on two shelves.</summary>
    public static void TrophyCabinet(CourseBuild course, Vector3 foot, float yaw, float width)
    {
        var turn = Turn(yaw);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        Parts.Decor(course, "Trophy cabinet", At(0f, 2f, 0f), new Vector3(width, 4f, 0.9f), course.Theme.PropMaterial("Wood"), yaw);
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float y = 1.6f + shelf * 1.4f;
            Parts.Decor(course, "Trophy shelf", At(0f, y, 0.3f), new Vector3(width - 0.3f, 0.08f, 0.5f), course.Theme.PropMaterial("Handle"), yaw, castsShadows: false);
            for (float x = -width / 2f + 0.6f; x < width / 2f - 0.3f; x += 1.1f)
            {
                Parts.Decor(course, "Trophy stem", At(x, y + 0.3f, 0.35f), new Vector3(0.12f, 0.5f, 0.12f), course.Theme.PropMaterial("Trophy"), yaw, PrimitiveShape.Cylinder, castsShadows: false);
                Parts.Decor(course, "Trophy cup", At(x, y + 0.7f, 0.35f), new Vector3(0.45f, 0.45f, 0.45f), course.Theme.PropMaterial("Trophy"), yaw, PrimitiveShape.Sphere, castsShadows: false);
            }
        }
    }

    /// <summary>A school banner hanging from a tall pole at <paramref name="foot"/>.</summary>
    public static void Banner(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Turn(yaw);
        Parts.Decor(course, "Banner pole", foot + new Vector3(0f, 3.5f, 0f), new Vector3(0.2f, 7f, 0.2f), course.Theme.PropMaterial("Metal"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Banner", foot + Vector3.Transform(new Vector3(0.9f, 5.2f, 0f), turn), new Vector3(1.6f, 2.8f, 0.06f), course.Theme.PropMaterial("Banner"), yaw);
        Parts.Decor(course, "Banner stripe", foot + Vector3.Transform(new Vector3(0.9f, 5.2f, -0.05f), turn), new Vector3(1.6f, 0.3f, 0.02f), course.Theme.PropMaterial("Trophy"), yaw,
            castsShadows: false);
    }

    /// <summary>A painted line on the schoolyard far below, along the stretch.</summary>
    public static void YardLine(CourseBuild course, Cursor at, float length, float floorHeight)
    {
        var middle = at.World(0f, 0f, length / 2f) with { Y = floorHeight + 0.06f };
        Parts.Decor(course, "Yard line", middle, new Vector3(0.5f, 0.04f, length), course.Theme.PropMaterial("YardLine"), at.Yaw, castsShadows: false);
    }

    static Quaternion Turn(float yaw) => Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
}
