using System.Numerics;
using CourseBuilder.Course;
using Game.Bots;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A straight stretch of the sections in <see cref="Way"/> with a giant worm (see <see cref="WormPiece"/>) under the
/// ground at its start: a moment after the player steps in, it bursts out beside the way and chases along it at
/// <see cref="Speed"/>, head <see cref="WormPiece.HeadRadius"/> above the walking surface, and dives under beside the
/// next checkpoint pad. A runner who keeps going outruns it; one who dawdles is caught. The way's sections keep
/// the heading, so one box is the chase area.
/// </summary>
public sealed record WormChaseSection(IReadOnlyList<ISection> Way, float Speed = 4f, float Delay = 1f) : ISection
{
    const float HeadHeight = WormPiece.HeadRadius + 0.1f;
    const float LairDepth = 5f;
    const float AreaWidth = 9f, AreaBelow = 4f, AreaAbove = 8f;

    public void Build(CourseBuild course)
    {
        var start = course.Cursor;
        var path = new List<Vector3> { new(-3.5f, -LairDepth, 0.5f), new(-1.5f, HeadHeight, 2.5f), new(0f, HeadHeight, 4.5f) };
        float lowest = 0f, highest = 0f;
        foreach (var section in Way)
        {
            course.Add(section);
            if (MathF.Abs(course.Cursor.Yaw - start.Yaw) > 0.01f) throw new InvalidOperationException($"A worm chase runs straight; {section} turns the course.");
            var local = Local(start, course.Cursor.Position);
            path.Add(local with { Y = local.Y + HeadHeight });
            (lowest, highest) = (MathF.Min(lowest, local.Y), MathF.Max(highest, local.Y));
        }
        var end = Local(start, course.Cursor.Position);
        path.Add(new Vector3(3.5f, end.Y - LairDepth, end.Z + 1.5f));
        var after = course.Cursor;
        course.Cursor = start;
        var area = Area(course, end.Z, lowest, highest);
        WormPiece.Build(course, path, area, Speed, Delay);
        course.Cursor = after;
    }

    /// <summary>The chase area: from just past the pad behind to just short of the pad ahead, over every height the way reaches.</summary>
    static Chasing Area(CourseBuild course, float length, float lowest, float highest)
    {
        float bottom = lowest - AreaBelow, top = highest + AreaAbove;
        var obj = Parts.Item(course, "Worm chase area", new Vector3(0f, (bottom + top) / 2f, length / 2f));
        obj.Layer = Engine.PhysicsLayers.Sensor;
        Parts.Trigger(obj, new Vector3(AreaWidth, top - bottom, length - 0.6f));
        return obj.AddComponent<Chasing>();
    }

    /// <summary>A world point in the frame of <paramref name="at"/>.</summary>
    static Vector3 Local(Cursor at, Vector3 world)
    {
        var offset = world - at.Position;
        return new Vector3(Vector3.Dot(offset, at.Right), offset.Y, Vector3.Dot(offset, at.Forward));
    }
}
