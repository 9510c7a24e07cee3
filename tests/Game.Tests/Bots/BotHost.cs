using System.Numerics;
using CheckpointDash.DevScenes.BotYard;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Bots;
using Game.LevelFlow;

namespace Game.Tests.Bots;

/// <summary>
/// A headless host on a straight course of checkpoint sections along +Z, each <see cref="SectionLength"/> long with a
/// checkpoint volume at its start, two spawn points and a chain of three way points (the last section's last point
/// ends the course), and the level's bot manager with the bot template.
/// </summary>
internal sealed class BotHost : IDisposable
{
    public const string SceneName = "BotTest";
    public const float SectionLength = 12f;

    public BotHost(int sections = 4, int maxAi = 5, int checkPoint = 0, int seed = 0, Func<int, BotSections.Point[]>? chain = null)
    {
        Host = new HeadlessHost(new HostOptions { Seed = seed, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ =>
        {
            Pref.CheckPoint = checkPoint;
            float length = sections * SectionLength + 4f;
            var ground = PlaygroundBlocks.Block("Ground", new Vector3(0f, -0.5f, length * 0.5f - 2f), new Vector3(8f, 1f, length), Color.Grey);
            var surface = new SceneObject("Surface").AddComponent<NavSurface>();
            surface.Sources.Add(ground);
            surface.Build();
            var parent = new SceneObject("CheckPoints").Transform;
            for (int i = 0; i < sections; i++)
                BotSections.Section(parent, new Vector3(0f, 0f, Start(i)), [new Vector3(-1f, 0f, Start(i) + 1f), new Vector3(1f, 0f, Start(i) + 1f)],
                    chain?.Invoke(i) ?? StraightChain(i, i == sections - 1));
            Manager = BotSections.Manager(parent, maxAi);
        }));
        Host.LoadFirstScene(SceneName);
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public AIBotManager Manager { get; private set; } = null!;
    public IReadOnlyList<AIBotMovement> Bots => Manager.ListAiBots;
    public IEnumerable<AIBotMovement> ActiveBots => Bots.Where(b => b.Object.ActiveSelf);

    public static float Start(int section) => section * SectionLength;

    /// <summary>The section whose stretch of the course holds <paramref name="z"/>.</summary>
    public static int SectionAt(float z) => (int)MathF.Floor(z / SectionLength);

    public static BotSections.Point[] StraightChain(int section, bool endsCourse) =>
    [
        new(new Vector3(0f, 0f, Start(section) + 2f)),
        new(new Vector3(0f, 0f, Start(section) + 6f)),
        new(new Vector3(0f, 0f, Start(section) + 10f), IsEnd: endsCourse),
    ];

    public int CheckPoint
    {
        get => Pref.CheckPoint;
        set => Pref.CheckPoint = value;
    }

    public void Seconds(float seconds) => Host.Seconds(seconds);
    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames && !done(); i++) Host.Frames(1);
        return done();
    }

    public IReadOnlyList<string> Errors => Host.Runtime.Logs.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    public void Dispose() => Host.Dispose();
}
