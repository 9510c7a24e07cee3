using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A cannon that fires a red ball along its barrel every few seconds; its mouth blinks orange before each shot. Its
/// pillar stands below it, down to the way's level.
/// </summary>
public static class CannonPiece
{
    public const float BallRadius = 0.4f;
    public const float MouthAhead = 0.9f;

    /// <summary>A cannon with its mouth at <paramref name="mouth"/> (cursor frame), turned <paramref name="turn"/> degrees from the cursor's heading.</summary>
    public static FireBall Build(PieceSite site, Vector3 mouth, float turn)
    {
        Parts.Solid(site, "Cannon pillar", mouth - new Vector3(0f, mouth.Y + 2f, 0f), new Vector3(1.2f, 4f, 1.2f), Surface.GlassFrame);
        var root = Parts.Item(site, "Cannon", mouth);
        root.Transform.Rotation = MathX.Euler(0f, site.Cursor.Yaw + turn, 0f);
        Parts.Shape(site, root.Transform, "Barrel", new Vector3(0f, 0f, -0.3f), new Vector3(0.7f, 1.6f, 0.7f), Surface.Cannon, PrimitiveShape.Cylinder, new Vector3(90f, 0f, 0f));
        var warning = HazardParts.BlinkingLight(site, root.Transform, "Cannon warning", new Vector3(0f, 0f, 0.52f), new Vector3(0.85f, 0.1f, 0.85f), 0.1f, PrimitiveShape.Cylinder);
        warning.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var muzzle = Parts.Child(root.Transform, "Mouth", new Vector3(0f, 0f, MouthAhead));
        var cannon = root.AddComponent<FireBall>();
        cannon._warningFx = warning;
        cannon._ballPrefabs = Ball(site, root.Transform);
        cannon._ballParent = muzzle.Transform;
        return cannon;
    }

    /// <summary>The ball the cannon fires copies of: a hidden "Trap" sphere that gravity leaves alone.</summary>
    static SceneObject Ball(PieceSite site, Transform parent)
    {
        var ball = Parts.Child(parent, "Cannon ball");
        ball.SetActive(false);
        ball.Tag = TagConst.TRAP;
        ball.AddComponent<CollisionSphere>().Radius = BallRadius;
        ball.AddComponent<PhysicsBody>().UseGravity = false;
        Parts.Shape(site, ball.Transform, "Ball look", Vector3.Zero, new Vector3(2f * BallRadius), Surface.Ball, PrimitiveShape.Sphere);
        return ball;
    }
}
