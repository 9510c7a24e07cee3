using Engine;
using Game.LevelFlow;
using Game.Pieces;

namespace CourseBuilder.Course;

/// <summary>
/// The map section that runs from one checkpoint to the next: shown while the player is near it. Its ground is what
/// the navigation mesh is built from; its hazards are solid but never walked by the bots; its props only draw.
/// </summary>
public sealed class MapPart
{
    public MapPart(int index, Transform maps)
    {
        Index = index;
        var root = Parts.Child(maps, $"Map {index}");
        Map = root.AddComponent<Map>();
        Ground = Parts.Child(root.Transform, "Ground").Transform;
        Hazards = Parts.Child(root.Transform, "Hazards").Transform;
        Props = Parts.Child(root.Transform, "Props").Transform;
        Volumes = Parts.Child(root.Transform, "Volumes").Transform;
    }

    public int Index { get; }
    public Map Map { get; }
    public Transform Root => Map.Transform;
    public Transform Ground { get; }
    public Transform Hazards { get; }
    public Transform Props { get; }
    public Transform Volumes { get; }
}
