using System.Numerics;

namespace Engine;

/// <summary>
/// How opaque something that fades near the camera is drawn: whole while the eye stays farther than its reach from
/// the thing's box, thinning to <see cref="NearestOpacity"/> as the eye comes to touch it, so the camera can pass
/// through an arch or a sign without the screen filling with it.
/// </summary>
public static class CameraReach
{
    public const float NearestOpacity = 0.12f;

    /// <summary>1 for a <paramref name="reach"/> of 0 (the thing never fades), else the opacity at this eye.</summary>
    public static float Opacity(Vector3 eye, Bounds bounds, float reach)
    {
        if (reach <= 0f) return 1f;
        float distance = Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);
        if (distance >= reach) return 1f;
        float t = distance / reach;
        return NearestOpacity + (1f - NearestOpacity) * t * t;
    }
}
