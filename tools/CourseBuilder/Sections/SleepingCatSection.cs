using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A long run past the giant cat asleep in its basket beside the way (see <see cref="SleepingCatPiece"/>): passing its
/// nose wakes it, it jumps up and chases, and a runner who keeps running to the end leaves it behind. The basket
/// stands on the left (<see cref="Side"/> -1) or the right (+1), in the theme's "CatBed" and "CatBedRim" looks.
/// </summary>
public sealed record SleepingCatSection(float Length = 24f, float Side = -1f) : ISection
{
    const float Basket = 6f;
    const float BasketFrom = 1f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        var theme = course.Theme;
        Decks.Deck(course, "Cat run", 0f, Length);
        float x = Side * (Decks.Width / 2f + Basket / 2f);
        float middle = BasketFrom + Basket / 2f;
        Decks.Deck(course, "Cat basket floor", BasketFrom, BasketFrom + Basket, Basket, x: x);
        Parts.Decor(course, "Cat basket rim", at.World(x, 0.25f, middle), new Vector3(Basket - 0.2f, 0.25f, Basket - 0.2f), theme.PropMaterial("CatBedRim"), at.Yaw,
            Engine.PrimitiveShape.Cylinder);
        Parts.Decor(course, "Cat basket cushion", at.World(x, 0.55f, middle), new Vector3(Basket - 1.2f, 0.1f, Basket - 1.2f), theme.PropMaterial("CatBed"), at.Yaw,
            Engine.PrimitiveShape.Cylinder, castsShadows: false);
        var bed = new Vector3(x, 0f, middle);
        SleepingCatPiece.Build(course, bed, -Side * 90f, bed, new Vector3(0f, 1.5f, middle + 1f), new Vector3(Decks.Width, 3f, 2f));
        course.WayPoints(new Vector3(0f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
