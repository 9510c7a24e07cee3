using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The library's, the art room's and the roof's props, modelled from primitives in the theme's named looks:
/// bookcases, reading lamps, piles of giant books, easels, chimneys, water tanks, air units and the lit town far
/// below. The library-and-roof theme sets them beside the course and its set pieces dress their decks with them.
/// </summary>
public static class LibraryProps
{
    public const int BookLooks = 5;
    const float ShelfHeight = 1.6f;

    /// <summary>A bookcase <paramref name="bays"/> bays wide at <paramref name="foot"/>, its shelves of books facing along <paramref name="yaw"/>.</summary>
    public static void Bookcase(CourseBuild course, Vector3 foot, float yaw, int bays, int colour, int shelves = 4)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        float width = bays * 1.6f, height = shelves * ShelfHeight + 0.4f;
        Parts.Decor(course, "Bookcase", At(0f, height / 2f, -0.2f), new Vector3(width + 0.2f, height, 0.6f), Look(course, "Bookshelf"), yaw);
        for (int shelf = 0; shelf < shelves; shelf++)
            BookRow(course, foot, yaw, width, 0.3f + shelf * ShelfHeight, 0.25f, colour + shelf);
    }

    /// <summary>
    /// A row of books <paramref name="width"/> wide standing on a shelf at <paramref name="y"/> above <paramref name="foot"/>,
    /// their spines <paramref name="front"/> ahead of it along <paramref name="yaw"/>: bands of a few books of one colour each.
    /// </summary>
    public static void BookRow(CourseBuild course, Vector3 foot, float yaw, float width, float y, float front, int colour)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        const float band = 0.8f;
        for (int i = 0; i * band < width - 0.05f; i++)
        {
            float x = -width / 2f + band * (i + 0.5f), tall = 1.05f + ((colour + i) % 3) * 0.15f;
            Parts.Decor(course, "Books", foot + Vector3.Transform(new Vector3(x, y + tall / 2f, front), turn), new Vector3(band - 0.04f, tall, 0.1f),
                Look(course, $"Book{(colour + i) % BookLooks}"), yaw, castsShadows: false);
        }
    }

    /// <summary>A green reading lamp on a brass post, its bulb lit.</summary>
    public static void Lamp(CourseBuild course, Vector3 foot, float yaw)
    {
        Parts.Decor(course, "Lamp post", foot + new Vector3(0f, 3.5f, 0f), new Vector3(0.25f, 7f, 0.25f), Look(course, "Brass"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Lamp foot", foot + new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.3f, 1.6f), Look(course, "Brass"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Lamp bulb", foot + new Vector3(0f, 6.7f, 0f), new Vector3(0.7f, 0.7f, 0.7f), Look(course, "LampLight"), yaw, PrimitiveShape.Sphere, castsShadows: false);
        Parts.Decor(course, "Lamp shade", foot + new Vector3(0f, 7.2f, 0f), new Vector3(2.2f, 0.9f, 2.2f), Look(course, "LampShade"), yaw, PrimitiveShape.Cylinder);
    }

    /// <summary>A giant closed book lying at <paramref name="centre"/>: its cover and the pages showing at three sides.</summary>
    public static void Book(CourseBuild course, Vector3 centre, Vector3 size, float yaw, int colour)
    {
        Parts.Decor(course, "Book cover", centre, size, Look(course, $"Book{colour % BookLooks}"), yaw);
        Parts.Decor(course, "Book pages", centre + new Vector3(0f, 0f, 0f), new Vector3(size.X + 0.04f, size.Y * 0.7f, size.Z - 0.3f), Look(course, "Pages"), yaw, castsShadows: false);
    }

    /// <summary>A pile of four giant books, each turned a little on the one below.</summary>
    public static void BookPile(CourseBuild course, Vector3 foot, float yaw, int colour)
    {
        for (int i = 0; i < 4; i++)
            Book(course, foot + new Vector3(0f, 0.4f + i * 0.85f, 0f), new Vector3(3.2f - i * 0.3f, 0.8f, 4.2f - i * 0.3f), yaw + i * 11f, colour + i);
    }

    /// <summary>An artist's easel with a painted canvas and pots of paint at its foot.</summary>
    public static void Easel(CourseBuild course, Vector3 foot, float yaw, int colour)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        foreach (float x in new[] { -0.9f, 0.9f })
            Parts.Decor(course, "Easel leg", At(x, 1.6f, 0.2f), new Vector3(0.12f, 3.2f, 0.12f), Look(course, "Easel"), yaw, pitch: -8f);
        Parts.Decor(course, "Canvas", At(0f, 2.2f, 0f), new Vector3(2f, 1.5f, 0.08f), Look(course, "Canvas"), yaw);
        for (int i = 0; i < 3; i++)
        {
            Parts.Decor(course, "Paint stroke", At(-0.5f + i * 0.5f, 2.1f + (i % 2) * 0.3f, -0.06f), new Vector3(0.5f, 0.5f, 0.02f), Look(course, $"Paint{(colour + i) % 3}"), yaw + i * 20f,
                PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
            Parts.Decor(course, "Paint pot", At(-0.6f + i * 0.6f, 0.2f, -0.6f), new Vector3(0.4f, 0.4f, 0.4f), Look(course, $"Paint{(colour + i) % 3}"), yaw, PrimitiveShape.Cylinder);
        }
    }

    /// <summary>A brick chimney rising from the roof with its cap.</summary>
    public static void Chimney(CourseBuild course, Vector3 foot)
    {
        Parts.Decor(course, "Chimney", foot + new Vector3(0f, 3.5f, 0f), new Vector3(1.6f, 7f, 1.6f), Look(course, "Chimney"), 0f);
        Parts.Decor(course, "Chimney cap", foot + new Vector3(0f, 7.1f, 0f), new Vector3(2f, 0.3f, 2f), Look(course, "Grille"), 0f);
    }

    /// <summary>A roof water tank on four legs.</summary>
    public static void WaterTank(CourseBuild course, Vector3 foot)
    {
        Parts.Decor(course, "Water tank", foot + new Vector3(0f, 5f, 0f), new Vector3(3.4f, 3.4f, 3.4f), Look(course, "Tank"), 0f, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Water tank roof", foot + new Vector3(0f, 7f, 0f), new Vector3(3.6f, 0.8f, 3.6f), Look(course, "Grille"), 0f, PrimitiveShape.Cylinder);
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            Parts.Decor(course, "Water tank leg", foot + new Vector3(x, 1.7f, z), new Vector3(0.2f, 3.4f, 0.2f), Look(course, "Grille"), 0f, castsShadows: false);
    }

    /// <summary>A humming air unit on the roof at <paramref name="foot"/>: a box with a dark grille and a fan on top.</summary>
    public static void AirUnit(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        Parts.Decor(course, "Air unit", foot + new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.4f), Look(course, "Unit"), yaw);
        Parts.Decor(course, "Air unit grille", foot + Vector3.Transform(new Vector3(0f, 0.6f, -0.71f), turn), new Vector3(1.4f, 0.8f, 0.02f), Look(course, "Grille"), yaw, castsShadows: false);
        Parts.Decor(course, "Air unit fan", foot + new Vector3(0f, 1.22f, 0f), new Vector3(1f, 0.04f, 1f), Look(course, "Grille"), yaw, PrimitiveShape.Cylinder, castsShadows: false);
    }

    /// <summary>A block of the town far below beside the stretch, dark with rows of lit windows.</summary>
    public static void Town(CourseBuild course, Cursor at, float length, float floorHeight, int seed)
    {
        float side = (seed & 1) == 0 ? -1f : 1f, height = 8f + seed % 7;
        var foot = at.World(side * 26f, 0f, length / 2f) with { Y = floorHeight };
        Parts.Decor(course, "Town block", foot + new Vector3(0f, height / 2f, 0f), new Vector3(9f, height, 9f), Look(course, "Town"), at.Yaw);
        for (float y = 2f; y < height - 1f; y += 2.5f)
            Parts.Decor(course, "Town windows", foot + new Vector3(0f, y, 0f), new Vector3(9.1f, 0.7f, 9.1f), Look(course, "TownWindow"), at.Yaw, castsShadows: false);
    }

    static Material Look(CourseBuild course, string prop) => course.Theme.PropMaterial(prop);
}
