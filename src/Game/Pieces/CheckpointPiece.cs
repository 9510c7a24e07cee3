using System.Globalization;
using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;

namespace Game.Pieces;

/// <summary>
/// A checkpoint at the cursor (a level stands it on a pad of <see cref="PadSize"/>): the object the level manager numbers, with its trigger volume, its
/// sound, its number, an arch that turns from grey to lit green once reached, and the holders of the racing bots'
/// way points and spawn points for the stretch it starts. The beam stands high over a running player's head and
/// every part of the arch, like the number above it, thins out as the camera comes within reach, so passing through
/// never fills the screen. It faces along the cursor, so a respawned player looks down the course.
/// </summary>
public static class CheckpointPiece
{
    public const float PadSize = 6f;
    const float BeamHeight = 4.6f;

    /// <summary>Metres from the camera within which the arch and its number thin out.</summary>
    const float CameraFade = 2.5f;

    static readonly Vector3 VolumeSize = new(5f, 3f, 5f);
    static readonly float[] SpawnSides = [-1.5f, 0f, 1.5f];

    /// <summary>The checkpoint built: its behaviour and the root of its bots' way points.</summary>
    public sealed record Built(CheckPoint CheckPoint, Transform MovePoints);

    /// <summary>Builds checkpoint <paramref name="number"/> under <paramref name="checkPoints"/>, centred on the cursor.</summary>
    public static Built Build(PieceSite site, Transform checkPoints, int number)
    {
        var at = site.Cursor;
        var obj = new SceneObject($"CheckPoint {number}", checkPoints) { Layer = PhysicsLayers.Trigger };
        obj.SetActive(false);
        obj.Transform.Position = at.Position;
        obj.Transform.Rotation = MathX.Euler(0f, at.Yaw, 0f);
        Parts.Trigger(obj, VolumeSize, new Vector3(0f, VolumeSize.Y / 2f, 0f));
        Parts.Sound(obj, site.Clip("checkpoint"));
        var checkPoint = obj.AddComponent<CheckPoint>();
        var group = Parts.Child(obj.Transform, "Group");
        checkPoint._parentGroup = group.Transform;
        Arch(site, Parts.Child(group.Transform, "Off"), Surface.CheckpointOff);
        Arch(site, Parts.Child(group.Transform, "On"), Surface.CheckpointOn).SetActive(false);
        var bots = Parts.Child(obj.Transform, "AI");
        bots.AddComponent<AIPointManager>();
        var movePoints = Parts.Child(bots.Transform, AIPointManager.MoveParentName);
        var spawns = Parts.Child(bots.Transform, AIPointManager.SpawnParentName);
        foreach (float side in SpawnSides) Parts.Child(spawns.Transform, "Spawn", new Vector3(side, 0f, -1.5f));
        Parts.Label(obj.Transform, "Number", number.ToString(CultureInfo.InvariantCulture), new Vector3(0f, BeamHeight + 0.75f, 0f), 0.8f).FadeNearCamera = CameraFade;
        obj.SetActive(true);
        return new Built(checkPoint, movePoints.Transform);
    }

    /// <summary>Two posts and a beam across the pad, in the checkpoint's own space.</summary>
    static SceneObject Arch(PieceSite site, SceneObject look, Surface surface)
    {
        var material = site.Material(surface);
        foreach (var (name, position, size) in new[]
                 {
                     ("Post", new Vector3(-2.4f, BeamHeight / 2f, 0f), new Vector3(0.3f, BeamHeight, 0.3f)),
                     ("Post", new Vector3(2.4f, BeamHeight / 2f, 0f), new Vector3(0.3f, BeamHeight, 0.3f)),
                     ("Beam", new Vector3(0f, BeamHeight, 0f), new Vector3(5.1f, 0.35f, 0.35f)),
                 })
            Parts.Renderer(Parts.Child(look.Transform, name, position, scale: size), material).FadeNearCamera = CameraFade;
        return look;
    }
}
