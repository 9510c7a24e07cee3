/*
 * Checks that a camera's conversions between world, viewport and screen agree with one another.
 * MakeCamera places a turned camera away from the origin, so an error in position or rotation
 * can't cancel out. The tests send points there and back, pin down the middle and the up and right
 * directions of the picture, and compare a screen ray with the point it should meet. The expected
 * pixel values assume a picture of 1280 by 720.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ProjectionTests
{
    /// <summary>
    /// The values are orthographic, field of view, pitch and yaw, in the order of MakeCamera's
    /// parameters.
    /// </summary>
    public static TheoryData<bool, float, float, float> Views => new()
    {
        { false, 60f, 0f, 0f },
        { false, 45f, 30f, 120f },
        { false, 90f, -70f, 10f },
        { true, 60f, 20f, 45f },
    };

    static Camera MakeCamera(bool orthographic, float fov, float pitch, float yaw)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(3f, 2f, -7f);
        obj.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = fov;
        camera.OrthographicSize = 4f;
        return camera;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void World_points_survive_a_trip_through_the_screen_and_the_viewport(bool orthographic, float fov, float pitch, float yaw)
    {
        using var host = TestScenes.Start(_ => { });
        var camera = MakeCamera(orthographic, fov, pitch, yaw);
        // X and Y are fractions of the picture and Z is the depth in front of the camera, which
        // the trip has to preserve too.
        foreach (var viewport in new[] { new Vector3(0.5f, 0.5f, 5f), new Vector3(0.1f, 0.9f, 20f), new Vector3(0.95f, 0.02f, 1.5f) })
        {
            var world = camera.ViewportToWorldPoint(viewport);
            AssertClose(viewport, camera.WorldToViewportPoint(world));
            var screen = camera.WorldToScreenPoint(world);
            // For example (0.1, 0.9, 20) must land on (128, 648, 20). The tolerance is wider here
            // because pixel values in the hundreds carry larger float rounding than fractions do.
            AssertClose(new Vector3(viewport.X * 1280f, viewport.Y * 720f, viewport.Z), screen, 1e-2f);
            AssertClose(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        }
    }

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_and_up_is_up_on_screen()
    {
        using var host = TestScenes.Start(_ => { });
        var camera = MakeCamera(false, 60f, 0f, 0f);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 10f;
        AssertClose(new Vector3(640f, 360f, 10f), camera.WorldToScreenPoint(ahead), 1e-2f);
        // Screen Y grows upwards from the bottom edge, so a point one unit higher has a Y above
        // 360.
        Assert.True(camera.WorldToScreenPoint(ahead + MathX.Up).Y > 360f);
        Assert.True(camera.WorldToScreenPoint(ahead + Vector3.UnitX).X > 640f);
    }

    [Fact]
    public void A_ray_through_a_screen_point_passes_through_the_world_point_shown_there()
    {
        using var host = TestScenes.Start(_ => { });
        var camera = MakeCamera(false, 50f, 15f, -30f);
        var world = camera.ViewportToWorldPoint(new Vector3(0.3f, 0.7f, 12f));
        var ray = camera.ScreenPointToRay(new Vector2(0.3f * 1280f, 0.7f * 720f));
        // The dot product is the distance along the ray to the point nearest to world, which holds
        // while Direction has length one. If the ray is right, that nearest point is world itself.
        var closest = ray.GetPoint(Vector3.Dot(world - ray.Origin, ray.Direction));
        AssertClose(world, closest, 1e-3f);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
