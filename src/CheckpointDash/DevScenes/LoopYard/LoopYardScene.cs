using System.Numerics;
using Engine;
using Game.Player;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>
/// A short course for the level loop: a chain of checkpoints over a drop, each showing the map sections around it,
/// with a trap floor, a skip trap and a finish, the player and the whole in-level interface.
/// </summary>
internal static class LoopYardScene
{
    public const string Name = "LoopYard";
    public const string InterfaceTemplate = "LevelInterface";

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        LoopYardCourse.Build();
        var player = Spawn("Player", LoopYardCourse.Start);
        var ui = Spawn(InterfaceTemplate, Vector3.Zero);
        if (player == null || ui == null) return;
    }

    static SceneObject? Spawn(string template, Vector3 at)
    {
        var source = BuiltInResources.LoadTemplate(template);
        if (source == null) return null;
        var copy = SceneObject.Spawn(source, at, Quaternion.Identity);
        copy.Name = template;
        return copy;
    }
}
