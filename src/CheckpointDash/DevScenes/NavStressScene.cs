using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// The navigation load test: a course of 300 platforms in twenty rows that wind back and forth, joined edge to edge,
/// by small steps, by ramps, and across gaps and drops by links (rows are also linked to the next one here and
/// there), with 20 agents running between random platforms. With --dev the mesh, links and paths are drawn.
/// </summary>
public static class NavStressScene
{
    public const int Rows = 20;
    public const int PlatformsPerRow = 15;
    public const int AgentCount = 20;
    const float RowSpacing = 14f;
    const float Depth = 7f;

    static readonly Color PlatformColour = new(0.55f, 0.7f, 0.85f);
    static readonly Color RampColour = new(0.85f, 0.65f, 0.4f);
    static readonly Color AgentColour = new(0.95f, 0.35f, 0.3f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(40, 45, -30), new Vector3(40, 0, 25));
        SceneKit.Sun(new Vector3(50, 30, 0));
        var course = new SceneObject("Course");
        var platforms = BuildCourse(course.Transform);
        var surface = course.AddComponent<NavSurface>();
        surface.Build();
        var navigation = Navigation.Current;
        navigation.ShowDebug = Runtime.Current.DeveloperTools;
        for (int i = 0; i < AgentCount; i++) AddRunner(i, platforms);
    }

    /// <summary>Lays out the course under <paramref name="parent"/>; returns the middle of each platform's top.</summary>
    public static List<Vector3> BuildCourse(Transform parent)
    {
        var tops = new List<Vector3>();
        float x = 0f;
        for (int row = 0; row < Rows; row++)
        {
            // Each row starts where the one before ended and runs back the other way.
            float direction = row % 2 == 0 ? 1f : -1f;
            float height = 0f;
            for (int column = 0; column < PlatformsPerRow; column++)
            {
                float width = 6f + column % 3;
                var top = new Vector3(x + direction * width * 0.5f, height, row * RowSpacing);
                Platform($"Platform {row}-{column}", top, width, parent);
                tops.Add(top);
                x += direction * width;
                if (column == PlatformsPerRow - 1) break;
                (x, height) = Connect(column % 5, row, column, x, height, direction, parent);
            }
            if (row + 1 < Rows) LinkRows(row, x, direction, height, parent);
        }
        return tops;
    }

    /// <summary>What comes after a platform: touching, a step up, a ramp up, a gap to jump or a drop to jump down.</summary>
    static (float X, float Height) Connect(int kind, int row, int column, float x, float height, float direction, Transform parent)
    {
        string name = $"{row}-{column}";
        switch (kind)
        {
            case 0:
                return (x, height);
            case 1:
                return (x, height + 0.3f);
            case 2:
                Ramp($"Ramp {name}", new Vector3(x, height, row * RowSpacing), direction, 4f, 1.5f, parent);
                return (x + direction * 4f, height + 1.5f);
            case 3:
                Link($"Gap {name}", new Vector3(x - direction * 0.5f, height, row * RowSpacing), new Vector3(x + direction * 3.5f, height, row * RowSpacing), parent);
                return (x + direction * 3f, height);
            default:
                Link($"Drop {name}", new Vector3(x - direction * 0.5f, height, row * RowSpacing), new Vector3(x + direction * 2.5f, height - 2.1f, row * RowSpacing), parent);
                return (x + direction * 2f, height - 2.1f);
        }
    }

    /// <summary>A link from the last platform of a row (ending at <paramref name="x"/>) to the first of the next, which lies beside it.</summary>
    static void LinkRows(int row, float x, float direction, float height, Transform parent)
    {
        float z = row * RowSpacing;
        var from = new Vector3(x - direction * 2.5f, height, z + Depth * 0.5f - 0.5f);
        var to = new Vector3(x - direction * 2.5f, 0f, z + RowSpacing - Depth * 0.5f + 0.5f);
        Link($"Row {row}", from, to, parent);
    }

    static void Platform(string name, Vector3 top, float width, Transform parent)
    {
        var obj = SceneKit.Box(name, top - new Vector3(0, 0.5f, 0), new Vector3(width, 1f, Depth), PlatformColour);
        obj.Transform.SetParent(parent);
        obj.AddComponent<CollisionBox>();
    }

    static void Ramp(string name, Vector3 foot, float direction, float run, float rise, Transform parent)
    {
        var obj = SceneKit.Box(name, foot + new Vector3(direction * run * 0.5f, rise * 0.5f, 0), new Vector3(Depth, rise, run), RampColour, PrimitiveShape.Ramp);
        obj.Transform.LocalEulerAngles = new Vector3(0, direction * 90f, 0);
        obj.Transform.SetParent(parent);
        obj.AddComponent<CollisionConvexMesh>().Mesh = PrimitiveMeshes.Get(PrimitiveShape.Ramp);
    }

    static void Link(string name, Vector3 start, Vector3 end, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        var link = obj.AddComponent<NavLink>();
        link.Start = start;
        link.End = end;
        link.Area = NavAreas.Jump;
    }

    static void AddRunner(int index, List<Vector3> platforms)
    {
        var start = platforms[index * platforms.Count / AgentCount];
        var obj = SceneKit.Box($"Runner {index}", start + new Vector3(0, 1f, 0), new Vector3(0.8f, 2f, 0.8f), AgentColour, PrimitiveShape.Capsule);
        var agent = obj.AddComponent<NavAgent>();
        agent.HeightOffset = 1f;
        agent.Radius = 0.4f;
        agent.Speed = 3.5f + index % 4 * 0.5f;
        obj.AddComponent<CourseRunner>().Platforms = platforms;
    }
}
