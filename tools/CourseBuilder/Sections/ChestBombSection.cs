/*
 * Builds a straight run with a balcony joined to its side and two chests on the balcony. Both
 * chests come from the same method with the same parts, bomb and blast volume included; only the
 * node's name and the _isBomb flag differ. A click on a chest's trigger box goes through ObjClick
 * to ChestBomb.Open, which works on the lid, bomb, blast and particles by the ids given here.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;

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
        Pieces.Deck(course, "Chest run", 0f, Length);
        // Half the way plus half the balcony puts the balcony's inner edge exactly against the
        // run's edge, leaving no gap to cross.
        float balconyX = Pieces.Width / 2f + Balcony / 2f;
        Pieces.Deck(course, "Chest balcony", Length / 2f - 2f, Length / 2f + 2f, Balcony, x: balconyX);
        Chest(course, new Vector3(balconyX + 0.8f, 0f, Length / 2f - 1f), bomb: true);
        Chest(course, new Vector3(balconyX + 0.8f, 0f, Length / 2f + 1f), bomb: false);
        course.WayPoints(new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }

    static void Chest(CourseBuild course, Vector3 foot, bool bomb)
    {
        var root = course.Item(bomb ? "Bomb chest" : "Chest", foot);
        root.Id = course.NewId("chest");
        root.Layer = PhysicsLayers.Trigger;
        var body = root.Child("Chest body");
        // The body is solid ground, so it needs its own layer in place of the root's trigger
        // layer.
        body.Layer = PhysicsLayers.Ground;
        body.Position = new Vector3(0f, 0.35f, 0f);
        body.Scale = new Vector3(1.2f, 0.7f, 0.8f);
        body.Add("MeshRenderer").Set("Material", Values.Asset(course.Theme.MaterialName(Surface.Chest)));
        body.Add("CollisionBox");
        var hinge = root.Child("Chest hinge");
        hinge.Id = course.NewId("lid");
        // The pivot sits on the body's top edge (0.35 + 0.35 = 0.7 up, half the 0.8 depth back),
        // and the lid hangs 0.4 forward of it, so turning the hinge swings the lid open about that
        // edge.
        hinge.Position = new Vector3(0f, 0.7f, 0.4f);
        HazardParts.Shape(course, hinge, "Lid", new Vector3(0f, 0.08f, -0.4f), new Vector3(1.25f, 0.16f, 0.85f), Surface.Chest);
        var bombModel = HazardParts.Shape(course, root, "Bomb", new Vector3(0f, 0.75f, 0f), new Vector3(0.45f), Surface.Mine, PrimitiveShape.Sphere);
        bombModel.Id = course.NewId("bomb");
        // The volume reaches 2 m to each side. The chest stands 2.8 m out from the way's edge, so
        // the blast ends 0.8 m short of the way.
        var blast = HazardParts.Trap(root, "Blast", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        blast.Id = course.NewId("blast");
        // The burst must not play on load, so the chest holds its ParticleEffect component rather
        // than the node.
        var fx = HazardParts.Burst(course, root, "Chest blast", new Vector3(0f, 0.8f, 0f), new Color(1f, 0.55f, 0.05f), 90, playWhenShown: false);
        root.Add("AudioSource").Set("Clip", Values.Asset("chest_creak"));
        root.Add("ChestBomb").Set("_isBomb", bomb).Set("_upChest", Values.Ref(hinge.Id)).Set("_bomb", Values.Ref(bombModel.Id))
            .Set("_hitBox", Values.Ref(blast.Id)).Set("_bombFx", Values.Ref(fx.Id!, "ParticleEffect"))
            .Set("audioClips", Values.List([Values.Asset("chest_creak"), Values.Asset("explosion")]));
        // The root is unscaled, so these sizes are in metres: the click volume reaches 1.3 m
        // either side of the chest across the way.
        root.Add("CollisionBox").Set("IsTrigger", true).Set("Size", Values.Vector(new Vector3(2.6f, 2f, 2.4f))).Set("Center", Values.Vector(new Vector3(0f, 1f, 0f)));
        root.Add("ObjClick").Set("_isMultiClick", true).Set("OnClick", Values.List([Values.Call(Values.Ref(root.Id, "ChestBomb"), "Open")]));
    }
}
