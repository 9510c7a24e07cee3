using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Player;
using Game.Services;
using Services;

namespace LevelChecker;

/// <summary>
/// A level scene loaded on a headless host with the outside services, as the program runs it, and started; with what
/// the level checker reads from it: the checkpoints in order, the player's reach, the links, and every collider,
/// hidden or shown.
/// </summary>
public sealed class LoadedLevel : IDisposable
{
    /// <summary>How much longer than the straight stretch a path past an item may be and still count as passing it.</summary>
    const float PassingDetour = 12f;

    readonly NavPath _path = new();

    /// <param name="content">The content the level uses: templates, materials, sounds.</param>
    /// <param name="services">How the stand-ins of the outside services behave.</param>
    /// <param name="scenes">Where the scene document is, when not among the content's scenes.</param>
    public LoadedLevel(string scene, ContentFolder content, ServiceSettings services, ContentFolder? scenes = null)
    {
        var folder = content;
        Host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-level-checker", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.Runtime.System<ContentLibrary>().Folder = folder;
        Host.Runtime.Scenes.AddSource(new DocumentSceneSource(scenes ?? folder));
        ServiceHub.Install(Host.Runtime, services);
        ServiceFronts.Start();
        Loaded = Host.LoadFirstScene(scene);
        Host.Frames(2);
        Manager = Find.Component<GameManager>();
        Player = Find.Component<PlayerController>();
        CheckPoints = Manager?.ListCheckPoints.Select(c => c.Transform.Position).ToList() ?? [];
    }

    public HeadlessHost Host { get; }
    public bool Loaded { get; }
    public GameManager? Manager { get; }
    public PlayerController? Player { get; }
    public IReadOnlyList<Vector3> CheckPoints { get; }

    public IEnumerable<LogEntry> Problems => Host.Runtime.Logs.Entries.Where(e => e.Level != LogLevel.Info);

    /// <summary>Every component of a type in the scene, in objects shown or hidden.</summary>
    public List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        var part = new List<T>();
        foreach (var root in Host.Runtime.Scenes.ActiveScene.Roots)
        {
            root.GetComponentsInChildren(part, includeInactive: true);
            found.AddRange(part);
        }
        return found;
    }

    /// <summary>Every object with a tag, shown or hidden.</summary>
    public List<SceneObject> Tagged(string tag) => Marked(o => o.CompareTag(tag));

    /// <summary>Every object the test selects, shown or hidden.</summary>
    public List<SceneObject> Marked(Func<SceneObject, bool> marks)
    {
        var found = new List<SceneObject>();
        void Visit(Transform node)
        {
            if (marks(node.Object)) found.Add(node.Object);
            foreach (var child in node.Children) Visit(child);
        }
        foreach (var root in Host.Runtime.Scenes.ActiveScene.Roots) Visit(root.Transform);
        return found;
    }

    /// <summary>The length of the complete path between two points on the mesh and its links; null when there is none.</summary>
    public float? PathLength(Vector3 from, Vector3 to) =>
        Navigation.Current.FindPath(from, to, _path) && _path.Status == NavPathStatus.Complete ? _path.Length : null;

    /// <summary>The corners of the complete path between two points; empty when there is none.</summary>
    public List<Vector3> PathCorners(Vector3 from, Vector3 to) =>
        Navigation.Current.FindPath(from, to, _path) && _path.Status == NavPathStatus.Complete ? _path.Corners.ToList() : [];

    /// <summary>
    /// The stretch (from checkpoint n to n + 1) whose way passes the point most closely, as n, and how far along the
    /// course the point lies; null when no stretch passes it.
    /// </summary>
    public (int Stretch, float Along)? StretchOf(Vector3 point)
    {
        (int, float, float)? best = null;
        float before = 0f;
        for (int n = 0; n + 1 < CheckPoints.Count; n++)
        {
            float? straight = PathLength(CheckPoints[n], CheckPoints[n + 1]);
            if (straight is not { } direct) continue;
            if (PathLength(CheckPoints[n], point) is { } to && PathLength(point, CheckPoints[n + 1]) is { } on)
            {
                float detour = to + on - direct;
                if (detour <= PassingDetour && (best == null || detour < best.Value.Item3)) best = (n, before + to, detour);
            }
            before += direct;
        }
        return best is { } found ? (found.Item1, found.Item2) : null;
    }

    public void Dispose() => Host.Dispose();
}
