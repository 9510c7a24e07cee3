using System.Numerics;
using Engine;
using Game.Player;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>
/// A team tool (with --dev): the digit keys put the player at the playground's stations — 1 the respawn point,
/// 2 the ladder, 3 the top of the chute, 4 the wind lift, 5 the shuttle, 6 the lift, 7 the traps, 8 the pickups,
/// 9 the booster pads — facing +Z, the camera behind.
/// </summary>
internal sealed class PlaygroundStations : Behaviour
{
    static readonly Vector3[] Stations =
    [
        PlaygroundScene.SpawnPoint,
        PlaygroundCourse.LadderFoot + new Vector3(0f, 0f, -1.5f),
        PlaygroundCourse.TowerTop + new Vector3(0f, 0f, 0.5f),
        PlaygroundCourse.WindCentre,
        PlaygroundCourse.ShuttleStart + new Vector3(0f, 0.3f, 0f),
        PlaygroundCourse.LiftStart + new Vector3(0f, 0.3f, 0f),
        PlaygroundCourse.TrapCentre + new Vector3(0f, 0f, -4f),
        new(-10.5f, 0f, PlaygroundPickups.RowZ - 1.3f),
        new(-13f, 0f, -4f),
    ];

    Transform? _point;

    protected override void OnFrame()
    {
        if (!DeveloperKeys.Enabled) return;
        for (int i = 0; i < Stations.Length; i++)
            if (DeveloperKeys.WasPressed(Key.Digit1 + i)) GoTo(Stations[i]);
    }

    void GoTo(Vector3 station)
    {
        var player = GetComponent<PlayerController>();
        if (player == null) return;
        _point ??= new SceneObject("Station").Transform;
        _point.Position = station;
        player.Respawn(_point);
    }
}
