/*
 * Lays a narrow deck, then on each side a hazard lane flush with it, a stripe and a ball chute.
 * Dispenser wires each chute by node ids: the spawner on the chute refers to a ball, and the
 * ball's movement refers to two stops. Pieces are placed relative to the course cursor, so Build
 * advances it only at the end.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;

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
        Pieces.Deck(course, "Ball run", 0f, Length, Middle);
        // Centre of a lane whose inner edge meets the deck's: (2.2 + 1.5) / 2 = 1.85, so a lane
        // covers 1.1 to 2.6 metres from the middle.
        float lane = (Middle + LaneWidth) / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            course.Hazard("Ball lane", new Vector3(side * lane, -0.5f, Length / 2f), new Vector3(LaneWidth, 1f, Length), Surface.HazardFloor);
            course.Decor("Lane stripe", course.Cursor.World(side * (Middle / 2f + 0.08f), 0.015f, Length / 2f), new Vector3(0.12f, 0.01f, Length - 0.4f),
                course.Theme.MaterialName(Surface.Warning), course.Cursor.Yaw, castsShadows: false);
            // Unequal periods keep the lanes from settling into one rhythm: with the default 2.5,
            // the right lane gets 3.25.
            Dispenser(course, side * lane, side > 0f ? Every * 1.3f : Every);
        }
        course.WayPoints(new Vector3(0f, 0f, Length / 2f), new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }

    void Dispenser(CourseBuild course, float x, float every)
    {
        var start = MovingPieces.Stop(course, "Roll start", new Vector3(x, Ball / 2f, Length - 0.6f));
        var end = MovingPieces.Stop(course, "Roll end", new Vector3(x, Ball / 2f, 0.4f));
        var root = course.Item("Ball chute", new Vector3(x, 0f, Length - 0.6f));
        root.Id = course.NewId("chute");
        // The hood's underside is at 0.75, just clear of the ball's top at 0.7.
        HazardParts.Shape(course, root, "Chute hood", new Vector3(0f, Ball + 0.15f, 0f), new Vector3(Ball + 0.3f, 0.2f, Ball + 0.3f), Surface.Cannon);
        var ball = root.Child("Rolling ball");
        ball.Id = course.NewId("ball");
        // The ball in the chute starts inactive; the spawner below takes it as its prefab, so it
        // needs an id.
        ball.Active = false;
        ball.Tag = TagConst.TRAP;
        ball.Layer = PhysicsLayers.Trigger;
        ball.Add("CollisionSphere").Set("Radius", Ball / 2f).Set("IsTrigger", true);
        ball.Add("BallMovement").Set("startPoint", start).Set("endPoint", end).Set("moveSpeed", 3f);
        HazardParts.Shape(course, ball, "Ball look", Vector3.Zero, new Vector3(Ball), Surface.Ball, PrimitiveShape.Sphere);
        HazardParts.Shape(course, ball, "Ball band", Vector3.Zero, new Vector3(Ball * 1.02f, Ball * 0.2f, Ball * 1.02f), Surface.Warning, PrimitiveShape.Cylinder);
        root.Add("SpawnFireBall").Set("_fireBallPrefab", Values.Ref(ball.Id)).Set("_timeSpawn", every);
    }
}
