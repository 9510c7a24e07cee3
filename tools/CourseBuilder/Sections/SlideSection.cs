using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// A chute down <see cref="Drop"/> metres over <see cref="Length"/> metres, between rails, onto a landing deck. The
/// chute's forward axis points down the slope, which is the way a slider is carried. The landing lies a little below
/// the chute's end: a slide ends only where nothing is under the slider, so a flush landing would carry it on.
/// </summary>
public sealed record SlideSection(float Drop, float Length, float Landing = 4f) : ISection
{
    /// <summary>How far below the chute's end the landing lies, metres.</summary>
    const float SlideOff = 0.6f;

    public void Build(CourseBuild course)
    {
        const float Start = 2f;
        float landing = -(Drop + SlideOff);
        Pieces.Deck(course, "Chute top", 0f, Start);
        float pitch = MathF.Atan2(Drop, Length) * 180f / MathF.PI, slope = MathF.Sqrt(Length * Length + Drop * Drop);
        var middle = new Vector3(0f, -0.1f - Drop / 2f, Start + Length / 2f);
        course.Hazard("Chute", middle, new Vector3(2f, 0.2f, slope), Surface.Chute, pitch, TagConst.SLIDE);
        foreach (float side in new[] { -1.1f, 1.1f })
            course.Hazard("Chute rail", middle + new Vector3(side, 0.35f, 0f), new Vector3(0.2f, 0.5f, slope), Surface.Rail, pitch);
        Pieces.Deck(course, "Chute landing", Start + Length - 0.3f, Start + Length + Landing, top: landing);
        course.Link("Slide", CourseLinkAreas.Slide, course.Cursor.World(0f, 0f, 1f), course.Cursor.World(0f, landing, Start + Length + 1.5f), twoWay: false);
        course.WayPoints(new Vector3(0f, landing, Start + Length + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Start + Length + Landing, landing);
    }
}
