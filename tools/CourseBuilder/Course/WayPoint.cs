using System.Numerics;
using Game.Bots;

namespace CourseBuilder.Course;

/// <summary>One racing-bot way point, where it stands in the world, and the points that may follow it.</summary>
public sealed class WayPoint
{
    public WayPoint(AiPoint point, Vector3 world)
    {
        Point = point;
        World = world;
    }

    public AiPoint Point { get; }
    public Vector3 World { get; }

    public void Follow(IEnumerable<WayPoint> next) => Point._nextPoints.AddRange(next.Select(n => n.Point));

    /// <summary>A point where bots stop for a moment.</summary>
    public void Rest()
    {
        Point._isRest = true;
        Point._timeRestMin = 0.3f;
        Point._timeRestMax = 1.2f;
    }
}
