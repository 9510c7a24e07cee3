using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// Things the player uses with a tap: an item on a plinth or in the way, with a solid body, a touch zone around it and
/// the prompt whose calls a tap makes.
/// </summary>
public static class TouchPoints
{
    /// <summary>The least width of an item's solid body, so a tap on a thin item still finds it.</summary>
    const float SmallestBody = 0.5f;

    /// <summary>
    /// An item at <paramref name="centre"/> (cursor frame) drawn at <paramref name="size"/>, with a touch zone reaching
    /// <paramref name="reach"/> metres around it. The caller adds the calls of a tap to the prompt it returns.
    /// </summary>
    public static ObjClick Item(PieceSite site, string name, string? tag, Vector3 centre, Vector3 size, Surface surface,
        PrimitiveShape shape, bool multiClick, float reach)
    {
        var item = Parts.Item(site, name, centre);
        if (tag != null) item.Tag = tag;
        item.Layer = PhysicsLayers.Trigger;
        Parts.Renderer(Parts.Child(item.Transform, "Model", scale: size), site.Material(surface), shape);
        item.AddComponent<CollisionBox>().Size = Vector3.Max(size, new Vector3(SmallestBody));
        Parts.Trigger(item, size + new Vector3(2f * reach, 2f, 2f * reach));
        var prompt = item.AddComponent<ObjClick>();
        prompt._isMultiClick = multiClick;
        return prompt;
    }

    /// <summary>A tap calls <paramref name="method"/> of <paramref name="target"/>, with the argument when one is given.</summary>
    public static ObjClick Calls(this ObjClick prompt, Component target, string method, object? argument = null)
    {
        prompt.OnClick.Calls.Add(argument == null ? new EventCall(target, method) : new EventCall(target, method, argument));
        return prompt;
    }

    /// <summary>A plinth to set an item on, in the cursor's frame.</summary>
    public static void Plinth(PieceSite site, Vector3 foot) =>
        Parts.Solid(site, "Plinth", foot + new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 1f), Surface.Shelf);

    /// <summary>A floating name above an item, in the cursor's frame.</summary>
    public static void Label(PieceSite site, string text, Vector3 at)
    {
        var label = Parts.Item(site, $"Label {text}", at).AddComponent<TextLabel>();
        label.Text = text;
        label.LineHeight = 0.4f;
    }
}
