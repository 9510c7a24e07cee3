using CourseBuilder.Documents;

namespace CourseBuilder.Course;

/// <summary>
/// The map section that runs from one checkpoint to the next: shown while the player is near it. Its ground is what
/// the navigation mesh is built from; its hazards are solid but never walked by the bots; its props only draw.
/// </summary>
public sealed class MapPart
{
    public MapPart(int index)
    {
        Index = index;
        Node = new SceneNode($"Map {index}") { Id = $"map{index}" };
        Node.Add("Map");
        Ground = Node.Child("Ground");
        Ground.Id = $"map{index}Ground";
        Hazards = Node.Child("Hazards");
        Props = Node.Child("Props");
        Volumes = Node.Child("Volumes");
    }

    public int Index { get; }
    public SceneNode Node { get; }
    public SceneNode Ground { get; }
    public SceneNode Hazards { get; }
    public SceneNode Props { get; }
    public SceneNode Volumes { get; }
}
