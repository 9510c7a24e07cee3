using Game.Bots;
using Game.LevelFlow;
using Game.Pieces;

namespace CourseBuilder.Course;

/// <summary>One checkpoint of the course under construction: its behaviour and the racing bots' way points of the stretch it starts.</summary>
public sealed class CheckpointSpot
{
    public CheckpointSpot(int index, Cursor at, CheckpointPiece.Built built)
    {
        Index = index;
        CheckPoint = built.CheckPoint;
        MovePoints = built.MovePoints;
        Root = new WayPoint(MovePoints.Object.AddComponent<AiPoint>(), at.Position);
        Points.Add(Root);
    }

    public int Index { get; }
    public CheckPoint CheckPoint { get; }
    public Engine.Transform MovePoints { get; }
    public WayPoint Root { get; }
    public List<WayPoint> Points { get; } = new();
}
