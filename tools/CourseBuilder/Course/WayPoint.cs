/*
 * Links are gathered in Next as object references and become id references only when Write adds
 * the AiPoint component to Node, so followers and flags must be set before that call.
 */
using System.Numerics;
using CourseBuilder.Documents;

namespace CourseBuilder.Course;

/// <summary>One racing-bot way point and the points that may follow it.</summary>
public sealed class WayPoint
{
    public WayPoint(SceneNode node, Vector3 world)
    {
        Node = node;
        World = world;
    }

    public SceneNode Node { get; }
    public Vector3 World { get; }
    public List<WayPoint> Next { get; } = new();
    public bool IsEnd { get; set; }
    public bool IsRest { get; set; }

    public void Write()
    {
        var point = Node.Add("AiPoint");
        if (IsRest) point.Set("_isRest", true).Set("_timeRestMin", 0.3f).Set("_timeRestMax", 1.2f);
        if (IsEnd) point.Set("_isEnd", true);
        // Every follower's node needs its Id by now.
        point.Set("_nextPoints", Values.List(Next.Select(n => (System.Text.Json.Nodes.JsonNode)Values.Ref(n.Node.Id!))));
    }
}
