using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>
/// Draws a navigation path as a line at the agent's mid-height, the jumps over off-mesh links as arcs shaped by the
/// link mover's curve. It draws only the path it is given; a visual aid for setting bots up.
/// </summary>
public sealed class PathDisplayer : Behaviour
{
    /// <summary>Squared distance under which a corner is a link's start.</summary>
    const float SameCorner = 1e-10f;

    /// <summary>Line segments per drawn link arc.</summary>
    public float Resolution = 25f;

    [NonSerialized] public LineRenderer? LineRenderer;
    [NonSerialized] public NavAgent? Agent;
    [NonSerialized] public AgentLinkMover? LinkMover;
    [NonSerialized] public NavPath? Path;
    [NonSerialized] public readonly List<LinkPosition> CornersThatAreLinks = new();

    protected override void OnCreated()
    {
        LineRenderer = GetComponent<LineRenderer>();
        Agent = GetComponent<NavAgent>();
        LinkMover = GetComponent<AgentLinkMover>();
        if (LineRenderer == null) Log.Error($"{this} has no line renderer to draw with.");
    }

    /// <summary>Takes a path to draw and finds which of its stretches cross links (no walkable mesh joins their ends).</summary>
    public void SetPath(NavPath path)
    {
        Path = path;
        CornersThatAreLinks.Clear();
        int areas = Agent?.AllowedAreas ?? NavAreas.All;
        var corners = path.Corners;
        for (int i = 0; i + 1 < corners.Count; i++)
            if (Navigation.Current.CastRay(corners[i], corners[i + 1], out var hit, areas) && hit.Blocked)
                CornersThatAreLinks.Add(new LinkPosition(corners[i], corners[i + 1]));
    }

    public void ClearPath()
    {
        Path = null;
        CornersThatAreLinks.Clear();
        LineRenderer?.ClearPositions();
    }

    protected override void OnFrame()
    {
        if (Path == null || LineRenderer == null) return;
        var lift = MathX.Up * ((Agent?.Height ?? 2f) / 2f);
        var corners = Path.Corners;
        LineRenderer.ClearPositions();
        if (corners.Count == 0) return;
        LineRenderer.AddPosition(Transform.Position + lift);
        for (int i = 1; i < corners.Count; i++)
        {
            if (LinkFrom(corners[i]) is { } link) AddArc(link, lift);
            else LineRenderer.AddPosition(corners[i] + lift);
        }
    }

    LinkPosition? LinkFrom(Vector3 corner)
    {
        foreach (var link in CornersThatAreLinks)
            if ((link.StartPosition - corner).LengthSquared() < SameCorner) return link;
        return null;
    }

    void AddArc(LinkPosition link, Vector3 lift)
    {
        var span = link.EndPosition - link.StartPosition;
        for (int k = 0; k <= Resolution; k++)
        {
            float t = k / Resolution;
            float height = LinkMover?.Curve.Evaluate(t) ?? 0f;
            LineRenderer!.AddPosition(link.StartPosition + span * MathX.Clamp01(t) + MathX.Up * height + lift);
        }
    }
}
