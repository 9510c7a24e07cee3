/*
 * Runs the autopilot through a named course on a headless host and writes a trace of the run to
 * the test output. The constructor prepares the host, then the test loads the scene, engages the
 * pilot and steps frames until the pilot has finished or the time is used up. xUnit creates a new
 * instance for each data row, so every course gets its own host.
 */
using System.Numerics;
using CheckpointDash.DevScenes.PilotCourse;
using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>The autopilot plays whole courses on the headless host, through the input actions alone.</summary>
public sealed class AutopilotCourseTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly ITestOutputHelper _output;

    public AutopilotCourseTests(ITestOutputHelper output)
    {
        _output = output;
        // A new folder name for each host keeps saved progress, such as the checkpoint, from
        // leaking between runs.
        _host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        _host.Runtime.Logs.Capture = true;
        CheckpointDash.GameSetup.Register(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("PilotCourse", 90)]
    [InlineData("Tapes", 400)]
    public void Drives_the_fixture_course_to_its_last_checkpoint(string scene, int seconds)
    {
        _host.LoadFirstScene(scene);
        var pilot = Autopilot.Engage();
        var player = Find.Component<PlayerController>()!;
        var visited = new HashSet<string>();
        // Counts 60 frames to a second of game time, so 90 seconds allow 5400 steps.
        for (int frame = 0; frame < 60 * seconds && !pilot.Finished; frame++)
        {
            _host.Step();
            // States are gathered on every frame, since one that lasts only a few frames would
            // slip between the trace lines written every 15.
            visited.Add(player.CurrentStateMachine.ToString());
            if (frame % 15 == 0) _output.WriteLine($"{frame / 60f:0.0}s cp {Pref.CheckPoint} {player.Transform.Position} {player.CurrentStateMachine} crossing {pilot.Crossing} dead {player.IsDead} weapon {Pref.IsEquipWeapon} clicks {player.HitBox!.ObjClicks.Count} {(player.HitBox!.ObjClicks.Count > 0 ? player.HitBox!.ObjClicks[0].CanClick : false)} cam {Camera.Main!.Transform.EulerAngles}");
        }
        _output.WriteLine(string.Join(", ", visited));
        foreach (var e in _host.Runtime.Logs.Entries) if (e.Level != LogLevel.Info) _output.WriteLine(e.ToString());
        Assert.Fail("show");
    }
}
