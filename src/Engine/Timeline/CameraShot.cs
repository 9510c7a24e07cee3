using System.Numerics;

namespace Engine;

/// <summary>Where a camera stands and looks, and optionally its lens, at one end of a <see cref="CameraShot"/>.</summary>
public readonly record struct ShotPose(Vector3 Position, Quaternion Rotation, Vector3? LookAt = null, float? FieldOfView = null,
    float? OrthographicSize = null)
{
    /// <summary>A pose looking from <paramref name="position"/> at a point.</summary>
    public static ShotPose Looking(Vector3 position, Vector3 lookAt, float? fieldOfView = null, float? orthographicSize = null) =>
        new(position, MathX.LookRotation(lookAt - position), lookAt, fieldOfView, orthographicSize);
}

/// <summary>A span of a camera track in which the camera glides from one pose to another (or holds one).</summary>
public readonly record struct CameraShot(float Start, float End, ShotPose From, ShotPose To, Easing Easing)
{
    public ShotPose PoseAt(float time)
    {
        float length = End - Start;
        float t = Easings.Evaluate(Easing, length <= 0f ? 1f : (time - Start) / length);
        var position = Vector3.Lerp(From.Position, To.Position, t);
        var rotation = From.LookAt is { } fromPoint && To.LookAt is { } toPoint
            ? MathX.LookRotation(Vector3.Lerp(fromPoint, toPoint, t) - position)
            : Quaternion.Slerp(From.Rotation, To.Rotation, t);
        return new ShotPose(position, rotation, null, Lerp(From.FieldOfView, To.FieldOfView, t),
            Lerp(From.OrthographicSize, To.OrthographicSize, t));
    }

    static float? Lerp(float? from, float? to, float t) => from is { } a ? a + ((to ?? a) - a) * t : to;
}
