namespace Game.Links;

/// <summary>Every kind of link the courses use, and the kind of an area type.</summary>
public static class CourseLinks
{
    public static readonly JumpLink Jump = new();
    public static readonly LadderLink Ladder = new();
    public static readonly SlideLink Slide = new();
    public static readonly WindLink Wind = new();
    public static readonly TeleportLink Teleport = new();
    public static readonly RideLink Ride = new();
    public static readonly TimedLink Timed = new();
    public static readonly TrapShortcutLink TrapShortcut = new();
    public static readonly LaunchLink Launch = new();

    public static IReadOnlyList<CourseLink> All { get; } = [Jump, Ladder, Slide, Wind, Teleport, Ride, Timed, TrapShortcut, Launch];

    /// <summary>The kind whose links carry <paramref name="area"/>; null for an area no course link uses.</summary>
    public static CourseLink? Of(int area)
    {
        foreach (var kind in All)
            if (kind.Area == area) return kind;
        return null;
    }
}
