using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>One jump across a gap onto an island, possibly higher or lower than the take-off.</summary>
public sealed record Jump(float Gap, float Rise = 0f, float Island = 3f, float Width = 3f, float Shift = 0f);

/// <summary>
/// A row of jumps over the void from island to island. Every island top is the theme's landing colour, every edge
/// a jump leaves or lands on has a dark lip, and a dark pit floor lies below each gap. Each jump gets a jump link
/// from just before its take-off edge to just past its landing edge. With <see cref="SkipTrap"/> the fall below leads to the skip offer
/// rather than a plain death. <see cref="Sides"/> is the look of the islands' sides.
/// </summary>
public sealed record GapSection(IReadOnlyList<Jump> Jumps, bool SkipTrap = false, Surface Sides = Surface.DeckSide) : ISection
{
    /// <summary>How far before an edge a jump link starts, and past the far edge it ends.</summary>
    public const float LinkReach = 0.5f;

    public void Build(CourseBuild course)
    {
        if (SkipTrap) course.KillTag = TagConst.TRAP_TELE;
        float z = 0f, top = 0f, x = 0f;
        foreach (var (jump, landing, newTop, newX) in Islands(Jumps))
        {
            CourseLinks.Jump.Place(course, "Gap jump", course.Cursor.World(x, top, z - LinkReach), course.Cursor.World(newX, newTop, landing + LinkReach),
                twoWay: MathF.Abs(jump.Rise) <= 0.6f);
            Decks.Deck(course, "Island", landing, landing + jump.Island, jump.Width, newTop, x: newX, surface: Sides, topSurface: Surface.Landing);
            Decks.Edge(course, z, jump.Width, top, x);
            Decks.Edge(course, landing, jump.Width, newTop, newX);
            Void(course, z, landing, MathF.Max(jump.Width, Decks.Width), MathF.Min(top, newTop), (x + newX) / 2f);
            course.WayPoints(new Vector3(newX, newTop, landing + jump.Island / 2f));
            (z, top, x) = (landing + jump.Island, newTop, newX);
        }
        course.Cursor = course.Cursor.Advanced(z, top);
        if (x != 0f) course.Cursor = course.Cursor with { Position = course.Cursor.World(x, 0f, 0f) };
    }

    /// <summary>
    /// The dark floor of the drop from <paramref name="fromZ"/> to <paramref name="toZ"/> below tops at <paramref name="top"/>,
    /// just above where a fall kills, so a gap shows a pit and not the haze.
    /// </summary>
    static void Void(CourseBuild course, float fromZ, float toZ, float width, float top, float x)
    {
        var at = course.Cursor;
        Parts.Decor(course, "Void", at.World(x, top - CourseBuild.KillDepth + 0.1f, (fromZ + toZ) / 2f), new Vector3(width + 2f, 0.05f, toZ - fromZ + 1f),
            course.Material(Surface.Void), at.Yaw, castsShadows: false);
    }

    /// <summary>Each jump with where its island lies in the cursor's frame: its near end, its top and its side shift.</summary>
    public static IEnumerable<(Jump Jump, float From, float Top, float X)> Islands(IReadOnlyList<Jump> jumps)
    {
        float z = 0f, top = 0f, x = 0f;
        foreach (var jump in jumps)
        {
            (z, top, x) = (z + jump.Gap, top + jump.Rise, x + jump.Shift);
            yield return (jump, z, top, x);
            z += jump.Island;
        }
    }
}
