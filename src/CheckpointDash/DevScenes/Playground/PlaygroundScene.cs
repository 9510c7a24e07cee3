using System.Numerics;
using Engine;
using Game.Player;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>
/// The player's test ground: flat ground, steps, ramps, a ladder up a tower and a slide chute down from it, a
/// shuttling and a rising platform, a wind zone with a lifting column, a trap floor and a skip trap, a ceiling to
/// bump, pickups with touch points, pads that hand out the jetpack and the shield, and a respawn point. Without
/// devices the player tours the ground by itself; with --dev the digit keys jump to its stations.
/// </summary>
internal static class PlaygroundScene
{
    public const string Name = "Playground";

    public static readonly Vector3 SpawnPoint = new(0f, 0f, 0f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var spawn = new SceneObject("RespawnPoint");
        spawn.Transform.Position = SpawnPoint;
        PlaygroundCourse.Build();
        var player = LevelKit.SpawnPlayer(spawn.Transform.Position, spawn.Transform.Rotation);
        if (player == null) return;
        PlaygroundPickups.Build(player.HitBox);
        var respawner = player.Object.AddComponent<PlaygroundRespawner>();
        respawner.SpawnPoint = spawn.Transform;
        player.Object.AddComponent<PlaygroundStations>();
        AddInterface(player);
        if (Runtime.Current.IsHeadless) new SceneObject("Tour").AddComponent<PlaygroundTour>();
    }

    /// <summary>The touch controls and the view settings, as the in-level interface will hold them.</summary>
    static void AddInterface(PlayerController player)
    {
        var touch = new SceneObject("Touch controls");
        var controls = touch.AddComponent<TouchControls>();
        touch.AddComponent<ControlScheme>().TouchControls = controls.Root;
        var settings = new SceneObject("View settings");
        settings.SetActive(false);
        var view = settings.AddComponent<ViewSettings>();
        view.Look = controls.Look;
        view.Camera = player.FollowCamera?.GetComponent<VirtualCamera>();
        settings.SetActive(true);
    }
}
