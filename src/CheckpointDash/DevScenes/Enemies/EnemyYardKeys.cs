using System.Numerics;
using Engine;
using Game.Player;

namespace CheckpointDash.DevScenes.Enemies;

/// <summary>
/// The yard's keys for the team (with --dev only): the digits 1 to 5 put the player at a station — before the guard
/// pens, before the watcher, on the training pad, at the arena gate with the bazooka in hand, inside the arena.
/// </summary>
internal sealed class EnemyYardKeys : Behaviour
{
    public SceneObject? Bazooka;

    static readonly Vector3[] Stations =
    [
        EnemyYardScene.Start,
        new(-9f, 0f, 33f),
        EnemyYardScene.RangeCentre,
        EnemyYardScene.ArenaGate,
        EnemyYardScene.ArenaGate + new Vector3(0f, 0f, 5f),
    ];

    protected override void OnFrame()
    {
        if (!DeveloperKeys.Enabled || PlayerController.Current is not { } player) return;
        for (int i = 0; i < Stations.Length; i++)
        {
            if (!DeveloperKeys.WasPressed(Key.Digit1 + i)) continue;
            player.Controller.Enabled = false;
            player.Transform.Position = Stations[i] + new Vector3(0f, 0.05f, 0f);
            player.Controller.Enabled = true;
            if (i >= 3 && Bazooka != null) player.HitBox?.CarryBazooka(Bazooka);
        }
    }
}
