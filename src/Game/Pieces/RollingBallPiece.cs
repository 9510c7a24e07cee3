using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A chute under a hood that sends a ball rolling from <c>from</c> to <c>to</c> (cursor frame, the ball's centre)
/// every few seconds; the ball kills what it rolls over and vanishes at the end. It looks like a red ball with a
/// warning band unless the caller dresses it.
/// </summary>
public static class RollingBallPiece
{
    public static SpawnFireBall Build(PieceSite site, Vector3 from, Vector3 to, float every, float size, float speed = 3f, Action<Transform>? dress = null)
    {
        var start = MoverParts.Stop(site, "Roll start", from);
        var end = MoverParts.Stop(site, "Roll end", to);
        var root = Parts.Item(site, "Ball chute", from - new Vector3(0f, size / 2f, 0f));
        Parts.Shape(site, root.Transform, "Chute hood", new Vector3(0f, size + 0.15f, 0f), new Vector3(size + 0.3f, 0.2f, size + 0.3f), Surface.Cannon);
        var ball = Parts.Child(root.Transform, "Rolling ball");
        ball.SetActive(false);
        ball.Tag = TagConst.TRAP;
        ball.Layer = PhysicsLayers.Trigger;
        var sphere = ball.AddComponent<CollisionSphere>();
        sphere.Radius = size / 2f;
        sphere.IsTrigger = true;
        var roll = ball.AddComponent<BallMovement>();
        roll.startPoint = start;
        roll.endPoint = end;
        roll.moveSpeed = speed;
        if (dress != null) dress(ball.Transform);
        else
        {
            Parts.Shape(site, ball.Transform, "Ball look", Vector3.Zero, new Vector3(size), Surface.Ball, PrimitiveShape.Sphere);
            Parts.Shape(site, ball.Transform, "Ball band", Vector3.Zero, new Vector3(size * 1.02f, size * 0.2f, size * 1.02f), Surface.Warning, PrimitiveShape.Cylinder);
        }
        var dispenser = root.AddComponent<SpawnFireBall>();
        dispenser._fireBallPrefab = ball;
        dispenser._timeSpawn = every;
        return dispenser;
    }
}
