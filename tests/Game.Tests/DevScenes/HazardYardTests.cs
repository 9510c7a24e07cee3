/*
 * Runs the hazard yard headless, puts the player on a fire thorn and checks that six seconds bring
 * exactly one death, a respawn near the start and no log entry above plain information.
 */
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.Hazards;
using Engine;
using Game.Mechanics;

namespace Game.Tests.DevScenes;

public class HazardYardTests
{
    [Fact]
    public void The_hazard_yard_runs_its_cycles_with_nothing_logged_and_a_death_respawns_at_the_start()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        Assert.True(host.LoadFirstScene(HazardYardScene.Name));
        var player = Find.Component<Game.Player.PlayerController>()!;
        // Read before the player is moved, as the respawn is measured against it.
        var start = player.Transform.Position;
        var thorns = Find.Component<FireThorn>()!;
        player.Transform.Position = thorns.Transform.Position;
        int deaths = 0;
        player.OnDead += () => deaths++;
        // Must be long enough for both the death and the respawn; a second death in this time also
        // fails the count.
        host.Seconds(6f);
        Assert.Equal(1, deaths);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Transform.Position) < 0.5f, $"the player stands at {player.Transform.Position} after the respawn");
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level != LogLevel.Info);
    }
}
