using System.Numerics;

namespace Engine.UI;

/// <summary>Where a world canvas lands on the screen, through the camera's own conversions (bottom-left origin).</summary>
internal static class WorldProjection
{
    /// <summary>
    /// The screen point of <paramref name="world"/> seen through <paramref name="camera"/>, with the pixels one metre
    /// covers at that depth; false when the point lies behind the near plane.
    /// </summary>
    public static bool TryProject(Camera camera, Vector3 world, Vector2 screen, out Vector2 point, out float pixelsPerMetre, out float depth)
    {
        var projected = camera.WorldToScreenPoint(world);
        depth = projected.Z;
        point = new Vector2(projected.X, projected.Y);
        float focal = camera.ProjectionMatrix.M22;
        pixelsPerMetre = focal * screen.Y * 0.5f / (camera.Orthographic ? 1f : MathF.Max(depth, 1e-4f));
        return depth > camera.NearClip;
    }
}
