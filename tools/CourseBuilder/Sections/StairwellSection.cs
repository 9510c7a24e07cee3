using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A school stairway up to the next floor: low steps walked one after another (see <see cref="StepsSection"/>), a
/// dark nosing on every tread, and a wooden handrail on posts up each side.
/// </summary>
public sealed record StairwellSection(int Steps = 8, float Rise = 0.25f, float Tread = 0.7f) : ISection
{
    const float RailHeight = 0.95f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new StepsSection(Steps, Rise, Tread));
        var theme = course.Theme;
        for (int i = 0; i < Steps; i++)
        {
            float top = Rise * (i + 1);
            Parts.Decor(course, "Stair nosing", at.World(0f, top + 0.005f, Tread * i + 0.06f), new Vector3(Decks.Width, 0.04f, 0.12f), course.Material(Surface.Edge), at.Yaw,
                castsShadows: false);
            foreach (float side in new[] { -1f, 1f })
                Parts.Decor(course, "Banister post", at.World(side * (Decks.Width / 2f - 0.1f), top + RailHeight / 2f, Tread * (i + 0.5f)),
                    new Vector3(0.06f, RailHeight, 0.06f), theme.PropMaterial("Metal"), at.Yaw, castsShadows: false);
        }
        float run = Tread * Steps, climb = Rise * Steps, length = MathF.Sqrt(run * run + climb * climb);
        float pitch = -MathF.Atan2(climb, run) * 180f / MathF.PI;
        foreach (float side in new[] { -1f, 1f })
            Parts.Decor(course, "Handrail", at.World(side * (Decks.Width / 2f - 0.1f), climb / 2f + RailHeight + Rise / 2f, run / 2f), new Vector3(0.12f, 0.1f, length + 0.3f),
                theme.PropMaterial("Wood"), at.Yaw, pitch: pitch);
        theme.Decorate(course, at, run, Decks.Width / 2f);
    }
}
