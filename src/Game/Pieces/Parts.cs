using System.Numerics;
using Engine;

namespace Game.Pieces;

/// <summary>
/// The parts every piece is made of, placed in the site's cursor frame: solid boxes, shapes that only draw, trigger
/// volumes, acting objects and off-mesh links.
/// </summary>
public static class Parts
{
    /// <summary>
    /// Walkable ground: a solid box the player stands on and the navigation mesh is built from. An undrawn one is
    /// the collider of a part whose looks are children that move or fade.
    /// </summary>
    public static SceneObject Ground(PieceSite site, string name, Vector3 centre, Vector3 size, Surface surface, float pitch = 0f, string? tag = null,
        bool drawn = true) =>
        SolidBox(site, site.Ground, name, centre, size, drawn ? surface : null, pitch, tag, walkable: pitch == 0f);

    /// <summary>A solid box the bots' mesh leaves out: trap tiles, chutes, ladders, walls beside the way.</summary>
    public static SceneObject Solid(PieceSite site, string name, Vector3 centre, Vector3 size, Surface surface, float pitch = 0f, string? tag = null) =>
        SolidBox(site, site.Solids, name, centre, size, surface, pitch, tag, walkable: false);

    static SceneObject SolidBox(PieceSite site, Transform group, string name, Vector3 centre, Vector3 size, Surface? surface, float pitch, string? tag, bool walkable)
    {
        var obj = Placed(group, name, site.Cursor.World(centre), new Vector3(pitch, site.Cursor.Yaw, 0f), size);
        obj.Layer = PhysicsLayers.Ground;
        if (tag != null) obj.Tag = tag;
        if (surface is { } drawn) Renderer(obj, site.Material(drawn)).IsStatic = true;
        obj.AddComponent<CollisionBox>();
        site.Placed(obj, size, pitch, walkable);
        return obj;
    }

    /// <summary>A static part that only draws, placed in the world: a prop or a trim.</summary>
    public static MeshRenderer Decor(PieceSite site, string name, Vector3 world, Vector3 size, Material material, float yaw = 0f,
        PrimitiveShape shape = PrimitiveShape.Box, float pitch = 0f, bool castsShadows = true)
    {
        var renderer = Renderer(Placed(site.Props, name, world, new Vector3(pitch, yaw, 0f), size), material, shape);
        renderer.IsStatic = true;
        renderer.CastsShadows = castsShadows;
        return renderer;
    }

    /// <summary>A trigger volume in the cursor's frame, tagged for what it does to the player; its scale is its size.</summary>
    public static SceneObject Volume(PieceSite site, string name, Vector3 centre, Vector3 size, string tag)
    {
        var obj = Placed(site.Volumes, name, site.Cursor.World(centre), new Vector3(0f, site.Cursor.Yaw, 0f), size);
        obj.Tag = tag;
        obj.Layer = PhysicsLayers.Trigger;
        obj.AddComponent<CollisionBox>().IsTrigger = true;
        return obj;
    }

    /// <summary>An acting object placed in the cursor's frame, facing along it.</summary>
    public static SceneObject Item(PieceSite site, string name, Vector3 centre) =>
        Placed(site.Items, name, site.Cursor.World(centre), new Vector3(0f, site.Cursor.Yaw, 0f), Vector3.One);

    /// <summary>An off-mesh link between two world points; the link kinds place theirs through it (see <see cref="Links.CourseLink.Place"/>).</summary>
    internal static NavLink Link(PieceSite site, string name, int area, Vector3 from, Vector3 to, bool twoWay)
    {
        var link = new SceneObject(site.LinkName(name), site.Links).AddComponent<NavLink>();
        link.Start = from;
        link.End = to;
        link.Area = area;
        link.TwoWay = twoWay;
        return link;
    }

    /// <summary>A drawn shape under <paramref name="parent"/>, at a local position and size (cylinders given by their true height).</summary>
    public static MeshRenderer Shape(PieceSite site, Transform parent, string name, Vector3 position, Vector3 size, Surface surface,
        PrimitiveShape shape = PrimitiveShape.Box, Vector3 rotation = default)
    {
        // The cylinder mesh is two units tall.
        var scale = shape == PrimitiveShape.Cylinder ? size with { Y = size.Y / 2f } : size;
        return Renderer(Child(parent, name, position, rotation, scale), site.Material(surface), shape);
    }

    /// <summary>A child object at a local position, rotation (Euler degrees) and scale.</summary>
    public static SceneObject Child(Transform parent, string name, Vector3 position = default, Vector3 rotation = default, Vector3? scale = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (rotation != Vector3.Zero) obj.Transform.LocalRotation = MathX.Euler(rotation.X, rotation.Y, rotation.Z);
        obj.Transform.LocalScale = scale ?? Vector3.One;
        return obj;
    }

    /// <summary>A renderer of <paramref name="material"/> on the object.</summary>
    public static MeshRenderer Renderer(SceneObject obj, Material material, PrimitiveShape shape = PrimitiveShape.Box)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A trigger box of <paramref name="size"/> on the object, centred at <paramref name="center"/> in its own space.</summary>
    public static CollisionBox Trigger(SceneObject obj, Vector3 size, Vector3 center = default)
    {
        var box = obj.AddComponent<CollisionBox>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>An audio source on the object holding <paramref name="clip"/>.</summary>
    public static AudioSource Sound(SceneObject obj, AudioClip clip)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>A floating text above a point of the object.</summary>
    public static TextLabel Label(Transform parent, string name, string text, Vector3 position, float lineHeight)
    {
        var label = Child(parent, name, position).AddComponent<TextLabel>();
        label.Text = text;
        label.LineHeight = lineHeight;
        return label;
    }

    static SceneObject Placed(Transform group, string name, Vector3 world, Vector3 euler, Vector3 scale)
    {
        var obj = new SceneObject(name, group);
        obj.Transform.Position = world;
        obj.Transform.Rotation = MathX.Euler(euler.X, euler.Y, euler.Z);
        obj.Transform.LocalScale = scale;
        return obj;
    }
}
