/*
 * Loads the developer yard on a headless host and checks its pieces in place, with no course built
 * for them. The constructor sets up the host, captures the log, installs the services and then
 * loads the scene, and Dispose ends the host. The test framework makes a new instance for each
 * test, so each one starts with a freshly loaded yard.
 */
using System.Numerics;
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.ForceYard;
using Engine;
using Game.Mechanics;
using Game.Player;

namespace Game.Tests.Mechanics;

/// <summary>The developer yard of force zones, doors, switches and jetpack pickups, run on the headless host.</summary>
public sealed class ForceYardTests : IDisposable
{
    readonly HeadlessHost _host;

    public ForceYardTests()
    {
        // A new folder for each instance keeps saved data from passing between tests.
        _host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        _host.Runtime.Logs.Capture = true;
        global::Services.ServiceHub.Install(_host.Runtime, global::Services.Tests.TestSettings.Create());
        Game.Services.ServiceFronts.Start();
        _host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        _host.LoadFirstScene(ForceYardScene.Name);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up at each use; the null-forgiving mark means the yard must hold a player.
    /// </summary>
    PlayerController Player => Find.Component<PlayerController>()!;

    [Fact]
    public void The_yard_runs_every_piece_without_a_warning_its_fans_turn_and_its_air_flows()
    {
        _host.Seconds(4f);
        Assert.Empty(_host.Runtime.Logs.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        Assert.All(Find.Components<TrapRotation>(), fan => Assert.Equal(360f, fan._speed));
        // Air effects are picked by the ending of their names, so renaming them would leave this
        // check with nothing to test.
        Assert.All(Find.Components<ParticleEffect>().Where(p => p.Object.Name.EndsWith(" air")), air => Assert.True(air.ParticleCount > 0, air.Object.Name));
        Assert.All(Find.Components<JetpackTrigger>(), pickup => Assert.True(pickup.Object.ActiveSelf));
    }

    [Fact]
    public void The_fan_lift_carries_the_player_up_onto_its_deck()
    {
        _host.Frames(10);
        var lift = Find.Component<WindFlyForce>()!;
        // Puts the player just above the ground, at the lift's own X and Z.
        Player.Transform.Position = lift.Transform.Position with { Y = 0.05f };
        Assert.True(RunUntil(() => Player.Transform.Position.Y > 4.5f, 3f), $"the lift left the player at {Player.Transform.Position}");
    }

    /// <summary>
    /// Three seconds give at most 180 steps. The condition is asked once more at the end, so
    /// meeting it on the last step still counts.
    /// </summary>
    bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f && !done(); i++) _host.Step();
        return done();
    }
}
