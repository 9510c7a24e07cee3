using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Islands over the void with an orange tile bridging each gap: a tile falls as the player steps off its far end
/// (blinking as it goes) and is gone two seconds later. Every gap can also be jumped, so the way stays open once
/// the tiles have fallen; each gap has a jump link.
/// </summary>
public sealed record DropTileSection(IReadOnlyList<float> Gaps, float Island = 2.5f) : ISection
{
    const float Width = 3f;
    const float Thickness = 0.3f;

    /// <summary>The part of a tile, at its far end, whose touch makes it fall.</summary>
    const float StepOffDepth = 0.6f;

    public void Build(CourseBuild course)
    {
        float z = 0f;
        Decks.Deck(course, "Drop approach", 0f, Island, Width);
        z += Island;
        foreach (float gap in Gaps)
        {
            Tile(course, z, gap);
            CourseLinks.Jump.Place(course, "Drop gap jump", course.Cursor.World(0f, 0f, z - GapSection.LinkReach),
                course.Cursor.World(0f, 0f, z + gap + GapSection.LinkReach), twoWay: true);
            Decks.Deck(course, "Drop island", z + gap, z + gap + Island, Width);
            course.WayPoints(new Vector3(0f, 0f, z + gap + Island / 2f));
            z += gap + Island;
        }
        course.Cursor = course.Cursor.Advanced(z);
    }

    static void Tile(CourseBuild course, float fromZ, float gap)
    {
        var size = new Vector3(Width, Thickness, gap);
        var tile = MoverParts.Solid(course, "Drop tile", new Vector3(0f, -Thickness / 2f, fromZ + gap / 2f), size, Surface.DropTile);
        tile.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
        // The trigger straddles the tile's far edge, in the tile's own scaled space.
        float depth = StepOffDepth / gap;
        Parts.Trigger(tile, new Vector3(1f, 3f / Thickness, depth), new Vector3(0f, 1.5f / Thickness, 0.5f - depth / 2f + 0.2f / gap));
        tile.AddComponent<DropPlatform>();
        tile.AddComponent<MotionWarning>();
    }
}
