using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Engine.Tests.Input;
using Game.Player;
using Test;

namespace Game.Tests.Player;

/// <summary>
/// A headless host with the Player template standing on a ground slab at the origin, facing +Z, under a main
/// camera behind it; the test may add level pieces. Keys are held and released through the real input actions.
/// </summary>
internal sealed class PlayerHost : IDisposable
{
    public const string SceneName = "PlayerTest";

    public PlayerHost(Action? buildLevel = null, Vector3? start = null, int seed = 0)
    {
        Host = new HeadlessHost(new HostOptions { Seed = seed, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Input = ScriptedInput.AttachTo(Host);
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector3(0f, 3f, -6f);
            camera.AddComponent<Camera>();
            PlaygroundBlocks.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), Color.Grey);
            buildLevel?.Invoke();
            var spawned = SceneObject.Spawn(BuiltInResources.LoadTemplate("Player")!, start ?? Vector3.Zero, Quaternion.Identity);
            Player = spawned.GetComponent<PlayerController>()!;
        }));
        Host.LoadFirstScene(SceneName);
    }

    public HeadlessHost Host { get; }
    public ScriptedInput Input { get; }
    public PlayerController Player { get; private set; } = null!;
    public HitBoxController HitBox => Player.HitBox!;
    public Vector3 Position => Player.Transform.Position;
    public string State => Player.CurrentStateMachine.ToString();

    public void Hold(Key key) => Input.NextFrame(s => s.SetKey(key, true));
    public void Release(Key key) => Input.NextFrame(s => s.SetKey(key, false));

    /// <summary>Holds a key for one frame.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Frames(1);
        Release(key);
    }

    public void Frames(int count) => Host.Frames(count);
    public void Seconds(float seconds) => Host.Seconds(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    /// <summary>Lets the player land and stand still.</summary>
    public void Settle() => Seconds(0.5f);

    public void Dispose() => Host.Dispose();
}
