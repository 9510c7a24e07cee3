using System.Numerics;

namespace Engine.UI;

/// <summary>Projects world points onto the screen for world canvases, bottom-left origin.</summary>
internal static class WorldProjection
{
    /// <summary>
    /// The screen point of <paramref name="world"/> seen through <paramref name="camera"/>, with the pixels one metre
    /// covers at that depth; false when the point lies behind the near plane.
    /// </summary>
    public static bool TryProject(Camera camera, Vector3 world, Vector2 screen, out Vector2 point, out float pixelsPerMetre, out float depth)
    {
        var view = camera.Transform;
        var local = Vector3.Transform(world - view.Position, Quaternion.Inverse(view.Rotation));
        depth = local.Z;
        point = default;
        pixelsPerMetre = 0f;
        if (depth <= camera.NearClip) return false;
        float halfHeight = screen.Y * 0.5f;
        pixelsPerMetre = camera.Orthographic
            ? halfHeight / MathF.Max(1e-4f, camera.OrthographicSize)
            : halfHeight / (depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        point = new Vector2(screen.X * 0.5f + local.X * pixelsPerMetre, halfHeight + local.Y * pixelsPerMetre);
        return true;
    }
}
