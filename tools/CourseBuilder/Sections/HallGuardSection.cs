using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The school's main hall with its guards (see <see cref="GuardedRoomSection"/>): trophy cabinets along both walls,
/// banners on poles at the corners and the school's crest painted on the floor in the middle.
/// </summary>
public sealed record HallGuardSection(float Room = 8f, float Span = 7f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new GuardedRoomSection(Room, Span));
        float start = GuardedRoomSection.Approach, middle = start + Room / 2f, wall = Span + 1.6f;
        foreach (float side in new[] { -1f, 1f })
        {
            SchoolProps.TrophyCabinet(course, at.World(side * wall, -1f, middle), at.Yaw - side * 90f, Room - 1f);
            foreach (float z in new[] { start + 0.3f, start + Room - 0.3f })
                SchoolProps.Banner(course, at.World(side * (Span + 0.6f), 0f, z), at.Yaw);
        }
        Parts.Decor(course, "Hall crest", at.World(0f, 0.012f, middle), new Vector3(4f, 0.01f, 4f), course.Material(Surface.Stripe), at.Yaw, Engine.PrimitiveShape.Cylinder,
            castsShadows: false);
        Parts.Decor(course, "Hall crest star", at.World(0f, 0.018f, middle), new Vector3(2.4f, 0.01f, 2.4f), course.Theme.PropMaterial("Trophy"), at.Yaw + 45f,
            castsShadows: false);
    }
}
