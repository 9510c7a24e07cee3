/*
 * Creates objects for sets built in code: a tagged camera, a sun with its atmosphere, and coloured
 * primitives. The methods hold no state and do not call one another, so a scene uses just those it
 * wants.
 */
using System.Numerics;
using Engine;

namespace Game.Screens;

/// <summary>The 3D pieces the screens' scenes share: a camera, the sun, the sky and plain shapes.</summary>
public static class ScenePieces
{
    public static Camera MainCamera(Vector3 position, Vector3 lookAt, Color background)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = position;
        // The rotation is worked out from where the object stands, so its position has to be set
        // first.
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.Background = background;
        return camera;
    }

    public static void SunAndSky(Color top, Color horizon, Color ground)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();
        var sky = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        sky.SkyTop = top;
        sky.SkyHorizon = horizon;
        sky.SkyGround = ground;
        // Fog shares the horizon's colour, so far geometry fades into the sky between 30 and 90
        // units.
        sky.FogColor = horizon;
        sky.FogStart = 30f;
        sky.FogEnd = 90f;
    }

    public static SceneObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color colour, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        // Relative to the parent when there is one: y -0.15 under an unrotated parent at x 2000
        // stands at (2000, -0.15, 0).
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, colour);
        return obj;
    }
}
