using System.Numerics;
using System.Text.Json.Nodes;

namespace CourseBuilder.Documents;

/// <summary>One object of a scene document under construction: its transform, components and children.</summary>
public sealed class SceneNode
{
    public SceneNode(string name) => Name = name;

    public string Name { get; set; }
    public string? Id { get; set; }
    public string? Tag { get; set; }
    public int? Layer { get; set; }
    public bool Active { get; set; } = true;

    /// <summary>Local placement under the parent; a root's is its world placement.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees, applied as yaw, then pitch, then roll.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The template this object is an instance of, when it is one.</summary>
    public string? Template { get; set; }

    public List<ComponentRecord> Components { get; } = new();
    public List<SceneNode> Children { get; } = new();
    public List<JsonObject> Overrides { get; } = new();

    public SceneNode Child(string name)
    {
        var child = new SceneNode(name);
        Children.Add(child);
        return child;
    }

    public ComponentRecord Add(string type)
    {
        var component = new ComponentRecord(type);
        Components.Add(component);
        return component;
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        if (Template != null) json["template"] = Template;
        json["name"] = Name;
        if (Id != null) json["id"] = Id;
        if (Tag != null) json["tag"] = Tag;
        if (Layer is { } layer) json["layer"] = layer;
        if (!Active) json["active"] = false;
        if (Position != Vector3.Zero) json["position"] = Values.Vector(Position);
        if (Rotation != Vector3.Zero) json["rotation"] = Values.Vector(Rotation);
        if (Scale != Vector3.One) json["scale"] = Values.Vector(Scale);
        if (Components.Count > 0) json["components"] = new JsonArray(Components.Select(c => (JsonNode)c.ToJson()).ToArray());
        if (Overrides.Count > 0) json["overrides"] = new JsonArray(Overrides.Select(o => (JsonNode)o.DeepClone()).ToArray());
        if (Children.Count > 0) json["children"] = new JsonArray(Children.Select(c => (JsonNode)c.ToJson()).ToArray());
        return json;
    }
}
