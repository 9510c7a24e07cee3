using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// The parts the hazard sections share, in the cursor's frame: shapes that only draw, "Trap" volumes, warning
/// lights that blink, one-off bursts, and the floor of a stretch that is crossed only when its hazard allows.
/// </summary>
internal static class HazardParts
{
    /// <summary>A drawn shape under <paramref name="parent"/>, at a local position and size (cylinders given by their true height).</summary>
    public static SceneNode Shape(CourseBuild course, SceneNode parent, string name, Vector3 position, Vector3 size, Surface surface,
        PrimitiveShape shape = PrimitiveShape.Box, Vector3 rotation = default)
    {
        var node = parent.Child(name);
        node.Position = position;
        node.Rotation = rotation;
        // The cylinder mesh is two units tall.
        node.Scale = shape == PrimitiveShape.Cylinder ? size with { Y = size.Y / 2f } : size;
        var renderer = node.Add("MeshRenderer");
        if (shape != PrimitiveShape.Box) renderer.Set("Shape", shape.ToString());
        renderer.Set("Material", Values.Asset(course.Theme.MaterialName(surface)));
        return node;
    }

    /// <summary>A "Trap" volume of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static SceneNode Trap(SceneNode parent, string name, Vector3 position, Vector3 size)
    {
        var node = parent.Child(name);
        node.Tag = TagConst.TRAP;
        node.Layer = PhysicsLayers.Trigger;
        node.Position = position;
        node.Add("CollisionBox").Set("IsTrigger", true).Set("Size", Values.Vector(size));
        return node;
    }

    /// <summary>A warning light that blinks while shown.</summary>
    public static SceneNode BlinkingLight(CourseBuild course, SceneNode parent, string name, Vector3 position, Vector3 size, float period,
        PrimitiveShape shape = PrimitiveShape.Box)
    {
        var node = Shape(course, parent, name, position, size, Surface.Warning, shape);
        node.Id = course.NewId("light");
        node.Components[0].Set("CastsShadows", false);
        node.Add("WarningBlink").Set("_renderer", Values.Ref(node.Id, "MeshRenderer")).Set("_period", period);
        return node;
    }

    /// <summary>A short puff of particles of <paramref name="colour"/>, a fifth of a second long, that plays when shown or only when told to.</summary>
    public static SceneNode Burst(CourseBuild course, SceneNode parent, string name, Vector3 position, Color colour, int count, bool playWhenShown)
    {
        const float puff = 0.2f;
        var node = parent.Child(name);
        node.Id = course.NewId("burst");
        node.Position = position;
        var effect = node.Add("ParticleEffect").Set("Looping", false).Set("Duration", puff).Set("EmissionRate", count / puff)
            .Set("StartColor", Values.Colour(colour)).Set("StartSpeedMin", 2f).Set("StartSpeedMax", 5f)
            .Set("StartLifetimeMin", 0.4f).Set("StartLifetimeMax", 0.8f).Set("StartSizeMin", 0.15f).Set("StartSizeMax", 0.35f)
            .Set("SpreadAngle", 180f).Set("Gravity", 1f);
        if (!playWhenShown) effect.Set("PlayOnActivate", false);
        return node;
    }

    /// <summary>
    /// The floor of a stretch from <paramref name="fromZ"/> to <paramref name="toZ"/> that the bots' mesh leaves out,
    /// so the way over it is a timed link from the mover gate just before it, watching <paramref name="hazards"/>.
    /// </summary>
    public static void TimedStretch(CourseBuild course, string name, float fromZ, float toZ, params (SceneNode Node, string Component)[] hazards)
    {
        course.Hazard(name, new Vector3(0f, -0.5f, (fromZ + toZ) / 2f), new Vector3(Pieces.Width, 1f, toZ - fromZ), Surface.HazardFloor);
        var start = new Vector3(0f, 0f, fromZ - 0.5f);
        MovingPieces.Gate(course, start, hazards);
        course.Link($"{name} crossing", CourseLinkAreas.Timed, course.Cursor.World(start), course.Cursor.World(0f, 0f, toZ + 0.8f), twoWay: false);
    }
}
