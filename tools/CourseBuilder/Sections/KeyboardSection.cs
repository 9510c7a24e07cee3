using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A keyboard floor (see <see cref="KeyboardPiece"/>) of giant keys in the given colours, between two decks.</summary>
public sealed record KeyboardSection(int Columns, int Rows, GenKeyboardColor[] Colours) : ISection
{
    const float Approach = 2f;
    const float Landing = 3f;

    /// <summary>The key catalogue's folder of materials, one per colour, named as the files are.</summary>
    const string MaterialFolder = "Keyboard";

    public void Build(CourseBuild course)
    {
        float width = Columns * KeyboardPiece.KeyPitch, length = Rows * KeyboardPiece.KeyPitch;
        Decks.Deck(course, "Keyboard approach", 0f, Approach, width);
        course.Cursor = course.Cursor.Advanced(Approach);
        KeyboardPiece.Build(course, null, colour => new Material($"{MaterialFolder}/{colour}", Color.White), Columns, Rows, Colours);
        course.WayPoints(new Vector3(0f, 0f, length / 2f));
        course.Cursor = course.Cursor.Advanced(length);
        Decks.Deck(course, "Keyboard landing", 0f, Landing, width);
        course.WayPoints(new Vector3(0f, 0f, Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Landing);
    }
}
