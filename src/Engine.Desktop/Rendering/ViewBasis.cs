using System.Numerics;

namespace Engine.Desktop;

/// <summary>The viewing camera's position and axes in engine space, for things that turn to face it.</summary>
internal readonly record struct ViewBasis(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static ViewBasis Of(Camera camera)
    {
        var t = camera.Transform;
        return new ViewBasis(t.Position, t.Right, t.Up, t.Forward);
    }
}
