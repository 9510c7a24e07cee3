/*
 * Gives the link tests a small course and a recorder. The constructor registers a scene built in
 * code, and loading that scene runs the builder that fills Link, Agent and Mover. Cross or
 * RunUntil then advances the frames: the mover's callbacks add to Events, and each frame that ends
 * in a crossing adds to Crossing. Neither list is cleared, so a second crossing on the same host
 * adds to the first one's records.
 */
using System.Numerics;
using CheckpointDash.DevScenes.BotYard;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Bots;

namespace Game.Tests.Bots;

/// <summary>
/// A headless host with two platforms joined by one off-mesh link and an agent with a link mover on the near one;
/// every frame of a crossing is recorded with the time and the agent's pose, and so are the mover's events.
/// </summary>
internal sealed class LinkHost : IDisposable
{
    public const string SceneName = "LinkTest";

    public readonly record struct Sample(double Time, Vector3 Position, Quaternion Rotation);

    /// <summary>
    /// The first two points are the middles of the platforms' top faces, while start and end are
    /// the link's own ends and may lie anywhere on them.
    /// </summary>
    public LinkHost(Vector3 nearTop, Vector3 farTop, Vector3 start, Vector3 end, int area, float speed = 8f, float platformLength = 6f)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ =>
        {
            var size = new Vector3(platformLength, 1f, 4f);
            // The block is one metre thick, so lowering it by half puts its top face at the given
            // height.
            var near = PlaygroundBlocks.Block("Near", nearTop - new Vector3(0f, 0.5f, 0f), size, Color.Grey);
            var far = PlaygroundBlocks.Block("Far", farTop - new Vector3(0f, 0.5f, 0f), size, Color.Grey);
            var surface = new SceneObject("Surface").AddComponent<NavSurface>();
            // Without an inset the mesh reaches the platforms' edges, where the links end.
            surface.AgentRadius = 0f;
            // The sources have to be in the list before Build, which makes the mesh from them.
            surface.Sources.AddRange([near, far]);
            surface.Build();
            Link = BotSections.Link("Link", start, end, area);
            var obj = new SceneObject("Agent");
            // With six-metre platforms this is 2.4 metres from the middle, 0.6 metres inside the
            // edge away from a link that leads towards +X.
            obj.Transform.Position = nearTop - new Vector3(platformLength * 0.4f, 0f, 0f);
            Agent = obj.AddComponent<NavAgent>();
            Agent.Speed = speed;
            // So high that the agent has full speed almost at once: 8 metres a second takes 8
            // milliseconds.
            Agent.Acceleration = 1000f;
            Mover = obj.AddComponent<AgentLinkMover>();
            Mover.NavMeshLinkTraversalTypes.AddRange(
            [
                new LinkTraversalConfiguration { AreaType = LinkAreas.Jump, MoveMethod = OffMeshLinkMoveMethod.Parabola },
                new LinkTraversalConfiguration { AreaType = LinkAreas.Ladder, MoveMethod = OffMeshLinkMoveMethod.Ladder },
                new LinkTraversalConfiguration { AreaType = LinkAreas.Hop, MoveMethod = OffMeshLinkMoveMethod.Curve },
                new LinkTraversalConfiguration { AreaType = LinkAreas.Walk, MoveMethod = OffMeshLinkMoveMethod.NormalSpeed },
                new LinkTraversalConfiguration { AreaType = LinkAreas.Teleport, MoveMethod = OffMeshLinkMoveMethod.Teleport },
            ]);
            // Events and samples take their time from the same clock, so tests may subtract one
            // from the other.
            Mover.OnLinkStart += method => Events.Add(("start", method, GameTime.Time));
            Mover.OnLinkEnd += method => Events.Add(("end", method, GameTime.Time));
        }));
        Host.LoadFirstScene(SceneName);
        Host.Frames(1);
        Far = farTop;
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// Set by the scene builder, so it is null until the scene has been loaded; Mover and Link
    /// follow the same rule.
    /// </summary>
    public NavAgent Agent { get; private set; } = null!;
    public AgentLinkMover Mover { get; private set; } = null!;
    public NavLink Link { get; private set; } = null!;
    public Vector3 Far { get; }
    public List<(string Kind, OffMeshLinkMoveMethod Method, double Time)> Events { get; } = new();
    public List<Sample> Crossing { get; } = new();

    /// <summary>Sends the agent to the far platform with the link watch on and runs until it arrives (or <paramref name="seconds"/> pass).</summary>
    public bool Cross(float seconds = 10f)
    {
        Mover.Respawn();
        Assert.True(Agent.GoTo(Far));
        // Arriving is not enough: both a start and an end must have been reported, so reaching the
        // goal without a crossing fails.
        return RunUntil(() => Agent.Arrived && Events.Count >= 2, seconds);
    }

    public bool RunUntil(Func<bool> done, float seconds)
    {
        // Rounded up, so a limit shorter than a frame still gives one frame; if the condition
        // already holds, none is run.
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames && !done(); i++)
        {
            Host.Frames(1);
            // Looks after the frame has run, so a crossing that starts and ends within one frame
            // leaves no sample.
            if (Mover.IsCrossing) Crossing.Add(new Sample(GameTime.Time, Agent.Transform.Position, Agent.Transform.Rotation));
        }
        // Asked once more because the condition may have come true in the last frame allowed.
        return done();
    }

    /// <summary>
    /// Single throws when the method has no start or end or more than one, so this holds only after
    /// exactly one finished crossing by that method.
    /// </summary>
    public double Duration(OffMeshLinkMoveMethod method) =>
        Events.Single(e => e.Kind == "end" && e.Method == method).Time - Events.Single(e => e.Kind == "start" && e.Method == method).Time;

    public void Dispose() => Host.Dispose();
}
