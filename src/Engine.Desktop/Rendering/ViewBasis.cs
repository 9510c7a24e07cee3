using System.Numerics;

namespace Engine.Desktop;

/// <summary>The viewing camera's position, axes and lens in engine space, for things that turn to face it or keep a size on screen.</summary>
internal readonly record struct ViewBasis(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward, float FieldOfView, bool Orthographic)
{
    public static ViewBasis Of(Camera camera)
    {
        var t = camera.Transform;
        return new ViewBasis(t.Position, t.Right, t.Up, t.Forward, camera.FieldOfView, camera.Orthographic);
    }

    /// <summary>How far ahead of the eye a point lies, along the view.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);
}
