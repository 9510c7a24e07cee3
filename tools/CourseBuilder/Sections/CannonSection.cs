/*
 * Lays two decks with a stretch of hazard floor between them and stands a cannon to one side,
 * aimed across that stretch. Build works in the frame of the course's cursor, so the cursor moves
 * on by the full length only after everything is placed. Cannon returns its root node because the
 * timed stretch's gate has to watch the FireBall component on it.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// A cannon on a pillar beside the way fires a red ball across it every 4.7 s; its mouth blinks orange before each
/// shot. The stretch in its line of fire is crossed by a timed link.
/// </summary>
public sealed record CannonSection(float Side = -1f) : ISection
{
    const float Approach = 3f;
    const float Line = 2f;
    const float Landing = 3f;
    const float Height = 1f;
    const float Stand = 7f;

    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Cannon approach", 0f, Approach);
        Pieces.Deck(course, "Cannon landing", Approach + Line, Approach + Line + Landing);
        // With the defaults the decks cover 0 to 3 and 5 to 8, and the mouth is at (-7, 1, 4),
        // level with the middle of the gap.
        var mouth = new Vector3(Side * Stand, Height, Approach + Line / 2f);
        // The centre lies at y = 1 - 3 = -2 and the pillar is 4 tall, so its top is at deck
        // height.
        course.Hazard("Cannon pillar", mouth - new Vector3(0f, Height + 2f, 0f), new Vector3(1.2f, 4f, 1.2f), Surface.GlassFrame);
        var cannon = Cannon(course, mouth);
        HazardParts.TimedStretch(course, "Line of fire", Approach, Approach + Line, (cannon, typeof(Game.Mechanics.FireBall).FullName!));
        course.WayPoints(new Vector3(0f, 0f, Approach + Line + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Line + Landing);
    }

    SceneNode Cannon(CourseBuild course, Vector3 at)
    {
        var root = course.Item("Cannon", at);
        root.Id = course.NewId("cannon");
        // The muzzle points along local +Z, so a cannon on the left turns 90 degrees right to face
        // the way.
        root.Rotation = new Vector3(0f, course.Cursor.Yaw + (Side < 0f ? 90f : -90f), 0f);
        HazardParts.Shape(course, root, "Barrel", new Vector3(0f, 0f, -0.3f), new Vector3(0.7f, 1.6f, 0.7f), Surface.Cannon, PrimitiveShape.Cylinder, new Vector3(90f, 0f, 0f));
        // The barrel ends at -0.3 + 0.8 = 0.5; the disc spans 0.47 to 0.57, so it shows in front
        // of the muzzle.
        var warning = HazardParts.BlinkingLight(course, root, "Cannon warning", new Vector3(0f, 0f, 0.52f), new Vector3(0.85f, 0.1f, 0.85f), 0.1f, PrimitiveShape.Cylinder);
        warning.Rotation = new Vector3(90f, 0f, 0f);
        var mouth = root.Child("Mouth");
        mouth.Id = course.NewId("mouth");
        mouth.Position = new Vector3(0f, 0f, 0.9f);
        var ball = root.Child("Cannon ball");
        ball.Id = course.NewId("ball");
        // The ball stays inactive here and reaches FireBall by reference, which is why it needs an
        // id.
        ball.Active = false;
        ball.Tag = TagConst.TRAP;
        ball.Add("CollisionSphere").Set("Radius", 0.4f);
        ball.Add("PhysicsBody").Set("_useGravity", false);
        HazardParts.Shape(course, ball, "Ball look", Vector3.Zero, new Vector3(0.8f), Surface.Ball, PrimitiveShape.Sphere);
        root.Add(typeof(Game.Mechanics.FireBall).FullName!).Set("_warningFx", Values.Ref(warning.Id!)).Set("_ballPrefabs", Values.Ref(ball.Id)).Set("_ballParent", Values.Ref(mouth.Id));
        return root;
    }
}
