using System.Numerics;
using Authoring;
using Engine;
using Game.Bots;
using Game.Mechanics;
using Game.LevelFlow;
using Game.Pieces;
using Game.Screens;

namespace CourseBuilder.Course;

/// <summary>
/// Lays a finished course out as a level scene document's roots: the camera, the sun, sky and fog of its theme, the
/// ground far below, the level manager with its checkpoint effect, music and booster buttons, the visibility manager,
/// the player at checkpoint 0, the in-level interface, the racing bots' manager, the fly-over when the level has one, then the course.
/// </summary>
public static class LevelDocument
{
    const string InterfaceTemplate = "LevelInterface";
    const string BoosterButtons = "Gameplay canvas/Gameplay/";
    const string BotTemplate = "AIBot";

    public static IReadOnlyList<SceneObject> Roots(string scene, CourseBuild course, Cursor start, IReadOnlyList<string> music, bool flyover)
    {
        var theme = course.Theme;
        var camera = SceneObject.CreateTemplate("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = start.World(0f, 3f, -6f);
        var lens = camera.AddComponent<Camera>();
        lens.FarClip = theme.FogEnd + 20f;
        lens.Background = theme.Fog;
        var sun = SceneObject.CreateTemplate("Sun");
        sun.Transform.Rotation = MathX.Euler(50f, 35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = theme.SunColour;
        light.Ambient = theme.Ambient;
        var atmosphere = SceneObject.CreateTemplate("Atmosphere");
        var air = atmosphere.AddComponent<Atmosphere>();
        air.SkyTop = theme.SkyTop;
        air.SkyHorizon = theme.SkyHorizon;
        air.SkyGround = theme.SkyGround;
        air.FogColor = theme.Fog;
        air.FogStart = theme.FogStart;
        air.FogEnd = theme.FogEnd;
        var levelInterface = TemplateInstance.Of(InterfaceTemplate, InterfaceTemplate);
        course.Player.Transform.Position = start.Position;
        course.Player.Transform.Rotation = MathX.Euler(0f, start.Yaw, 0f);
        var courseRoots = course.Roots();
        SceneObject[] opening = flyover ? [FlyoverPiece.Build(FlyoverTimelineName(scene), Title(scene), course.CheckPoints.ChildCount - 1, levelInterface)] : [];
        return [camera, sun, atmosphere, Floor(course, start), Manager(course, levelInterface, music), Visibility(), course.Player, levelInterface, Bots(course),
            Tools(levelInterface), .. opening, .. courseRoots];
    }

    static string Title(string scene) => Enum.TryParse<SceneType>(scene, out var type) ? MapTitles.Of(type) : scene;

    /// <summary>The name of the fly-over timeline of <paramref name="scene"/>, under the content folder's timelines.</summary>
    public static string FlyoverTimelineName(string scene) => scene + "Flyover";

    /// <summary>The level's visibility manager, at the root so no map section ever hides it.</summary>
    static SceneObject Visibility()
    {
        var root = SceneObject.CreateTemplate("ObjectManager");
        root.AddComponent<ObjectManager>();
        return root;
    }

    /// <summary>The ground far below the whole course, drawn only: falling that far has long since killed.</summary>
    static SceneObject Floor(CourseBuild course, Cursor start)
    {
        var floor = SceneObject.CreateTemplate("Floor");
        floor.Transform.Position = new Vector3(start.Position.X, course.Theme.FloorHeight, start.Position.Z);
        floor.Transform.LocalScale = new Vector3(2000f, 1f, 2000f);
        Parts.Renderer(floor, course.Theme.Material(Surface.Floor), PrimitiveShape.Plane).CastsShadows = false;
        return floor;
    }

    /// <summary>The racing bots' manager: bots made from their template run the checkpoints' way points.</summary>
    static SceneObject Bots(CourseBuild course)
    {
        var root = SceneObject.CreateTemplate("AIBotManager");
        var bots = root.AddComponent<AIBotManager>();
        bots._checkPointParent = course.CheckPoints;
        bots._aiPrefabs = SceneObject.CreateTemplate(BotTemplate);
        return root;
    }

    /// <summary>The team's keyboard tool (with --dev only): Q and E step the checkpoint, R hides the interface's canvases, F the character.</summary>
    static SceneObject Tools(SceneObject levelInterface)
    {
        var root = SceneObject.CreateTemplate("Keyboard tools");
        root.AddComponent<HackPC>();
        root.AddComponent<HackGUI>().ListUI.AddRange([TemplateInstance.Part(levelInterface, "Gameplay canvas"), TemplateInstance.Part(levelInterface, "Popup canvas")]);
        return root;
    }

    static SceneObject Manager(CourseBuild course, SceneObject levelInterface, IReadOnlyList<string> music)
    {
        var root = SceneObject.CreateTemplate("GameManager");
        var manager = root.AddComponent<GameManager>();
        manager._checkPointParent = course.CheckPoints;
        manager._checkPointFX = CheckpointEffect.Build(root.Transform);
        manager._maps.AddRange(course.Maps.Select(m => m.Map));
        manager._bgMusic.AddRange(music.Select(course.Clip));
        manager._jetpackBtn = Booster(levelInterface, "Jetpack booster");
        manager._highJumpBtn = Booster(levelInterface, "High jump booster");
        manager._shieldBtn = Booster(levelInterface, "Shield booster");
        return root;
    }

    static ReloadButton Booster(SceneObject levelInterface, string name) =>
        TemplateInstance.Part(levelInterface, BoosterButtons + name).AddComponent<ReloadButton>();
}
