using System.Numerics;
using System.Text.Json.Nodes;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.Mechanics;
using Test;

namespace CourseBuilder.Sections;

/// <summary>
/// Things the player uses with a tap: an item on a plinth or in the way, a touch zone around it, and the calls its
/// tap makes on the player's hit box.
/// </summary>
internal static class Prompts
{
    /// <summary>The id of the player's instance in every level document.</summary>
    public const string PlayerId = "player";

    /// <summary>The least width of an item's solid body, so a tap on a thin item still finds it.</summary>
    const float SmallestBody = 0.5f;

    public static JsonObject HitBox() => Values.Ref(PlayerId, nameof(HitBoxController), "HitBox");

    /// <summary>
    /// An item at <paramref name="centre"/> (cursor frame) with a solid body of <paramref name="size"/>, a touch zone
    /// reaching <paramref name="reach"/> metres around it, and the given calls on a tap.
    /// </summary>
    public static SceneNode Item(CourseBuild course, string name, string? tag, Vector3 centre, Vector3 size, Surface surface,
        PrimitiveShape shape, bool multiClick, float reach, Func<SceneNode, IEnumerable<JsonObject>> calls)
    {
        var item = course.Item(name, centre);
        item.Id = course.NewId("item");
        item.Tag = tag;
        item.Layer = PhysicsLayers.Trigger;
        var model = item.Child("Model");
        model.Scale = size;
        var renderer = model.Add("MeshRenderer");
        if (shape != PrimitiveShape.Box) renderer.Set("Shape", shape.ToString());
        renderer.Set("Material", Values.Asset(course.Theme.MaterialName(surface)));
        item.Add("CollisionBox").Set("Size", Values.Vector(Vector3.Max(size, new Vector3(SmallestBody))));
        item.Add("CollisionBox").Set("IsTrigger", true).Set("Size", Values.Vector(size + new Vector3(2f * reach, 2f, 2f * reach)));
        var prompt = item.Add(nameof(ObjClick));
        if (multiClick) prompt.Set(nameof(ObjClick._isMultiClick), true);
        prompt.Set(nameof(ObjClick.OnClick), Values.List(calls(item)));
        return item;
    }

    /// <summary>A plinth to set an item on, in the cursor's frame.</summary>
    public static void Plinth(CourseBuild course, Vector3 foot) =>
        course.Hazard("Plinth", foot + new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 1f), Surface.Shelf);

    /// <summary>A floating name above an item.</summary>
    public static void Label(CourseBuild course, string text, Vector3 at)
    {
        var label = course.Item($"Label {text}", at);
        label.Add("TextLabel").Set("Text", text).Set("LineHeight", 0.4f);
    }
}
