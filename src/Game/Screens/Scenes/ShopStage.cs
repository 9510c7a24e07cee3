/*
 * Sets up the separate 3D set in which the shop shows its preview character, and hands back the
 * stage, the character model and the texture the camera draws into. Build places the stage first,
 * hangs the scenery, the character's root and the camera under it, and hides the lot. The camera
 * helper makes one named view per kind of item and gives them to CameraTouch, which holds the
 * poses to show. The views are children of the stage, so they move with it.
 */
using System.Numerics;
using AccessorySystem;
using Engine;

namespace Game.Screens;

/// <summary>
/// The accessory shop's 3D stage, far from the home screen's own set so neither camera sees the other: a round
/// platform, the preview character's root, a camera drawing into a texture, and a camera view per shop tab.
/// </summary>
public static class ShopStage
{
    public const int TextureWidth = 600, TextureHeight = 780;
    public static readonly Vector3 Place = new(2000f, 0f, 0f);

    public readonly record struct Parts(SceneObject Stage, UICharacterModel Model, RenderTexture View);

    public static Parts Build()
    {
        var stage = new SceneObject("Shop stage");
        // The stage has to stand in its place before the views are made, because View adds this
        // position to its look-at points.
        stage.Transform.Position = Place;
        ScenePieces.Shape("Platform", PrimitiveShape.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(2.4f, 0.3f, 2.4f), Color.FromBytes(255, 196, 0), stage.Transform);
        ScenePieces.Shape("Platform rim", PrimitiveShape.Cylinder, new Vector3(0f, -0.25f, 0f), new Vector3(2.8f, 0.3f, 2.8f), Color.FromBytes(123, 44, 191), stage.Transform);
        ScenePieces.Shape("Floor", PrimitiveShape.Cylinder, new Vector3(0f, -0.5f, 0f), new Vector3(30f, 0.2f, 30f), Color.FromBytes(178, 150, 230), stage.Transform);
        ScenePieces.Shape("Back wall", PrimitiveShape.Box, new Vector3(0f, 5f, 7f), new Vector3(30f, 12f, 0.3f), Color.FromBytes(146, 118, 214), stage.Transform);
        ScenePieces.Shape("Front wall", PrimitiveShape.Box, new Vector3(0f, 5f, -7f), new Vector3(30f, 12f, 0.3f), Color.FromBytes(146, 118, 214), stage.Transform);
        var root = new SceneObject("Preview character", stage.Transform);
        // The half turn about y reverses the root's z direction. The front views stand at negative
        // z and the back view at positive z, so the two belong together.
        root.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var model = stage.AddComponent<UICharacterModel>();
        model.characterRoot = root.Transform;
        var view = new RenderTexture("Shop preview", TextureWidth, TextureHeight);
        Camera(stage.Transform, view);
        // Hidden last, with the camera among its children, so the preview stays off until the
        // caller activates the stage returned in Parts.
        stage.SetActive(false);
        return new Parts(stage, model, view);
    }

    static void Camera(Transform stage, RenderTexture view)
    {
        var obj = new SceneObject("Preview camera", stage);
        var camera = obj.AddComponent<Camera>();
        camera.TargetTexture = view;
        camera.FieldOfView = 40f;
        camera.Background = Color.FromBytes(178, 150, 230);
        var touch = obj.AddComponent<CameraTouch>();
        touch._previewCamera = camera;
        touch._cameraSettingsAccessoryPack = View(stage, "Pack view", new Vector3(0f, 1.05f, -3.9f), new Vector3(0f, 0.85f, 0f));
        touch._cameraSettingsCharacterSkin = View(stage, "Character view", new Vector3(0f, 1.05f, -3.9f), new Vector3(0f, 0.85f, 0f));
        touch._cameraSettingsHead = View(stage, "Head view", new Vector3(0f, 1.75f, -2.2f), new Vector3(0f, 1.55f, 0f));
        touch._cameraSettingsBody = View(stage, "Body view", new Vector3(0f, 1.25f, -2.4f), new Vector3(0f, 1.05f, 0f));
        touch._cameraSettingsHand = View(stage, "Hand view", new Vector3(1.0f, 1.05f, -2.2f), new Vector3(0f, 0.85f, 0f));
        touch._cameraSettingsFoot = View(stage, "Foot view", new Vector3(0f, 0.65f, -1.9f), new Vector3(0f, 0.2f, 0f));
        touch._cameraSettingsBack = View(stage, "Back view", new Vector3(-1.9f, 1.5f, 2.1f), new Vector3(0f, 1.15f, 0f));
        // The camera starts in the pack view's world pose, so that view must exist by now;
        // otherwise it would begin at the stage's origin, inside the platform.
        var start = touch._cameraSettingsAccessoryPack.positionTransform!;
        obj.Transform.Position = start.Position;
        obj.Transform.Rotation = start.Rotation;
    }

    static CameraSettings View(Transform stage, string name, Vector3 at, Vector3 lookAt)
    {
        var view = new SceneObject(name, stage);
        view.Transform.LocalPosition = at;
        // LookAt takes a world point while lookAt is an offset from the stage. The head view's (0,
        // 1.55, 0) becomes (2000, 1.55, 0). Plain addition is enough only while the stage is
        // neither rotated nor scaled.
        view.Transform.LookAt(stage.Position + lookAt);
        // The same 40 as the camera's starting field of view, so the two need changing together.
        return new CameraSettings { positionTransform = view.Transform, projectionSize = 40f };
    }
}
