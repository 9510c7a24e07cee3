using System.Numerics;
using CheckpointDash.DevScenes.PilotCourse;
using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>
/// A level started as the program starts it, with the autopilot engaged, stepped frame by frame on the headless
/// host; it notes the movement states the player went through and the deaths.
/// </summary>
internal sealed class AutopilotRun : IDisposable
{
    readonly HeadlessHost _host;

    /// <param name="scenes">Where the scene document is, when it is not among the program's scenes (a fixture level).</param>
    public AutopilotRun(string scene, ContentFolder? scenes = null, int seed = 0)
    {
        _host = new HeadlessHost(new HostOptions { Seed = seed, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        _host.Runtime.Logs.Capture = true;
        CheckpointDash.GameSetup.Register(_host.Runtime);
        if (scenes != null) _host.Runtime.Scenes.AddSource(new DocumentSceneSource(scenes));
        _host.LoadFirstScene(scene);
        Pilot = Autopilot.Engage();
        Player = Find.Component<PlayerController>()!;
        Level = GameManager.Instance!;
        Player.OnDead += () => Deaths++;
    }

    public static AutopilotRun OnFixtureCourse() => new(PilotCourseScene.Name);

    /// <summary>A run of one of the levels the level tests enumerate, shipped or fixture.</summary>
    public static AutopilotRun OnLevel(string scene) => new(scene, Levels.TestLevels.ScenesOf(scene));

    public Autopilot Pilot { get; }
    public PlayerController Player { get; }
    public GameManager Level { get; }
    public int Deaths { get; private set; }
    public int Frames { get; private set; }
    public HashSet<string> States { get; } = new();
    public float GameSeconds => Frames * _host.FrameTime;
    public int Exceptions => _host.Runtime.Logs.Exceptions;

    /// <summary>Runs frames until the autopilot has reached the last checkpoint or <paramref name="seconds"/> of game time passed.</summary>
    public bool RunToFinish(float seconds) => RunUntil(() => Pilot.Finished, seconds);

    public bool RunUntil(Func<bool> done, float seconds)
    {
        int limit = Frames + (int)MathF.Ceiling(seconds / _host.FrameTime);
        while (!done() && Frames < limit)
        {
            _host.Step();
            Frames++;
            States.Add(Player.CurrentStateMachine.ToString());
        }
        return done();
    }

    public Vector3 Position => Player.Transform.Position;

    public void Dispose() => _host.Dispose();
}
