/*
 * Creates objects in code for the developer scenes: each builder makes a SceneObject, sets its
 * transform, attaches a single component and returns either the object or that component, so the
 * caller can configure it further.
 */
using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Small builders shared by the developer scenes.</summary>
internal static class SceneKit
{
    public static SceneObject Box(string name, Vector3 position, Vector3 size, Color color, PrimitiveShape shape = PrimitiveShape.Box)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        // A new material per call means that recolouring one box leaves the others as they are.
        renderer.Material = new Material(name, color);
        return obj;
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        return obj.AddComponent<Camera>();
    }

    public static DirectionalLight Sun(Vector3 eulerDegrees)
    {
        var obj = new SceneObject("Sun");
        obj.Transform.LocalEulerAngles = eulerDegrees;
        return obj.AddComponent<DirectionalLight>();
    }
}
