/*
 * Builds a straight deck with a square balcony joined to its side and two chests on it. Build
 * calls Chest once for each, and the two differ only in name, place and the bomb flag. Chest
 * assembles the parts, hands them to a ChestBomb component and lets a tap prompt call its Open.
 * The cursor moves on last, since placement is relative to it.
 */
using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A run past a balcony beside the way with two chests on it: one holds only air, the other a bomb that blows up a
/// second after its lid lifts. The balcony lies beyond the reach of a runner who keeps to the way.
/// </summary>
public sealed record ChestBombSection(float Length = 8f) : ISection
{
    const float Balcony = 4f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Chest run", 0f, Length);
        // Adding half of each width puts the balcony's inner edge exactly on the deck's edge, with
        // no gap.
        float balconyX = Decks.Width / 2f + Balcony / 2f;
        Decks.Deck(course, "Chest balcony", Length / 2f - 2f, Length / 2f + 2f, Balcony, x: balconyX);
        Chest(course, new Vector3(balconyX + 0.8f, 0f, Length / 2f - 1f), bomb: true);
        Chest(course, new Vector3(balconyX + 0.8f, 0f, Length / 2f + 1f), bomb: false);
        course.WayPoints(new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }

    static void Chest(CourseBuild course, Vector3 foot, bool bomb)
    {
        var root = Parts.Item(course, bomb ? "Bomb chest" : "Chest", foot);
        root.Layer = PhysicsLayers.Trigger;
        var body = Parts.Child(root.Transform, "Chest body", new Vector3(0f, 0.35f, 0f), scale: new Vector3(1.2f, 0.7f, 0.8f));
        body.Layer = PhysicsLayers.Ground;
        Parts.Renderer(body, course.Material(Surface.Chest));
        body.AddComponent<CollisionBox>();
        // The pivot lies on the body's top back edge (0.35 + 0.7 / 2 = 0.7 up, 0.8 / 2 = 0.4
        // back), so turning it swings the lid about that edge, not its middle.
        var hinge = Parts.Child(root.Transform, "Chest hinge", new Vector3(0f, 0.7f, 0.4f));
        Parts.Shape(course, hinge.Transform, "Lid", new Vector3(0f, 0.08f, -0.4f), new Vector3(1.25f, 0.16f, 0.85f), Surface.Chest);
        var bombModel = Parts.Shape(course, root.Transform, "Bomb", new Vector3(0f, 0.75f, 0f), new Vector3(0.45f), Surface.Mine, PrimitiveShape.Sphere);
        var blast = HazardParts.Trap(root.Transform, "Blast", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var fx = HazardParts.Burst(root.Transform, "Chest blast", new Vector3(0f, 0.8f, 0f), new Color(1f, 0.55f, 0.05f), 90, playWhenShown: false);
        Parts.Sound(root, course.Clip("chest_creak"));
        var chest = root.AddComponent<ChestBomb>();
        chest._isBomb = bomb;
        chest._upChest = hinge.Transform;
        chest._bomb = bombModel.Object;
        chest._hitBox = blast;
        chest._bombFx = fx;
        chest.audioClips.AddRange([course.Clip("chest_creak"), course.Clip("explosion")]);
        // The trigger reaches 1.3 m either side of a chest standing 2.8 m in from the balcony's
        // inner edge, so it begins 1.5 m beyond the deck.
        Parts.Trigger(root, new Vector3(2.6f, 2f, 2.4f), new Vector3(0f, 1f, 0f));
        var prompt = root.AddComponent<ObjClick>();
        prompt._isMultiClick = true;
        prompt.Calls(chest, nameof(ChestBomb.Open));
    }
}
