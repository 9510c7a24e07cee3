using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A tall lift up the tower's shaft: the lift of <see cref="LiftSection"/> in a glass cage of four frame posts, glass
/// panes on both sides and a glowing band round the cage every few metres, from below the boarding deck to above the
/// top, with a lamp over the doorway at the top.
/// </summary>
public sealed record ShaftLiftSection(float Rise, float Speed = 2.5f) : ISection
{
    const float Front = 2f, Back = 5f, Half = 1.75f, BandEvery = 2.5f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new LiftSection(Rise, Speed));
        float bottom = -1f, top = Rise + 2.6f, height = top - bottom, middle = (Front + Back) / 2f;
        var frame = course.Material(Surface.GlassFrame);
        foreach (float x in new[] { -Half, Half })
        {
            foreach (float z in new[] { Front, Back })
                Parts.Decor(course, "Shaft lift post", at.World(x, bottom + height / 2f, z), new Vector3(0.18f, height, 0.18f), frame, at.Yaw);
            Parts.Decor(course, "Shaft lift glass", at.World(x, bottom + height / 2f, middle), new Vector3(0.05f, height, Back - Front), course.Material(Surface.Glass), at.Yaw,
                castsShadows: false);
        }
        for (float y = bottom + BandEvery; y < top; y += BandEvery)
            foreach (float x in new[] { -Half, Half })
                Parts.Decor(course, "Shaft lift band", at.World(x, y, middle), new Vector3(0.1f, 0.12f, Back - Front), course.Material(Surface.Stripe), at.Yaw, castsShadows: false);
        Parts.Decor(course, "Shaft lift head", at.World(0f, top, middle), new Vector3(2f * Half + 0.2f, 0.25f, Back - Front + 0.2f), frame, at.Yaw);
        Parts.Decor(course, "Shaft lift lamp", at.World(0f, top - 0.3f, Front + 0.2f), new Vector3(0.5f, 0.2f, 0.2f), course.Material(Surface.Lamp), at.Yaw, castsShadows: false);
    }
}
