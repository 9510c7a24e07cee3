/*
 * Drives the finished playground scene from start to end with scripted keys and mouse clicks. The
 * constructor loads the scene and switches off its automatic tour; the long test then uses StartAt
 * to jump from station to station and waits at each for the expected state. Frames go through
 * Step, which also records the current state, and the set collected this way is compared with the
 * full list at the end. The second test turns the tour back on and lets it play without input.
 */
using System.Numerics;
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Engine.Tests.Input;
using Game.Mechanics;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>A scripted walk through the playground, pressing the real keys and clicking the real mouse.</summary>
public sealed class PlaygroundTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly ScriptedInput _input;
    readonly PlayerController _player;
    /// <summary>
    /// Filled only by Step. A frame run directly on the host would leave its state out of the final
    /// comparison.
    /// </summary>
    readonly HashSet<string> _visited = new();

    public PlaygroundTests()
    {
        // A new folder for each instance keeps saved settings from one test out of the next.
        _host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        // Needed for the check on log entries at the end of the scripted run.
        _host.Runtime.Logs.Capture = true;
        _input = ScriptedInput.AttachTo(_host);
        _host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        _host.LoadFirstScene(PlaygroundScene.Name);
        // The tour moves the player by itself and would interfere with the scripted keys.
        Find.Component<PlaygroundTour>()!.Enabled = false;
        _player = Find.Component<PlayerController>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scripted_run_visits_every_movement_state_and_logs_no_warning()
    {
        Run(0.5f);
        Hold(Key.W);
        Run(0.5f);
        Release(Key.W);

        StartAt(PlaygroundCourse.LadderFoot + new Vector3(0f, 0f, -1.5f), 0f);
        Hold(Key.W);
        Assert.True(RunUntil(() => State == "OnLadderState", 3f), "the ladder was not climbed");
        // W stays held from the ladder across the tower, which is what carries the player into the
        // chute.
        Assert.True(RunUntil(() => State == "OnSlideState", 6f), "the chute was not reached from the tower");
        Assert.True(RunUntil(() => State == "OnGroundState", 6f), "the slide did not end");
        Release(Key.W);

        StartAt(PlaygroundCourse.WindCentre + new Vector3(0f, 0f, -7f), 0f);
        Hold(Key.W);
        Assert.True(RunUntil(() => State == "OnWindState", 3f), "the wind did not carry the player");
        Release(Key.W);

        // No key is needed here; being put down on the pad starts the flight.
        StartAt(new Vector3(-10f, 0f, -1f), 0f);
        Assert.True(RunUntil(() => State == "OnJetPackState", 1f), "the jetpack pad gave no flight");
        Hold(Key.LeftShift);
        Run(0.5f);
        Release(Key.LeftShift);
        Assert.True(RunUntil(() => State == "OnGroundState", 10f), "the jetpack flight did not end");

        // Just in front of the row of pickups, where the item has to show its touch button. The
        // weapon comes first because the crate is then broken with an attack.
        StartAt(new Vector3(-10.5f, 0f, PlaygroundPickups.RowZ - 1.3f), 0f);
        ClickOn("Weapon");
        Assert.True(_player.Model!.Weapon!.ActiveSelf, "clicking the weapon did not equip it");
        StartAt(new Vector3(-7.5f, 0f, PlaygroundPickups.RowZ - 1.3f), 0f);
        ClickOn("Crate");
        // The crate counts as broken when it is inactive or no longer found: a missing object
        // gives null, which the fallback turns into true.
        Assert.True(RunUntil(() => !Find.Named("Crate")?.ActiveSelf ?? true, 2f), "the crate did not break");
        Assert.True(RunUntil(() => State == "OnGroundState", 2f));

        StartAt(PlaygroundCourse.TrapCentre + new Vector3(0f, 0f, -4f), 0f);
        Hold(Key.W);
        Assert.True(RunUntil(() => _player.IsDead, 3f), "the trap did not kill");
        Release(Key.W);
        // The test does not respawn the player itself; the scene has to do it within 3 seconds.
        Assert.True(RunUntil(() => !_player.IsDead, 3f), "the playground did not respawn the player");
        Assert.True(Vector3.Distance(PlaygroundScene.SpawnPoint, _player.Transform.Position) < 0.2f);

        // The set is sorted by name, so the order of visits does not matter, but a missing or an
        // additional state fails.
        Assert.Equal(["OnAttackState", "OnGroundState", "OnJetPackState", "OnLadderState", "OnSlideState", "OnWindState"], _visited.Order());
        Assert.DoesNotContain(_host.Runtime.Logs.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Without_devices_the_tour_keeps_the_player_running_and_jumping()
    {
        Find.Component<PlaygroundTour>()!.Enabled = true;
        var start = _player.Transform.Position;
        float highest = start.Y;
        // 300 frames are five seconds at 60 frames per second, within which the tour has to cover
        // ground and jump at least once.
        for (int i = 0; i < 300; i++)
        {
            Step();
            highest = MathF.Max(highest, _player.Transform.Position.Y);
        }
        Assert.True(Vector3.Distance(start, _player.Transform.Position) > 3f, "the tour did not move the player");
        Assert.True(highest > start.Y + 0.5f, "the tour never jumped");
    }

    string State => _player.CurrentStateMachine.ToString();

    void Hold(Key key) => _input.NextFrame(s => s.SetKey(key, true));
    void Release(Key key) => _input.NextFrame(s => s.SetKey(key, false));

    void Step()
    {
        _host.Step();
        _visited.Add(State);
    }

    void Run(float seconds)
    {
        // Counts 60 frames to the second, so 0.5 runs 30 steps.
        for (int i = 0; i < seconds * 60f; i++) Step();
    }

    /// <summary>
    /// Tests the condition before each step and once more after the last, so one that already holds
    /// costs no frame. A limit of 3 seconds allows 180 steps.
    /// </summary>
    bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Puts the player down at a point facing along a yaw, and lets it settle.</summary>
    void StartAt(Vector3 position, float yaw)
    {
        var point = new SceneObject("Start");
        point.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        _player.Respawn(point.Transform);
        // The marker is only needed during the Respawn call and is removed so that none pile up in
        // the scene.
        SceneObject.Destroy(point);
        Run(0.5f);
    }

    /// <summary>Clicks with the mouse on the button that the named item's touch point shows.</summary>
    void ClickOn(string item)
    {
        var prompt = Find.Named(item)!.GetComponent<ObjClick>()!;
        Assert.True(prompt.CanvasTouch!.ActiveInHierarchy, $"the touch point of {item} shows no button");
        var button = prompt.CanvasTouch.GetComponentInChildren<Engine.UI.Button>()!;
        var screen = button.Rect.ScreenRect.Center;
        // The pointer is moved before the button goes down, so the press lands on the item. Press
        // and release each get a few frames to be noticed.
        _input.NextFrame(s => s.SetMousePosition(screen));
        _input.NextFrame(s => s.SetMouseButton(MouseButton.Left, true));
        Run(0.1f);
        _input.NextFrame(s => s.SetMouseButton(MouseButton.Left, false));
        Run(0.1f);
    }
}
