using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A long, wide deck down whose two outer lanes red balls roll toward the runner every few seconds, the two lanes out
/// of step, from chutes at the far end. Orange stripes mark the lanes; the middle stays clear, and the bots' mesh
/// leaves the lanes out.
/// </summary>
public sealed record RollingBallSection(float Length = 12f, float Every = 2.5f) : ISection
{
    const float Middle = 2.2f;
    const float LaneWidth = 1.5f;
    const float Ball = 0.7f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Ball run", 0f, Length, Middle);
        float lane = (Middle + LaneWidth) / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            Parts.Solid(course, "Ball lane", new Vector3(side * lane, -0.5f, Length / 2f), new Vector3(LaneWidth, 1f, Length), Surface.HazardFloor);
            Parts.Decor(course, "Lane stripe", course.Cursor.World(side * (Middle / 2f + 0.08f), 0.015f, Length / 2f), new Vector3(0.12f, 0.01f, Length - 0.4f),
                course.Material(Surface.Warning), course.Cursor.Yaw, castsShadows: false);
            Dispenser(course, side * lane, side > 0f ? Every * 1.3f : Every);
        }
        course.WayPoints(new Vector3(0f, 0f, Length / 2f), new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }

    void Dispenser(CourseBuild course, float x, float every)
    {
        var start = MoverParts.Stop(course, "Roll start", new Vector3(x, Ball / 2f, Length - 0.6f));
        var end = MoverParts.Stop(course, "Roll end", new Vector3(x, Ball / 2f, 0.4f));
        var root = Parts.Item(course, "Ball chute", new Vector3(x, 0f, Length - 0.6f));
        Parts.Shape(course, root.Transform, "Chute hood", new Vector3(0f, Ball + 0.15f, 0f), new Vector3(Ball + 0.3f, 0.2f, Ball + 0.3f), Surface.Cannon);
        var ball = Parts.Child(root.Transform, "Rolling ball");
        ball.SetActive(false);
        ball.Tag = TagConst.TRAP;
        ball.Layer = PhysicsLayers.Trigger;
        var sphere = ball.AddComponent<CollisionSphere>();
        sphere.Radius = Ball / 2f;
        sphere.IsTrigger = true;
        var roll = ball.AddComponent<BallMovement>();
        roll.startPoint = start;
        roll.endPoint = end;
        roll.moveSpeed = 3f;
        Parts.Shape(course, ball.Transform, "Ball look", Vector3.Zero, new Vector3(Ball), Surface.Ball, PrimitiveShape.Sphere);
        Parts.Shape(course, ball.Transform, "Ball band", Vector3.Zero, new Vector3(Ball * 1.02f, Ball * 0.2f, Ball * 1.02f), Surface.Warning, PrimitiveShape.Cylinder);
        var dispenser = root.AddComponent<SpawnFireBall>();
        dispenser._fireBallPrefab = ball;
        dispenser._timeSpawn = every;
    }
}
