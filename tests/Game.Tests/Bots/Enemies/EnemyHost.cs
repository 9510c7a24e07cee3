using System.Numerics;
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Pieces;
using Game.Player;
using Game.Services;
using Services;
using Services.Tests;

namespace Game.Tests.Bots.Enemies;

/// <summary>
/// A headless host on a 60 m ground slab with its navigation mesh, a level manager with one checkpoint at the start
/// and the player standing on it facing +Z; optionally the in-level interface. The test builds its enemies on a yard
/// site (world frame, with the scene's shot pool) in <c>build</c>. The outside services are installed offline.
/// </summary>
internal sealed class EnemyHost : IDisposable
{
    public const string SceneName = "EnemyTest";

    public EnemyHost(Action<PieceSite>? build = null, Vector3? start = null, bool withInterface = false, int seed = 0)
    {
        Host = new HeadlessHost(new HostOptions { Seed = seed, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Input = Engine.Tests.Input.ScriptedInput.AttachTo(Host);
        ServiceHub.Install(Host.Runtime, TestSettings.Create(reachable: false));
        ServiceFronts.Start();
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ =>
        {
            var ground = PlaygroundBlocks.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Color.Grey);
            Surface = new SceneObject("Navigation").AddComponent<NavSurface>();
            Surface.Sources.Add(ground);
            Surface.Build();
            var at = start ?? Vector3.Zero;
            Player = LevelKit.SpawnPlayer(at, Quaternion.Identity)!;
            LevelKit.Level(Player, [at]);
            var site = new YardSite("Enemies", Player.HitBox!);
            EnemyParts.Pool(site);
            build?.Invoke(site);
            site.Open();
            if (withInterface) SceneObject.Spawn(BuiltInResources.LoadTemplate("LevelInterface")!, Vector3.Zero, Quaternion.Identity);
        }));
        Host.LoadFirstScene(SceneName);
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public Engine.Tests.Input.ScriptedInput Input { get; }
    public PlayerController Player { get; private set; } = null!;
    public NavSurface Surface { get; private set; } = null!;
    public double Time => GameTime.Time;

    /// <summary>Puts the player down at <paramref name="at"/> at once.</summary>
    public void Place(Vector3 at)
    {
        Player.Controller.Enabled = false;
        Player.Transform.Position = at;
        Player.Controller.Enabled = true;
        Host.Runtime.System<PhysicsWorld>().SyncNow();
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

    public IReadOnlyList<string> Logged(LogLevel level) => Host.Runtime.Logs.Entries.Where(e => e.Level == level).Select(e => e.Message).ToList();

    public void Dispose() => Host.Dispose();
}
