using System.Numerics;
using Engine;
using Game.Player;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>The pieces the playground is made of: solid blocks, trigger volumes, signs.</summary>
internal static class PlaygroundBlocks
{
    /// <summary>What the player stands on and the camera keeps in front of: the "Ground" layer.</summary>
    public const int GroundLayer = PhysicsLayers.Ground;

    public static SceneObject Block(string name, Vector3 position, Vector3 size, Color color, Vector3 rotation = default, string? tag = null,
        Transform? parent = null, bool moves = false)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Layer = GroundLayer;
        if (tag != null) obj.Tag = tag;
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = rotation;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Material = new Material(name, color);
        renderer.IsStatic = !moves;
        obj.AddComponent<CollisionBox>();
        return obj;
    }

    /// <summary>A trigger volume, drawn as a tinted glass box when <paramref name="tint"/> is given.</summary>
    public static SceneObject Volume(string name, Vector3 position, Vector3 size, string tag, Color? tint = null, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Layer = PhysicsLayers.Trigger;
        obj.Tag = tag;
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<CollisionBox>().IsTrigger = true;
        if (tint is { } color)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Material = new Material(name, color) { Transparent = true };
            renderer.CastsShadows = false;
        }
        return obj;
    }

    /// <summary>How far from the player a sign still shows its board.</summary>
    const float SignReach = 30f;

    /// <summary>
    /// A post with a board naming an area: the board turns about the vertical to face the way the camera looks,
    /// and shows only while the player is within <see cref="SignReach"/>.
    /// </summary>
    public static void Sign(string text, Vector3 foot)
    {
        var post = new SceneObject($"Sign {text}");
        post.Transform.Position = foot;
        var pole = new SceneObject("Pole", post.Transform);
        pole.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        pole.Transform.LocalScale = new Vector3(0.08f, 2f, 0.08f);
        pole.AddComponent<MeshRenderer>().Material = new Material("Sign pole", new Color(0.35f, 0.3f, 0.28f));
        var board = new SceneObject("Board", post.Transform);
        board.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        board.AddComponent<CameraLookForward>();
        var plate = new SceneObject("Plate", board.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        plate.Transform.LocalScale = new Vector3(0.3f + 0.22f * text.Length, 0.55f, 0.05f);
        plate.AddComponent<MeshRenderer>().Material = new Material("Sign plate", new Color(0.2f, 0.32f, 0.45f));
        Label(text, foot + new Vector3(0f, 2.25f, 0f), board.Transform);
        var band = post.AddComponent<CameraDistanceShow>();
        band._distance = SignReach;
        band._listShowObjects.Add(board);
    }

    /// <summary>Floating text that faces the camera.</summary>
    public static void Label(string text, Vector3 position, Transform? parent = null)
    {
        var label = parent == null ? new SceneObject($"Label {text}") : new SceneObject($"Label {text}", parent);
        label.Transform.Position = position;
        var text3d = label.AddComponent<TextLabel>();
        text3d.Text = text;
        text3d.LineHeight = 0.4f;
        text3d.Color = Color.White;
    }
}
