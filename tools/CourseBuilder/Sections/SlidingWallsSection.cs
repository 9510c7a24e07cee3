using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The arena's moving walls: a corridor cut by slots, and along each slot a wall as wide as the way slides across it
/// from one side to the other every few seconds, in turn from the left and the right (see <see cref="CrossingPiece"/>).
/// A wall blinks white a second before it moves and kills whoever it meets; each is painted with a guard's sign in the
/// theme's "Sign" look. Between the slots the way waits on a short deck; a timed link runs over each slot.
/// </summary>
public sealed record SlidingWallsSection(float[] Waits) : ISection
{
    const float Approach = 3f;
    const float Slot = 2.4f;
    const float Between = 2.6f;
    const float Reach = 12f;
    const float MoveTime = 1.6f;
    static readonly Vector3 WallSize = new(9f, 3.2f, 1.6f);

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Sliding walls approach", 0f, Approach);
        float z = Approach;
        for (int i = 0; i < Waits.Length; i++)
        {
            Wall(course, i, z);
            z += Slot;
            Decks.Deck(course, "Sliding walls deck", z, z + Between);
            z += Between;
        }
        course.WayPoints(new Vector3(0f, 0f, z - 1f));
        course.Cursor = course.Cursor.Advanced(z);
    }

    void Wall(CourseBuild course, int index, float z)
    {
        float from = index % 2 == 0 ? -1f : 1f;
        Parts.Solid(course, "Wall slot", new Vector3(0f, -0.5f, z + Slot / 2f), new Vector3(Decks.Width, 1f, Slot), Surface.HazardFloor);
        var rail = new Vector3(0f, WallSize.Y / 2f, z + Slot / 2f);
        var wall = CrossingPiece.Build(course, "Sliding wall", rail + new Vector3(from * Reach, 0f, 0f), rail - new Vector3(from * Reach, 0f, 0f),
            WallSize, Surface.Trap, new Color(1f, 1f, 1f), Waits[index], MoveTime);
        foreach (float face in new[] { -1f, 1f })
            Parts.Renderer(Parts.Child(wall.Transform, "Wall sign", new Vector3(0f, 0.05f, face * 0.52f), new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.55f, 0.05f)),
                course.Theme.PropMaterial("Sign"), index % 3 == 1 ? PrimitiveShape.Ramp : index % 3 == 0 ? PrimitiveShape.Sphere : PrimitiveShape.Box);
        var start = new Vector3(0f, 0f, z - 0.5f);
        MoverParts.Gate(course, start, wall);
        CourseLinks.Timed.Place(course, "Sliding wall crossing", course.Cursor.World(start), course.Cursor.World(0f, 0f, z + Slot + 0.8f), twoWay: false);
    }
}
