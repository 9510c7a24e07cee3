using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Rulers laid as bridges from pencil to pencil over the void (see <see cref="PencilPillarsSection.Pencil"/>), one
/// ruler of each width in <see cref="Widths"/>, each <see cref="Span"/> metres long, level with the way, then a
/// landing deck. A ruler is a plank (the theme's plank look) with its scale of marks in the "RulerMark" look.
/// </summary>
public sealed record RulerBridgeSection(IReadOnlyList<float> Widths, float Span = 4f) : ISection
{
    const float Landing = 3f;
    const float Thickness = 0.12f;
    const float MarkEvery = 0.5f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        float z = 0f;
        for (int i = 0; i < Widths.Count; i++)
        {
            if (i > 0)
            {
                PencilPillarsSection.Pencil(course, z + PencilPillarsSection.Footing / 2f, 0f);
                course.WayPoints(new Vector3(0f, 0f, z + PencilPillarsSection.Footing / 2f));
                z += PencilPillarsSection.Footing;
            }
            Ruler(course, at, z, Widths[i]);
            z += Span;
        }
        Decks.Deck(course, "Ruler landing", z, z + Landing);
        course.WayPoints(new Vector3(0f, 0f, z + Landing - 1f));
        course.Cursor = at.Advanced(z + Landing);
    }

    /// <summary>A ruler from <paramref name="from"/> along the way, reaching a little onto the footing at each end.</summary>
    void Ruler(CourseBuild course, Cursor at, float from, float width)
    {
        var mark = course.Theme.PropMaterial("RulerMark");
        float length = Span + 0.4f, middle = from + Span / 2f;
        Parts.Ground(course, "Ruler", new Vector3(0f, -Thickness / 2f, middle), new Vector3(width, Thickness, length), Surface.Plank);
        for (int n = 0; n * MarkEvery <= Span; n++)
        {
            float reach = n % 2 == 0 ? 0.3f : 0.15f;
            Parts.Decor(course, "Ruler mark", at.World(-width / 2f + reach / 2f, 0.005f, from + n * MarkEvery), new Vector3(reach, 0.01f, 0.04f), mark, at.Yaw, castsShadows: false);
        }
        course.WayPoints(new Vector3(0f, 0f, middle));
    }
}
