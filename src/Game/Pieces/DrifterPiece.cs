using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>A small monster drifting round a loop of points (cursor frame), turning toward where it goes.</summary>
public static class DrifterPiece
{
    public static BotMoveToward Build(PieceSite site, IReadOnlyList<Vector3> points, float speed = 1.5f)
    {
        var root = Parts.Item(site, "Drifter", points[0]);
        EnemyParts.Model(root, "Monster", 0.8f);
        var mover = root.AddComponent<BotMoveToward>();
        for (int i = 0; i < points.Count; i++) mover._points.Add(EnemyParts.Marker(site, $"Drift point {i}", points[i]));
        mover._speed = speed;
        mover._rotationSpeed = 180f;
        return mover;
    }
}
