using System.Numerics;
using System.Text.Json.Nodes;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// The pieces of the sections with movers, in the cursor's frame: solids that move (drawn and collided every frame,
/// never merged into the static ground), platforms with their ride volume, the stops they travel between and the
/// gate where the way across begins.
/// </summary>
internal static class MovingPieces
{
    /// <summary>How high above a platform its ride volume reaches.</summary>
    const float RideHeight = 3f;

    /// <summary>A solid box that a mover moves: on the ground layer, so the player stands on it.</summary>
    public static SceneNode Solid(CourseBuild course, string name, Vector3 centre, Vector3 size, Surface surface, string? tag = null)
    {
        var node = course.Item(name, centre);
        node.Id = course.NewId("mover");
        node.Layer = PhysicsLayers.Ground;
        node.Tag = tag;
        node.Scale = size;
        node.Add("MeshRenderer").Set("Material", Values.Asset(course.Theme.MaterialName(surface)));
        node.Add("CollisionBox");
        return node;
    }

    /// <summary>A platform the player rides: a solid with a ride volume over its middle.</summary>
    public static SceneNode Platform(CourseBuild course, string name, Vector3 centre, Vector3 size)
    {
        var node = Solid(course, name, centre, size, Surface.Platform);
        var ride = node.Child($"{name} ride");
        ride.Tag = TagConst.MOVING_PLATFORM;
        ride.Layer = PhysicsLayers.Trigger;
        ride.Position = new Vector3(0f, (size.Y + RideHeight) / 2f / size.Y, 0f);
        ride.Scale = new Vector3(0.95f, RideHeight / size.Y, 0.95f);
        ride.Add("CollisionBox").Set("IsTrigger", true);
        return node;
    }

    /// <summary>A point a mover travels to, as a reference for its fields.</summary>
    public static JsonObject Stop(CourseBuild course, string name, Vector3 local)
    {
        var node = course.Item(name, local);
        node.Id = course.NewId("stop");
        return Values.Ref(node.Id);
    }

    /// <summary>The gate at the start of the way across, watching the given movers (node, component type).</summary>
    public static void Gate(CourseBuild course, Vector3 local, params (SceneNode Node, string Component)[] movers) =>
        course.Item("Mover gate", local).Add("MoverGate")
            .Set("_movers", Values.List(movers.Select(m => (JsonNode)Values.Ref(m.Node.Id!, m.Component))));
}
