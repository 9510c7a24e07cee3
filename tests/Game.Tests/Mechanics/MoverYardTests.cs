/*
 * Loads the developer scene of movers on a headless host and checks that it runs without warnings,
 * then moves the player onto its pads to work the crank and the bus. The steps share one running
 * scene, so their order and the waits between them matter.
 */
using System.Numerics;
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.MoverYard;
using Engine;
using Game.Mechanics;
using Game.Player;

namespace Game.Tests.Mechanics;

/// <summary>The developer yard of movers, run on the headless host.</summary>
public sealed class MoverYardTests : IDisposable
{
    readonly HeadlessHost _host;

    public MoverYardTests()
    {
        _host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        _host.Runtime.Logs.Capture = true;
        _host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        _host.LoadFirstScene(MoverYardScene.Name);
    }

    public void Dispose() => _host.Dispose();

    PlayerController Player => Find.Component<PlayerController>()!;

    [Fact]
    public void The_yard_runs_its_movers_without_a_warning_and_its_pads_work_the_bus_and_the_crank()
    {
        _host.Seconds(6f);
        Assert.Empty(_host.Runtime.Logs.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        var train = Find.Component<TrainMove>()!;
        // After 6 s the train may be under way or already through its run, so either state passes.
        Assert.True(train.IsRunning || train.Transform.Position.X < -29f);

        Player.Transform.Position = new Vector3(14f, 0.2f, 33.5f);
        _host.Seconds(1.2f);
        // The wheel must stand at a height of 6, compared to two decimals.
        Assert.Equal(5f, Find.Component<TayQuay>()!._wheel!.Transform.Position.Y - 1f, 2);

        Player.Transform.Position = new Vector3(23f, 0.2f, 30f);
        _host.Seconds(6f);
        // Only the ground distance to the drop-off at (22, 48) counts.
        Assert.True(Vector2.Distance(new Vector2(Player.Transform.Position.X, Player.Transform.Position.Z), new Vector2(22f, 48f)) < 1f,
            $"the bus left the player at {Player.Transform.Position}");
        Assert.True(Player.ModelParentObject!.ActiveSelf);
    }
}
